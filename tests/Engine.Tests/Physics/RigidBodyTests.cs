/*
 * Checks how a RigidBody answers to forces, drag, transform writes, child colliders and refused
 * values, and how the simulation as a whole treats paused time and repeated runs. Tests that need
 * exact velocities start from FloatingBox, where gravity cannot disturb the numbers; the others
 * drop crates on a floor and look at where they end. Expected values rest on a fixed step of 0.02
 * s. Refusals are read back from the runtime's log as warnings.
 */
using Engine.Logging;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// Gravity and angular drag are off, so a velocity changes only through what the test itself
    /// does. The box hangs at y = 10 with no floor below it.
    /// </summary>
    private static (Runtime Rt, RigidBody Body) FloatingBox(float mass = 2f)
    {
        var rt = new Runtime();
        (_, RigidBody body) = World.Crate(rt, "Box", new Vector3(0f, 10f, 0f), mass: mass);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        return (rt, body);
    }

    [Theory]
    [InlineData(ForceKind.Force, 0f, 0.2f)]          // 20 N on 2 kg over one 0.02 s step
    [InlineData(ForceKind.Impulse, 10f, 10f)]        // 20 N·s on 2 kg
    [InlineData(ForceKind.VelocityChange, 20f, 20f)] // whatever the mass
    public void Force_modes_change_the_velocity_as_documented(ForceKind mode, float atOnce, float afterStep)
    {
        (Runtime rt, RigidBody body) = FloatingBox();
        rt.Steps(1);

        body.ApplyForce(new Vector3(20f, 0f, 0f), mode);
        // A Force waits for the next step, so the velocity is still 0 here, and then adds 20 ×
        // 0.02 / 2 = 0.2. An impulse acts at once and adds 20 / 2 = 10.
        Assert.Equal(atOnce, body.Velocity.X, 1e-4f);
        rt.Steps(1);
        Assert.Equal(afterStep, body.Velocity.X, 1e-4f);
        rt.Steps(1);
        // A second step without a new call must change nothing: a force lasts for one step and is
        // not carried on.
        Assert.Equal(afterStep, body.Velocity.X, 1e-4f);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_follows_its_transform()
    {
        (Runtime rt, RigidBody body) = FloatingBox();
        body.IsKinematic = true;
        body.ApplyForce(Vector3.UnitX * 100f, ForceKind.VelocityChange);
        body.ApplyForce(Vector3.UnitX * 100f);
        rt.Steps(3);
        Assert.Equal(new Vector3(0f, 10f, 0f), body.Position);

        // A kinematic body is moved by writing its transform, and the step takes the new place
        // over into the body and its collider.
        body.Transform.Position = new Vector3(1f, 10f, 0f);
        rt.Steps(1);
        Assert.Equal(new Vector3(1f, 10f, 0f), body.Position);
        Assert.True(rt.Physics.RayCast(new Vector3(1f, 20f, 0f), -Vectors.Up, out RayHit hit));
        Assert.Same(body, hit.Body);
    }

    [Fact]
    public void A_box_falls_onto_the_floor_and_comes_to_rest()
    {
        var rt = new Runtime();
        World.Floor(rt);
        (SceneObject crate, RigidBody body) = World.Crate(rt, "Crate", new Vector3(0f, 3f, 0f));

        rt.Steps(1);
        float afterOne = crate.Transform.Position.Y;
        // The fall of 2.5 m takes about 0.7 s, or 36 steps, which leaves the rest of the 200 for
        // the crate to settle and fall asleep.
        rt.Steps(200);

        Assert.True(afterOne <= 3f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.02f);
        Assert.True(body.IsSleeping);
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_position_written_to_the_transform_takes_effect_at_once()
    {
        var rt = new Runtime();
        World.Floor(rt);
        (SceneObject crate, RigidBody body) = World.Crate(rt, "Crate", new Vector3(0f, 0.5f, 0f));
        rt.Steps(100);

        crate.Transform.Position = new Vector3(5f, 4f, 0f);
        // No step has run since the write, so the hit at 4.5, which is the new centre plus half
        // the crate's side, shows that the query itself picks up the move.
        Assert.True(rt.Physics.RayCast(new Vector3(5f, 10f, 0f), -Vectors.Up, out RayHit hit, layerMask: Layers.Everything));
        Assert.Same(body, hit.Body);
        Assert.Equal(4.5f, hit.Point.Y, 1e-3f);
        rt.Steps(1);
        Assert.Equal(5f, crate.Transform.Position.X, 1e-4f);
        // The crate had been resting on the floor, so falling again after one step shows that the
        // move also sets it in motion.
        Assert.True(crate.Transform.Position.Y < 4f);
    }

    [Fact]
    public void Drag_slows_a_body_by_its_rate_each_step()
    {
        (Runtime rt, RigidBody body) = FloatingBox();
        body.Drag = 5f;
        body.Velocity = new Vector3(10f, 0f, 0f);
        rt.Steps(10);

        // Each step divides the velocity by 1 + drag × step, here 1.1, so ten steps leave 10 /
        // 1.1^10, about 3.86. An exact exponential decay would give 3.68, which the tolerance of
        // 0.01 tells apart.
        Assert.Equal(10f * MathF.Pow(1f / (1f + 5f * World.Step), 10), body.Velocity.X, 0.01f);
    }

    [Fact]
    public void Colliders_on_children_move_and_weigh_with_the_body()
    {
        var rt = new Runtime();
        World.Floor(rt);
        SceneObject cart = rt.CreateObject("Cart");
        cart.Transform.Position = new Vector3(0f, 2f, 0f);
        // The body is added first and has no collider of its own; the boxes created later under it
        // must join it by themselves.
        RigidBody body = cart.AddComponent<RigidBody>();
        SceneObject bin = rt.CreateObject("Bin", cart.Transform);
        bin.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        Collider binBox = bin.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f));
        SceneObject other = rt.CreateObject("Other", cart.Transform);
        other.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        other.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f));

        rt.Steps(150);

        Assert.Same(body, binBox.AttachedBody);
        Assert.Equal(0.25f, bin.Transform.Position.Y, 0.03f);
        Assert.Equal(0.25f, other.Transform.Position.Y, 0.03f);
        // The boxes sit at ±1 on the cart, so an unchanged distance of 2 means they moved as one
        // rigid shape.
        Assert.Equal(2f, Vector3.Distance(bin.Transform.Position, other.Transform.Position), 1e-3f);

        body.Enabled = false;
        // Disabling the body releases its colliders at once, without a step, but they stay in the
        // world.
        Assert.Null(binBox.AttachedBody);
        Assert.True(binBox.IsInWorld);
    }

    [Fact]
    public void Bad_values_are_refused_with_warnings_and_the_body_keeps_its_state()
    {
        (Runtime rt, RigidBody body) = FloatingBox();
        body.Velocity = new Vector3(1f, 0f, 0f);
        rt.Steps(1);
        Vector3 position = body.Position;

        body.Velocity = new Vector3(float.NaN, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, float.PositiveInfinity, 0f);
        body.ApplyForce(new Vector3(float.NaN, 0f, 0f));
        body.ApplyForce(new Vector3(0f, float.NegativeInfinity, 0f), ForceKind.Impulse);
        body.Position = new Vector3(float.NaN, 0f, 0f);
        body.Mass = 0f;
        body.Drag = -1f;

        // Each of the seven writes above gives one warning, so a value that slips through or warns
        // twice changes the count.
        Assert.Equal(7, rt.Log.TextsOf(LogLevel.Warning).Count);
        Assert.Equal(new Vector3(1f, 0f, 0f), body.Velocity);
        Assert.Equal(position, body.Position);
        Assert.Equal(2f, body.Mass);
        rt.Steps(1);
        // The body still moves at the 1 m/s it had before the refused writes, so one step adds
        // 0.02 m.
        Assert.Equal(position.X + 0.02f, body.Position.X, 1e-4f);
    }

    [Fact]
    public void A_collider_of_no_size_is_refused()
    {
        var rt = new Runtime();
        BoxCollider box = rt.CreateObject("Box").AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 0f, 1f));
        SphereCollider ball = rt.CreateObject("Ball").AddComponent<SphereCollider>(s => s.Radius = -2f);

        // The whole size is refused when one side is zero; the valid sides are not taken over.
        // Both colliders keep their defaults.
        Assert.Equal(Vector3.One, box.Size);
        Assert.Equal(0.5f, ball.Radius);
        Assert.Equal(2, rt.Log.TextsOf(LogLevel.Warning).Count);
    }

    [Fact]
    public void No_step_runs_while_time_stands_still()
    {
        var rt = new Runtime();
        (SceneObject crate, _) = World.Crate(rt, "Crate", new Vector3(0f, 5f, 0f));
        rt.Steps(5);
        // The crate is in mid-fall at this point, so even one stray step would change its height.
        float y = crate.Transform.Position.Y;

        rt.Clock.TimeScale = 0f;
        rt.Steps(50);

        Assert.Equal(y, crate.Transform.Position.Y);
    }

    [Fact]
    public void The_same_scene_gives_the_same_end_state()
    {
        // Builds the pile from nothing on every call, so the two runs share no runtime. The
        // offsets repeat every 3 crates in X and every 5 in Z, which makes the crates land off
        // centre and tumble. Crate 4, for example, starts at (0.3, 5.2, 0.8).
        static string Run()
        {
            var rt = new Runtime();
            World.Floor(rt);
            var crates = new List<SceneObject>();
            for (int i = 0; i < 30; i++)
                crates.Add(World.Crate(rt, "Crate" + i, new Vector3(i % 3 * 0.3f, 1f + i * 1.05f, i % 5 * 0.2f), size: 0.8f).Object);
            rt.Steps(250);
            // Positions and rotations are compared as text without a tolerance, so the smallest
            // printed difference in one crate fails the test.
            return string.Join(";", crates.Select(c => $"{c.Transform.Position}{c.Transform.Rotation}"));
        }

        Assert.Equal(Run(), Run());
    }
}
