/*
 * Checks the menus manager on a MenusWorld: freezing and unfreezing the game, which menu is shown,
 * and who holds the focus, the pointer or the gamepad's selection. Some tests go through key and
 * button taps, others call FreezeGame, UnfreezeGame or the Open methods directly to look at one
 * effect alone. A freeze in play changes the clock, the action map, the input update mode, the
 * background and the cursor together, and the unfreeze has to put them all back. The flags
 * canFreeze, inGame and editCursor narrow what a freeze may do.
 */
using Engine.Audio;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.menus;

namespace Game.Tests.menus;

public class MenusManagerTests
{
    private readonly MenusWorld _world = new();

    private VelkStandardMenusManager Manager => _world.Manager;

    private Engine.Input.Cursor Cursor => _world.Runtime.Input.Cursor;

    /// <summary>A looping source on the effects group, playing, on an object of its own.</summary>
    private SoundSource Effect(string name, MixerGroup? group)
    {
        SoundSource source = _world.Runtime.CreateObject(name).AddComponent<SoundSource>(s =>
        {
            s.Clip = _world.Runtime.Resources.Load<SoundClip>("Sounds/Popup");
            s.Loop = true;
            s.Output = group;
        });
        // One frame passes before the source is handed out, so the caller works with one that has
        // already been through an update.
        _world.Step();
        return source;
    }

    [Fact]
    public void Escape_freezes_with_the_pause_menu_and_frees_the_pointer_and_escape_again_unfreezes_and_captures_it_for_look()
    {
        // The state in play is pinned down first, since the second Escape must return to exactly
        // this.
        Assert.True(Cursor.IsLocked);
        Assert.Equal(InputUpdateMode.PhysicsStep, _world.Runtime.Input.UpdateMode);

        _world.Tap(Key.Escape);
        Assert.True(Manager.gameFrozen);
        Assert.Equal(0f, _world.Runtime.Clock.TimeScale);
        // The player's input moves to the UI map, so its Player actions are off while the menu is
        // up.
        Assert.Equal("UI", _world.Player.CurrentMapName);
        Assert.Equal(InputUpdateMode.Frame, _world.Runtime.Input.UpdateMode);
        Assert.True(Manager.pauseMenu!.ActiveSelf);
        Assert.True(Manager.background!.ActiveSelf);
        Assert.True(Cursor.IsShown);

        _world.Tap(Key.Escape);
        Assert.False(Manager.gameFrozen);
        Assert.Equal(1f, _world.Runtime.Clock.TimeScale);
        Assert.Equal("Player", _world.Player.CurrentMapName);
        Assert.Equal(InputUpdateMode.PhysicsStep, _world.Runtime.Input.UpdateMode);
        Assert.False(Manager.pauseMenu.ActiveSelf);
        Assert.False(Manager.background.ActiveSelf);
        Assert.True(Cursor.IsLocked);
    }

    [Fact]
    public void The_gamepads_start_pauses_too_and_the_game_can_be_paused_again_after_every_resume()
    {
        _world.Runtime.Input.Gamepad.Connect();
        // Repeated so that a leftover from one round, such as a flag not reset, shows up in the
        // next. Start pauses and Escape resumes, so both devices act on the same state.
        for (int round = 0; round < 3; round++)
        {
            _world.TapPad(GamepadButton.Start);
            Assert.True(Manager.gameFrozen, $"round {round}");
            _world.Tap(Key.Escape);
            Assert.False(Manager.gameFrozen, $"round {round}");
            _world.RunFor(0.3f);
        }
    }

    [Fact]
    public void The_pause_key_does_nothing_while_freezing_is_blocked_nor_presses_a_button_that_cannot_be_pressed()
    {
        // Two separate locks are tried in turn: the manager's own flag, then the button that the
        // pause key presses. The last tap proves that nothing else was holding the pause back.
        Manager.canFreeze = false;
        _world.Tap(Key.Escape);
        Assert.False(Manager.gameFrozen);

        Manager.canFreeze = true;
        Manager.SettingButton!.Interactable = false;
        _world.Tap(Key.Escape);
        Assert.False(Manager.gameFrozen);

        Manager.SettingButton.Interactable = true;
        _world.Tap(Key.Escape);
        Assert.True(Manager.gameFrozen);
    }

    [Fact]
    public void Outside_the_game_freezing_changes_only_the_background_the_pointer_and_the_flag()
    {
        // With inGame off there is no play to stop, so time scale, action map and update mode keep
        // their values although gameFrozen is set.
        Manager.inGame = false;
        Manager.FreezeGame(true);
        Assert.True(Manager.gameFrozen);
        Assert.True(Manager.background!.ActiveSelf);
        Assert.False(Cursor.IsLocked);
        Assert.Equal(1f, _world.Runtime.Clock.TimeScale);
        Assert.Equal("Player", _world.Player.CurrentMapName);
        Assert.Equal(InputUpdateMode.PhysicsStep, _world.Runtime.Input.UpdateMode);
        double before = _world.Runtime.Clock.Time;
        _world.RunFor(0.5f);
        // Half a second was run; asking for more than 0.4 leaves room for frames that don't add up
        // exactly.
        Assert.True(_world.Runtime.Clock.Time > before + 0.4);
    }

    [Fact]
    public void Without_leave_to_edit_the_cursor_a_freeze_keeps_it_captured()
    {
        Manager.editCursor = false;
        Manager.FreezeGame();
        Assert.True(Cursor.IsLocked);
        Manager.UnfreezeGame();
        Assert.True(Cursor.IsLocked);
    }

    [Fact]
    public void Paused_groups_hold_their_sounds_and_unfreezing_plays_every_one_on_even_one_paused_before()
    {
        MixerGroup sfx = _world.Mixer.FindGroup("SFX")!, music = _world.Mixer.FindGroup("Music")!;
        SoundSource effect = Effect("Effect", sfx), tune = Effect("Tune", music), pausedBefore = Effect("Held", sfx);
        // Paused by hand before the freeze, to show that unfreezing doesn't remember who paused a
        // source.
        pausedBefore.Pause();

        Manager.FreezeGame(true);
        Assert.True(effect.IsPaused);
        // Only the effects are held. The tune is on the Music group and plays on through the
        // pause.
        Assert.False(tune.IsPaused);
        Assert.Contains(effect, Manager.allAudioSources);

        // Every source on the held group is resumed, so one that has to stay silent after a pause
        // must be paused again by its owner.
        Manager.UnfreezeGame(true);
        Assert.False(effect.IsPaused);
        Assert.False(pausedBefore.IsPaused);
        Assert.True(pausedBefore.IsPlaying);
    }

    [Fact]
    public void Opening_a_settings_menu_replaces_the_pause_menu_and_back_returns_to_it()
    {
        _world.Tap(Key.Escape);
        Manager.OpenGraphicsMenu();
        Assert.False(Manager.pauseMenu!.ActiveSelf);
        Assert.True(Manager.graphicsMenu!.ActiveSelf);
        // Opening a second settings menu closes the first, and currentlyActiveMenu tracks the one
        // on show.
        Manager.OpenAudioMenu();
        Assert.False(Manager.graphicsMenu.ActiveSelf);
        Assert.Same(Manager.audioMenu, Manager.currentlyActiveMenu);
        Manager.ReturnToPauseMenu();
        Assert.True(Manager.pauseMenu.ActiveSelf);
        Assert.False(Manager.audioMenu!.ActiveSelf);

        // Unfreezing from a settings menu closes that menu.
        Manager.OpenGameplayMenu();
        _world.Tap(Key.Escape);
        Assert.False(Manager.gameplayMenu!.ActiveSelf);
        Assert.False(Manager.gameFrozen);
    }

    [Fact]
    public void Switching_devices_while_paused_moves_between_the_pointer_and_the_selection()
    {
        UiEvents events = _world.Runtime.UI.Events;
        _world.Runtime.Input.Gamepad.Connect();
        // Pausing from the gamepad hides the pointer and selects the menu's first control, as
        // there is no pointer to choose with.
        _world.TapPad(GamepadButton.Start);
        Assert.False(Cursor.IsVisible);
        SceneObject first = Manager.pauseMenu!.GetComponent<VelkStandardMenu>()!.firstSelectedObject!;
        Assert.Same(first, events.Selected);

        SceneObject settings = Manager.pauseMenu.Transform.Find("Window/settingsBtn")!.SceneObject;
        // A control other than the first is selected, so that the return to it below can't be
        // mistaken for the default selection.
        events.SetSelected(settings);
        // The first keyboard input only switches to the pointer: the selection is cleared and not
        // moved down.
        _world.Tap(Key.DownArrow);
        Assert.Null(events.Selected);
        Assert.True(Cursor.IsShown);

        // Back on the gamepad the earlier selection returns. The press is spent on the switch, so
        // DpadDown doesn't move on from the settings button.
        _world.TapPad(GamepadButton.DpadDown);
        Assert.Same(settings, events.Selected);
        Assert.False(Cursor.IsVisible);
    }

    [Fact]
    public void A_menu_opened_under_the_keyboard_selects_nothing_and_under_a_gamepad_its_first_control()
    {
        _world.Tap(Key.Escape);
        Manager.OpenGraphicsMenu();
        Assert.Null(_world.Runtime.UI.Events.Selected);

        _world.Runtime.Input.Gamepad.Connect();
        // Connecting isn't relied on alone; a button press makes the gamepad the device in use
        // before the next menu opens.
        _world.TapPad(GamepadButton.South);
        Manager.OpenAudioMenu();
        Assert.Same(Manager.audioMenu!.GetComponent<VelkStandardMenu>()!.firstSelectedObject, _world.Runtime.UI.Events.Selected);
    }

    [Fact]
    public void Its_pause_actions_are_made_on_enable_and_released_on_disable()
    {
        // Kept in a local because disabling clears the manager's field, and the old action is
        // needed to see that it was switched off and not reused.
        InputAction escape = Manager.keyboardEscape!;
        Assert.True(escape.IsEnabled);
        Manager.Enabled = false;
        Assert.False(escape.IsEnabled);
        Assert.Null(Manager.keyboardEscape);
        Manager.Enabled = true;
        Assert.NotSame(escape, Manager.keyboardEscape);
        // The tap proves that the new action is connected to pausing, not merely created.
        _world.Tap(Key.Escape);
        Assert.True(Manager.gameFrozen);
    }
}
