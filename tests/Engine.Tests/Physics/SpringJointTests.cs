/*
 * Checks that a SpringJoint pulls a dynamic box towards a kinematic anchor, or towards a fixed
 * point when no body is connected. Rig builds the scene and Attach links the two centres; the
 * tests then let the spring settle and compare the resting place with the force balance.
 */
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class SpringJointTests
{
    /// <summary>
    /// The anchor has no collider, so the box can be drawn right onto it. Being kinematic, it is
    /// not pulled back by the spring and moves only when its transform is written.
    /// </summary>
    private static (Runtime Rt, SceneObject Anchor, SceneObject Box, RigidBody Body) Rig()
    {
        var rt = new Runtime();
        World.Floor(rt);
        SceneObject anchor = rt.CreateObject("Anchor");
        anchor.Transform.Position = new Vector3(0f, 2f, 0f);
        anchor.AddComponent<RigidBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
            b.Mass = 2000f;
        });
        (SceneObject box, RigidBody body) = World.Crate(rt, "Box", new Vector3(3f, 0.5f, 0f), size: 0.5f);
        return (rt, anchor, box, body);
    }

    private static SpringJoint Attach(SceneObject box, SceneObject anchor) => box.AddComponent<SpringJoint>(j =>
    {
        j.ConnectedBody = anchor.GetComponent<RigidBody>();
        j.Spring = 200f;
        j.Damper = 10f;
        // With automatic anchors off and both anchors at zero the spring draws the two centres
        // together from wherever the box starts.
        j.AutoConfigureConnectedAnchor = false;
        j.Anchor = Vector3.Zero;
        j.ConnectedAnchor = Vector3.Zero;
    });

    [Fact]
    public void A_spring_pulls_a_box_to_its_anchor_and_lets_go_when_destroyed()
    {
        (Runtime rt, SceneObject anchor, SceneObject box, RigidBody body) = Rig();
        // The drag helps the swing die out within the 150 steps, so the box is at rest when it is
        // measured.
        body.Drag = 10f;
        body.AngularDrag = 10f;
        SpringJoint joint = Attach(box, anchor);

        rt.Steps(150);
        // It hangs a little below the anchor: the sag is m g / k = 9.81 / 200.
        Assert.Equal(new Vector3(0f, 2f - 9.81f / 200f, 0f), box.Transform.Position, new Vector3Comparer(0.02f));

        anchor.Transform.Position = new Vector3(-2f, 3f, 1f);
        rt.Steps(150);
        Assert.Equal(new Vector3(-2f, 3f - 9.81f / 200f, 1f), box.Transform.Position, new Vector3Comparer(0.02f));

        joint.Destroy();
        // Drag must go before the fall: at 10 the box would sink at no more than about 1 m/s and
        // not reach the floor in 2 s.
        body.Drag = 0f;
        rt.Steps(100);
        Assert.Equal(0.25f, box.Transform.Position.Y, 0.03f);
        Assert.Equal(-2f, box.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void A_stiff_spring_on_a_light_body_stays_stable()
    {
        (Runtime rt, SceneObject anchor, SceneObject box, RigidBody body) = Rig();
        body.Mass = 0.05f;
        SpringJoint joint = Attach(box, anchor);
        // Damper × step / mass is 50 × 0.02 / 0.05 = 20. Applied directly, such damping would
        // reverse and enlarge the velocity each step, so the joint has to limit what it applies.
        joint.Damper = 50f;

        rt.Steps(200);

        Assert.True(Vector3.Distance(box.Transform.Position, anchor.Transform.Position) < 0.1f, $"box at {box.Transform.Position}");
        Assert.True(body.Velocity.Length() < 0.5f);
    }

    [Fact]
    public void Without_a_connected_body_it_hangs_from_where_it_started()
    {
        (Runtime rt, _, SceneObject box, RigidBody body) = Rig();
        // The box must be moved before the joint is added, because the joint takes the place it
        // finds then as the fixed point.
        box.Transform.Position = new Vector3(3f, 4f, 0f);
        box.AddComponent<SpringJoint>(j =>
        {
            j.Spring = 500f;
            j.Damper = 20f;
        });
        // The sideways push shows that the spring brings the box back; without it the box would
        // only sag.
        body.ApplyForce(new Vector3(2f, 0f, 0f), ForceKind.VelocityChange);

        rt.Steps(200);

        Assert.Equal(new Vector3(3f, 4f - 9.81f / 500f, 0f), box.Transform.Position, new Vector3Comparer(0.02f));
    }

    [Fact]
    public void A_joint_without_a_body_warns_and_does_nothing()
    {
        var rt = new Runtime();
        rt.CreateObject("Loose").AddComponent<SpringJoint>();

        // Two steps with a single warning: the joint complains once, not every step.
        rt.Steps(2);

        Assert.Single(rt.Log.TextsOf(Logging.LogLevel.Warning));
    }
}
