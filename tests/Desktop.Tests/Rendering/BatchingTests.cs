/*
 * Checks that merging still meshes into batches saves draws without altering the picture. A scene
 * is rendered for more frames than the settling period, so that merging has taken place, and then
 * pixels and the renderer's counters are read. One test compares merged with unmerged drawing, one
 * alters a merged renderer late in the run, and one counts and probes many lamps. The scene
 * callback fills captured variables such as the camera, which is why they are read only after the
 * render call.
 */
using Desktop.Rendering;
using Engine.Mathematics;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so these tests take
/// turns with the others that draw.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BatchingTests
{
    // Past the frames a renderer must stay put before it is merged.
    private const int Settled = StaticBatches.SettleFrames + 4;

    // In the middle of one of the world's cells, so that each material merges into one batch.
    private static readonly Vector3 At = new(StaticBatches.CellSize * 0.5f, 0f, StaticBatches.CellSize * 0.5f);

    // Turned, stretched, mirrored and world-mapped boxes, a double-sided quad seen from behind, under a
    // sun and two lamps: what merging must not change.
    private static void Yard(Runtime runtime)
    {
        runtime.Rendering.Settings.AmbientColor = new Color(0.25f, 0.25f, 0.25f);
        SceneKit.Camera(runtime, At + new Vector3(0f, 9f, -7f), new Vector3(50f, 0f, 0f));
        var stone = new Material(new Color(0.8f, 0.75f, 0.7f)) { Texture = Texture.Checker(4, 8, Color.White, Color.Gray), WorldMapped = true };
        var paint = new Material(new Color(0.3f, 0.6f, 0.9f)) { Smoothness = 0.7f };
        var sheet = new Material(new Color(0.9f, 0.4f, 0.2f)) { DoubleSided = true };
        SceneKit.Solid(runtime, MeshShapes.Plane(20f, 20f), stone, At);
        SceneKit.Solid(runtime, MeshShapes.Box(new Vector3(1f, 2f, 3f)), stone, At + new Vector3(-3f, 1f, 1f), new Vector3(0f, 30f, 0f));
        SceneKit.Solid(runtime, MeshShapes.Sphere(0.8f), paint, At + new Vector3(0f, 0.8f, 0f));
        MeshRenderer mirrored = SceneKit.Solid(runtime, MeshShapes.Cone(0.7f, 1.5f), paint, At + new Vector3(2.5f, 0.75f, -1f), new Vector3(0f, 0f, 20f));
        // A negative scale on one axis reverses the winding of the triangles, so a merge that only
        // moved the vertices would show this cone inside out.
        mirrored.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // Unturned, a quad shows its front to a camera looking along +Z; the half turn presents
        // its back, which shows because the material is double-sided.
        SceneKit.Solid(runtime, MeshShapes.Quad(2f, 2f), sheet, At + new Vector3(2f, 1.5f, 3f), new Vector3(0f, 180f, 0f));
        SceneKit.Light(runtime, LightKind.Directional, Vector3.Zero, new Vector3(50f, 30f, 0f), l => l.Shadows = true);
        SceneKit.Light(runtime, LightKind.Point, At + new Vector3(-2f, 1.5f, -2f), Vector3.Zero, l => { l.Color = new Color(1f, 0.3f, 0.2f); l.Range = 5f; });
        SceneKit.Light(runtime, LightKind.Spot, At + new Vector3(2f, 4f, 0f), new Vector3(90f, 0f, 0f), l => { l.Range = 8f; l.SpotAngle = 50f; });
    }

    [SkippableFact]
    public void Merged_meshes_look_as_the_same_meshes_drawn_one_by_one()
    {
        var merged = new SceneRenderer();
        Picture batched = Picture.Render(Yard, frames: Settled, renderer: merged);
        // Same scene and frame count, with merging switched off: this is the reference picture.
        Picture loose = Picture.Render(Yard, frames: Settled, renderer: new SceneRenderer { MergeStaticMeshes = false });

        // Yard makes five solids from three materials: two of stone, two of paint and one of
        // sheet. Fully merged, that is five batched meshes in at most three draws; without this
        // check the comparison could pass with nothing merged.
        Assert.Equal(5, merged.BatchedMeshes);
        Assert.True(merged.DrawnMeshes <= 3, $"{merged.DrawnMeshes} draws");
        int differing = 0;
        for (int y = 0; y < batched.Height; y++)
            for (int x = 0; x < batched.Width; x++)
            {
                (int r, int g, int b) = batched.At(x, y);
                (int r2, int g2, int b2) = loose.At(x, y);
                // The three channel differences are summed: 4 in each channel gives 12 and still
                // passes, 5 in each gives 15 and counts.
                if (Math.Abs(r - r2) + Math.Abs(g - g2) + Math.Abs(b - b2) > 12) differing++;
            }
        // Only the odd edge pixel may round differently.
        Assert.True(differing < batched.Width * batched.Height / 500, $"{differing} pixels differ");
    }

    public static TheoryData<string> Changes => ["moved", "disabled", "recoloured"];

    [SkippableTheory]
    [MemberData(nameof(Changes))]
    public void A_merged_renderer_that_changes_shows_the_change_at_once(string change)
    {
        MeshRenderer? box = null;
        Camera? camera = null;
        var renderer = new SceneRenderer();
        // The change comes once the box has had time to merge, and the run is only two frames
        // longer than Settled. A batch that kept the old geometry until another settling period
        // had passed would still show it in the picture.
        Picture picture = Picture.Render(runtime =>
        {
            runtime.Rendering.Settings.AmbientColor = Color.White;
            camera = SceneKit.Camera(runtime, new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f));
            var grey = new Material(Color.Gray) { Unlit = true };
            SceneKit.Solid(runtime, MeshShapes.Plane(20f, 20f), grey, Vector3.Zero);
            // The box stands on the floor with its top at y = 1.5, the height at which both places
            // are probed below.
            box = SceneKit.Solid(runtime, MeshShapes.Box(1.5f), new Material(Color.Red) { Unlit = true }, new Vector3(-2f, 0.75f, 0f));
        }, frames: Settled + 2, renderer: renderer, beforeFrame: (_, frame) =>
        {
            if (frame != Settled) return;
            switch (change)
            {
                case "moved": box!.Transform.Position = new Vector3(2f, 0.75f, 0f); break;
                case "disabled": box!.Enabled = false; break;
                default: box!.Material = new Material(Color.Blue) { Unlit = true }; break;
            }
        });
        (int r, int g, int b) left = picture.At(camera!.WorldToScreenPoint(new Vector3(-2f, 1.5f, 0f)));
        (int r, int g, int b) right = picture.At(camera.WorldToScreenPoint(new Vector3(2f, 1.5f, 0f)));
        // Grey means channels within 8 of each other, which the floor meets and the pure red or
        // blue of the box does not.
        bool grey((int r, int g, int b) c) => Math.Abs(c.r - c.g) < 8 && Math.Abs(c.g - c.b) < 8;
        switch (change)
        {
            // Both ends matter: the old place must show floor again, and the new place must show
            // the box.
            case "moved":
                Assert.True(grey(left), $"left {left}");
                Assert.True(right.r > 200 && right.g < 40, $"right {right}");
                break;
            case "disabled":
                Assert.True(grey(left), $"left {left}");
                break;
            // Stands for "recoloured", matching the default branch that swaps the material above.
            default:
                Assert.True(left.b > 200 && left.r < 40, $"left {left}");
                break;
        }
        // The floor stayed merged all along.
        Assert.True(renderer.BatchedMeshes >= 1);
    }

    [SkippableFact]
    public void Every_lamp_lights_what_it_reaches_however_many_lamps_the_scene_has()
    {
        // Sixty-four lamps in a long row: each lights the floor under it, the farthest from the camera too.
        Camera? camera = null;
        // Renderer counters are read after the run, so the instance is kept here instead of being
        // left to Picture.Render.
        var renderer = new SceneRenderer();
        Picture picture = Picture.Render(runtime =>
        {
            SceneKit.Dark(runtime);
            camera = SceneKit.Camera(runtime, new Vector3(0f, 55f, 0f), new Vector3(90f, 0f, 0f), configure: c => c.FarClip = 100f);
            // Eight strips, each 8 wide and centred from x = -28 to 28, cover -32 to 32. Each lies
            // under one column of eight lamps, whose range of 3 stays inside the strip's half
            // width of 4.
            for (int x = 0; x < 8; x++)
                SceneKit.Solid(runtime, MeshShapes.Plane(8f, 64f), new Material(Color.White), new Vector3(-28f + x * 8f, 0f, 0f));
            // The lamps form an 8 by 8 grid, 8 m apart. Integer division picks the row: i = 10
            // gives x = -28 + 2 · 8 = -12 and z = -28 + 1 · 8 = -20.
            for (int i = 0; i < 64; i++)
                SceneKit.Light(runtime, LightKind.Point, new Vector3(-28f + i % 8 * 8f, 1f, -28f + i / 8 * 8f), Vector3.Zero, l =>
                {
                    l.Range = 3f;
                    l.Intensity = 2f;
                });
        }, frames: Settled, width: 320, height: 320, renderer: renderer);

        Assert.Equal(64, renderer.LightsUsed);
        int darkest = int.MaxValue;
        for (int i = 0; i < 64; i++)
        {
            var under = new Vector3(-28f + i % 8 * 8f, 0f, -28f + i / 8 * 8f);
            // Keeping the minimum means a single unlit lamp fails the test; an average would hide
            // it.
            darkest = Math.Min(darkest, Picture.Brightness(picture.At(camera!.WorldToScreenPoint(under))));
        }
        // The middle of four lamps, about 5.7 m from each along the floor and so beyond their
        // range of 3. It proves that the lamps light separate pools and not the whole floor.
        int between = Picture.Brightness(picture.At(camera!.WorldToScreenPoint(new Vector3(-24f, 0f, -24f))));
        Assert.True(darkest > 300, $"the dimmest lamp's floor {darkest}");
        Assert.True(between < 10, $"between lamps {between}");
    }
}
