namespace Engine.UI;

/// <summary>A component told when a pointer comes over its object (or a child) and leaves it.</summary>
public interface IPointerHoverReceiver
{
    void OnPointerEntered(PointerEvent e);

    void OnPointerExited(PointerEvent e);
}
