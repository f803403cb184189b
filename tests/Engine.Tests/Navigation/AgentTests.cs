/*
 * Walks navigation agents over small baked levels and checks that they arrive, stay on walkable
 * ground and keep to their speed, acceleration and stopping distance. A test usually bakes a
 * level, places an agent with NewAgent, sets a destination and steps the runtime, checking after
 * each frame or at the end. Without a bake there is no ground to stand on, so an agent made
 * earlier waits for one. The log belongs to the runtime, so warning counts cover the whole test.
 */
using Engine.Logging;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Scenes;

namespace Engine.Tests.Navigation;

public class AgentTests
{
    /// <summary>
    /// Sixty frames a second, so a loop bound such as 60 * 20 means 20 seconds.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly Runtime _runtime = new();

    private NavigationSystem Navigation => _runtime.Navigation;

    /// <summary>
    /// The position is set before the component is added, because adding it already puts the agent
    /// on the ground if there is some. The ramp test relies on this and reads the corrected height
    /// without a step in between.
    /// </summary>
    private NavigationAgent NewAgent(Vector3 at, Action<NavigationAgent>? configure = null)
    {
        SceneObject o = _runtime.CreateObject("Walker");
        o.Transform.Position = at;
        return o.AddComponent<NavigationAgent>(configure);
    }

    /// <summary>
    /// Zero velocity alone is not enough: an agent that has just been given a destination also
    /// stands still, and the walk loop would end before its first step.
    /// </summary>
    private bool Arrived(NavigationAgent agent) => !agent.PathPending && agent.Velocity == Vector3.Zero && agent.HasPath;

    [Fact]
    public void An_agent_walks_round_the_L_to_its_destination_on_walkable_ground_facing_where_it_goes()
    {
        Navigation.Bake(Levels.LShape());
        NavigationAgent agent = NewAgent(new Vector3(2f, 0f, 2f), a => a.AngularSpeed = 720f);
        var goal = new Vector3(-5f, 0f, -5f);
        Assert.True(agent.IsOnWalkableGround);
        Assert.True(agent.SetDestination(goal));

        float radius = Navigation.Settings.AgentRadius;
        int frames = 0;
        // The counter rises only when Arrived is false, so on arrival it equals the number of
        // steps taken. The cap of 20 s lies far above the 6.6 s or so that the last check allows.
        while (!Arrived(agent) && frames++ < 60 * 20)
        {
            _runtime.Step(Frame);
            Vector3 p = agent.Transform.Position;
            Assert.True(Navigation.Grid.IsWalkable(p), $"{p} after {frames} frames is off the walkable ground.");
            // The centre of the agent must keep its own radius away from the wall, with 1 cm of
            // slack. Being on a walkable point is a separate check.
            Assert.True(Levels.DistanceToRectangle(p, -2.1f, -2.1f, -1.9f, 6f) >= radius - 0.01f);
            Assert.True(agent.Velocity.Length() <= agent.Speed + 1e-3f);
            Vector3 flat = agent.Velocity with { Y = 0f };
            // The first half second is left out because the agent may still be turning from its
            // starting direction, and slow movement is left out because its direction says little.
            if (frames > 30 && flat.Length() > 1f)
                Assert.True(Vectors.Angle(agent.Transform.Forward, flat) < 30f, $"It faces {agent.Transform.Forward} while going {flat}.");
        }

        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.01f);
        Assert.Equal(0f, agent.RemainingDistance, 0.01f);
        // Round the wall's end, ~17.7 m at 3.5 m/s plus speeding up and braking.
        Assert.InRange(frames * Frame, 17.7f / agent.Speed, 17.7f / agent.Speed + 1.5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void An_agent_stops_within_its_stopping_distance_and_not_short_of_it(float stopping)
    {
        Navigation.Bake(Levels.Floor());
        NavigationAgent agent = NewAgent(new Vector3(-6f, 0f, 0f), a => a.StoppingDistance = stopping);
        var goal = new Vector3(6f, 0f, 0f);
        agent.SetDestination(goal);

        _runtime.RunFor(8f, Frame);

        float left = Vector3.Distance(agent.Transform.Position, goal);
        // The band is lopsided: up to 2 cm too close is accepted, but only 1 mm too far, so an
        // agent that stops short fails.
        Assert.InRange(left, stopping - 0.02f, stopping + 0.001f);
        Assert.True(agent.RemainingDistance <= stopping + 0.001f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Speed_rises_and_falls_within_the_acceleration_and_stopping_brakes_and_holds()
    {
        Navigation.Bake(Levels.Floor());
        // At 5 m/s² the agent needs 0.8 s to reach 4 m/s, so the 60 frames below include both the
        // rise and steady walking.
        NavigationAgent agent = NewAgent(new Vector3(-8f, 0f, 0f), a => { a.Speed = 4f; a.Acceleration = 5f; });
        agent.SetDestination(new Vector3(8f, 0f, 0f));

        float last = 0f;
        for (int i = 0; i < 60; i++)
        {
            _runtime.Step(Frame);
            float speed = agent.Velocity.Length();
            // One frame may add at most 5 / 60, about 0.083 m/s, plus a little for rounding.
            Assert.True(speed - last <= agent.Acceleration * Frame + 1e-3f, $"Speed jumped from {last} to {speed}.");
            last = speed;
        }
        Assert.Equal(4f, last, 0.01f);

        // Braking from 4 m/s at 5 m/s² takes 0.8 s, which fits in the second given. The further
        // half second shows that the agent does not creep.
        agent.IsStopped = true;
        _runtime.RunFor(1f, Frame);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Vector3 held = agent.Transform.Position;
        _runtime.RunFor(0.5f, Frame);
        Assert.Equal(held, agent.Transform.Position);

        // No destination is set again: the stop must have kept the old one.
        agent.IsStopped = false;
        Assert.True(_runtime.RunUntil(() => Vector3.Distance(agent.Transform.Position, new Vector3(8f, 0f, 0f)) < 0.01f, 10f, Frame));
    }

    [Fact]
    public void A_warp_off_the_walkable_data_leaves_the_agent_off_it_until_it_is_warped_back()
    {
        // A door of width 0 leaves the wall closed. Its top is used below as a place that exists
        // but is not walkable.
        Navigation.Bake(Levels.WallWithDoor(0f));
        NavigationAgent agent = NewAgent(new Vector3(0f, 0f, -5f));
        agent.SetDestination(new Vector3(0f, 0f, -8f));

        // A warp that returns false still moves the object; it only fails to find ground there.
        Assert.False(agent.Warp(new Vector3(40f, 0f, 0f)));
        Assert.False(agent.IsOnWalkableGround);
        Assert.Equal(new Vector3(40f, 0f, 0f), agent.Transform.Position);
        Assert.False(agent.Warp(new Vector3(0f, Levels.WallHeight, 0f)));
        Assert.False(agent.IsOnWalkableGround);
        Assert.False(agent.SetDestination(new Vector3(0f, 0f, -8f)));
        Assert.False(agent.SetDestination(new Vector3(0f, 0f, -7f)));
        // Two failed warps and two refused destinations leave a single warning in total.
        Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
        _runtime.RunFor(0.5f, Frame);
        Assert.Equal(new Vector3(0f, Levels.WallHeight, 0f), agent.Transform.Position);

        // Half a metre up and a little aside of the floor still lands on it.
        Assert.True(agent.Warp(new Vector3(3f, 0.5f, 5f)));
        Assert.True(agent.IsOnWalkableGround);
        Assert.Equal(new Vector3(3f, 0f, 5f), agent.Transform.Position);
        // The destination given before the first warp is dropped and not taken up again on return.
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Moving_the_object_by_hand_puts_the_agent_where_it_was_put_or_off_the_data()
    {
        Navigation.Bake(Levels.Floor());
        NavigationAgent agent = NewAgent(new Vector3(0f, 0f, 0f));
        var goal = new Vector3(5f, 0f, 5f);
        agent.SetDestination(goal);
        _runtime.RunFor(0.5f, Frame);

        agent.Transform.Position = new Vector3(-6f, 0.3f, 2f);
        // The step notices that the object was moved and sets it down on the floor, from 0.3 to 0.
        // The walk then goes on to the old goal without a new SetDestination.
        _runtime.Step(Frame);
        Assert.True(agent.IsOnWalkableGround);
        Assert.Equal(0f, agent.Transform.Position.Y, 1e-4f);
        Assert.True(_runtime.RunUntil(() => Vector3.Distance(agent.Transform.Position, goal) < 0.01f, 10f, Frame));

        agent.Transform.Position = new Vector3(0f, -20f, 0f);
        // Read before any step, so the property itself must notice the move. The agent must then
        // leave the object where it was put.
        Assert.False(agent.IsOnWalkableGround);
        _runtime.RunFor(0.2f, Frame);
        Assert.Equal(new Vector3(0f, -20f, 0f), agent.Transform.Position);
    }

    [Fact]
    public void A_destination_set_every_frame_is_planned_once_while_it_barely_moves_and_is_still_reached()
    {
        Navigation.Bake(Levels.LShape());
        NavigationAgent agent = NewAgent(new Vector3(2f, 0f, 2f));
        // Read before the first destination, so the final check counts the searches of this walk
        // alone.
        int searches = Navigation.Finder.Searches;

        // The target creeps 1 mm a frame: every frame sets it, no frame needs a new search.
        var goal = new Vector3(-5f, 0f, -5f);
        bool reached = false;
        for (int i = 0; i < 60 * 15 && !reached; i++)
        {
            goal.X -= 0.001f;
            agent.SetDestination(goal);
            _runtime.Step(Frame);
            // The goal creeps 6 cm a second without a new search, so the agent must follow the
            // small shift by other means. Ending within 2 cm of the current goal proves it does
            // not stop at the old one.
            reached = Vector3.Distance(agent.Transform.Position, goal) < 0.02f;
        }

        Assert.True(reached);
        Assert.Equal(searches + 1, Navigation.Finder.Searches);
    }

    [Fact]
    public void An_agent_chasing_a_target_that_runs_through_the_door_and_round_catches_up_with_it()
    {
        Navigation.Bake(Levels.WallWithDoor(2f, doorX: 4f));
        NavigationAgent agent = NewAgent(new Vector3(-6f, 0f, -6f), a => a.StoppingDistance = 0.5f);

        // The target walks a loop through the door at 1.5 m/s, half the chaser's speed, then waits.
        Vector3[] route = [new(-6f, 0f, 6f), new(4f, 0f, 6f), new(4f, 0f, -6f), new(8f, 0f, -6f)];
        Vector3 target = new(-6f, 0f, 4f);
        int leg = 0;
        float closest = float.PositiveInfinity;
        // The route is 2 + 10 + 12 + 4 = 28 m, about 18.7 s at 1.5 m/s. The rest of the 30 s is
        // left for the agent to catch up and settle.
        for (int i = 0; i < 60 * 30; i++)
        {
            if (leg < route.Length)
            {
                target = Vectors.MoveTowards(target, route[leg], 1.5f * Frame);
                // Exact comparison works because MoveTowards ends on the target point itself when
                // it is within reach.
                if (target == route[leg]) leg++;
            }
            agent.SetDestination(target);
            _runtime.Step(Frame);
            Assert.True(Navigation.Grid.IsWalkable(agent.Transform.Position));
            // Counted only once the target has finished its route, so a chance meeting on the way
            // does not pass for catching up.
            if (leg == route.Length) closest = MathF.Min(closest, Vector3.Distance(agent.Transform.Position, target));
        }

        Assert.InRange(Vector3.Distance(agent.Transform.Position, target), 0.45f, 0.51f);
        Assert.True(closest < 0.51f);
    }

    [Fact]
    public void Without_a_way_to_the_destination_the_agent_stays_and_warns_once()
    {
        Navigation.Bake(Levels.WallWithDoor(0f));
        NavigationAgent agent = NewAgent(new Vector3(0f, 0f, -5f));
        Vector3 start = agent.Transform.Position;

        // Each frame asks for another point behind the closed wall, from Z 5 to 7.9. The one
        // warning names the first of them, so a moving target does not fill the log.
        for (int i = 0; i < 30; i++)
        {
            agent.SetDestination(new Vector3(0f, 0f, 5f + i * 0.1f));
            _runtime.Step(Frame);
        }

        Assert.Equal(start, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(["The navigation agent on \"Walker\" has no way to (0, 0, 5); it stays where it is."],
            _runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void A_destination_on_an_obstacle_leads_to_the_nearest_walkable_point_beside_it()
    {
        Navigation.Bake(Levels.Floor().Block(2f, -1f, 4f, 1f, 1f, NavSurface.Obstacle));
        NavigationAgent agent = NewAgent(new Vector3(-5f, 0f, 0f));
        // The point lies inside the block, 0.5 m from its side at X 2 and further from the other
        // three. The agent should end beside that side, 0.4 m clear of it at X 1.6.
        agent.SetDestination(new Vector3(2.5f, 1f, 0.2f));

        _runtime.RunFor(6f, Frame);

        Assert.Equal(new Vector3(2f - 0.4f, 0f, 0.2f), agent.Transform.Position, new Vector3Comparer(0.01f));
    }

    /// <summary>
    /// The last two rows use long frames: at 5 m/s a frame of 0.33 s covers 1.65 m, several times
    /// the radius.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f / 60f)]
    [InlineData(0.6f, 1f / 60f)]
    [InlineData(0.25f, 0.2f)]
    [InlineData(0.3f, 0.33f)]
    public void Through_rooms_and_doors_agents_reach_random_destinations_one_after_another_and_never_leave_the_ground(float radius, float frame)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            // Each seed gets its own runtime, so its grid, agent and log are free of earlier
            // rounds.
            var runtime = new Runtime();
            WalkableGrid grid = runtime.Navigation.Bake(Levels.Rooms(), new BakeSettings { AgentRadius = radius });
            SceneObject o = runtime.CreateObject("Walker");
            o.Transform.Position = new Vector3(-10f, 0f, -10f);
            NavigationAgent agent = o.AddComponent<NavigationAgent>(a => a.Speed = 5f);
            // A fixed seed makes the trips repeatable, and the failure messages name the seed and
            // trip to run again.
            var random = new Random(seed);
            for (int trip = 0; trip < 8; trip++)
            {
                var goal = new Vector3(random.NextSingle() * 22f - 11f, 0f, random.NextSingle() * 22f - 11f);
                bool reached = false;
                for (int i = 0; i < 20f / frame && !reached; i++)
                {
                    // Every other trip chases a point that drifts as it is set again every frame.
                    Vector3 drift = trip % 2 == 1 ? new Vector3(MathF.Sin(i * frame), 0f, MathF.Cos(i * frame)) * 0.5f : Vector3.Zero;
                    agent.SetDestination(goal + drift);
                    runtime.Step(frame);
                    Assert.True(grid.IsWalkable(agent.Transform.Position), $"Seed {seed}, trip {trip}: {agent.Transform.Position} is off the ground.");
                    // Goals are drawn without asking whether they are walkable, so arrival is
                    // judged by the distance left on the path and not by the distance to the goal.
                    reached = agent.HasPath && agent.RemainingDistance < 0.6f;
                }
                Assert.True(reached, $"Seed {seed}, trip {trip} to {goal} ended at {agent.Transform.Position}.");
            }
            Assert.Empty(runtime.Log.TextsOf(LogLevel.Warning));
        }
    }

    [Fact]
    public void Long_frames_never_carry_the_agent_through_a_wall()
    {
        Navigation.Bake(Levels.LShape());
        // At 12 m/s a frame of 0.3 s covers 3.6 m, far more than the thickness of the wall, so
        // looking only at the end point of a move would let the agent jump across.
        NavigationAgent agent = NewAgent(new Vector3(2f, 0f, 2f), a => { a.Speed = 12f; a.Acceleration = 100f; });
        agent.SetDestination(new Vector3(-5f, 0f, -5f));

        for (int i = 0; i < 40; i++)
        {
            _runtime.Step(0.3f);
            Assert.True(Navigation.Grid.IsWalkable(agent.Transform.Position));
        }
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(-5f, 0f, -5f)) < 0.01f);
    }

    [Fact]
    public void A_rebake_mid_walk_replans_round_what_was_added_and_walks_down_a_ramp_from_an_upper_floor()
    {
        BakeInput input = Levels.Floor(30f).Ramp(0f, 0f, 6f, 25f);
        // The ramp is 6 m long and climbs at 25 degrees, so it ends about 2.8 m up. The box below
        // is centred 0.1 m lower with a height of 0.2 m, which puts its upper face level with that
        // end.
        float top = 6f * MathF.Tan(25f * MathF.PI / 180f);
        input.AddBox(new Vector3(0f, top - 0.1f, 10f), new Vector3(8f, 0.2f, 8f));
        Navigation.Bake(input, new BakeSettings { StepHeight = 0.3f });
        NavigationAgent agent = NewAgent(new Vector3(2f, top, 12f), a => a.BaseOffset = 1f);
        Assert.Equal(top + 1f, agent.Transform.Position.Y, 0.02f);
        var goal = new Vector3(-6f, 0f, -6f);
        agent.SetDestination(goal);
        _runtime.RunFor(1f, Frame);

        // A crate lands at the foot of the ramp, across the straight way down.
        input.Block(-1.5f, -3f, 1.5f, -1.5f, 1f, NavSurface.Obstacle);
        // Rebake takes no argument, so the crate goes into the same input that Bake was given. The
        // agent gets no new destination either and must plan again for the one it has.
        Navigation.Rebake();
        // The goal is raised by 1 m because BaseOffset holds the object that far above the ground.
        Assert.True(_runtime.RunUntil(() => Vector3.Distance(agent.Transform.Position, goal + Vectors.Up) < 0.01f, 20f, Frame));
        Assert.False(_runtime.Log.TextsOf(LogLevel.Warning).Any());
    }

    [Fact]
    public void An_agent_waits_off_the_data_until_a_bake_puts_it_on_and_disabling_it_halts_it()
    {
        NavigationAgent agent = NewAgent(new Vector3(1f, 0.2f, 1f));
        Assert.False(agent.IsOnWalkableGround);

        Navigation.Bake(Levels.Floor());
        // The bake itself puts the waiting agent on the ground, lowering it from 0.2 to 0, with no
        // step in between.
        Assert.True(agent.IsOnWalkableGround);
        Assert.Equal(new Vector3(1f, 0f, 1f), agent.Transform.Position);
        agent.SetDestination(new Vector3(8f, 0f, 1f));
        _runtime.RunFor(0.5f, Frame);

        // The agent is in the middle of its walk here, so holding still afterwards is the effect
        // of disabling it. It also leaves the count of agents.
        agent.Enabled = false;
        Vector3 at = agent.Transform.Position;
        _runtime.RunFor(0.5f, Frame);
        Assert.Equal(at, agent.Transform.Position);
        Assert.Equal(0, Navigation.AgentCount);
    }

    /// <summary>
    /// Lets Assert.Equal accept points within the tolerance. The hash is constant because equal
    /// items must have equal hashes, and no hash of the coordinates could promise that for points
    /// that are merely close.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
