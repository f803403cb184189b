using Engine.Animation;
using Engine.Scenes;

namespace Engine.Tests.Animation;

/// <summary>Graphs and objects the animation tests share.</summary>
internal static class Graphs
{
    /// <summary>
    /// A monster: "Idle" and "Walk" switched by "isWalk", "Sit" while "isSit", "Attack" from any state on
    /// "isAttack"; a one-shot "Shoot" on the trigger "Shoot" that returns to "Idle" at its end.
    /// </summary>
    public static AnimationGraph Monster()
    {
        var graph = new AnimationGraph("Monster")
            .AddBool("isIdle", true).AddBool("isWalk").AddBool("isSit").AddBool("isAttack")
            .AddTrigger("Shoot").AddFloat("Speed", 1f).AddInt("Mood");
        GraphState idle = graph.AddState("Idle", 2f);
        GraphState walk = graph.AddState("Walk", 1f);
        GraphState sit = graph.AddState("Sit", 1.5f, loop: false);
        GraphState attack = graph.AddState("Attack", 0.8f);
        GraphState shoot = graph.AddState("Shoot", 0.5f, loop: false);
        idle.AddTransition(walk).WhenTrue("isWalk");
        walk.AddTransition(idle).WhenFalse("isWalk");
        idle.AddTransition(sit).WhenTrue("isSit");
        walk.AddTransition(sit).WhenTrue("isSit");
        sit.AddTransition(idle).WhenFalse("isSit");
        idle.AddTransition(shoot).WhenTrue("Shoot");
        shoot.AddTransition(idle).AfterExitTime(1f);
        graph.AddAnyStateTransition(attack).WhenTrue("isAttack");
        attack.AddTransition(idle).WhenFalse("isAttack");
        return graph;
    }

    public static AnimationController Controller(Runtime runtime, AnimationGraph graph, string name = "Monster") =>
        runtime.CreateObject(name).AddComponent<AnimationController>(c => c.Graph = graph);

    /// <summary>Notes each call of an animation event method with the game time it came at.</summary>
    public sealed class Listener : Behaviour
    {
        public readonly List<(string Method, double Time)> Calls = [];

        public void PlayFootstepAnimatedWalk() => Calls.Add((nameof(PlayFootstepAnimatedWalk), Clock.Time));

        public void PlayJumpSound() => Calls.Add((nameof(PlayJumpSound), Clock.Time));

        public void Explode() => throw new InvalidOperationException("boom");
    }
}
