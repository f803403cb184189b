namespace Engine.Input;

/// <summary>The names of the control schemes; a player's scheme follows the device last used.</summary>
public static class ControlSchemes
{
    public const string KeyboardMouse = "KeyboardMouse";
    public const string Gamepad = "Gamepad";
    public const string Touch = "Touch";
}
