using Desktop.Rendering;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class AntialiasingTests
{
    // A white square turned 8° on black: its edges cross rows and columns at a shallow slant.
    private static (Picture Picture, SceneRenderer Renderer) SlantedEdge(int quality, bool multisample)
    {
        var renderer = new SceneRenderer { MultisampleInSoftware = multisample };
        Picture picture = Picture.Render(runtime =>
        {
            runtime.Application.Quality.SetLevel(quality);
            SceneKit.Camera(runtime, Vector3.Zero, Vector3.Zero);
            SceneKit.Solid(runtime, MeshShapes.Quad(3f, 3f), new Material(Color.White) { Unlit = true }, new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 8f));
        }, renderer: renderer);
        return (picture, renderer);
    }

    // Pixels along the square's top edge (and only there) that are neither the black nor the white.
    private static int BlendedAlongTheEdge(Picture picture)
    {
        int blended = 0;
        for (int x = 100; x < 220; x++)
            for (int y = 150; y < 215; y++)
            {
                int b = Picture.Brightness(picture.At(x, y));
                if (b > 3 * 20 && b < 3 * 235) blended++;
            }
        return blended;
    }

    [SkippableTheory]
    [InlineData(0, false, EdgeSmoothing.None)]
    [InlineData(1, false, EdgeSmoothing.None)]
    [InlineData(2, false, EdgeSmoothing.PostPass)]
    [InlineData(3, false, EdgeSmoothing.PostPass)]
    [InlineData(3, true, EdgeSmoothing.Multisampling)]
    [InlineData(5, true, EdgeSmoothing.Multisampling)]
    public void Slanted_edges_are_smoothed_from_quality_2_by_whatever_the_card_offers(int quality, bool multisample, EdgeSmoothing expected)
    {
        (Picture picture, SceneRenderer renderer) = SlantedEdge(quality, multisample);
        Assert.Equal(expected, renderer.Smoothing);
        int blended = BlendedAlongTheEdge(picture);
        // The edge runs about 120 pixels across the window: a smoothed one blends most of the pixels it crosses.
        if (expected == EdgeSmoothing.None) Assert.True(blended < 4, $"{blended} blended pixels");
        else Assert.True(blended > 60, $"{blended} blended pixels");
        // Away from the edge both sides keep their colours.
        Assert.Equal((255, 255, 255), picture.At(160f, 120f));
        Assert.Equal((0, 0, 0), picture.At(10f, 230f));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("SwiftShader Device (Subzero)", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    public void Cards_emulated_on_the_processor_are_told_apart_by_name(string name, bool software) =>
        Assert.Equal(software, SceneRenderer.IsSoftwareRenderer(name));
}
