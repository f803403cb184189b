using Engine.Logging;
using Engine.UI.Fonts;
using Raylib_cs;

namespace Desktop.UI;

internal sealed unsafe partial class FontAtlas
{
    private FontAtlas(OpenTypeFile file, byte[] data, int rasterSize, float pixelsPerEm)
    {
        _file = file;
        _data = data;
        _rasterSize = rasterSize;
        _pixelsPerEm = pixelsPerEm;
        float em = file.UnitsPerEm;
        Ascent = file.Ascender / em;
        LineHeight = (file.Ascender - file.Descender + file.LineGap) / em;
        _ascentPixels = Ascent * pixelsPerEm;
        foreach (int c in file.Codepoints) _available.Add(c);
        Grow();
    }

    // Raylib's own font: its atlas as it is.
    private FontAtlas(Font font)
    {
        _builtIn = font;
        _texture = font.Texture;
        Ascent = 0.8f;
        LineHeight = 1.2f;
        float ppe = font.BaseSize;
        float pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo g = font.Glyphs[i];
            Rectangle r = font.Recs[i];
            float advance = (g.AdvanceX > 0 ? g.AdvanceX : r.Width) / ppe;
            _metrics.Add(new GlyphMetrics(advance, (g.OffsetX - pad) / ppe, (Ascent * ppe - (g.OffsetY - pad)) / ppe,
                (r.Width + 2f * pad) / ppe, (r.Height + 2f * pad) / ppe));
            _boxes.Add(((int)(r.X - pad), (int)(r.Y - pad), (int)(r.Width + 2f * pad), (int)(r.Height + 2f * pad)));
            _index.TryAdd(g.Value, i);
        }
    }

    /// <summary>Loads a .ttf or .otf file; its glyphs are rasterised as text asks for them. Null, with a warning, when it cannot.</summary>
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
        var atlas = new FontAtlas(file, data, size, size * file.UnitsPerEm / span);
        // The printable Latin characters are in nearly every text; a font without any cannot be drawn.
        int ready = 0;
        for (int c = 32; c < 127; c++)
            if (atlas.Find(c, out _)) ready++;
        if (ready == 0 && atlas._available.Count > 0 && !atlas.Find(atlas._file!.Codepoints[0], out _))
        {
            log.Warning($"The UI font \"{path}\" could not be rasterised; text is drawn with the built-in Latin font.");
            atlas.Dispose();
            return null;
        }
        return atlas;
    }

    /// <summary>Raylib's built-in font (Latin only), for when the UI font cannot be had.</summary>
    public static FontAtlas BuiltIn() => new(Raylib.GetFontDefault());

    private bool Rasterise(int codepoint, out int index)
    {
        index = -1;
        if (_full) return false;
        GlyphInfo* glyph;
        int code = codepoint;
        // Raylib warns of every glyph taller than the line (a few CJK marks); they are drawn as they are.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        fixed (byte* data = _data) glyph = Raylib.LoadFontData(data, _data!.Length, _rasterSize, &code, 1, FontType.Default);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (glyph == null) return false;
        try
        {
            Image image = glyph->Image;
            int w = image.Width, h = image.Height;
            if (!Place(w + 2 * Padding, h + 2 * Padding, out int x, out int y)) return false;
            // Coverage into alpha over white, as raylib's own atlases are.
            byte* source = (byte*)image.Data;
            for (int row = 0; row < h; row++)
                for (int col = 0; col < w; col++)
                {
                    int at = ((y + Padding + row) * _size + x + Padding + col) * 2;
                    _pixels[at] = 255;
                    _pixels[at + 1] = source is null ? (byte)0 : source[row * w + col];
                }
            float advance = _file!.Advance(codepoint) is { } a ? a / (float)_file.UnitsPerEm
                : (glyph->AdvanceX > 0 ? glyph->AdvanceX : w) / _pixelsPerEm;
            index = _metrics.Count;
            _metrics.Add(new GlyphMetrics(advance, (glyph->OffsetX - Padding) / _pixelsPerEm,
                (_ascentPixels - (glyph->OffsetY - Padding)) / _pixelsPerEm, (w + 2f * Padding) / _pixelsPerEm, (h + 2f * Padding) / _pixelsPerEm));
            _boxes.Add((x, y, w + 2 * Padding, h + 2 * Padding));
            _index.Add(codepoint, index);
            _dirty = true;
            return true;
        }
        finally
        {
            Raylib.UnloadFontData(glyph, 1);
        }
    }

    // Shelves left to right, top to bottom; a full atlas doubles (what is in it stays where it is).
    private bool Place(int width, int height, out int x, out int y)
    {
        while (true)
        {
            if (_shelfX + width > _size)
            {
                _shelfY += _shelfHeight;
                _shelfX = 0;
                _shelfHeight = 0;
            }
            if (_shelfY + height <= _size && width <= _size)
            {
                x = _shelfX;
                y = _shelfY;
                _shelfX += width;
                _shelfHeight = Math.Max(_shelfHeight, height);
                return true;
            }
            if (_size >= LargestSize)
            {
                _full = true;
                x = y = 0;
                return false;
            }
            Grow();
        }
    }

    private void Grow()
    {
        int size = _size == 0 ? FirstSize : _size * 2;
        byte[] pixels = new byte[size * size * 2];
        // White with no coverage everywhere, so filtering at glyph edges fades to white, not black.
        for (int i = 0; i < pixels.Length; i += 2) pixels[i] = 255;
        for (int row = 0; row < _size; row++) Array.Copy(_pixels, row * _size * 2, pixels, row * size * 2, _size * 2);
        // The old rows keep their place; the shelf goes on below them.
        if (_size > 0)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        _pixels = pixels;
        _size = size;
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _dirty = true;
    }

    // New glyphs reach the card before anything is drawn with them.
    private void Upload()
    {
        if (_file is null || !_dirty) return;
        _dirty = false;
        // Every level again (new glyphs change them all), made on the processor: a software renderer would
        // compile a shader to make the smaller ones itself. The texture stays the same one, so quads
        // already batched with it stay good.
        if (_texture.Id != 0) Rendering.MipChain.Update(_texture, _pixels, 2);
        else _texture = Rendering.MipChain.Upload(_pixels, _size, _size, 2, PixelFormat.UncompressedGrayAlpha);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
    }
}
