using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.CameraRig;

/// <summary>
/// Shakes the <see cref="VirtualCamera"/> on its object by a <see cref="NoiseProfile"/>: the profile's
/// offsets times <see cref="AmplitudeGain"/>, played <see cref="FrequencyGain"/> times as fast. An
/// amplitude of 0 keeps the camera still. Only the drawn camera shakes, not the virtual camera's object.
/// </summary>
public sealed class NoiseChannel : Component
{
    private double _time;

    public NoiseProfile? Profile { get; set; }

    /// <summary>Multiplies every offset of the profile; 0 is no shake.</summary>
    public float AmplitudeGain { get; set; } = 1f;

    /// <summary>Multiplies the speed the profile is played at.</summary>
    public float FrequencyGain { get; set; } = 1f;

    /// <summary>This frame's position offset in the camera's own axes, metres.</summary>
    public Vector3 PositionOffset { get; private set; }

    /// <summary>This frame's turn as Euler angles in degrees.</summary>
    public Vector3 RotationOffset { get; private set; }

    /// <summary>Moves the profile on by <paramref name="dt"/> seconds and returns <paramref name="pose"/> shaken.</summary>
    internal CameraPose Apply(in CameraPose pose, float dt)
    {
        // Time accumulates so that a change of frequency gain never jumps the wave.
        if (float.IsFinite(FrequencyGain)) _time += dt * FrequencyGain;
        if (Profile is null || AmplitudeGain == 0f || !float.IsFinite(AmplitudeGain))
        {
            PositionOffset = Vector3.Zero;
            RotationOffset = Vector3.Zero;
            return pose;
        }
        PositionOffset = Profile.SamplePosition(_time) * AmplitudeGain;
        RotationOffset = Profile.SampleRotation(_time) * AmplitudeGain;
        return pose with
        {
            Position = pose.Position + Vector3.Transform(PositionOffset, pose.Rotation),
            Rotation = Quaternion.Normalize(pose.Rotation * Rotations.Euler(RotationOffset)),
        };
    }
}
