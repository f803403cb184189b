/*
 * Checks the quads that the UI turns its graphics into: corner positions, texture coordinates,
 * colours, order, clips and glyphs. Most tests place images in a shared UiScene, call Build and
 * compare the resulting array with numbers worked out by hand. Corners run A, B, C, D from the top
 * left clockwise for a plain image, in pixels with y running down, while layout positions have y
 * running up. The default scene's centre is at pixel (512, 288), which most expected positions
 * start from.
 */
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Drawing;

public class DrawListTests
{
    private readonly UiScene _ui = new();

    /// <summary>
    /// Builds the list anew and returns a copy, so a test that changes something must call this
    /// again to see the effect.
    /// </summary>
    private DrawQuad[] Build()
    {
        _ui.Runtime.UI.BuildDrawList();
        return _ui.Runtime.UI.DrawList.Quads.ToArray();
    }

    [Fact]
    public void An_image_becomes_a_quad_in_screen_pixels_from_the_top_left()
    {
        var ui = new UiScene(2048, 1152);
        ui.Canvas.ConstantScale = 2f;
        Image image = ui.Image("i", Vector2.Zero, new Vector2(100f, 50f));
        // Anchors and pivot at zero make the position count from the bottom-left corner of the
        // canvas to that of the image.
        image.RectTransform!.SetAnchors(Vector2.Zero, Vector2.Zero);
        image.RectTransform.Pivot = Vector2.Zero;
        image.RectTransform.AnchoredPosition = new Vector2(10f, 20f);
        image.Color = new Color(1f, 0f, 0f, 0.5f);

        ui.Runtime.UI.BuildDrawList();
        DrawQuad q = ui.Runtime.UI.DrawList.Quads[0];
        // The image spans 10 to 110 across and 20 to 70 up in canvas units; scale 2 makes that 20
        // to 220 and 40 to 140 pixels, and taking the heights from 1152 turns y to run down.
        Assert.Equal(new Vector2(20f, 1152f - 140f), q.A);
        Assert.Equal(new Vector2(220f, 1152f - 140f), q.B);
        Assert.Equal(new Vector2(220f, 1152f - 40f), q.C);
        Assert.Equal(new Vector2(20f, 1152f - 40f), q.D);
        Assert.Equal((Vector2.Zero, Vector2.One), (q.UvA, q.UvC));
        Assert.Equal(image.Color, q.Color);
        Assert.Null(q.Sprite);
    }

    /// <summary>
    /// The bar is 100 wide around x = 512, so it runs from 462 to 562 and half of it ends or starts
    /// at 512. The texture coordinates are cut by the same share, so the picture is cropped and not
    /// squeezed.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Left, 462f, 512f, 0f, 0.5f)]
    [InlineData(FillOrigin.Right, 512f, 562f, 0.5f, 1f)]
    public void A_horizontal_fill_shows_a_strip_of_the_picture(FillOrigin origin, float left, float right, float u0, float u1)
    {
        Image image = _ui.Image("bar", Vector2.Zero, new Vector2(100f, 20f));
        image.Fill = ImageFill.Horizontal;
        image.FillOrigin = origin;
        image.FillAmount = 0.5f;
        DrawQuad q = Build()[0];
        Assert.Equal((left, right), (q.A.X, q.B.X));
        Assert.Equal((u0, u1), (q.UvA.X, q.UvB.X));
    }

    /// <summary>
    /// Each quarter turn that is begun takes a quad: 0.6 of a turn is 2.4 quarters and needs three,
    /// while exactly 0.25 needs one and 0 needs none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.6f, 3)]
    [InlineData(1f, 4)]
    public void A_radial_fill_takes_a_quad_per_quarter_turn(float amount, int quads)
    {
        Image ring = _ui.Image("ring", Vector2.Zero, new Vector2(100f, 100f));
        ring.Fill = ImageFill.Radial;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = amount;
        Assert.Equal(quads, Build().Length);
    }

    [Fact]
    public void A_quarter_ring_clockwise_from_the_top_covers_the_top_right_quarter()
    {
        Image ring = _ui.Image("ring", Vector2.Zero, new Vector2(100f, 100f));
        ring.Fill = ImageFill.Radial;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = 0.25f;
        DrawQuad q = Build()[0];
        // Centre, top middle, top-right corner, right middle (screen y runs down; the centre is 512, 288).
        Assert.Equal(new Vector2(512f, 288f), q.A);
        Assert.Equal(new Vector2(512f, 238f), q.B);
        Assert.Equal(new Vector2(562f, 238f), q.C);
        Assert.Equal(new Vector2(562f, 288f), q.D);
        Assert.Equal(new Vector2(1f, 0f), q.UvC);

        ring.FillClockwise = false;
        q = Build()[0];
        // Turning the other way fills the top-left quarter, so the outer corner goes from x = 562
        // to 462 at the same height.
        Assert.Equal(new Vector2(462f, 238f), q.C);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_objects_in_sibling_order()
    {
        SceneObject overlay = _ui.Runtime.CreateObject<RectangleTransform>("Overlay");
        Canvas top = overlay.AddComponent<Canvas>(c => c.SortOrder = 1);
        // Created before the other images but drawn last, because its canvas has the higher sort
        // order; creation order does not decide.
        Image popup = _ui.Image("popup", Vector2.Zero, new Vector2(10f, 10f), overlay.Transform);
        popup.Color = Color.Red;
        Image first = _ui.Image("first", Vector2.Zero, new Vector2(10f, 10f));
        first.Color = Color.Green;
        Image second = _ui.Image("second", Vector2.Zero, new Vector2(10f, 10f));
        second.Color = Color.Blue;
        Assert.Equal([Color.Green, Color.Blue, Color.Red], Build().Select(q => q.Color));

        first.Transform.SetAsLastSibling();
        // A sort order of -1 puts the overlay's canvas below the main one, while the sibling
        // change swaps green and blue within the main canvas.
        top.SortOrder = -1;
        Assert.Equal([Color.Red, Color.Blue, Color.Green], Build().Select(q => q.Color));
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_draw_nothing()
    {
        Image parent = _ui.Image("parent", Vector2.Zero, new Vector2(10f, 10f));
        _ui.Image("child", Vector2.Zero, new Vector2(10f, 10f), parent.Transform);
        // Disabling the parent's Image removes its own quad but leaves the child's; deactivating
        // the object below hides the child as well.
        parent.Enabled = false;
        Assert.Single(Build());
        parent.SceneObject.SetActive(false);
        Assert.Empty(Build());
    }

    [Fact]
    public void A_graphic_on_an_object_without_a_rectangle_is_reported_and_drawn_nowhere()
    {
        // Made with the plain CreateObject, not the RectangleTransform form, so the image has no
        // rectangle to fill even though it sits under the UI root.
        SceneObject plain = _ui.Runtime.CreateObject("plain", _ui.Root);
        plain.AddComponent<Image>();
        Assert.Empty(Build());
        Assert.Contains(_ui.Runtime.Log.TextsOf(Engine.Logging.LogLevel.Warning), t => t.StartsWith("The Image on \"plain\" is not drawn"));
    }

    [Fact]
    public void An_outline_draws_four_shifted_copies_behind_its_graphic()
    {
        Image image = _ui.Image("i", Vector2.Zero, new Vector2(10f, 10f));
        // Half alpha on the graphic shows that the outline follows it: black with alpha 1 comes
        // out with alpha 0.5.
        image.Color = Color.White with { A = 0.5f };
        image.SceneObject.AddComponent<Outline>(o =>
        {
            o.EffectColor = Color.Black;
            o.EffectDistance = new Vector2(2f, -2f);
        });
        DrawQuad[] quads = Build();
        Assert.Equal(5, quads.Length);
        Assert.All(quads[..4], q => Assert.Equal(Color.Black with { A = 0.5f }, q.Color));
        // The image's left edge is 512 - 5 = 507, so shifts of 2 either way give 505 and 509,
        // twice each. Sorting leaves the order of the four copies open.
        Assert.Equal(new[] { 505f, 505f, 509f, 509f }, quads[..4].Select(q => q.A.X).Order());
        // The graphic itself is the fifth quad, unshifted, and so is painted over its copies.
        Assert.Equal(507f, quads[4].A.X);
    }

    [Fact]
    public void Children_of_a_clip_carry_its_rectangle_nested_clips_intersect_and_what_lies_outside_is_left_out()
    {
        Image outer = _ui.Image("outer", Vector2.Zero, new Vector2(100f, 100f));
        outer.SceneObject.AddComponent<RectClip>();
        Image inner = _ui.Image("inner", new Vector2(40f, 0f), new Vector2(100f, 40f), outer.Transform);
        inner.SceneObject.AddComponent<RectClip>();
        _ui.Image("leaf", Vector2.Zero, new Vector2(10f, 10f), inner.Transform);
        // Its centre is 200 above that of the outer clip, which reaches only 50, so it gets no
        // quad at all.
        _ui.Image("scrolled away", new Vector2(0f, 200f), new Vector2(10f, 10f), outer.Transform);
        _ui.Image("free", Vector2.Zero, new Vector2(10f, 10f));

        DrawQuad[] quads = Build();
        ReadOnlySpan<Engine.UI.Drawing.Rect> clips = _ui.Runtime.UI.DrawList.Clips;
        // In drawing order outer, inner, leaf and free. A clip also holds for the graphic on its
        // own object, leaf takes the nearest clip above it, and -1 marks a quad with no clip.
        Assert.Equal([0, 1, 1, -1], quads.Select(q => q.Clip));
        Assert.Equal(new Engine.UI.Drawing.Rect(462f, 238f, 100f, 100f), clips[0]);
        // Inner spans x 502 to 602 and outer ends at 562, so 60 of its width is left; its height
        // of 40 lies wholly inside.
        Assert.Equal(new Engine.UI.Drawing.Rect(502f, 268f, 60f, 40f), clips[1]);
    }

    [Fact]
    public void Text_glyphs_carry_their_characters()
    {
        Label label = WidgetBuilder.Label(_ui.Root, "hint", "平台上那个按钮", 20f, Vector2.Zero, new Vector2(300f, 40f));
        // One quad per character, in reading order; the cast back to char works because each of
        // these characters is a single UTF-16 unit.
        Assert.Equal("平台上那个按钮", string.Concat(Build().Select(q => (char)q.Glyph)));
        Assert.Equal(label.DrawnColor, Build()[0].Color);
    }
}
