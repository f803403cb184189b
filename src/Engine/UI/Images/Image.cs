using Engine.Mathematics;
using Engine.UI.Drawing;

namespace Engine.UI.Images;

/// <summary>
/// A sprite, or a solid colour when it has none, filling its object's rectangle; with a fill it shows
/// only a strip or a swept sector of it (<see cref="FillAmount"/> from 0 to 1).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private Sprite? _sprite;
    private ImageFill _fill;
    private FillOrigin _fillOrigin = FillOrigin.Left;
    private bool _fillClockwise = true;

    /// <summary>The picture; null draws a solid rectangle in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    public ImageFill Fill
    {
        get => _fill;
        set => Set(ref _fill, value);
    }

    public FillOrigin FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    /// <summary>Whether a radial fill sweeps clockwise (as seen on screen).</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (!float.IsFinite(value)) return;
            _fillAmount = Numbers.Clamp01(value);
            ContentChanged();
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        ContentChanged();
    }

    internal override void Emit(DrawList list, RectangleTransform rect, in Matrix4x4 toScreen, int clip, Vector2 offset, Color color,
        bool colorFromGraphic)
    {
        Rect r = rect.Rect;
        float x0 = r.X + offset.X, y0 = r.Y + offset.Y, x1 = r.XMax + offset.X, y1 = r.YMax + offset.Y;
        switch (Fill)
        {
            case ImageFill.Horizontal:
                if (_fillAmount <= 0f) return;
                if (FillOrigin == FillOrigin.Right) AddBox(list, toScreen, clip, color, x1 - (x1 - x0) * _fillAmount, y0, x1, y1, 1f - _fillAmount, 0f, 1f, 1f);
                else AddBox(list, toScreen, clip, color, x0, y0, x0 + (x1 - x0) * _fillAmount, y1, 0f, 0f, _fillAmount, 1f);
                return;
            case ImageFill.Vertical:
                if (_fillAmount <= 0f) return;
                if (FillOrigin == FillOrigin.Top) AddBox(list, toScreen, clip, color, x0, y1 - (y1 - y0) * _fillAmount, x1, y1, 0f, 0f, 1f, _fillAmount);
                else AddBox(list, toScreen, clip, color, x0, y0, x1, y0 + (y1 - y0) * _fillAmount, 0f, 1f - _fillAmount, 1f, 1f);
                return;
            case ImageFill.Radial:
                AddSweep(list, toScreen, clip, color, x0, y0, x1, y1);
                return;
            default:
                AddBox(list, toScreen, clip, color, x0, y0, x1, y1, 0f, 0f, 1f, 1f);
                return;
        }
    }

    /// <summary>An upright box from (x0, y0) to (x1, y1) in the object's space, with texture u0..u1 and v0 (top) .. v1 (bottom).</summary>
    private void AddBox(DrawList list, in Matrix4x4 m, int clip, Color color, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1)
    {
        ref DrawQuad q = ref list.Add();
        q.A = ToScreen(x0, y1, m);
        q.B = ToScreen(x1, y1, m);
        q.C = ToScreen(x1, y0, m);
        q.D = ToScreen(x0, y0, m);
        q.UvA = new Vector2(u0, v0);
        q.UvB = new Vector2(u1, v0);
        q.UvC = new Vector2(u1, v1);
        q.UvD = new Vector2(u0, v1);
        q.Color = color;
        q.Sprite = Sprite;
        q.Glyph = 0;
        q.Clip = clip;
    }

    /// <summary>
    /// A radial fill as up to four quads, one per quarter turn: each runs from the centre over the edge
    /// midpoint where its quarter starts, the corner it passes and the point the sweep reached. Angles
    /// are taken in the rectangle's own proportions, so a quarter of the amount reaches the next edge's middle.
    /// </summary>
    private void AddSweep(DrawList list, in Matrix4x4 m, int clip, Color color, float x0, float y0, float x1, float y1)
    {
        float degrees = _fillAmount * 360f;
        if (degrees <= 0f) return;
        Vector2 start = FillOrigin switch
        {
            FillOrigin.Top => new Vector2(0f, 1f),
            FillOrigin.Right => new Vector2(1f, 0f),
            FillOrigin.Left => new Vector2(-1f, 0f),
            _ => new Vector2(0f, -1f),
        };
        for (int quarter = 0; quarter < 4; quarter++)
        {
            float swept = MathF.Min(degrees - quarter * 90f, 90f);
            if (swept <= 0f) break;
            float from = quarter * 90f;
            Vector2 p1 = OnSquare(start, from);
            Vector2 p2 = OnSquare(start, from + MathF.Min(swept, 45f));
            Vector2 p3 = OnSquare(start, from + swept);
            ref DrawQuad q = ref list.Add();
            SetCorner(ref q.A, ref q.UvA, Vector2.Zero, x0, y0, x1, y1, m);
            SetCorner(ref q.B, ref q.UvB, p1, x0, y0, x1, y1, m);
            SetCorner(ref q.C, ref q.UvC, p2, x0, y0, x1, y1, m);
            SetCorner(ref q.D, ref q.UvD, p3, x0, y0, x1, y1, m);
            q.Color = color;
            q.Sprite = Sprite;
            q.Glyph = 0;
            q.Clip = clip;
        }
    }

    /// <summary>The point of the square [-1, 1]² hit by the ray from its centre at <paramref name="degrees"/> from <paramref name="start"/>.</summary>
    private Vector2 OnSquare(Vector2 start, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(a), s = MathF.Sin(a);
        Vector2 d = FillClockwise
            ? new Vector2(start.X * c + start.Y * s, -start.X * s + start.Y * c)
            : new Vector2(start.X * c - start.Y * s, start.X * s + start.Y * c);
        float k = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / k;
    }

    private static void SetCorner(ref Vector2 position, ref Vector2 uv, Vector2 onSquare, float x0, float y0, float x1, float y1, in Matrix4x4 m)
    {
        float u = (onSquare.X + 1f) * 0.5f, v = (onSquare.Y + 1f) * 0.5f;
        position = ToScreen(x0 + (x1 - x0) * u, y0 + (y1 - y0) * v, m);
        uv = new Vector2(u, 1f - v);
    }
}
