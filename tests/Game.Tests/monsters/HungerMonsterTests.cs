/*
 * Checks the hungry monster's round of walk points, its hunt, its killing touch, its return to the
 * first point and its sitting down once fed. Awake builds it beside the first of three points and
 * enables it after the bake, and most tests start from there; the arrival test uses a bare
 * HungerMonster and calls SearchWalkPoint itself. walkPointSet drops on arrival and rises again
 * when the pause ends, while walkPointIndex names the current point. A kill shows in Record and
 * Panel.
 */
using Engine.Animation;
using Engine.Navigation;
using Engine.Scenes;
using Game.content.monsters;
using Game.monsters;

namespace Game.Tests.monsters;

public class HungerMonsterTests
{
    /// <summary>
    /// Three corners of a 12 by 12 square. Their order is the order of the visits the tests expect.
    /// </summary>
    private static readonly Vector3[] Points = [new(6f, 0f, 6f), new(-6f, 0f, 6f), new(-6f, 0f, -6f)];

    /// <summary>The level's hungry monster beside its first walk point, awake, on baked walkable data.</summary>
    private static (MonsterWorld World, HungerMonster Monster, Transform[] Points) Awake(Vector3? playerAt = null)
    {
        var world = new MonsterWorld(playerAt);
        var points = new Transform[Points.Length];
        for (int i = 0; i < points.Length; i++) points[i] = HungerMonsterBuilder.WalkPoint(world.Runtime, "WalkPoint" + i, Points[i]);
        // 1.5 from the first point is already within the arrival distance of 2.5, so the round
        // begins with a pause there, not a long walk.
        HungerMonster monster = HungerMonsterBuilder.Build(world.Runtime, Points[0] + new Vector3(1.5f, 0f, 0f), 180f, points, world.Panel.SceneObject);
        world.Step();
        world.Bake();
        monster.Enabled = true;
        world.Step();
        return (world, monster, points);
    }

    private static bool Bool(HungerMonster monster, string name) => monster.GetComponent<AnimationController>()!.GetBool(name);

    /// <summary>
    /// The limit itself counts as reached: 2.5 passes and 2.51 does not.
    /// </summary>
    [Theory]
    [InlineData(2.4f, true)]
    [InlineData(2.5f, true)]
    [InlineData(2.51f, false)]
    public void A_walk_point_counts_as_reached_at_2_5_or_nearer(float distance, bool reached)
    {
        var world = new MonsterWorld();
        SceneObject point = world.Runtime.CreateObject("WalkPoint");
        point.Transform.Position = new Vector3(10f + distance, 0f, 10f);
        SceneObject body = world.Runtime.CreateObject("Monster");
        body.Transform.Position = new Vector3(10f, 0f, 10f);
        HungerMonster monster = body.AddComponent<HungerMonster>(h => h.walkpoints = [point.Transform]);
        world.Step();
        monster.SearchWalkPoint();
        world.Step();

        Assert.Equal(!reached, monster.walkPointSet);
        // Arriving clears walkPointSet and leaves a delayed IterateWalakPointIndex call pending,
        // which is the pause before the next point.
        Assert.Equal(reached, monster.IsCallPending(nameof(HungerMonster.IterateWalakPointIndex)));
    }

    [Fact]
    public void It_visits_its_three_walk_points_in_order_pausing_at_each_then_hunts_the_player()
    {
        (MonsterWorld world, HungerMonster monster, Transform[] points) = Awake(playerAt: new Vector3(0f, 0f, -15f));
        var arrivals = new List<(int Index, double Time, float Distance)>();
        var rearmed = new List<double>();
        bool wasSet = monster.walkPointSet;
        // RunUntil evaluates this before each step, so it also samples every frame. Comparing
        // walkPointSet with its last value catches the drop at an arrival and the rise when the
        // next point is armed. The index is read at the drop, while it still names the point just
        // reached.
        bool hunting = world.RunUntil(() =>
        {
            if (wasSet && !monster.walkPointSet)
                arrivals.Add((monster.walkPointIndex, world.Runtime.Clock.Time, Vector3.Distance(monster.Transform.Position, points[monster.walkPointIndex].Position)));
            if (!wasSet && monster.walkPointSet) rearmed.Add(world.Runtime.Clock.Time);
            wasSet = monster.walkPointSet;
            // The player field is filled in when the hunt begins, which ends the run.
            return monster.player is not null;
        }, 120f);

        Assert.True(hunting, "the monster never hunted");
        Assert.Equal([0, 1, 2], arrivals.Select(a => a.Index));
        Assert.All(arrivals, a => Assert.InRange(a.Distance, 0f, HungerMonster.ArrivalDistance));
        // Each pause ends 5 s after the arrival, when the next point is armed.
        Assert.Equal(3, rearmed.Count);
        // Both times are seen only at whole frames of 0.02 s, so the window allows one and a half
        // frames either way.
        for (int i = 0; i < 3; i++) Assert.InRange(rearmed[i] - arrivals[i].Time, 4.97, 5.03);

        NavigationAgent agent = monster.agent!;
        world.RunFor(1f);
        // One past the last of the three points: while hunting, the index no longer names a walk
        // point.
        Assert.Equal(3, monster.walkPointIndex);
        Assert.True(Vector3.Distance(agent.Destination, world.Player.Transform.Position) < 1f);
        float before = Vector3.Distance(monster.Transform.Position, world.Player.Transform.Position);
        world.RunFor(2f);
        // Closing by more than 2 in two seconds means gaining over 1 metre a second on a player
        // who stands still.
        Assert.True(Vector3.Distance(monster.Transform.Position, world.Player.Transform.Position) < before - 2f, "the monster does not close in");
        Assert.True(Bool(monster, "isWalk"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Touching_the_player_kills_even_one_already_dead_and_sends_the_monster_back_to_its_first_point(bool alreadyDead)
    {
        (MonsterWorld world, HungerMonster monster, Transform[] points) = Awake();
        world.RunFor(1f);
        world.Record.isDie = alreadyDead;
        // Set to another number first, so the 3 expected below must have been written by the
        // touch.
        world.Panel.roomNum = 2;
        world.MovePlayer(monster.Transform.Position + new Vector3(0f, 0f, 1f));
        world.Step(2);

        Assert.True(world.Record.isDie);
        Assert.True(world.Panel.SceneObject.ActiveSelf);
        Assert.Equal(3, world.Panel.roomNum);
        Assert.Equal(0, monster.walkPointIndex);
        Assert.True(Vector3.Distance(monster.Transform.Position, points[0].Position) < 0.3f);
        Assert.True(Bool(monster, "isAttack"));
        Assert.True(Bool(monster, "isIdle"));
        Assert.False(Bool(monster, "isWalk"));
    }

    [Fact]
    public void Only_the_player_is_killed_by_a_touch()
    {
        (MonsterWorld world, HungerMonster monster, _) = Awake();
        SceneObject crate = world.Runtime.CreateObject("Crate");
        crate.AddComponent<Engine.Physics.RigidBody>();
        crate.AddComponent<Engine.Physics.BoxCollider>(b => b.Size = Vector3.One);
        // One unit away in z, as the player is in the touch test. The crate has a body and a
        // collider but not the "Player" tag or layer.
        crate.Transform.Position = monster.Transform.Position + new Vector3(0f, 1f, 1f);
        world.Step(3);

        Assert.False(world.Record.isDie);
        Assert.False(world.Panel.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_monster_knocked_off_the_walkable_data_comes_back_to_its_first_point_only_with_isRevive(bool isRevive)
    {
        (MonsterWorld world, HungerMonster monster, Transform[] points) = Awake();
        monster.isRevive = isRevive;
        // The floor reaches only 20 from the middle in x and z, so this point is far off the baked
        // data.
        var off = new Vector3(60f, 0f, 60f);
        monster.Transform.Position = off;
        world.Step(2);

        if (isRevive)
        {
            Assert.True(monster.agent!.IsOnWalkableGround);
            Assert.True(Vector3.Distance(monster.Transform.Position, points[0].Position) < 0.3f);
            Assert.Equal(0, monster.walkPointIndex);
        }
        else
        {
            Assert.False(monster.agent!.IsOnWalkableGround);
            Assert.Equal(off, monster.Transform.Position);
        }
    }

    [Fact]
    public void A_fed_monster_sits_where_it_is_and_its_touch_no_longer_kills()
    {
        (MonsterWorld world, HungerMonster monster, _) = Awake(playerAt: new Vector3(0f, 0f, -15f));
        // Twelve seconds go past the first five-second pause, so the monster has already set out
        // again when it is fed.
        world.RunFor(12f);
        monster.isHanger = false;
        // It brakes to a halt first.
        world.RunFor(1.5f);
        // Taken after the braking, so the check below measures only movement after it has settled.
        Vector3 sat = monster.Transform.Position;
        // Longer than a pause at a walk point, so a call still pending from the round would have
        // moved it by now.
        world.RunFor(12f);
        // The same offset that kills in the touch test, so only the feeding makes the difference.
        world.MovePlayer(monster.Transform.Position + new Vector3(0f, 0f, 1f));
        world.Step(3);

        Assert.True(Vector3.Distance(sat, monster.Transform.Position) < 0.2f);
        Assert.True(Bool(monster, "isSit"));
        Assert.False(Bool(monster, "isWalk"));
        Assert.False(world.Record.isDie);
    }
}
