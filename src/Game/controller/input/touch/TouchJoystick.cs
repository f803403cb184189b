using Engine.Scenes;
using Engine.UI;
using Engine.UI.EventLists;

namespace Game.controller.input.touch;

/// <summary>
/// An on-screen stick: dragging the knob inside the round base gives a direction of length up to 1
/// (x right, y up), handed to <see cref="Moved"/> on every change; letting go gives zero.
/// </summary>
public sealed class TouchJoystick : Behaviour, IPointerPressReceiver, IDragReceiver
{
    /// <summary>The knob, moved with the finger and back to the middle when it lifts.</summary>
    public RectangleTransform? knob;

    /// <summary>How far the knob may travel, as a share of the base's radius.</summary>
    public float knobTravel = 0.6f;

    public EventList<Vector2> Moved { get; } = new();

    public Vector2 Output { get; private set; }

    public void OnPointerPressed(PointerEvent e) => Follow(e.Position);

    public void OnPointerReleased(PointerEvent e) => Set(Vector2.Zero);

    public void OnDragBegun(PointerEvent e) => Follow(e.Position);

    public void OnDragged(PointerEvent e) => Follow(e.Position);

    public void OnDragEnded(PointerEvent e) => Set(Vector2.Zero);

    private void Follow(Vector2 screenPoint)
    {
        if (Transform is not RectangleTransform area || !area.ScreenToLocal(screenPoint, out Vector2 local)) return;
        float radius = MathF.Max(1f, area.Width * 0.5f);
        // Local points count from the pivot, which sits in the middle of the base.
        Vector2 offset = (local - area.Rect.Center) / radius;
        if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
        Set(offset);
    }

    private void Set(Vector2 value)
    {
        if (knob is not null && Transform is RectangleTransform area)
            knob.AnchoredPosition = value * area.Width * 0.5f * knobTravel;
        if (value == Output) return;
        Output = value;
        Moved.Invoke(value);
    }
}
