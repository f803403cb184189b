/*
 * Tests popup triggers that can freeze the game and step through a list of events: freeze, popup,
 * wait, sound, pointer, unfreeze. Trigger sets a box around the player so the sequence starts by
 * itself, and the tests then poll with Until, which measures real seconds because game time may be
 * stopped. Popup, Dim and Runtime are looked up afresh on each use, so they follow objects as they
 * come and go. Other tests take WaitTillButtonsPressed and ButtonHint on their own, without a
 * trigger.
 */
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI;
using Game.Tests.menus;
using Game.audio;
using Game.content.characters;
using Game.content.menus;
using Game.hud;

namespace Game.Tests.hud;

public class PopupTests
{
    private const float Frame = 1f / 60f;

    private readonly MenusWorld _world = new();

    private Runtime Runtime => _world.Runtime;

    private Template PopupTemplate => Runtime.Resources.Load<Template>(TutorialPopupTemplate.TemplateName)!;

    private InputAction Action(string name) => _world.Player.Actions!.FindAction("Player/" + name)!;

    private Image Dim => _world.World.Controller.starterAssetCanvas!.popupFadeBackground!;

    /// <summary>
    /// Null while no popup is up. Each event makes its own clone, so a reference that must outlive
    /// a change of event has to be kept separately.
    /// </summary>
    private SceneObject? Popup => Runtime.Scenes.Find("TutorialPopup(Clone)");

    /// <summary>A trigger around the player with the sequence; the player is inside it from the next physics step.</summary>
    private GameFreezePopupTrigger Trigger(params GameFreezeEntry[] events)
    {
        SceneObject o = Runtime.CreateObject("Popups");
        // Centred on the player, so no walking is needed; the next physics step sees the overlap.
        o.Transform.Position = _world.World.Position;
        o.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Box(1f));
        o.AddComponent<MeshRenderer>();
        o.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(3f, 3f, 3f);
        });
        o.AddComponent<AudioManager>(a => a.sounds = [CharacterSoundLists.Flat(Runtime, "Popup", 1f)]);
        // The list is set in the callback, so it is in place before the trigger can fire.
        return o.AddComponent<GameFreezePopupTrigger>(t => t.eventList = [.. events]);
    }

    private GameFreezeEntry Timed(float seconds, string text = "看这里") =>
        new() { popupToAdd = PopupTemplate, popupText = text, advanceType = AdvanceType.Time, timeToWait = seconds };

    /// <summary>
    /// Names are resolved to the player's own actions in the order given.
    /// </summary>
    private GameFreezeEntry Buttons(params string[] actions) =>
        new() { popupToAdd = PopupTemplate, popupText = "按键", advanceType = AdvanceType.WaitForInput, inputsNeededToAdvance = [.. actions.Select(Action)] };

    /// <summary>Steps until the condition holds; the real seconds it took.</summary>
    private float Until(Func<bool> condition, float most = 10f)
    {
        // Unscaled time keeps counting at a time scale of 0, where game time would report no wait
        // at all.
        double start = Runtime.Clock.UnscaledTime;
        Assert.True(Runtime.RunUntil(condition, most, Frame), "waited too long");
        return (float)(Runtime.Clock.UnscaledTime - start);
    }

    [Fact]
    public void Freeze_a_popup_of_three_seconds_and_unfreeze_run_their_timeline_in_real_time()
    {
        GameFreezePopupTrigger trigger = Trigger(new() { chosenEvent = GameFreezeEvents.Freeze }, Timed(3f), new() { chosenEvent = GameFreezeEvents.Unfreeze });
        Until(() => Runtime.Clock.TimeScale == 0f, 1f);
        Assert.False(trigger.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(trigger.GetComponent<BoxCollider>()!.Enabled);
        // With canFreeze off, the pause menu cannot take over the freeze or end it early.
        Assert.False(_world.Manager.canFreeze);
        Assert.False(_world.World.Walk.abilityEnabled);
        Assert.InRange(Dim.Color.A, 0f, 0.05f);

        // The dim comes in over a quarter of a second, then the popup grows in over another.
        float dimIn = Until(() => Popup is not null);
        // A quarter of a second is 15 frames of 1/60 s; the range leaves room for a frame or so of
        // rounding on either side.
        Assert.InRange(dimIn, 0.23f, 0.3f);
        Assert.Equal(HudDim, Dim.Color.A, 2);
        Assert.Equal("Will continue in 3 seconds...", Popup!.GetComponent<VelkPopup>()!.continueText!.Text);
        // Grown from nothing by one frame of its quarter second (eased out with an overshoot).
        Assert.InRange(Popup.Transform.LocalScale.X, 0f, 0.35f);
        _world.RunFor(0.1f);
        Assert.InRange(Popup.Transform.LocalScale.X, 0.5f, 1.2f);
        // With the 0.1 s above this completes the quarter second of growth, so the overshoot must
        // have settled back to exactly 1.
        _world.RunFor(0.15f);
        Assert.Equal(1f, Popup.Transform.LocalScale.X, 3);

        // Three seconds up, a tenth of a second to fade, then gone (a quarter second of it watched above);
        // the game runs while the dim leaves.
        SceneObject shown = Popup;
        float up = 0.25f + Until(() => Runtime.Clock.TimeScale == 1f);
        // The 0.25 s already watched is added back: 3 s shown and 0.1 s of fading make 3.1 s, with
        // a little slack for whole frames.
        Assert.InRange(up, 3.08f, 3.14f);
        // A destroyed popup and a merely inactive one both count as gone.
        Assert.False(Engine.Scenes.SceneObject.Exists(shown) && shown.ActiveInHierarchy);
        Assert.True(_world.Manager.canFreeze);
        Assert.True(_world.World.Walk.abilityEnabled);
        Assert.True(Dim.Enabled);
        float dimOut = Until(() => !Dim.Enabled);
        // The dim leaves over the same quarter second it came in, but with the game already
        // running.
        Assert.InRange(dimOut, 0.22f, 0.3f);
        Assert.Equal(0f, Dim.Color.A, 2);
        _world.Step();
        // The trigger has to outlive the fade of the dim, and goes in the frame after it.
        Assert.False(Engine.Scenes.SceneObject.Exists(trigger.SceneObject));
    }

    private static float HudDim => Game.content.hud.HudCanvas.PopupDim;

    [Fact]
    public void The_pause_key_is_blocked_during_the_frozen_sequence_and_works_again_after_it()
    {
        Trigger(new() { chosenEvent = GameFreezeEvents.Freeze }, Buttons("Jump"), new() { chosenEvent = GameFreezeEvents.Unfreeze });
        Until(() => Popup is not null);
        // Escape would normally open the pause menu. Here it must neither open it nor disturb the
        // popup's own freeze.
        _world.Tap(Key.Escape);
        Assert.False(_world.Manager.pauseMenu!.ActiveSelf);
        Assert.Equal(0f, Runtime.Clock.TimeScale);

        _world.Tap(Key.Space);
        // Space stands for Jump, which ends the popup; the Unfreeze event then gives canFreeze
        // back, and the same key works again.
        Until(() => _world.Manager.canFreeze);
        _world.Tap(Key.Escape);
        Assert.True(_world.Manager.pauseMenu.ActiveSelf);
    }

    /// <summary>
    /// The limit of 0.2 s is approached from both sides: 0.15 s still makes a chord, 0.25 s no
    /// longer does.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.15f, true)]
    [InlineData(0.25f, false)]
    [InlineData(0.5f, false)]
    public void Two_buttons_count_as_a_chord_only_when_pressed_within_a_fifth_of_a_second(float apart, bool chord)
    {
        // Read every frame, as while the popups hold the game frozen.
        Runtime.Input.UpdateMode = InputUpdateMode.Frame;
        var wait = new WaitTillButtonsPressed([Action("Jump"), Action("Interact")]);
        Runtime.Input.Keyboard.Press(Key.Space);
        _world.Step();
        // Space is read in the step above and E in the step below, which itself adds a frame;
        // taking one off here leaves the two reads exactly the stated time apart.
        _world.RunFor(apart - Frame);
        Runtime.Input.Keyboard.Press(Key.E);
        _world.Step();
        Assert.Equal(chord, !wait.KeepWaiting);

        // Letting go and pressing the first again within the window of the second completes it.
        Runtime.Input.Keyboard.Release(Key.Space);
        _world.Step();
        Runtime.Input.Keyboard.Press(Key.Space);
        _world.Step();
        // Holds for all four cases. Where the chord was missed, the second Space comes two frames
        // after E, well within 0.2 s, so E need not be pressed again.
        Assert.False(wait.KeepWaiting);
        Assert.Equal(["TempCloneAction0", "TempCloneAction1"], wait.clonedActions.Select(a => a.Name));
        wait.Dispose();
        // The wait listens through its own clones of the actions, so disposing it must switch them
        // off. The list stays readable afterwards.
        Assert.All(wait.clonedActions, a => Assert.False(a.IsEnabled));
    }

    [Fact]
    public void A_wait_for_one_button_needs_a_fresh_press_and_reads_it_whatever_map_is_current()
    {
        Runtime.Input.UpdateMode = InputUpdateMode.Frame;
        // Held down before the wait exists, so the key that brought a popup up cannot dismiss it
        // too.
        Runtime.Input.Keyboard.Press(Key.Space);
        _world.Step();
        var wait = new WaitTillButtonsPressed([Action("Jump")]);
        // Jump belongs to the Player map; the wait must hear it even though the UI map is now
        // current.
        _world.Player.SwitchMap("UI");
        _world.Step(3);
        Assert.True(wait.KeepWaiting);
        Runtime.Input.Keyboard.Release(Key.Space);
        _world.Step();
        Runtime.Input.Keyboard.Press(Key.Space);
        _world.Step();
        Assert.False(wait.KeepWaiting);
        wait.Dispose();
    }

    [Fact]
    public void A_wait_given_no_actions_ends_at_once_with_a_warning()
    {
        // A null action is not counted, which leaves nothing to wait for. Ending at once keeps a
        // badly filled entry from holding the game forever.
        var wait = new WaitTillButtonsPressed([null]);
        Assert.False(wait.KeepWaiting);
        Assert.Contains("A wait for buttons was given no input actions; it ends at once.", _world.Warnings);
    }

    [Fact]
    public void The_hint_names_the_buttons_of_the_scheme_in_use_joined_as_the_count_asks()
    {
        // Alternatives for one action are joined with "or", as in C or Left Ctrl for Crouch, while
        // separate actions that must all be pressed are joined with "and". From three actions on,
        // a comma comes before each "and".
        Assert.Equal("Press Space to continue...", GameFreezePopupTrigger.ButtonHint([Action("Jump")], ControlSchemes.KeyboardMouse));
        Assert.Equal("Press Button South to continue...", GameFreezePopupTrigger.ButtonHint([Action("Jump")], ControlSchemes.Gamepad));
        Assert.Equal("Press C, or Left Ctrl to continue...", GameFreezePopupTrigger.ButtonHint([Action("Crouch")], ControlSchemes.KeyboardMouse));
        Assert.Equal("Press Left Shift and Space to continue...", GameFreezePopupTrigger.ButtonHint([Action("Sprint"), Action("Jump")], ControlSchemes.KeyboardMouse));
        Assert.Equal("Press E, and Q, and Space to continue...",
            GameFreezePopupTrigger.ButtonHint([Action("Interact"), Action("Dash"), Action("Jump")], ControlSchemes.KeyboardMouse));
        // No button of that scheme: every bound button is named.
        Assert.Equal("Press Space, or Button South to continue...", GameFreezePopupTrigger.ButtonHint([Action("Jump")], ControlSchemes.Touch));
    }

    [Fact]
    public void The_hint_and_the_text_follow_a_switch_to_the_gamepad_while_the_popup_is_up()
    {
        GameFreezeEntry jump = Buttons("Jump");
        jump.popupText = "按 空格 跳跃";
        jump.popupTextGamepad = "按 A 键跳跃";
        Trigger(new() { chosenEvent = GameFreezeEvents.Freeze }, jump);
        Until(() => Popup is not null);
        TextGraphic hint = Popup!.GetComponent<VelkPopup>()!.continueText!;
        TextGraphic text = Popup!.GetComponent<VelkPopup>()!.popupText!;
        Assert.Equal("Press Space to continue...", hint.Text);
        Assert.Equal("按 空格 跳跃", text.Text);
        Runtime.Input.Gamepad.Connect();
        // West is not bound to Jump, so it changes the control scheme without also completing the
        // wait; South, below, does complete it.
        _world.TapPad(GamepadButton.West);
        Assert.Equal("Press Button South to continue...", hint.Text);
        Assert.Equal("按 A 键跳跃", text.Text);
        _world.TapPad(GamepadButton.South);
        Until(() => Popup is null);
    }

    [Fact]
    public void A_touch_player_taps_the_screen_to_go_on()
    {
        // A full touch is made and ended before the trigger exists, so the touch scheme is in use
        // but this tap cannot count as the answer.
        Runtime.Input.StartingControlScheme = ControlSchemes.Touch;
        Runtime.Input.Touchscreen.Begin(3, new Vector2(10f, 10f));
        _world.Step();
        Runtime.Input.Touchscreen.End(3);
        _world.Step();
        Trigger(Buttons("Jump"), Timed(5f, "下一个"));
        Until(() => Popup is not null);
        Assert.Equal(GameFreezePopupTrigger.TapHint, Popup!.GetComponent<VelkPopup>()!.continueText!.Text);
        Runtime.Input.Touchscreen.Begin(1, new Vector2(600f, 300f));
        _world.Step();
        Runtime.Input.Touchscreen.End(1);
        // The first popup is replaced by the second, so the lookup is repeated each frame and
        // passes over any frame with no popup.
        Until(() => Popup?.GetComponent<VelkPopup>()!.popupText!.Text == "下一个", 1f);
    }

    [Fact]
    public void An_external_popup_waits_for_its_caller_and_the_last_event_takes_its_popup_with_the_trigger()
    {
        GameFreezePopupTrigger trigger = Trigger(new GameFreezeEntry { popupToAdd = PopupTemplate, popupText = "外部", advanceType = AdvanceType.External });
        Until(() => Popup is not null);
        // Three seconds without a change show that no timer or button moves an external popup on.
        _world.RunFor(3f);
        Assert.NotNull(Popup);
        Assert.Equal("", Popup!.GetComponent<VelkPopup>()!.continueText!.Text);
        // As this is the last event, moving on finds nothing further to play, and both the popup
        // and the trigger go.
        trigger.playNextPopupEvent();
        _world.Step();
        Assert.Null(Popup);
        Assert.False(Engine.Scenes.SceneObject.Exists(trigger.SceneObject));
    }

    [Fact]
    public void An_empty_sequence_hides_the_marker_and_removes_the_trigger_at_once()
    {
        GameFreezePopupTrigger trigger = Trigger();
        Until(() => !Engine.Scenes.SceneObject.Exists(trigger.SceneObject), 0.5f);
        // No Freeze event was in the list, so time must still run at full speed.
        Assert.Equal(1f, Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Sounds_pointer_and_waits_do_their_part_and_a_popup_without_its_component_is_left_on_screen()
    {
        // Lacks the VelkPopup component, through which a popup's text and hint are reached in the
        // other tests.
        Template bare = Template.WithTransform<RectangleTransform>("Bare", o => o.AddComponent<Image>());
        GameFreezePopupTrigger trigger = Trigger(
            new() { chosenEvent = GameFreezeEvents.UnlockMouse },
            new() { chosenEvent = GameFreezeEvents.AdditionalSfx, sfxToPlay = ["Popup"] },
            new() { chosenEvent = GameFreezeEvents.WaitForTime, timeToWait = 0.5f },
            new() { popupToAdd = bare, advanceType = AdvanceType.Time, timeToWait = 0.2f },
            new() { chosenEvent = GameFreezeEvents.LockMouse },
            new() { chosenEvent = GameFreezeEvents.WaitForTime, timeToWait = 5f });
        Until(() => Runtime.Input.Cursor.IsShown, 0.5f);
        Assert.Equal("UI", _world.Player.CurrentMapName);
        // No frame is stepped since the pointer appeared, so the sound must have started in that
        // same frame: neither event makes the sequence wait.
        Assert.True(trigger.GetComponent<AudioManager>()!.sounds[0].source!.IsPlaying);
        // Game time: the half-second wait stands still while the pause menu has the game frozen.
        _world.Manager.FreezeGame();
        // Twice the half-second wait in real time, so a wait on unscaled time would have let the
        // popup through.
        _world.RunFor(1f);
        Assert.Null(Runtime.Scenes.Find("Bare(Clone)"));
        _world.Manager.UnfreezeGame();
        Until(() => Runtime.Scenes.Find("Bare(Clone)") is not null, 1f);
        // The bare popup's 0.2 s passes first, then the pointer is locked again and the Player map
        // returns. The closing 5 s wait keeps the sequence alive while this is checked.
        Until(() => Runtime.Input.Cursor.IsLocked, 1f);
        Assert.False(Runtime.Input.Cursor.IsVisible);
        Assert.Equal("Player", _world.Player.CurrentMapName);
        // The sequence has moved past the popup, yet the object stays on screen.
        Assert.NotNull(Runtime.Scenes.Find("Bare(Clone)"));
    }
}
