/*
 * Tests how PlayerInput turns actions of its current map into On-calls on the behaviours of the
 * same object. The constructor builds a Player and a UI map and a character with receivers; each
 * test then steps scripted input and compares the recorded calls, the Changed events and the log.
 * Take empties the call record, so every comparison covers only what happened since the previous
 * one. The last tests follow the control scheme as the device in use changes.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Tests.Input;

public class PlayerInputTests
{
    private readonly InputFixture _f = new();
    private readonly PlayerInput _player;
    private readonly Receiver _receiver;
    private readonly List<string> _changes = [];
    private readonly Counter _counter;

    public PlayerInputTests()
    {
        var set = new ActionSet(_f.Input);
        ActionMap player = set.AddMap("Player");
        player.AddAction("Move").AddComposite2D("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        player.AddAction("Jump", ActionType.Button).AddBinding("<Keyboard>/space");
        player.AddAction("Look").AddBinding("<Mouse>/delta");
        player.AddAction("Scroll").AddBinding("<Mouse>/scroll/y");
        player.AddAction("Ping", ActionType.Button).AddBinding("<Keyboard>/p");
        player.AddAction("Fail", ActionType.Button).AddBinding("<Keyboard>/f");
        // Space is bound in both maps, so a press shows which map is listening.
        ActionMap ui = set.AddMap("UI");
        ui.AddAction("Submit", ActionType.Button).AddBinding("<Keyboard>/space");

        SceneObject character = _f.Runtime.CreateObject("Character");
        _receiver = character.AddComponent<Receiver>();
        character.AddComponent<Receiver>(r => r.Enabled = false);
        _counter = character.AddComponent<Counter>();
        // No map is chosen here; the first one added, Player, becomes the current one.
        _player = character.AddComponent<PlayerInput>(p => p.Actions = set);
        // Subscribed after the component is added, so changes raised during its setup are not
        // recorded.
        _player.Changed += (_, kind, action) => _changes.Add(action is null ? kind.ToString() : $"{kind} {action.Name}");
    }

    /// <summary>
    /// Records each call as text. The methods take different parameters on purpose: the full value,
    /// a bool, a vector, a float, the action or nothing, and each form has to be matched by name.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = [];

        private void OnMove(ActionValue value) => Calls.Add($"Move {value.ReadValue<Vector2>()} {value.IsPressed}");

        private void OnJump(bool pressed) => Calls.Add($"Jump {pressed}");

        private void OnLook(Vector2 look) => Calls.Add($"Look {look}");

        private void OnScroll(float value) => Calls.Add($"Scroll {value}");

        private void OnPing() => Calls.Add("Ping");

        private void OnFail(InputAction action) => throw new InvalidOperationException(action.Name);

        private void OnSubmit(ActionValue value) => Calls.Add($"Submit {value.IsPressed}");
    }

    private sealed class Counter : Behaviour
    {
        public int Pings;

        // A method that returns something is still called.
        private int OnPing(bool pressed) => pressed ? ++Pings : Pings;
    }

    /// <summary>
    /// Returns a copy, because clearing the live list would also empty the result.
    /// </summary>
    private List<string> Take()
    {
        var calls = new List<string>(_receiver.Calls);
        _receiver.Calls.Clear();
        return calls;
    }

    [Fact]
    public void Actions_of_the_current_map_call_On_and_the_name_with_the_value_on_enabled_behaviours()
    {
        // The second step moves no mouse, so Look and Scroll fall back to zero and are reported
        // once more. Ping takes no argument and is called for both press and release.
        _f.Step("key down w; key down space; mouse move 2 3; mouse scroll -2; key down p");
        _f.Step("key up w; key up space; key up p");

        Assert.Equal(
            [
                "Move <0, 1> True", "Jump True", "Look <2, 3>", "Scroll -2", "Ping",
                "Move <0, 0> False", "Jump False", "Look <0, 0>", "Scroll 0", "Ping",
            ],
            Take());
        // OnPing runs twice here too, but counts only the call with true.
        Assert.Equal(1, _counter.Pings);
        Assert.Contains("ActionStarted Jump", _changes);
        Assert.Contains("ActionPerformed Jump", _changes);
        Assert.Contains("ActionCancelled Jump", _changes);
    }

    [Fact]
    public void A_throwing_On_method_is_logged_with_its_names_and_the_others_still_hear()
    {
        _f.Step("key down f; key down space");
        Assert.Equal(["Jump True"], Take());
        // The log text names the method, its class, the object and the exception, which is enough
        // to find the culprit.
        Assert.Contains(_f.Runtime.Log.TextsOf(LogLevel.Error),
            t => t.StartsWith("OnFail of Receiver on \"Character\" threw InvalidOperationException: Fail", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_maps_stops_and_restarts_the_On_calls_and_releases_what_was_held()
    {
        _f.Step("key down w");
        // Discards the Move call of the press, so that the list after the switch holds only the
        // release.
        Take();

        Assert.True(_player.SwitchMap("UI"));
        Assert.Equal("UI", _player.CurrentMapName);
        // The held key is let go for the behaviours, so nothing sticks while the menu is open.
        Assert.Equal(["Move <0, 0> False"], Take());
        Assert.Contains("MapSwitched", _changes);

        // D belongs only to the Player map, so it stays silent now but counts after the switch
        // back.
        _f.Step("key down space; key down d");
        Assert.Equal(["Submit True"], Take());

        _player.SwitchMap("Player");
        // Space is let go before the first step under Player, so the press after it is a fresh one
        // and gives a single Jump. W and D were never released, so Move returns without a new key
        // press: (1, 1) scaled to length 1 is about 0.7071 each.
        _f.Step("key up space");
        _f.Step("key down space");
        Assert.Equal(["Submit False", "Move <0.70710677, 0.70710677> True", "Jump True"], Take());
    }

    [Fact]
    public void An_unknown_map_is_refused_with_a_warning_and_the_current_one_stays()
    {
        Assert.False(_player.SwitchMap("Menu"));
        Assert.Equal("Player", _player.CurrentMapName);
        Assert.Equal(["There is no action map \"Menu\"; the maps are Player, UI."], _f.Runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Null(_player.FindAction("Fly"));
        // FindAction looks in the current map and, on a miss, returns null and warns; [^1] takes
        // the newest warning.
        Assert.Equal("There is no input action \"Fly\" in the map \"Player\".", _f.Runtime.Log.TextsOf(LogLevel.Warning)[^1]);
        _f.Step("key down space");
        Assert.Equal(["Jump True"], Take());
    }

    [Fact]
    public void A_disabled_player_input_calls_nothing_and_resumes_its_map_when_enabled()
    {
        _player.Enabled = false;
        _f.Step("key down space");
        Assert.Empty(Take());
        // Switching while disabled only selects the map; enabling the component is what activates
        // it.
        _player.SwitchMap("UI");
        _player.Enabled = true;
        Assert.True(_player.CurrentMap!.IsEnabled);
        // Space was already down when UI became active. Neither that hold nor its release reaches
        // OnSubmit; only the new press does.
        _f.Step("key up space");
        _f.Step("key down space");
        Assert.Equal(["Submit True"], Take());
    }

    /// <summary>
    /// Small stick and trigger values (0.1 and 0.3) do not count as use, while 0.8 and 0.9 do.
    /// Relative mouse motion counts, but placing the pointer with "mouse to" does not.
    /// </summary>
    [Theory]
    [InlineData("pad down buttonSouth", "Gamepad")]
    [InlineData("pad stick left 0.1 0", "KeyboardMouse")]
    [InlineData("pad stick right 0 -0.8", "Gamepad")]
    [InlineData("pad trigger left 0.3", "KeyboardMouse")]
    [InlineData("pad trigger left 0.9", "Gamepad")]
    [InlineData("touch begin 1 50 50", "Touch")]
    [InlineData("pad down start; mouse move 1 0", "KeyboardMouse")]
    [InlineData("pad down start; mouse to 40 40", "Gamepad")]
    [InlineData("key down w; touch begin 2 9 9; pad down buttonNorth", "Gamepad")]
    public void The_control_scheme_follows_the_device_used_last(string changes, string scheme)
    {
        Assert.Equal(ControlSchemes.KeyboardMouse, _player.CurrentControlScheme);
        _f.Step(changes);
        Assert.Equal(scheme, _player.CurrentControlScheme);
        // At most one switch is raised for a frame, however many devices were used in it. With
        // "pad down start; mouse move 1 0" the scheme ends where it began, so none is raised.
        Assert.Equal(scheme == ControlSchemes.KeyboardMouse ? 0 : 1, _changes.Count(c => c == "ControlSchemeSwitched"));
    }

    [Fact]
    public void The_scheme_switches_back_and_a_new_player_starts_with_the_scheme_in_use()
    {
        _f.Step("pad down buttonSouth");
        _f.Step("key down e");
        Assert.Equal(ControlSchemes.KeyboardMouse, _player.CurrentControlScheme);
        Assert.Equal(2, _changes.Count(c => c == "ControlSchemeSwitched"));

        _f.Step("touch begin 0 1 1");
        // The new player has an empty action set, so its scheme can come only from the device last
        // used, not from its bindings.
        PlayerInput late = _f.Runtime.CreateObject("Late").AddComponent<PlayerInput>(p => p.Actions = new ActionSet(_f.Input));
        Assert.Equal(ControlSchemes.Touch, late.CurrentControlScheme);
    }
}
