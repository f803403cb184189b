/*
 * Checks how a NoiseChannel shakes the camera that is drawn, with its two gains. Make builds a rig
 * with one still camera at (0, 1, 0) and a noise component on it; the tests step frames of 0.01 s
 * and compare the main camera's transform with sine values worked out by hand. The time reached,
 * and so the point on the wave, is the frame count times 0.01 s times the frequency gain.
 */
using Engine.CameraRig;
using Engine.Mathematics;

namespace Engine.Tests.CameraRig;

public class NoiseChannelTests
{
    private const float Frame = 0.01f;

    /// <summary>
    /// A wave gives amplitude · sin(2π · (frequency · t + phase)). X swings 0.1 units once a
    /// second; pitch swings 3 degrees twice a second and starts a quarter of a cycle in, so it is
    /// at its peak at time 0.
    /// </summary>
    private static readonly NoiseProfile Wobble = new("Wobble")
    {
        PositionX = [new NoiseWave(1f, 0.1f)],
        Pitch = [new NoiseWave(2f, 3f, 0.25f)],
    };

    private static (RigFixture Rig, VirtualCamera Camera, NoiseChannel Noise) Make(float amplitude, float frequency)
    {
        var rig = new RigFixture(CameraBlend.Cut);
        VirtualCamera camera = rig.Still("shaky", new Vector3(0f, 1f, 0f));
        NoiseChannel noise = camera.SceneObject.AddComponent<NoiseChannel>(n =>
        {
            n.Profile = Wobble;
            n.AmplitudeGain = amplitude;
            n.FrequencyGain = frequency;
        });
        return (rig, camera, noise);
    }

    [Fact]
    public void No_amplitude_means_no_shake()
    {
        (RigFixture rig, _, NoiseChannel noise) = Make(0f, 1f);
        rig.Runtime.StepFrames(30, Frame);
        Assert.Equal(new Vector3(0f, 1f, 0f), rig.Camera.Transform.Position);
        Assert.Equal(Quaternion.Identity, rig.Camera.Transform.Rotation);
        Assert.Equal(Vector3.Zero, noise.PositionOffset);
    }

    [Fact]
    public void The_gains_scale_the_size_and_the_speed_of_the_profile()
    {
        (RigFixture slow, _, _) = Make(1f, 1f);
        (RigFixture fast, _, _) = Make(2f, 2f);
        // Both rigs end 0.4 cycles into the X wave: 0.4 s at gain 1, and 0.2 s at gain 2.
        slow.Runtime.StepFrames(40, Frame);
        fast.Runtime.StepFrames(20, Frame);

        // Double frequency reaches the same point of the wave in half the time, at twice the size.
        float slowX = slow.Camera.Transform.Position.X;
        Assert.Equal(0.1f * MathF.Sin(MathF.Tau * 0.4f), slowX, 4);
        Assert.Equal(2f * slowX, fast.Camera.Transform.Position.X, 4);
        // The signed difference from 0 makes the check hold whether a small negative pitch is
        // reported as −3 or 357. Here 3 · sin(2π · 1.05) is about 0.93 degrees.
        float slowPitch = Angles.DeltaAngle(0f, slow.Camera.Transform.EulerAngles.X);
        Assert.Equal(3f * MathF.Sin(MathF.Tau * (2f * 0.4f + 0.25f)), slowPitch, 2);
    }

    [Fact]
    public void Only_the_drawn_camera_shakes_not_the_virtual_camera()
    {
        (RigFixture rig, VirtualCamera camera, _) = Make(1f, 1f);
        rig.Runtime.StepFrames(20, Frame);
        // At 0.2 s the X wave stands near 0.095, far enough from zero for the two positions to
        // differ. State carries the shaken pose, Transform the steady one.
        Assert.NotEqual(camera.Transform.Position, rig.Camera.Transform.Position);
        Assert.Equal(new Vector3(0f, 1f, 0f), camera.Transform.Position);
        Assert.Equal(rig.Camera.Transform.Position, camera.State.Position);
    }
}
