using Engine.UI.Fonts;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The UI font on the graphics card. A font file's glyphs are rasterised when text first asks for them
/// (the printable Latin ones at once) into an atlas that starts small and doubles when full, so a font of
/// thousands of characters costs only what the game shows; the glyphs are found through a table rather
/// than raylib's linear search; new glyphs reach the texture (with mipmaps, so small text stays smooth)
/// before the next draw. Advances come from the font file itself, exactly; the boxes from raylib's
/// rasteriser. Raylib's built-in font stands in, whole, when no file can be had.
/// </summary>
internal sealed unsafe partial class FontAtlas : IFontMetrics, IDisposable
{
    /// <summary>Pixels per em the glyphs are rasterised at; larger text is scaled up from it.</summary>
    public const int PixelsPerEm = 40;

    /// <summary>Empty pixels round each glyph, so filtered and mipmapped reads do not catch a neighbour.</summary>
    public const int Padding = 4;

    private const int FirstSize = 512;
    private const int LargestSize = 8192;

    private readonly Dictionary<int, int> _index = [];
    private readonly List<GlyphMetrics> _metrics = [];
    // Each glyph's box in the atlas, padding included, in pixels.
    private readonly List<(int X, int Y, int Width, int Height)> _boxes = [];
    private readonly OpenTypeFile? _file;
    private readonly HashSet<int> _available = [];
    private readonly byte[]? _data;
    private readonly int _rasterSize;
    private readonly float _pixelsPerEm, _ascentPixels;
    private Font _builtIn;
    private byte[] _pixels = [];
    private int _size;
    private int _shelfX, _shelfY, _shelfHeight;
    private Texture2D _texture;
    private bool _dirty;
    private bool _full;

    public float Ascent { get; }

    public float LineHeight { get; }

    /// <summary>The atlas texture, with every glyph asked for so far.</summary>
    public Texture2D Texture
    {
        get
        {
            Upload();
            return _texture;
        }
    }

    /// <summary>The side of the atlas texture in pixels.</summary>
    public int AtlasSize => _size;

    /// <summary>How many characters the font has.</summary>
    public int GlyphCount => _file is null ? _index.Count : _available.Count;

    /// <summary>How many glyphs are rasterised so far.</summary>
    public int RasterisedGlyphs => _index.Count;

    public bool Has(int codepoint) => _file is null ? _index.ContainsKey(codepoint) : _available.Contains(codepoint);

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph)
    {
        if (Find(codepoint, out int i))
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
        if (Find(codepoint, out int i))
        {
            (int x, int y, int w, int h) = _boxes[i];
            float width = _file is null ? _builtIn.Texture.Width : _size, height = _file is null ? _builtIn.Texture.Height : _size;
            uv = new Vector4(x / width, y / height, (x + w) / width, (y + h) / height);
            return true;
        }
        uv = default;
        return false;
    }

    private bool Find(int codepoint, out int index)
    {
        if (_index.TryGetValue(codepoint, out index)) return true;
        if (_file is null || !_available.Contains(codepoint)) return false;
        return Rasterise(codepoint, out index);
    }

    public void Dispose()
    {
        if (_file is not null && _texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _builtIn = default;
    }
}
