using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Fonts;
using Engine.UI.Text;

namespace Engine.Tests.UI.Text;

/// <summary>Text laid out with the headless font sizes: Latin characters half an em wide, CJK ones a whole em.</summary>
public class TextLayoutTests
{
    private readonly UiScene _ui = new();

    /// <summary>
    /// The rectangle is centred on the canvas. The settings are applied in the AddComponent
    /// callback, and the component is returned so that a test can change it before reading the
    /// glyphs.
    /// </summary>
    private T Text<T>(string text, float width, float height = 200f, float size = 10f, TextAlignment alignment = TextAlignment.UpperLeft)
        where T : TextGraphic, new()
    {
        RectangleTransform rect = _ui.Rect("text", Vector2.Zero, new Vector2(width, height));
        return rect.SceneObject.AddComponent<T>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Alignment = alignment;
        });
    }

    /// <summary>
    /// Builds the draw list anew on each call, so it shows changes made to a label or the font
    /// since the last one. Quads with glyph 0 are not characters and are left out.
    /// </summary>
    private List<DrawQuad> Glyphs()
    {
        _ui.Runtime.UI.BuildDrawList();
        return _ui.Runtime.UI.DrawList.Quads.ToArray().Where(q => q.Glyph != 0).ToList();
    }

    /// <summary>The text of each drawn line, grouped by the glyphs' top edges; a gap between glyphs reads as a space.</summary>
    private List<string> Lines() => Glyphs()
        .GroupBy(q => MathF.Round(q.A.Y))
        .OrderBy(g => g.Key)
        .Select(g =>
        {
            var text = new System.Text.StringBuilder();
            // A comparison with NaN is false, so the first glyph of a line gets no space before
            // it.
            float end = float.NaN;
            foreach (DrawQuad q in g.OrderBy(q => q.A.X))
            {
                // Neighbouring glyphs touch, while a space leaves a gap of 5 at size 10. A gap of
                // any width above 1 reads as a single space.
                if (q.A.X - end > 1f) text.Append(' ');
                text.Append(char.ConvertFromUtf32(q.Glyph));
                end = q.B.X;
            }
            return text.ToString();
        })
        .ToList();

    // text, width -> lines
    public static TheoryData<string, float, string[]> Wrapping => new()
    {
        { "hello world", 100f, ["hello world"] },
        { "hello world", 30f, ["hello", "world"] },
        { "hello   big world", 40f, ["hello", "big", "world"] },
        { "unbreakable", 20f, ["unbr", "eaka", "ble"] },
        { "你好世界", 25f, ["你好", "世界"] },
        // A comma never starts a line: it takes the character before it along.
        { "你好，世界", 20f, ["你", "好，", "世界"] },
        { "点击Start开始", 50f, ["点击Start", "开始"] },
        { "one\ntwo", 100f, ["one", "two"] },
    };

    /// <summary>
    /// At width 20 four Latin letters fit, so a word with no place to break is cut into "unbr",
    /// "eaka" and "ble". In the mixed case 20 + 25 = 45 units fit into 50, and the next CJK
    /// character would make 55.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wrapping))]
    public void Lines_break_between_words_and_between_CJK_characters(string text, float width, string[] lines)
    {
        Text<Label>(text, width);
        Assert.Equal(lines, Lines());
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_rectangle()
    {
        Label label = Text<Label>("hello world", 30f);
        label.Wrap = false;
        Assert.Equal(["hello world"], Lines());
        // Eleven characters of 5 units and one line of 12: the measured size goes past the
        // rectangle's 30.
        Assert.Equal(new Vector2(55f, 12f), label.TextSize);
    }

    /// <summary>
    /// The block is 4 x 5 = 20 wide and 12 high. Centred, it starts at 462 + 40 = 502 and 238 + 44
    /// = 282; at the lower right it starts at 562 - 20 = 542 and 338 - 12 = 326.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 462f, 238f)]
    [InlineData(TextAlignment.MiddleCenter, 502f, 282f)]
    [InlineData(TextAlignment.LowerRight, 542f, 326f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAlignment alignment, float left, float top)
    {
        // A 100 x 100 rectangle centred on the canvas spans x 462..562 and (on screen) y 238..338.
        Text<Label>("ABCD", 100f, 100f, 10f, alignment);
        List<DrawQuad> glyphs = Glyphs();
        Assert.Equal(left, glyphs.Min(q => q.A.X), 3);
        // Line 12 high, glyph boxes one em (10) from the top of the line.
        Assert.Equal(top, glyphs.Min(q => q.A.Y), 3);
    }

    [Fact]
    public void Rich_text_colours_its_tagged_words_and_keeps_the_labels_alpha()
    {
        RichLabel label = Text<RichLabel>("<color=#FF0000>红</color>色 <size=20>大</size> <b>b</b> <colr=x>", 400f);
        label.Color = new Color(0f, 0f, 1f, 0.5f);
        List<DrawQuad> glyphs = Glyphs();
        // Known tags vanish from the plain text, while the unknown "<colr=x>" stays as written.
        Assert.Equal("红色 大 b <colr=x>", label.PlainText);
        // The tag gives red, green and blue; the alpha of 0.5 comes from the label, though its
        // colour was set after the text.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), glyphs[0].Color);
        Assert.Equal(label.Color, glyphs[1].Color);
        DrawQuad big = glyphs.Single(q => q.Glyph == '大');
        Assert.Equal(20f, big.B.X - big.A.X, 3);
    }

    [Fact]
    public void A_plain_label_shows_tags_as_written()
    {
        Label label = Text<Label>("<color=red>x</color>", 400f);
        Assert.Equal("<color=red>x</color>", label.PlainText);
        // The 20 characters include those of both tags: 11, the x, and 8.
        Assert.Equal(20, Glyphs().Count);
    }

    private sealed class NoChinese : IFontMetrics
    {
        public float Ascent => 0.8f;

        public float LineHeight => 1.2f;

        public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph)
        {
            glyph = new GlyphMetrics(0.5f, 0f, 0.8f, 0.5f, 1f);
            // The metrics are filled in either way; the result alone says whether the font has the
            // character. Latin letters and the question mark lie below the limit, the CJK
            // character above it.
            return codepoint < 0x2E80;
        }
    }

    [Fact]
    public void A_character_the_font_lacks_draws_as_the_fallback_and_a_new_font_relays_the_text()
    {
        Text<Label>("A你", 400f);
        Assert.Equal("A你", string.Concat(Glyphs().Select(q => char.ConvertFromUtf32(q.Glyph))));
        // Only the font changes here, not the label, so the next draw list must lay the text out
        // again by itself.
        _ui.Runtime.UI.Font = new NoChinese();
        Assert.Equal("A?", string.Concat(Glyphs().Select(q => char.ConvertFromUtf32(q.Glyph))));
    }

    [Fact]
    public void Preferred_width_is_the_unwrapped_line()
    {
        Label label = Text<Label>("hello world", 30f);
        // The preferred width ignores the rectangle's 30 units and gives 11 x 5 = 55. The line
        // count and preferred height do follow the wrapping: two lines of 12 make 24.
        Assert.Equal(55f, label.PreferredWidth, 3);
        Assert.Equal(2, label.LineCount);
        Assert.Equal(24f, label.PreferredHeight, 3);
    }
}
