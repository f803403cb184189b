using Engine.Audio;
using Engine.Mathematics;
using Engine.Scenes;

namespace Game.content.monsters;

/// <summary>
/// The hungry monster's look from its controller: it breathes, heaving its body; it walks heavily, legs
/// swinging, arms dangling against them, swaying and chewing; it lunges to bite, jaw dropping wide and
/// snapping shut; it sits back with its legs out in front; and it falls flat on its face.
/// </summary>
public sealed class HungerMonsterPose : MonsterPose
{
    public Transform? model, hips, torso, neck, jaw, leftArm, rightArm, leftLeg, rightLeg;
    public SoundSource? mouthSound;

    private bool _rested;
    private Vector3 _hipsRest, _torsoScale;
    private Quaternion _armRestLeft, _armRestRight;

    /// <summary>The bite's clip event: the jaws snap.</summary>
    public void Bite() => mouthSound?.Play();

    protected override void Apply(float deltaTime)
    {
        if (model is null || hips is null || torso is null || neck is null || jaw is null
            || leftArm is null || rightArm is null || leftLeg is null || rightLeg is null) return;
        if (!_rested)
        {
            _rested = true;
            _hipsRest = hips.LocalPosition;
            _torsoScale = torso.LocalScale;
            _armRestLeft = leftArm.LocalRotation;
            _armRestRight = rightArm.LocalRotation;
        }

        float breath = MathF.Sin(idleTime * MathF.Tau) * (idle + sit + 0.4f * walk);
        float stride = MathF.Sin(walkTime * MathF.Tau) * Numbers.Clamp01(pace * 1.5f);
        float lift = MathF.Abs(MathF.Cos(walkTime * MathF.Tau)) * Numbers.Clamp01(pace * 1.5f);

        // The bite: the jaw opens wide over the first 40 % of the clip, snaps shut, then hangs a little open.
        float open = Ramp(attackTime, 0f, 0.38f) - Ramp(attackTime, 0.38f, 0.45f) + 0.25f * Ramp(attackTime, 0.5f, 0.7f) * (1f - Ramp(attackTime, 0.8f, 1f));
        float lunge = Ramp(attackTime, 0.1f, 0.42f) * (1f - Ramp(attackTime, 0.55f, 1f));
        float fall = Ramp(downTime, 0f, 0.55f);
        // A little bounce as the body hits the floor.
        float bounce = MathF.Sin(Ramp(downTime, 0.55f, 0.8f) * MathF.PI) * 6f;

        torso.LocalScale = _torsoScale * (1f + 0.035f * breath);
        hips.LocalPosition = _hipsRest + new Vector3(
            0f,
            lift * 0.09f * walk - 0.72f * sit + 0.03f * breath,
            0.55f * lunge * attack - 0.25f * sit);
        hips.LocalRotation = Rotations.Euler(8f * walk + 22f * lunge * attack - 10f * sit, 0f, 4f * stride * walk);
        neck.LocalRotation = Rotations.Euler(12f * sit + 14f * lunge * attack - 6f * breath * idle, 0f, 0f);
        jaw.LocalRotation = Rotations.Euler(4f + 50f * open * attack + 12f * MathF.Abs(MathF.Sin(walkTime * MathF.Tau * 2f)) * walk + 3f * breath, 0f, 0f);

        float arms = -18f * stride * walk;
        float reach = -75f * lunge * attack - 25f * sit;
        leftArm.LocalRotation = _armRestLeft * Rotations.Euler(arms + reach, 0f, 0f);
        rightArm.LocalRotation = _armRestRight * Rotations.Euler(-arms + reach, 0f, 0f);
        leftLeg.LocalRotation = Rotations.Euler(28f * stride * walk - 80f * sit, 0f, -6f * sit);
        rightLeg.LocalRotation = Rotations.Euler(-28f * stride * walk - 80f * sit, 0f, 6f * sit);

        model.LocalRotation = Rotations.Euler((84f * fall - bounce) * down, 0f, 0f);
    }
}
