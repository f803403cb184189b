namespace Engine.UI.Fonts;

/// <summary>
/// One glyph's sizes in ems: how far the pen moves, and the box its picture covers relative to the pen
/// on the baseline (<see cref="Left"/> to the right of the pen, <see cref="Top"/> above the baseline).
/// </summary>
public readonly record struct GlyphMetrics(float Advance, float Left, float Top, float Width, float Height);
