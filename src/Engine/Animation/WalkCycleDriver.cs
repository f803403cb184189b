using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// A walk cycle drawn from the clip time of the walking states: legs swing opposite each other about
/// their local X, arms against the legs, and the body bobs twice and sways once per stride. Everything
/// is scaled by how much the walking states show, so blends into and out of walking are smooth. Rest
/// poses are taken the first time it runs.
/// </summary>
public sealed class WalkCycleDriver : PoseDriver
{
    private int[] _hashes = [];
    private string[] _hashed = [];
    private bool _rested;
    private Vector3 _bodyPosition;
    private Quaternion _bodyRotation, _leftLeg, _rightLeg, _leftArm, _rightArm;

    /// <summary>The states that walk; their clip time sets the stride.</summary>
    public string[] WalkStates { get; set; } = ["Walk"];

    /// <summary>Strides per loop of the walking clip.</summary>
    public float StridesPerLoop { get; set; } = 1f;

    public Transform? Body { get; set; }

    public Transform? LeftLeg { get; set; }

    public Transform? RightLeg { get; set; }

    public Transform? LeftArm { get; set; }

    public Transform? RightArm { get; set; }

    /// <summary>How far the legs swing forward and back, degrees.</summary>
    public float LegSwing { get; set; } = 30f;

    /// <summary>How far the arms swing, degrees.</summary>
    public float ArmSwing { get; set; } = 20f;

    /// <summary>How high the body rises between steps, metres (along its parent's up).</summary>
    public float BobHeight { get; set; } = 0.05f;

    /// <summary>How far the body rolls towards the stepping side, degrees.</summary>
    public float Sway { get; set; } = 3f;

    protected internal override void Pose(AnimationController controller, float deltaTime)
    {
        if (!_rested) TakeRest();
        if (!ReferenceEquals(_hashed, WalkStates)) Hash();

        float weight = 0f, phase = 0f, strongest = 0f;
        foreach (int hash in _hashes)
        {
            float w = controller.GetStateWeight(hash);
            if (w <= 0f) continue;
            weight += w;
            if (w <= strongest) continue;
            strongest = w;
            float t = controller.GetStateNormalizedTime(hash) * StridesPerLoop;
            phase = t - MathF.Floor(t);
        }
        weight = MathF.Min(weight, 1f);

        float swing = MathF.Sin(phase * 2f * MathF.PI) * weight;
        float bob = (1f - MathF.Cos(phase * 4f * MathF.PI)) * 0.5f * weight;
        Turn(LeftLeg, _leftLeg, LegSwing * swing);
        Turn(RightLeg, _rightLeg, -LegSwing * swing);
        Turn(LeftArm, _leftArm, -ArmSwing * swing);
        Turn(RightArm, _rightArm, ArmSwing * swing);
        if (Body is not null)
        {
            Body.LocalPosition = _bodyPosition + new Vector3(0f, BobHeight * bob, 0f);
            Body.LocalRotation = _bodyRotation * Rotations.Euler(0f, 0f, Sway * swing);
        }
    }

    private static void Turn(Transform? limb, Quaternion rest, float degrees)
    {
        if (limb is not null) limb.LocalRotation = rest * Rotations.Euler(degrees, 0f, 0f);
    }

    private void TakeRest()
    {
        _rested = true;
        _bodyPosition = Body?.LocalPosition ?? Vector3.Zero;
        _bodyRotation = Body?.LocalRotation ?? Quaternion.Identity;
        _leftLeg = LeftLeg?.LocalRotation ?? Quaternion.Identity;
        _rightLeg = RightLeg?.LocalRotation ?? Quaternion.Identity;
        _leftArm = LeftArm?.LocalRotation ?? Quaternion.Identity;
        _rightArm = RightArm?.LocalRotation ?? Quaternion.Identity;
    }

    private void Hash()
    {
        _hashed = WalkStates;
        _hashes = new int[WalkStates.Length];
        for (int i = 0; i < WalkStates.Length; i++) _hashes[i] = NameHash.Of(WalkStates[i]);
    }
}
