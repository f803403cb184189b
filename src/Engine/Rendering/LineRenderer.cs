using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A ribbon through a list of points that always faces the camera (a rope, a laser, an anchor line),
/// in its own colour with no lighting. Points are world positions unless <see cref="UseWorldSpace"/> is
/// off, when they are local to the object. Disable it to hide the line.
/// </summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _points = new Vector3[4];
    private int _count;

    /// <summary>How many points the line has; shrinking drops the last ones, growing adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            if (value > _points.Length) Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
            if (value > _count) Array.Clear(_points, _count, value - _count);
            _count = value;
        }
    }

    /// <summary>The points in use; do not keep the span past a change of the count.</summary>
    public ReadOnlySpan<Vector3> Positions => _points.AsSpan(0, _count);

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Width in metres at the first point.</summary>
    public float StartWidth { get; set; } = 0.05f;

    /// <summary>Width in metres at the last point.</summary>
    public float EndWidth { get; set; } = 0.05f;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    /// <summary>Sets one point; an index outside the line is ignored with a warning.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count)
        {
            Log.Warning($"Line \"{Name}\" has {_count} points; point {index} cannot be set.");
            return;
        }
        _points[index] = position;
    }

    /// <summary>One point; zero for an index outside the line.</summary>
    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _points[index] : Vector3.Zero;

    /// <summary>Replaces every point (the count becomes the span's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_points);
    }

    /// <summary>A point in world space, whichever space the points are kept in.</summary>
    public Vector3 GetWorldPosition(int index) =>
        UseWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));

    protected internal override void OnEnabled() => Runtime.Rendering.Add(this);

    protected internal override void OnDisabled() => Runtime.Rendering.Remove(this);
}
