using Engine.Scenes;
using Engine.UI;
using Engine.UI.EventLists;

namespace Game.controller.input.touch;

/// <summary>
/// The screen area behind the other touch controls: a drag on it starts and stops touch look
/// (<see cref="DragBegan"/>, <see cref="DragEnded"/>); the look itself is read from the fingers.
/// </summary>
public sealed class TouchLookZone : Behaviour, IPointerPressReceiver, IDragReceiver
{
    public EventList DragBegan { get; } = new();

    public EventList DragEnded { get; } = new();

    private bool _dragging;

    // A press already counts: the first finger movement then turns the view without waiting for a drag threshold.
    public void OnPointerPressed(PointerEvent e) => Begin();

    public void OnPointerReleased(PointerEvent e) => End();

    public void OnDragBegun(PointerEvent e) => Begin();

    public void OnDragged(PointerEvent e) { }

    public void OnDragEnded(PointerEvent e) => End();

    protected override void OnDisabled() => End();

    private void Begin()
    {
        if (_dragging) return;
        _dragging = true;
        DragBegan.Invoke();
    }

    private void End()
    {
        if (!_dragging) return;
        _dragging = false;
        DragEnded.Invoke();
    }
}
