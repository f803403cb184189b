namespace Engine.Input;

/// <summary>Which stick or trigger of a gamepad.</summary>
public enum GamepadSide
{
    Left,
    Right,
}
