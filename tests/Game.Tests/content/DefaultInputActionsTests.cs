/*
 * Pins down the action set that DefaultInputActions builds: its map names, its button hints and
 * the values components receive from simulated devices. xUnit constructs the class anew for each
 * test, so each has its own runtime, log and action set. The tests that read values attach a
 * PlayerInput, push state into the mouse, keyboard or gamepad, and step the runtime one frame
 * before asserting. The nested Inputs behaviour stores what arrives at its handlers.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Scenes;
using Game.content.input;

namespace Game.Tests.content;

public class DefaultInputActionsTests
{
    private readonly Runtime _runtime = new();
    private readonly ActionSet _set;

    /// <summary>
    /// The runtime's field initializer runs before this body, so its input service exists when the
    /// set is created.
    /// </summary>
    public DefaultInputActionsTests() => _set = DefaultInputActions.Create(_runtime.Input);

    [Fact]
    public void Every_default_binding_is_known()
    {
        // The set was created in the constructor against this same runtime, so a warning about a
        // binding would already be in its log.
        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Equal(["Player", "UI"], _set.Maps.Select(m => m.Name));
        ActionMap ui = _set.FindMap("UI")!;
        foreach (string name in new[] { "Navigate", "Submit", "Cancel", "Point", "Click", "ScrollWheel", "Start" })
            Assert.True(ui.Contains(name), name);
    }

    [Fact]
    public void The_event_systems_UI_map_works_while_the_players_map_is_Player()
    {
        SceneObject root = _runtime.CreateObject("Character");
        root.AddComponent<PlayerInput>(p => p.Actions = _set);
        // A second UI map, separate from the one inside _set. Enabling it leaves the set's own UI
        // map off, which the last assertion checks.
        ActionMap ui = DefaultInputActions.CreateUIMap(_runtime.Input);
        ui.Enable();
        _runtime.Input.Mouse.MoveTo(new Vector2(50, 60));
        _runtime.Input.Mouse.Press(MouseButton.Left);
        _runtime.Step(1f / 60f);
        Assert.True(ui.FindAction("Click")!.WasPressedThisFrame);
        Assert.Equal(new Vector2(50, 60), ui.FindAction("Point")!.ReadValue<Vector2>());
        // The one left-button press drives both maps. The test never enables Player itself;
        // attaching PlayerInput is what makes it live.
        Assert.True(_set.FindAction("Player/Shoot")!.IsPressed);
        Assert.False(_set.FindAction("UI/Click")!.IsEnabled);
    }

    /// <summary>The hint names of every Player action that has buttons, as the README's table lists them.</summary>
    [Theory]
    [InlineData("Jump", "Space|Button South")]
    [InlineData("Sprint", "Left Shift|Left Stick Press")]
    [InlineData("Crouch", "C|Left Ctrl|Button East")]
    [InlineData("Interact", "E|Button West")]
    [InlineData("Shoot", "Left Button|Right Trigger")]
    [InlineData("Aim", "Right Button|Left Trigger")]
    [InlineData("Dash", "Q|Right Shoulder")]
    [InlineData("UsableItemScroll", "D-Pad Left|D-Pad Right")]
    [InlineData("SelectItem0", "0")]
    [InlineData("SelectItem9", "9")]
    [InlineData("Start", "Escape|Start")]
    [InlineData("Select", "Tab|Select")]
    [InlineData("Move", "W|S|A|D|Up Arrow|Down Arrow|Left Arrow|Right Arrow")]
    [InlineData("Look", "")]
    [InlineData("MouseWheelInventoryScroll", "")]
    public void Player_actions_are_bound_to_the_listed_buttons(string action, string names)
    {
        InputAction a = _set.FindAction("Player/" + action)!;
        // Order counts, since the names are joined before comparing. An action with no button
        // names joins to an empty string, as for Look.
        Assert.Equal(names, string.Join("|", a.GetButtonNames()));
    }

    /// <summary>
    /// Nothing here calls the On... handlers directly: PlayerInput reaches them by the action's
    /// name after "On", so renaming one cuts it off from its action.
    /// </summary>
    private sealed class Inputs : Behaviour
    {
        public Vector2 move;
        public Vector2 look;
        /// <summary>
        /// Written by both scroll handlers, so it holds whichever value came last.
        /// </summary>
        public float scroll;
        public readonly HashSet<string> pressed = [];

        private void OnMove(ActionValue v) => move = v.ReadValue<Vector2>();

        private void OnLook(ActionValue v) => look = v.ReadValue<Vector2>();

        private void OnUsableItemScroll(ActionValue v) => scroll = v.ReadValue<float>();

        private void OnMouseWheelInventoryScroll(ActionValue v) => scroll = v.ReadValue<float>();

        private void OnSelectItem3(ActionValue v) => Note("SelectItem3", v.IsPressed);

        private void OnShoot(ActionValue v) => Note("Shoot", v.IsPressed);

        private void OnStart(ActionValue v) => Note("Start", v.IsPressed);

        /// <summary>
        /// Keeps the set equal to what is held down: a name stays until its handler is called with
        /// IsPressed false.
        /// </summary>
        private void Note(string name, bool down)
        {
            if (down) pressed.Add(name);
            else pressed.Remove(name);
        }
    }

    [Fact]
    public void The_player_map_feeds_the_character_state_in_its_conventions()
    {
        SceneObject root = _runtime.CreateObject("Character");
        Inputs inputs = root.AddComponent<Inputs>();
        root.AddComponent<PlayerInput>(p => p.Actions = _set);
        InputService input = _runtime.Input;

        input.Mouse.MoveBy(new Vector2(20, 10));
        input.Keyboard.Press(Key.Digit3);
        input.Mouse.ScrollBy(new Vector2(0, -1));
        _runtime.Step(1f / 60f);
        // Mouse down pitches down (+y); one degree per ten pixels.
        Assert.Equal(new Vector2(2f, 1f), inputs.look);
        // The wheel moved by -1 and arrives unscaled through OnMouseWheelInventoryScroll.
        Assert.Equal(-1f, inputs.scroll);
        Assert.Equal(["SelectItem3"], inputs.pressed);

        input.Gamepad.SetStick(GamepadSide.Right, new Vector2(0f, 1f));
        input.Gamepad.SetStick(GamepadSide.Left, new Vector2(0f, 1f));
        input.Gamepad.Press(GamepadButton.DpadRight);
        input.Gamepad.SetTrigger(GamepadSide.Right, 1f);
        input.Gamepad.Press(GamepadButton.Start);
        _runtime.Step(1f / 60f);
        // Stick up looks up: negative pitch, in degrees a second.
        Assert.Equal(new Vector2(0f, -DefaultInputActions.StickLookScale), inputs.look);
        Assert.Equal(new Vector2(0f, 1f), inputs.move);
        // D-pad right gives +1 through OnUsableItemScroll, replacing the -1 left by the wheel.
        Assert.Equal(1f, inputs.scroll);
        // Digit3 was never released, so SelectItem3 is still held in the second frame. Sorting is
        // needed because a HashSet promises no order.
        Assert.Equal(["SelectItem3", "Shoot", "Start"], inputs.pressed.Order());
    }
}
