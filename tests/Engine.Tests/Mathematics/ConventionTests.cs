/*
 * Pins down the signs, ranges, rotation order and clamping of the math helpers with known numbers.
 * The tests keep no state: each feeds values to static helpers and compares the result within a
 * tolerance, or exactly where the helper must hit a value. Rotations are mostly judged by where
 * they send a vector.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

/// <summary>The frame of reference everything else assumes: left-handed, Y up, Z forward, degrees.</summary>
public class ConventionTests
{
    /// <summary>
    /// Measures the distance between the points, so the errors of all three components together
    /// must stay under the tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds three angles and then the expected direction. In the row 45, 90, 0 the pitch
    /// first tips +Z to (0, -0.707, 0.707), then the yaw swings the Z part onto +X, giving (0.707,
    /// -0.707, 0).
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> RotatedForward => new()
    {
        // Euler (x, y, z) applied to +Z gives the direction on the right.
        { 0, 90, 0, 1, 0, 0 },      // yaw right
        { 0, -90, 0, -1, 0, 0 },
        { 0, 180, 0, 0, 0, -1 },
        { 90, 0, 0, 0, -1, 0 },     // positive pitch looks down
        { -90, 0, 0, 0, 1, 0 },
        { 45, 90, 0, 0.70710677f, -0.70710677f, 0 },
        { 0, 0, 90, 0, 0, 1 },      // roll leaves forward alone
    };

    [Theory]
    [MemberData(nameof(RotatedForward))]
    public void Euler_angles_turn_forward_as_the_frame_says(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Rotations.Euler(x, y, z)));

    [Fact]
    public void Roll_turns_right_towards_up_and_comes_before_pitch_and_yaw()
    {
        Near(Vectors.Up, Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 0, 90)));
        // Roll first, then pitch, then yaw: the composite equals yaw * pitch * roll.
        Quaternion composite = Rotations.Euler(0, 90, 0) * Rotations.Euler(30, 0, 0) * Rotations.Euler(0, 0, 20);
        // Compares a turned vector and not the quaternions, because q and -q are the same rotation
        // with different components.
        Near(Vector3.Transform(new Vector3(1, 2, 3), composite),
            Vector3.Transform(new Vector3(1, 2, 3), Rotations.Euler(30, 90, 20)));
    }

    /// <summary>
    /// Every pitch here lies within 90 degrees of level. A pitch of 100 would describe the same
    /// rotation as 80 with yaw and roll turned by 180, so it could not read back unchanged.
    /// </summary>
    public static TheoryData<float, float, float> EulerRoundTrips => new()
    {
        { 0, 0, 0 }, { 10, 20, 30 }, { 350, 10, 0 }, { 80, 270, 45 }, { 300, 359, 1 }, { 0, 180, 0 },
    };

    [Theory]
    [MemberData(nameof(EulerRoundTrips))]
    public void Euler_read_back_gives_the_same_angles_in_0_to_360(float x, float y, float z)
    {
        Vector3 back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.InRange(back.X, 0f, 359.9999f);
        Assert.InRange(back.Y, 0f, 359.9999f);
        Assert.InRange(back.Z, 0f, 359.9999f);
        // The difference is taken round the circle, so a tiny error at 0 that reads back as 359.99
        // still counts as close.
        Assert.Equal(0f, Angles.DeltaAngle(x, back.X), 2);
        Assert.Equal(0f, Angles.DeltaAngle(y, back.Y), 2);
        Assert.Equal(0f, Angles.DeltaAngle(z, back.Z), 2);
    }

    [Fact]
    public void A_negative_pitch_reads_back_above_270()
    {
        // Looking up 10 degrees reads back as 350, which is why the camera clamps re-wrap it.
        Assert.Equal(350f, Rotations.ToEuler(Rotations.Euler(-10, 0, 0)).X, 2);
    }

    [Fact]
    public void Straight_down_keeps_the_yaw()
    {
        // At a pitch of 90, yaw and roll turn about the same axis and cannot be told apart. The
        // helper must put the whole turn into the yaw, which is checked to one decimal only.
        Vector3 back = Rotations.ToEuler(Rotations.Euler(90, 40, 0));
        Assert.Equal(90f, back.X, 2);
        Assert.Equal(40f, back.Y, 1);
    }

    /// <summary>
    /// The test passes a height of 5 each time, which must not influence the yaw.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(-1, 0, -90)]
    [InlineData(0, -1, 180)]
    [InlineData(1, 1, 45)]
    public void Yaw_of_a_direction_is_atan2_of_x_and_z(float x, float z, float degrees) =>
        Assert.Equal(degrees, Angles.Yaw(new Vector3(x, 5, z)), 3);

    [Fact]
    public void Look_rotation_points_forward_and_keeps_up()
    {
        // This direction slopes down, so the resulting up leans forward: it stays above the
        // horizon and at a right angle to the direction.
        Vector3 direction = Vector3.Normalize(new Vector3(1, -1, 2));
        Quaternion q = Rotations.LookRotation(direction, Vectors.Up);
        Near(direction, Vector3.Transform(Vector3.UnitZ, q));
        Vector3 up = Vector3.Transform(Vectors.Up, q);
        Assert.True(up.Y > 0f);
        Assert.Equal(0f, Vector3.Dot(up, direction), 4);
        // Right is up × forward in this frame: looking along +Z, right is +X.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Rotations.LookRotation(Vector3.UnitZ, Vectors.Up)));
        // A zero direction has no facing, and the answer is exactly the identity. Straight down is
        // parallel to the up hint, which leaves the roll open, so only the forward axis is checked
        // there.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero, Vectors.Up));
        Near(-Vectors.Up, Vector3.Transform(Vector3.UnitZ, Rotations.LookRotation(-Vectors.Up, Vectors.Up)));
    }

    /// <summary>
    /// From 0 to 540 leaves 180 after whole turns are removed, and a half turn comes out as +180,
    /// not -180. From -720 to 90 is 810, which leaves 90.
    /// </summary>
    public static TheoryData<float, float, float> DeltaAngles => new()
    {
        { 10, 30, 20 }, { 350, 10, 20 }, { 10, 350, -20 }, { 0, 180, 180 }, { 0, 540, 180 }, { -720, 90, 90 },
    };

    [Theory]
    [MemberData(nameof(DeltaAngles))]
    public void Delta_angle_is_the_short_way_round(float from, float to, float expected) =>
        Assert.Equal(expected, Angles.DeltaAngle(from, to), 3);

    [Fact]
    public void Smooth_damp_of_angles_goes_the_short_way_and_settles()
    {
        float angle = 350f, velocity = 0f;
        float first = Angles.SmoothDampAngle(angle, 10f, ref velocity, 0.1f, 1f / 60f);
        Assert.True(first > 350f, "it should move up through 360, not down through 180");
        // Velocity carries over from the first call while the angle starts at 350 again. The 120
        // frames are 2 s, twenty times the smoothing time.
        for (int i = 0; i < 120; i++) angle = Angles.SmoothDampAngle(angle, 10f, ref velocity, 0.1f, 1f / 60f);
        Assert.Equal(0f, Angles.DeltaAngle(angle, 10f), 2);
    }

    [Fact]
    public void Smooth_damp_never_overshoots()
    {
        float x = 0f, v = 0f, max = 0f;
        for (int i = 0; i < 200; i++)
        {
            x = Numbers.SmoothDamp(x, 1f, ref v, 0.3f, 1f / 60f);
            max = MathF.Max(max, x);
        }
        // No tolerance here: even a rounding error above the target would fail.
        Assert.True(max <= 1f);
        Assert.Equal(1f, x, 3);
    }

    [Fact]
    public void Clamped_helpers_clamp_and_unclamped_ones_do_not()
    {
        Assert.Equal(0f, Numbers.Clamp01(-3f));
        Assert.Equal(1f, Numbers.Clamp01(7f));
        // Lerp treats the 2 as 1 and stops at the end value, while LerpUnclamped runs on to 20.
        Assert.Equal(10f, Numbers.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, Numbers.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(3f, Numbers.MoveTowards(0f, 10f, 3f));
        Assert.Equal(10f, Numbers.MoveTowards(9f, 10f, 3f));
        Near(new Vector3(0, 0, 1), Vectors.MoveTowards(Vector3.Zero, new Vector3(0, 0, 5), 1f));
    }

    [Fact]
    public void Rotate_towards_for_vectors_turns_by_at_most_the_angle_and_steps_the_length()
    {
        // The vector version takes its angle in radians, though Vectors.Angle answers in degrees
        // and the rotation version below takes degrees. Length moves from 1 towards 3 by at most
        // 0.5, hence 1.5.
        Vector3 turned = Vectors.RotateTowards(Vector3.UnitZ, Vector3.UnitX * 3f, MathF.PI / 4f, 0.5f);
        Assert.Equal(45f, Vectors.Angle(Vector3.UnitZ, turned), 2);
        Assert.Equal(1.5f, turned.Length(), 4);
        Near(Vector3.UnitX * 3f, Vectors.RotateTowards(Vector3.UnitZ, Vector3.UnitX * 3f, MathF.PI, 10f));
        // Opposite directions still turn.
        Vector3 away = Vectors.RotateTowards(Vector3.UnitZ, -Vector3.UnitZ, MathF.PI / 2f, 0f);
        // Opposite vectors do not fix a plane to turn in, so only the size of the turn is checked.
        Assert.Equal(90f, Vectors.Angle(Vector3.UnitZ, away), 2);
    }

    [Fact]
    public void Slerp_and_rotate_towards_for_rotations()
    {
        Quaternion a = Quaternion.Identity, b = Rotations.Euler(0, 90, 0);
        Assert.Equal(45f, Rotations.Angle(a, Rotations.Slerp(a, b, 0.5f)), 2);
        // A fraction of 3 is clamped to 1, so the turn ends at 90 degrees and not 270.
        Assert.Equal(90f, Rotations.Angle(a, Rotations.Slerp(a, b, 3f)), 2);
        Assert.Equal(30f, Rotations.Angle(a, Rotations.RotateTowards(a, b, 30f)), 2);
    }

    [Fact]
    public void Name_hashes_are_stable_and_distinct()
    {
        // Two calls in one run would also agree with a hash seeded per process, as .NET string
        // hashes are. The fixed number at the end is what rules that out.
        Assert.Equal(NameHash.Of("Speed"), NameHash.Of("Speed"));
        Assert.NotEqual(NameHash.Of("Grounded"), NameHash.Of("FreeFall"));
        // Fixed by FNV-1a, so saved ids never change between builds.
        Assert.Equal(unchecked((int)2166136261u), NameHash.Of(""));
    }
}
