/*
 * Checks the enter, stay and exit events of trigger colliders for character movers, rigid bodies
 * and moved volumes. PhysicsLog components on either side record the events as text, and the tests
 * compare those lists after a known number of steps. Overlaps are settled once per physics step,
 * so changes made between two steps show up only through the state the next step finds. Shape
 * condenses a long log into its order of events and the number of stays.
 */
using Engine.Physics;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>Moves the mover by a fixed step after every frame's updates, as the game's controller does.</summary>
    public sealed class Walker : Behaviour
    {
        /// <summary>
        /// The displacement for one frame in metres, not a speed; it is not scaled by time.
        /// </summary>
        public Vector3 Step;

        protected internal override void OnLateFrame() => GetComponent<CharacterMover>()!.Move(Step);
    }

    /// <summary>
    /// Keeps only events about one named object, drops the mover's "Hit" entries, and returns the
    /// kinds of event in order of first appearance with the number of stays. Entered Zone, Staying
    /// Zone, Staying Zone, Exited Zone gives the pattern "Entered Zone, Staying Zone, Exited Zone"
    /// and 2.
    /// </summary>
    private static (string Pattern, int Stays) Shape(PhysicsLog log, string other)
    {
        List<string> events = log.Events.Where(e => e.EndsWith(" " + other) && !e.StartsWith("Hit ")).ToList();
        return (string.Join(", ", events.Distinct()), events.Count(e => e == "Staying " + other));
    }

    [Fact]
    public void A_mover_walking_through_enters_stays_every_step_and_exits_once()
    {
        var rt = new Runtime();
        World.Floor(rt);
        SceneObject zone = World.Box(rt, "Zone", new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 2f), trigger: true);
        PhysicsLog zoneLog = zone.AddComponent<PhysicsLog>();
        CharacterMover mover = World.Mover(rt, new Vector3(0f, 0.01f, 0f));
        PhysicsLog moverLog = mover.SceneObject.AddComponent<PhysicsLog>();
        // The small downward part keeps the mover on the floor while it walks.
        mover.SceneObject.AddComponent<Walker>(w => w.Step = new Vector3(0.05f, -0.01f, 0f));

        // 80 frames of 0.05 carry the mover 4 m, well past x = 2.8 where the overlap ends.
        rt.Steps(80);

        // The capsule (radius 0.3) overlaps the zone (x 1.5 … 2.5) while its centre is from 1.2 to 2.8: 33 steps of 0.05.
        Assert.Equal(("Entered Player, Staying Player, Exited Player", 32), Shape(zoneLog, "Player"));
        // Of the 33 overlapping steps the first is the enter and the other 32 are stays, and both
        // sides hear the same.
        Assert.Equal(("Entered Zone, Staying Zone, Exited Zone", 32), Shape(moverLog, "Zone"));
        // The pattern alone does not show where events lie, so the ends of the log are checked
        // too: nothing may follow the exit.
        Assert.Equal("Entered Player", zoneLog.Events[0]);
        Assert.Equal("Exited Player", zoneLog.Events[^1]);
    }

    [Fact]
    public void A_falling_body_passes_through_a_trigger_and_a_resting_one_keeps_staying()
    {
        var rt = new Runtime();
        World.Floor(rt);
        PhysicsLog high = World.Box(rt, "High", new Vector3(0f, 3f, 0f), new Vector3(2f, 1f, 2f), trigger: true).AddComponent<PhysicsLog>();
        PhysicsLog low = World.Box(rt, "Low", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true).AddComponent<PhysicsLog>();
        (SceneObject crate, RigidBody body) = World.Crate(rt, "Crate", new Vector3(0f, 5f, 0f), size: 0.5f);

        // Long enough for the crate to fall through High, which spans y 2.5 to 3.5, land inside
        // Low, which spans 0 to 1, and fall asleep there.
        rt.Steps(300);

        Assert.True(body.IsSleeping);
        Assert.Equal(0.25f, crate.Transform.Position.Y, 0.02f);
        Assert.Equal("Entered Crate, Staying Crate, Exited Crate", string.Join(", ", high.Events.Distinct()));
        Assert.Equal("Exited Crate", high.Events[^1]);
        Assert.Equal("Entered Crate", low.Events[0]);
        Assert.Equal("Staying Crate", low.Events[^1]);
        Assert.Single(low.Events, e => e == "Entered Crate");
        // Falling asleep does not count as leaving, although the body no longer moves.
        Assert.DoesNotContain("Exited Crate", low.Events);
    }

    [Fact]
    public void A_moving_trigger_volume_meets_what_moves_and_ignores_the_fixed_level()
    {
        var rt = new Runtime();
        World.Floor(rt);
        World.Box(rt, "Pillar", new Vector3(4f, 1f, 0f), new Vector3(0.5f, 2f, 0.5f));
        World.Crate(rt, "Crate", new Vector3(2f, 0.5f, 0f));
        SceneObject volume = World.Box(rt, "Volume", new Vector3(-2f, 1f, 0f), new Vector3(1f, 1f, 1f), trigger: true);
        PhysicsLog log = volume.AddComponent<PhysicsLog>();
        rt.Steps(100);
        // The volume has not moved yet and stands clear of the crate; its overlap height of 0.5 to
        // 1.5 is above the floor.
        Assert.Empty(log.Events);

        // The path crosses the crate at x = 2 and then the pillar at x = 4. The 120 frames outlast
        // the 2 s move, so the volume ends clear of both at x = 6.
        rt.Tweens.Move(volume.Transform, new Vector3(6f, 1f, 0f), 2f);
        rt.Steps(120);

        Assert.Equal("Entered Crate, Staying Crate, Exited Crate", string.Join(", ", log.Events.Distinct()));
        // Moving its transform is enough to make a collider without a body count as not static,
        // which is why it can meet other things.
        Assert.False(volume.GetComponent<Collider>()!.IsStatic);
    }

    /// <summary>
    /// Disabling only a collider leaves both logs running, so both hear the exit. A deactivated or
    /// destroyed object no longer hears anything, hence the empty texts. Destroying at the end of
    /// the frame lets one more step run with the overlap intact, so both sides hear one more stay
    /// before the zone alone hears the exit.
    /// </summary>
    public static TheoryData<string, string, string> GoneInside => new()
    {
        // what happens to the mover while it stands in the zone, what the zone then hears, what the mover's own log hears
        { "mover collider disabled", "Exited Player", "Exited Zone" },
        { "mover object deactivated", "Exited Player", "" },
        { "mover object destroyed at once", "Exited Player", "" },
        { "mover object destroyed at the end of the frame", "Staying Player, Exited Player", "Staying Zone" },
        { "zone collider disabled", "Exited Player", "Exited Zone" },
        { "zone object destroyed", "", "Exited Zone" },
    };

    /// <summary>
    /// A collider that leaves the world while inside a trigger ends its overlaps: on the next physics
    /// step each side that still runs is told it exited, once. Re-enabling enters again.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoneInside))]
    public void A_collider_gone_while_inside_a_trigger_produces_one_exit(string what, string zoneHears, string moverHears)
    {
        var rt = new Runtime();
        SceneObject zone = World.Box(rt, "Zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        PhysicsLog zoneLog = zone.AddComponent<PhysicsLog>();
        CharacterMover mover = World.Mover(rt, Vector3.Zero);
        PhysicsLog moverLog = mover.SceneObject.AddComponent<PhysicsLog>();
        // These steps bring the mover inside and let the overlap begin; clearing the logs leaves
        // only what follows from the change below.
        rt.Steps(3);
        zoneLog.Events.Clear();
        moverLog.Events.Clear();

        // The texts must match the first column of GoneInside exactly. An unmatched one changes
        // nothing, and the mover then goes on staying.
        switch (what)
        {
            case "mover collider disabled": mover.Enabled = false; break;
            case "mover object deactivated": mover.SceneObject.SetActive(false); break;
            case "mover object destroyed at once": mover.SceneObject.DestroyNow(); break;
            case "mover object destroyed at the end of the frame": mover.SceneObject.Destroy(); break;
            case "zone collider disabled": zone.GetComponent<Collider>()!.Enabled = false; break;
            case "zone object destroyed": zone.DestroyNow(); break;
        }
        // Several steps, not one, so that a repeated exit would appear in the joined text.
        rt.Steps(5);

        Assert.Equal(zoneHears, string.Join(", ", zoneLog.Events));
        Assert.Equal(moverHears, string.Join(", ", moverLog.Events));
    }

    [Fact]
    public void Disabling_and_re_enabling_within_one_frame_changes_nothing_and_across_steps_enters_again()
    {
        var rt = new Runtime();
        World.Box(rt, "Zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        CharacterMover mover = World.Mover(rt, Vector3.Zero);
        PhysicsLog log = mover.SceneObject.AddComponent<PhysicsLog>();
        // The first step gives the enter and the second the first stay.
        rt.Steps(2);

        mover.Enabled = false;
        mover.Enabled = true;
        // The step finds the mover enabled as before and reports a plain stay. In the lines that
        // follow a step runs between switching off and on, so the overlap ends and a new one
        // begins.
        rt.Steps(1);
        mover.Enabled = false;
        rt.Steps(1);
        mover.Enabled = true;
        rt.Steps(1);

        Assert.Equal("Entered Zone, Staying Zone, Staying Zone, Exited Zone, Entered Zone", string.Join(", ", log.Events));
    }

    [Fact]
    public void The_body_object_hears_about_colliders_on_its_children()
    {
        var rt = new Runtime();
        World.Box(rt, "Zone", new Vector3(0f, 0f, 0f), new Vector3(4f, 4f, 4f), trigger: true);
        SceneObject cart = rt.CreateObject("Cart");
        cart.Transform.Position = new Vector3(0f, 10f, 0f);
        SceneObject wheel = rt.CreateObject("Wheel", cart.Transform);
        wheel.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // The wheel is the cart's only collider, so what the cart hears can only come through the
        // body.
        wheel.AddComponent<SphereCollider>(s => s.Radius = 0.25f);
        RigidBody body = cart.AddComponent<RigidBody>(b => b.UseGravity = false);
        PhysicsLog cartLog = cart.AddComponent<PhysicsLog>();
        PhysicsLog wheelLog = wheel.AddComponent<PhysicsLog>();

        Assert.Same(body, wheel.GetComponent<Collider>()!.AttachedBody);
        // This puts the wheel's centre at y = 0.5, inside the zone that reaches up to 2. At y = 10
        // the cart was well clear of it.
        cart.Transform.Position = new Vector3(0f, 1f, 0f);
        rt.Steps(1);

        // The object with the body and the one with the collider each hear the enter once.
        Assert.Equal(["Entered Zone"], cartLog.Events);
        Assert.Equal(["Entered Zone"], wheelLog.Events);
    }

    [Fact]
    public void Two_fixed_triggers_and_a_fixed_wall_in_a_trigger_report_nothing()
    {
        // All three boxes overlap around the origin, but none has a body or moves, so no pair is
        // reported.
        var rt = new Runtime();
        PhysicsLog a = World.Box(rt, "A", Vector3.Zero, new Vector3(2f), trigger: true).AddComponent<PhysicsLog>();
        PhysicsLog b = World.Box(rt, "B", new Vector3(0.5f, 0f, 0f), new Vector3(2f), trigger: true).AddComponent<PhysicsLog>();
        PhysicsLog wall = World.Box(rt, "Wall", Vector3.Zero, new Vector3(1f)).AddComponent<PhysicsLog>();

        rt.Steps(5);

        Assert.Empty(a.Events);
        Assert.Empty(b.Events);
        Assert.Empty(wall.Events);
    }

    [Fact]
    public void A_trigger_does_not_stop_bodies()
    {
        var rt = new Runtime();
        World.Box(rt, "Net", new Vector3(0f, 2f, 0f), new Vector3(4f, 0.2f, 4f), trigger: true);
        (SceneObject crate, _) = World.Crate(rt, "Crate", new Vector3(0f, 4f, 0f), size: 0.5f);

        // With no floor in the scene the crate falls about 7 m in 1.2 s unless the net at y = 2
        // holds it.
        rt.Steps(60);

        Assert.True(crate.Transform.Position.Y < 0f);
    }

    [Fact]
    public void An_exception_in_a_trigger_hook_is_logged_and_the_others_still_hear()
    {
        var rt = new Runtime();
        SceneObject zone = World.Box(rt, "Zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        // The throwing component sits on the same object as the listening one and is added before
        // it, so an exception that ended the round of calls would leave the second log empty.
        zone.AddComponent<PhysicsLog>(l => l.OnEnter = _ => throw new InvalidOperationException("boom"));
        PhysicsLog second = zone.AddComponent<PhysicsLog>();
        World.Mover(rt, Vector3.Zero);

        rt.Steps(1);

        Assert.Equal(["Entered Player"], second.Events);
        // The log entry names the hook, the component type, the object and the exception; only its
        // beginning is compared, so details may follow.
        Assert.Contains(rt.Log.TextsOf(Logging.LogLevel.Error), e => e.StartsWith("OnTriggerEntered of PhysicsLog on \"Zone\" threw InvalidOperationException: boom"));
    }
}
