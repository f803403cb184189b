using Engine.UI;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// Fills the event system's input straight from raylib: the mouse (left button) and touches as pointers,
/// the wheel, arrow keys, the first gamepad's pad and left stick for navigation, Enter or Space or the
/// pad's south button to submit, Escape or its east button to cancel.
/// </summary>
internal sealed class MouseKeyboardFeed : IUiInputFeed
{
    private const float StickDeadZone = 0.5f;
    private readonly int[] _touches = new int[UiInput.MaximumPointers];
    private int _touchCount;

    public void Fill(UiInput input)
    {
        input.SetPointer(UiPointer.MouseId, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        FillTouches(input);
        input.AddScroll(Raylib.GetMouseWheelMoveV());

        Vector2 move = Vector2.Zero;
        if (Raylib.IsKeyDown(KeyboardKey.Left)) move.X -= 1f;
        if (Raylib.IsKeyDown(KeyboardKey.Right)) move.X += 1f;
        if (Raylib.IsKeyDown(KeyboardKey.Up)) move.Y += 1f;
        if (Raylib.IsKeyDown(KeyboardKey.Down)) move.Y -= 1f;
        bool submit = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Space);
        bool cancel = Raylib.IsKeyPressed(KeyboardKey.Escape);
        if (Raylib.IsGamepadAvailable(0))
        {
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft)) move.X -= 1f;
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight)) move.X += 1f;
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp)) move.Y += 1f;
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown)) move.Y -= 1f;
            // The stick has no dead zone of its own and points +Y down.
            float x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), y = -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
            if (MathF.Abs(x) > StickDeadZone) move.X += x;
            if (MathF.Abs(y) > StickDeadZone) move.Y += y;
            submit |= Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown);
            cancel |= Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight);
        }
        input.Move = Vector2.Clamp(move, -Vector2.One, Vector2.One);
        input.Submit |= submit;
        input.Cancel |= cancel;
    }

    private void FillTouches(UiInput input)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), _touches.Length - 1);
        Span<int> now = stackalloc int[_touches.Length];
        for (int i = 0; i < count; i++)
        {
            now[i] = Raylib.GetTouchPointId(i);
            input.SetPointer(now[i], Raylib.GetTouchPosition(i), held: true, isTouch: true);
        }
        for (int i = 0; i < _touchCount; i++)
            if (!now[..count].Contains(_touches[i])) input.RemovePointer(_touches[i]);
        now[..count].CopyTo(_touches);
        _touchCount = count;
    }
}
