using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class ShadowTests
{
    private static void SunlitFloor(Engine.Core.Runtime runtime, Vector3 sunEuler, float size = 120f)
    {
        runtime.Rendering.Settings.AmbientColor = new Color(0.15f, 0.15f, 0.15f);
        SceneKit.Solid(runtime, MeshShapes.Plane(size, size), new Material(Color.White), Vector3.Zero);
        SceneKit.Light(runtime, LightKind.Directional, Vector3.Zero, sunEuler, l => l.Shadows = true);
    }

    [SkippableFact]
    public void The_floor_in_a_wall_s_shadow_stays_dark_right_up_to_the_wall_s_foot()
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            // The sun shines over the wall from its far side: its near face and the floor before it are in shade.
            SunlitFloor(runtime, new Vector3(50f, 180f, 0f));
            SceneKit.Solid(runtime, MeshShapes.Box(new Vector3(8f, 3f, 0.4f)), new Material(Color.White), new Vector3(0f, 1.5f, 6f));
            camera = SceneKit.Camera(runtime, new Vector3(0f, 3f, -1f), new Vector3(30f, 0f, 0f));
        });
        Assert.True(Picture.Brightness(picture.At(camera!.WorldToScreenPoint(new Vector3(0f, 0f, 1.5f)))) > 500, "beyond the shadow the floor is lit");
        Assert.True(Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(0f, 0f, 4.5f)))) < 250, "the shadow");
        for (float x = -3f; x <= 3f; x += 0.25f)
        {
            // A centimetre or a few from the wall's face, where light once leaked in under it.
            foreach (float gap in new[] { 0.01f, 0.02f, 0.05f })
            {
                int b = Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(x, 0f, 5.8f - gap))));
                Assert.True(b < 250, $"lit at x {x}, {gap} m from the wall: {b}");
            }
        }
    }

    [SkippableFact]
    public void Looking_down_from_inside_a_figure_its_shadow_on_the_floor_is_whole()
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            SunlitFloor(runtime, new Vector3(55f, 30f, 0f));
            // A first-person figure: the camera at its eyes, the body round it (seen from inside, so not drawn).
            SceneKit.Solid(runtime, MeshShapes.Capsule(0.5f, 2f), new Material(Color.White), new Vector3(0f, 1f, 0f));
            camera = SceneKit.Camera(runtime, new Vector3(0f, 1.5f, 0f), new Vector3(89f, 0f, 0f), configure: c => c.NearClip = 0.05f);
        });
        // The sun comes from behind-left: the shadow starts under the feet and runs ahead-right.
        Vector3 away = Vector3.Normalize(new Vector3(MathF.Sin(30f * Angles.DegToRad), 0f, MathF.Cos(30f * Angles.DegToRad)));
        for (float d = 0f; d <= 0.8f; d += 0.1f)
        {
            int b = Picture.Brightness(picture.At(camera!.WorldToScreenPoint(away * d)));
            Assert.True(b < 250, $"lit {d} m along the shadow: {b}");
        }
        Vector3 side = new(away.Z, 0f, -away.X);
        Assert.True(Picture.Brightness(picture.At(camera!.WorldToScreenPoint(side))) > 500, "beside the shadow the floor is lit");
    }

    [SkippableFact]
    public void A_thin_pole_casts_a_crisp_shadow_near_the_camera_and_a_far_one_still_casts_one()
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            runtime.Application.Quality.SetLevel(3);
            // The sun from behind the camera, a little from the left: each pole's shadow runs away and to the right.
            SunlitFloor(runtime, new Vector3(45f, 20f, 0f));
            SceneKit.Solid(runtime, MeshShapes.Box(new Vector3(0.08f, 1.5f, 0.08f)), new Material(Color.White), new Vector3(-0.6f, 0.75f, 3f));
            SceneKit.Solid(runtime, MeshShapes.Box(new Vector3(1f, 6f, 1f)), new Material(Color.White), new Vector3(-4f, 3f, 45f));
            camera = SceneKit.Camera(runtime, new Vector3(0f, 1.6f, 0f), new Vector3(12f, 0f, 0f), configure: c => c.FarClip = 200f);
        }, width: 640, height: 480);
        // Along the near pole's 8 cm shadow, 60 cm from its foot: dark in the middle, lit 15 cm to either side.
        Vector3 along = new(MathF.Sin(20f * Angles.DegToRad), 0f, MathF.Cos(20f * Angles.DegToRad)), across = new(along.Z, 0f, -along.X);
        Vector3 middle = new Vector3(-0.6f, 0f, 3f) + along * 0.6f;
        int inShadow = Picture.Brightness(picture.At(camera!.WorldToScreenPoint(middle)));
        int left = Picture.Brightness(picture.At(camera.WorldToScreenPoint(middle - across * 0.15f)));
        int right = Picture.Brightness(picture.At(camera.WorldToScreenPoint(middle + across * 0.15f)));
        Assert.True(inShadow < left - 250 && inShadow < right - 250, $"near pole: {left} {inShadow} {right}");
        // 45 m away, the far pole's shadow still darkens the floor behind it, where the pole does not hide it.
        Vector3 farMiddle = new Vector3(-4f, 0f, 45f) + along * 3f;
        int far = Picture.Brightness(picture.At(camera.WorldToScreenPoint(farMiddle)));
        int farLit = Picture.Brightness(picture.At(camera.WorldToScreenPoint(farMiddle + across * 2f)));
        Assert.True(far < farLit - 150, $"far pole: lit {farLit}, shadow {far}");
    }
}
