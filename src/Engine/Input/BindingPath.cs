namespace Engine.Input;

/// <summary>
/// What the engine knows about a binding path ("&lt;Keyboard&gt;/space"): whether it exists, the name
/// players read, its control scheme and whether it is a button; and the path of a key or button.
/// </summary>
public static class BindingPath
{
    public static bool IsKnown(string? path) => ControlPaths.TryFind(path, out _);

    /// <summary>"Space", "Left Shift", "Button North", "Mouse"; the path itself when it is not known.</summary>
    public static string DisplayName(string path) => ControlPaths.TryFind(path, out Control c) ? c.DisplayName : path;

    /// <summary>"KeyboardMouse", "Gamepad" or "Touch"; null when the path is not known.</summary>
    public static string? Scheme(string path) => ControlPaths.TryFind(path, out Control c) ? c.Scheme : null;

    /// <summary>Whether the path is a button (a key, a mouse or gamepad button, a trigger, a touch), not a stick, a pointer or motion.</summary>
    public static bool IsButton(string path) => ControlPaths.TryFind(path, out Control c) && c.IsButton;

    public static string Of(Key key) => ControlPaths.Of(key);

    public static string Of(MouseButton button) => ControlPaths.Of(button);

    public static string Of(GamepadButton button) => ControlPaths.Of(button);
}
