/*
 * Checks the controls menu from the button press that rebinds an action to the stored text that
 * brings it back. A case starts a ControlsWorld, opens the menu, and uses Change to pick a cell
 * and press something while the menu waits; it then reads the action's button names, the menu's
 * note or the settings. Worlds of one case share a folder on disk, so starting a second one acts
 * as a restart of the game. Button names list the keyboard's before the gamepad's when no scheme
 * is given.
 */
using Engine.Input;
using Engine.UI.Text;
using Game.hud;
using Game.menus;
using Engine.Platform;

namespace Game.Tests.menus;

public sealed class ControlsMenuTests : IDisposable
{
    private static class Schemes
    {
        public const string Keys = ControlSchemes.KeyboardMouse, Pad = ControlSchemes.Gamepad;
    }

    /// <summary>
    /// xUnit makes a new instance for each case, so the fresh GUID gives every case its own folder
    /// and stored bindings cannot leak between cases.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hungry-rooms-controls-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The folder is the same for each call within a case, so whatever the first world saved is
    /// what the second one loads.
    /// </summary>
    private ControlsWorld Start(Action<Engine.Storage.SettingsStore>? stored = null) => new(_folder, stored);

    /// <summary>Holds a key or a gamepad button down for a while and tells whether the character rose off the floor.</summary>
    private static bool Jumps(ControlsWorld world, Action<bool> hold)
    {
        // Lets the character settle first, so that the height measured next is the floor's.
        world.Step(30);
        float floor = world.Height;
        hold(true);
        world.Step(12);
        hold(false);
        // Measured in mid-air, 12 steps after the press; the 0.3 margin keeps small height changes
        // on the floor from counting as a jump.
        bool rose = world.Height > floor + 0.3f;
        // Waits for the landing. Without it the next call would take a height in the air as its
        // floor.
        world.Step(90);
        return rose;
    }

    [Fact]
    public void Jump_rebound_to_f_and_the_north_button_jumps_with_both_after_a_restart_and_no_longer_with_space()
    {
        ControlsWorld first = Start();
        first.OpenControls();
        first.Change("Jump", Schemes.Keys, () => first.Tap(Key.F));
        first.Change("Jump", Schemes.Pad, () => first.TapPad(GamepadButton.North));
        Assert.Equal(["F", "Button North"], first.Action("Jump").GetButtonNames());
        // Ends the first run the way the program does, before the second world reads the same
        // folder.
        first.Runtime.Application.RaiseQuitting();

        ControlsWorld second = Start();
        Assert.Equal(["F", "Button North"], second.Action("Jump").GetButtonNames());
        Keyboard keys = second.Runtime.Input.Keyboard;
        Gamepad pad = second.Runtime.Input.Gamepad;
        Assert.True(Jumps(second, down => keys.Set(Key.F, down)));
        Assert.True(Jumps(second, down => pad.Set(GamepadButton.North, down)));
        // The old buttons have to be dead as well: a rebinding that only added F would pass the
        // checks above and fail here.
        Assert.False(Jumps(second, down => keys.Set(Key.Space, down)));
        Assert.False(Jumps(second, down => pad.Set(GamepadButton.South, down)));
        Assert.Empty(second.Warnings);
    }

    [Theory]
    [InlineData(true, "E", "Space")]
    [InlineData(false, "Space", "E")]
    public void A_button_another_action_has_is_named_and_the_two_swap_only_on_confirmation(bool confirm, string jump, string interact)
    {
        ControlsWorld world = Start();
        ControlsMenu controls = world.OpenControls();

        world.Change("Jump", Schemes.Keys, () => world.Tap(Key.E));

        // E belongs to Interact, so the menu keeps waiting and asks whether to swap the two. Until
        // the answer, Jump still has Space.
        Assert.True(controls.IsChanging);
        Assert.Equal("「E」已用于「交互」，要交换两者的按键吗？", controls.capturePrompt!.Text);
        Assert.True(controls.swapButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(["Space"], world.Action("Jump").GetButtonNames(Schemes.Keys));
        if (confirm) controls.swapButton.Clicked.Invoke();
        else controls.cancelButton!.Clicked.Invoke();
        world.Step();

        Assert.False(controls.IsChanging);
        Assert.Equal([jump], world.Action("Jump").GetButtonNames(Schemes.Keys));
        Assert.Equal([interact], world.Action("Interact").GetButtonNames(Schemes.Keys));
        Assert.Equal(confirm ? "「跳跃」和「交互」交换了按键" : ControlsMenu.NothingChanged, controls.note!.Text);
        // A cancelled swap must not write anything, so the key exists only when the swap was
        // confirmed.
        Assert.Equal(confirm, world.Runtime.Settings.HasKey(ControlBindings.StorageKey));
    }

    [Fact]
    public void An_actions_own_second_key_trades_places_without_asking()
    {
        ControlsWorld world = Start();
        ControlsMenu controls = world.OpenControls();

        // Crouch has C and Left Ctrl. Pressing Left Ctrl for the first place would leave it there
        // twice, so C moves to the second place; no other action loses a key, hence no question.
        world.Change("Crouch", Schemes.Keys, () => world.Tap(Key.LeftCtrl));

        Assert.False(controls.IsChanging);
        Assert.Equal(["Left Ctrl", "C"], world.Action("Crouch").GetButtonNames(Schemes.Keys));
    }

    [Fact]
    public void Escape_gives_up_waiting_without_closing_the_menus_and_the_pause_key_works_again_after()
    {
        ControlsWorld world = Start();
        ControlsMenu controls = world.OpenControls();

        // The waiting menu uses up this Escape, so the menus stay open and the game frozen. Only
        // the next Escape, with nothing being changed, closes them.
        world.Change("Jump", Schemes.Keys, () => world.Tap(Key.Escape));

        Assert.False(controls.IsChanging);
        Assert.True(world.Menus.gameFrozen);
        Assert.True(world.Menus.controlsMenu!.ActiveSelf);
        Assert.Equal(["Space", "Button South"], world.Action("Jump").GetButtonNames());
        Assert.Equal(ControlsMenu.NothingChanged, controls.note!.Text);

        world.Tap(Key.Escape);
        Assert.False(world.Menus.gameFrozen);
        Assert.False(world.Menus.controlsMenu.ActiveSelf);
    }

    [Fact]
    public void The_gamepads_start_gives_up_and_the_window_keys_are_not_taken_while_waiting()
    {
        ControlsWorld world = Start();
        ControlsMenu controls = world.OpenControls();

        // F11 and F12 are passed over without ending the wait, which is why R, pressed after them,
        // is still taken as the new key.
        world.Change("Dash", Schemes.Keys, () => world.Tap(Key.F11));
        world.Tap(Key.F12);
        Assert.True(controls.IsChanging);
        world.Tap(Key.R);
        Assert.Equal(["R"], world.Action("Dash").GetButtonNames(Schemes.Keys));

        world.Change("Dash", Schemes.Pad, () => world.TapPad(GamepadButton.Start));
        Assert.False(controls.IsChanging);
        Assert.True(world.Menus.gameFrozen);
        Assert.Equal(["Right Shoulder"], world.Action("Dash").GetButtonNames(Schemes.Pad));
    }

    /// <summary>
    /// Part 0 is one direction of the composite Move, and -1 means the action has no parts. Only
    /// the first key of a cell is replaced: Move's cell reads "I, Up Arrow" because its second key
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("Move", 0, "<Keyboard>/i", "I, Up Arrow")]
    [InlineData("Shoot", -1, "<Mouse>/middleButton", "Middle Button")]
    [InlineData("SelectItem3", -1, "<Keyboard>/f3", "F3")]
    public void A_row_takes_keys_and_mouse_buttons_and_shows_them(string action, int part, string path, string shown)
    {
        ControlsWorld world = Start();
        world.OpenControls();

        world.Change(action, Schemes.Keys, () =>
        {
            // Tap only takes keys, so a mouse button is pressed and released by hand with a step
            // after each for the menu to see both. For keys the path's tail is parsed without
            // regard to case: "<Keyboard>/f3" gives Key.F3.
            if (path.StartsWith("<Mouse>", StringComparison.Ordinal))
            {
                world.Runtime.Input.Mouse.Press(MouseButton.Middle);
                world.Step();
                world.Runtime.Input.Mouse.Release(MouseButton.Middle);
                world.Step();
            }
            else world.Tap(Enum.Parse<Key>(path["<Keyboard>/".Length..], ignoreCase: true));
        }, part);

        Assert.Equal(shown, ControlBindings.CellText(world.Action(action), part, Schemes.Keys));
    }

    [Fact]
    public void Cells_of_sticks_the_mouse_and_the_pause_keys_show_their_controls_but_cannot_be_changed()
    {
        ControlsWorld world = Start();
        ControlsMenu controls = world.OpenControls();
        foreach ((string action, int part, string scheme, string shown) in new[]
                 {
                     ("Look", -1, Schemes.Keys, "Mouse"), ("Look", -1, Schemes.Pad, "Right Stick"), ("Move", 2, Schemes.Pad, "Left Stick"),
                     ("MouseWheelInventoryScroll", -1, Schemes.Keys, "Wheel"), ("SelectItem0", -1, Schemes.Pad, ControlBindings.Unbound),
                     ("Start", -1, Schemes.Keys, "Escape"), ("Start", -1, Schemes.Pad, "Start"),
                 })
        {
            Assert.Equal(shown, ControlBindings.CellText(world.Action(action), part, scheme));
            // Asks for the change directly, since these cells must refuse it: no wait may begin,
            // though their text is still shown.
            controls.BeginChange(ControlsWorld.Row(action, part), scheme);
            Assert.False(controls.IsChanging);
        }
    }

    [Fact]
    public void Resetting_one_device_puts_only_its_buttons_back_and_stores_that()
    {
        ControlsWorld world = Start();
        ControlsMenu controls = world.OpenControls();
        world.Change("Jump", Schemes.Keys, () => world.Tap(Key.F));
        world.Change("Jump", Schemes.Pad, () => world.TapPad(GamepadButton.North));

        controls.resetKeyboard!.Clicked.Invoke();

        Assert.Equal(["Space", "Button North"], world.Action("Jump").GetButtonNames());
        // An entry reads action, binding, part, default, new. After the keyboard reset just the
        // gamepad's change is left: binding 1, part 0, from buttonSouth to buttonNorth.
        Assert.Equal("Player/Jump 1 0 <Gamepad>/buttonSouth <Gamepad>/buttonNorth", world.Runtime.Settings.GetString(ControlBindings.StorageKey));
        controls.resetGamepad!.Clicked.Invoke();
        // With every control at its default there is nothing to store, so the key is removed, not
        // left as an empty text.
        Assert.False(world.Runtime.Settings.HasKey(ControlBindings.StorageKey));
    }

    /// <summary>
    /// Entries are split at semicolons and judged one by one. Both rows put a bad entry before a
    /// good one for Crouch, and X must still arrive, so one damaged entry does not cost the player
    /// the rest.
    /// </summary>
    [Theory]
    [InlineData("Player/Jump 0 0 <Keyboard>/space <Keyboard>/spcae;Player/Crouch 0 0 <Keyboard>/c <Keyboard>/x",
        "The stored binding \"Player/Jump 0 0 <Keyboard>/space <Keyboard>/spcae\" is not usable: \"<Keyboard>/spcae\" is not a button; that control keeps its default.")]
    [InlineData("garbage;Player/Crouch 0 0 <Keyboard>/c <Keyboard>/x",
        "The stored binding \"garbage\" is not usable: it should be \"Map/Action binding part default new\"; that control keeps its default.")]
    public void A_damaged_stored_binding_falls_back_to_its_default_with_a_warning(string stored, string warning)
    {
        ControlsWorld world = Start(s => s.SetString(ControlBindings.StorageKey, stored));

        Assert.Equal(["Space", "Button South"], world.Action("Jump").GetButtonNames());
        Assert.Equal(["X", "Left Ctrl"], world.Action("Crouch").GetButtonNames(Schemes.Keys));
        Assert.Contains(warning, world.Warnings);
    }

    [Fact]
    public void Stored_bindings_of_the_wrong_kind_leave_every_default_with_one_warning()
    {
        // A number where the text should be cannot be split into entries, so the whole setting is
        // passed over with a single warning.
        ControlsWorld world = Start(s => s.SetInt(ControlBindings.StorageKey, 3));

        Assert.Equal(["Space", "Button South"], world.Action("Jump").GetButtonNames());
        Assert.Equal(["Stored setting \"hr.bindings\" is not a text of bindings; every control keeps its default."], world.Warnings);
    }

    [Fact]
    public void The_popups_hint_and_the_interaction_circle_name_the_rebound_keys_of_the_device_in_use()
    {
        ControlsWorld world = Start();
        world.OpenControls();
        world.Change("Jump", Schemes.Keys, () => world.Tap(Key.F));
        world.Change("Interact", Schemes.Keys, () => world.Tap(Key.R));
        world.Change("Interact", Schemes.Pad, () => world.TapPad(GamepadButton.North));
        // Closes the menus so that the game runs again, and the step lets the circle refresh its
        // text.
        world.Menus.TogglePauseMenu();
        world.Step();

        Assert.Equal("Press F to continue...", GameFreezePopupTrigger.ButtonHint([world.Action("Jump")], Schemes.Keys));
        // The circle's text is looked for by scene path first, then under the character, where it
        // may be inactive.
        TextGraphic circle = world.Runtime.Scenes.Find(InteractCircleUi.TemplateName + "/LeftText")?.GetComponent<TextGraphic>()
            ?? world.Character.GetComponentInChildren<InteractCircleUi>(includeInactive: true)!.leftText!;
        // The last input was the gamepad's North button, so the circle names that. K is bound to
        // nothing here; tapping it only makes the keyboard the device in use, and the text turns
        // to R.
        Assert.Equal("Button North", circle.Text);
        world.Tap(Key.K);
        Assert.Equal("R", circle.Text);
    }
}
