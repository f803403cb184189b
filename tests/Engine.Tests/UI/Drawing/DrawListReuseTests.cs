/*
 * Checks that reusing quads from an earlier draw list gives the same result as building from
 * nothing. The nested Screen sets up the same varied UI each time it is constructed, and its
 * Change method applies one named change. The main test applies a change to a screen that has
 * already been built and to a new one, steps each by one frame and compares the quads. Two further
 * tests cover a graphic that was missing from the last list and pointer hits after a move.
 */
using Engine.Mathematics;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Drawing;

/// <summary>
/// The draw list keeps the quads of graphics that did not change: after any change, the list built over
/// earlier ones must equal the list of the same screen built for the first time.
/// </summary>
public class DrawListReuseTests
{
    /// <summary>
    /// Each name must match a case in Screen.Change, which throws on a name it does not know, so a
    /// misspelt entry fails its test.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "colour", "fill amount", "fill kind", "tint", "same-length text", "longer text", "parent moved", "image resized",
        "parent hidden", "graphic disabled", "outline moved", "outline removed", "sibling order", "scrolled", "canvas scale",
        "window resized", "row added", "image destroyed", "font size", "language",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_list_built_over_the_last_equals_one_built_for_the_first_time(string change)
    {
        var drawn = new Screen();
        drawn.Build();
        // The second build runs with nothing changed, so the change that follows meets a list that
        // was itself built over an earlier one.
        DrawQuad[] before = drawn.Build();
        drawn.Change(change);
        drawn.Step();
        DrawQuad[] reused = drawn.Build();

        var fresh = new Screen();
        fresh.Change(change);
        fresh.Step();

        // Guards the comparison below: a change that left the picture as it was would make the two
        // screens agree without testing anything.
        Assert.NotEqual(before, reused);
        Assert.Equal(fresh.Build(), reused);
        // Building once more with no change must give the same list again.
        Assert.Equal(reused, drawn.Build());
    }

    [Fact]
    public void A_graphic_back_after_a_frame_away_is_drawn_again()
    {
        var drawn = new Screen();
        drawn.Build();
        drawn.Change("parent hidden");
        // This build leaves the panel's graphics out, so the last list holds no quads of theirs
        // when they return.
        drawn.Build();
        // The text changes while the label is hidden, so quads remembered from before the hiding
        // would show the old number.
        drawn.Change("longer text");
        drawn.Panel.SceneObject.SetActive(true);

        var fresh = new Screen();
        fresh.Change("longer text");
        Assert.Equal(fresh.Build(), drawn.Build());
    }

    [Fact]
    public void The_pointer_finds_a_graphic_where_its_moved_parent_took_it()
    {
        var screen = new Screen();
        screen.Build();
        screen.Step();
        Vector2 before = screen.FirstCentre();
        screen.Change("parent moved");
        screen.Step();
        Assert.NotEqual(before, screen.FirstCentre());
        // Asked before the draw list is rebuilt, and again after it, so the hit test may not
        // depend on positions from the last build.
        Assert.Equal("First", screen.HitAt(screen.FirstCentre()));
        screen.Build();
        Assert.Equal("First", screen.HitAt(screen.FirstCentre()));
    }

    /// <summary>A panel of images and an outlined label, a clipped scroll list of labelled rows, and an image after them.</summary>
    private sealed class Screen
    {
        /// <summary>
        /// Each Screen owns its scene and so its draw list; nothing carries over from the drawn
        /// screen to the fresh one.
        /// </summary>
        private readonly UiScene _ui = new();
        private readonly Image _first, _second;
        private readonly Label _label;
        private readonly Outline _outline;
        private readonly RectangleTransform _content;

        public Screen()
        {
            Panel = _ui.Rect("Panel", new Vector2(-200f, 0f), new Vector2(300f, 300f));
            _first = _ui.Image("First", new Vector2(0f, 100f), new Vector2(80f, 20f), Panel);
            _label = WidgetBuilder.Label(Panel, "Label", "分数 12", 16f, new Vector2(0f, 50f), new Vector2(200f, 24f));
            _outline = _label.SceneObject.AddComponent<Outline>();
            _second = _ui.Image("Second", new Vector2(0f, 0f), new Vector2(80f, 20f), Panel);
            _second.Fill = ImageFill.Radial;
            _second.FillAmount = 0.6f;
            // The content is 240 high in a view of 100, so some rows lie outside the clip and
            // scrolling changes which are drawn.
            ScrollView list = WidgetBuilder.ScrollView(_ui.Root, "List", new Vector2(200f, 0f), new Vector2(200f, 100f), 10 * 24f);
            _content = list.Content!;
            for (int i = 0; i < 10; i++)
            {
                RectangleTransform row = WidgetBuilder.Rect(_content, "Row" + i, new Vector2(0f, 100f - i * 24f), new Vector2(180f, 22f));
                WidgetBuilder.FillLabel(row, "Name", "第 " + i + " 行", 14f, TextAlignment.MiddleLeft);
            }
            // Comes after the list among the root's children, so its quad follows a part whose
            // number of quads can change.
            _ui.Image("Last", new Vector2(0f, -250f), new Vector2(40f, 40f));
        }

        public RectangleTransform Panel { get; }

        public DrawQuad[] Build()
        {
            _ui.Runtime.UI.BuildDrawList();
            // Copies the quads, so a result kept by a test stays as it was when the list is built
            // again.
            return _ui.Runtime.UI.DrawList.Quads.ToArray();
        }

        public void Step() => _ui.Runtime.Step(UiScene.Frame);

        /// <summary>
        /// Works from the current transform and not from the draw list, so it is right even before
        /// a build.
        /// </summary>
        public Vector2 FirstCentre() => _first.RectTransform!.LocalToScreen(Vector2.Zero);

        public string? HitAt(Vector2 screenPoint) => _ui.Runtime.UI.Raycast(screenPoint)?.Name;

        public void Change(string change)
        {
            switch (change)
            {
                case "colour": _first.Color = new Color(0.2f, 0.8f, 0.4f); break;
                case "fill amount": _second.FillAmount = 0.2f; break;
                // Sets the amount together with the kind, so that half of the picture goes and the
                // change is sure to show.
                case "fill kind": _first.Fill = ImageFill.Vertical; _first.FillAmount = 0.5f; break;
                case "tint": _first.FadeTint(new Color(0.5f, 0.5f, 0.5f), 0f); break;
                // Five characters before and after, so the count alone cannot reveal the change;
                // the next case grows the text to nine.
                case "same-length text": _label.Text = "分数 34"; break;
                case "longer text": _label.Text = "分数 123456"; break;
                // Moves the panel alone: its children keep their own anchored positions but must
                // be drawn elsewhere.
                case "parent moved": Panel.AnchoredPosition += new Vector2(7f, -3f); break;
                case "image resized": _first.RectTransform!.Size = new Vector2(120f, 30f); break;
                case "parent hidden": Panel.SceneObject.SetActive(false); break;
                case "graphic disabled": _first.Enabled = false; break;
                case "outline moved": _outline.EffectDistance = new Vector2(2f, -2f); break;
                case "outline removed": _outline.Enabled = false; break;
                // Puts the first image after its siblings in the panel, so the same quads are
                // needed in another order.
                case "sibling order": _first.Transform.SetAsLastSibling(); break;
                case "scrolled": _content.AnchoredPosition += new Vector2(0f, 30f); break;
                case "canvas scale": _ui.Canvas.ConstantScale = 1.5f; break;
                case "window resized":
                    _ui.Runtime.Application.Screen.Report(1280, 720, ScreenMode.Windowed, new Resolution(1280, 720, 60));
                    break;
                case "row added":
                    WidgetBuilder.FillLabel(WidgetBuilder.Rect(_content, "Row10", new Vector2(0f, 100f - 10 * 24f), new Vector2(180f, 22f)),
                        "Name", "第 10 行", 14f, TextAlignment.MiddleLeft);
                    // Moves the content's first child to the end, so the rows change order as well
                    // as number.
                    _content.GetChild(0).SetAsLastSibling();
                    break;
                case "image destroyed": _second.SceneObject.DestroyNow(); break;
                case "font size": _label.FontSize = 20f; break;
                // The labels keep their Text; just the translated form that is drawn gains a
                // character, so comparing Text would miss this change.
                case "language": _ui.Runtime.UI.Translator = new Exclaiming(); break;
                default: throw new ArgumentException("No such change: " + change, nameof(change));
            }
        }
    }

    private sealed class Exclaiming : ITextTranslator
    {
        public string Translate(string text) => text + "！";
    }
}
