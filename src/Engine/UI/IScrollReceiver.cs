namespace Engine.UI;

/// <summary>A component told of the scroll wheel while the pointer is over its object (<see cref="PointerEvent.ScrollDelta"/>).</summary>
public interface IScrollReceiver
{
    void OnScrolled(PointerEvent e);
}
