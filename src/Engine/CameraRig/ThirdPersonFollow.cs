using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.CameraRig;

/// <summary>
/// The body of a <see cref="VirtualCamera"/> that follows its target from over a shoulder. Seen in the
/// target's yaw frame: from the (damped) target point, out along the shoulder offset (its x mirrored by
/// the camera side), up the vertical arm to the hand, then back along the target's full view direction
/// by the camera distance; the arm and then the distance are pulled in where the camera sphere would
/// hit something. The camera looks
/// where the target looks. A distance of 0 with no offsets puts the camera on the target (first person).
/// </summary>
public sealed class ThirdPersonFollow : Component
{
    /// <summary>Damping values close ~99% of a gap in this many seconds each.</summary>
    private const float CatchUpRate = 4.6f;

    /// <summary>Metres a pulled-in hand keeps clear of the surface it was pulled in by.</summary>
    private const float ContactGap = 0.02f;

    private Vector3 _tracked;
    private bool _hasTracked;

    /// <summary>Metres from the target to the shoulder pivot, in the target's yaw frame (x right, y up, z forward).</summary>
    public Vector3 ShoulderOffset { get; set; } = new(0.5f, 0f, 0f);

    /// <summary>Metres from the shoulder straight up to the hand, which the camera turns about.</summary>
    public float VerticalArmLength { get; set; } = 0.4f;

    /// <summary>0 puts the camera on the left shoulder, 1 on the right, 0.5 in the middle.</summary>
    public float CameraSide { get; set; } = 1f;

    /// <summary>Metres behind the hand along the view direction.</summary>
    public float CameraDistance { get; set; } = 2f;

    /// <summary>Seconds the followed point takes to catch up with the target, per axis of the target's yaw frame; 0 is rigid.</summary>
    public Vector3 Damping { get; set; } = new(0.1f, 0.5f, 0.3f);

    /// <summary>The layers that push the camera in; 0 turns collision off.</summary>
    public int CameraCollisionFilter { get; set; }

    /// <summary>Metres of room the camera keeps from what it collides with.</summary>
    public float CameraRadius { get; set; } = 0.2f;

    /// <summary>Objects with this tag never push the camera in ("" ignores none).</summary>
    public string IgnoreTag { get; set; } = "";

    /// <summary>Forgets the damping history, so the next frame places the camera exactly (after a teleport).</summary>
    public void ResetDamping() => _hasTracked = false;

    protected internal override void OnEnabled() => _hasTracked = false;

    /// <summary>The pose for <paramref name="target"/> after <paramref name="dt"/> seconds.</summary>
    internal CameraPose Place(Transform target, float fieldOfView, float dt, CameraObstructionTest? obstruction)
    {
        Vector3 targetPosition = target.Position;
        Quaternion view = target.Rotation;
        Quaternion yaw = Rotations.Euler(0f, Rotations.ToEuler(view).Y, 0f);

        if (!_hasTracked)
        {
            _tracked = targetPosition;
            _hasTracked = true;
        }
        else
        {
            Vector3 gap = Vector3.Transform(targetPosition - _tracked, Quaternion.Inverse(yaw));
            gap = new Vector3(gap.X * Closed(Damping.X, dt), gap.Y * Closed(Damping.Y, dt), gap.Z * Closed(Damping.Z, dt));
            _tracked += Vector3.Transform(gap, yaw);
        }

        float side = Numbers.Clamp01(CameraSide) * 2f - 1f;
        Vector3 shoulder = _tracked + Vector3.Transform(ShoulderOffset with { X = ShoulderOffset.X * side }, yaw);
        Vector3 hand = shoulder + Vectors.Up * VerticalArmLength;
        Vector3 back = -Vector3.Transform(Vector3.UnitZ, view);
        float distance = MathF.Max(0f, CameraDistance);
        if (distance > 0f && CameraCollisionFilter != 0 && obstruction is not null)
        {
            hand = PulledHand(obstruction, hand);
            float free = obstruction(hand, back, distance, MathF.Max(0f, CameraRadius), CameraCollisionFilter, IgnoreTag ?? "");
            if (float.IsFinite(free)) distance = Numbers.Clamp(free, 0f, distance);
        }
        return new CameraPose(hand + back * distance, view, fieldOfView);
    }

    /// <summary>
    /// The hand, pulled in toward the followed point where the camera sphere would touch something on the
    /// way: a shoulder beside a wall would otherwise put the hand, and the camera, behind it.
    /// </summary>
    private Vector3 PulledHand(CameraObstructionTest obstruction, Vector3 hand)
    {
        Vector3 arm = hand - _tracked;
        float length = arm.Length();
        if (!(length > 1e-5f)) return hand;
        // Kept a little clear, since a sweep that starts touching a surface passes through it.
        float free = obstruction(_tracked, arm / length, length + ContactGap, MathF.Max(0f, CameraRadius), CameraCollisionFilter, IgnoreTag ?? "");
        if (!float.IsFinite(free) || free >= length + ContactGap) return hand;
        return _tracked + arm * (Numbers.Clamp(free - ContactGap, 0f, length) / length);
    }

    private static float Closed(float damping, float dt) =>
        damping <= 0f || !float.IsFinite(damping) ? 1f : 1f - MathF.Exp(-CatchUpRate * dt / damping);
}
