namespace Engine.Input;

/// <summary>
/// A button of a gamepad, by position: South is the bottom face button. The triggers are analog
/// (<see cref="Gamepad.SetTrigger"/>) and count as pressed from <see cref="InputAction.PressPoint"/> on.
/// </summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Start,
    Select,
    LeftStickPress,
    RightStickPress,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
