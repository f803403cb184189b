/*
 * Checks how labels show translated text, using a stub translator that changes case and counts its
 * calls. A test builds a label on a headless canvas, swaps or re-runs the translator, then
 * compares the source text, the shown text and the glyphs in the draw list. The counter shows when
 * a lookup really happened.
 */
using Engine.UI;
using Engine.UI.Text;

namespace Engine.Tests.UI.Text;

/// <summary>Labels keep their source text and show what the user interface's translator makes of it.</summary>
public class TranslationTests
{
    private sealed class Shouting : ITextTranslator
    {
        public int Calls;
        public bool Lower;

        public string Translate(string source)
        {
            Calls++;
            return Lower ? source.ToLowerInvariant() : source.ToUpperInvariant();
        }
    }

    private readonly UiScene _ui = new();

    private Label Label(string text)
    {
        RectangleTransform rect = _ui.Rect("label", Vector2.Zero, new Vector2(400f, 40f));
        return rect.SceneObject.AddComponent<Label>(l => l.Text = text);
    }

    /// <summary>
    /// Rebuilds the draw list and joins its glyph quads into a string. Quads with glyph 0 are
    /// dropped and spaces do not show up, so "Go on" reads back as "Goon".
    /// </summary>
    private string Drawn()
    {
        _ui.Runtime.UI.BuildDrawList();
        return new string([.. _ui.Runtime.UI.DrawList.Quads.ToArray().Where(q => q.Glyph != 0).Select(q => (char)q.Glyph)]);
    }

    [Fact]
    public void A_label_draws_the_translation_keeps_its_source_and_follows_a_new_translator_at_once()
    {
        Label label = Label("Go on");
        Assert.Equal("Goon", Drawn());

        var shouting = new Shouting();
        _ui.Runtime.UI.Translator = shouting;
        Assert.Equal("Go on", label.Text);
        Assert.Equal("GO ON", label.ShownText);
        Assert.Equal("GOON", Drawn());

        // The interface cannot notice a flag changing inside the same translator, so Retranslate
        // has to be called.
        shouting.Lower = true;
        _ui.Runtime.UI.Retranslate();
        Assert.Equal("goon", Drawn());

        label.Text = "Stop";
        Assert.Equal("stop", label.ShownText);

        _ui.Runtime.UI.Translator = null;
        Assert.Equal("Stop", label.ShownText);
    }

    [Fact]
    public void The_translator_is_asked_only_when_the_text_or_the_language_changes_not_every_frame()
    {
        var shouting = new Shouting();
        _ui.Runtime.UI.Translator = shouting;
        Label label = Label("steady");
        Drawn();
        // The baseline is taken after the first draw, so the label's initial lookup is not
        // counted.
        int calls = shouting.Calls;

        for (int i = 0; i < 10; i++)
        {
            label.Text = "steady";
            _ui.Step();
            Drawn();
        }
        ((RectangleTransform)label.Transform).Size = new Vector2(300f, 60f);
        Drawn();
        _ = label.PreferredWidth;
        Drawn();

        Assert.Equal(calls, shouting.Calls);
        label.Text = "moved";
        Drawn();
        Assert.Equal(calls + 1, shouting.Calls);
    }
}
