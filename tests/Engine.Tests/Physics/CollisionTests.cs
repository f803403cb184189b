/*
 * Runs small scenes and checks the collision events that the solver's contacts turn into. A scene
 * is built from World helpers, stepped a fixed number of times, and then read back through the
 * PhysicsLog components on its objects. Those logs keep event texts and the Collision values, so a
 * test can check both how often something was reported and what the report held.
 */
using Engine.Physics;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void Both_sides_hear_a_landing_once_with_its_impact_speed()
    {
        var rt = new Runtime();
        SceneObject floor = World.Floor(rt);
        PhysicsLog floorLog = floor.AddComponent<PhysicsLog>();
        (SceneObject ball, _) = World.Crate(rt, "Ball", new Vector3(0f, 4.5f, 0f));
        PhysicsLog ballLog = ball.AddComponent<PhysicsLog>();

        rt.Steps(200);

        // Single also proves that resting on the floor for the remaining steps reports nothing
        // more.
        Collision seen = Assert.Single(ballLog.Collisions);
        Assert.Equal(["Collided Ball"], floorLog.Events);
        Assert.Same(floor.GetComponent<Collider>(), seen.Other);
        Assert.Null(seen.OtherBody);
        // Falling 4 m gives about sqrt(2 g h) = 8.9 m/s.
        Assert.InRange(seen.RelativeVelocity.Length(), 8.2f, 9.4f);
        // Velocity and normal are told from the listener's side: the ball moves down at the floor,
        // and the normal points up at the ball. The floor's copy has both negated.
        Assert.True(seen.RelativeVelocity.Y < 0f);
        Assert.InRange(seen.ContactCount, 1, 4);
        for (int i = 0; i < seen.ContactCount; i++)
        {
            ContactPoint c = seen.GetContact(i);
            Assert.Equal(0f, c.Point.Y, 0.1f);
            Assert.Equal(1f, c.Normal.Y, 0.01f);
        }
        Collision fromFloor = floorLog.Collisions[0];
        Assert.Equal(-seen.RelativeVelocity, fromFloor.RelativeVelocity);
        Assert.Equal(-1f, fromFloor.GetContact(0).Normal.Y, 0.01f);
    }

    [Fact]
    public void A_body_rolling_across_a_mesh_collides_once()
    {
        var rt = new Runtime();
        SceneObject ground = rt.CreateObject("Ground");
        // A 10 × 10 grid of quads, each two triangles facing up.
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int z = 0; z <= 10; z++)
            for (int x = 0; x <= 10; x++)
                vertices.Add(new Vector3(x - 5f, 0f, z - 5f));
        for (int z = 0; z < 10; z++)
            for (int x = 0; x < 10; x++)
            {
                // Rows hold 11 vertices, so c is a's neighbour one row further along Z. The first
                // quad is a=0, b=1, c=11, d=12, giving triangles 0,11,1 and 1,11,12, whose winding
                // makes them face up.
                int a = z * 11 + x, b = a + 1, c = a + 11, d = c + 1;
                indices.AddRange([a, c, b, b, c, d]);
            }
        ground.AddComponent<MeshCollider>(m => m.SetMesh(vertices.ToArray(), indices.ToArray()));
        SceneObject ball = rt.CreateObject("Ball");
        ball.Transform.Position = new Vector3(-3f, 0.6f, 0f);
        ball.AddComponent<SphereCollider>();
        RigidBody body = ball.AddComponent<RigidBody>();
        PhysicsLog log = ball.AddComponent<PhysicsLog>();
        // The ball drops 0.1 m and lands before it is pushed, so its one collision comes from the
        // landing and crossing triangle edges must add none.
        rt.Steps(10);
        body.Velocity = new Vector3(4f, 0f, 0f);

        rt.Steps(60);

        Assert.True(ball.Transform.Position.X > 0f, $"ball at {ball.Transform.Position}");
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.05f);
        Assert.Equal(["Collided Ground"], log.Events);
    }

    [Fact]
    public void A_moving_collider_pushes_and_hits_bodies_and_fixed_colliders_never_meet()
    {
        var rt = new Runtime();
        World.Floor(rt);
        SceneObject pusher = World.Box(rt, "Pusher", new Vector3(-2f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
        PhysicsLog pusherLog = pusher.AddComponent<PhysicsLog>();
        (SceneObject crate, _) = World.Crate(rt, "Crate", new Vector3(0f, 0.5f, 0f), size: 0.8f);
        rt.Steps(30);
        // The pusher's underside touches the floor at y = 0, yet two fixed colliders report
        // nothing.
        Assert.Empty(pusherLog.Events);

        rt.Tweens.Move(pusher.Transform, new Vector3(2f, 0.5f, 0f), 1f);
        rt.Steps(60);

        Assert.Equal(["Collided Crate"], pusherLog.Events);
        // The pusher stops with its front face at x = 2.5, so a crate of half size 0.4 must end
        // near 2.9 or beyond.
        Assert.True(crate.Transform.Position.X > 2.3f, $"crate at {crate.Transform.Position}");
    }
}
