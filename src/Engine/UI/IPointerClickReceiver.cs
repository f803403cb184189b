namespace Engine.UI;

/// <summary>
/// A component told of a click: a press and release over the same receiver with no drag between.
/// <see cref="PointerEvent.ClickCount"/> counts quick clicks in a row (2 for a double click).
/// </summary>
public interface IPointerClickReceiver
{
    void OnPointerClicked(PointerEvent e);
}
