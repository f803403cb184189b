/*
 * Every change of value goes through Set, which clamps, rounds if asked, and stops when nothing
 * changed; otherwise it stores the value, redraws and then notifies. Presses and drags reach it
 * from FollowPointer by way of NormalizedValue, and navigation by way of Value. UpdateVisuals
 * works the other way, turning the stored value back into a fraction that places the fill and the
 * handle. Changes that can alter the picture without altering the value, such as a new range or
 * direction, call UpdateVisuals themselves.
 */
using Engine.Mathematics;
using Engine.UI.Drawing;
using Engine.UI.EventLists;
using Engine.UI.Feed;
using Engine.UI.Images;

namespace Engine.UI.Widgets;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along
/// its track, or by navigating along its direction while selected. Its look: the fill rectangle is
/// stretched from the start of the track to the value (or, when the fill carries a filled
/// <see cref="Image"/>, that image's fill amount is set, which makes a ring), and the handle is moved to it.
/// </summary>
public class Slider : Selectable, IDragReceiver
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectangleTransform? _fillRect;
    private RectangleTransform? _handleRect;

    public Slider() => ValueChanged = new(this);

    public float MinValue
    {
        get => _min;
        set
        {
            if (!float.IsFinite(value) || value == _min) return;
            _min = value;
            Set(_value, notify: true);
            // Needed besides Set, which returns early when the value still fits. With value 5 in 0
            // to 10, lowering the minimum to -10 keeps the 5 but moves its fraction from 0.5 to
            // 0.75.
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            if (!float.IsFinite(value) || value == _max) return;
            _max = value;
            // May change the value and run ValueChanged: at 0.8, lowering the maximum to 0.5
            // brings the value down to 0.5.
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Whether the value is kept to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            if (value == _wholeNumbers) return;
            _wholeNumbers = value;
            // Turning this on rounds the current value at once; turning it off leaves it as it is.
            Set(_value, notify: true);
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            if (value == _direction) return;
            _direction = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        // Equal ends would divide by zero, so an empty range counts as 0.
        get => _max == _min ? 0f : Numbers.InverseLerp(_min, _max, _value);
        set => Value = Numbers.Lerp(_min, _max, value);
    }

    public RectangleTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectangleTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Runs with the new value whenever <see cref="Value"/> changes.</summary>
    public EventList<float> ValueChanged { get; }

    /// <summary>Changes the value without running <see cref="ValueChanged"/>.</summary>
    public void SetValueSilently(float value) => Set(value, notify: false);

    private bool Horizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    /// <summary>
    /// True when the value grows towards the left or the bottom, against the axis of the local
    /// coordinates.
    /// </summary>
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnPointerPressed(PointerEvent e)
    {
        base.OnPointerPressed(e);
        if (Interactable) FollowPointer(e);
    }

    public virtual void OnDragBegun(PointerEvent e)
    {
        // The pointer may have moved since the press, so the value catches up here.
        if (Interactable) FollowPointer(e);
    }

    public virtual void OnDragged(PointerEvent e)
    {
        if (Interactable) FollowPointer(e);
    }

    public virtual void OnDragEnded(PointerEvent e) { }

    public override void OnNavigated(MoveDirection direction)
    {
        bool along = Horizontal ? direction is MoveDirection.Left or MoveDirection.Right : direction is MoveDirection.Up or MoveDirection.Down;
        // Moves across the track, or on a slider that can't be used, go to the base class. Moves
        // along it are used up here, even at the end of the range.
        if (!along || !Interactable)
        {
            base.OnNavigated(direction);
            return;
        }
        bool increase = direction is MoveDirection.Right or MoveDirection.Up;
        if (Reversed) increase = !increase;
        // A tenth of the range, so 5 for 0 to 50, or exactly 1 with whole numbers.
        float step = _wholeNumbers ? 1f : (_max - _min) * 0.1f;
        Value = _value + (increase ? step : -step);
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        // Set skips redrawing an unchanged value, so the starting state is drawn here.
        UpdateVisuals();
    }

    private void FollowPointer(PointerEvent e)
    {
        // The handle and fill are anchored within their parent, so that parent is the track to
        // measure along; without either, it is the slider's own rectangle.
        RectangleTransform? track = (_handleRect?.Parent ?? _fillRect?.Parent ?? Transform) as RectangleTransform;
        if (track is null || !track.ScreenToLocal(e.Position, out Vector2 local)) return;
        Rect r = track.Rect;
        // On a track from -100 with width 200, a local X of 50 gives 150 / 200 = 0.75, or 0.25
        // when reversed. Positions past the ends are clamped to them.
        float t = Horizontal
            ? (r.Width > 0f ? (local.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f);
        t = Numbers.Clamp01(t);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        if (!float.IsFinite(value)) return;
        // The ends may be the wrong way round while a range is being changed. Moving 0 to 1 up to
        // 10 to 20, minimum first, passes through 10 to 1, and Clamp needs them in order.
        float low = MathF.Min(_min, _max), high = MathF.Max(_min, _max);
        value = Numbers.Clamp(value, low, high);
        // Halves go to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (_wholeNumbers) value = MathF.Round(value);
        // Compared after clamping and rounding, so dragging on past an end doesn't notify again.
        if (value == _value) return;
        _value = value;
        UpdateVisuals();
        // Comes last, so that handlers see the new value and picture. A handler may set Value
        // again, which runs Set inside this call.
        if (notify) ValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (_fillRect is not null)
        {
            if (_fillRect.SceneObject.GetComponent<Image>() is { Fill: not ImageFill.None } ring) ring.FillAmount = n;
            else _fillRect.SetAnchors(FillStart(n), FillEnd(n));
        }
        if (_handleRect is not null)
        {
            // Both anchors meet at this point along the track and span it crosswise. At 0.3 from
            // right to left the handle sits at 0.7.
            float p = Reversed ? 1f - n : n;
            if (Horizontal) _handleRect.SetAnchors(new Vector2(p, 0f), new Vector2(p, 1f));
            else _handleRect.SetAnchors(new Vector2(0f, p), new Vector2(1f, p));
        }
    }

    /// <summary>
    /// Only the reversed directions move the start; the others move the end in FillEnd. A quarter
    /// from top to bottom fills from (0, 0.75) to (1, 1).
    /// </summary>
    private Vector2 FillStart(float n) => _direction switch
    {
        SliderDirection.RightToLeft => new Vector2(1f - n, 0f),
        SliderDirection.TopToBottom => new Vector2(0f, 1f - n),
        _ => Vector2.Zero,
    };

    private Vector2 FillEnd(float n) => _direction switch
    {
        SliderDirection.LeftToRight => new Vector2(n, 1f),
        SliderDirection.BottomToTop => new Vector2(1f, n),
        _ => Vector2.One,
    };
}
