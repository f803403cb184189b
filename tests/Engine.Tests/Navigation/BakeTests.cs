/*
 * Checks what a navigation bake makes of level geometry: small levels go through the runtime's
 * navigation system, and points on either side of an expected limit are then probed on the grid or
 * joined by a path. xUnit builds a new instance of the class for every test case, so each starts
 * with its own runtime, log and navigation state. The later tests follow that state over time,
 * through rebaking, scene changes and a background bake whose result is adopted in a frame step.
 */
using Engine.Logging;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class BakeTests
{
    private readonly Runtime _runtime = new();

    /// <summary>
    /// The grid returned is also the one Navigation.Grid and FindPath answer from afterwards, so a
    /// test may drop the return value and go on through the navigation system.
    /// </summary>
    private WalkableGrid Bake(BakeInput input, BakeSettings? settings = null) => _runtime.Navigation.Bake(input, settings);

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.4f)]
    [InlineData(1.0f)]
    public void The_walker_keeps_its_radius_from_the_edge_of_the_floor_and_from_walls(float radius)
    {
        // Floor edge at x = -10; wall faces at x = 0 and x = 0.2, on cell edges.
        WalkableGrid grid = Bake(Levels.Floor().Wall(0.1f, -5f, 0.1f, 5f), new BakeSettings { AgentRadius = radius });

        // Each limit is probed 0.05 to either side. With radius 0.4 the floor's limit is x = -9.6,
        // so -9.55 is walkable and -9.65 is not; past the wall's far face the limit is 0.6, probed
        // at 0.65 and 0.55.
        Assert.True(grid.IsWalkable(new Vector3(-10f + radius + 0.05f, 0f, 1f)));
        Assert.False(grid.IsWalkable(new Vector3(-10f + radius - 0.05f, 0f, 1f)));
        Assert.True(grid.IsWalkable(new Vector3(0.2f + radius + 0.05f, 0f, 1f)));
        Assert.False(grid.IsWalkable(new Vector3(0.2f + radius - 0.05f, 0f, 1f)));
        Assert.True(grid.IsWalkable(new Vector3(-radius - 0.05f, 0f, 1f)));
        Assert.False(grid.IsWalkable(new Vector3(-radius + 0.05f, 0f, 1f)));
        Assert.False(grid.IsWalkable(new Vector3(0.1f, Levels.WallHeight, 1f)));
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(40f, true)]
    [InlineData(50f, false)]
    public void Ramps_are_walkable_up_to_the_slope_limit_and_their_cells_lie_on_the_slope(float degrees, bool walkable)
    {
        WalkableGrid grid = Bake(Levels.Floor().Ramp(0f, 0f, 4f, degrees), new BakeSettings { MaxSlope = 45f, StepHeight = 0.3f });

        float tan = MathF.Tan(degrees * MathF.PI / 180f);
        // The probe is the middle of the slope, half of the 4 m run. Its height is 0.73 at 20
        // degrees, already more than the 0.3 vertical reach, so the floor underneath cannot be
        // found in place of the ramp.
        bool found = grid.FindNearest(new Vector3(0f, 2f * tan, 2f), 0.05f, 0.3f, out Vector3 ground);
        Assert.Equal(walkable, found && grid.IsWalkable(ground));
        // At 40 degrees the surface rises about 0.17 over 0.2 m, so a tolerance of 0.03 demands a
        // height taken on the slope and not one rounded to a step.
        if (walkable) Assert.Equal(2f * tan, ground.Y, 0.03f);
    }

    [Theory]
    [InlineData(0.25f, 0.3f, true)]
    [InlineData(0.45f, 0.3f, false)]
    [InlineData(0.45f, 0.5f, true)]
    public void A_block_is_climbed_only_when_its_top_is_within_a_step(float height, float step, bool reachable)
    {
        Bake(Levels.Floor().Block(2f, -2f, 6f, 2f, height), new BakeSettings { StepHeight = step });

        var path = new NavPath();
        PathResult result = _runtime.Navigation.FindPath(new Vector3(-5f, 0f, 0f), new Vector3(4f, height, 0f), path);

        // A block that is too high gives NoWay and not EndOffGrid: its top is still walkable
        // ground, merely not connected to the floor.
        Assert.Equal(reachable ? PathResult.Found : PathResult.NoWay, result);
        if (reachable) Assert.Equal(height, path[path.Count - 1].Y, 0.01f);
    }

    [Theory]
    [InlineData(1.8f, false)]
    [InlineData(1.0f, true)]
    public void Under_a_low_ceiling_only_a_short_enough_walker_finds_room(float agentHeight, bool room)
    {
        var input = Levels.Floor();
        // The slab is 0.3 thick around y = 1.35, so its underside is at 1.2: a walker of 1.0 fits
        // below it and one of 1.8 does not.
        input.AddBox(new Vector3(0f, 1.35f, 0f), new Vector3(4f, 0.3f, 4f), NavSurface.Obstacle);

        WalkableGrid grid = Bake(input, new BakeSettings { AgentHeight = agentHeight });

        Assert.Equal(room, grid.IsWalkable(new Vector3(0f, 0f, 0f)));
        // The slab ends at x = 2, so this point has open sky and stays walkable for both heights.
        Assert.True(grid.IsWalkable(new Vector3(5f, 0f, 0f)));
    }

    [Fact]
    public void Floors_stacked_over_each_other_are_both_walkable_and_obstacle_tops_are_not()
    {
        var input = Levels.Floor();
        // The upper floor spans y 2.8 to 3.0, which leaves 2.8 m of headroom over the lower one.
        input.AddBox(new Vector3(0f, 2.9f, 0f), new Vector3(8f, 0.2f, 8f));
        input.Block(6f, 6f, 9f, 9f, 1f, NavSurface.Obstacle);

        WalkableGrid grid = Bake(input);

        Assert.True(grid.IsWalkable(new Vector3(0f, 0f, 0f)));
        Assert.True(grid.IsWalkable(new Vector3(0f, 3f, 0f)));
        Assert.False(grid.IsWalkable(new Vector3(7.5f, 1f, 7.5f)));
        // The obstacle also takes away the floor it stands on, not just its own top.
        Assert.False(grid.IsWalkable(new Vector3(7.5f, 0f, 7.5f)));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Triangles_are_walked_on_only_from_their_front(bool reversed, bool walkable)
    {
        Vector3[] corners = [new(-5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 0f, 5f), new(5f, 0f, -5f)];
        // The front is the side that the cross product of the first and second edge points to. For
        // 0, 1, 2 the edges from corner 0 are (0, 0, 10) and (10, 0, 10), whose product points to
        // +Y; swapping the last two indices turns it down.
        int[] indices = reversed ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3];
        var input = new BakeInput();
        input.AddTriangles(corners, indices);

        Assert.Equal(walkable, Bake(input).IsWalkable(new Vector3(1f, 0f, 1f)));
    }

    [Fact]
    public void A_box_placed_by_a_scaled_and_turned_matrix_is_baked_where_it_stands()
    {
        var input = new BakeInput();
        // Row vectors apply the factors from left to right: scale, turn, then move. Without the
        // turn the box would cover x 25 to 35 by z ±1.5, and both probes below would give the
        // opposite answer.
        Matrix4x4 place = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(30f, 0f, 0f);
        input.AddBox(place, new Vector3(0f, -0.5f, 0f), new Vector3(5f, 1f, 3f));

        WalkableGrid grid = Bake(input);

        // 10 m long after scaling, then turned from X onto Z: it runs 30 ± 1.5 by ∓5.
        Assert.True(grid.IsWalkable(new Vector3(30f, 0f, 4f)));
        Assert.False(grid.IsWalkable(new Vector3(34f, 0f, 0f)));
    }

    [Fact]
    public void Rebaking_takes_in_changes_to_the_input()
    {
        BakeInput input = Levels.Floor();
        Bake(input);
        Assert.True(_runtime.Navigation.Grid.IsWalkable(Vector3.Zero));
        int version = _runtime.Navigation.Version;

        // The input is changed after it was baked and is not handed over again, so Rebake has to
        // read the same object that the last bake was given.
        input.Block(-1f, -1f, 1f, 1f, 2f, NavSurface.Obstacle);
        WalkableGrid rebaked = _runtime.Navigation.Rebake();

        Assert.False(rebaked.IsWalkable(Vector3.Zero));
        Assert.Equal(version + 1, _runtime.Navigation.Version);
    }

    [Fact]
    public void Bad_settings_and_oversized_levels_are_reported_and_baked_safely()
    {
        WalkableGrid grid = Bake(Levels.Floor(), new BakeSettings { CellSize = -1f, MaxSlope = float.NaN });
        Assert.Equal(0.2f, grid.CellSize);
        Assert.Equal(45f, grid.Settings.MaxSlope);
        Assert.True(grid.IsWalkable(Vector3.Zero));
        // One warning for each replaced setting. The count is taken before the oversized bake adds
        // its own.
        Assert.Equal(2, _runtime.Log.TextsOf(LogLevel.Warning).Count);

        var huge = new BakeInput();
        // At the 0.2 cell size checked above, 5000 m a side would be 25,000 by 25,000 columns. The
        // bake must answer with an empty grid and a warning instead of throwing.
        huge.AddBox(Vector3.Zero, new Vector3(5000f, 1f, 5000f));
        grid = Bake(huge);
        Assert.Equal(0, grid.NodeCount);
        Assert.Contains(_runtime.Log.TextsOf(LogLevel.Warning), t => t.Contains("too large", StringComparison.Ordinal));
    }

    [Fact]
    public void Scene_sources_are_gathered_for_a_bake_and_a_scene_change_drops_the_data()
    {
        _runtime.Scenes.Register("Level", scene =>
            _runtime.CreateObject("Ground").AddComponent<GroundSource>());
        _runtime.Scenes.Register("Empty", _ => { });
        _runtime.Scenes.Load("Level");

        WalkableGrid grid = _runtime.Navigation.BakeScene();
        Assert.True(grid.IsWalkable(Vector3.Zero));

        _runtime.Scenes.Load("Empty");
        Assert.False(_runtime.Navigation.IsBaked);
        // After the scene change Grid is still an object that can be asked; it answers false
        // everywhere it is probed here.
        Assert.False(_runtime.Navigation.Grid.IsWalkable(Vector3.Zero));
    }

    [Theory]
    [InlineData("alone")]
    [InlineData("overtaken by a bake")]
    [InlineData("cleared")]
    [InlineData("scene changed")]
    public async Task A_bake_in_the_background_is_taken_into_use_at_a_frame_unless_something_newer_came(string then)
    {
        _runtime.Scenes.Register("Level", _ => _runtime.CreateObject("Ground").AddComponent<GroundSource>());
        _runtime.Scenes.Register("Empty", _ => { });
        _runtime.Scenes.Load("Level");
        int version = _runtime.Navigation.Version;

        _runtime.Navigation.BakeSceneInBackground();
        Assert.True(_runtime.Navigation.IsBaking);
        Assert.False(_runtime.Navigation.IsBaked);
        // Kept before the switch, so that the wait below is for this worker even when the case
        // replaces or drops the pending bake.
        Task worker = _runtime.Navigation.PendingBake!;
        switch (then)
        {
            // This floor reaches ±2 while the scene's ground reaches ±5, so the point (4, 0, 4)
            // tells which of the two bakes is in use.
            case "overtaken by a bake": Bake(Levels.Floor(4f)); break;
            case "cleared": _runtime.Navigation.Clear(); break;
            case "scene changed": _runtime.Scenes.Load("Empty"); break;
        }
        // Generous: the worker is not timed here, only waited for.
        await worker.WaitAsync(TimeSpan.FromSeconds(60));
        // A finished worker changes nothing by itself; its result is taken up, or discarded,
        // during a frame.
        _runtime.Step(1f / 60f);

        Assert.False(_runtime.Navigation.IsBaking);
        WalkableGrid grid = _runtime.Navigation.Grid;
        switch (then)
        {
            case "alone":
                Assert.True(_runtime.Navigation.IsBaked);
                Assert.Equal(version + 1, _runtime.Navigation.Version);
                Assert.True(grid.IsWalkable(new Vector3(4f, 0f, 4f)));
                // BakeScene comes last because it replaces the data in use; grid was fetched
                // before it, so the two results can be compared.
                Assert.Equal(_runtime.Navigation.BakeScene().NodeCount, grid.NodeCount);
                break;
            case "overtaken by a bake":
                Assert.False(grid.IsWalkable(new Vector3(4f, 0f, 4f)));
                Assert.True(grid.IsWalkable(Vector3.Zero));
                break;
            default:
                Assert.False(_runtime.Navigation.IsBaked);
                Assert.Equal(0, grid.NodeCount);
                break;
        }
    }

    /// <summary>
    /// Stands in the scene as its ground: a scene bake calls AddTo to collect a slab whose top is
    /// at y = 0.
    /// </summary>
    private sealed class GroundSource : Engine.Scenes.Component, INavigationSource
    {
        public void AddTo(BakeInput input) => input.AddBox(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
    }
}
