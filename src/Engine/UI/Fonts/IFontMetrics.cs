namespace Engine.UI.Fonts;

/// <summary>
/// The sizes of the user interface's font, in ems (multiples of the font size), so text is laid out
/// the same with or without a window: the host supplies those of the font it draws with, and headless
/// runs use <see cref="FixedFontMetrics"/>.
/// </summary>
public interface IFontMetrics
{
    /// <summary>From the top of a line down to its baseline.</summary>
    float Ascent { get; }

    /// <summary>From one baseline to the next at line spacing 1.</summary>
    float LineHeight { get; }

    /// <summary>The glyph of a character; false when the font has none.</summary>
    bool TryGetGlyph(int codepoint, out GlyphMetrics glyph);
}
