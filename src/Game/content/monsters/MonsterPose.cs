using Engine.Animation;
using Engine.Mathematics;
using Engine.Navigation;

namespace Game.content.monsters;

/// <summary>
/// What the monsters' looks share: how much each state shows this frame and how far into its clip it is,
/// the pace its agent really moves at, and the end of an attack, which clears "isAttack" so the next
/// attack is a strike of its own. The pace plays the walk ("MotionSpeed") and sizes its stride, so a
/// monster told to walk while it stands (its destination reached) stands still, without footsteps.
/// </summary>
public abstract class MonsterPose : PoseDriver
{
    private static readonly int MotionSpeedHash = NameHash.Of(MonsterGraphs.MotionSpeed);

    /// <summary>How fast the pace follows the agent, per second.</summary>
    private const float PaceChange = 4f;

    private NavigationAgent? _agent;
    private bool _agentLooked;

    private static readonly int IdleHash = NameHash.Of(MonsterGraphs.Idle), WalkHash = NameHash.Of(MonsterGraphs.Walk),
        SitHash = NameHash.Of(MonsterGraphs.Sit), AttackHash = NameHash.Of(MonsterGraphs.Attack), DownHash = NameHash.Of(MonsterGraphs.Down);

    /// <summary>How much each state shows, 0 to 1.</summary>
    protected float idle, walk, sit, attack, down;

    /// <summary>How far into each clip, in loops (the one-shot clips stop at 1).</summary>
    protected float idleTime, walkTime, attackTime, downTime;

    /// <summary>The agent's speed as a share of its top speed (1 without an agent), eased.</summary>
    protected float pace = 1f;

    protected sealed override void Pose(AnimationController controller, float deltaTime)
    {
        idle = controller.GetStateWeight(IdleHash);
        walk = controller.GetStateWeight(WalkHash);
        sit = controller.GetStateWeight(SitHash);
        attack = controller.GetStateWeight(AttackHash);
        down = controller.GetStateWeight(DownHash);
        idleTime = MathF.Max(0f, controller.GetStateNormalizedTime(IdleHash));
        walkTime = MathF.Max(0f, controller.GetStateNormalizedTime(WalkHash));
        attackTime = Numbers.Clamp01(controller.GetStateNormalizedTime(AttackHash));
        downTime = Numbers.Clamp01(controller.GetStateNormalizedTime(DownHash));
        Pace(controller, deltaTime);
        Apply(deltaTime);
    }

    private void Pace(AnimationController controller, float deltaTime)
    {
        if (!_agentLooked)
        {
            _agentLooked = true;
            _agent = GetComponent<NavigationAgent>();
        }
        if (_agent is null) return;
        float target = _agent.Speed > 0f ? Math.Clamp(_agent.Velocity.Length() / _agent.Speed, 0f, 1.5f) : 0f;
        pace = Numbers.MoveTowards(pace, target, PaceChange * deltaTime);
        controller.SetFloat(MotionSpeedHash, pace);
    }

    /// <summary>Sets the joints from the weights and times of this frame.</summary>
    protected abstract void Apply(float deltaTime);

    /// <summary>The attack clip's last event: the strike is over.</summary>
    public void AttackEnded() => Controller?.SetBool("isAttack", false);

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, a smooth step between.</summary>
    protected static float Ramp(float t, float from, float to)
    {
        float x = Numbers.Clamp01((t - from) / (to - from));
        return x * x * (3f - 2f * x);
    }
}
