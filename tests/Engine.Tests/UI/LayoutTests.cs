/*
 * Checks where rectangles end up on the canvas: anchors, pivots, sizes, scale, parents, fitting to
 * the screen and conversion between screen and canvas. Most tests build a UiScene, whose canvas is
 * 1024 x 576 units unless a size is given, place rectangles and compare their world corners
 * through WorldRect and Near. World and canvas y grow upwards from the bottom-left corner, while
 * screen y grows downwards from the top. Rectangles made with ui.Rect start anchored at the centre
 * of their parent with a centred pivot.
 */
using Engine.Platform;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Corner 0 is the bottom-left one and corner 2 the one opposite, so their difference is the
    /// width and height. This holds only for rectangles that are not rotated; the rotation test
    /// reads the corners itself.
    /// </summary>
    private static Engine.UI.Drawing.Rect WorldRect(RectangleTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return new Engine.UI.Drawing.Rect(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    /// <summary>
    /// Compares to three decimals, because the corners come out of float arithmetic.
    /// </summary>
    private static void Near(Engine.UI.Drawing.Rect expected, Engine.UI.Drawing.Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    // On a 1024 x 576 canvas: anchors min, max, pivot, anchored position, size -> x, y, width, height.
    public static TheoryData<float[], float[]> Placements => new()
    {
        // Centred in the parent.
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f], [462f, 263f, 100f, 50f] },
        // Pinned to the bottom-left corner by its own bottom-left corner.
        { [0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f], [10f, 20f, 100f, 50f] },
        // Pinned to the top-right corner, moved inwards.
        { [1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f], [914f, 506f, 100f, 50f] },
        // A top-right anchor with a centred pivot: the anchored position places the centre.
        { [1f, 1f, 1f, 1f, 0.5f, 0.5f, -60f, -30f, 100f, 50f], [914f, 521f, 100f, 50f] },
        // Stretched over the whole parent.
        { [0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f], [0f, 0f, 1024f, 576f] },
        // Stretched with a margin of 10 and 20 (negative size), centred.
        { [0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f], [10f, 20f, 1004f, 536f] },
        // A strip along the top: stretched sideways, 30 high, 5 below the edge.
        { [0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -5f, 0f, 30f], [0f, 541f, 1024f, 30f] },
        // The left half, with the pivot at its left edge moved right by 8.
        { [0f, 0f, 0.5f, 1f, 0f, 0.5f, 8f, 0f, 0f, 0f], [8f, 0f, 512f, 576f] },
        // Left middle by its left edge.
        { [0f, 0.5f, 0f, 0.5f, 0f, 0.5f, 0f, 0f, 200f, 100f], [0f, 238f, 200f, 100f] },
    };

    /// <summary>
    /// The size is added to the span between the anchors, and the anchored position moves the pivot
    /// away from its anchor point. For the top-right anchor with a centred pivot the centre is at
    /// 1024 - 60 = 964 and 576 - 30 = 546; half of 100 x 50 less gives 914 and 521. For the margin
    /// case the width is 1024 - 20 = 1004.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(float[] setting, float[] expected)
    {
        var ui = new UiScene();
        RectangleTransform rect = ui.Rect("r", Vector2.Zero, Vector2.One);
        rect.SetAnchors(new Vector2(setting[0], setting[1]), new Vector2(setting[2], setting[3]));
        rect.Pivot = new Vector2(setting[4], setting[5]);
        rect.Size = new Vector2(setting[8], setting[9]);
        rect.AnchoredPosition = new Vector2(setting[6], setting[7]);

        Near(new Engine.UI.Drawing.Rect(expected[0], expected[1], expected[2], expected[3]), WorldRect(rect));
        // The position must read back as it was set, and not as something recomputed from the
        // world position.
        Assert.Equal(new Vector2(setting[6], setting[7]), rect.AnchoredPosition);
    }

    [Fact]
    public void Children_follow_their_parents_size_and_keep_their_anchored_positions()
    {
        var ui = new UiScene();
        RectangleTransform panel = ui.Rect("panel", new Vector2(100f, 0f), new Vector2(400f, 200f));
        RectangleTransform strip = ui.Rect("strip", Vector2.Zero, Vector2.Zero, panel);
        strip.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        strip.Pivot = new Vector2(0.5f, 1f);
        // Stretched sideways, so the width is the panel's 400 less 20, and 10 stay free on either
        // side: x 412 + 10 = 422. The top edge lies 10 below the panel's 388, at 378, and 40 of
        // height put the bottom at 338.
        strip.Size = new Vector2(-20f, 40f);
        strip.AnchoredPosition = new Vector2(0f, -10f);
        RectangleTransform corner = ui.Rect("corner", Vector2.Zero, new Vector2(10f, 10f), panel);
        corner.SetAnchors(Vector2.One, Vector2.One);
        // The pivot is still centred, so this places the centre 5 inside the corner: 812 - 5 =
        // 807, and half the width less is 802.
        corner.AnchoredPosition = new Vector2(-5f, -5f);

        // panel: x 412..812, y 188..388
        Near(new Engine.UI.Drawing.Rect(422f, 338f, 380f, 40f), WorldRect(strip));
        Near(new Engine.UI.Drawing.Rect(802f, 378f, 10f, 10f), WorldRect(corner));

        // The panel grows about its centred pivot, 100 to either side and 50 up and down. No child
        // is touched afterwards; both must follow from their anchors alone.
        panel.Size = new Vector2(600f, 300f);
        // panel: x 312..912, y 138..438
        Near(new Engine.UI.Drawing.Rect(322f, 388f, 580f, 40f), WorldRect(strip));
        Near(new Engine.UI.Drawing.Rect(902f, 428f, 10f, 10f), WorldRect(corner));
        Assert.Equal(new Vector2(-5f, -5f), corner.AnchoredPosition);
    }

    [Fact]
    public void Scale_and_rotation_turn_the_rectangle_about_its_pivot()
    {
        var ui = new UiScene();
        RectangleTransform rect = ui.Rect("r", Vector2.Zero, new Vector2(100f, 50f));
        rect.Pivot = Vector2.Zero;
        // With the pivot in the bottom-left corner and no offset, that corner rests on the canvas
        // centre (512, 288). Doubling the scale leaves it there and stretches the rectangle to 200
        // x 100.
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalScale = new Vector3(2f, 2f, 1f);
        Near(new Engine.UI.Drawing.Rect(512f, 288f, 200f, 100f), WorldRect(rect));

        rect.LocalScale = Vector3.One;
        rect.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        // A quarter turn about +Z takes the bottom-right corner (x + 100) straight up or down by 100.
        Assert.Equal(512f, c[3].X, 3);
        Assert.Equal(100f, MathF.Abs(c[3].Y - 288f), 3);
    }

    // screen width, height, reference width, height, match -> scale factor, canvas width, height; whether
    // the reference is kept inside
    public static TheoryData<float[], float[], bool> Scalings => new()
    {
        { [1280f, 720f, 1024f, 576f, 1f], [1.25f, 1024f, 576f], false },
        { [720f, 1280f, 576f, 1024f, 0f], [1.25f, 576f, 1024f], false },
        { [2048f, 576f, 1024f, 576f, 0f], [2f, 1024f, 288f], false },
        { [2048f, 576f, 1024f, 576f, 1f], [1f, 2048f, 576f], false },
        { [2048f, 576f, 1024f, 576f, 0.5f], [MathF.Sqrt(2f), 2048f / MathF.Sqrt(2f), 576f / MathF.Sqrt(2f)], false },
        // Kept inside, the matched side gives way where the other would be cut.
        { [1280f, 720f, 1024f, 576f, 1f], [1.25f, 1024f, 576f], true },
        { [800f, 600f, 1280f, 720f, 1f], [0.625f, 1280f, 960f], true },
        { [2560f, 1080f, 1280f, 720f, 1f], [1.5f, 2560f / 1.5f, 720f], true },
        { [2048f, 576f, 1024f, 576f, 0f], [1f, 2048f, 576f], true },
        { [2048f, 576f, 1024f, 576f, 0.5f], [1f, 2048f, 576f], true },
    };

    /// <summary>
    /// Match 0 fits the width, 1 the height, and values between blend the two ratios as powers:
    /// ratios 2 and 1 at 0.5 give the square root of 2. Keeping the reference inside caps the
    /// factor at the smaller ratio. An 800 x 600 screen has 800 / 1280 = 0.625 and 600 / 720 =
    /// 0.833, so match 1 gives way to 0.625 and the canvas is 1280 x 960.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scalings))]
    public void The_canvas_fits_its_reference_resolution_to_the_screen(float[] setting, float[] expected, bool keepInside)
    {
        var ui = new UiScene((int)setting[0], (int)setting[1]);
        ui.Canvas.Scaling = CanvasScaling.FitReference;
        ui.Canvas.ReferenceResolution = new Vector2(setting[2], setting[3]);
        ui.Canvas.Match = setting[4];
        ui.Canvas.KeepReferenceInside = keepInside;

        Assert.Equal(expected[0], ui.Canvas.ScaleFactor, 4);
        Assert.Equal(expected[1], ui.Canvas.Size.X, 2);
        Assert.Equal(expected[2], ui.Canvas.Size.Y, 2);
        // The canvas's top-right corner must land on the screen's full width at y 0, which checks
        // both the scale and the flip of the y axis.
        Vector2 topRight = ui.Canvas.CanvasToScreen(new Vector2(expected[1], expected[2]));
        Assert.Equal(setting[0], topRight.X, 1);
        Assert.Equal(0f, topRight.Y, 1);
    }

    [Fact]
    public void A_window_resize_reaches_stretched_children_at_the_next_frame()
    {
        var ui = new UiScene(1024, 576);
        RectangleTransform full = ui.Rect("full", Vector2.Zero, Vector2.Zero);
        full.Stretch();
        ui.Runtime.Application.Screen.Report(800, 600, ScreenMode.Windowed, new Resolution(800, 600, 60));
        // The new screen size is only reported above; the stretched child is checked after a frame
        // has run.
        ui.Step();
        Assert.Equal(new Vector2(800f, 600f), full.Rect.Size);
    }

    [Fact]
    public void World_position_is_the_canvas_position_so_world_tweens_slide_widgets()
    {
        var ui = new UiScene();
        // A menu pinned by its left edge to the canvas's left edge rests at world x 0.
        RectangleTransform menu = ui.Rect("menu", Vector2.Zero, new Vector2(600f, 576f));
        menu.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        menu.Pivot = new Vector2(0f, 0.5f);
        menu.AnchoredPosition = Vector2.Zero;
        // The pivot is the middle of the left edge, so the world position is x 0 and half the
        // canvas height, 288.
        Assert.Equal(new Vector3(0f, 288f, 0f), menu.Position);

        // Moving by the full width, 600, takes the menu just off the left edge. The run of 1.6 s
        // outlasts the 1.5 s tween, so the end value is tested. Anchored and world x agree because
        // the anchor lies at world x 0 and the scale is 1.
        ui.Runtime.Tweens.MoveX(menu, -menu.Width, 1.5f);
        ui.Runtime.RunFor(1.6f);
        Assert.Equal(-600f, menu.AnchoredPosition.X, 3);
        Assert.Equal(-600f, menu.Position.X, 3);
    }

    [Fact]
    public void A_canvas_under_a_moving_character_stays_on_the_screen()
    {
        var ui = new UiScene();
        SceneObject character = ui.Runtime.CreateObject("Character");
        character.Transform.Position = new Vector3(5f, 1f, -3f);
        character.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        SceneObject hud = ui.Runtime.CreateObject<RectangleTransform>("Hud", character.Transform);
        // The canvas hangs under a turned and shifted object, yet its transform must stay at the
        // middle of the screen without rotation.
        hud.AddComponent<Canvas>();
        RectangleTransform reticle = WidgetBuilder.Rect(hud.Transform, "reticle", Vector2.Zero, new Vector2(10f, 10f));

        // Moved again once the canvas exists, so a position worked out only when it was created
        // would not pass. No frame runs before the checks.
        character.Transform.Position = new Vector3(50f, 2f, 7f);
        Assert.Equal(new Vector3(512f, 288f, 0f), hud.Transform.Position);
        Assert.Equal(Quaternion.Identity, hud.Transform.Rotation);
        Assert.Equal(new Vector3(512f, 288f, 0f), reticle.Position);
    }

    [Fact]
    public void Local_positions_under_the_canvas_count_from_the_screens_centre()
    {
        var ui = new UiScene();
        RectangleTransform popup = ui.Rect("popup", Vector2.Zero, new Vector2(300f, 200f));
        // The parent's pivot is its centre, so local y 50 is world y 288 + 50 = 338.
        popup.LocalPosition = new Vector3(0f, 50f, 0f);
        Assert.Equal(new Vector3(512f, 338f, 0f), popup.Position);

        // A full-screen wiper parked at local x 1600 is off the screen to the right, level with it.
        RectangleTransform wiper = ui.Rect("wiper", Vector2.Zero, Vector2.Zero);
        wiper.Stretch();
        wiper.LocalPosition = new Vector3(1600f, 0f, 0f);
        // The centre is at 512 + 1600 = 2112, and half the width of 1024 less puts the left edge
        // at 1600.
        Assert.Equal(new Engine.UI.Drawing.Rect(1600f, 0f, 1024f, 576f), WorldRect(wiper));
        ui.Runtime.Tweens.MoveLocal(wiper, new Vector3(-1600f, 0f, 0f), 1f);
        // Half of the one-second move from 1600 to -1600 is local x 0, where the wiper covers the
        // screen exactly. One decimal is enough for a value caught in mid-move.
        ui.Runtime.RunFor(0.5f);
        Assert.Equal(0f, WorldRect(wiper).X, 1);
    }

    [Fact]
    public void Moving_to_another_parent_keeps_the_world_position_and_rederives_the_anchored_one()
    {
        var ui = new UiScene();
        RectangleTransform a = ui.Rect("a", new Vector2(-200f, 0f), new Vector2(200f, 200f));
        RectangleTransform b = ui.Rect("b", new Vector2(200f, 0f), new Vector2(200f, 200f));
        RectangleTransform icon = ui.Rect("icon", new Vector2(10f, 20f), new Vector2(20f, 20f), a);
        Vector3 before = icon.Position;

        icon.SetParent(b);
        Assert.Equal(before, icon.Position);
        // The icon's centre is at world x 512 - 200 + 10 = 322 and the centre of "b" at 712, so
        // the new offset is 322 - 712 = -390. Both parents share the same height, so y stays 20.
        Assert.Equal(new Vector2(-390f, 20f), icon.AnchoredPosition);
    }

    [Fact]
    public void A_user_interface_template_builds_rectangles_under_the_canvas()
    {
        var ui = new UiScene();
        Template popup = Template.WithTransform<RectangleTransform>("Popup", root =>
        {
            ((RectangleTransform)root.Transform).Size = new Vector2(300f, 120f);
            root.AddComponent<Image>();
            WidgetBuilder.Label(root.Transform, "Text", "恭喜你发现了隐藏房间！", 20f, Vector2.Zero, new Vector2(280f, 40f));
        });
        SceneObject shown = popup.CreateInstance(ui.Root);
        // An instance carries the template's name with "(Clone)" after it.
        Assert.Equal("Popup(Clone)", shown.Name);
        Assert.Equal(new Engine.UI.Drawing.Rect(362f, 228f, 300f, 120f), WorldRect((RectangleTransform)shown.Transform));
        ui.Runtime.UI.BuildDrawList();
        // One quad for the image and one for each of the 11 characters of the label.
        Assert.Equal(12, ui.Runtime.UI.DrawList.QuadCount);
    }

    [Fact]
    public void Screen_points_convert_to_local_points_through_the_canvas_scale()
    {
        var ui = new UiScene(2048, 1152);
        // Two pixels per unit make the 2048 x 1152 screen a canvas of 1024 x 576 units.
        ui.Canvas.ConstantScale = 2f;
        RectangleTransform rect = ui.Rect("r", Vector2.Zero, new Vector2(100f, 100f));
        // The canvas centre (512, 288) is screen pixel (1024, 576); 20 pixels right and 40 down is 10 and -20 units.
        Assert.True(rect.ScreenToLocal(new Vector2(1044f, 616f), out Vector2 local));
        Assert.Equal(new Vector2(10f, -20f), local);
        // 100 units are 200 pixels: the rectangle spans pixels 924 to 1124.
        Assert.True(rect.ContainsScreenPoint(new Vector2(1123f, 576f)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(1126f, 576f)));
    }
}
