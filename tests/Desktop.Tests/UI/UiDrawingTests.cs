/*
 * Draws interface widgets in a real window and checks both the engine's own state and the pixels
 * of a saved screenshot. Each test builds its canvas first, then calls Run, which drives the host
 * for a fixed number of frames and loads the screenshot as an image. Widget positions are in
 * canvas units and go through CanvasToScreen before a pixel is read. Mouse input comes from a
 * script keyed by frame, so the run is the same each time.
 */
using Desktop.Host;
using Desktop.UI;
using Engine.UI;
using Engine.Scenes;
using Engine.UI.Drawing;
using Engine.UI.Feed;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UiDrawingTests : IDisposable
{
    private static readonly string[] Hints =
    [
        "平台上那个按钮是干什么用的？",
        "我们中出了叛徒！！",
        "恭喜你发现了隐藏房间！",
        "仔细找找墙上看看有什么能按的？",
    ];

    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"ui-{Guid.NewGuid():N}.png");

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own file. Deleting one that was
    /// never written, as in a skipped test, does nothing.
    /// </summary>
    public void Dispose() => File.Delete(_shot);

    /// <summary>Runs the host over a runtime for a few frames and hands back the last frame's picture.</summary>
    private Image Run(Runtime runtime, int frames, IUiInputFeed? feed = null)
    {
        runtime.UI.Events.Feed = feed;
        var host = new DesktopHost(runtime, new HostOptions
        {
            WindowSize = (1280, 720),
            Frames = frames,
            ScreenshotPath = _shot,
            FixedDeltaTime = 1f / 60f,
        });
        host.Add(new UiPart(GameFont.Path));
        Assert.Equal(0, host.Run());
        // The image is in unmanaged memory and passes to the caller, who must unload it.
        return Raylib.LoadImage(_shot);
    }

    /// <summary>
    /// Counts the pixels whose red is above 110, with the right and bottom ends left out. The first
    /// corner must be above and left of the second in picture rows, or the loops do not run and the
    /// count is 0.
    /// </summary>
    private static int Ink(Image image, Vector2 from, Vector2 to)
    {
        int ink = 0;
        for (int y = (int)from.Y; y < (int)to.Y; y++)
            for (int x = (int)from.X; x < (int)to.X; x++)
                if (Raylib.GetImageColor(image, x, y).R > 110) ink++;
        return ink;
    }

    [SkippableFact]
    public void The_four_hint_texts_and_a_button_draw_every_glyph()
    {
        Display.Require();
        var runtime = new Runtime();
        Canvas canvas = WidgetBuilder.Canvas(runtime, "Canvas");
        for (int i = 0; i < Hints.Length; i++)
            WidgetBuilder.Label(canvas.Transform, "Hint" + i, Hints[i], 24f, new Vector2(-150f, 200f - i * 60f), new Vector2(600f, 40f),
                TextAlignment.MiddleLeft);
        Button button = WidgetBuilder.Button(canvas.Transform, "Start", "开始游戏", new Vector2(0f, -150f), new Vector2(240f, 60f));

        Image image = Run(runtime, frames: 3);
        try
        {
            // At this scale the 240-unit button covers 300 pixels.
            Assert.Equal(1.25f, canvas.ScaleFactor, 4);
            // Quads with a glyph of 0 carry no character and are left out.
            DrawQuad[] glyphs = runtime.UI.DrawList.Quads.ToArray().Where(q => q.Glyph != 0).ToArray();
            string drawn = string.Concat(glyphs.Select(q => char.ConvertFromUtf32(q.Glyph)));
            // Joined in draw order, so a lost, repeated or misplaced character fails the test.
            Assert.Equal(string.Concat(Hints) + "开始游戏", drawn);
            Assert.DoesNotContain(glyphs, q => q.Glyph == TextGraphic.FallbackCharacter);

            // Every glyph's box holds ink of its own: a character, not an empty or missing one.
            foreach (DrawQuad g in glyphs)
            {
                // At least 4% of the box must be light: a box of 30 by 30 pixels needs more than
                // 36.
                int ink = Ink(image, g.A, g.C);
                float area = (g.C.X - g.A.X) * (g.C.Y - g.A.Y);
                Assert.True(ink > area * 0.04f, $"'{char.ConvertFromUtf32(g.Glyph)}' drew {ink} light pixels in a {area:0}-pixel box.");
            }

            // The button's face is drawn (its colour at a corner) and its caption sits in the middle.
            Vector2 face = canvas.CanvasToScreen(UiSceneCenter(button) + new Vector2(-110f, 25f));
            Raylib_cs.Color corner = Raylib.GetImageColor(image, (int)face.X, (int)face.Y);
            // The face may be partly see-through, so the expected colour is the face over the
            // host's default background, each weighted by alpha. The second host is made only to
            // read that default and is not run.
            Engine.Mathematics.Color f = WidgetBuilder.Face * WidgetBuilder.Tint().Normal, back = new DesktopHost(runtime, new HostOptions()).Background;
            float red = (f.R * f.A + back.R * (1f - f.A)) * 255f, blue = (f.B * f.A + back.B * (1f - f.A)) * 255f;
            Assert.InRange(corner.R, red - 4f, red + 4f);
            Assert.InRange(corner.B, blue - 4f, blue + 4f);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Takes the middle of the widget's own rectangle through its transform. The component must sit
    /// on a RectangleTransform, or the cast throws.
    /// </summary>
    private static Vector2 UiSceneCenter(Component c)
    {
        var rect = (RectangleTransform)c.Transform;
        Vector3 p = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Points the mouse at canvas positions on chosen frames, as a player would.</summary>
    private sealed class ScriptedMouse(Canvas canvas, params (int Frame, Vector2 At, bool Held)[] steps) : IUiInputFeed
    {
        /// <summary>
        /// Counts calls to Fill, so the first call is frame 1 in the script.
        /// </summary>
        private int _frame;

        public void Fill(UiInput input)
        {
            _frame++;
            // On frames the script does not name, the input is left as it was.
            foreach ((int frame, Vector2 at, bool held) in steps)
                if (frame == _frame) input.SetPointer(UiPointer.MouseId, canvas.CanvasToScreen(at), held);
        }
    }

    [SkippableFact]
    public void A_player_opens_a_drop_down_and_picks_an_option_in_the_window()
    {
        Display.Require();
        var runtime = new Runtime();
        Canvas canvas = WidgetBuilder.Canvas(runtime, "Canvas");
        DropDown drop = WidgetBuilder.DropDown(canvas.Transform, "Quality", ["低", "中", "高", "极高"], new Vector2(0f, 100f), new Vector2(240f, 36f));
        Vector2 closed = UiSceneCenter(drop);
        // The list opens below: items of 36 * 0.9 = 32.4 units from 2 units under the drop-down.
        Vector2 third = closed + new Vector2(0f, -18f - 2f - 32.4f * 2.5f);
        // Frames 2 and 3 click the list open, 5 to 7 hover over the third item and click it, 9 and
        // 10 open the list again. That leaves two more frames before the end of the run. The third
        // item's middle is 18 + 2 + 81 = 101 units below the drop-down's, at y = -1.
        var mouse = new ScriptedMouse(canvas,
            (2, closed, true), (3, closed, false),
            (5, third, false), (6, third, true), (7, third, false),
            (9, closed, true), (10, closed, false));

        Image image = Run(runtime, frames: 12, mouse);
        try
        {
            // Values count from 0, so the third option is 2.
            Assert.Equal(2, drop.Value);
            Assert.Equal("高", drop.CaptionText!.Text);
            Assert.True(drop.IsExpanded);
            // The reopened list is drawn over the canvas: its highlighted third item is lighter than the others.
            Vector2 item = canvas.CanvasToScreen(third + new Vector2(-100f, 0f));
            // Two item heights up from the third item is the middle of the first. Going 100 units
            // left stays 20 units inside the list's edge.
            Vector2 other = canvas.CanvasToScreen(third + new Vector2(-100f, 32.4f * 2f));
            // The pointer was last placed on the closed box, so the lighter item is not one the
            // mouse is resting on.
            Assert.True(Raylib.GetImageColor(image, (int)item.X, (int)item.Y).B > Raylib.GetImageColor(image, (int)other.X, (int)other.Y).B);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
