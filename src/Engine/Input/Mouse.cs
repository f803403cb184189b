namespace Engine.Input;

/// <summary>
/// The mouse. Positions are window pixels from the top-left corner, +x right and +y down; motion
/// and wheel are what happened since the previous frame (a wheel notch away from the player is +1 y).
/// </summary>
public sealed class Mouse
{
    private readonly InputService _input;
    private Vector2 _pendingDelta;
    private Vector2 _pendingScroll;
    private Vector2 _actionDelta;
    private Vector2 _actionScroll;

    internal Mouse(InputService input)
    {
        _input = input;
        Buttons = new ButtonSet(Enum.GetValues<MouseButton>().Length);
    }

    internal ButtonSet Buttons { get; }

    /// <summary>Where the pointer is, in window pixels (top-left origin, +y down).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>How far the mouse moved during the previous frame, in pixels (+y down); also while the cursor is locked.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The wheel's turn during the previous frame, in notches (+y away from the player, +x right).</summary>
    public Vector2 Scroll { get; private set; }

    public bool IsDown(MouseButton button) => IsKnown(button) && Buttons.IsDown((int)button);

    public bool WasPressedThisFrame(MouseButton button) =>
        IsKnown(button) && Buttons.PressedWithin((int)button, _input.FrameFrom, _input.FrameTo);

    public bool WasReleasedThisFrame(MouseButton button) =>
        IsKnown(button) && Buttons.ReleasedWithin((int)button, _input.FrameFrom, _input.FrameTo);

    /// <summary>Moves the mouse by <paramref name="delta"/> pixels: the pointer follows and the motion counts as use.</summary>
    public void MoveBy(Vector2 delta)
    {
        if (!float.IsFinite(delta.X) || !float.IsFinite(delta.Y) || delta == Vector2.Zero) return;
        Position += delta;
        _pendingDelta += delta;
        _actionDelta += delta;
        PositionStamp = _input.NextStamp();
        _input.NoteUse(ControlSchemes.KeyboardMouse);
    }

    /// <summary>Places the pointer without motion (the look does not turn).</summary>
    public void MoveTo(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || position == Position) return;
        Position = position;
        PositionStamp = _input.NextStamp();
    }

    public void Press(MouseButton button) => Set(button, true);

    public void Release(MouseButton button) => Set(button, false);

    public void Set(MouseButton button, bool down)
    {
        if (!IsKnown(button)) return;
        if (Buttons.Set((int)button, down, _input.NextStamp()) && down) _input.NoteUse(ControlSchemes.KeyboardMouse);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (+y away from the player).</summary>
    public void ScrollBy(Vector2 notches)
    {
        if (!float.IsFinite(notches.X) || !float.IsFinite(notches.Y) || notches == Vector2.Zero) return;
        _pendingScroll += notches;
        _actionScroll += notches;
        _input.NextStamp();
        _input.NoteUse(ControlSchemes.KeyboardMouse);
    }

    internal long PositionStamp { get; private set; }

    /// <summary>Motion since the previous action update, as the actions see it in this one.</summary>
    internal Vector2 WindowDelta { get; private set; }

    internal Vector2 WindowScroll { get; private set; }

    internal void LatchFrame()
    {
        Delta = _pendingDelta;
        Scroll = _pendingScroll;
        _pendingDelta = Vector2.Zero;
        _pendingScroll = Vector2.Zero;
    }

    internal void BeginActionWindow()
    {
        WindowDelta = _actionDelta;
        WindowScroll = _actionScroll;
        _actionDelta = Vector2.Zero;
        _actionScroll = Vector2.Zero;
    }

    private static bool IsKnown(MouseButton button) => (uint)button < 5u;
}
