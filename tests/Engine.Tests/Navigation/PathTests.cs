/*
 * Checks path finding over baked levels: each test bakes one, asks for a path between two points
 * and examines the result code and the path's points. A bake has to come before the search, since
 * FindPath works on the navigation system's current grid. Long segments are sampled at short
 * intervals, so that a path cutting a corner between two good points is caught too.
 */
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class PathTests
{
    private readonly Runtime _runtime = new();
    /// <summary>
    /// Handed to every search in a test and refilled by it, so anything needed from one result must
    /// be read before the next call.
    /// </summary>
    private readonly NavPath _path = new();

    private NavigationSystem Navigation => _runtime.Navigation;

    /// <summary>Every point of the path lies over walkable ground (heights between corners are the walker's to follow).</summary>
    private void AssertWalkable(NavPath path)
    {
        foreach (Vector3 p in Levels.Samples(path))
            Assert.True(Levels.OverGround(Navigation.Grid, p), $"{p} of the path is off the walkable ground.");
    }

    [Fact]
    public void A_path_goes_round_an_L_shaped_wall_keeping_its_radius_and_nearly_as_short_as_it_can_be()
    {
        // Start and end lie on the diagonal x = z and the two walls mirror each other across it,
        // so both ways round are equally long.
        Navigation.Bake(Levels.LShape());
        var start = new Vector3(2f, 0f, 2f);
        var end = new Vector3(-5f, 0f, -5f);

        Assert.Equal(PathResult.Found, Navigation.FindPath(start, end, _path));

        AssertWalkable(_path);
        float radius = Navigation.Settings.AgentRadius;
        foreach (Vector3 p in Levels.Samples(_path))
        {
            Assert.True(Levels.DistanceToRectangle(p, -2.1f, -2.1f, -1.9f, 6f) >= radius - 0.01f, $"{p} is too close to the upright wall.");
            Assert.True(Levels.DistanceToRectangle(p, -2.1f, -2.1f, 6f, -1.9f) >= radius - 0.01f, $"{p} is too close to the cross wall.");
        }
        // Either way round, the shortest line bends once just past a wall's end at the walker's radius.
        var pastEnd = new Vector3(-2f, 0f, 6f + radius);
        // With a radius of 0.4 the legs are about 5.95 and 11.79, together 17.73, so a length from
        // 17.53 to 18.33 passes.
        float shortest = Vector3.Distance(start, pastEnd) + Vector3.Distance(pastEnd, end);
        Assert.InRange(_path.Length, shortest - 0.2f, shortest + 0.6f);
        Assert.True(Vector3.Distance(start, _path[0]) < 1e-3f);
        Assert.True(Vector3.Distance(end, _path[_path.Count - 1]) < 1e-3f);
    }

    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(1.2f, true)]
    [InlineData(0.6f, false)]
    [InlineData(0f, false)]
    public void A_path_through_a_wall_uses_the_door_when_the_walker_fits(float door, bool fits)
    {
        // A radius of 0.4 needs an opening wider than 0.8: a door of 1.2 leaves 0.4 to pass
        // through, one of 0.6 nothing, and 0 builds an unbroken wall.
        Navigation.Bake(Levels.WallWithDoor(door, doorX: 4f));

        PathResult result = Navigation.FindPath(new Vector3(-6f, 0f, -5f), new Vector3(-6f, 0f, 5f), _path);

        Assert.Equal(fits ? PathResult.Found : PathResult.NoWay, result);
        if (!fits)
        {
            Assert.Equal(0, _path.Count);
            return;
        }
        AssertWalkable(_path);
        foreach (Vector3 p in Levels.Samples(_path))
        {
            // The wall fills z ±0.1. Samples are at most 0.05 apart, so a crossing cannot slip
            // through unseen.
            if (MathF.Abs(p.Z) > 0.1f) continue;
            Assert.InRange(p.X, 4f - door * 0.5f, 4f + door * 0.5f);
        }
    }

    [Fact]
    public void A_path_climbs_a_ramp_to_an_upper_floor_and_stays_on_it()
    {
        BakeInput input = Levels.Floor(30f).Ramp(0f, 0f, 6f, 25f);
        float top = 6f * MathF.Tan(25f * MathF.PI / 180f);
        // The platform's top is level with the ramp's upper end, about 2.8, and its edge is at z =
        // 6 where the ramp ends. It is far above the 0.3 step, so the floor gives no other way up.
        input.AddBox(new Vector3(0f, top - 0.1f, 10f), new Vector3(8f, 0.2f, 8f));
        Navigation.Bake(input, new BakeSettings { StepHeight = 0.3f });

        var onTop = new Vector3(3f, top, 12f);
        Assert.Equal(PathResult.Found, Navigation.FindPath(new Vector3(-6f, 0f, -6f), onTop, _path));

        AssertWalkable(_path);
        Assert.Equal(top, _path[_path.Count - 1].Y, 0.02f);
        // It reaches the platform only by the ramp's width, x within ±1.5 at the foot of the ramp.
        foreach (Vector3 p in Levels.Samples(_path))
            if (p.Z is > 0.5f and < 5.5f) Assert.InRange(p.X, -1.5f, 1.5f);
    }

    [Fact]
    public void Ends_off_the_walkable_ground_are_moved_to_the_nearest_walkable_point_or_refused_when_far()
    {
        Navigation.Bake(Levels.WallWithDoor(0f));

        // Inside the wall: the path ends on the near side, a radius from the wall's face.
        Assert.Equal(PathResult.Found, Navigation.FindPath(new Vector3(0f, 0f, -5f), new Vector3(0f, 1f, -0.05f), _path));
        Vector3 end = _path[_path.Count - 1];
        Assert.Equal(0f, end.X, 0.01f);
        Assert.InRange(end.Z, -0.1f - 0.4f - 0.2f, -0.1f - 0.4f + 0.01f);

        Assert.Equal(PathResult.EndOffGrid, Navigation.FindPath(new Vector3(0f, 0f, -5f), new Vector3(200f, 0f, 0f), _path));
        Assert.Equal(PathResult.StartOffGrid, Navigation.FindPath(new Vector3(0f, 50f, -5f), Vector3.Zero, _path));
        // The first search left points in the path, so zero here shows that a failed one empties
        // it.
        Assert.Equal(0, _path.Count);
    }
}
