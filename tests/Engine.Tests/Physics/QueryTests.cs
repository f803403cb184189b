/*
 * Checks the ray casts, sweeps and overlap tests of rt.Physics against scenes whose distances can
 * be worked out by hand. Most scenes are queried without running a step, which relies on new and
 * moved colliders being brought up to date when a query is made; one test switches that off.
 * Expected values come from the near faces of boxes, not their centres, and from the radius of
 * whatever is swept.
 */
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>Along +Z from the origin: a trigger at 2, a box on the "Monster" layer at 4, a wall at 6.</summary>
    private static Runtime Corridor()
    {
        // The near faces matter to the rays: the centre minus half the 0.5 depth gives 1.75 for
        // the trigger, 3.75 for the monster and 6 for the wall.
        var rt = new Runtime();
        World.Box(rt, "Trigger", new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 0.5f), trigger: true);
        World.Box(rt, "Monster", new Vector3(0f, 0f, 4f), new Vector3(1f, 1f, 0.5f)).Layer = Layers.IndexOf("Monster");
        World.Box(rt, "Wall", new Vector3(0f, 0f, 6.25f), new Vector3(10f, 10f, 0.5f));
        return rt;
    }

    /// <summary>
    /// Columns are mask, trigger choice, length, the name expected (null for a miss) and its
    /// distance. Ignoring triggers uncovers the monster at 3.75, and leaving out its layer as well
    /// uncovers the wall at 6. A length of 1.5 ends short of the first face at 1.75. An empty mask,
    /// a negative length and NaN are plain misses, not errors.
    /// </summary>
    public static TheoryData<int, Triggers, float, string?, float> Rays => new()
    {
        { Layers.Everything, Triggers.Hit, float.PositiveInfinity, "Trigger", 1.75f },
        { Layers.Everything, Triggers.Ignore, float.PositiveInfinity, "Monster", 3.75f },
        { Layers.Mask("Default"), Triggers.Ignore, float.PositiveInfinity, "Wall", 6f },
        { Layers.Mask("Default"), Triggers.Hit, 1.5f, null, 0f },
        { Layers.Mask("Monster"), Triggers.Hit, 100f, "Monster", 3.75f },
        { 0, Triggers.Hit, 100f, null, 0f },
        { Layers.Everything, Triggers.Hit, -1f, null, 0f },
        { Layers.Everything, Triggers.Hit, float.NaN, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_hits_the_nearest_collider_its_mask_trigger_choice_and_length_allow(int mask, Triggers triggers, float maxDistance, string? expected, float distance)
    {
        Runtime rt = Corridor();

        bool hit = rt.Physics.RayCast(new Ray(new Vector3(0f, 0.1f, 0f), Vector3.UnitZ), out RayHit h, maxDistance, mask, triggers);

        Assert.Equal(expected is not null, hit);
        // On a miss the contents of h are not part of the contract, so nothing more is checked.
        if (expected is null) return;
        Assert.Equal(expected, h.SceneObject.Name);
        Assert.Equal(distance, h.Distance, 1e-3f);
        // The ray starts at y = 0.1 so that the hit point must lie on the ray and cannot be
        // mistaken for the collider's centre.
        Assert.Equal(new Vector3(0f, 0.1f, distance), h.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitZ, h.Normal, new Vector3Comparer(1e-3f));
        Assert.Same(h.SceneObject.GetComponent<Collider>(), h.Collider);
    }

    [Fact]
    public void A_ray_passes_out_of_a_collider_it_starts_in_and_through_the_back_of_triangles()
    {
        var rt = new Runtime();
        World.Box(rt, "Around", Vector3.Zero, new Vector3(2f));
        World.Box(rt, "Ahead", new Vector3(0f, 0f, 5f), new Vector3(2f));
        SceneObject sheet = rt.CreateObject("Sheet");
        // The order 0, 2, 1 makes the triangle face up. The ray from y = 2 meets its back and
        // passes, while the one from y = 4 meets its front.
        sheet.AddComponent<MeshCollider>(m => m.SetMesh(
            [new Vector3(-5f, 3f, -5f), new Vector3(5f, 3f, -5f), new Vector3(-5f, 3f, 5f)], [0, 2, 1]));

        // The origin lies inside "Around", which is skipped as a whole: its far wall at z = 1 does
        // not count either.
        Assert.True(rt.Physics.RayCast(Vector3.Zero, Vector3.UnitZ, out RayHit ahead));
        Assert.Equal("Ahead", ahead.SceneObject.Name);
        Assert.False(rt.Physics.RayCast(new Vector3(-2f, 2f, -2f), Vectors.Up, out _));
        Assert.True(rt.Physics.RayCast(new Vector3(-2f, 4f, -2f), -Vectors.Up, out RayHit top));
        Assert.Equal("Sheet", top.SceneObject.Name);
        Assert.Equal(Vectors.Up, top.Normal, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Queries_see_transforms_moved_since_the_last_step_unless_told_not_to()
    {
        var rt = new Runtime();
        SceneObject door = World.Box(rt, "Door", new Vector3(0f, 0f, 5f), new Vector3(2f));
        rt.Steps(1);

        door.Transform.Position = new Vector3(10f, 0f, 5f);
        Assert.False(rt.Physics.RayCast(Vector3.Zero, Vector3.UnitZ, out _));
        // The sphere reaches z = 4.1 and the moved door's near face is at z = 4, so the door is
        // found at its new place without a step.
        Assert.True(rt.Physics.CheckSphere(new Vector3(10f, 0f, 3.5f), 0.6f));

        rt.Physics.AutoSyncTransforms = false;
        door.Transform.Position = new Vector3(0f, 0f, 5f);
        // With automatic syncing off the query still sees the door at x = 10, although its
        // transform is back on the ray's path. SyncTransforms then carries the change over.
        Assert.False(rt.Physics.RayCast(Vector3.Zero, Vector3.UnitZ, out _));
        rt.Physics.SyncTransforms();
        Assert.True(rt.Physics.RayCast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Theory]
    [InlineData(0.45f, true)]
    [InlineData(0.55f, false)]
    public void CheckSphere_is_true_for_anything_within_the_radius(float gap, bool expected)
    {
        var rt = new Runtime();
        World.Box(rt, "Box", Vector3.Zero, new Vector3(2f));

        // The box's face is at x = 1, so gap is the distance from the sphere's centre to the
        // surface: 0.45 is inside the radius of 0.5 and 0.55 is not.
        Assert.Equal(expected, rt.Physics.CheckSphere(new Vector3(1f + gap, 0f, 0f), 0.5f));
        Assert.False(rt.Physics.CheckSphere(new Vector3(1f + gap, 0f, 0f), 0.5f, Layers.Mask("Monster")));
        // A negative radius finds nothing, even where its absolute value would reach.
        Assert.False(rt.Physics.CheckSphere(new Vector3(1f + gap, 0f, 0f), -0.5f));
    }

    [Fact]
    public void OverlapSphere_fills_the_buffer_with_each_collider_once_in_world_order()
    {
        Runtime rt = Corridor();
        var buffer = new Collider[2];

        // The sphere covers z from 1 to 7 and so touches all three boxes. Triggers are included
        // unless the caller says otherwise.
        int all = rt.Physics.OverlapSphere(new Vector3(0f, 0f, 4f), 3f, new Collider[8]);
        int solid = rt.Physics.OverlapSphere(new Vector3(0f, 0f, 4f), 3f, buffer, triggers: Triggers.Ignore);

        Assert.Equal(3, all);
        Assert.Equal(2, solid);
        Assert.Equal(["Monster", "Wall"], buffer.Select(c => c.Name));
        // The result is the number of colliders stored, not the number found, so a span of one
        // gives 1 although more overlap.
        Assert.Equal(1, rt.Physics.OverlapSphere(new Vector3(0f, 0f, 4f), 3f, buffer.AsSpan(0, 1)));
    }

    [Fact]
    public void Sphere_and_capsule_sweeps_report_where_they_meet_a_surface()
    {
        var rt = new Runtime();
        World.Floor(rt);
        World.Box(rt, "Wall", new Vector3(0f, 1f, 5.25f), new Vector3(10f, 2f, 0.5f));

        Assert.True(rt.Physics.SphereCast(new Vector3(0f, 3f, 0f), 0.5f, -Vectors.Up, out RayHit down));
        Assert.Equal("Floor", down.SceneObject.Name);
        // The distance is how far the centre travels, not how far away the surface is: 3 m up less
        // the radius of 0.5 gives 2.5. The point lies on the surface itself.
        Assert.Equal(2.5f, down.Distance, 1e-3f);
        Assert.Equal(Vectors.Up, down.Normal, new Vector3Comparer(1e-3f));
        Assert.Equal(0f, down.Point.Y, 1e-3f);

        Assert.True(rt.Physics.CapsuleCast(new Vector3(0f, 0.6f, 0f), new Vector3(0f, 1.4f, 0f), 0.4f, Vector3.UnitZ, out RayHit ahead, 10f,
            triggers: Triggers.Ignore));
        Assert.Equal("Wall", ahead.SceneObject.Name);
        // The wall's near face is at z = 5, and the capsule's side arrives there after 5 - 0.4 =
        // 4.6 m. The same sweep limited to 4 m therefore misses.
        Assert.Equal(4.6f, ahead.Distance, 1e-3f);
        Assert.Equal(-Vector3.UnitZ, ahead.Normal, new Vector3Comparer(1e-3f));
        Assert.False(rt.Physics.CapsuleCast(new Vector3(0f, 0.6f, 0f), new Vector3(0f, 1.4f, 0f), 0.4f, Vector3.UnitZ, out _, 4f));

        // At z = 4.7 the side reaches 5.1 and is in the wall; at 4.5 it reaches 4.9 and is clear.
        Assert.True(rt.Physics.CheckCapsule(new Vector3(0f, 0.6f, 4.7f), new Vector3(0f, 1.4f, 4.7f), 0.4f));
        Assert.False(rt.Physics.CheckCapsule(new Vector3(0f, 0.6f, 4.5f), new Vector3(0f, 1.4f, 4.5f), 0.4f));
    }

    [Fact]
    public void Each_collider_tells_its_world_space_shape()
    {
        var rt = new Runtime();
        SceneObject o = rt.CreateObject("Thing");
        o.Transform.Position = new Vector3(1f, 2f, 3f);
        o.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        o.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        BoxCollider box = o.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(1f, 2f, 3f);
            b.Centre = new Vector3(0.5f, 0f, 0f);
        });
        CapsuleCollider capsule = o.AddComponent<CapsuleCollider>(c =>
        {
            c.Axis = CapsuleAxis.Z;
            c.Radius = 0.25f;
            c.Height = 3f;
        });
        MeshCollider mesh = o.AddComponent<MeshCollider>(m => m.SetMesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 2, 1]));

        ColliderGeometry b = box.WorldGeometry;
        Assert.Equal(ColliderKind.Box, b.Kind);
        // Size carries the scale but not the turn: 1 × 2 along X, with Y and Z unchanged. The turn
        // is left to the rotation.
        Assert.Equal(new Vector3(2f, 2f, 3f), b.Size);
        // Local +X (scaled by 2) points along world -Z after the quarter turn about Y.
        Assert.Equal(new Vector3(1f, 2f, 2f), b.Centre, new Vector3Comparer(1e-5f));
        ColliderGeometry c = capsule.WorldGeometry;
        Assert.Equal(3f, c.Height);
        // The radius takes the larger scale across the capsule's axis, here X at 2 and Y at 1, so
        // 0.25 becomes 0.5. The height takes the scale along the axis, which is 1.
        Assert.Equal(0.5f, c.Radius);
        // World geometry describes a capsule along its own Y, so the choice of axis is folded into
        // the rotation. Local Z points along world +X after the quarter turn.
        Assert.Equal(Vector3.UnitX, Vector3.Transform(Vectors.Up, c.Rotation), new Vector3Comparer(1e-5f));
        // Mesh vertices stay in local space and LocalToWorld applies scale, turn and position:
        // (1,0,0) becomes (2,0,0), then (0,0,-2), then (1,2,1).
        Assert.Equal(new Vector3(1f, 2f, 1f), Vector3.Transform(mesh.Vertices[1], mesh.WorldGeometry.LocalToWorld), new Vector3Comparer(1e-5f));
        Assert.True(box.IsStatic);
        // The colliders are counted as soon as they are added; no step has run here.
        Assert.Equal(3, rt.Physics.Colliders.Count);
    }
}
