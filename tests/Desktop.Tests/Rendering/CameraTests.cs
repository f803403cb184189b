/*
 * Renders small scenes through one or two cameras and compares single pixels with the colours
 * expected there. The places to read come from the camera's own WorldToScreenPoint, so a
 * disagreement between the engine's projection and the drawn frame fails a test. Unlit materials
 * keep lighting out of the result, which allows exact comparison where no blending or fog is
 * involved. The camera is captured while the scene is built and used after rendering.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class CameraTests
{
    /// <summary>
    /// Unlit, so the material's colour reaches the screen without shading and can be compared
    /// exactly.
    /// </summary>
    private static Material Flat(Color color) => new(color) { Unlit = true };

    /// <summary>
    /// The tolerance applies to each channel separately and includes its limit: with 3, a channel
    /// expected at 128 may read 125 to 131.
    /// </summary>
    private static bool IsRoughly((int R, int G, int B) actual, (int R, int G, int B) expected, int tolerance = 12) =>
        Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance
        && Math.Abs(actual.B - expected.B) <= tolerance;

    [SkippableFact]
    public void The_game_frame_shows_plus_x_on_the_right_and_plus_y_up_where_the_engine_projects_it()
    {
        Camera? camera = null;
        var right = new Vector3(2f, 0f, 6f);
        var up = new Vector3(0f, 1.5f, 6f);
        var left = new Vector3(-2f, 0f, 6f);
        Picture picture = Picture.Render(runtime =>
        {
            camera = SceneKit.Camera(runtime, Vector3.Zero, Vector3.Zero);
            SceneKit.Solid(runtime, MeshShapes.Box(0.8f), Flat(Color.Red), right);
            SceneKit.Solid(runtime, MeshShapes.Box(0.8f), Flat(Color.Green), up);
            SceneKit.Solid(runtime, MeshShapes.Sphere(0.4f), Flat(Color.Blue), left);
        });
        Vector3 r = camera!.WorldToScreenPoint(right), u = camera.WorldToScreenPoint(up), l = camera.WorldToScreenPoint(left);

        // First the projection alone: X grows to the right and Y grows upwards. The colour checks
        // that follow then prove that the drawn frame agrees with it.
        Assert.True(r.X > picture.Width / 2f && l.X < picture.Width / 2f && u.Y > picture.Height / 2f);
        Assert.Equal((255, 0, 0), picture.At(r));
        Assert.Equal((0, 255, 0), picture.At(u));
        Assert.Equal((0, 0, 255), picture.At(l));
        // The centre lies between the three shapes, so it must keep the black background.
        Assert.Equal((0, 0, 0), picture.At(picture.Width / 2f, picture.Height / 2f));
    }

    [SkippableFact]
    public void The_item_camera_draws_its_layer_over_the_world_and_the_world_camera_leaves_it_out()
    {
        int itemLayer = Layers.IndexOf("VelkFPSUsableItem");
        int hidden = Layers.IndexOf("Player");
        Camera? world = null;
        Picture picture = Picture.Render(runtime =>
        {
            // The world camera gives up both layers, while the item camera below takes just one of
            // them back. That leaves "Player" drawn by neither.
            world = SceneKit.Camera(runtime, Vector3.Zero, Vector3.Zero, configure: c => c.CullingMask = Layers.Everything & ~Layers.Mask("VelkFPSUsableItem", "Player"));
            SceneObject item = runtime.CreateObject("Item Camera", world.Transform);
            // As a child of the world camera, the item camera follows its position and direction.
            item.AddComponent<Camera>(c =>
            {
                c.Depth = 1f;
                // Keeps the colours already drawn and clears only the depth. Without that, the
                // wall's front at z = 4.75 would hide the item, whose front is at z = 7.25.
                c.Clear = CameraClear.DepthOnly;
                c.CullingMask = 1 << itemLayer;
                c.FieldOfView = 40f;
            });
            SceneKit.Solid(runtime, MeshShapes.Box(new Vector3(20f, 20f, 0.5f)), Flat(Color.Red), new Vector3(0f, 0f, 5f));
            // The held item lies behind the wall, yet shows in front of it.
            SceneKit.Solid(runtime, MeshShapes.Box(1.5f), Flat(Color.Green), new Vector3(0f, 0f, 8f), layer: itemLayer);
            // On a layer neither camera draws: it must not show.
            SceneKit.Solid(runtime, MeshShapes.Box(1f), Flat(Color.Blue), new Vector3(1.5f, 0f, 3f), layer: hidden);
        });

        Assert.Equal((0, 255, 0), picture.At(picture.Width / 2f, picture.Height / 2f));
        // The hidden blue box stands at z = 3, in front of the wall, so it would cover this pixel
        // if either camera drew it. Red shows that neither did.
        Assert.Equal((255, 0, 0), picture.At(world!.WorldToScreenPoint(new Vector3(1.5f, 0f, 3f))));
        Assert.Equal((255, 0, 0), picture.At(10f, 10f));
    }

    [SkippableFact]
    public void Fog_darkens_what_is_far_and_leaves_what_is_near()
    {
        // Builds the same scene with or without fog and returns the brightness of the near and the
        // far box, so that fog is the only difference between the two calls.
        static (int, int) NearAndFar(bool fog)
        {
            Camera? camera = null;
            Picture picture = Picture.Render(runtime =>
            {
                RenderSettings look = runtime.Rendering.Settings;
                look.Fog = fog;
                look.FogColor = Color.Black;
                look.FogMode = FogMode.ExponentialSquared;
                look.FogDensity = 0.05f;
                camera = SceneKit.Camera(runtime, Vector3.Zero, Vector3.Zero);
                // Front faces are what the camera sees: 3 - 0.5 = 2.5 m for this box and 30 - 4 =
                // 26 m for the next, the depths probed below.
                SceneKit.Solid(runtime, MeshShapes.Box(1f), Flat(Color.White), new Vector3(-1f, 0f, 3f));
                SceneKit.Solid(runtime, MeshShapes.Box(8f), Flat(Color.White), new Vector3(6f, 0f, 30f));
            });
            return (Picture.Brightness(picture.At(camera!.WorldToScreenPoint(new Vector3(-1f, 0f, 2.5f)))),
                Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(6f, 0f, 26f)))));
        }

        (int nearClear, int farClear) = NearAndFar(fog: false);
        (int nearFog, int farFog) = NearAndFar(fog: true);
        // White is 3 · 255 = 765. The clear run proves that the far box is drawn at full white, so
        // any darkening comes from the fog.
        Assert.Equal(765, farClear);
        // At 2.5 m, exp(-(0.05 · 2.5)²) leaves about 0.98 of the light.
        Assert.True(nearFog > 720, $"near {nearFog}");
        // exp(−(0.05 · 26)²) ≈ 0.18 of white's light is left at 26 m, which the screen shows as 118 of 255.
        Assert.InRange(farFog, 3 * 108, 3 * 128);
        Assert.Equal(765, nearClear);
    }

    [SkippableFact]
    public void Glass_tints_what_is_behind_it_and_lines_and_sparks_show_in_their_colours()
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            camera = SceneKit.Camera(runtime, Vector3.Zero, Vector3.Zero);
            SceneKit.Solid(runtime, MeshShapes.Box(new Vector3(20f, 20f, 0.5f)), Flat(Color.Red), new Vector3(0f, 0f, 10f));
            SceneKit.Solid(runtime, MeshShapes.Quad(2f, 2f), new Material(new Color(0f, 0f, 1f, 0.5f)) { Unlit = true, Transparent = true },
                new Vector3(-2f, 0f, 5f));
            LineRenderer line = runtime.CreateObject("laser").AddComponent<LineRenderer>(l => { l.Width = 0.3f; l.Color = Color.Green; });
            // The line runs from x = 0 to 3, so the probe at x = 1.5 reads its middle, away from
            // the ends.
            line.SetPositions([new Vector3(0f, -1.5f, 6f), new Vector3(3f, -1.5f, 6f)]);
            SceneObject sparks = runtime.CreateObject("sparks");
            sparks.Transform.Position = new Vector3(1.5f, 1.5f, 6f);
            // A single spark that does not move by its start speed, keeps its size and colour, and
            // lives for ten seconds, so that its pixel is predictable. Additive is off, so the
            // spark is not added to what lies behind it.
            sparks.AddComponent<ParticleEffect>(p =>
            {
                p.Burst = 1;
                p.EmissionRate = 0f;
                p.StartSpeed = 0f;
                p.StartSize = 1f;
                p.EndSize = 1f;
                p.StartColor = p.EndColor = Color.White;
                p.Additive = false;
                p.Lifetime = 10f;
            });
        });

        // Half blue over red gives half of each: 0.5 · 255 ≈ 128. This expects blending in display
        // values; mixing in linear light would show about 188.
        Assert.True(IsRoughly(picture.At(camera!.WorldToScreenPoint(new Vector3(-2f, 0f, 5f))), (128, 0, 128), 3));
        Assert.Equal((0, 255, 0), picture.At(camera.WorldToScreenPoint(new Vector3(1.5f, -1.5f, 6f))));
        Assert.True(IsRoughly(picture.At(camera.WorldToScreenPoint(new Vector3(1.5f, 1.5f, 6f))), (255, 255, 255), 20));
    }
}
