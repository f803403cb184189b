/*
 * Follows player input from the devices to the character's input state: keys, mouse, scroll wheel
 * and touch. A test changes a simulated device, steps the world so that the change is picked up,
 * and reads the fields of Inputs. The touch tests also cover which finger steers the view, which
 * areas of the screen are excluded, and when the controls on the screen appear.
 */
using Engine.Input;
using Game.controller.input;

namespace Game.Tests.controller;

public class InputStateTests
{
    private readonly CharacterWorld _world = new();

    private Touchscreen Screen => _world.Runtime.Input.Touchscreen;

    /// <summary>
    /// Inactive objects are included because the touch controls stay hidden until the screen is
    /// touched.
    /// </summary>
    private UICanvasControllerInput Touch => _world.Character.GetComponentInChildren<UICanvasControllerInput>(includeInactive: true)!;

    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(-5f, -1f)]
    [InlineData(0f, 0f)]
    public void A_scroll_keeps_only_its_direction(float scroll, float stored)
    {
        _world.Inputs.InventoryScrollInput(scroll);
        Assert.Equal(stored, _world.Inputs.usableItemInventoryScroll);
    }

    [Fact]
    public void Keys_and_buttons_reach_the_input_state_through_the_player_map()
    {
        Keyboard keys = _world.Runtime.Input.Keyboard;
        keys.Press(Key.W);
        keys.Press(Key.Space);
        _world.Runtime.Input.Mouse.Press(MouseButton.Left);
        _world.Step();
        Assert.Equal(new Vector2(0f, 1f), _world.Inputs.move);
        // Without this the held items could never be used with a mouse or a pad.
        Assert.True(_world.Inputs.shoot);
        // Releasing must clear the state as well; otherwise the character would keep walking and
        // shooting.
        keys.Release(Key.W);
        _world.Runtime.Input.Mouse.Release(MouseButton.Left);
        _world.Step();
        Assert.Equal(Vector2.Zero, _world.Inputs.move);
        Assert.False(_world.Inputs.shoot);
    }

    [Fact]
    public void Mouse_motion_is_ignored_when_the_cursor_is_not_used_for_looking()
    {
        _world.Inputs.cursorInputForLook = false;
        _world.Runtime.Input.Mouse.MoveBy(new Vector2(40f, 0f));
        _world.Step();
        Assert.Equal(Vector2.Zero, _world.Inputs.look);
    }

    [Fact]
    public void Touch_look_follows_the_first_moving_finger_outside_the_excluded_rectangles()
    {
        UICanvasControllerInput touch = Touch;
        touch.ExcludeRect.Clear();
        // Covers x 0 to 300 and y 400 to 720. The first finger moves from x 100 to 140 at y 500
        // and so stays inside; the other two are outside.
        touch.ExcludeRect.Add(new Engine.UI.Drawing.Rect(0f, 400f, 300f, 320f));
        // The view refreshes the rectangles from the widgets every frame; this test sets its own.
        _world.Character.GetComponentInChildren<Game.controller.input.touch.TouchControlsView>(includeInactive: true)!.Enabled = false;
        touch.OnDragBegin();

        Screen.Begin(0, new Vector2(100f, 500f));
        _world.Step();
        Screen.MoveTo(0, new Vector2(140f, 500f));
        _world.Step();
        Assert.Equal(Vector2.Zero, _world.Inputs.look);

        Screen.Begin(1, new Vector2(800f, 300f));
        Screen.Begin(2, new Vector2(900f, 300f));
        _world.Step();
        Screen.MoveTo(1, new Vector2(810f, 300f));
        // The second finger moves 50 pixels against the first one's 10 in the same frame, so the
        // first wins by its order and not by its distance.
        Screen.MoveTo(2, new Vector2(950f, 300f));
        _world.Step();
        Assert.Equal(1, touch.moveFingerId);
        Assert.True(_world.Inputs.look.X > 0f);
        float firstFinger = _world.Inputs.look.X;
        // Ten pixels in a frame at 0.15 degrees a pixel, handed over per second.
        Assert.Equal(10f * 0.15f / CharacterWorld.Frame, firstFinger, 1);

        Screen.End(1);
        _world.Step();
        Assert.Equal(-1, touch.moveFingerId);
        // Lifting the first finger left nobody steering. The second has been down all along but
        // takes over only when it moves again.
        Screen.MoveTo(2, new Vector2(970f, 300f));
        _world.Step();
        Assert.Equal(2, touch.moveFingerId);

        // Ending the drag clears the look at once, with no step in between, so the view does not
        // keep turning.
        touch.OnDragStop();
        Assert.Equal(Vector2.Zero, _world.Inputs.look);
    }

    [Fact]
    public void The_touch_controls_show_once_the_player_touches_the_screen()
    {
        var controls = _world.Character.Transform.Find("Canvas/TouchControls")!.SceneObject;
        Assert.False(controls.ActiveSelf);
        Screen.Begin(0, new Vector2(600f, 300f));
        _world.Step(2);
        Assert.True(controls.ActiveSelf);
        // The visible controls fill the list themselves, with four areas in which a finger does
        // not steer the view.
        Assert.Equal(4, Touch.ExcludeRect.Count);
    }
}
