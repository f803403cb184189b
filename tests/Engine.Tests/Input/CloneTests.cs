/*
 * Checks that an action cloned from a map keeps its bindings but works outside that map, and that
 * press times follow real time. PlayerMap builds a new two-action map for each test, while
 * InputFixture feeds in scripted device events and journals the phases. Events are applied first
 * and a frame is stepped before phases or times are read.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public class CloneTests
{
    private readonly InputFixture _f = new();

    private (ActionMap Map, InputAction Jump, InputAction Use) PlayerMap()
    {
        var set = new ActionSet(_f.Input);
        ActionMap map = set.AddMap("Player");
        InputAction jump = map.AddAction("Jump", ActionType.Button);
        jump.AddBinding("<Keyboard>/space");
        jump.AddBinding("<Gamepad>/buttonSouth");
        InputAction use = map.AddAction("Use", ActionType.Button);
        use.AddBinding("<Keyboard>/e");
        return (map, jump, use);
    }

    [Fact]
    public void A_clone_has_every_binding_and_sees_the_same_presses_whatever_map_is_active()
    {
        (ActionMap map, InputAction jump, _) = PlayerMap();
        map.Enable();
        InputAction clone = jump.Clone("TempCloneAction0", ActionType.Button);
        Assert.Null(clone.Map);
        Assert.Equal(jump.Bindings, clone.Bindings);
        _f.Watch(jump);
        _f.Watch(clone);

        _f.Step("pad down buttonSouth");
        // Sorted, so the test does not depend on which of the two actions is told first.
        Assert.Equal(["Jump.Performed", "Jump.Started", "TempCloneAction0.Performed", "TempCloneAction0.Started"],
            _f.Phases.Order(StringComparer.Ordinal));
        _f.Phases.Clear();

        _f.Step("pad up buttonSouth");
        map.Disable();
        // Drops the phases left by the release, so the next journal holds the space press alone.
        _f.TakePhases();
        _f.Step("key down space");
        Assert.Equal("TempCloneAction0.Started,TempCloneAction0.Performed", _f.TakePhases());
        Assert.Equal(["Space", "Button South"], clone.GetButtonNames());

        // Space is still down, so disposal has to cancel at once, without a step.
        clone.Dispose();
        Assert.Equal("TempCloneAction0.Cancelled", _f.TakePhases());
        _f.Step("key up space");
        _f.Step("key down space");
        Assert.Equal("", _f.TakePhases());
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Presses_carry_the_real_time_they_were_seen_so_chords_can_be_timed(int framesApart, bool chord)
    {
        (_, InputAction jump, InputAction use) = PlayerMap();
        InputAction a = jump.Clone("TempCloneAction0");
        InputAction b = use.Clone("TempCloneAction1");
        a.Enable();
        b.Enable();
        // Minus infinity before the first press makes the gap to any real press infinite, never a
        // chord.
        Assert.Equal(double.NegativeInfinity, a.LastPressTime);
        // The popups that wait for chords freeze game time; real time still runs.
        _f.Runtime.Clock.TimeScale = 0f;
        const float frame = 0.05f;

        _f.Runtime.StepFrames(2, frame);
        _f.Do("key down space");
        _f.Runtime.Step(frame);
        _f.Runtime.StepFrames(framesApart - 1, frame);
        _f.Do("key down e");
        _f.Runtime.Step(frame);

        Assert.Equal(3 * frame, a.LastPressTime, 5);
        Assert.Equal(_f.Runtime.Clock.UnscaledTime, b.LastPressTime);
        double apart = b.LastPressTime - a.LastPressTime;
        Assert.Equal(framesApart * frame, apart, 5);
        // Four frames of 0.05f come to slightly more than 0.2 as a double, so the limit needs the
        // small tolerance.
        Assert.Equal(chord, apart <= 0.2 + 1e-6);
    }
}
