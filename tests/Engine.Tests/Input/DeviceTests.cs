/*
 * Pins down what keyboard, mouse, gamepad and touchscreen report within one frame and after the
 * next. Most tests apply several script events before a single step, because the hard cases are
 * changes that share a frame: taps, summed motion, and touches that begin and end together. An
 * empty step then shows which state lasts and which is cleared.
 */
using Engine.Input;
using Engine.Logging;

namespace Engine.Tests.Input;

public class DeviceTests
{
    private readonly InputFixture _f = new();

    [Fact]
    public void Keys_and_buttons_report_this_frame_even_for_a_tap_between_frames()
    {
        _f.Step("key down a; key up a; mouse down right; pad down start");
        Keyboard keys = _f.Input.Keyboard;
        // The key is up again when the frame runs, yet both edges are kept; they last until the
        // next step.
        Assert.False(keys.IsDown(Key.A));
        Assert.True(keys.WasPressedThisFrame(Key.A));
        Assert.True(keys.WasReleasedThisFrame(Key.A));
        Assert.True(_f.Input.Mouse.WasPressedThisFrame(MouseButton.Right));
        Assert.True(_f.Input.Gamepad.WasPressedThisFrame(GamepadButton.Start));

        _f.Step();
        Assert.False(keys.WasPressedThisFrame(Key.A));
        Assert.True(_f.Input.Mouse.IsDown(MouseButton.Right));
        Assert.False(_f.Input.Mouse.WasPressedThisFrame(MouseButton.Right));
    }

    [Fact]
    public void The_mouse_reports_position_motion_and_wheel_per_frame()
    {
        // The jump to 100 100 sets the position but adds no delta: 5 + 1 and -2 + 1 give (6, -1).
        // Scroll lines give dy first, so "2 -1" adds (-1, 2).
        _f.Step("mouse to 100 100; mouse move 5 -2; mouse move 1 1; mouse scroll 1; mouse scroll 2 -1");
        Mouse mouse = _f.Input.Mouse;
        Assert.Equal(new Vector2(106f, 99f), mouse.Position);
        Assert.Equal(new Vector2(6f, -1f), mouse.Delta);
        Assert.Equal(new Vector2(-1f, 3f), mouse.Scroll);
        _f.Step();
        Assert.Equal(Vector2.Zero, mouse.Delta);
        Assert.Equal(Vector2.Zero, mouse.Scroll);
        Assert.Equal(new Vector2(106f, 99f), mouse.Position);
    }

    /// <summary>
    /// The rows fit a rescale of the stick's length, (length - 0.125) / 0.8, clamped to 0..1 with
    /// the direction kept. For (-0.3, 0.4) the length 0.5 becomes 0.46875, which times (-0.6, 0.8)
    /// gives (-0.28125, 0.375).
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(0.125f, 0f, 0f, 0f)]
    [InlineData(0.525f, 0f, 0.5f, 0f)]
    [InlineData(0f, -0.95f, 0f, -1f)]
    [InlineData(0.6f, 0.8f, 0.6f, 0.8f)]
    [InlineData(-0.3f, 0.4f, -0.28125f, 0.375f)]
    public void Sticks_read_through_a_radial_dead_zone(float rawX, float rawY, float x, float y)
    {
        Vector2 read = Gamepad.ApplyDeadZone(new Vector2(rawX, rawY));
        Assert.Equal(x, read.X, 4);
        Assert.Equal(y, read.Y, 4);
    }

    [Fact]
    public void Two_fingers_keep_their_ids_and_go_through_their_phases()
    {
        Touchscreen screen = _f.Input.Touchscreen;
        _f.Step("touch begin 7 100 100");
        _f.Step("touch begin 3 500 300; touch move 7 110 90");
        Assert.Equal(
            [new Touch(7, TouchPhase.Moved, new(110, 90), new(10, -10)), new Touch(3, TouchPhase.Began, new(500, 300), Vector2.Zero)],
            screen.Touches.ToArray());

        // Finger 7 gets no event in this frame, so it turns Stationary while keeping index 0.
        _f.Step("touch move 3 480 320");
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Moved], screen.Touches.ToArray().Select(t => t.Phase));
        Assert.Equal(new Vector2(-20, 20), screen.GetTouch(1).Delta);

        // Lifted fingers stay listed for one frame, so their last phase can be read.
        _f.Step("touch end 7; touch cancel 3");
        Assert.Equal([(7, TouchPhase.Ended), (3, TouchPhase.Cancelled)], screen.Touches.ToArray().Select(t => (t.FingerId, t.Phase)));
        _f.Step();
        Assert.Equal(0, screen.TouchCount);
    }

    [Fact]
    public void A_touch_that_begins_and_ends_within_a_frame_is_still_seen_and_the_next_finger_takes_over_the_bindings()
    {
        Touchscreen screen = _f.Input.Touchscreen;
        InputAction drag = _f.Action("Drag", ActionType.Value, "<Touchscreen>/delta");
        _f.Step("touch begin 1 10 10; touch end 1");
        Assert.Equal((1, TouchPhase.Began), (screen.GetTouch(0).FingerId, screen.GetTouch(0).Phase));
        // The end was held back a frame so that Began could be seen first.
        _f.Step();
        Assert.Equal(TouchPhase.Ended, screen.GetTouch(0).Phase);

        _f.Step("touch begin 1 0 0; touch begin 2 50 50");
        _f.Step("touch move 1 5 0; touch move 2 60 50");
        // Only the first finger drives the binding; the second one's (10, 0) is not added.
        Assert.Equal(new Vector2(5f, 0f), drag.ReadValue<Vector2>());
        _f.Step("touch end 1; touch move 2 60 58");
        Assert.Equal(new Vector2(0f, 8f), drag.ReadValue<Vector2>());
    }

    [Fact]
    public void Touches_out_of_order_are_ignored_with_a_warning()
    {
        _f.Step("touch begin 1 10 10");
        // Called on the device directly, since the script parser refuses such sequences and Do
        // would throw.
        _f.Input.Touchscreen.Begin(1, new Vector2(5, 5));
        _f.Input.Touchscreen.MoveTo(9, new Vector2(5, 5));
        _f.Input.Touchscreen.End(9);
        // Finger 1 is still down, so 10 to 18 fill the other nine places and 19 is one too many.
        for (int finger = 10; finger < 20; finger++) _f.Input.Touchscreen.Begin(finger, Vector2.One);
        Assert.Equal(
            [
                "Touch finger 1 began while it was already down; the second touch is ignored.",
                "Touch finger 9 moved without touching the screen; the move is ignored.",
                "Touch finger 9 ended without touching the screen; ignored.",
                "Touch finger 19 is ignored: 10 fingers are already on the screen.",
            ],
            _f.Runtime.Log.TextsOf(LogLevel.Warning));
        _f.Step();
        Assert.Equal(new Vector2(10, 10), _f.Input.Touchscreen.GetTouch(0).Position);
    }
}
