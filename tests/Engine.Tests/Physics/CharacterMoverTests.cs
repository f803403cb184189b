/*
 * Checks the character mover by driving it with explicit steps through small physics worlds and
 * comparing where it ends, what it reports and what it logs. Each test builds its own runtime and
 * places floor, obstacles and mover before the first move. Move carries out just the motion it is
 * given, so tests that need ground contact add a small downward part to every step. The behaviours
 * nested at the end move the mover from a frame callback or from inside a hit callback.
 */
using Engine.Logging;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class CharacterMoverTests
{
    /// <summary>A plank rising from (<paramref name="startX"/>, 0) towards +X at <paramref name="degrees"/>.</summary>
    private static void Ramp(Runtime rt, float degrees, float startX)
    {
        float a = degrees * MathF.PI / 180f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
        var start = new Vector3(startX, 0f, 0f);
        // The centre's offset is turned before the start is added, so the plank pivots about the
        // near edge of its top face, and that edge stays at (startX, 0) for any angle.
        World.Box(rt, "Ramp", start + Vector3.Transform(new Vector3(5f, -0.1f, 0f), turn), new Vector3(10f, 0.2f, 4f), rotation: turn);
    }

    /// <summary>
    /// Forty steps of 0.05 make 2 m when nothing is in the way. The wall's face is at x = 1.5, and
    /// less the radius of 0.3 the centre stops at 1.2; the high step's face at 1.0 gives 0.7. The
    /// mover also keeps Gap between itself and what it meets. At 45 degrees the whole 2 m along z
    /// must survive the slide.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Walks => new()
    {
        // case, step x, step z, expected x, expected z; every case walks 40 frames with -0.05 of gravity a frame.
        { "flat ground", 0.05f, 0f, 2f, 0f },
        { "wall head-on", 0.05f, 0f, 1.2f - CharacterMover.Gap, 0f },
        { "wall at 45 degrees", 0.05f, 0.05f, 1.2f - CharacterMover.Gap, 2f },
        { "step below the offset", 0.05f, 0f, 2f, 0f },
        { "step above the offset", 0.05f, 0f, 0.7f - CharacterMover.Gap, 0f },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Walking_slides_along_walls_and_climbs_only_low_steps(string setup, float dx, float dz, float x, float z)
    {
        var rt = new Runtime();
        World.Floor(rt);
        float top = 0f;
        // Flat ground has no case here, since the floor alone is its setup.
        switch (setup)
        {
            case "wall head-on":
            case "wall at 45 degrees":
                World.Box(rt, "Wall", new Vector3(1.75f, 1.5f, 0f), new Vector3(0.5f, 3f, 20f));
                break;
            case "step below the offset":
                // The top is at 0.25, and at 0.4 in the next case, so the mover's step offset has
                // to lie between the two.
                World.Box(rt, "Step", new Vector3(2.5f, 0.125f, 0f), new Vector3(3f, 0.25f, 4f));
                top = 0.25f;
                break;
            case "step above the offset":
                World.Box(rt, "Step", new Vector3(2.5f, 0.2f, 0f), new Vector3(3f, 0.4f, 4f));
                break;
        }
        CharacterMover mover = World.Mover(rt, Vector3.Zero);
        for (int i = 0; i < 40; i++) mover.Move(new Vector3(dx, -0.05f, dz));

        Vector3 at = mover.Transform.Position;
        Assert.Equal(x, at.X, 0.02f);
        Assert.Equal(z, at.Z, 0.02f);
        Assert.Equal(top, at.Y, 0.02f);
        Assert.True(mover.IsGrounded, setup);
        Assert.Empty(rt.Log.TextsOf(LogLevel.Warning));
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(40f, true)]
    [InlineData(55f, false)]
    [InlineData(70f, false)]
    public void Slopes_are_climbed_only_up_to_the_limit(float degrees, bool climbs)
    {
        var rt = new Runtime();
        World.Floor(rt);
        Ramp(rt, degrees, 1f);
        CharacterMover mover = World.Mover(rt, Vector3.Zero);
        mover.SlopeLimit = 45f;
        // Sixty steps ask for 3 m forward, enough to get well up a plank that starts at x = 1.
        for (int i = 0; i < 60; i++) mover.Move(new Vector3(0.05f, -0.05f, 0f));

        Vector3 at = mover.Transform.Position;
        if (climbs)
        {
            // The round bottom rests on the plank, r (1 / cos a - 1) above the surface under the centre.
            float a = degrees * MathF.PI / 180f;
            // As an example, at 30 degrees and x = 3 the feet belong at 2 · 0.577 + 0.046, about
            // 1.20.
            float feet = (at.X - 1f) * MathF.Tan(a) + 0.3f * (1f / MathF.Cos(a) - 1f);
            Assert.True(at.X > 2.5f, $"stopped at {at}");
            Assert.Equal(feet, at.Y, 0.02f);
        }
        else
        {
            // A plank that is too steep acts as a wall: the mover stays near its foot at x = 1 and
            // may not creep up it.
            Assert.True(at.X < 1.1f, $"went on to {at}");
            Assert.True(at.Y < 0.2f, $"rose to {at}");
        }
    }

    [Fact]
    public void Walking_off_a_ledge_ends_grounding_and_falls()
    {
        var rt = new Runtime();
        // The ledge ends at x = 1 with its top at y = 0; the pit's floor is at -5, too deep to be
        // reached in this test.
        World.Box(rt, "Ledge", new Vector3(-9f, -0.5f, 0f), new Vector3(20f, 1f, 4f));
        World.Box(rt, "Pit", new Vector3(0f, -5.5f, 0f), new Vector3(40f, 1f, 40f));
        CharacterMover mover = World.Mover(rt, Vector3.Zero);

        mover.Move(new Vector3(0f, -0.05f, 0f));
        Assert.True(mover.IsGrounded);
        // Caps the loop, so a mover that never loses the ground fails the checks below instead of
        // hanging the run.
        int frames = 0;
        while (mover.IsGrounded && frames++ < 100) mover.Move(new Vector3(0.05f, -0.05f, 0f));

        // The round bottom can still rest on the edge after the centre has passed it, so grounding
        // ends somewhat beyond x = 1 and not right at it.
        Assert.InRange(mover.Transform.Position.X, 1.0f, 1.45f);
        // Ten more steps take it down by 0.5, as there is no ground near enough to stop them.
        for (int i = 0; i < 10; i++) mover.Move(new Vector3(0.05f, -0.05f, 0f));
        Assert.False(mover.IsGrounded);
        Assert.True(mover.Transform.Position.Y < -0.4f);
    }

    [Fact]
    public void Writing_the_transform_teleports_the_mover_and_its_capsule()
    {
        var rt = new Runtime();
        World.Floor(rt);
        CharacterMover mover = World.Mover(rt, new Vector3(-3f, 0f, 2f));
        Assert.True(rt.Physics.RayCast(new Vector3(-3f, 10f, 2f), -Vectors.Up, out RayHit atStart));
        Assert.Same(mover, atStart.Collider);
        mover.Move(new Vector3(0f, -0.05f, 0f));

        mover.Transform.Position = new Vector3(5f, 3f, 5f);
        // The ray is cast with no move or frame since the write, so the capsule must already be
        // found at its new place. Its top is the feet's height plus 1.8.
        Assert.True(rt.Physics.RayCast(new Vector3(5f, 10f, 5f), -Vectors.Up, out RayHit hit));
        Assert.Same(mover, hit.Collider);
        Assert.Equal(3f + 1.8f, hit.Point.Y, 0.01f);

        mover.Move(new Vector3(0.1f, -0.05f, 0f));
        // The next move starts from the written position: 3 - 0.05 is 2.95, with nothing left of
        // the old place or its ground contact.
        Assert.Equal(new Vector3(5.1f, 2.95f, 5f), mover.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.False(mover.IsGrounded);
    }

    [Fact]
    public void Velocity_is_the_last_move_over_the_frame_time()
    {
        var rt = new Runtime();
        World.Floor(rt);
        // Starting 0.01 above the floor keeps ground contact from disturbing a purely horizontal
        // step.
        CharacterMover mover = World.Mover(rt, new Vector3(0f, 0.01f, 0f));
        var driver = mover.SceneObject.AddComponent<Driver>(d => d.Step = new Vector3(0.05f, 0f, 0f));
        rt.StepFrames(3, 0.025f);

        // A step of 0.05 in a frame of 0.025 s is 2 m/s.
        Assert.Equal(new Vector3(2f, 0f, 0f), mover.Velocity, new Vector3Comparer(1e-3f));
        Assert.Equal(3, driver.Moves);
    }

    [Fact]
    public void Each_collider_touched_is_reported_once_a_move_with_the_direction_that_met_it()
    {
        var rt = new Runtime();
        SceneObject floor = World.Floor(rt);
        // The wall's face is at x = 0.3, exactly one radius from the mover's centre, so the move
        // meets it from the start.
        World.Box(rt, "Wall", new Vector3(0.55f, 1.5f, 0f), new Vector3(0.5f, 3f, 20f));
        CharacterMover mover = World.Mover(rt, new Vector3(0f, 0.01f, 0f));
        PhysicsLog log = mover.SceneObject.AddComponent<PhysicsLog>();

        mover.Move(new Vector3(0.2f, -0.05f, 0.3f));

        // Sorted by name because the order of the two reports is not part of the check; a second
        // report of either collider would still fail it.
        Assert.Equal(["Hit Floor", "Hit Wall"], log.Events.Order());
        MoverHit wall = log.Hits.Single(h => h.Collider.Name == "Wall");
        Assert.Equal(-1f, wall.Normal.X, 0.01f);
        Assert.Equal(0f, wall.MoveDirection.Y, 1e-4f);
        // The length is that of the whole requested move, about 0.364, while the direction belongs
        // to the part that met the collider: level for the wall, downward for the floor.
        Assert.Equal(new Vector3(0.2f, -0.05f, 0.3f).Length(), wall.MoveLength, 1e-5f);
        Assert.Equal(0.3f, wall.Point.X, 0.01f);
        MoverHit ground = log.Hits.Single(h => h.Collider == floor.GetComponent<Collider>());
        Assert.True(ground.MoveDirection.Y < -0.99f);
        Assert.Equal(MoverFlags.Sides | MoverFlags.Below, mover.Flags);
    }

    [Fact]
    public void A_hit_callback_may_move_the_mover_again()
    {
        var rt = new Runtime();
        World.Floor(rt);
        World.Box(rt, "Wall", new Vector3(0.55f, 1.5f, 0f), new Vector3(0.5f, 3f, 20f));
        CharacterMover mover = World.Mover(rt, new Vector3(0f, 0.01f, 0f));
        PhysicsLog log = mover.SceneObject.AddComponent<PhysicsLog>();
        bool bounced = false;
        mover.SceneObject.AddComponent<Bouncer>(b => b.Act = hit =>
        {
            // Lets the nested move run for the first wall hit alone, so the callback cannot keep
            // triggering itself.
            if (bounced || hit.Collider.Name != "Wall") return;
            bounced = true;
            hit.Mover.Move(new Vector3(-1f, 0f, 0f));
        });

        mover.Move(new Vector3(0.5f, 0f, 0f));

        // The nested step of -1 has to stand. Had the outer move written its own result
        // afterwards, x would be near 0; had it gone on with its 0.5, x would be near -0.5.
        Assert.Equal(-0.995f, mover.Transform.Position.X, 0.01f);
        Assert.Equal(["Hit Wall"], log.Events);
    }

    [Fact]
    public void Height_and_centre_change_at_run_time()
    {
        var rt = new Runtime();
        World.Floor(rt);
        CharacterMover mover = World.Mover(rt, Vector3.Zero);
        mover.Move(new Vector3(0f, -0.05f, 0f));

        // Crouched: the capsule spans 0.65 … 1.55 above the origin, so the mover sinks until its bottom is on the floor.
        mover.Height = 0.9f;
        mover.Centre = new Vector3(0f, 1.1f, 0f);
        // Thirty steps allow 1.5 m of sinking, more than the 0.65 needed, so it is the floor that
        // ends the descent.
        for (int i = 0; i < 30; i++) mover.Move(new Vector3(0f, -0.05f, 0f));

        Assert.Equal(-0.65f, mover.Transform.Position.Y, 0.01f);
        Assert.True(rt.Physics.RayCast(new Vector3(0f, 3f, 0f), -Vectors.Up, out RayHit top));
        // The capsule's top is 1.55 above the origin, which now lies at -0.65.
        Assert.Equal(0.9f, top.Point.Y, 0.01f);
        Assert.Equal(0.9f, mover.WorldGeometry.Height, 1e-5f);
    }

    [Fact]
    public void Bad_moves_and_sizes_are_refused_with_warnings()
    {
        var rt = new Runtime();
        World.Floor(rt);
        CharacterMover mover = World.Mover(rt, new Vector3(0f, 0.01f, 0f));
        Vector3 before = mover.Transform.Position;

        mover.Move(new Vector3(float.NaN, 0f, 0f));
        mover.Move(new Vector3(0f, float.PositiveInfinity, 0f));
        mover.Height = 0f;
        mover.Radius = -1f;
        mover.SlopeLimit = 120f;

        // Compared without a tolerance: a refused move must leave the position exactly as it was.
        Assert.Equal(before, mover.Transform.Position);
        Assert.Equal(1.8f, mover.Height);
        Assert.Equal(0.3f, mover.Radius);
        // One warning for each refused call: two moves and three property writes.
        Assert.Equal(5, rt.Log.TextsOf(LogLevel.Warning).Count);
    }

    [Fact]
    public void A_disabled_mover_does_not_move()
    {
        var rt = new Runtime();
        CharacterMover mover = World.Mover(rt, Vector3.Zero);
        mover.Enabled = false;

        // Nothing stands in the way here, so only the disabled state can hold the mover back; the
        // call returns no flags and logs one warning.
        Assert.Equal(MoverFlags.None, mover.Move(Vector3.UnitX));
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        Assert.Single(rt.Log.TextsOf(LogLevel.Warning));
    }

    /// <summary>
    /// Moves the mover on its own scene object once in each late frame and counts the calls, so it
    /// must be added to an object that has a CharacterMover.
    /// </summary>
    public sealed class Driver : Behaviour
    {
        public Vector3 Step;
        public int Moves;

        protected internal override void OnLateFrame()
        {
            GetComponent<CharacterMover>()!.Move(Step);
            Moves++;
        }
    }

    /// <summary>
    /// Passes each hit on to Act while the move that caused it is still running; with no Act set,
    /// hits are ignored.
    /// </summary>
    public sealed class Bouncer : Behaviour
    {
        public Action<MoverHit>? Act;

        protected internal override void OnMoverHit(MoverHit hit) => Act?.Invoke(hit);
    }
}

/// <summary>
/// Lets Assert.Equal accept vectors whose distance is at most the tolerance, which bounds the error
/// as a whole and not for each axis.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that count as equal need equal hash codes, and under a tolerance a constant is a
    /// simple way to guarantee that.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
