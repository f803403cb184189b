using Engine.Animation;
using Game.monsters;

namespace Game.content.monsters;

/// <summary>
/// The monsters' animations, driven by the bools the game sets: "isIdle", "isWalk", "isSit", "isAttack"
/// and "isDown". Going down wins over sitting, sitting over attacking, attacking over walking. An attack
/// is one strike: its clip's last event clears "isAttack" (the monsters' code never does), so a monster
/// that keeps attacking strikes again and one that walks on walks.
/// </summary>
public static class MonsterGraphs
{
    public const string Idle = "Idle", Walk = "Walk", Sit = "Sit", Attack = "Attack", Down = "Down";

    /// <summary>The walk's playing speed, set by the monster's look from how fast it really moves.</summary>
    public const string MotionSpeed = "MotionSpeed";

    /// <summary>The clip event at the end of every attack.</summary>
    public const string AttackEnded = "AttackEnded";

    /// <summary>The hungry monster: slow breathing, a heavy stride of 1.5 s, a bite of 1.3 s, a sit and a fall.</summary>
    public static AnimationGraph Hunger()
    {
        var graph = new AnimationGraph("HungerMonster");
        GraphStates states = Common(graph, idle: 3.4f, walk: 1.5f, attack: 1.3f, sit: 2.4f, down: 1.6f);
        states.Attack.AddEvent(0.55f, nameof(HungerMonsterPose.Bite));
        return graph;
    }

    /// <summary>The stone enemy: dead still, a stiff stride of 0.9 s, a two-handed blow of 1 s, a kneel and a topple.</summary>
    public static AnimationGraph Statue()
    {
        var graph = new AnimationGraph("StatueEnemy");
        Common(graph, idle: 4f, walk: 0.9f, attack: 1f, sit: 2f, down: 1.2f);
        return graph;
    }

    private readonly record struct GraphStates(GraphState Attack);

    private static GraphStates Common(AnimationGraph graph, float idle, float walk, float attack, float sit, float down)
    {
        graph.AddBool("isIdle", true).AddBool("isWalk").AddBool("isSit").AddBool("isAttack").AddBool("isDown").AddFloat(MotionSpeed, 1f);
        GraphState idleState = graph.AddState(Idle, idle);
        GraphState walkState = graph.AddState(Walk, walk).PlayAt(1f, MotionSpeed)
            .AddEvent(walk * 0.25f, nameof(SoundHandler.FootsSound1))
            .AddEvent(walk * 0.75f, nameof(SoundHandler.FootsSound2));
        GraphState sitState = graph.AddState(Sit, sit);
        GraphState attackState = graph.AddState(Attack, attack, loop: false).AddEvent(attack, AttackEnded);
        GraphState downState = graph.AddState(Down, down, loop: false);
        graph.DefaultState = idleState;

        graph.AddAnyStateTransition(downState).WhenTrue("isDown").Over(0.15f);
        graph.AddAnyStateTransition(sitState).WhenTrue("isSit").WhenFalse("isDown").Over(0.6f);
        graph.AddAnyStateTransition(attackState).WhenTrue("isAttack").WhenFalse("isSit").WhenFalse("isDown").Over(0.1f);
        idleState.AddTransition(walkState).WhenTrue("isWalk").Over(0.35f);
        walkState.AddTransition(idleState).WhenFalse("isWalk").Over(0.4f);
        attackState.AddTransition(walkState).WhenFalse("isAttack").WhenTrue("isWalk").Over(0.3f);
        attackState.AddTransition(idleState).WhenFalse("isAttack").Over(0.3f);
        sitState.AddTransition(idleState).WhenFalse("isSit").Over(0.6f);
        downState.AddTransition(idleState).WhenFalse("isDown").Over(0.8f);
        return new GraphStates(attackState);
    }
}
