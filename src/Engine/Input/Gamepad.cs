namespace Engine.Input;

/// <summary>
/// One gamepad: buttons, two sticks (+x right, +y up, in [-1, 1]) and two triggers (0 at rest to 1).
/// The host hands over raw stick values; reads give them with a radial dead zone. Writing to a
/// gamepad that is not connected connects it; unplugging it lets go of everything it held.
/// </summary>
public sealed class Gamepad
{
    /// <summary>Stick deflections up to this length read as zero (sticks do not rest exactly at the centre).</summary>
    public const float StickDeadZone = 0.125f;

    /// <summary>Stick deflections from this length on read as full.</summary>
    public const float StickFullZone = 0.925f;

    private readonly InputService _input;
    private Vector2 _rawLeft;
    private Vector2 _rawRight;
    private float _leftTrigger;
    private float _rightTrigger;

    internal Gamepad(InputService input, int index)
    {
        _input = input;
        Index = index;
        Buttons = new ButtonSet(Enum.GetValues<GamepadButton>().Length);
    }

    internal ButtonSet Buttons { get; }

    /// <summary>Which of the host's gamepads this is (0 to <see cref="InputService.MaximumGamepads"/> - 1).</summary>
    public int Index { get; }

    public bool IsConnected { get; private set; }

    /// <summary>The left stick with its dead zone applied (+y up).</summary>
    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    public float LeftTrigger => _leftTrigger;

    public float RightTrigger => _rightTrigger;

    /// <summary>The d-pad as a direction: right and up are positive.</summary>
    public Vector2 Dpad => new(
        (IsDown(GamepadButton.DpadRight) ? 1f : 0f) - (IsDown(GamepadButton.DpadLeft) ? 1f : 0f),
        (IsDown(GamepadButton.DpadUp) ? 1f : 0f) - (IsDown(GamepadButton.DpadDown) ? 1f : 0f));

    public Vector2 GetStick(GamepadSide side) => side == GamepadSide.Left ? LeftStick : RightStick;

    /// <summary>The stick as the host handed it over, without the dead zone.</summary>
    public Vector2 GetRawStick(GamepadSide side) => side == GamepadSide.Left ? _rawLeft : _rawRight;

    public float GetTrigger(GamepadSide side) => side == GamepadSide.Left ? _leftTrigger : _rightTrigger;

    public bool IsDown(GamepadButton button) => IsKnown(button) && Buttons.IsDown((int)button);

    public bool WasPressedThisFrame(GamepadButton button) =>
        IsKnown(button) && Buttons.PressedWithin((int)button, _input.FrameFrom, _input.FrameTo);

    public bool WasReleasedThisFrame(GamepadButton button) =>
        IsKnown(button) && Buttons.ReleasedWithin((int)button, _input.FrameFrom, _input.FrameTo);

    public void Connect() => IsConnected = true;

    /// <summary>Unplugs the gamepad: held buttons end (their actions are cancelled), sticks and triggers return to rest.</summary>
    public void Disconnect()
    {
        if (!IsConnected) return;
        IsConnected = false;
        Buttons.ReleaseAll(_input.NextStamp());
        _rawLeft = _rawRight = LeftStick = RightStick = Vector2.Zero;
        _leftTrigger = _rightTrigger = 0f;
    }

    public void Press(GamepadButton button) => Set(button, true);

    public void Release(GamepadButton button) => Set(button, false);

    public void Set(GamepadButton button, bool down)
    {
        if (!IsKnown(button)) return;
        if (button == GamepadButton.LeftTrigger) SetTrigger(GamepadSide.Left, down ? 1f : 0f);
        else if (button == GamepadButton.RightTrigger) SetTrigger(GamepadSide.Right, down ? 1f : 0f);
        else SetButton((int)button, down);
    }

    /// <summary>Hands over a stick's raw position (+y up); values are clamped to the unit circle.</summary>
    public void SetStick(GamepadSide side, Vector2 raw)
    {
        if (!float.IsFinite(raw.X) || !float.IsFinite(raw.Y)) return;
        IsConnected = true;
        if (raw.LengthSquared() > 1f) raw = Vector2.Normalize(raw);
        Vector2 processed = ApplyDeadZone(raw);
        if (side == GamepadSide.Left)
        {
            if (raw == _rawLeft) return;
            _rawLeft = raw;
            Changed(LeftStick, processed);
            LeftStick = processed;
        }
        else
        {
            if (raw == _rawRight) return;
            _rawRight = raw;
            Changed(RightStick, processed);
            RightStick = processed;
        }
    }

    /// <summary>Hands over a trigger's position, 0 at rest to 1 fully pulled.</summary>
    public void SetTrigger(GamepadSide side, float value)
    {
        if (!float.IsFinite(value)) return;
        IsConnected = true;
        value = Math.Clamp(value, 0f, 1f);
        if (side == GamepadSide.Left) _leftTrigger = value;
        else _rightTrigger = value;
        int button = (int)(side == GamepadSide.Left ? GamepadButton.LeftTrigger : GamepadButton.RightTrigger);
        SetButton(button, value >= InputAction.PressPoint);
    }

    /// <summary>Radial dead zone: the length is rescaled from [dead, full] to [0, 1], the direction kept.</summary>
    public static Vector2 ApplyDeadZone(Vector2 raw)
    {
        float length = raw.Length();
        if (length <= StickDeadZone) return Vector2.Zero;
        float scaled = Math.Min((length - StickDeadZone) / (StickFullZone - StickDeadZone), 1f);
        return raw / length * scaled;
    }

    internal long StickStamp { get; private set; }

    private void SetButton(int button, bool down)
    {
        IsConnected = true;
        if (Buttons.Set(button, down, _input.NextStamp()) && down) _input.NoteUse(ControlSchemes.Gamepad);
    }

    private void Changed(Vector2 before, Vector2 after)
    {
        if (before == after) return;
        StickStamp = _input.NextStamp();
        if (after != Vector2.Zero) _input.NoteUse(ControlSchemes.Gamepad);
    }

    private static bool IsKnown(GamepadButton button) => (uint)button <= (uint)GamepadButton.DpadRight;
}
