/*
 * Checks the drawn sky, sun disc, fog, two-coloured ambient light and dithering by reading single
 * pixels of rendered pictures. Most tests go through Sky, which renders one view and returns the
 * camera with the picture, so that a world direction can be projected to the pixel that shows it.
 * The colours differ in their balance of red and blue, which lets loose thresholds tell one part
 * of the sky from another.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not open a window
/// while another class of the collection has one.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SkyAndAmbientTests
{
    /// <summary>
    /// Blue minus red sets the three apart: 0.7 at the zenith, 0 at the horizon and -0.2 on the
    /// ground.
    /// </summary>
    private static readonly Color Zenith = new(0.1f, 0.2f, 0.8f), Horizon = new(0.9f, 0.9f, 0.9f), Ground = new(0.3f, 0.2f, 0.1f);

    private static (Picture Picture, Camera Camera) Sky(float pitch, Action<RenderSettings>? configure = null)
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            RenderSettings look = runtime.Rendering.Settings;
            look.SetSky(Zenith, Horizon, Ground);
            // Called after the sky is set and before the first frame, so a test can replace the
            // colours, add fog or hide the sun.
            configure?.Invoke(look);
            camera = SceneKit.Camera(runtime, Vector3.Zero, new Vector3(pitch, 0f, 0f), configure: c => c.Clear = CameraClear.Sky);
            // The sun shines from straight ahead, 20° up.
            SceneKit.Light(runtime, LightKind.Directional, Vector3.Zero, new Vector3(20f, 180f, 0f));
        });
        return (picture, camera!);
    }

    /// <summary>
    /// Greys give 0 however bright they are; warm colours come out negative.
    /// </summary>
    private static float Blueness((int R, int G, int B) c) => (c.B - c.R) / 255f;

    [SkippableFact]
    public void The_sky_is_fixed_to_the_world_so_its_horizon_moves_with_the_view()
    {
        (Picture level, Camera levelCamera) = Sky(0f);
        (Picture up, Camera upCamera) = Sky(-70f);
        // Looking level the horizon crosses the middle of the picture, ground colour below, sky above.
        (int R, int G, int B) horizon = level.At(levelCamera.WorldToScreenPoint(new Vector3(-40f, 0f, 100f)));
        Assert.True(Blueness(horizon) < 0.1f, $"horizon {horizon}");
        (int R, int G, int B) below = level.At(levelCamera.WorldToScreenPoint(new Vector3(-40f, -50f, 100f)));
        // The ground colour is about 76 red and 25 blue. The cap of 120 keeps out the pale
        // horizon, whose red is near 230.
        Assert.True(below.R > below.B && below.R < 120, $"below the horizon {below}");
        // Looking up 70°, the bottom of the picture is 40° up: blue sky, no horizon band.
        (int R, int G, int B) bottom = up.At(160f, 2f);
        // A sky pinned to the screen would still show the ground colour here, as the level picture
        // does, and fail.
        Assert.True(Blueness(bottom) > 0.25f, $"bottom of the picture looking up {bottom}");
        // Straight up is the zenith's colour, wherever it lands in the picture.
        (int R, int G, int B) zenith = up.At(upCamera.WorldToScreenPoint(new Vector3(0f, 100f, 0.01f)));
        Assert.True(Blueness(zenith) > 0.45f, $"zenith {zenith}");
    }

    [SkippableFact]
    public void The_sun_s_disc_shows_where_the_sun_light_comes_from_and_fog_hazes_the_horizon()
    {
        (Picture picture, Camera camera) = Sky(0f);
        // The reverse of the light's direction, as a unit vector: 20° up gives about (0, 0.34,
        // 0.94).
        Vector3 towardSun = new(0f, MathF.Sin(20f * Angles.DegToRad), MathF.Cos(20f * Angles.DegToRad));
        Assert.True(Picture.Brightness(picture.At(camera.WorldToScreenPoint(towardSun * 100f))) > 3 * 245, "the disc");
        // Turned 15° sideways at nearly the same height. It is not of unit length, which does not
        // matter, as only its direction decides the pixel.
        Vector3 aside = new(MathF.Sin(15f * Angles.DegToRad), towardSun.Y, MathF.Cos(15f * Angles.DegToRad));
        Assert.True(Picture.Brightness(picture.At(camera.WorldToScreenPoint(aside * 100f))) < 3 * 235, "15° away");

        Color fog = new(0.8f, 0.4f, 0.2f);
        (Picture foggy, Camera foggyCamera) = Sky(0f, look => { look.SetFog(fog, 0.03f); look.SunSize = 0f; });
        (int R, int G, int B) horizon = foggy.At(foggyCamera.WorldToScreenPoint(new Vector3(-40f, 0.5f, 100f)));
        // The expected numbers are the fog colour times 255: 0.8, 0.4 and 0.2 give 204, 102 and
        // 51. The point lies about a quarter of a degree above the horizon, so it tests the sky
        // and not the ground.
        Assert.True(Math.Abs(horizon.R - 204) < 14 && Math.Abs(horizon.G - 102) < 14 && Math.Abs(horizon.B - 51) < 14, $"hazed horizon {horizon}");
    }

    [SkippableFact]
    public void Faces_in_shade_take_the_sky_s_light_from_above_and_the_ground_s_from_below()
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            // The sky's light is mostly blue and the ground's mostly red, so the balance of a
            // white face shows which one reached it.
            runtime.Rendering.Settings.SetAmbient(new Color(0.2f, 0.4f, 0.9f), new Color(0.9f, 0.5f, 0.2f));
            camera = SceneKit.Camera(runtime, Vector3.Zero, Vector3.Zero);
            // No sun: facing up (below the eye), facing down (above it), and a wall facing the camera.
            SceneKit.Solid(runtime, MeshShapes.Plane(1f, 1f), new Material(Color.White), new Vector3(-1f, -1f, 5f));
            // Half a turn about X makes the same plane face downwards.
            SceneKit.Solid(runtime, MeshShapes.Plane(1f, 1f), new Material(Color.White), new Vector3(-1f, 1f, 5f), new Vector3(180f, 0f, 0f));
            SceneKit.Solid(runtime, MeshShapes.Quad(1f, 1f), new Material(Color.White), new Vector3(1f, 0f, 5f));
        });
        (int R, int G, int B) up = picture.At(camera!.WorldToScreenPoint(new Vector3(-1f, -1f, 5f)));
        (int R, int G, int B) down = picture.At(camera.WorldToScreenPoint(new Vector3(-1f, 1f, 5f)));
        (int R, int G, int B) side = picture.At(camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f)));
        Assert.True(up.B > up.R + 80, $"facing the sky {up}");
        Assert.True(down.R > down.B + 80, $"facing the ground {down}");
        // A sideways face must lie strictly between the other two in both channels; the exact mix
        // is left open.
        Assert.True(side.R > up.R && side.R < down.R && side.B < up.B && side.B > down.B, $"facing sideways {side}");
    }

    [SkippableFact]
    public void A_slow_gradient_is_dithered_into_grain_instead_of_bands()
    {
        // Sky colours a few steps apart: a column of the picture climbs slowly through them.
        (Picture picture, _) = Sky(-30f, look =>
        {
            // Blue falls from 0.36 to 0.30 between zenith and horizon, which is only about 15
            // steps of 255. Red and green stay equal throughout, so blue alone is read.
            look.SetSky(new Color(0.3f, 0.3f, 0.36f), new Color(0.3f, 0.3f, 0.3f), Color.Black);
            look.SunSize = 0f;
        });
        // A run counts repeats and not pixels: 16 equal pixels in a row give 15, the most the test
        // lets through.
        int changes = 0, longestRun = 0, run = 0;
        int previous = picture.At(40f, 20f).B;
        // Climbs one column for 199 comparisons. A plain gradient could change only about 15 times
        // on the way, far below the 40 asked for.
        for (int y = 21; y < 220; y++)
        {
            int b = picture.At(40f, y).B;
            if (b != previous) { changes++; run = 0; }
            else longestRun = Math.Max(longestRun, ++run);
            previous = b;
        }
        // Undithered, the few steps would each be one band tens of pixels tall.
        Assert.True(changes > 40, $"{changes} changes");
        Assert.True(longestRun < 16, $"a band {longestRun} pixels tall");
    }
}
