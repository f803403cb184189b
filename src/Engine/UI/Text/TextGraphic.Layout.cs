/*
 * Turns the shown text into positioned glyph rectangles in three passes that share growing
 * buffers: Parse fills _chars with styled codepoints, BreakLines measures them and cuts them into
 * index ranges in _lines, and Place writes _glyphs in the rectangle's own space, with y pointing
 * up. EnsureLayout runs the passes in that order, and only when the text, a setting, the
 * rectangle, the font or the translation changed. Members that read the buffers call it first.
 * Only the entries below each buffer's count are valid; what lies beyond is left from earlier
 * layouts.
 */
using System.Text;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Drawing;
using Engine.UI.Fonts;

namespace Engine.UI.Text;

public abstract partial class TextGraphic
{
    private struct StyledChar
    {
        public int Codepoint;
        public float Size;
        /// <summary>
        /// In canvas units, already multiplied by Size. Parse leaves it unset; BreakLines fills it
        /// in and Place reads it.
        /// </summary>
        public float Advance;
        public Color Color;
        public bool HasColor;
    }

    /// <summary>
    /// A rectangle ready to draw: X0 and X1 are its left and right edges, Y0 its bottom and Y1 its
    /// top. Codepoint is the character really drawn, which may be the fallback.
    /// </summary>
    private struct LaidGlyph
    {
        public int Codepoint;
        public float X0, Y0, X1, Y1;
        public Color Color;
        public bool HasColor;
    }

    /// <summary>
    /// A range of _chars, with Start included and End excluded. Width leaves out trailing spaces,
    /// and Size is the largest character size on the line, which sets its height.
    /// </summary>
    private struct Line
    {
        public int Start, End;
        public float Width, Size;
    }

    /// <summary>Shown for a character the font lacks.</summary>
    public const int FallbackCharacter = '?';

    /// <summary>
    /// Characters that may not begin a line, and below them those that may not end one.
    /// CanBreakBefore consults them only where a wide character stands on either side of the gap.
    /// </summary>
    private const string Closing = "，。、；：？！）》」』】〉〕”’…—·,.;:?!)]}%";
    private const string Opening = "（《「『【〈〔“‘([{";

    private StyledChar[] _chars = new StyledChar[16];
    private int _charCount;
    private LaidGlyph[] _glyphs = new LaidGlyph[16];
    private int _glyphCount;
    private Line[] _lines = new Line[4];
    private int _lineCount;
    /// <summary>
    /// The widest line and the summed line heights, as the last Place left them.
    /// </summary>
    private Vector2 _extent;
    private bool _dirty = true;
    private int _seenLayoutVersion = -1;
    private int _seenFontVersion = -1;
    private int _seenTranslationVersion = -1;
    private string _shown = "";
    /// <summary>
    /// Asks for a new translation at the next layout; changes of size, alignment or rectangle leave
    /// it alone and reuse _shown.
    /// </summary>
    private bool _retranslate = true;

    internal override void PrepareToDraw() => EnsureLayout();

    private void EnsureLayout()
    {
        RectangleTransform? rect = RectTransform;
        UserInterface ui = Runtime.UI;
        int layoutVersion = rect?.LayoutVersion ?? 0;
        int fontVersion = ui.FontVersion;
        int translationVersion = ui.TranslationVersion;
        if (!_dirty && layoutVersion == _seenLayoutVersion && fontVersion == _seenFontVersion && translationVersion == _seenTranslationVersion) return;
        // Translated only when the text or the language changed, not when the layout did.
        if (_retranslate || translationVersion != _seenTranslationVersion) _shown = ui.Translator?.Translate(_text) ?? _text;
        _retranslate = false;
        _dirty = false;
        _seenLayoutVersion = layoutVersion;
        _seenFontVersion = fontVersion;
        _seenTranslationVersion = translationVersion;
        ContentChanged();
        IFontMetrics font = ui.Font;
        // Without a rectangle the area is empty, so wrapped text gets a width of zero and ends up
        // with one visible character on each line.
        Rect area = rect?.Rect ?? default;
        Parse();
        BreakLines(_wrap ? area.Width : float.PositiveInfinity, font);
        Place(area, font);
    }

    private void Parse()
    {
        _charCount = 0;
        string text = _shown;
        // Open tags are kept as stacks whose top applies. They hold 16 levels; an opening tag
        // beyond that is refused by ReadTag and appears as text.
        Span<Color> colors = stackalloc Color[16];
        Span<float> sizes = stackalloc float[16];
        int colorDepth = 0, sizeDepth = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (ReadsTags && text[i] == '<' && ReadTag(text, i, colors, ref colorDepth, sizes, ref sizeDepth, out int end))
            {
                // Stops on the closing '>' so that the loop's own increment moves past it.
                i = end;
                continue;
            }
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            // Dropped so that a "\r\n" pair breaks the line once, at the '\n'.
            if (codepoint == '\r') continue;
            // Half of a surrogate pair on its own becomes the replacement character. PlainText
            // depends on this, because the Rune constructor throws on a surrogate value.
            if (codepoint is >= 0xD800 and <= 0xDFFF) codepoint = 0xFFFD;
            if (_charCount == _chars.Length) Array.Resize(ref _chars, _chars.Length * 2);
            ref StyledChar c = ref _chars[_charCount++];
            c.Codepoint = codepoint;
            c.Size = sizeDepth > 0 ? sizes[sizeDepth - 1] : _fontSize;
            c.HasColor = colorDepth > 0;
            c.Color = c.HasColor ? colors[colorDepth - 1] : default;
        }
    }

    /// <summary>Reads a colour, size, bold or italic tag at <paramref name="at"/>; bold and italic are accepted and ignored.</summary>
    private static bool ReadTag(string text, int at, Span<Color> colors, ref int colorDepth, Span<float> sizes, ref int sizeDepth, out int end)
    {
        end = text.IndexOf('>', at + 1);
        // A '<' whose '>' is missing or more than 48 characters away is ordinary text.
        if (end < 0 || end - at > 48) return false;
        ReadOnlySpan<char> body = text.AsSpan(at + 1, end - at - 1).Trim();
        if (body.Length > 0 && body[0] == '/')
        {
            ReadOnlySpan<char> name = body[1..].Trim();
            // A closing tag with nothing open is still swallowed, not drawn.
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) { if (colorDepth > 0) colorDepth--; return true; }
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) { if (sizeDepth > 0) sizeDepth--; return true; }
            return name.Equals("b", StringComparison.OrdinalIgnoreCase) || name.Equals("i", StringComparison.OrdinalIgnoreCase);
        }
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase) || body.Equals("i", StringComparison.OrdinalIgnoreCase)) return true;
        int equals = body.IndexOf('=');
        if (equals < 0) return false;
        ReadOnlySpan<char> key = body[..equals].Trim();
        ReadOnlySpan<char> value = body[(equals + 1)..].Trim().Trim('"').Trim('\'');
        if (key.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryReadColor(value, out Color color) || colorDepth == colors.Length) return false;
            colors[colorDepth++] = color;
            return true;
        }
        if (key.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            // Written as a negated comparison so that NaN is refused along with zero and negative
            // sizes.
            if (!float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float size)
                || !(size > 0f) || sizeDepth == sizes.Length) return false;
            sizes[sizeDepth++] = size;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Color.Clear stands for "no such name" in the switch, so a name added there must not map to
    /// it.
    /// </summary>
    private static bool TryReadColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value.ToString(), out color);
        color = value switch
        {
            _ when value.Equals("red", StringComparison.OrdinalIgnoreCase) => Color.Red,
            _ when value.Equals("green", StringComparison.OrdinalIgnoreCase) => Color.Green,
            _ when value.Equals("blue", StringComparison.OrdinalIgnoreCase) => Color.Blue,
            _ when value.Equals("white", StringComparison.OrdinalIgnoreCase) => Color.White,
            _ when value.Equals("black", StringComparison.OrdinalIgnoreCase) => Color.Black,
            _ when value.Equals("yellow", StringComparison.OrdinalIgnoreCase) => Color.Yellow,
            _ when value.Equals("orange", StringComparison.OrdinalIgnoreCase) => new Color(1f, 0.65f, 0f),
            _ when value.Equals("cyan", StringComparison.OrdinalIgnoreCase) => new Color(0f, 1f, 1f),
            _ when value.Equals("magenta", StringComparison.OrdinalIgnoreCase) => new Color(1f, 0f, 1f),
            _ when value.Equals("grey", StringComparison.OrdinalIgnoreCase) || value.Equals("gray", StringComparison.OrdinalIgnoreCase) => Color.Gray,
            _ => Color.Clear,
        };
        return color != Color.Clear;
    }

    private static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    /// <summary>Whether a line may break between characters k-1 and k.</summary>
    private bool CanBreakBefore(int k)
    {
        // Needs k of at least 1. A space always allows a break after it; otherwise one side must
        // be wide, so "ab" holds together, "中文" may split, and "中。" may not because the stop is in
        // Closing.
        int before = _chars[k - 1].Codepoint, at = _chars[k].Codepoint;
        if (IsSpace(before)) return true;
        if (!FixedFontMetrics.IsWide(at) && !FixedFontMetrics.IsWide(before)) return false;
        return !Contains(Closing, at) && !Contains(Opening, before);
    }

    /// <summary>
    /// The range check comes first because the cast drops the high bits: 0x1FF0C would turn into
    /// 0xFF0C, the full-width comma, and match by mistake.
    /// </summary>
    private static bool Contains(string set, int c) => c <= 0xFFFF && set.Contains((char)c);

    /// <summary>
    /// The result is in ems, for the caller to multiply by the size. A tab counts as four spaces,
    /// or 2 em if the font has no space; a character with neither glyph nor fallback takes no room.
    /// </summary>
    private static float AdvanceOf(IFontMetrics font, int codepoint)
    {
        if (codepoint == '\t') return font.TryGetGlyph(' ', out GlyphMetrics space) ? space.Advance * 4f : 2f;
        return FindGlyph(font, codepoint, out _, out GlyphMetrics g) ? g.Advance : 0f;
    }

    /// <summary>The glyph of a character, or of the fallback character when the font lacks it.</summary>
    private static bool FindGlyph(IFontMetrics font, int codepoint, out int drawn, out GlyphMetrics glyph)
    {
        drawn = codepoint;
        if (font.TryGetGlyph(codepoint, out glyph)) return true;
        drawn = FallbackCharacter;
        return font.TryGetGlyph(FallbackCharacter, out glyph);
    }

    /// <summary>
    /// Fills each line greedily and returns to the last allowed break when a character does not
    /// fit. With advances of 10 and a width of 50, "abc defg" overflows at 'e' (50 + 10), so the
    /// line ends before 'd' with width 30 and "defg" starts the next.
    /// </summary>
    private void BreakLines(float maxWidth, IFontMetrics font)
    {
        for (int i = 0; i < _charCount; i++)
        {
            ref StyledChar c = ref _chars[i];
            c.Advance = c.Codepoint == '\n' ? 0f : AdvanceOf(font, c.Codepoint) * c.Size;
        }
        _lineCount = 0;
        int start = 0;
        // Runs at least once, so empty text still has one line, and text ending in '\n' gets an
        // empty last line.
        while (true)
        {
            float pen = 0f, width = 0f, size = 0f;
            int lastBreak = -1;
            float widthAtBreak = 0f, sizeAtBreak = 0f;
            int end = _charCount, next = -1;
            bool wrapped = false;
            for (int i = start; i < _charCount; i++)
            {
                ref StyledChar c = ref _chars[i];
                if (c.Codepoint == '\n')
                {
                    end = i;
                    next = i + 1;
                    break;
                }
                // Noted before this character is added, so the saved width and size describe only
                // what stays on the line.
                if (i > start && CanBreakBefore(i))
                {
                    lastBreak = i;
                    widthAtBreak = width;
                    sizeAtBreak = size;
                }
                bool space = IsSpace(c.Codepoint);
                // Spaces never cause a wrap; they hang over the edge. Requiring i > start keeps at
                // least one character on each line, without which a very narrow area would loop
                // forever. The small tolerance lets text exactly as wide as the area stay whole
                // despite rounding.
                if (!space && i > start && pen + c.Advance > maxWidth + 0.001f)
                {
                    wrapped = true;
                    if (lastBreak > start)
                    {
                        end = next = lastBreak;
                        width = widthAtBreak;
                        size = sizeAtBreak;
                    }
                    else
                    {
                        // No break was possible, so the word is cut here: with advances of 10 and
                        // a width of 35, after three characters.
                        end = next = i;
                    }
                    break;
                }
                pen += c.Advance;
                size = MathF.Max(size, c.Size);
                // Trailing spaces move the pen but not the width, so they do not shift centred or
                // right-aligned lines.
                if (!space) width = pen;
            }
            // The size is zero only for a line without characters, which takes the height of the
            // label's own font size.
            AddLine(start, end, width, size > 0f ? size : _fontSize);
            if (next < 0) break;
            start = next;
            if (wrapped)
                while (start < _charCount && IsSpace(_chars[start].Codepoint)) start++;
        }
    }

    private void AddLine(int start, int end, float width, float size)
    {
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = new Line { Start = start, End = end, Width = width, Size = size };
    }

    private void Place(Rect area, IFontMetrics font)
    {
        _glyphCount = 0;
        float total = 0f, widest = 0f;
        for (int i = 0; i < _lineCount; i++)
        {
            total += _lines[i].Size * font.LineHeight * _lineSpacing;
            widest = MathF.Max(widest, _lines[i].Width);
        }
        _extent = new Vector2(widest, total);
        // Relies on the order of TextAlignment, three horizontal places for each vertical one:
        // MiddleRight is 5, giving row 1 and column 2.
        int vertical = (int)_alignment / 3, horizontal = (int)_alignment % 3;
        // The upper edge of the first line. Text taller than the area runs out at the bottom when
        // upper, at both ends when middle, and at the top when lower.
        float top = vertical switch
        {
            0 => area.YMax,
            1 => area.Y + area.Height * 0.5f + total * 0.5f,
            _ => area.Y + total,
        };
        for (int l = 0; l < _lineCount; l++)
        {
            Line line = _lines[l];
            float height = line.Size * font.LineHeight * _lineSpacing;
            // Extra line spacing is shared equally above and below. For size 20, line height 1.2,
            // spacing 1.5 and ascent 0.9, the line is 36 high, its text 24, and the baseline lies
            // 6 + 18 = 24 below the top.
            float baseline = top - (height - line.Size * font.LineHeight) * 0.5f - line.Size * font.Ascent;
            float pen = horizontal switch
            {
                0 => area.X,
                1 => area.X + (area.Width - line.Width) * 0.5f,
                _ => area.XMax - line.Width,
            };
            for (int i = line.Start; i < line.End; i++)
            {
                ref StyledChar c = ref _chars[i];
                // Spaces and glyphs without an area produce no rectangle, but the pen still moves
                // past them below.
                if (!IsSpace(c.Codepoint) && FindGlyph(font, c.Codepoint, out int codepoint, out GlyphMetrics g)
                    && g.Width > 0f && g.Height > 0f)
                {
                    if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
                    ref LaidGlyph laid = ref _glyphs[_glyphCount++];
                    laid.Codepoint = codepoint;
                    laid.X0 = pen + g.Left * c.Size;
                    laid.X1 = laid.X0 + g.Width * c.Size;
                    laid.Y1 = baseline + g.Top * c.Size;
                    laid.Y0 = laid.Y1 - g.Height * c.Size;
                    laid.Color = c.Color;
                    laid.HasColor = c.HasColor;
                }
                // The same advance BreakLines measured with, so the placed glyphs agree with the
                // line's width.
                pen += c.Advance;
            }
            top -= height;
        }
    }

    /// <summary>The text without markup, as drawn (for tests and diagnostics).</summary>
    public string PlainText
    {
        // Built from the parsed characters, so breaks made by wrapping do not appear, and a
        // character the font lacks is given as itself, not as the fallback.
        get
        {
            EnsureLayout();
            var builder = new StringBuilder(_charCount);
            Span<char> pair = stackalloc char[2];
            for (int i = 0; i < _charCount; i++)
            {
                int written = new Rune(_chars[i].Codepoint).EncodeToUtf16(pair);
                builder.Append(pair[..written]);
            }
            return builder.ToString();
        }
    }
}
