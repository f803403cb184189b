/*
 * Checks how textures lie on a quad and what the quality level switches on, by rendering a scene
 * and reading pixels at projected points. Tiny unsmoothed textures make the orientation readable
 * as plain red or green. The quality test sets its level first in the scene callback, then derives
 * two results from one picture: whether the pillar casts a shadow and whether a distant box is
 * drawn.
 */
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class MaterialAndQualityTests
{
    [SkippableTheory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.5f, 0f, false)]
    public void Textures_sit_upright_and_their_offset_scrolls_them(float offsetX, float offsetY, bool redOnTheLeft)
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            camera = SceneKit.Camera(runtime, Vector3.Zero, Vector3.Zero);
            // Four bytes a pixel, red first and then green, so the left half is red. An offset of
            // 0.5 is one of the two pixels: the halves swap, provided the texture repeats past its
            // edge.
            Texture across = Texture.FromPixels(2, 1, [255, 0, 0, 255, 0, 255, 0, 255])!;
            // Without smoothing the two pixels do not blend into each other, so the colours can be
            // compared exactly.
            across.Smooth = false;
            Texture upright = Texture.FromPixels(1, 2, [255, 0, 0, 255, 0, 255, 0, 255])!;
            upright.Smooth = false;
            SceneKit.Solid(runtime, MeshShapes.Quad(2f, 2f), new Material { Texture = across, Unlit = true, TextureOffset = new Vector2(offsetX, offsetY) },
                new Vector3(-1.2f, 0f, 5f));
            SceneKit.Solid(runtime, MeshShapes.Quad(2f, 2f), new Material { Texture = upright, Unlit = true }, new Vector3(1.2f, 0f, 5f));
        });
        (int, int, int) red = (255, 0, 0), green = (0, 255, 0);
        // The quad spans x = -2.2 to -0.2; -1.7 and -0.7 are the middles of its halves, far from
        // the border between the colours.
        Assert.Equal(redOnTheLeft ? red : green, picture.At(camera!.WorldToScreenPoint(new Vector3(-1.7f, 0f, 5f))));
        Assert.Equal(redOnTheLeft ? green : red, picture.At(camera.WorldToScreenPoint(new Vector3(-0.7f, 0f, 5f))));
        // The picture's top row shows at the top of the quad.
        Assert.Equal(red, picture.At(camera.WorldToScreenPoint(new Vector3(1.2f, 0.5f, 5f))));
        Assert.Equal(green, picture.At(camera.WorldToScreenPoint(new Vector3(1.2f, -0.5f, 5f))));
    }

    [SkippableTheory]
    [InlineData(0, false, false)]
    [InlineData(3, true, true)]
    [InlineData(5, true, true)]
    public void The_quality_level_decides_shadows_and_how_far_meshes_are_drawn(int level, bool shadows, bool farBoxShows)
    {
        Camera? camera = null;
        Picture picture = Picture.Render(runtime =>
        {
            runtime.Application.Quality.SetLevel(level);
            runtime.Rendering.Settings.AmbientColor = new Color(0.1f, 0.1f, 0.1f);
            // The far clip of 500 lies well beyond the distant box, so the camera itself does not
            // cut it off and the quality level decides.
            camera = SceneKit.Camera(runtime, new Vector3(0f, 6f, -6f), new Vector3(30f, 0f, 0f), configure: c => c.FarClip = 500f);
            SceneKit.Solid(runtime, MeshShapes.Plane(16f, 16f), new Material(Color.White), Vector3.Zero);
            SceneKit.Solid(runtime, MeshShapes.Box(new Vector3(1f, 3f, 1f)), new Material(Color.White), new Vector3(0f, 1.5f, 0f));
            // The light travels toward +X and down at 45°, so the 3 m pillar shades the floor from
            // x = 0.5 to about 3.5. The probe at 1.6 falls in that strip, its mirror at -1.6 in
            // the sun.
            SceneKit.Light(runtime, LightKind.Directional, Vector3.Zero, new Vector3(45f, 90f, 0f), l => l.Shadows = true);
            // 120 m away near the top of the picture: beyond the lowest level's draw distance, within the others'.
            SceneKit.Solid(runtime, MeshShapes.Box(10f), new Material(Color.Red) { Unlit = true },
                camera.ViewportPointToRay(new Vector2(0.5f, 0.85f)).GetPoint(125f));
        });
        int shade = Picture.Brightness(picture.At(camera!.WorldToScreenPoint(new Vector3(1.6f, 0f, 0f))));
        int lit = Picture.Brightness(picture.At(camera.WorldToScreenPoint(new Vector3(-1.6f, 0f, 0f))));
        // With shadows, the shaded side must be darker than half the lit one; without them the
        // comparison must come out false, so both outcomes are checked.
        Assert.Equal(shadows, shade < lit / 2);
        // Reads the same viewport point through which the ray placed the box, so the pixel is red
        // exactly when the box was drawn.
        Assert.Equal(farBoxShows, picture.At(picture.Width * 0.5f, picture.Height * 0.85f) == (255, 0, 0));
    }
}
