/*
 * Follows each pointer from frame to frame and turns its position and button changes into hover,
 * press, drag, release, click and scroll events. ProcessPointer raycasts once, then runs hover,
 * press, drag and release in that order, so a pointer that goes down and up within one frame still
 * gets a full press and release. Each pointer id has one PointerTrack, whose single PointerEvent
 * is reused for all its events. The receivers found at press time are kept there until release.
 * ProcessScroll runs after the pointers and uses the hit they left.
 */
using Engine.Scenes;
using Engine.UI.Feed;

namespace Engine.UI;

public sealed partial class UiEvents
{
    private sealed class PointerTrack(int id)
    {
        public readonly int Id = id;
        public readonly PointerEvent Event = new() { PointerId = id };
        public List<SceneObject> Hovered = new(32);
        public List<SceneObject> Scratch = new(32);
        public bool Seen;
        public SceneObject? PressReceiver;
        public SceneObject? ClickReceiver;
        public SceneObject? DragReceiver;
        public SceneObject? LastClickReceiver;
        public double LastClickTime = double.NegativeInfinity;

        /// <summary>
        /// Drops the references into the scene but keeps the track and its position. LastClickTime
        /// may stay, because a click counts up only when LastClickReceiver matches too.
        /// </summary>
        public void Reset()
        {
            Hovered.Clear();
            PressReceiver = ClickReceiver = DragReceiver = LastClickReceiver = null;
            Event.HitGraphic = null;
            Event.PressedObject = Event.DragObject = null;
            Event.IsDragging = Event.IsPressed = false;
        }
    }

    private void ProcessPointer(UiPointer pointer, double now)
    {
        PointerTrack track = Track(pointer.Id, create: true)!;
        PointerEvent e = track.Event;
        // A pointer seen for the first time, or again after removal, has no earlier position to
        // measure from. Without the check, a touch lifted at (10, 10) and put down at (300, 40)
        // would report a jump of (290, 30).
        e.Delta = track.Seen ? pointer.Position - e.Position : Vector2.Zero;
        e.Position = pointer.Position;
        e.IsTouch = pointer.IsTouch;
        e.ScrollDelta = Vector2.Zero;
        track.Seen = true;
        Graphic? hit = _ui.Raycast(pointer.Position);
        e.HitGraphic = hit;

        UpdateHover(track, hit?.SceneObject);
        if (pointer.WentDown) Press(track, hit?.SceneObject, now);
        FollowDrag(track);
        if (pointer.WentUp) Release(track, hit?.SceneObject, now);
        if (pointer.Removed)
        {
            // Hovering over nothing sends exit to all objects still hovered, and the next
            // appearance starts with a zero delta.
            e.HitGraphic = null;
            UpdateHover(track, null);
            track.Seen = false;
        }
    }

    private void UpdateHover(PointerTrack track, SceneObject? hit)
    {
        List<SceneObject> now = track.Scratch;
        now.Clear();
        // Lists the hit object first and its ancestors after it, so exits run from the inside out
        // and enters, looped backwards, from the outside in. Moving from child B to child C of the
        // same parent sends exit to B and enter to C, and the parent hears nothing.
        for (Transform? t = hit?.Transform; t is not null; t = t.Parent) now.Add(t.SceneObject);
        List<SceneObject> before = track.Hovered;
        for (int i = 0; i < before.Count; i++)
            if (!now.Contains(before[i]) && SceneObject.Exists(before[i])) DeliverAll<IPointerHoverReceiver>(before[i], Kind.Exit, track.Event);
        for (int i = now.Count - 1; i >= 0; i--)
            if (!before.Contains(now[i])) DeliverAll<IPointerHoverReceiver>(now[i], Kind.Enter, track.Event);
        // The two lists trade places, so hovering allocates no new list each frame.
        track.Scratch = before;
        track.Hovered = now;
    }

    private void Press(PointerTrack track, SceneObject? hit, double now)
    {
        PointerEvent e = track.Event;
        e.PressPosition = e.Position;
        e.IsPressed = true;
        e.IsDragging = false;
        // The three searches are separate, so a press can belong to a button while the drag goes
        // to a container above it.
        track.PressReceiver = FindUp<IPointerPressReceiver>(hit)?.SceneObject;
        track.ClickReceiver = FindUp<IPointerClickReceiver>(hit)?.SceneObject;
        track.DragReceiver = FindUp<IDragReceiver>(hit)?.SceneObject;
        e.PressedObject = track.PressReceiver ?? track.ClickReceiver;
        e.DragObject = null;
        // The time runs from the last completed click to this press. With the default 0.3, a click
        // at 1.00 s and a press at 1.25 s give a count of 2, while a press at 1.40 s starts again
        // at 1.
        bool again = track.ClickReceiver is not null && ReferenceEquals(track.ClickReceiver, track.LastClickReceiver)
            && now - track.LastClickTime < MultiClickTime;
        e.ClickCount = again ? e.ClickCount + 1 : 1;

        var selectable = FindUp<Selectable>(hit) as Selectable;
        // Pressing anything without an interactable selectable at or above it clears the
        // selection. This happens before the press is delivered, so press receivers already see
        // the new selection.
        SetSelected(selectable is { Interactable: true } ? selectable.SceneObject : null);
        if (track.PressReceiver is { } receiver) DeliverAll<IPointerPressReceiver>(receiver, Kind.Press, e);
    }

    private void FollowDrag(PointerTrack track)
    {
        PointerEvent e = track.Event;
        if (!e.IsPressed) return;
        // The distance is measured from the press point, not summed along the path: from (100,
        // 100) to (106, 108) is exactly 10 and starts a drag at the default threshold. The first
        // Drag can follow DragBegin in the same frame.
        if (!e.IsDragging && SceneObject.Exists(track.DragReceiver)
            && Vector2.Distance(e.Position, e.PressPosition) >= DragThreshold)
        {
            e.IsDragging = true;
            e.DragObject = track.DragReceiver;
            DeliverAll<IDragReceiver>(track.DragReceiver!, Kind.DragBegin, e);
        }
        if (e.IsDragging && e.Delta != Vector2.Zero && SceneObject.Exists(track.DragReceiver))
            DeliverAll<IDragReceiver>(track.DragReceiver!, Kind.Drag, e);
    }

    private void Release(PointerTrack track, SceneObject? hit, double now)
    {
        PointerEvent e = track.Event;
        e.IsPressed = false;
        // The press receiver hears the release wherever the pointer is now; the click below also
        // needs the pointer to be still over its receiver and no drag to have begun.
        if (SceneObject.Exists(track.PressReceiver)) DeliverAll<IPointerPressReceiver>(track.PressReceiver!, Kind.Release, e);
        if (track.ClickReceiver is { } click && SceneObject.Exists(click) && !e.IsDragging && IsAtOrAbove(hit, click))
        {
            e.ClickTime = now;
            track.LastClickReceiver = click;
            track.LastClickTime = now;
            DeliverAll<IPointerClickReceiver>(click, Kind.Click, e);
        }
        else if (e.IsDragging)
        {
            // A drag breaks the click series, so the next click on the same receiver counts as 1.
            track.LastClickReceiver = null;
        }
        // IsDragging and DragObject are cleared only after this call, so the receivers of DragEnd
        // can still read them.
        if (e.IsDragging && SceneObject.Exists(track.DragReceiver)) DeliverAll<IDragReceiver>(track.DragReceiver!, Kind.DragEnd, e);
        e.IsDragging = false;
        e.PressedObject = e.DragObject = null;
        track.PressReceiver = track.ClickReceiver = track.DragReceiver = null;
    }

    private void ProcessScroll()
    {
        Vector2 scroll = Input.Scroll;
        if (scroll == Vector2.Zero) return;
        // Scrolling belongs to the mouse track alone, and nothing is sent until the mouse has been
        // seen once. Only the nearest object with a running scroll receiver gets the event.
        PointerTrack? track = Track(UiPointer.MouseId, create: false);
        if (track is null) return;
        if (FindUp<IScrollReceiver>(track.Event.HitObject) is not { } receiver) return;
        track.Event.ScrollDelta = scroll;
        DeliverAll<IScrollReceiver>(receiver.SceneObject, Kind.Scroll, track.Event);
    }
}
