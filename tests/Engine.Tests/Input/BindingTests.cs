/*
 * Checks how binding paths become values, button names and warnings. The table test makes an
 * action from a path, or from a composite written with a prefix, applies one frame of device
 * changes and compares the value, the pressed state and the phases. The other tests cover the
 * choice among several bindings, refused paths, names for hints and reading a value as the wrong
 * type. InputFixture supplies the devices, and its Watch both records an action's phases and
 * enables it.
 */
using Engine.Input;
using Engine.Logging;

namespace Engine.Tests.Input;

public class BindingTests
{
    private readonly InputFixture _f = new();

    /// <summary>
    /// A binding, the device changes of one frame, and what the action reads after it and which phases
    /// it went through. "composite:" bindings are up,down,left,right; "axis:" negative,positive.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/space", ActionType.Button, "key down space", 1f, 0f, true, "Started,Performed")]
    [InlineData("<Keyboard>/space", ActionType.Button, "key down e", 0f, 0f, false, "")]
    [InlineData("<Mouse>/leftButton", ActionType.Button, "mouse down left", 1f, 0f, true, "Started,Performed")]
    [InlineData("<Gamepad>/start", ActionType.Button, "pad down start", 1f, 0f, true, "Started,Performed")]
    [InlineData("<Gamepad>/rightTrigger", ActionType.Button, "pad trigger right 0.4", 0f, 0f, false, "")]
    [InlineData("<Gamepad>/rightTrigger", ActionType.Button, "pad trigger right 0.75", 0.75f, 0f, true, "Started,Performed")]
    [InlineData("<Gamepad>/leftStick", ActionType.Value, "pad stick left 0 0.1", 0f, 0f, false, "")]
    [InlineData("<Gamepad>/leftStick", ActionType.Value, "pad stick left 0 1", 0f, 1f, true, "Started,Performed")]
    [InlineData("<Gamepad>/leftStick/x", ActionType.Value, "pad stick left -1 0", -1f, 0f, true, "Started,Performed")]
    [InlineData("<Mouse>/delta", ActionType.Value, "mouse move 3 -4", 3f, -4f, true, "Started,Performed")]
    [InlineData("<Mouse>/scroll/y", ActionType.Value, "mouse scroll -1", -1f, 0f, true, "Started,Performed")]
    [InlineData("<Mouse>/position", ActionType.Value, "mouse to 640 360", 640f, 360f, true, "Started,Performed")]
    [InlineData("<Gamepad>/dpad", ActionType.Value, "pad down dpad/left; pad down dpad/up", -1f, 1f, true, "Started,Performed")]
    [InlineData("<Touchscreen>/press", ActionType.Button, "touch begin 4 10 20", 1f, 0f, true, "Started,Performed")]
    [InlineData("<Touchscreen>/position", ActionType.Value, "touch begin 4 10 20", 10f, 20f, true, "Started,Performed")]
    [InlineData("composite:<Keyboard>/w,<Keyboard>/s,<Keyboard>/a,<Keyboard>/d", ActionType.Value, "key down w", 0f, 1f, true, "Started,Performed")]
    [InlineData("composite:<Keyboard>/w,<Keyboard>/s,<Keyboard>/a,<Keyboard>/d", ActionType.Value, "key down w; key down d", 0.70710677f, 0.70710677f, true, "Started,Performed")]
    [InlineData("composite:<Keyboard>/w,<Keyboard>/s,<Keyboard>/a,<Keyboard>/d", ActionType.Value, "key down w; key down s", 0f, 0f, false, "")]
    [InlineData("axis:<Gamepad>/dpad/left,<Gamepad>/dpad/right", ActionType.Value, "pad down dpad/left", -1f, 0f, true, "Started,Performed")]
    public void A_binding_turns_device_changes_into_values_and_phases(
        string binding, ActionType type, string changes, float x, float y, bool pressed, string phases)
    {
        // Some rows rest on limits. A trigger at 0.4 does not count as pressed and reads as 0, not
        // 0.4; a stick at 0.1 lies in the dead zone. W with D gives a vector of length 1, so each
        // axis is 1 / √2 ≈ 0.7071, and W with S cancel out to no press at all.
        InputAction action = _f.Input.CreateAction("A", type);
        if (binding.StartsWith("composite:", StringComparison.Ordinal))
        {
            string[] p = binding["composite:".Length..].Split(',');
            // One path for each direction, in the order up, down, left, right. AddComposite2D
            // returns false if it refuses one of them.
            Assert.True(action.AddComposite2D(p[0], p[1], p[2], p[3]));
        }
        else if (binding.StartsWith("axis:", StringComparison.Ordinal))
        {
            string[] p = binding["axis:".Length..].Split(',');
            Assert.True(action.AddAxisComposite(p[0], p[1]));
        }
        else Assert.True(action.AddBinding(binding));
        _f.Watch(action);

        _f.Step(changes);

        // A control with one axis puts its value in X and leaves Y at 0, so the rows for keys and
        // triggers have y = 0.
        Assert.Equal(new Vector2(x, y), action.ReadValue<Vector2>());
        Assert.Equal(pressed, action.IsPressed);
        Assert.Equal(pressed, action.ReadValue<bool>());
        // The action is named "A", so cutting two characters takes the "A." off each entry:
        // "A.Started" becomes "Started".
        Assert.Equal(phases, string.Join(",", _f.Phases.Select(p => p[2..])));
        // A path that was refused would have logged a warning, so none may be there.
        Assert.Empty(_f.Runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void Among_several_bindings_the_strongest_gives_the_value_and_a_scale_applies_per_axis()
    {
        InputAction look = _f.Input.CreateAction("Look");
        // The scale multiplies each axis: a mouse move of (20, 10) gives (2, 1). The negative Y on
        // the stick below turns (0, 1) into (0, −100).
        look.AddBinding("<Mouse>/delta", new Vector2(0.1f, 0.1f));
        look.AddBinding("<Gamepad>/rightStick", new Vector2(100f, -100f));
        look.Enable();

        _f.Step("mouse move 20 10");
        Assert.Equal(new Vector2(2f, 1f), look.ReadValue<Vector2>());
        Assert.Equal(ControlSchemes.KeyboardMouse, look.ActiveScheme);

        // The mouse does not move in this step, so its delta is back at zero and the stick is the
        // stronger. The active scheme changes with it.
        _f.Step("pad stick right 0 1");
        Assert.Equal(new Vector2(0f, -100f), look.ReadValue<Vector2>());
        Assert.Equal(ControlSchemes.Gamepad, look.ActiveScheme);
        // A vector read as a float gives its size, so (0, −100) reads as 100.
        Assert.Equal(100f, look.ReadValue<float>());
    }

    [Fact]
    public void Pointer_positions_follow_the_device_that_moved_last()
    {
        // Strength must not decide between positions: (100, 50) is longer than (30, 40), yet the
        // touch wins because it came later, and then (7, 8) wins over both.
        InputAction point = _f.Action("Point", ActionType.Value, "<Mouse>/position", "<Touchscreen>/position");
        _f.Step("mouse to 100 50");
        Assert.Equal(new Vector2(100f, 50f), point.ReadValue<Vector2>());
        _f.Step("touch begin 0 30 40");
        Assert.Equal(new Vector2(30f, 40f), point.ReadValue<Vector2>());
        _f.Step("mouse to 7 8");
        Assert.Equal(new Vector2(7f, 8f), point.ReadValue<Vector2>());
    }

    [Fact]
    public void Unknown_paths_are_refused_with_a_warning_that_names_them_and_the_rest_is_kept()
    {
        InputAction jump = _f.Input.CreateAction("Jump", ActionType.Button);
        Assert.False(jump.AddBinding("<Keyboard>/spacebar"));
        Assert.False(jump.AddBinding("<Joystick>/trigger"));
        // One unknown part refuses the whole composite, though the other three paths are good.
        Assert.False(jump.AddComposite2D("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/dd"));
        // The names of controls are matched without regard to case.
        Assert.True(jump.AddBinding("<Keyboard>/SPACE"));

        // What is left is the one good binding; the refused composite added none of its parts.
        Assert.Single(jump.Bindings);
        Assert.Equal(
            [
                "The binding path \"<Keyboard>/spacebar\" of the input action \"Jump\" is not known; the binding is refused.",
                "The binding path \"<Joystick>/trigger\" of the input action \"Jump\" is not known; the binding is refused.",
                "The binding path \"<Keyboard>/dd\" of the input action \"Jump\" is not known; the binding is refused.",
            ],
            _f.Runtime.Log.TextsOf(LogLevel.Warning));

        jump.Enable();
        _f.Step("key down space");
        Assert.True(jump.IsPressed);
    }

    [Fact]
    public void The_button_names_of_an_action_are_its_bound_buttons_in_order_for_hints()
    {
        InputAction move = _f.Input.CreateAction("Move");
        move.AddComposite2D("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        move.AddBinding("<Gamepad>/leftStick");
        move.AddBinding("<Gamepad>/dpad/up");
        // The composite gives its names in the order its parts were added. The left stick is not a
        // button and is passed over, so three bindings make five names.
        Assert.Equal(["W", "S", "A", "D", "D-Pad Up"], move.GetButtonNames());

        // Nine paths give eight names: the mouse delta has no button to name, while the trigger
        // counts as one.
        InputAction use = _f.Input.CreateAction("Use", ActionType.Button);
        foreach (string path in new[] { "<Keyboard>/space", "<Keyboard>/leftShift", "<Keyboard>/1", "<Mouse>/leftButton",
                     "<Gamepad>/buttonSouth", "<Gamepad>/rightTrigger", "<Mouse>/delta", "<Keyboard>/numpad7", "<Keyboard>/f12" })
            use.AddBinding(path);
        Assert.Equal(["Space", "Left Shift", "1", "Left Button", "Button South", "Right Trigger", "Numpad 7", "F12"], use.GetButtonNames());
    }

    [Fact]
    public void Reading_a_value_as_another_type_warns_once_and_gives_the_default()
    {
        InputAction a = _f.Action("A", ActionType.Value, "<Keyboard>/space");
        _f.Step("key down space");
        Assert.Equal(0, a.ReadValue<int>());
        // The second read gives the same default but no second warning, as the check on the log
        // shows.
        Assert.Equal(0, a.ReadValue<int>());
        Assert.Equal(["The input action \"A\" cannot be read as Int32; it reads as float, bool or Vector2."], _f.Runtime.Log.TextsOf(LogLevel.Warning));
        // The failed reads leave the action as it was, and a supported type still gives the value.
        Assert.Equal(1f, a.ReadValue<float>());
    }
}
