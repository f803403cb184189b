/*
 * Plays one fixed input script into a runtime at 60 frames a second and checks the hall's
 * mechanisms at chosen moments. The constructor registers content and scenes, loads the hall and
 * parses the script; PlayUntil then feeds the due events and steps frames up to a given clock
 * time. Runtime, script player and character carry their state through the whole run, so each
 * check rests on the ones before it: a missed platform or crate would throw off what follows. The
 * times passed to PlayUntil have to rise, because the clock only goes forward.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Game.content.interactables;
using Game.controller;
using Game.interaction;
using Game.interactables;
using Game.items;
using Game.scenes;

namespace Game.Tests.scenes;

/// <summary>A player's run through the mechanisms hall, played from an input script as the program plays one.</summary>
public class MechanismsSceneTests
{
    /// <summary>
    /// The script steers by time alone and nothing corrects the player's course, so another frame
    /// length could shift where each walk ends.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>The same run the program plays with --input-script (the angles are mouse pixels, 0.1° each).</summary>
    public const string Run = """
        3.6    key down w              # onto the platform as it comes over
        5.15   key up w
        11.1   key down w              # off at the far ledge, on to the ladder, up and over the top
        15.4   key up w
        15.7   mouse move 900 200      # on the treadmill: face along it and watch the belt
        19.2   mouse move 0 -200
        19.3   key down w              # off the belt, down the ramp, to the crates
        23.35  key up w                # just short of the crate: walking into it would shove it
        24.0   mouse move 0 450        # down at it
        24.2   key down e              # pick it up
        24.25  key up e
        24.5   mouse move -620 -450    # turn to the button, holding the crate up
        24.8   key down w
        25.7   key up w
        26.6   key down e              # let go: it drops onto the button
        26.65  key up e
        27.0   mouse move 0 350        # look down at the pressed button
        27.5   mouse move -365 -350    # turn to the open door, left of the crate so as not to push it off
        27.8   key down w              # past the button
        28.75  mouse move 262 0        # through the door, into the blaster's stand
        30.29  key up w
        31.0   mouse move -585 -132    # the hanging target
        31.5   mouse down left
        31.55  mouse up left
        33.0   mouse move 858 -2         # the gliding target, where it turns a corner
        35.8   mouse down left
        35.85  mouse up left
        38.5   mouse move -459 162     # the bridge, and the turret beyond it
        44.5   mouse down left         # five shots at the turret
        44.55  mouse up left
        44.9   mouse down left
        44.95  mouse up left
        45.3   mouse down left
        45.35  mouse up left
        45.7   mouse down left
        45.75  mouse up left
        46.1   mouse down left
        46.15  mouse up left
        """;

    private readonly Runtime _runtime = new();
    private readonly InputScriptPlayer _player;
    private readonly VelkCharacterMainController _character;

    /// <summary>
    /// Content and scenes are registered before Load asks for the hall by name, and the character
    /// is looked up only once the scene holding it exists.
    /// </summary>
    public MechanismsSceneTests()
    {
        Game.content.ContentList.Register(_runtime);
        SceneList.Register(_runtime);
        _runtime.Scenes.Load(MechanismsScene.Name);
        _player = new InputScriptPlayer(InputScript.Parse(Run, out string? error)!);
        Assert.Null(error);
        _character = _runtime.Scenes.FindComponent<VelkCharacterMainController>()!;
    }

    /// <summary>
    /// A time already reached runs no frames. The helper stops within half a frame of the target,
    /// so rounding in the clock cannot add an extra step.
    /// </summary>
    private void PlayUntil(float seconds) => ScriptedPlay.Until(_runtime, _player, seconds, Frame);

    private T Find<T>() where T : class => _runtime.Scenes.FindComponent<T>()!;

    private Vector3 Position => _character.Transform.Position;

    [Fact]
    public void A_scripted_player_rides_climbs_is_carried_presses_the_button_with_a_crate_burns_both_targets_and_destroys_the_turret()
    {
        MovingPlatformAttach rider = Find<MovingPlatformAttach>();
        Transform home = _character.Transform.Parent!;
        // W was released at 5.15 s, so the player now stands still and is carried as a child of
        // the platform's transform.
        PlayUntil(5.5f);
        Assert.Equal(rider.Transform, _character.Transform.Parent);
        PlayUntil(11f);
        Assert.Equal(rider.Transform, _character.Transform.Parent);
        Assert.Equal(MechanismsScene.PlatformFar.Z, Find<MovingPlatformMove>().platform!.Transform.Position.Z, 0.05f);
        // W went down again at 11.1 s. Stepping off must restore the parent noted before the ride,
        // or the player would keep moving with the platform.
        PlayUntil(12.5f);
        Assert.Equal(home, _character.Transform.Parent);
        Assert.True(Position.Z > MechanismsScene.Pit.North);

        // W is still held here (until 15.4 s), which catches the player partway up, between 1 m
        // and the balcony's top.
        PlayUntil(14.3f);
        Ladder ladder = Find<Ladder>();
        Assert.True(ladder.attatchedToLadder);
        Assert.InRange(Position.Y, 1f, MechanismsScene.BalconyTop);
        PlayUntil(16f);
        Assert.False(ladder.attatchedToLadder);
        Assert.Equal(MechanismsScene.BalconyTop + 0.12f, Position.Y, 0.02f);
        float x = Position.X;
        // No key is down between 16 s and 19 s, so the movement is the belt's alone: 3 m in 3 s,
        // or 1 m/s along X.
        PlayUntil(19f);
        Assert.Equal(3f, Position.X - x, 0.1f);

        // E was tapped at 24.2 s and is tapped again at 26.6 s, so the crate is in hand here and
        // released by the next stop.
        PlayUntil(24.4f);
        ABILITY_GrabInteract grab = Find<ABILITY_GrabInteract>();
        Assert.Equal("Crate Button A", grab.pickedUpObject?.Name);
        PlayUntil(27.6f);
        Assert.Null(grab.pickedUpObject);
        WeightedButton button = Find<WeightedButton>();
        Assert.Equal(1, button.numObjects);
        Assert.True(Find<SciFiDoor>().animator!.GetBool(SciFiDoor.Opened));

        PlayUntil(31f);
        VelkFPSUsableItemManager items = _character.velkFPSUsableItemManager!;
        Assert.IsType<USABLEITEM_FPS_Blaster>(items.usableItems[items.activeItemNum].script);
        // The two shots were fired at 31.5 s and 35.8 s; the wait leaves the second target 7.7 s
        // to burn before the bridge is checked.
        PlayUntil(43.5f);
        Assert.All(_runtime.Scenes.FindComponents<Target>(), t => Assert.True(t.activated, $"{t.Name} has not burned"));
        Bridge bridge = Find<Bridge>();
        Assert.True(bridge.bridgeLowered);
        PlayUntil(45f);
        // The lowered flag is already set at 43.5 s; this checks that the bridge's first child has
        // also finished turning, to within half a degree.
        Assert.True(Rotations.Angle(bridge.Transform.GetChild(0).LocalRotation, Quaternion.Identity) < 0.5f);
        // The crate alone still holds the door open.
        Assert.Equal(1, button.numObjects);

        // Looked up while the turret still exists, because the same reference is needed below to
        // show that it has been destroyed.
        FPSTurret turret = Find<FPSTurret>();
        Assert.False(turret.playerSpotted);
        // The five shots go off from 44.5 s to 46.1 s, 0.4 s apart, so the last has 1.6 s to take
        // effect.
        PlayUntil(47.7f);
        Assert.Equal(0f, turret.healthSystem!.health);
        Assert.True(turret.animator!.GetBool(FPSTurret.DieId));
        Assert.NotNull(_runtime.Scenes.Find(TurretEffects.ExplosionName + "(Clone)"));
        PlayUntil(50f);
        Assert.False(Component.Exists(turret));

        // The log covers the run from loading onward, so a warning raised at any earlier stage
        // fails the test here.
        Assert.Equal([], _runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Error));
    }
}
