using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SurfaceTests
{
    // A face turned to the camera, lit only by a light from high above in front of it.
    private static int LitFace(Texture? normalMap, float strength = 1f)
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            SceneKit.Dark(runtime);
            camera = SceneKit.Camera(runtime, Vector3.Zero, Vector3.Zero);
            SceneKit.Solid(runtime, MeshShapes.Quad(2f, 2f), new Material(Color.White) { NormalMap = normalMap, NormalStrength = strength, Smoothness = 0f },
                new Vector3(0f, 0f, 4f));
            SceneKit.Light(runtime, LightKind.Directional, Vector3.Zero, new Vector3(70f, 0f, 0f));
        });
        return Picture.Brightness(picture.At(camera!.WorldToScreenPoint(new Vector3(0f, 0f, 4f))));
    }

    // Every pixel leaning by the same slope towards the picture's top (a positive height per picture width).
    private static Texture Leaning(float towardsTop) =>
        new PaintCanvas(8, 8).Paint((u, v) => new Texel(Color.White, v * towardsTop)).ToNormalMap("lean", 1f);

    [SkippableFact]
    public void A_normal_map_turns_the_surface_towards_or_away_from_the_light()
    {
        int flat = LitFace(null);
        // Heights rising up the picture tilt the surface down, away from the high light; falling, towards it.
        int away = LitFace(Leaning(0.6f)), towards = LitFace(Leaning(-0.6f));
        Assert.True(towards > flat + 60, $"flat {flat}, towards {towards}");
        Assert.True(away < flat - 60, $"flat {flat}, away {away}");
        Assert.InRange(LitFace(Leaning(0.6f), strength: 0f), flat - 6, flat + 6);
    }

    [SkippableTheory]
    [InlineData(true, 40)]
    [InlineData(false, 400)]
    public void A_far_fine_picture_is_drawn_from_its_smaller_levels_as_even_grey_and_a_crisp_one_keeps_its_pixels(bool smooth, int spread)
    {
        // Black and white pixels by turns, seen from far enough that many fall in one pixel on screen.
        Texture checker = new PaintCanvas(64, 64).Paint((u, v) => new Texel(((int)(u * 64) + (int)(v * 64)) % 2 == 0 ? Color.White : Color.Black)).ToTexture("checker");
        checker.Smooth = smooth;
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            SceneKit.Dark(runtime);
            camera = SceneKit.Camera(runtime, Vector3.Zero, Vector3.Zero);
            SceneKit.Solid(runtime, MeshShapes.Quad(2f, 2f), new Material(Color.White) { Texture = checker, Smoothness = 0f }, new Vector3(0f, 0f, 30f));
            SceneKit.Light(runtime, LightKind.Directional, Vector3.Zero, new Vector3(20f, 0f, 0f));
        });
        Vector3 middle = camera!.WorldToScreenPoint(new Vector3(0f, 0f, 30f));
        var tones = new List<int>();
        for (int dy = -3; dy <= 3; dy++)
            for (int dx = -3; dx <= 3; dx++) tones.Add(Picture.Brightness(picture.At(middle.X + dx, middle.Y + dy)));
        // Smooth: every pixel the same middle grey (the smaller levels average the pairs); crisp: black and white.
        Assert.True(tones.Max() - tones.Min() is var range && (smooth ? range < spread : range > spread), $"tones {tones.Min()}..{tones.Max()}");
        if (smooth) Assert.InRange(tones.Average(), 150, 600);
    }

    [SkippableTheory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Strong_emission_glows_past_its_edges_where_the_level_draws_glow(int quality, bool glows)
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            runtime.Application.Quality.SetLevel(quality);
            SceneKit.Dark(runtime);
            camera = SceneKit.Camera(runtime, Vector3.Zero, Vector3.Zero);
            SceneKit.Solid(runtime, MeshShapes.Sphere(0.3f), new Material(new Color(0.2f, 1f, 0.3f))
            {
                EmissionColor = new Color(0.2f, 1f, 0.3f),
                EmissionIntensity = 6f,
            }, new Vector3(0f, 0f, 5f));
        });
        (int R, int G, int B) core = picture.At(camera!.WorldToScreenPoint(new Vector3(0f, 0f, 5f)));
        Assert.True(core.G > 240, $"core {core}");
        // Beside the ball, a ball's width away, only glow can light the black.
        (int R, int G, int B) beside = picture.At(camera.WorldToScreenPoint(new Vector3(0.5f, 0f, 5f)));
        if (glows) Assert.True(beside.G > 12 && beside.G > beside.R, $"beside {beside}");
        else Assert.Equal((0, 0, 0), beside);
    }
}
