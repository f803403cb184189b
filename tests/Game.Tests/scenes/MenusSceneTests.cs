/*
 * Runs a player through the Menus room, covering tutorial popups, dialogue, the crouch duct and
 * the pause menu. The constructor loads the room and parses the walk script, and RunTo feeds that
 * script into the input while stepping frames. The first test follows the script to its end; the
 * other two let it clear the opening popups, then work the pause menu by direct key presses or
 * method calls. Popups and pausing stop scaled time, so progress is measured on the unscaled clock
 * throughout.
 */
using Engine.Input;
using Engine.Platform;
using Game.content.characters;
using Game.controller;
using Game.hud;
using Game.scenes;

namespace Game.Tests.scenes;

/// <summary>A player's run through the Menus room, played from an input script as the program plays one.</summary>
public class MenusSceneTests
{
    private const float Frame = 1f / 60f;

    // Through the start popups (jump, then sprint and jump together), on past the dialogue to the duct's
    // popup (crouch), crouched through the duct, standing again beyond it to push the crate.
    private const string Walk = """
        4.0   key down space
        4.1   key up space
        5.0   key down leftShift
        5.05  key down space
        5.2   key up space
        5.2   key up leftShift
        5.8   key down w
        9.0   key down c
        9.1   key up c
        10.0  key down c
        16.2  key up c
        19.0  key up w
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts with its own runtime
    /// and with the script at time zero.
    /// </summary>
    private readonly Runtime _runtime = new();
    private readonly InputScriptPlayer _player;
    private readonly Engine.Scenes.SceneObject _character;

    public MenusSceneTests()
    {
        Game.content.ContentList.Register(_runtime);
        SceneList.Register(_runtime);
        _runtime.Scenes.Load(MenusScene.Name);
        _player = new InputScriptPlayer(InputScript.Parse(Walk, out string? error)!);
        Assert.Null(error);
        _character = _runtime.Scenes.Find("GameParent/PlayerPoint/" + PlayerCharacter.TemplateName + "/" + PlayerCharacter.RootName)!;
    }

    /// <summary>
    /// Counts unscaled time because a popup sets the time scale to 0; a loop waiting on scaled time
    /// would then never end. The small margin absorbs rounding when the target falls on a frame
    /// boundary, as 3.9 s does after 234 frames.
    /// </summary>
    private void RunTo(float seconds)
    {
        while (_runtime.Clock.UnscaledTime < seconds - 1e-4)
        {
            _player.PlayUntil(_runtime.Clock.UnscaledTime + Frame, _runtime.Input);
            _runtime.Step(Frame);
        }
    }

    /// <summary>
    /// Looks the popup up afresh on each read, since popups come and go. The result is null when
    /// none is open, which the first test uses to show that the last one has closed.
    /// </summary>
    private string? PopupText => _runtime.Scenes.Find("TutorialPopup(Clone)")?.GetComponent<VelkPopup>()?.popupText?.Text;

    private string? HintText => _runtime.Scenes.Find("TutorialPopup(Clone)")?.GetComponent<VelkPopup>()?.continueText?.Text;

    private Vector3 Position => _character.Transform.Position;

    [Fact]
    public void The_scripted_player_goes_through_the_popups_the_dialogue_and_the_duct_to_the_crate()
    {
        // The script is still idle at 1 s, so the popup has opened and stopped time by itself. Its
        // hint counts down before it names a key.
        RunTo(1f);
        Assert.Equal(0f, _runtime.Clock.TimeScale);
        Assert.Contains("欢迎来到饥饿的房间", PopupText);
        Assert.Equal("Will continue in 3 seconds...", HintText);
        RunTo(3.9f);
        Assert.Equal("Press Space to continue...", HintText);
        // Space at 4.0 s answered the first popup. The second needs both keys together, so the
        // script holds shift from 5.0 s and adds space at 5.05 s.
        RunTo(4.8f);
        Assert.Equal("Press Left Shift and Space to continue...", HintText);
        RunTo(5.8f);
        Assert.Equal(1f, _runtime.Clock.TimeScale);
        Assert.Null(PopupText);

        StarterAssetsCanvas hud = _character.GetComponent<VelkCharacterMainController>()!.starterAssetCanvas!;
        // W has been held since 5.8 s, and walking on brings up the dialogue without a further
        // key.
        RunTo(7.5f);
        Assert.True(hud.dialogueLabel!.Enabled);
        Assert.Equal("这座房子……好像饿了。", hud.dialogueLabel.Text);
        Assert.Equal("维尔克：", hud.speakerLabel!.Text);

        // The duct's popup stops time again. The short tap of C at 9.0 s only answers it; the
        // press at 10.0 s, held to 16.2 s, is the one that crouches.
        RunTo(8.9f);
        Assert.Equal(0f, _runtime.Clock.TimeScale);
        Assert.Equal("Press C, or Left Ctrl to continue...", HintText);
        RunTo(10f);
        Assert.Equal(1f, _runtime.Clock.TimeScale);

        // In the duct the player is down; past it up again; the crate ahead has been shoved along.
        RunTo(12.5f);
        Assert.InRange(Position.Z, MenusScene.DuctStart, MenusScene.DuctEnd);
        // Crouching halves the capsule from 1.8 m to 0.9 m. The height is compared to two
        // decimals.
        Assert.Equal(0.9f, _character.GetComponent<Engine.Physics.CharacterMover>()!.Height, 2);
        float crateStart = _runtime.Scenes.Find("Crate")!.Transform.Position.Z;
        RunTo(19.5f);
        Assert.True(Position.Z > MenusScene.DuctEnd + 2f, $"the player stopped at {Position}");
        Assert.Equal(1.8f, _character.GetComponent<Engine.Physics.CharacterMover>()!.Height, 2);
        Assert.True(_runtime.Scenes.Find("Crate")!.Transform.Position.Z > crateStart + 1f);
        // Stricter than looking for warnings and errors: a line at any level other than Info fails
        // the run.
        Assert.DoesNotContain(_runtime.Log.Lines, l => l.Level != Engine.Logging.LogLevel.Info);
    }

    [Fact]
    public void Escape_and_the_gamepads_start_pause_the_room_after_its_first_popups()
    {
        // By 6 s the script has answered both opening popups, so time is running and a freeze seen
        // later comes from the pause menu.
        RunTo(6f);
        var menus = _runtime.Scenes.FindComponent<Game.menus.VelkStandardMenusManager>()!;
        _runtime.Input.Keyboard.Press(Key.Escape);
        // Frames have to run between press and release, or the game would get no chance to see the
        // key down.
        RunTo(6.05f);
        _runtime.Input.Keyboard.Release(Key.Escape);
        RunTo(6.2f);
        Assert.True(menus.gameFrozen);
        Assert.True(menus.pauseMenu!.ActiveSelf);

        // The same menu must close from the other device: Start undoes the pause that Escape began
        // and sets time running again.
        _runtime.Input.Gamepad.Connect();
        _runtime.Input.Gamepad.Press(GamepadButton.Start);
        RunTo(6.3f);
        _runtime.Input.Gamepad.Release(GamepadButton.Start);
        RunTo(6.4f);
        Assert.False(menus.gameFrozen);
        Assert.Equal(1f, _runtime.Clock.TimeScale);
    }

    [Fact]
    public void From_the_pause_menu_the_title_comes_back_with_time_running_and_quitting_asks_the_application_to_close()
    {
        RunTo(6f);
        var menus = _runtime.Scenes.FindComponent<Game.menus.VelkStandardMenusManager>()!;
        menus.TogglePauseMenu();
        Game.menus.VelkPauseMenu pause = menus.pauseMenu!.GetComponent<Game.menus.VelkPauseMenu>()!;
        // Quitting only raises a request on the application, so the runtime carries on and the
        // same menu can still be sent to the title.
        pause.QuitGame();
        Assert.True(_runtime.Application.QuitRequested);
        pause.BackToTitle();
        // Checked before another frame is stepped: the time scale must be restored by the call
        // itself, not by the scene change that follows.
        Assert.Equal(1f, _runtime.Clock.TimeScale);
        Assert.True(_runtime.RunUntil(() => _runtime.Scenes.Active.Name == StartScene.Name, 2f, Frame));
    }
}
