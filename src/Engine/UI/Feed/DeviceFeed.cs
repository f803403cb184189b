using Engine.Input;

namespace Engine.UI.Feed;

/// <summary>
/// Fills the event system's input from the engine's devices, so real devices and input scripts reach
/// the user interface the same way: the mouse (left button) and every finger as pointers, the wheel,
/// arrows, d-pad and left stick to navigate, Enter, Space or the pad's south button to submit, Escape
/// or its east button to cancel. A locked mouse (looking around) points at nothing.
/// </summary>
public sealed class DeviceFeed(InputService devices) : IUiInputFeed
{
    private const float StickDeadZone = 0.5f;
    private readonly int[] _fingers = new int[UiInput.MaximumPointers];
    private int _fingerCount;

    public void Fill(UiInput input)
    {
        Mouse mouse = devices.Mouse;
        if (devices.Cursor.IsLocked) input.RemovePointer(UiPointer.MouseId);
        else input.SetPointer(UiPointer.MouseId, mouse.Position, mouse.IsDown(MouseButton.Left));
        FillFingers(input);
        input.AddScroll(mouse.Scroll);

        Keyboard keys = devices.Keyboard;
        Vector2 move = Vector2.Zero;
        if (keys.IsDown(Key.LeftArrow)) move.X -= 1f;
        if (keys.IsDown(Key.RightArrow)) move.X += 1f;
        if (keys.IsDown(Key.UpArrow)) move.Y += 1f;
        if (keys.IsDown(Key.DownArrow)) move.Y -= 1f;
        bool submit = keys.WasPressedThisFrame(Key.Enter) || keys.WasPressedThisFrame(Key.NumpadEnter) || keys.WasPressedThisFrame(Key.Space);
        bool cancel = keys.WasPressedThisFrame(Key.Escape);
        Gamepad pad = devices.Gamepad;
        if (pad.IsConnected)
        {
            move += pad.Dpad;
            Vector2 stick = pad.LeftStick;
            if (MathF.Abs(stick.X) > StickDeadZone) move.X += stick.X;
            if (MathF.Abs(stick.Y) > StickDeadZone) move.Y += stick.Y;
            submit |= pad.WasPressedThisFrame(GamepadButton.South);
            cancel |= pad.WasPressedThisFrame(GamepadButton.East);
        }
        input.Move = Vector2.Clamp(move, -Vector2.One, Vector2.One);
        input.Submit |= submit;
        input.Cancel |= cancel;
    }

    private void FillFingers(UiInput input)
    {
        ReadOnlySpan<Touch> touches = devices.Touchscreen.Touches;
        Span<int> now = stackalloc int[_fingers.Length];
        int count = 0;
        foreach (Touch touch in touches)
        {
            if (!touch.IsDown || count == now.Length - 1) continue;
            // Finger ids are 0 and up, apart from the mouse's own id.
            int id = touch.FingerId;
            now[count++] = id;
            input.SetPointer(id, touch.Position, held: true, isTouch: true);
        }
        for (int i = 0; i < _fingerCount; i++)
            if (!now[..count].Contains(_fingers[i])) input.RemovePointer(_fingers[i]);
        now[..count].CopyTo(_fingers);
        _fingerCount = count;
    }
}
