/*
 * Polls raylib for keys, mouse or finger, and gamepads, and appends an event for each difference
 * from the state the engine's devices hold. Poll is the entry point and hands each device to its
 * own method; the caller applies the events afterwards, so the engine's state does not change
 * during a poll. Because the comparison is with the engine and not with a private copy, a held key
 * or button adds nothing once its press has been applied. The finger is the exception: its last
 * state is kept here.
 */
using Engine.Input;
using Raylib_cs;
using EngineButton = Engine.Input.GamepadButton;
using EngineMouseButton = Engine.Input.MouseButton;
using RlMouseButton = Raylib_cs.MouseButton;

namespace Desktop.Input;

/// <summary>
/// Reads the real devices once a frame and turns what changed since the engine's devices last heard
/// into device events. Raylib reports no touches on the desktop; with "mouse as finger" the left
/// button and the pointer become finger 0 instead of the mouse.
/// </summary>
internal sealed class RealDevices
{
    /// <summary>
    /// The index of each entry is cast to the engine's mouse button, so the order must follow that
    /// enum's numbering.
    /// </summary>
    private static readonly RlMouseButton[] MouseButtons =
        [RlMouseButton.Left, RlMouseButton.Right, RlMouseButton.Middle, RlMouseButton.Forward, RlMouseButton.Back];

    private readonly bool _mouseAsFinger;
    /// <summary>
    /// False until the pointer's reported position can be believed; until then movement is not sent
    /// as motion.
    /// </summary>
    private bool _pointerKnown;
    /// <summary>
    /// Counts the polls in which the pointer still stood at exactly (0, 0).
    /// </summary>
    private int _framesUnknown;
    private bool _fingerDown;
    private Vector2 _fingerAt;

    public RealDevices(bool mouseAsFinger) => _mouseAsFinger = mouseAsFinger;

    /// <summary>Ignore the pointer's motion of this frame (the renderer jumps it when the cursor is locked or freed).</summary>
    public bool SkipMotion { get; set; }

    /// <summary>
    /// Only appends to the list, so the caller must empty it between frames. SkipMotion is cleared
    /// at the end and so covers a single poll, in finger mode as well.
    /// </summary>
    public void Poll(InputService input, List<InputEvent> events)
    {
        Keys(input.Keyboard, events);
        if (_mouseAsFinger) Finger(events);
        else Mouse(input.Mouse, events);
        for (int i = 0; i < InputService.MaximumGamepads; i++) Pad(i, input.GetGamepad(i), events);
        SkipMotion = false;
    }

    private static void Keys(Keyboard keyboard, List<InputEvent> events)
    {
        KeyboardKey[] map = KeyMap.Keys;
        for (int i = 0; i < map.Length; i++)
        {
            bool down = Raylib.IsKeyDown(map[i]);
            if (down == keyboard.IsDown((Key)i)) continue;
            events.Add(down ? InputEvent.KeyDown((Key)i) : InputEvent.KeyUp((Key)i));
        }
    }

    private void Mouse(Mouse mouse, List<InputEvent> events)
    {
        Vector2 delta = Raylib.GetMouseDelta();
        Vector2 position = Raylib.GetMousePosition();
        // The renderer starts the pointer at the window's corner; its first report is a jump, not a motion.
        bool motion = _pointerKnown && !SkipMotion;
        // A pointer really resting in the corner would never look known, so the 31st poll at (0,
        // 0) accepts it. Since motion was worked out above, the poll that first accepts the
        // pointer still sends no motion.
        if (!_pointerKnown && (position != Vector2.Zero || ++_framesUnknown > 30)) _pointerKnown = true;
        if (motion && delta != Vector2.Zero) events.Add(InputEvent.MouseMove(delta));
        // Where the engine's pointer will be once the motion event above is applied. From (100,
        // 50) with a delta of (5, 0), a pointer at (105, 50) needs nothing more; any other
        // position, or a jump whose motion was skipped, is sent as an absolute position.
        Vector2 expected = mouse.Position + (motion ? delta : Vector2.Zero);
        if (position != expected) events.Add(InputEvent.MouseTo(position));
        for (int i = 0; i < MouseButtons.Length; i++)
        {
            bool down = Raylib.IsMouseButtonDown(MouseButtons[i]);
            if (down == mouse.IsDown((EngineMouseButton)i)) continue;
            events.Add(down ? InputEvent.MouseDown((EngineMouseButton)i) : InputEvent.MouseUp((EngineMouseButton)i));
        }
        Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) events.Add(InputEvent.MouseScroll(wheel));
    }

    private void Finger(List<InputEvent> events)
    {
        bool down = Raylib.IsMouseButtonDown(RlMouseButton.Left);
        Vector2 at = Raylib.GetMousePosition();
        // At most one event a frame: a press carries its own position, movement counts only while
        // the button stays down, and a release wins over any movement in the same frame.
        if (down && !_fingerDown) events.Add(InputEvent.TouchBegin(0, at));
        else if (down && at != _fingerAt) events.Add(InputEvent.TouchMove(0, at));
        else if (!down && _fingerDown) events.Add(InputEvent.TouchEnd(0));
        _fingerDown = down;
        _fingerAt = at;
    }

    private static void Pad(int index, Gamepad pad, List<InputEvent> events)
    {
        bool available = Raylib.IsGamepadAvailable(index);
        if (!available)
        {
            // Sent once, since the engine's pad reads as disconnected after the event is applied.
            // Nothing else is read from an absent pad.
            if (pad.IsConnected) events.Add(InputEvent.PadDisconnect(index));
            return;
        }
        // Comes before the button and axis events so that the engine hears of the pad before its
        // input.
        if (!pad.IsConnected) events.Add(InputEvent.PadConnect(index));

        Raylib_cs.GamepadButton[] map = KeyMap.PadButtons;
        for (int b = 0; b < map.Length; b++)
        {
            if (map[b] == Raylib_cs.GamepadButton.Unknown) continue;
            bool down = Raylib.IsGamepadButtonDown(index, map[b]);
            if (down == pad.IsDown((EngineButton)b)) continue;
            events.Add(down ? InputEvent.PadDown(index, (EngineButton)b) : InputEvent.PadUp(index, (EngineButton)b));
        }

        // The renderer's sticks have +y down and its triggers rest at -1.
        Stick(index, pad, GamepadSide.Left, GamepadAxis.LeftX, GamepadAxis.LeftY, events);
        Stick(index, pad, GamepadSide.Right, GamepadAxis.RightX, GamepadAxis.RightY, events);
        Trigger(index, pad, GamepadSide.Left, GamepadAxis.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2, events);
        Trigger(index, pad, GamepadSide.Right, GamepadAxis.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2, events);
    }

    private static void Stick(int index, Gamepad pad, GamepadSide side, GamepadAxis x, GamepadAxis y, List<InputEvent> events)
    {
        var raw = new Vector2(Raylib.GetGamepadAxisMovement(index, x), -Raylib.GetGamepadAxisMovement(index, y));
        // Limits the stick to the unit circle without changing its direction: (1, 1) becomes about
        // (0.71, 0.71), while (0.6, 0.6), with a squared length of 0.72, passes unchanged.
        if (raw.LengthSquared() > 1f) raw = Vector2.Normalize(raw);
        if (raw != pad.GetRawStick(side)) events.Add(InputEvent.PadStick(index, side, raw));
    }

    private static void Trigger(int index, Gamepad pad, GamepadSide side, GamepadAxis axis, Raylib_cs.GamepadButton button, List<InputEvent> events)
    {
        // Maps the axis from -1..1 to 0..1: at rest -1 gives 0, halfway 0 gives 0.5, fully pressed
        // 1 gives 1.
        float value = Math.Clamp((Raylib.GetGamepadAxisMovement(index, axis) + 1f) * 0.5f, 0f, 1f);
        // Pads whose triggers are plain buttons report them as such.
        if (Raylib.IsGamepadButtonDown(index, button)) value = 1f;
        if (value != pad.GetTrigger(side)) events.Add(InputEvent.PadTrigger(index, side, value));
    }
}
