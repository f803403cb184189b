namespace Engine.UI;

/// <summary>
/// A component that follows a drag: the nearest receiver above the graphic pressed gets
/// <see cref="OnDragBegun"/> once the pointer has moved <see cref="UiEvents.DragThreshold"/> pixels,
/// <see cref="OnDragged"/> on every move, and <see cref="OnDragEnded"/> when the press is let go.
/// </summary>
public interface IDragReceiver
{
    void OnDragBegun(PointerEvent e);

    void OnDragged(PointerEvent e);

    void OnDragEnded(PointerEvent e);
}
