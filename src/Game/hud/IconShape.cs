namespace Game.hud;

/// <summary>
/// A shape of a <see cref="IconPainter"/> picture, in the picture's own units: 0 to 1 across, y down. A
/// line has round ends. <see cref="Width"/> is a line's or a ring's thickness, a disc's diameter.
/// </summary>
public readonly record struct IconShape(IconShapeKind Kind, Vector2 A, Vector2 B, float Width)
{
    public static IconShape Disc(Vector2 centre, float radius) => new(IconShapeKind.Disc, centre, centre, radius * 2f);

    public static IconShape Ring(Vector2 centre, float radius, float width) => new(IconShapeKind.Ring, centre, new Vector2(radius, 0f), width);

    public static IconShape Line(Vector2 from, Vector2 to, float width) => new(IconShapeKind.Line, from, to, width);

    /// <summary>Signed distance from <paramref name="p"/> to the shape's edge: negative inside.</summary>
    public float Distance(Vector2 p)
    {
        switch (Kind)
        {
            case IconShapeKind.Disc:
                return Vector2.Distance(p, A) - Width * 0.5f;
            case IconShapeKind.Ring:
                return MathF.Abs(Vector2.Distance(p, A) - B.X) - Width * 0.5f;
            default:
                Vector2 ab = B - A;
                float along = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - A, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
                return Vector2.Distance(p, A + ab * along) - Width * 0.5f;
        }
    }
}
