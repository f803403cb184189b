using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Drawing;

namespace Engine.UI.Text;

/// <summary>
/// Text drawn in its object's rectangle with the user interface's font: a size in canvas units (the
/// em), an alignment, wrapping at the rectangle's width (between words, and between CJK characters),
/// and line spacing. Lines that do not fit run over the rectangle's bottom. The layout is kept until
/// the text, a setting, the rectangle or the font changes. See <see cref="Label"/> and <see cref="RichLabel"/>.
/// </summary>
public abstract partial class TextGraphic : Graphic
{
    private string _text = "";
    private float _fontSize = 14f;
    private TextAlignment _alignment = TextAlignment.UpperLeft;
    private bool _wrap = true;
    private float _lineSpacing = 1f;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(value, _text, StringComparison.Ordinal)) return;
            _text = value;
            _dirty = true;
            Changed();
            _retranslate = true;
        }
    }

    /// <summary>
    /// The text as it is drawn: <see cref="Text"/> as the user interface's translator gives it (the same
    /// text when there is none).
    /// </summary>
    public string ShownText
    {
        get
        {
            EnsureLayout();
            return _shown;
        }
    }

    /// <summary>The em size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value) || value == _fontSize) return;
            _fontSize = value;
            _dirty = true;
            Changed();
        }
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set
        {
            if (value == _alignment) return;
            _alignment = value;
            _dirty = true;
            Changed();
        }
    }

    /// <summary>Whether lines break at the rectangle's width; otherwise they run past its sides.</summary>
    public bool Wrap
    {
        get => _wrap;
        set
        {
            if (value == _wrap) return;
            _wrap = value;
            _dirty = true;
            Changed();
        }
    }

    /// <summary>Distance between lines as a multiple of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            if (!float.IsFinite(value) || value == _lineSpacing) return;
            _lineSpacing = value;
            _dirty = true;
            Changed();
        }
    }

    /// <summary>Whether markup tags in the text are read as styling.</summary>
    internal abstract bool ReadsTags { get; }

    /// <summary>The number of lines of the current layout.</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _lineCount;
        }
    }

    /// <summary>The width and height the laid-out text takes (it may exceed the rectangle).</summary>
    public Vector2 TextSize
    {
        get
        {
            EnsureLayout();
            return _extent;
        }
    }

    /// <summary>The width of the text on one line per paragraph (no wrapping).</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureLayout();
            if (!_wrap) return _extent.X;
            float widest = 0f;
            Parse();
            BreakLines(float.PositiveInfinity, Runtime.UI.Font);
            for (int i = 0; i < _lineCount; i++) widest = MathF.Max(widest, _lines[i].Width);
            _dirty = true;
            Changed();
            return widest;
        }
    }

    /// <summary>The height of the text as it is laid out now.</summary>
    public float PreferredHeight => TextSize.Y;

    internal override void Emit(DrawList list, RectangleTransform rect, in Matrix4x4 toScreen, int clip, Vector2 offset, Color color,
        bool colorFromGraphic)
    {
        EnsureLayout();
        Color tint = Tint;
        for (int i = 0; i < _glyphCount; i++)
        {
            ref readonly LaidGlyph g = ref _glyphs[i];
            float x0 = g.X0 + offset.X, y0 = g.Y0 + offset.Y, x1 = g.X1 + offset.X, y1 = g.Y1 + offset.Y;
            ref DrawQuad q = ref list.Add();
            q.A = ToScreen(x0, y1, toScreen);
            q.B = ToScreen(x1, y1, toScreen);
            q.C = ToScreen(x1, y0, toScreen);
            q.D = ToScreen(x0, y0, toScreen);
            q.UvA = new Vector2(0f, 0f);
            q.UvB = new Vector2(1f, 0f);
            q.UvC = new Vector2(1f, 1f);
            q.UvD = new Vector2(0f, 1f);
            q.Color = colorFromGraphic && g.HasColor
                ? new Color(g.Color.R * tint.R, g.Color.G * tint.G, g.Color.B * tint.B, g.Color.A * color.A)
                : color;
            q.Sprite = null;
            q.Glyph = g.Codepoint;
            q.Clip = clip;
        }
    }
}
