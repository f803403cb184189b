/*
 * Turns pointer callbacks into strings such as "button.Enter" through Note, so that a test can
 * compare the order of events across several objects as one plain list.
 */
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event its object receives into a journal shared with other probes.</summary>
internal sealed class EventProbe : Component, IPointerHoverReceiver, IPointerPressReceiver, IPointerClickReceiver, IDragReceiver,
    IScrollReceiver
{
    /// <summary>
    /// Starts as a list of its own; probes share a journal only once their creator assigns the same
    /// list to them.
    /// </summary>
    public List<string> Journal = [];

    private void Note(string what) => Journal.Add(Name + "." + what);

    public void OnPointerEntered(PointerEvent e) => Note("Enter");

    public void OnPointerExited(PointerEvent e) => Note("Exit");

    public void OnPointerPressed(PointerEvent e) => Note("Press");

    public void OnPointerReleased(PointerEvent e) => Note("Release");

    /// <summary>
    /// The count is part of the entry: a second quick click reads "target.Click2".
    /// </summary>
    public void OnPointerClicked(PointerEvent e) => Note("Click" + e.ClickCount);

    public void OnDragBegun(PointerEvent e) => Note("DragBegin");

    public void OnDragged(PointerEvent e) => Note("Drag");

    public void OnDragEnded(PointerEvent e) => Note("DragEnd");

    public void OnScrolled(PointerEvent e) => Note("Scroll" + e.ScrollDelta.Y);
}
