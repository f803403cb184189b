using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI.Drawing;
using Engine.UI.EventLists;

namespace Engine.UI.Widgets;

/// <summary>
/// A window (the viewport, which clips) onto content larger than itself: dragging or the scroll wheel
/// moves the content, which keeps gliding after a flick and springs back inside the edges. Every frame
/// in which the content moved, <see cref="PositionChanged"/> runs with <see cref="NormalizedPosition"/>.
/// The content should be a child of the viewport. Movement runs on real time.
/// </summary>
public class ScrollView : Component, IDragReceiver, IScrollReceiver
{
    private RectangleTransform? _viewport;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _reportedPosition;
    private Vector2 _reportedSize;
    private bool _hasReported;

    public ScrollView() => PositionChanged = new(this);

    /// <summary>The moving content.</summary>
    public RectangleTransform? Content { get; set; }

    /// <summary>The clipping window onto the content; its own rectangle when not set.</summary>
    public RectangleTransform? Viewport
    {
        get => _viewport ?? Transform as RectangleTransform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back inside (elastic movement).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the gliding content keeps each second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 30f;

    /// <summary>The content's speed, canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Runs with <see cref="NormalizedPosition"/> after every frame in which the content moved.</summary>
    public EventList<Vector2> PositionChanged { get; }

    /// <summary>
    /// Where the view is over the content, each axis from 0 to 1: x 0 shows the left edge, y 0 the
    /// bottom and 1 the top. An axis on which the content fits stays 0 (x) or 1 (y).
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Bounds(out Rect view, out Rect content)) return new Vector2(0f, 1f);
            float x = content.Width > view.Width ? (view.X - content.X) / (content.Width - view.Width) : 0f;
            float y = content.Height > view.Height ? (view.Y - content.Y) / (content.Height - view.Height) : 1f;
            return new Vector2(x, y);
        }
        set
        {
            if (!Finite.Is(value) || Content is null || !Bounds(out Rect view, out Rect content)) return;
            Vector2 shift = Vector2.Zero;
            if (content.Width > view.Width) shift.X = view.X - value.X * (content.Width - view.Width) - content.X;
            if (content.Height > view.Height) shift.Y = view.Y - value.Y * (content.Height - view.Height) - content.Y;
            Content.AnchoredPosition += shift;
            Velocity = Vector2.Zero;
        }
    }

    public virtual void OnDragBegun(PointerEvent e)
    {
        if (!IsActiveAndEnabled || Content is null || Viewport is not { } viewport) return;
        // From where the press began, so the content keeps under the finger despite the drag threshold.
        if (!viewport.ScreenToLocal(e.PressPosition, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
        Velocity = Vector2.Zero;
    }

    public virtual void OnDragged(PointerEvent e)
    {
        if (!_dragging || Content is null || Viewport is not { } viewport || !viewport.ScreenToLocal(e.Position, out Vector2 point)) return;
        Vector2 delta = point - _pointerStart;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        Vector2 position = _contentStart + delta;
        Vector2 offset = OffsetInside(position - Content.AnchoredPosition);
        if (Movement == ScrollMovement.Clamped) position += offset;
        else if (Movement == ScrollMovement.Elastic)
        {
            Rect view = viewport.Rect;
            if (offset.X != 0f) position.X -= RubberBand(offset.X, view.Width) - offset.X;
            if (offset.Y != 0f) position.Y -= RubberBand(offset.Y, view.Height) - offset.Y;
        }
        Content.AnchoredPosition = position;
    }

    public virtual void OnDragEnded(PointerEvent e) => _dragging = false;

    public virtual void OnScrolled(PointerEvent e)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        Vector2 wheel = e.ScrollDelta;
        // A view that only scrolls sideways takes the ordinary wheel sideways.
        if (Horizontal && !Vertical && wheel.X == 0f) wheel = new Vector2(-wheel.Y, 0f);
        Vector2 step = new(Horizontal ? -wheel.X * ScrollSensitivity : 0f, Vertical ? -wheel.Y * ScrollSensitivity : 0f);
        Vector2 position = Content.AnchoredPosition + step;
        if (Movement != ScrollMovement.Unrestricted) position += OffsetInside(position - Content.AnchoredPosition);
        Content.AnchoredPosition = position;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnLateFrame()
    {
        if (Content is null) return;
        float dt = Runtime.Clock.UnscaledDeltaTime;
        Vector2 position = Content.AnchoredPosition;
        if (!_dragging && dt > 0f)
        {
            Vector2 offset = OffsetInside(Vector2.Zero);
            Vector2 velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (Movement == ScrollMovement.Elastic && o != 0f)
                {
                    p = Numbers.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                if (axis == 0) { position.X = p; velocity.X = v; }
                else { position.Y = p; velocity.Y = v; }
            }
            Velocity = velocity;
            if (Movement == ScrollMovement.Clamped) position += OffsetInside(position - Content.AnchoredPosition);
            Content.AnchoredPosition = position;
        }
        else if (_dragging && Inertia && dt > 0f)
        {
            Vector2 moved = (position - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, MathF.Min(1f, dt * 10f));
        }
        _previousPosition = Content.AnchoredPosition;
        Vector2 size = Content.Rect.Size;
        if (_hasReported && _reportedPosition == _previousPosition && _reportedSize == size) return;
        bool first = !_hasReported;
        _hasReported = true;
        _reportedPosition = _previousPosition;
        _reportedSize = size;
        if (!first) PositionChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content would have to move, after moving by <paramref name="delta"/>, to lie within the view.</summary>
    private Vector2 OffsetInside(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted || !Bounds(out Rect view, out Rect content)) return Vector2.Zero;
        Vector2 offset = Vector2.Zero;
        if (Horizontal)
        {
            float min = content.X + delta.X, max = content.XMax + delta.X;
            if (content.Width <= view.Width) offset.X = view.X - min;
            else if (min > view.X) offset.X = view.X - min;
            else if (max < view.XMax) offset.X = view.XMax - max;
        }
        if (Vertical)
        {
            float min = content.Y + delta.Y, max = content.YMax + delta.Y;
            if (content.Height <= view.Height) offset.Y = view.YMax - max;
            else if (min > view.Y) offset.Y = view.Y - min;
            else if (max < view.YMax) offset.Y = view.YMax - max;
        }
        return offset;
    }

    /// <summary>The view's rectangle and the content's bounds, both in the viewport's space.</summary>
    private bool Bounds(out Rect view, out Rect content)
    {
        view = content = default;
        if (Content is not { } c || Viewport is not { } v) return false;
        view = v.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        c.GetWorldCorners(corners);
        Matrix4x4 toViewport = v.WorldToLocal;
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = Vector3.Transform(corners[i], toViewport);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        content = new Rect(min, max - min);
        return true;
    }

    private static float RubberBand(float overshoot, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overshoot) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overshoot);
}
