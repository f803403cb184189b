namespace Engine.UI;

/// <summary>
/// A component told when a pointer is pressed on its object (the nearest such receiver above the
/// graphic hit) and when that press is let go, wherever the pointer then is.
/// </summary>
public interface IPointerPressReceiver
{
    void OnPointerPressed(PointerEvent e);

    void OnPointerReleased(PointerEvent e);
}
