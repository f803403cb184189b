/*
 * Checks sun, spot and point lights and shadows by reading the brightness or colour of chosen
 * surface points. Each test builds a scene in the render callback, captures the camera, and
 * afterwards projects world points to find their pixels. Light points are paired with points that
 * should stay dark, because a scene lit evenly everywhere would satisfy the first kind alone.
 * Thresholds are sums of three channels, where white is 765.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class LightingTests
{
    [SkippableFact]
    public void A_face_turned_to_the_sun_is_brighter_than_one_turned_away()
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            runtime.Rendering.Settings.AmbientColor = new Color(0.2f, 0.2f, 0.2f);
            camera = SceneKit.Camera(runtime, Vector3.Zero, Vector3.Zero);
            // Turned 45°: the camera sees the box's −X face on the left and its −Z face on the right.
            SceneKit.Solid(runtime, MeshShapes.Box(2f), new Material(Color.White), new Vector3(0f, 0f, 6f), new Vector3(0f, 45f, 0f));
            // The sun shines from the left (+X travel), a little from the front.
            SceneKit.Light(runtime, LightKind.Directional, Vector3.Zero, new Vector3(0f, 80f, 0f));
        });
        int left = Picture.Brightness(picture.At(camera!.WorldToScreenPoint(new Vector3(-0.5f, 0f, 5f))));
        int right = Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(0.5f, 0f, 5f))));

        Assert.True(left > right + 200, $"lit {left}, away {right}");
        // The face away from the sun has only the ambient light: 0.2 of white.
        Assert.InRange(right, 3 * 40, 3 * 62);
    }

    [SkippableFact]
    public void A_spot_light_brightens_its_cone_and_nothing_outside_it()
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            // With the surroundings dark, whatever brightness is measured comes from the spot
            // light.
            SceneKit.Dark(runtime);
            camera = SceneKit.Camera(runtime, new Vector3(0f, 8f, 0f), new Vector3(90f, 0f, 0f));
            SceneKit.Solid(runtime, MeshShapes.Plane(20f, 20f), new Material(Color.White), Vector3.Zero);
            // From 3 m up, leaning 45° forward: the 30° cone's axis meets the floor at z = 1.5.
            SceneKit.Light(runtime, LightKind.Spot, new Vector3(0f, 3f, -1.5f), new Vector3(45f, 0f, 0f), l =>
            {
                l.SpotAngle = 30f;
                l.Range = 10f;
                l.Intensity = 3f;
            });
        });
        int centre = Picture.Brightness(picture.At(camera!.WorldToScreenPoint(new Vector3(0f, 0f, 1.5f))));
        // The axis is about 4.24 m long, so 0.4 m sideways is some 5° off it, well within the
        // cone.
        int edge = Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(0.4f, 0f, 1.5f))));
        // 2.5 m sideways is about 30° off the axis and 4.9 m from the lamp. The range of 10 would
        // reach it, so it is the cone that must keep it dark.
        int aside = Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(2.5f, 0f, 1.5f))));
        // Straight below the lamp, 3 m away but 45° off the axis.
        int behind = Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(0f, 0f, -1.5f))));

        Assert.True(centre > 200, $"centre {centre}");
        Assert.True(edge > 150, $"inside the cone {edge}");
        Assert.True(aside < 10, $"beside {aside}");
        Assert.True(behind < 10, $"behind {behind}");
    }

    [SkippableFact]
    public void A_lamp_moved_or_recoloured_between_frames_lights_the_floor_from_its_new_place_with_its_new_colour()
    {
        Camera? camera = null;
        Light? lamp = null;
        // The floor's draw keeps the same lamp from frame to frame; only the lamp's place and colour change.
        Picture picture = Picture.Render(runtime =>
        {
            SceneKit.Dark(runtime);
            camera = SceneKit.Camera(runtime, new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f));
            SceneKit.Solid(runtime, MeshShapes.Plane(30f, 30f), new Material(Color.White), Vector3.Zero);
            lamp = SceneKit.Light(runtime, LightKind.Point, new Vector3(-3f, 1f, 2f), Vector3.Zero, l =>
            {
                l.Color = new Color(1f, 0.1f, 0.1f);
                l.Range = 4f;
                l.Intensity = 2f;
            });
        }, frames: 4, beforeFrame: (_, frame) =>
        {
            // The first frames are drawn with the lamp in its old state, so data kept from them
            // would be noticed. Later calls set the same values again, which changes nothing more.
            if (frame < 2) return;
            lamp!.Transform.Position = new Vector3(3f, 1f, -2f);
            lamp.Color = new Color(0.1f, 0.1f, 1f);
        });
        (int r, int g, int b) = picture.At(camera!.WorldToScreenPoint(new Vector3(3f, 0f, -2f)));
        // Blue must outweigh the other channels fourfold: a lamp that moved but kept its red
        // colour would fail here.
        Assert.True(b > 120 && b > r * 4 && b > g * 4, $"new place ({r}, {g}, {b})");
        // The old place is about 7.3 m from the moved lamp, beyond its range of 4, so light left
        // here would mean that the old position was still in use.
        Assert.True(Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(-3f, 0f, 2f)))) < 10);
    }

    [SkippableFact]
    public void A_coloured_point_light_tints_what_is_near_and_leaves_what_is_beyond_its_range()
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            SceneKit.Dark(runtime);
            camera = SceneKit.Camera(runtime, new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f));
            SceneKit.Solid(runtime, MeshShapes.Plane(30f, 30f), new Material(Color.White), Vector3.Zero);
            SceneKit.Light(runtime, LightKind.Point, new Vector3(-3f, 1f, 2f), Vector3.Zero, l =>
            {
                l.Color = new Color(1f, 0.1f, 0.1f);
                l.Range = 4f;
                l.Intensity = 2f;
            });
        });
        (int r, int g, int b) = picture.At(camera!.WorldToScreenPoint(new Vector3(-3f, 0f, 2f)));
        // The lamp's colour has ten times as much red as green or blue; on a white floor that must
        // show as a clear red tint, not just as brightness.
        Assert.True(r > 120 && r > g * 4 && r > b * 4, $"near ({r}, {g}, {b})");
        // The lamp hangs at (-3, 1, 2) with a range of 4. This point is about 5.1 m away along Z,
        // the next about 6.1 m along X, so the limit is tested in two directions.
        Assert.True(Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(-3f, 0f, -3f)))) < 10);
        Assert.True(Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(3f, 0f, 2f)))) < 10);
    }

    [SkippableFact]
    public void Shadows_darken_the_floor_the_sun_cannot_reach()
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            runtime.Rendering.Settings.AmbientColor = new Color(0.1f, 0.1f, 0.1f);
            camera = SceneKit.Camera(runtime, new Vector3(0f, 12f, 0f), new Vector3(90f, 0f, 0f));
            SceneKit.Solid(runtime, MeshShapes.Plane(30f, 30f), new Material(Color.White), Vector3.Zero);
            // The pillar stands on the floor and is 4 m tall. At 45° its shadow is 4 m long, about
            // 2.8 m along each axis, and reaches from the corner at (1, 1) to about (3.8, 3.8).
            SceneKit.Solid(runtime, MeshShapes.Box(new Vector3(2f, 4f, 2f)), new Material(Color.White), new Vector3(0f, 2f, 0f));
            // The sun travels toward +X +Z and down at 45°: the shadow falls on that side of the pillar.
            SceneKit.Light(runtime, LightKind.Directional, Vector3.Zero, new Vector3(45f, 45f, 0f), l => l.Shadows = true);
        });
        int shadowed = Picture.Brightness(picture.At(camera!.WorldToScreenPoint(new Vector3(2.2f, 0f, 2.2f))));
        // The mirror image of the shadowed point, equally far from pillar and camera but off the
        // shadow's path.
        int sunlit = Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(2.2f, 0f, -2.2f))));

        Assert.True(sunlit > 350, $"sunlit {sunlit}");
        // Ambient light alone gives about 3 · 0.1 · 255 ≈ 77, so the limit of 100 leaves no room
        // for sunlight.
        Assert.True(shadowed < 100, $"shadowed {shadowed}");
    }
}
