using Engine.Scenes;
using Engine.UI;
using Engine.UI.Widgets;

namespace Game.widgets;

/// <summary>
/// Passes drags on to a scroll view further out, so that dragging over an item that follows drags of its
/// own (a row that scrolls sideways) also scrolls the list.
/// </summary>
public sealed class DragEventSyn : Behaviour, IDragReceiver
{
    public ScrollView? parentScrollRect;

    public void InitScrollRect(ScrollView scrollRect) => parentScrollRect = scrollRect;

    public void OnDragBegun(PointerEvent e) => parentScrollRect?.OnDragBegun(e);

    public void OnDragged(PointerEvent e) => parentScrollRect?.OnDragged(e);

    public void OnDragEnded(PointerEvent e) => parentScrollRect?.OnDragEnded(e);
}
