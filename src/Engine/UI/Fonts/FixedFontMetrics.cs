namespace Engine.UI.Fonts;

/// <summary>
/// Font sizes without a font: every wide (CJK, full-width) character one em across, every other
/// printable character half an em, each glyph's box its whole cell. Headless runs lay text out with it.
/// </summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public static readonly FixedFontMetrics Instance = new();

    public float Ascent => 0.8f;

    public float LineHeight => 1.2f;

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph)
    {
        if (codepoint < 0x20 || codepoint is >= 0x7F and < 0xA0)
        {
            glyph = default;
            return false;
        }
        float advance = IsWide(codepoint) ? 1f : 0.5f;
        glyph = new GlyphMetrics(advance, 0f, Ascent, advance, 1f);
        return true;
    }

    /// <summary>Whether a character takes a full em: CJK ideographs, kana, hangul, CJK and full-width punctuation.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3 or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6 or >= 0x20000 and <= 0x3FFFD;
}
