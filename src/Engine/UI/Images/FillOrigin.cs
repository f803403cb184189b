namespace Engine.UI.Images;

/// <summary>
/// Where a fill starts: the edge a horizontal (left, right) or vertical (bottom, top) strip grows from,
/// or the side of the centre a radial sweep starts at. A side that does not suit the fill falls back
/// to left (horizontal) or bottom (vertical).
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
