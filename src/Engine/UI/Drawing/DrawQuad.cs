using Engine.Mathematics;

namespace Engine.UI.Drawing;

/// <summary>
/// One textured four-cornered shape of the user interface, ready to draw: corners in screen pixels
/// (top-left origin, +Y down) and texture coordinates from 0 to 1 over the sprite's region or the glyph's
/// cell (u right, v down). A, B, C, D run top-left, top-right, bottom-right, bottom-left for an
/// upright rectangle.
/// </summary>
public struct DrawQuad
{
    public Vector2 A, B, C, D;
    public Vector2 UvA, UvB, UvC, UvD;

    /// <summary>The colour, alpha included, that multiplies the texture.</summary>
    public Color Color;

    /// <summary>The picture, or null for a solid colour or a glyph.</summary>
    public Sprite? Sprite;

    /// <summary>The character of a text glyph, or 0.</summary>
    public int Glyph;

    /// <summary>The index of the clipping rectangle in <see cref="DrawList.Clips"/>, or -1.</summary>
    public int Clip;
}
