using Engine.Animation;
using Engine.Mathematics;

namespace Game.content.monsters;

/// <summary>
/// What the monsters' looks share: how much each state shows this frame and how far into its clip it is,
/// and the end of an attack, which clears "isAttack" so the next attack is a strike of its own.
/// </summary>
public abstract class MonsterPose : PoseDriver
{
    private static readonly int IdleHash = NameHash.Of(MonsterGraphs.Idle), WalkHash = NameHash.Of(MonsterGraphs.Walk),
        SitHash = NameHash.Of(MonsterGraphs.Sit), AttackHash = NameHash.Of(MonsterGraphs.Attack), DownHash = NameHash.Of(MonsterGraphs.Down);

    /// <summary>How much each state shows, 0 to 1.</summary>
    protected float idle, walk, sit, attack, down;

    /// <summary>How far into each clip, in loops (the one-shot clips stop at 1).</summary>
    protected float idleTime, walkTime, attackTime, downTime;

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
        Apply(deltaTime);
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
