namespace Engine.Input;

/// <summary>
/// One change of a device, the form in which the host hands devices over (from the real devices or
/// from an input script: the same path). <see cref="Code"/> is the key, button or side;
/// <see cref="Index"/> the gamepad or the finger id; <see cref="Value"/> a motion, position, stick or
/// trigger value. Positions are window pixels from the top-left corner.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, int Code, int Index, Vector2 Value)
{
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, (int)key, 0, default);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, (int)key, 0, default);

    /// <summary>Mouse motion by <paramref name="delta"/> pixels (+y down).</summary>
    public static InputEvent MouseMove(Vector2 delta) => new(InputEventKind.MouseMove, 0, 0, delta);

    /// <summary>The pointer placed at <paramref name="position"/> without motion.</summary>
    public static InputEvent MouseTo(Vector2 position) => new(InputEventKind.MouseTo, 0, 0, position);

    public static InputEvent MouseDown(MouseButton button) => new(InputEventKind.MouseDown, (int)button, 0, default);

    public static InputEvent MouseUp(MouseButton button) => new(InputEventKind.MouseUp, (int)button, 0, default);

    /// <summary>The wheel turned by <paramref name="notches"/> (+y away from the player).</summary>
    public static InputEvent MouseScroll(Vector2 notches) => new(InputEventKind.MouseScroll, 0, 0, notches);

    public static InputEvent PadConnect(int pad) => new(InputEventKind.PadConnect, 0, pad, default);

    public static InputEvent PadDisconnect(int pad) => new(InputEventKind.PadDisconnect, 0, pad, default);

    public static InputEvent PadDown(int pad, GamepadButton button) => new(InputEventKind.PadDown, (int)button, pad, default);

    public static InputEvent PadUp(int pad, GamepadButton button) => new(InputEventKind.PadUp, (int)button, pad, default);

    /// <summary>A stick's raw position (+y up).</summary>
    public static InputEvent PadStick(int pad, GamepadSide side, Vector2 raw) => new(InputEventKind.PadStick, (int)side, pad, raw);

    /// <summary>A trigger's position, 0 at rest to 1.</summary>
    public static InputEvent PadTrigger(int pad, GamepadSide side, float value) => new(InputEventKind.PadTrigger, (int)side, pad, new Vector2(value, 0f));

    public static InputEvent TouchBegin(int finger, Vector2 position) => new(InputEventKind.TouchBegin, 0, finger, position);

    public static InputEvent TouchMove(int finger, Vector2 position) => new(InputEventKind.TouchMove, 0, finger, position);

    public static InputEvent TouchEnd(int finger) => new(InputEventKind.TouchEnd, 0, finger, default);

    public static InputEvent TouchCancel(int finger) => new(InputEventKind.TouchCancel, 0, finger, default);
}
