/*
 * Checks that mouse, touch and keyboard state reaches the interface through a DeviceFeed. The
 * constructor replaces the scene's feed with one that reads the runtime's input devices and adds a
 * button that logs its clicks in _clicks. Tests then change a device and step the scene, since the
 * feed's input takes effect only when a frame runs.
 */
using Engine.Input;
using Engine.UI;
using Engine.UI.Feed;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Feed;

/// <summary>The user interface read from the engine's devices, as the program and input scripts drive it.</summary>
public class DeviceFeedTests
{
    private readonly UiScene _ui = new();
    private readonly List<string> _clicks = [];

    public DeviceFeedTests()
    {
        _ui.Runtime.UI.Events.Feed = new DeviceFeed(_ui.Runtime.Input);
        Button button = WidgetBuilder.Button(_ui.Root, "Start", "开始游戏", Vector2.Zero, new Vector2(200f, 60f));
        button.Clicked.Add(() => _clicks.Add("Start"));
        _ui.Step();
    }

    // Window pixels, top-left origin; the canvas is one pixel per unit.
    private Vector2 ButtonCentre => new(512f, 288f);

    [Fact]
    public void The_mouse_clicks_a_button_through_the_devices()
    {
        Mouse mouse = _ui.Runtime.Input.Mouse;
        mouse.MoveTo(ButtonCentre);
        // A frame runs after the move, the press and the release, so that they arrive one at a
        // time.
        _ui.Step();
        mouse.Press(MouseButton.Left);
        _ui.Step();
        mouse.Release(MouseButton.Left);
        _ui.Step();
        Assert.Equal(["Start"], _clicks);
    }

    [Fact]
    public void A_locked_mouse_is_looking_around_and_clicks_nothing()
    {
        // The press and release happen on the button as in the clicking test; only the lock keeps
        // _clicks empty.
        _ui.Runtime.Input.Cursor.IsLocked = true;
        Mouse mouse = _ui.Runtime.Input.Mouse;
        mouse.MoveTo(ButtonCentre);
        mouse.Press(MouseButton.Left);
        _ui.Step();
        mouse.Release(MouseButton.Left);
        _ui.Step();
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_finger_taps_a_button_and_keys_submit_the_selected_one()
    {
        Touchscreen screen = _ui.Runtime.Input.Touchscreen;
        // The finger's id, 3, must be the same in Begin and End.
        screen.Begin(3, ButtonCentre);
        _ui.Step();
        screen.End(3);
        _ui.Step(2);
        Assert.Equal(["Start"], _clicks);

        // The tap selected the button; Enter presses it again.
        _ui.Runtime.Input.Keyboard.Press(Key.Enter);
        // No pointer is down here, so the second "Start" can come only from the key.
        _ui.Step();
        _ui.Runtime.Input.Keyboard.Release(Key.Enter);
        _ui.Step();
        Assert.Equal(["Start", "Start"], _clicks);
    }
}
