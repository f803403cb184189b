using Engine.Logging;
using Engine.UI.Fonts;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The UI font on the graphics card: every character of the font rasterised once into one texture
/// (with mipmaps, so small text stays smooth), the glyphs found through a table rather than raylib's
/// linear search, and the sizes the engine lays text out with. Advances come from the font file itself,
/// exactly; the boxes from raylib's rasteriser.
/// </summary>
internal sealed unsafe class FontAtlas : IFontMetrics, IDisposable
{
    /// <summary>Pixels per em the glyphs are rasterised at; larger text is scaled up from it.</summary>
    public const int PixelsPerEm = 40;

    private readonly Dictionary<int, int> _index = [];
    private readonly GlyphMetrics[] _metrics;
    private readonly Vector4[] _uv;
    private Font _font;
    private readonly bool _owned;

    private FontAtlas(Font font, bool owned, float ascent, float lineHeight, float pixelsPerEm, Func<int, float?> exactAdvance)
    {
        _font = font;
        _owned = owned;
        Ascent = ascent;
        LineHeight = lineHeight;
        int count = font.GlyphCount;
        _metrics = new GlyphMetrics[count];
        _uv = new Vector4[count];
        float pad = font.GlyphPadding;
        float ascentPixels = ascent * pixelsPerEm;
        float width = font.Texture.Width, height = font.Texture.Height;
        for (int i = 0; i < count; i++)
        {
            GlyphInfo g = font.Glyphs[i];
            Rectangle r = font.Recs[i];
            float advance = exactAdvance(g.Value) ?? (g.AdvanceX > 0 ? g.AdvanceX : r.Width) / pixelsPerEm;
            _metrics[i] = new GlyphMetrics(
                advance,
                (g.OffsetX - pad) / pixelsPerEm,
                (ascentPixels - (g.OffsetY - pad)) / pixelsPerEm,
                (r.Width + 2f * pad) / pixelsPerEm,
                (r.Height + 2f * pad) / pixelsPerEm);
            _uv[i] = new Vector4((r.X - pad) / width, (r.Y - pad) / height, (r.X + r.Width + pad) / width, (r.Y + r.Height + pad) / height);
            _index.TryAdd(g.Value, i);
        }
    }

    public float Ascent { get; }

    public float LineHeight { get; }

    public Texture2D Texture => _font.Texture;

    public int GlyphCount => _font.GlyphCount;

    public bool Has(int codepoint) => _index.ContainsKey(codepoint);

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph)
    {
        if (_index.TryGetValue(codepoint, out int i))
        {
            glyph = _metrics[i];
            return true;
        }
        glyph = default;
        return false;
    }

    /// <summary>The glyph's place in <see cref="Texture"/> (u0, v0, u1, v1), or false.</summary>
    public bool TryGetUv(int codepoint, out Vector4 uv)
    {
        if (_index.TryGetValue(codepoint, out int i))
        {
            uv = _uv[i];
            return true;
        }
        uv = default;
        return false;
    }

    /// <summary>Loads a .ttf or .otf file with all its characters; null, with a warning, when it cannot.</summary>
    public static FontAtlas? Load(string path, Log log)
    {
        if (!File.Exists(path))
        {
            log.Warning($"The UI font \"{path}\" is missing; text is drawn with the built-in Latin font.");
            return null;
        }
        byte[] data = File.ReadAllBytes(path);
        OpenTypeFile? file = OpenTypeFile.Read(data, out string? problem);
        if (file is null)
        {
            log.Warning($"The UI font \"{path}\" cannot be read: {problem}. Text is drawn with the built-in Latin font.");
            return null;
        }
        float span = file.Ascender - file.Descender;
        // Raylib sizes a font by ascender-to-descender height, not by the em.
        int size = (int)MathF.Round(PixelsPerEm * span / file.UnitsPerEm);
        int[] codepoints = file.Codepoints;
        string extension = Path.GetExtension(path).ToLowerInvariant();
        // Raylib warns of every glyph taller than the line (a few CJK marks); they are drawn as they are.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Font font = Raylib.LoadFontFromMemory(extension, data, size, codepoints, codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            log.Warning($"The UI font \"{path}\" could not be rasterised; text is drawn with the built-in Latin font.");
            return null;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        float em = file.UnitsPerEm;
        float pixelsPerEm = size * em / span;
        return new FontAtlas(font, owned: true, file.Ascender / em, (span + file.LineGap) / em, pixelsPerEm,
            c => file.Advance(c) is { } a ? a / em : null);
    }

    /// <summary>Raylib's built-in font (Latin only), for when the UI font cannot be had.</summary>
    public static FontAtlas BuiltIn()
    {
        Font font = Raylib.GetFontDefault();
        return new FontAtlas(font, owned: false, 0.8f, 1.2f, font.BaseSize, _ => null);
    }

    public void Dispose()
    {
        if (_owned && _font.Texture.Id != 0) Raylib.UnloadFont(_font);
        _font = default;
    }
}
