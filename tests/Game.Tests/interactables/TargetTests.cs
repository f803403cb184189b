/*
 * Checks targets, whose hit starts a spark that burns along a rope and then activates them, and
 * the bridge that waits for its targets. Each test builds its mechanisms in a MechanismWorld, runs
 * a first frame or more, hits a target through its hitbox where needed, and compares positions and
 * flags at computed times. Hanging and Hit keep the set-up the same, and BeforeSpark is the delay
 * that burn times are counted from.
 */
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Game.audio;
using Game.content.interactables;
using Game.interactables;

namespace Game.Tests.interactables;

public class TargetTests
{
    private static readonly Vector3 Centre = new(0f, 2f, 0f);

    /// <summary>From the hit to the spark's start: the disc swells, shrinks away, and the spark appears.</summary>
    private const float BeforeSpark = 0.25f + 0.45f + 0.05f;

    /// <summary>
    /// The rope's tie point moves along with x, so targets hung side by side have ropes of equal
    /// length and burn alike.
    /// </summary>
    private static Target Hanging(Runtime runtime, Bridge? bridge = null, float x = 0f) =>
        TargetModel.Build(runtime, "Target", Centre + new Vector3(x, 0f, 0f), 0f, [new Vector3(x + 1.5f, 5f, 0f)], bridge: bridge);

    private static void Hit(Target target) => target.animScaler!.SceneObject.GetComponent<TargetHitbox>()!.TakeDamage(1);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_spark_burns_each_segment_of_the_rope_in_its_share_of_five_seconds_and_a_second_hit_changes_nothing(bool hitTwice)
    {
        var world = new MechanismWorld();
        Target target = Hanging(world.Runtime);
        world.Step();
        // Read before the hit, so the expected times rest on the rope as it hangs at the start.
        Vector3 join = target.lrPoint!.Position, tie = target.ropePoints[0].Position;
        float first = Vector3.Distance(Centre, join), second = Vector3.Distance(join, tie);
        // The whole rope takes 5 s whatever its length, shared out by distance: segments of 1 m
        // and 3 m would take 1.25 s and 3.75 s.
        float atJoin = BeforeSpark + 5f * first / (first + second), atTie = BeforeSpark + 5f;

        Hit(target);
        // -1 stands for not seen yet, so each moment is recorded only the first time it occurs.
        float t = 0f, reachedJoin = -1f, reachedTie = -1f, activatedAt = -1f;
        int ropeAfterFirstSegment = -1;
        // 8 s leave room after the expected activation at 5.8 s.
        while (t < 8f)
        {
            world.Step();
            t += MechanismWorld.Frame;
            // The window of half a frame to either side picks the frame nearest 2 s, when the
            // spark is already on the rope.
            if (hitTwice && MathF.Abs(t - 2f) < MechanismWorld.Frame * 0.5f) Hit(target);
            Vector3 spark = target.sparker!.Position;
            if (reachedJoin < 0f && Vector3.Distance(spark, join) < 0.001f) reachedJoin = t;
            // The burnt segment is gone once the spark has left the join behind.
            if (ropeAfterFirstSegment < 0 && reachedJoin > 0f && t > reachedJoin + 0.1f) ropeAfterFirstSegment = target.ropeLine!.PositionCount;
            if (reachedTie < 0f && Vector3.Distance(spark, tie) < 0.001f) reachedTie = t;
            if (activatedAt < 0f && target.activated) activatedAt = t;
        }

        // Moments are seen only at frame ends, so each may be off by a few frames.
        float slack = 2.5f * MechanismWorld.Frame;
        Assert.Equal(atJoin, reachedJoin, slack);
        Assert.Equal(atTie, reachedTie, slack);
        Assert.Equal(atTie + 0.05f, activatedAt, slack);
        // Two points are one segment: the part from the join to the tie.
        Assert.Equal(2, ropeAfterFirstSegment);
        Assert.False(target.ropeLine!.Enabled);
        Assert.False(target.animScaler!.SceneObject.ActiveSelf);
        Assert.False(target.sparker!.SceneObject.ActiveSelf);
        Assert.Empty(world.Runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void A_target_with_one_marker_hangs_still_without_its_tether_or_knot()
    {
        var world = new MechanismWorld();
        // The marker lies 2 m to the side of the disc. A single marker makes no path, so the disc
        // has to stay where it was built.
        Target target = TargetModel.Build(world.Runtime, "Target", Centre, 0f, [new Vector3(0f, 5f, 0f)], [new Vector3(2f, 2f, 0f)]);
        world.RunFor(3f);

        Assert.False(target.anchorLine!.Enabled);
        Assert.False(target.lineFuser!.ActiveSelf);
        Assert.Equal(Centre, target.animScaler!.Position);
    }

    [Fact]
    public void A_gliding_target_takes_its_time_for_the_way_from_first_to_last_marker_and_comes_back_at_the_same_speed()
    {
        var world = new MechanismWorld();
        Vector3[] markers = [new(-2f, 2f, 0f), new(1f, 2f, 0f), new(2f, 2f, 0f)];
        Target target = TargetModel.Build(world.Runtime, "Target", Centre, 0f, [new Vector3(0f, 5f, 0f)], markers);
        world.Step();
        Transform disc = target.animScaler!;
        // 4 m from the first marker to the last in 5 s: 0.8 m/s, so 3.75 s, 1.25 s, and 5 s for the 4 m back.
        (float At, Vector3 Where)[] path = [(3.75f, markers[1]), (5f, markers[2]), (7.5f, new Vector3(0f, 2f, 0f)), (10f, markers[0])];
        float clock = 0f;
        foreach ((float at, Vector3 where) in path)
        {
            world.RunFor(at - clock);
            clock = at;
            // The disc covers about 0.013 m a frame, so this allows roughly two frames of error.
            Assert.True(Vector3.Distance(where, disc.Position) < 0.03f, $"at {at} s the disc is at {disc.Position}, not {where}");
            // The tether's second point must match the disc exactly, which fails if the line is
            // updated before the disc moves.
            Assert.Equal(disc.Position, target.anchorLine!.GetPosition(1));
        }
        Assert.True(target.lineFuser!.ActiveSelf);
    }

    [Fact]
    public void A_bridge_without_targets_lowers_half_a_second_after_the_level_starts()
    {
        var world = new MechanismWorld();
        Bridge bridge = BridgeModel.Build(world.Runtime, "Bridge", Vector3.Zero, 0f, 4f, 2f, []);
        world.Step();
        Transform deck = bridge.Transform.GetChild(0);
        // The flag is set as soon as the lowering is decided, while the deck is still up, so it
        // does not tell whether the bridge can be crossed.
        Assert.True(bridge.bridgeLowered);

        // At 0.4 s the deck still stands at -70 degrees, at 0.6 s the fall can be heard, and by
        // 1.6 s the deck lies flat.
        world.RunFor(0.4f);
        Assert.True(Rotations.Angle(deck.LocalRotation, Rotations.Euler(-70f, 0f, 0f)) < 0.1f);
        world.RunFor(0.2f);
        Assert.True(MechanismWorld.Playing(bridge.GetComponent<AudioManager>()!, "BridgeFall"));
        world.RunFor(1f);
        Assert.True(Rotations.Angle(deck.LocalRotation, Quaternion.Identity) < 0.1f);
    }

    [Fact]
    public void A_bridge_lowers_only_after_the_last_of_its_targets_has_burned()
    {
        var world = new MechanismWorld();
        Bridge bridge = BridgeModel.Build(world.Runtime, "Bridge", new Vector3(0f, 0f, 5f), 0f, 4f, 2f, []);
        Target a = Hanging(world.Runtime, bridge, -3f), b = Hanging(world.Runtime, bridge, 3f);
        // The targets know the bridge from their building, but the bridge needs its list too, and
        // gets it before the first frame.
        bridge.targets = [a, b];
        world.Step();
        Transform deck = bridge.Transform.GetChild(0);

        Hit(a);
        world.RunFor(BeforeSpark + 5.5f);
        Assert.True(a.activated);
        Assert.False(bridge.bridgeLowered);
        // Hitting a burned target again must not count as the second one.
        Hit(a);

        Hit(b);
        // 5.65 s after the hit, just short of activation at 5.8 s; the next 0.3 s carry it past.
        world.RunFor(BeforeSpark + 4.9f);
        Assert.False(bridge.bridgeLowered);
        world.RunFor(0.3f);
        Assert.True(b.activated);
        Assert.True(bridge.bridgeLowered);
        world.RunFor(0.5f + 1.1f);
        Assert.True(Rotations.Angle(deck.LocalRotation, Quaternion.Identity) < 0.1f);
    }
}
