using Engine.Mathematics;

namespace Engine.Rendering.Painting;

/// <summary>Small pieces of drawing maths that recipes share: soft edges, rounded boxes, grids and stripes.</summary>
public static class Shapes
{
    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, a smooth S between.</summary>
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Numbers.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Signed distance from (x, y) to a box of half size (hx, hy) with corners rounded by
    /// <paramref name="radius"/>, centred on the origin: negative inside.
    /// </summary>
    public static float RoundedBox(float x, float y, float hx, float hy, float radius)
    {
        float qx = MathF.Abs(x) - hx + radius, qy = MathF.Abs(y) - hy + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>
    /// Where (u, v) falls in a grid of <paramref name="across"/> × <paramref name="up"/> cells: the cell's
    /// column and row, and the position inside it from −0.5 to 0.5 on each axis.
    /// </summary>
    public static (int Column, int Row, float X, float Y) Grid(float u, float v, int across, int up)
    {
        float x = u * across, y = v * up;
        float column = MathF.Floor(x), row = MathF.Floor(y);
        return ((int)column, (int)row, x - column - 0.5f, y - row - 0.5f);
    }

    /// <summary>1 on diagonal stripes, 0 between: <paramref name="count"/> stripes across, each half the period, with soft edges.</summary>
    public static float DiagonalStripes(float u, float v, int count, float softness = 0.02f)
    {
        float t = (u + v) * count;
        float f = t - MathF.Floor(t);
        float s = softness * count;
        return SmoothStep(0f, s, f) * (1f - SmoothStep(0.5f, 0.5f + s, f));
    }

    /// <summary>A colour moved towards black (k below 1) or white (k above 1) by the given factor, alpha kept.</summary>
    public static Color Shade(Color c, float k) =>
        k <= 1f ? new Color(c.R * k, c.G * k, c.B * k, c.A)
            : Color.Lerp(c, Color.White.WithAlpha(c.A), Numbers.Clamp01(k - 1f));
}
