using Engine.Scenes;
using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>
/// The transform of a user-interface object: a rectangle placed in its parent's rectangle by anchors, a
/// pivot, an anchored position and a size. Make UI objects with
/// <c>runtime.CreateObject&lt;RectangleTransform&gt;(name, parent)</c>. Positions and sizes are in canvas
/// units; the world position of a UI object is its canvas position (origin at the canvas's bottom-left
/// corner, +Y up), so the ordinary position tweens move it, while local positions directly under the
/// canvas count from the screen's centre. Anchors and the pivot are fractions of a rectangle: (0, 0) is
/// its bottom-left corner, (1, 1) its top-right.
/// </summary>
public sealed partial class RectangleTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _size = new(100f);
    private Vector2 _anchorPoint;
    private Rect _rect = new(-50f, -50f, 100f, 100f);
    private bool _canvasRoot;

    /// <summary>The lower-left corner of the anchor box, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (!Finite.Is(value) || value == _anchorMin || _canvasRoot) return;
            _anchorMin = value;
            Relayout();
        }
    }

    /// <summary>The upper-right corner of the anchor box, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (!Finite.Is(value) || value == _anchorMax || _canvasRoot) return;
            _anchorMax = value;
            Relayout();
        }
    }

    /// <summary>The point of the rectangle that the anchored position places, and that it turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (!Finite.Is(value) || value == _pivot || _canvasRoot) return;
            _pivot = value;
            Relayout();
        }
    }

    /// <summary>
    /// The size added to the anchor box: the whole size on an axis whose two anchors meet, and the
    /// growth beyond the stretched span (0 = exactly the span) on an axis whose anchors differ.
    /// </summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!Finite.Is(value) || value == _size || _canvasRoot) return;
            _size = value;
            Relayout();
        }
    }

    /// <summary>Where the pivot sits relative to the anchor box's reference point (its pivot-weighted corner).</summary>
    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X - _anchorPoint.X, LocalPosition.Y - _anchorPoint.Y);
        set
        {
            if (!Finite.Is(value)) return;
            LocalPosition = new Vector3(_anchorPoint + value, LocalPosition.Z);
        }
    }

    /// <summary>The rectangle in the object's own space (the pivot at the origin).</summary>
    public Rect Rect => _rect;

    public float Width => _rect.Width;

    public float Height => _rect.Height;

    /// <summary>Changes whenever <see cref="Rect"/> changes.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Whether this is the root of a canvas, whose rectangle is the screen.</summary>
    public bool IsCanvasRoot => _canvasRoot;

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (!Finite.Is(min) || !Finite.Is(max) || _canvasRoot) return;
        if (min == _anchorMin && max == _anchorMax) return;
        _anchorMin = min;
        _anchorMax = max;
        Relayout();
    }

    /// <summary>Fills the parent's rectangle exactly (anchors at its corners, no extra size, no offset).</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        Size = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size of the rectangle itself, whatever the anchors stretch.</summary>
    public void SetRectSize(Vector2 size)
    {
        Rect parent = ParentRect;
        Size = size - parent.Size * (_anchorMax - _anchorMin);
    }

    /// <summary>The canvas this object is drawn on (the nearest canvas root above or at it), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (Transform? t = this; t is not null; t = t.Parent)
                if (t is RectangleTransform { _canvasRoot: true } root) return root.SceneObject.GetComponent<Canvas>();
            return null;
        }
    }

    protected override bool IgnoresParentPose => _canvasRoot;

    protected override void OnParentChanged(bool attached)
    {
        if (attached)
        {
            // A new object starts at anchored position zero.
            ComputeLayout();
            LocalPosition = new Vector3(_anchorPoint, LocalPosition.Z);
            return;
        }
        Rect old = _rect;
        ComputeLayout();
        if (old != _rect) RectChanged();
    }

    internal void SetCanvasRoot(bool root)
    {
        if (_canvasRoot == root) return;
        _canvasRoot = root;
        if (root)
        {
            _anchorMin = _anchorMax = Vector2.Zero;
            _pivot = new Vector2(0.5f);
        }
        MarkPoseChanged();
        Relayout();
    }

    internal void SetCanvasSize(Vector2 size)
    {
        if (size == _size) return;
        _size = size;
        Relayout();
    }

    private Rect ParentRect => !_canvasRoot && Parent is RectangleTransform parent ? parent._rect : default;

    /// <summary>Recomputes the rectangle, keeping the anchored position, and passes a change on to the children.</summary>
    private void Relayout()
    {
        if (_canvasRoot)
        {
            // The screen: its centre is the origin of its children's local positions, its bottom-left
            // corner that of the world.
            Rect was = _rect;
            ComputeLayout();
            LocalPosition = new Vector3(_size * 0.5f, 0f);
            if (was != _rect) RectChanged();
            return;
        }
        Vector2 anchored = AnchoredPosition;
        Rect old = _rect;
        ComputeLayout();
        LocalPosition = new Vector3(_anchorPoint + anchored, LocalPosition.Z);
        if (old != _rect) RectChanged();
    }

    private void ComputeLayout()
    {
        Rect parent = ParentRect;
        Vector2 boxMin = parent.PointAt(_anchorMin);
        Vector2 boxMax = parent.PointAt(_anchorMax);
        Vector2 size = boxMax - boxMin + _size;
        _anchorPoint = boxMin + (boxMax - boxMin) * _pivot;
        _rect = new Rect(-_pivot * size, size);
    }

    private void RectChanged()
    {
        LayoutVersion++;
        MarkChanged();
        IReadOnlyList<Transform> children = Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectangleTransform child) child.Relayout();
    }
}
