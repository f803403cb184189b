/*
 * Checks trigger behaviours that react when the player, or something else, enters a box in the
 * middle of a room, along with a few scripts driven directly: a sliding wall, monster sounds, the
 * game controller and a turning head. Most tests build a fresh `MonsterWorld` with the player far
 * outside, hang one behaviour on a trigger box through `Volume`, step a frame so it starts, then
 * move the player or place a `Thing` and step again before asserting. The steps matter, because
 * entering and leaving are noticed only while frames run. Nothing but constants is shared between
 * tests.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Game.Tests.scenes;
using Game.content.monsters;
using Game.controller;
using Game.monsters;

namespace Game.Tests.monsters;

/// <summary>The room, attack and panel triggers, each walked into (and out of) by the player or by something else.</summary>
public class RoomTriggerTests
{
    /// <summary>
    /// The trigger box spans -2 to 2 in X and Z and 0 to 2 in Y, so `Inside` is the middle of its
    /// floor and `Outside` lies 13 m beyond its edge on both axes. A test starts outside, so that
    /// moving in counts as a fresh entry.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 0f, 0f), Outside = new(-15f, 0f, -15f);

    /// <summary>A trigger box of 4 m round the middle of the room carrying <typeparamref name="T"/>.</summary>
    private static T Volume<T>(MonsterWorld world, Action<T>? set = null) where T : Behaviour, new()
    {
        SceneObject volume = world.Runtime.CreateObject(typeof(T).Name);
        volume.Transform.Position = new Vector3(0f, 1f, 0f);
        volume.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(4f, 2f, 4f);
        });
        // The collider goes on before the behaviour, and `set` fills the behaviour's references as
        // it is added, before the first step runs it.
        return volume.AddComponent<T>(set);
    }

    /// <summary>Something that is not the player: a small rigid box with the given tag.</summary>
    private static SceneObject Thing(MonsterWorld world, string tag, Vector3 at)
    {
        SceneObject thing = world.Runtime.CreateObject("Thing");
        thing.Tag = tag;
        thing.Transform.Position = at;
        // Without gravity the box stays where it was placed while frames run, so a later change of
        // position comes from the code under test.
        thing.AddComponent<RigidBody>(b => b.UseGravity = false);
        thing.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f));
        return thing;
    }

    private static SceneObject Marker(MonsterWorld world, string name, Vector3 at)
    {
        SceneObject marker = world.Runtime.CreateObject(name);
        marker.Transform.Position = at;
        return marker;
    }

    [Fact]
    public void The_room_2_volume_shows_the_enemy_on_entry_and_on_leaving_puts_it_home_before_hiding_it()
    {
        var world = new MonsterWorld(Outside);
        SceneObject enemy = world.Runtime.CreateObject("Enemy");
        enemy.Transform.Position = new Vector3(1f, 0f, 1f);
        // The probe goes on while the enemy is still active. The set-up's own switch-off happens
        // at (1, 0, 1), which is not the home position, so it cannot satisfy the last assertion by
        // itself.
        var seen = enemy.AddComponent<WhereSwitchedOff>();
        enemy.SetActive(false);
        SceneObject home = Marker(world, "Home", new Vector3(1.5f, 0f, -1f));
        Volume<Room2Collider>(world, r =>
        {
            r.monster2_1 = enemy;
            r.monsterTrans2_1 = home.Transform;
        });
        world.Step();

        // A box tagged "Monster" at (0, 1, 0) is well within the volume, yet the enemy must stay
        // hidden: entry counts for the player alone.
        Thing(world, "Monster", Inside + Vectors.Up);
        world.Step(2);
        Assert.False(enemy.ActiveSelf);
        world.MovePlayer(Inside);
        world.Step(2);
        Assert.True(enemy.ActiveSelf);
        // The enemy is moved off its home at (1.5, 0, -1) so that the return can be seen. Hiding
        // it first and moving it afterwards would leave (-1, 0, 1.5) in the probe and fail the
        // test.
        enemy.Transform.Position = new Vector3(-1f, 0f, 1.5f);
        world.MovePlayer(Outside);
        world.Step(2);

        Assert.False(enemy.ActiveSelf);
        Assert.Equal(home.Transform.Position, seen.at);
    }

    [Fact]
    public void The_monster_trigger_wakes_the_monster_on_entry_only_and_switches_it_back_on_while_the_player_stays()
    {
        var world = new MonsterWorld(Outside);
        SceneObject monster = world.Runtime.CreateObject("Monster");
        monster.Transform.Position = new Vector3(10f, 0f, 10f);
        // The component starts disabled while its object is active, so the first assertion proves
        // that entry enables the component itself.
        HungerMonster hunger = monster.AddComponent<HungerMonster>(h => h.Enabled = false);
        Volume<MonsterTrigger>(world, t => t.monster = monster);
        world.Step();

        world.MovePlayer(Inside);
        world.Step(2);
        Assert.True(hunger.Enabled);
        // Both are switched off again with the player still inside. Two more frames bring back the
        // object but not the component, which separates what happens on staying from what happens
        // on entry.
        hunger.Enabled = false;
        monster.SetActive(false);
        world.Step(2);

        Assert.True(monster.ActiveSelf);
        Assert.False(hunger.Enabled);
    }

    [Fact]
    public void The_monster_attack_volume_turns_its_monster_to_the_player_and_brings_it_down()
    {
        var world = new MonsterWorld(Outside);
        SceneObject statue = StatueBuilder.Decoy(world.Runtime, "Statue", new Vector3(0f, 0f, 5f), 0f, StatueStance.Pointing);
        Volume<MonsterAttack>(world, m => m.monster = statue);
        world.Step();
        // X 1.5 and Z 1 are inside the box but off its centre line, so the statue has to turn to
        // an angle of its own. From (0, 0, 5) the direction to the player is (1.5, 0, -4), the
        // vector used below.
        world.MovePlayer(new Vector3(1.5f, 0f, 1f));
        world.Step(2);

        Vector3 forward = statue.Transform.Forward;
        Vector3 toPlayer = Vector3.Normalize(new Vector3(1.5f, 0f, -4f));
        // A dot product above 0.999 allows an error of about 2.5 degrees.
        Assert.True(Vector3.Dot(forward, toPlayer) > 0.999f);
        Assert.True(statue.GetComponent<AnimationController>()!.GetBool("isDown"));
        // The flag is set at once, but the animation graph needs time to move into its Down state,
        // hence the two seconds.
        world.RunFor(2f);
        Assert.True(statue.GetComponent<AnimationController>()!.IsInState(MonsterGraphs.Down));
    }

    [Theory]
    [InlineData(nameof(AttackSphere), "Player", true)]
    [InlineData(nameof(AttackSphere), "Monster", false)]
    [InlineData(nameof(AttackTrigger), "Player", true)]
    [InlineData(nameof(AttackTrigger), "Untagged", false)]
    public void The_attack_volumes_open_their_panel_for_the_player_only(string component, string tag, bool opens)
    {
        var world = new MonsterWorld(Outside);
        // The rows that expect no opening rely on the panel being inactive from the start, since
        // the final check reads only its active state.
        SceneObject panel = world.Panel.SceneObject;
        if (component == nameof(AttackSphere)) Volume<AttackSphere>(world, a => a.overPanel = panel);
        else Volume<AttackTrigger>(world, a => a.overPanel = panel);
        world.Step();
        if (tag == "Player") world.MovePlayer(Inside);
        else Thing(world, tag, Inside + Vectors.Up);
        world.Step(2);

        Assert.Equal(opens, panel.ActiveSelf);
    }

    /// <summary>
    /// The columns are the tag of what enters, whether the player is already dead, whether this
    /// entry kills, and whether the entrant is sent to the monster point. A killing entry sets
    /// `isDie`, opens the panel and takes the room number from 2 to 3; a player who is already dead
    /// changes none of these.
    /// </summary>
    [Theory]
    [InlineData("Player", false, true, false)]
    [InlineData("Player", true, false, false)]
    [InlineData("Monster", false, false, true)]
    [InlineData("Monster", true, false, true)]
    [InlineData("Untagged", false, false, false)]
    public void The_panel_trigger_kills_a_living_player_once_and_sends_monsters_back(string tag, bool alreadyDead, bool kills, bool sendsBack)
    {
        var world = new MonsterWorld(Outside);
        SceneObject point = Marker(world, "MonsterPoint", new Vector3(8f, 1f, 8f));
        Volume<PanelTrigger>(world, p =>
        {
            p.finishPanel = world.Panel.SceneObject;
            p.monsterPoint = point.Transform;
        });
        world.Step();
        // Death and room number are set after the start-up step and before anything enters, so the
        // trigger meets exactly this state.
        world.Record.isDie = alreadyDead;
        world.Panel.roomNum = 2;
        SceneObject? thing = null;
        if (tag == "Player") world.MovePlayer(Inside);
        else thing = Thing(world, tag, Inside + Vectors.Up);
        world.Step(2);

        Assert.Equal(kills || alreadyDead, world.Record.isDie);
        Assert.Equal(kills, world.Panel.SceneObject.ActiveSelf);
        Assert.Equal(kills ? 3 : 2, world.Panel.roomNum);
        // Only non-player rows have a `thing`. A monster must end within 1 cm of (8, 1, 8), while
        // an untagged box must not be taken there.
        if (thing is not null) Assert.Equal(sendsBack, Vector3.Distance(thing.Transform.Position, point.Transform.Position) < 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lift_sinks_to_minus_10_over_20_seconds_when_entered_or_told(bool entered)
    {
        var world = new MonsterWorld(Outside);
        // The lift is its own trigger volume and starts at Y 1, the height `Volume` gives it,
        // which is why the range below is measured from 1.
        Elevator lift = Volume<Elevator>(world);
        world.Step();
        if (entered) world.MovePlayer(Inside);
        else lift.OnDoMove();
        world.Step();
        double start = world.Runtime.Clock.Time;
        world.RunFor(10f);
        float half = lift.Transform.Position.Y;
        world.RunFor(10.5f);

        // Halfway through the time the lift must have covered 45 to 55 per cent of the way. With a
        // bottom of -10 that is 11 m of travel, so Y must lie between -5.05 and -3.95; the larger
        // share gives the lower bound because the lift goes down.
        Assert.InRange(half, 1f + (Elevator.BottomY - 1f) * 0.55f, 1f + (Elevator.BottomY - 1f) * 0.45f);
        Assert.Equal(Elevator.BottomY, lift.Transform.Position.Y);
        Assert.True(world.Runtime.Clock.Time - start >= Elevator.TravelSeconds);
    }

    [Fact]
    public void The_sliding_wall_slides_to_plus_5_5_when_shown_and_hides_only_once_it_reaches_minus_5_5()
    {
        var world = new MonsterWorld(Outside);
        SceneObject wall = Marker(world, "Wall", new Vector3(1f, 2f, 3f));
        PhysicsScripts slide = wall.AddComponent<PhysicsScripts>();
        world.Step();
        // The wall is hidden first, so showing it has to switch it on. That is asserted before any
        // frame runs, so the activation must happen inside the call.
        wall.SetActive(false);
        slide.DoMoveXShow();
        Assert.True(wall.ActiveSelf);
        world.RunFor(PhysicsScripts.SlideSeconds + 0.1f);
        Assert.Equal(new Vector3(PhysicsScripts.ShownX, 2f, 3f), wall.Transform.Position);

        slide.DoMoveXHide();
        // The slide is sampled 0.1 s before its end and again 0.1 s after it. The wall must still
        // be active at the first sample, which rules out hiding it when the slide begins.
        world.RunFor(PhysicsScripts.SlideSeconds - 0.1f);
        Assert.True(wall.ActiveSelf);
        world.RunFor(0.2f);
        Assert.False(wall.ActiveSelf);
        Assert.Equal(new Vector3(PhysicsScripts.HiddenX, 2f, 3f), wall.Transform.Position);
    }

    [Fact]
    public void A_monster_breathes_from_its_first_frame_and_its_walk_events_play_its_two_footsteps()
    {
        var world = new MonsterWorld(Outside);
        SceneObject monster = world.Runtime.CreateObject("Monster");
        // Neither source plays by itself, so any sound heard below was started by the handler.
        SoundSource steps = world.Runtime.CreateObject("Steps", monster.Transform).AddComponent<SoundSource>(s => s.PlayWhenCreated = false);
        SoundSource breath = world.Runtime.CreateObject("Breath", monster.Transform).AddComponent<SoundSource>(s =>
        {
            s.PlayWhenCreated = false;
            s.Loop = true;
        });
        SoundClip Clip(string name) => world.Runtime.Resources.Load<SoundClip>("Sounds/" + name)!;
        SoundHandler voice = monster.AddComponent<SoundHandler>(h =>
        {
            h.SFXsource = steps;
            h.sfxsource = breath;
            h.FootsStep = Clip("MonsterFootstep1");
            h.FootsSteps = Clip("MonsterFootstep2");
            h.breath = Clip("MonsterBreath");
        });
        world.Step();
        Assert.True(breath.IsPlaying);
        Assert.Same(voice.breath, breath.Clip);

        voice.FootsSound1();
        // Both footsteps go through one source, so the clip it holds after each event tells which
        // step was played.
        Assert.Same(voice.FootsStep, steps.Clip);
        Assert.True(steps.IsPlaying);
        voice.FootsSound2();
        Assert.Same(voice.FootsSteps, steps.Clip);
    }

    [Fact]
    public void The_game_controller_logs_every_frame_the_player_is_dead_and_revives_whatever_it_is_told()
    {
        var world = new GameWorld(Game.scenes.MonstersScene.Name);
        GameController controller = world.Find<GameController>();
        world.Record.isDie = true;
        world.Step(3);
        // The log count is cumulative: three dead frames give three entries, and the count must
        // still be 3 after three more frames alive.
        Assert.Equal(3, world.Runtime.Log.Count(LogLevel.Info, "弹出死亡弹窗"));

        controller.IsLookAd(false);
        Assert.False(world.Record.isDie);
        // The record's flag is cleared while the character controller's own `isDie` reads true, so
        // the two are separate states and must not be taken for one another.
        Assert.True(VelkCharacterMainController.Instance!.isDie);
        world.Step(3);
        Assert.Equal(3, world.Runtime.Log.Count(LogLevel.Info, "弹出死亡弹窗"));
    }

    [Fact]
    public void The_head_turns_to_the_player_once_a_thing_comes_near_but_not_for_the_monster_itself_or_a_room()
    {
        var world = new MonsterWorld(Outside);
        HungerMonster monster = HungerMonsterBuilder.Build(world.Runtime, new Vector3(5f, 0f, 5f), 0f, [], null);
        Transform head = HungerMonsterModel.Head(monster.SceneObject);
        SceneObject room = world.Runtime.CreateObject("Room3");
        room.Transform.Position = new Vector3(5f, 2f, 5f);
        // The 20 m box encloses the monster, and the monster's own colliders are near its head as
        // well. After three frames neither may have set `trues`.
        room.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(20f, 4f, 20f);
        });
        world.Step(3);
        transformMonster watch = monster.GetComponentInChildren<transformMonster>()!;
        Assert.False(watch.trues);

        // The box stands about 3 m from the monster, while the player is far off on the opposite
        // side. The head must then face the player, not the thing that set it off, to within about
        // 8 degrees.
        Thing(world, "Untagged", new Vector3(6f, 1f, 8f));
        world.Step(3);
        Assert.True(watch.trues);
        Vector3 toPlayer = Vector3.Normalize(world.Player.Transform.Position - head.Position);
        Assert.True(Vector3.Dot(head.Forward, toPlayer) > 0.99f);
    }

    /// <summary>Keeps where its object was when it was switched off.</summary>
    private sealed class WhereSwitchedOff : Behaviour
    {
        public Vector3 at;

        /// <summary>
        /// Each switch-off overwrites the last, so `at` holds the position at the most recent one,
        /// read before any later move.
        /// </summary>
        protected override void OnDisabled() => at = Transform.Position;
    }
}
