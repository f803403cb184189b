using Engine.UI.Drawing;

namespace Engine.UI;

public sealed partial class RectangleTransform
{
    /// <summary>The rectangle's corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) return;
        Matrix4x4 m = LocalToWorld;
        Rect r = _rect;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The rectangle's bounds on the window (pixels, top-left origin, +y down); false when the object is on no canvas.</summary>
    public bool GetScreenBounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        Canvas? canvas = Canvas;
        if (canvas is null) return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        foreach (Vector3 corner in corners)
        {
            Vector2 p = canvas.CanvasToScreen(new Vector2(corner.X, corner.Y));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return true;
    }

    /// <summary>
    /// The point of the object's own space under a screen point (window pixels, top-left origin);
    /// false when the object is on no canvas.
    /// </summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        Canvas? canvas = Canvas;
        if (canvas is null)
        {
            localPoint = default;
            return false;
        }
        Vector2 onCanvas = canvas.ScreenToCanvas(screenPoint);
        Vector3 local = InverseTransformPoint(new Vector3(onCanvas, 0f));
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Whether a screen point (window pixels, top-left origin) lies on the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenToLocal(screenPoint, out Vector2 local) && _rect.Contains(local);

    /// <summary>The screen point (window pixels, top-left origin) of a point in the object's own space.</summary>
    public Vector2 LocalToScreen(Vector2 localPoint)
    {
        Vector3 world = TransformPoint(new Vector3(localPoint, 0f));
        Canvas? canvas = Canvas;
        return canvas is null ? new Vector2(world.X, world.Y) : canvas.CanvasToScreen(new Vector2(world.X, world.Y));
    }
}
