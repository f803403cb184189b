using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// What a pointer is doing, handed to the receivers of its events. One object per pointer, updated in
/// place every frame: read it during the call, do not keep it. Positions are window pixels with the
/// origin at the top-left corner.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>The pointer: <see cref="Feed.UiPointer.MouseId"/> for the mouse, a touch's finger id otherwise.</summary>
    public int PointerId { get; internal set; }

    public bool IsTouch { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Whether the pointer is held down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Clicks in a row on the same receiver, each within <see cref="UiEvents.MultiClickTime"/> of the last.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Real time of the last click, in seconds.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>The wheel's movement this frame, in notches (+Y away from the player).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The graphic under the pointer, or null.</summary>
    public Graphic? HitGraphic { get; internal set; }

    /// <summary>The object of <see cref="HitGraphic"/>, or null.</summary>
    public SceneObject? HitObject => HitGraphic?.SceneObject;

    /// <summary>The object whose press receiver took the current press, or null.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object whose drag receiver follows the current drag, or null.</summary>
    public SceneObject? DragObject { get; internal set; }
}
