/*
 * Plays the interaction hall headlessly and checks what a player's actions lead to. The long test
 * feeds a timed input script into the runtime frame by frame, gathers extremes and moments during
 * the run, and asserts on them at the end, because states such as zero health or a running wipe
 * are gone by then. The pit test places the character by hand and sets the move input directly.
 * Each test builds its own runtime and must register content and scenes before loading the hall.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Scenes;
using Game.content.characters;
using Game.interaction;
using Game.scenes;

namespace Game.Tests.scenes;

/// <summary>A player's run through the interaction hall, played from an input script as the program plays one.</summary>
public class InteractionSceneTests
{
    /// <summary>
    /// Fixed steps of a sixtieth of a second keep the script's timings and the measured moments
    /// repeatable.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>The run the closing screenshots were taken from (mouse look is 0.1° a pixel).</summary>
    public const string Run = """
        # grab the intro crate (its first pick-up reveals the drop zone)
        0.5   mouse move -730 0
        0.7   key down w
        1.6   key up w
        2.0   mouse move 0 250
        2.4   key down e
        2.5   key up e
        # carry it to the drop zone and drop it there
        3.0   mouse move 650 -150
        3.3   key down w
        4.6   key up w
        5.4   key down e
        5.5   key up e
        # through checkpoint B onto the electric floor, and stand there until dead
        6.0   mouse move 270 0
        6.2   key down w
        9.9   key up w
        # back at B behind the wipe: turn right to the orb and take it, then jump
        14.0  mouse move 900 0
        14.3  key down w
        16.0  key up w
        16.5  key down space
        16.6  key up space
        # turn to the switch on the east wall and hold E for its 1.5 s
        17.5  mouse move 540 0
        18.0  key down e
        19.8  key up e
        # across to the flashlight stand left of B, which equips it
        20.2  mouse move -2340 0
        20.5  key down w
        24.2  key up w
        """;

    [Fact]
    public void The_player_carries_a_crate_dies_on_the_electric_floor_comes_back_at_checkpoint_B_takes_the_jump_switches_the_lamp_off_and_takes_the_flashlight()
    {
        var runtime = new Runtime();
        Game.content.ContentList.Register(runtime);
        SceneList.Register(runtime);
        runtime.Scenes.Load(InteractionScene.Name);
        // A script that fails to parse leaves a message in `error`, so the assertion below stops
        // the test before a faulty run begins.
        var player = new InputScriptPlayer(InputScript.Parse(Run, out string? error)!);
        Assert.Null(error);
        SceneObject character = runtime.Scenes.Find("GameParent/PlayerPoint/" + PlayerCharacter.TemplateName + "/" + PlayerCharacter.RootName)!;
        var grab = runtime.Scenes.FindComponent<ABILITY_GrabInteract>()!;
        var health = runtime.Scenes.FindComponent<HealthSystem>()!;
        var respawn = runtime.Scenes.FindComponent<ABILITY_CheckpointRespawn>()!;
        var jump = runtime.Scenes.FindComponent<Game.controller.movement.ABILITY_Jump>()!;
        SceneObject crate = runtime.Scenes.Find("Intro Crate")!;
        SceneObject zone = crate.GetComponent<Game.controller.IntroPhysicsBox>()!.secondEventHitbox!;

        // Records the held object only when it changes: nothing, the crate, nothing again makes
        // three entries, however many frames each lasts. A crate dropped and caught again would
        // add entries and fail the test.
        var carried = new List<string?>();
        // The -1 values mean "not yet happened" and let the loop keep only the first moment of
        // death and of return.
        float lowest = 100f, deathAt = -1f, backAt = -1f, highest = 0f;
        bool wiped = false;
        // 25 seconds are 1500 frames, a little more than the script's last event at 24.2 s.
        for (int frame = 1; frame <= 25 * 60; frame++)
        {
            // Input due by the end of the coming frame is handed over before the step, so that
            // frame already acts on it.
            player.PlayUntil(runtime.Clock.UnscaledTime + Frame, runtime.Input);
            runtime.Step(Frame);
            float t = frame * Frame;
            string? now = grab.pickedUpObject?.SceneObject.Name;
            if (carried.Count == 0 || carried[^1] != now) carried.Add(now);
            lowest = MathF.Min(lowest, health.health);
            if (deathAt < 0f && health.health == 0f) deathAt = t;
            wiped |= runtime.Scenes.FindComponent<Game.hud.StarterAssetsCanvas>()!.screenWipeIsAnimating;
            if (deathAt > 0f && backAt < 0f && Vector3.Distance(character.Transform.Position, InteractionScene.CheckpointB) < 0.2f) backAt = t;
            // Height is sampled only from the press of Space at 16.5 s until the turn to the
            // switch at 17.5 s, so it measures the jump.
            if (t > 16.5f && t < 17.5f) highest = MathF.Max(highest, character.Transform.Position.Y);
            // A window of half a frame either side matches a single frame, number 360. That is 0.6
            // s after the drop at 5.4 s, which gives the crate time to land.
            if (MathF.Abs(t - 6f) < Frame / 2f)
            {
                // Dropped on the zone its pick-up revealed.
                Assert.True(zone.ActiveSelf);
                Vector3 c = crate.Transform.Position;
                Assert.InRange(c.X, -3.8f, -2.2f);
                Assert.InRange(c.Z, -5.3f, -3.7f);
            }
        }

        Assert.Equal([null, "Intro Crate", null], carried);
        Assert.Equal(0f, lowest);
        // The walk onto the electric floor ends at 9.9 s, so health runs out about a second after
        // the player comes to a stand.
        Assert.InRange(deathAt, 10.5f, 11.5f);
        Assert.True(wiped);
        // The return to checkpoint B follows death by half a second, give or take 0.05 s.
        Assert.InRange(backAt - deathAt, 0.45f, 0.55f);
        Assert.Equal(new Vector3(0f, 0.05f, -1f), respawn.checkpointLocation);
        Assert.Equal(100f, health.health);
        Assert.True(jump.abilityEnabled);
        // The taken pickup stays in the scene with its renderer off, whereas the flashlight stand
        // checked below can no longer be found.
        Assert.False(runtime.Scenes.Find("Jump Pickup")!.GetComponent<Engine.Rendering.MeshRenderer>()!.Enabled);
        Assert.InRange(highest, 0.8f, 1.3f);
        SampleSwitch lamp = runtime.Scenes.FindComponent<SampleSwitch>()!;
        // E is held for 1.8 s against the 1.5 s needed. A single use shows that holding on does
        // not fire the switch again.
        Assert.Equal((1, false), (lamp.uses, lamp.on));
        var items = runtime.Scenes.FindComponent<Game.items.VelkFPSUsableItemManager>()!;
        Assert.IsType<Game.items.USABLEITEM_FPS_Flashlight>(Assert.Single(items.usableItems).script);
        Assert.Null(runtime.Scenes.Find("Flashlight Stand"));
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Error));
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void Falling_into_the_pit_sends_the_player_back_to_the_last_checkpoint_behind_a_wipe()
    {
        var runtime = new Runtime();
        Game.content.ContentList.Register(runtime);
        SceneList.Register(runtime);
        runtime.Scenes.Load(InteractionScene.Name);
        runtime.StepFrames(3);
        SceneObject character = runtime.Scenes.Find("GameParent/PlayerPoint/" + PlayerCharacter.TemplateName + "/" + PlayerCharacter.RootName)!;
        var respawn = runtime.Scenes.FindComponent<ABILITY_CheckpointRespawn>()!;
        // Read before the character is moved, so it is the checkpoint in force when the fall
        // begins.
        Vector3 home = respawn.checkpointLocation;
        // On the pit's south edge, walking north into it.
        character.Transform.Position = new Vector3(InteractionScene.PitCentre.X, 0.05f, 3.5f);
        runtime.Scenes.FindComponent<Game.controller.input.StarterAssetsInputs>()!.MoveInput(new Vector2(0f, 1f));

        float lowest = 0f;
        bool wiped = false;
        // 180 frames give three seconds for walking over the edge, falling and coming back.
        for (int frame = 0; frame < 180; frame++)
        {
            runtime.Step(Frame);
            lowest = MathF.Min(lowest, character.Transform.Position.Y);
            wiped |= respawn.animating;
        }
        Assert.True(wiped);
        // The character must drop at least 2 m, which shows a real fall, but never below the pit's
        // depth.
        Assert.InRange(lowest, -InteractionScene.PitDepth, -2f);
        Assert.Equal(home.X, character.Transform.Position.X, 1);
        Assert.Equal(0f, character.Transform.Position.Y, 1);
    }
}
