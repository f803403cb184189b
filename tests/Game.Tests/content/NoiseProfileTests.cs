/*
 * Checks that the two camera noise profiles load by name once the content is registered, and that
 * their motion has the intended size. Peaks samples a profile over time and returns the largest
 * absolute value on each axis, which the last test compares with fixed bounds.
 */
using Engine.CameraRig;

namespace Game.Tests.content;

public class NoiseProfileTests
{
    private static (Vector3 Position, Vector3 Rotation) Peaks(NoiseProfile profile)
    {
        Vector3 position = Vector3.Zero, rotation = Vector3.Zero;
        // Covers times 0 to 9.995 in steps of 0.005. The maximum is taken per axis, so the three
        // peaks may come from different moments.
        for (int i = 0; i < 2000; i++)
        {
            double t = i * 0.005;
            position = Vector3.Max(position, Vector3.Abs(profile.SamplePosition(t)));
            rotation = Vector3.Max(rotation, Vector3.Abs(profile.SampleRotation(t)));
        }
        return (position, rotation);
    }

    [Fact]
    public void The_two_profiles_are_in_the_resource_store_by_name()
    {
        var runtime = new Runtime();
        Game.content.ContentList.Register(runtime);
        Assert.Equal("6DShake", runtime.Resources.Load<NoiseProfile>("6DShake")?.Name);
        Assert.Equal("HandheldNormal", runtime.Resources.Load<NoiseProfile>("HandheldNormal")?.Name);
    }

    [Fact]
    public void The_shake_jolts_all_six_axes_and_the_hand_held_sway_mostly_turns_gently()
    {
        (Vector3 shakeMove, Vector3 shakeTurn) = Peaks(Game.content.NoiseProfiles.SixDShake());
        (Vector3 swayMove, Vector3 swayTurn) = Peaks(Game.content.NoiseProfiles.HandheldNormal());

        foreach (float axis in new[] { shakeMove.X, shakeMove.Y, shakeMove.Z }) Assert.InRange(axis, 0.01f, 0.1f);
        foreach (float axis in new[] { shakeTurn.X, shakeTurn.Y, shakeTurn.Z }) Assert.InRange(axis, 0.5f, 3f);
        Assert.True(swayTurn.X < shakeTurn.X && swayTurn.Y < shakeTurn.Y);
        // The length of the per-axis peaks is at least that of any single sampled offset, so this
        // bounds the whole movement.
        Assert.True(swayMove.Length() < 0.01f);
        Assert.True(swayTurn.Y > 0.3f);
    }
}
