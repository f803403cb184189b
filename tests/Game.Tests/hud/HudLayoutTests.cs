/*
 * Checks the HUD's layout at a range of window sizes, from 4:3 to 16:9. For each size the test
 * reports the screen, lets the world step so the layout settles, then measures rectangles in real
 * pixels through ScreenBox, on which OnWholePixels and AssertInside both rely. Font sizes are in
 * canvas units and must be multiplied by the canvas scale before they say anything about
 * legibility.
 */
using Engine.Platform;
using Engine.UI;
using Engine.UI.Images;
using Game.hud;
using Game.Tests.controller;

namespace Game.Tests.hud;

public class HudLayoutTests
{
    public static TheoryData<int, int> Screens => new()
    {
        { 800, 600 },
        { 1024, 768 },
        { 1280, 720 },
        { 1366, 768 },
        { 1920, 1080 },
        { 2560, 1440 },
        { 3840, 2160 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_hud_scales_with_the_screen_stays_readable_and_keeps_the_reticle_and_figure_on_whole_pixels(int width, int height)
    {
        var world = new CharacterWorld();
        world.Runtime.Application.Screen.Report(width, height, ScreenMode.Windowed, new Resolution(width, height, 60));
        world.Step(2);
        StarterAssetsCanvas hud = world.Controller.starterAssetCanvas!;
        float scale = hud.GetComponent<Canvas>()!.ScaleFactor;
        // Height alone sets the scale: 1024 x 768 gives 768 / 720 = 1.0667, however wide the
        // window is.
        Assert.Equal(height / 720f, scale, 4);

        // Sharp: a whole number of pixels, on the grid, painted at exactly that size.
        OnWholePixels(hud.reticle!, out float reticlePixels);
        Assert.InRange(reticlePixels, 6f, 24f);
        // A sprite exactly as wide as its box is drawn one texel to a pixel, so nothing is
        // resampled and blurred.
        Assert.Equal((int)reticlePixels, hud.reticle!.SceneObject.GetComponent<Image>()!.Sprite!.Width);
        SprintStaminaSliderUi bar = world.Sprint.sprintStaminaSliderUi!;
        OnWholePixels(bar.movingGuyIcon!.RectTransform!, out float figurePixels);
        Assert.True(figurePixels >= 32f, $"the figure is {figurePixels} px");
        Assert.Equal((int)figurePixels, bar.movingGuyIcon.Sprite!.Width);

        // Readable and on screen, at 4:3 too.
        Assert.True(hud.dialogueLabel!.FontSize * scale >= 20f);
        Assert.True(hud.speakerLabel!.FontSize * scale >= 18f);
        AssertInside(bar.background!.RectTransform!, width, height);
        AssertInside(hud.dialogueLabel.RectTransform!, width, height);

        // The wiper rests off screen and, half way, covers all of it.
        (float left, _, _, _) = ScreenBox((RectangleTransform)hud.screenWiper!.Transform);
        Assert.True(left > width, $"the wiper's left edge is at {left} of {width}");
        // Zero is the middle of the sweep, where a wiper narrower or shorter than the screen would
        // leave a gap.
        hud.screenWiper.Transform.LocalPosition = Vector3.Zero;
        (float l, float r, float b, float t) = ScreenBox((RectangleTransform)hud.screenWiper.Transform);
        Assert.True(l <= 0f && r >= width && b <= 0f && t >= height);
    }

    private static void OnWholePixels(RectangleTransform rect, out float widthPixels)
    {
        (float l, float r, float b, float t) = ScreenBox(rect);
        // All four edges are tested, since a whole width can still sit half a pixel off the grid.
        // The 0.01 allows for float error.
        foreach (float edge in new[] { l, r, b, t }) Assert.Equal(MathF.Round(edge), edge, 0.01f);
        widthPixels = MathF.Round(r - l);
    }

    private static void AssertInside(RectangleTransform rect, int width, int height)
    {
        (float l, float r, float b, float t) = ScreenBox(rect);
        Assert.True(l >= 0f && r <= width && b >= 0f && t <= height, $"{rect.SceneObject.Name} lies at {l}..{r} x {b}..{t}");
    }

    /// <summary>The rectangle's left, right, bottom and top in screen pixels (bottom up).</summary>
    private static (float Left, float Right, float Bottom, float Top) ScreenBox(RectangleTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float scale = rect.Canvas!.ScaleFactor;
        // Corner 0 is the bottom left and corner 2 the top right; both come in canvas units, hence
        // the scale.
        return (corners[0].X * scale, corners[2].X * scale, corners[0].Y * scale, corners[2].Y * scale);
    }
}
