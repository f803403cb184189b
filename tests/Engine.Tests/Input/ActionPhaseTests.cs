/*
 * Checks the phases an input action goes through: Started, Performed and Cancelled, and the flags
 * that hold for one update. InputFixture.Step applies device changes, separated by semicolons, and
 * runs one update. TakePhases returns what the watched actions raised since it was last called and
 * empties the list, so the order of these calls matters. Button and value actions differ in two
 * ways here: a value is performed again when it changes, and it counts a control already held when
 * the action is enabled.
 */
using Engine.Input;
using Engine.Logging;

namespace Engine.Tests.Input;

public class ActionPhaseTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no device state or phase carries
    /// over.
    /// </summary>
    private readonly InputFixture _f = new();

    [Fact]
    public void A_button_fires_once_per_press_and_this_frame_holds_for_one_frame_only()
    {
        InputAction jump = _f.Action("Jump", ActionType.Button, "<Keyboard>/space", "<Gamepad>/buttonSouth");

        _f.Step("key down space");
        Assert.Equal("Jump.Started,Jump.Performed", _f.TakePhases());
        Assert.True(jump.WasPressedThisFrame);
        Assert.True(jump.Triggered);
        Assert.Equal(ActionPhase.Performed, jump.Phase);

        // Another bound button while held is the same press.
        _f.Step("pad down buttonSouth");
        Assert.Equal("", _f.TakePhases());
        Assert.False(jump.WasPressedThisFrame);
        Assert.True(jump.IsPressed);

        // The press ends when the last bound button is up, so two releases give one Cancelled.
        _f.Step("key up space; pad up buttonSouth");
        Assert.Equal("Jump.Cancelled", _f.TakePhases());
        Assert.True(jump.WasReleasedThisFrame);
        Assert.False(jump.IsPressed);
        Assert.Equal(ActionPhase.Waiting, jump.Phase);
    }

    [Fact]
    public void A_value_action_is_performed_at_every_change_and_cancelled_at_zero()
    {
        InputAction move = _f.Action("Move", ActionType.Value, "<Gamepad>/leftStick");
        _f.Step("pad stick left 0 1");
        // The same value again is no change and raises nothing. The four steps give Started and
        // Performed, nothing, Performed, then Cancelled.
        _f.Step("pad stick left 0 1");
        _f.Step("pad stick left 1 0");
        _f.Step("pad stick left 0 0");
        Assert.Equal("Move.Started,Move.Performed,Move.Performed,Move.Cancelled", _f.TakePhases());
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
    }

    [Fact]
    public void A_press_and_release_between_two_updates_still_lasts_one_update()
    {
        InputAction jump = _f.Action("Jump", ActionType.Button, "<Keyboard>/space");
        // The key is already up when the update runs, yet the press must not be lost: this update
        // reports it as held and the next one cancels it.
        _f.Step("key down space; key up space");
        Assert.Equal("Jump.Started,Jump.Performed", _f.TakePhases());
        Assert.True(jump.IsPressed);
        _f.Step();
        Assert.Equal("Jump.Cancelled", _f.TakePhases());
        // A further step shows that the cancel is not repeated.
        _f.Step();
        Assert.Equal("", _f.TakePhases());
    }

    [Fact]
    public void A_button_held_when_enabled_waits_for_a_new_press_but_a_value_counts_at_once()
    {
        // Both keys go down before the actions exist, so neither action sees the key change.
        _f.Step("key down escape; key down w");
        InputAction cancel = _f.Action("Cancel", ActionType.Button, "<Keyboard>/escape");
        InputAction forward = _f.Action("Forward", ActionType.Value, "<Keyboard>/w");

        _f.Step();
        Assert.Equal("Forward.Started,Forward.Performed", _f.TakePhases());
        Assert.False(cancel.IsPressed);

        // Release and press go in separate steps, so the button action sees an update with the key
        // up before the new press.
        _f.Step("key up escape");
        _f.Step("key down escape");
        Assert.Equal("Cancel.Started,Cancel.Performed", _f.TakePhases());
        Assert.True(forward.IsPressed);
    }

    [Fact]
    public void Disabling_ends_a_press_and_nothing_is_read_while_disabled()
    {
        InputAction jump = _f.Action("Jump", ActionType.Button, "<Keyboard>/space");
        _f.Step("key down space");
        _f.TakePhases();

        // Disabling raises Cancelled at once, with no update between the call and the check.
        jump.Disable();
        Assert.Equal("Jump.Cancelled", _f.TakePhases());
        Assert.Equal(ActionPhase.Disabled, jump.Phase);
        Assert.False(jump.IsPressed);

        // A release and a new press pass while the action is disabled. They leave the key down,
        // which sets up the check after Enable.
        _f.Step("key up space");
        _f.Step("key down space");
        Assert.Equal("", _f.TakePhases());

        jump.Enable();
        // Held at enable: a button waits for a new press.
        _f.Step();
        Assert.Equal("", _f.TakePhases());
    }

    [Fact]
    public void Unplugging_a_gamepad_while_a_button_is_held_cancels_the_press()
    {
        InputAction jump = _f.Action("Jump", ActionType.Button, "<Gamepad>/buttonSouth");
        InputAction move = _f.Action("Move", ActionType.Value, "<Gamepad>/leftStick");
        _f.Step("pad down buttonSouth; pad stick left 0 1");
        _f.TakePhases();

        // Losing the device puts its controls back to rest, so both actions end as if let go, in
        // the order they were created.
        _f.Step("pad disconnect");
        Assert.Equal("Jump.Cancelled,Move.Cancelled", _f.TakePhases());
        Assert.False(jump.IsPressed);
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
        Assert.False(_f.Input.Gamepad.IsDown(GamepadButton.South));

        // Plugging in again must not bring back the button and stick as they were before.
        _f.Step("pad connect");
        _f.Step();
        Assert.Equal("", _f.TakePhases());
    }

    [Fact]
    public void A_press_and_unplug_between_two_updates_is_not_replayed_as_a_tap()
    {
        InputAction jump = _f.Action("Jump", ActionType.Button, "<Gamepad>/buttonSouth");
        // Unlike a press and release between two updates, which lasts one update, a press cut off
        // by unplugging is dropped.
        _f.Step("pad down buttonSouth; pad disconnect");
        Assert.Equal("", _f.TakePhases());
        Assert.False(jump.IsPressed);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_update_goes_on()
    {
        // Created before "Second" and bound to the same key, so the throw comes while the second
        // action still has its phases to raise.
        InputAction first = _f.Input.CreateAction("First", ActionType.Button, "<Keyboard>/space");
        first.Performed += _ => throw new InvalidOperationException("boom");
        first.Enable();
        InputAction second = _f.Action("Second", ActionType.Button, "<Keyboard>/space");

        _f.Step("key down space");

        // The press stands even though its handler threw.
        Assert.True(first.IsPressed);
        Assert.Equal("Second.Started,Second.Performed", _f.TakePhases());
        Assert.Contains("A Performed handler of the input action \"First\" threw InvalidOperationException: boom",
            _f.Runtime.Log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void A_handler_may_release_its_own_action_and_enable_another_that_starts_next_update()
    {
        // Watch also enables the action, so it is disabled again to be ready for the handler
        // below.
        InputAction later = _f.Input.CreateAction("Later", ActionType.Value, "<Keyboard>/space");
        _f.Watch(later);
        later.Disable();
        InputAction once = _f.Input.CreateAction("Once", ActionType.Button, "<Keyboard>/space");
        once.Started += a =>
        {
            a.Dispose();
            later.Enable();
        };
        // This action is not watched; the handler notes Performed by hand. Releasing the action in
        // Started must keep Performed from being raised, so the entry is expected to be missing.
        once.Performed += _ => _f.Phases.Add("Once.Performed");
        once.Enable();

        _f.Step("key down space");
        Assert.Equal(ActionPhase.Disabled, once.Phase);
        Assert.Equal("", _f.TakePhases());
        // Enabled in the middle of an update, the second action stays quiet until the next one. It
        // is a value action, so the held key then counts without a new press.
        _f.Step();
        Assert.Equal("Later.Started,Later.Performed", _f.TakePhases());

        // Enabling a released action gives a warning and does not throw.
        once.Enable();
        Assert.Contains("The input action \"Once\" was released and cannot be enabled again.", _f.Runtime.Log.TextsOf(LogLevel.Warning));
    }
}
