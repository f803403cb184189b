namespace Engine.Input;

/// <summary>
/// The mouse pointer as the game wants it; the host applies it every frame. A locked pointer is
/// hidden and held in the window, and the mouse then only reports motion (for mouse look).
/// </summary>
public sealed class Cursor
{
    /// <summary>Whether the pointer is hidden and captured by the window.</summary>
    public bool IsLocked { get; set; }

    /// <summary>Whether the pointer is drawn while it is not locked.</summary>
    public bool IsVisible { get; set; } = true;

    /// <summary>Whether the pointer is on screen: visible and not locked.</summary>
    public bool IsShown => IsVisible && !IsLocked;
}
