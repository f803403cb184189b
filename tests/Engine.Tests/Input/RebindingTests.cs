/*
 * Tests changing input bindings while the program runs: the change itself, its storage as text,
 * the watch that catches the next pressed button, and the helpers that read binding paths. Most
 * tests build a small action set with PlayerSet, drive the devices with text scripts given to
 * _f.Step, and then check action state, button names and logged warnings. xUnit makes a new
 * instance of the class for each test case, so the fixture with its devices and log starts fresh
 * each time. Two sets built inside one test do share that fixture.
 */
using Engine.Input;
using Engine.Logging;

namespace Engine.Tests.Input;

public class RebindingTests
{
    private readonly InputFixture _f = new();

    /// <summary>A "Player" map as the game makes it, small: a jump on Space and South, a crouch on two keys, a move on WASD and the stick.</summary>
    private (ActionSet Set, InputAction Jump, InputAction Crouch, InputAction Move) PlayerSet()
    {
        // The order of adding is part of the contract with the tests, which address bindings by
        // index: Jump 0 is Space and 1 is South, Crouch 0 is C and 1 is Left Ctrl, Move 0 is the
        // WASD group and 1 is the stick. The stored text holds the same indexes, so reordering
        // these calls breaks the expected strings.
        var set = new ActionSet(_f.Input);
        ActionMap map = set.AddMap("Player");
        InputAction jump = map.AddAction("Jump", ActionType.Button);
        jump.AddBinding("<Keyboard>/space");
        jump.AddBinding("<Gamepad>/buttonSouth");
        InputAction crouch = map.AddAction("Crouch", ActionType.Button);
        crouch.AddBinding("<Keyboard>/c");
        crouch.AddBinding("<Keyboard>/leftCtrl");
        InputAction move = map.AddAction("Move");
        // The four keys form one binding with parts 0 to 3 in argument order, so part 0 is W and
        // part 3 is D. A plain binding has only part 0.
        move.AddComposite2D("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        move.AddBinding("<Gamepad>/leftStick");
        return (set, jump, crouch, move);
    }

    [Fact]
    public void A_changed_button_acts_in_place_of_the_old_one_names_itself_and_goes_back_on_reset()
    {
        (_, InputAction jump, _, InputAction move) = PlayerSet();
        _f.Watch(jump);
        _f.Watch(move);
        // Taken before the changes, because the test asks only that the version grows, not by how
        // much.
        int version = jump.BindingsVersion;

        Assert.True(jump.ChangeBinding(0, 0, "<Keyboard>/f"));
        Assert.True(jump.ChangeBinding(1, 0, "<Gamepad>/buttonNorth"));
        Assert.True(move.ChangeBinding(0, 0, "<Keyboard>/i"));

        Assert.True(jump.HasChangedBindings);
        Assert.True(jump.BindingsVersion > version);
        Assert.Equal(["F", "Button North"], jump.GetButtonNames());
        // The default path survives the change. A reset needs it to go back, and the stored text
        // names it beside the new path.
        Assert.Equal("<Keyboard>/space", jump.DefaultBindings[0].Path);
        Assert.Equal(["<Keyboard>/i", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d"], move.Bindings[0].PartPaths);

        // All three replaced controls go down at once, and none of them may still reach its
        // action.
        _f.Step("key down space; pad down buttonSouth; key down w");
        Assert.False(jump.IsPressed);
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
        _f.Step("key up space; pad up buttonSouth; key up w; key down f; key down i");
        Assert.True(jump.IsPressed);
        Assert.Equal(new Vector2(0f, 1f), move.ReadValue<Vector2>());
        // F goes up in the same step as North goes down, so a jump that is still pressed can only
        // come from the second changed binding.
        _f.Step("key up f; key up i; pad down buttonNorth");
        Assert.True(jump.IsPressed);

        // Both ways back are used: Jump resets all its bindings, Move only the one at index 0.
        jump.ResetBindings();
        move.ResetBinding(0);
        Assert.False(jump.HasChangedBindings);
        Assert.Equal(["Space", "Button South"], jump.GetButtonNames());
        Assert.Equal(["<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d"], move.Bindings[0].PartPaths);
        Assert.Empty(_f.Runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void Changing_the_binding_of_a_held_button_lets_it_go_so_nothing_stays_pressed()
    {
        (_, InputAction jump, _, _) = PlayerSet();
        _f.Watch(jump);
        _f.Step("key down space");
        // Empties the record of the press, so the next TakePhases shows only what the change of
        // binding causes.
        _f.TakePhases();

        jump.ChangeBinding(0, 0, "<Keyboard>/f");

        // The cancel must come from ChangeBinding itself, as no step has run since.
        Assert.Equal("Jump.Cancelled", _f.TakePhases());
        Assert.False(jump.IsPressed);
        // The script never released Space, so this step runs with the old key still down and must
        // not press the jump again.
        _f.Step();
        Assert.False(jump.IsPressed);
    }

    [Fact]
    public void A_clone_made_after_a_change_reads_the_new_button()
    {
        (_, InputAction jump, _, _) = PlayerSet();
        // The change has to come before Clone, since the test is about what a clone takes over.
        // Only binding 0 was changed, so the clone still names Button South second.
        jump.ChangeBinding(0, 0, "<Keyboard>/f");
        InputAction clone = _f.Watch(jump.Clone("TempCloneAction0", ActionType.Button));

        _f.Step("key down f");

        Assert.True(clone.IsPressed);
        Assert.Equal(["F", "Button South"], clone.GetButtonNames());
    }

    /// <summary>
    /// Index 2 and part 1 are each one past the end, as Jump has two bindings and a plain binding
    /// has one part. The stick and the mouse delta are known paths, refused for their kind and not
    /// for their spelling.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "<Keyboard>/spcae", "The binding path \"<Keyboard>/spcae\" of the input action \"Jump\" is not known; the binding is refused.")]
    [InlineData(2, 0, "<Keyboard>/f", "The input action \"Jump\" has no binding 2; it has 2. \"<Keyboard>/f\" was not bound.")]
    [InlineData(0, 1, "<Keyboard>/f", "Binding 0 of the input action \"Jump\" (<Keyboard>/space) has no part 1; \"<Keyboard>/f\" was not bound.")]
    [InlineData(0, 0, "<Gamepad>/leftStick",
        "Only a button can take the place of a button: \"<Gamepad>/leftStick\" cannot replace \"<Keyboard>/space\" in the input action \"Jump\".")]
    [InlineData(0, 0, "<Mouse>/delta",
        "Only a button can take the place of a button: \"<Mouse>/delta\" cannot replace \"<Keyboard>/space\" in the input action \"Jump\".")]
    public void A_change_that_cannot_be_made_is_refused_with_a_warning_and_the_binding_stays(int index, int part, string path, string warning)
    {
        (_, InputAction jump, _, _) = PlayerSet();

        Assert.False(jump.ChangeBinding(index, part, path));

        // Comparing with a one-element list also proves that the refusal is logged once and
        // nothing else is.
        Assert.Equal([warning], _f.Runtime.Log.TextsOf(LogLevel.Warning));
        Assert.False(jump.HasChangedBindings);
        Assert.Equal(["Space", "Button South"], jump.GetButtonNames());
    }

    [Fact]
    public void A_stick_is_not_replaced_by_a_button()
    {
        (_, _, _, InputAction move) = PlayerSet();

        // The mirror of the stick-for-button case above: F is a valid button, but binding 1 of
        // Move is a stick. The keys inside binding 0 of the same action can be changed, because
        // each of them is a button.
        Assert.False(move.ChangeBinding(1, 0, "<Keyboard>/f"));

        Assert.Equal("<Gamepad>/leftStick", move.Bindings[1].Path);
        Assert.Single(_f.Runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void Changed_bindings_written_as_text_come_back_on_a_fresh_set_with_the_same_defaults()
    {
        (ActionSet played, InputAction jump, InputAction crouch, InputAction move) = PlayerSet();
        jump.ChangeBinding(0, 0, "<Keyboard>/f");
        jump.ChangeBinding(1, 0, "<Gamepad>/buttonNorth");
        // A mouse button may replace a key, since keyboard and mouse count as one device here. The
        // stored form of this change must therefore load again, while a gamepad button in place of
        // a key is refused.
        crouch.ChangeBinding(1, 0, "<Mouse>/middleButton");
        move.ChangeBinding(0, 3, "<Keyboard>/l");

        // Only changed parts are written, one entry each, joined by semicolons. An entry holds map
        // and action, binding index, part, default path and new path, separated by spaces. Crouch
        // 0 and the stick of Move are untouched and so do not appear.
        string stored = BindingOverrides.Write(played);

        Assert.Equal("Player/Jump 0 0 <Keyboard>/space <Keyboard>/f;Player/Jump 1 0 <Gamepad>/buttonSouth <Gamepad>/buttonNorth;"
            + "Player/Crouch 1 0 <Keyboard>/leftCtrl <Mouse>/middleButton;Player/Move 0 3 <Keyboard>/d <Keyboard>/l", stored);
        (ActionSet fresh, InputAction jump2, InputAction crouch2, InputAction move2) = PlayerSet();
        // The return value counts the entries that were applied: two for Jump, one for Crouch and
        // one for Move.
        Assert.Equal(4, BindingOverrides.Apply(fresh, stored, _f.Runtime.Log));
        Assert.Equal(["F", "Button North"], jump2.GetButtonNames());
        Assert.Equal(["C", "Middle Button"], crouch2.GetButtonNames());
        Assert.Equal(["<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/l"], move2.Bindings[0].PartPaths);
        // Writing the loaded set gives the identical text, so repeated loading and saving does not
        // alter it.
        Assert.Equal(stored, BindingOverrides.Write(fresh));
        Assert.Empty(_f.Runtime.Log.TextsOf(LogLevel.Warning));

        // A set with no changes writes an empty text, not a list of its defaults.
        Assert.Equal("", BindingOverrides.Write(PlayerSet().Set));
    }

    /// <summary>
    /// Each row breaks one rule of an entry. The "enter" row matters when defaults change: an entry
    /// applies only while the default it names is still the one in the set, so an old choice does
    /// not land on a different control.
    /// </summary>
    [Theory]
    [InlineData("Player/Jump 0 0 <Keyboard>/space", "it should be \"Map/Action binding part default new\"")]
    [InlineData("Jump 0 0 <Keyboard>/space <Keyboard>/g", "\"Jump\" is not an action named with its map")]
    [InlineData("Player/Fly 0 0 <Keyboard>/space <Keyboard>/g", "there is no input action \"Player/Fly\"")]
    [InlineData("UI/Jump 0 0 <Keyboard>/space <Keyboard>/g", "there is no input action \"UI/Jump\"")]
    [InlineData("Player/Jump 7 0 <Keyboard>/space <Keyboard>/g", "\"7\" is not one of its 2 bindings")]
    [InlineData("Player/Jump -1 0 <Keyboard>/space <Keyboard>/g", "\"-1\" is not one of its 2 bindings")]
    [InlineData("Player/Jump 0 2 <Keyboard>/space <Keyboard>/g", "\"2\" is not a part of its binding <Keyboard>/space")]
    [InlineData("Player/Jump 0 0 <Keyboard>/enter <Keyboard>/g", "it was made for \"<Keyboard>/enter\", but that control is now \"<Keyboard>/space\"")]
    [InlineData("Player/Jump 0 0 <Keyboard>/space <Keyboard>/gg", "\"<Keyboard>/gg\" is not a button")]
    [InlineData("Player/Jump 0 0 <Keyboard>/space <Gamepad>/rightStick", "\"<Gamepad>/rightStick\" is not a button")]
    [InlineData("Player/Jump 0 0 <Keyboard>/space <Gamepad>/buttonNorth", "\"<Gamepad>/buttonNorth\" is not on the same device as \"<Keyboard>/space\"")]
    public void A_damaged_stored_binding_is_left_out_with_a_warning_and_the_default_stays_while_good_ones_apply(string damaged, string problem)
    {
        (ActionSet set, InputAction jump, InputAction crouch, _) = PlayerSet();

        // The damaged entry comes first on purpose: reading must go on past it to the good Crouch
        // entry, which alone makes up the count of 1.
        int applied = BindingOverrides.Apply(set, damaged + ";Player/Crouch 0 0 <Keyboard>/c <Keyboard>/x", _f.Runtime.Log);

        Assert.Equal(1, applied);
        Assert.Equal([$"The stored binding \"{damaged}\" is not usable: {problem}; that control keeps its default."],
            _f.Runtime.Log.TextsOf(LogLevel.Warning));
        Assert.False(jump.HasChangedBindings);
        Assert.Equal(["X", "Left Ctrl"], crouch.GetButtonNames());
    }

    /// <summary>
    /// The last row splits into blank pieces only, and these must be skipped without a warning.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" ; ")]
    public void Nothing_stored_changes_nothing(string? stored)
    {
        (ActionSet set, InputAction jump, _, _) = PlayerSet();
        Assert.Equal(0, BindingOverrides.Apply(set, stored, _f.Runtime.Log));
        Assert.False(jump.HasChangedBindings);
        Assert.Empty(_f.Runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void A_press_watch_takes_the_next_new_button_of_its_devices_once_each_and_not_one_held_from_before()
    {
        // Both buttons go down before the watches exist and stay down, so neither may be reported
        // in the next step.
        _f.Step("key down space; pad down buttonSouth");
        var keys = new ButtonPressWatch(_f.Input, ControlSchemes.KeyboardMouse);
        var pads = new ButtonPressWatch(_f.Input, ControlSchemes.Gamepad);
        _f.Step();
        Assert.False(keys.TryTake(out _));
        Assert.False(pads.TryTake(out _));

        // Space goes up and down again within one step, which makes it a new press even though it
        // was held before.
        _f.Step("key up space; key down space; pad1 down buttonNorth; mouse down right; key down f");
        Assert.True(keys.TryTake(out string first));
        Assert.True(keys.TryTake(out string second));
        Assert.True(keys.TryTake(out string third));
        Assert.False(keys.TryTake(out _));
        // Presses come out one per call in the order of the script, keyboard and mouse mixed,
        // until TryTake returns false.
        Assert.Equal(["<Keyboard>/space", "<Mouse>/rightButton", "<Keyboard>/f"], new[] { first, second, third });

        Assert.True(pads.TryTake(out string pad));
        Assert.Equal("<Gamepad>/buttonNorth", pad);
        Assert.False(pads.TryTake(out _));

        // A trigger is analog, yet a pull to 0.9 is reported as a press with a button path.
        _f.Step("pad trigger left 0.9");
        Assert.True(pads.TryTake(out string trigger));
        Assert.Equal("<Gamepad>/leftTrigger", trigger);
    }

    /// <summary>
    /// The second row shows that letter case in a path does not matter. The last shows that an
    /// unknown path serves as its own display name and has no scheme.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/space", "Space", "KeyboardMouse", true)]
    [InlineData("<keyboard>/LEFTSHIFT", "Left Shift", "KeyboardMouse", true)]
    [InlineData("<Mouse>/delta", "Mouse", "KeyboardMouse", false)]
    [InlineData("<Mouse>/scroll/y", "Wheel", "KeyboardMouse", false)]
    [InlineData("<Mouse>/backButton", "Back Button", "KeyboardMouse", true)]
    [InlineData("<Gamepad>/buttonNorth", "Button North", "Gamepad", true)]
    [InlineData("<Gamepad>/rightStick", "Right Stick", "Gamepad", false)]
    [InlineData("<Touchscreen>/press", "Touch", "Touch", true)]
    [InlineData("<Keyboard>/nope", "<Keyboard>/nope", null, false)]
    public void A_path_tells_its_readable_name_device_and_kind(string path, string name, string? scheme, bool button)
    {
        Assert.Equal(name, BindingPath.DisplayName(path));
        Assert.Equal(scheme, BindingPath.Scheme(path));
        Assert.Equal(button, BindingPath.IsButton(path));
        // A path is known exactly when it has a scheme, so the scheme column also gives the
        // expected answer here.
        Assert.Equal(scheme is not null, BindingPath.IsKnown(path));
    }

    [Fact]
    public void Every_key_and_button_has_a_path_that_leads_back_to_it()
    {
        // Looping over the enum values makes a newly added key or button fail here until it has a
        // path.
        foreach (Key key in Enum.GetValues<Key>())
            Assert.Equal(ControlSchemes.KeyboardMouse, BindingPath.Scheme(BindingPath.Of(key)));
        foreach (MouseButton button in Enum.GetValues<MouseButton>())
            Assert.True(BindingPath.IsButton(BindingPath.Of(button)));
        foreach (GamepadButton button in Enum.GetValues<GamepadButton>())
            Assert.Equal(ControlSchemes.Gamepad, BindingPath.Scheme(BindingPath.Of(button)));
        Assert.Equal("<Keyboard>/7", BindingPath.Of(Key.Digit7));
        Assert.Equal("<Gamepad>/dpad/left", BindingPath.Of(GamepadButton.DpadLeft));
        // A number outside the enum gives an empty path instead of an exception.
        Assert.Equal("", BindingPath.Of((Key)999));
    }
}
