using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Engine.Tests.Rendering;

public class PaintingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(32)]
    public void Noise_wraps_at_the_picture_s_edges_so_textures_tile_without_seams(int cells)
    {
        var noise = new TilingNoise(3);
        for (float t = 0.013f; t < 1f; t += 0.071f)
        {
            Assert.Equal(noise.Sample(0f, t, cells), noise.Sample(1f, t, cells), 4);
            Assert.Equal(noise.Sample(t, 0f, cells), noise.Sample(t, 1f, cells), 4);
            Assert.Equal(noise.Sample(0f, t, cells, 2 * cells), noise.Sample(1f, t, cells, 2 * cells), 4);
            Assert.Equal(noise.Fractal(t, 0f, cells), noise.Fractal(t, 1f, cells), 4);
            (float distance, float id) left = noise.Cells(0f, t, cells), right = noise.Cells(1f, t, cells);
            Assert.Equal(left.distance, right.distance, 4);
            Assert.Equal(left.id, right.id);
        }
    }

    [Fact]
    public void Noise_is_smooth_within_about_plus_minus_one_and_the_same_for_the_same_seed()
    {
        TilingNoise a = new(7), same = new(7), other = new(8);
        float lowest = 0f, highest = 0f, largestStep = 0f, previous = a.Sample(0f, 0.3f, 8);
        int differs = 0;
        for (int i = 1; i <= 2000; i++)
        {
            float u = i / 2000f, value = a.Sample(u, 0.3f, 8);
            (lowest, highest) = (MathF.Min(lowest, value), MathF.Max(highest, value));
            largestStep = MathF.Max(largestStep, MathF.Abs(value - previous));
            previous = value;
            Assert.Equal(value, same.Sample(u, 0.3f, 8));
            if (MathF.Abs(value - other.Sample(u, 0.3f, 8)) > 0.05f) differs++;
        }
        Assert.InRange(lowest, -1.05f, -0.3f);
        Assert.InRange(highest, 0.3f, 1.05f);
        // 2000 steps over 8 cells: a smooth pattern changes little from one to the next.
        Assert.True(largestStep < 0.03f, $"step {largestStep}");
        Assert.True(differs > 1000, "another seed gives another pattern");
    }

    [Fact]
    public void A_painted_picture_has_its_top_row_where_v_is_highest()
    {
        Texture picture = new PaintCanvas(4, 4).Paint((u, v) => new Texel(new Color(u, v, 0f))).ToTexture("ramp");
        Assert.Equal((4, 4), (picture.Width, picture.Height));
        // Pixel centres: u and v run over 1/8, 3/8, 5/8, 7/8.
        Assert.Equal(Color.FromBytes(32, 223, 0), picture.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(223, 32, 0), picture.GetPixel(3, 3));
    }

    [Theory]
    [InlineData(1f, 0f, -1, 0)]   // rising to the right: the surface faces left
    [InlineData(0f, 1f, 0, -1)]   // rising towards the top: it faces down the picture
    [InlineData(0f, 0f, 0, 0)]    // flat: straight out
    public void Normal_maps_lean_away_from_where_the_surface_rises(float alongU, float alongV, int signX, int signY)
    {
        // A slope that wraps around (one bump across the picture), read away from the wrap.
        Texture map = new PaintCanvas(32, 32).Paint((u, v) => new Texel(Color.Black, MathF.Sin(u * MathF.Tau) * alongU + MathF.Sin(v * MathF.Tau) * alongV))
            .ToNormalMap("bumps", 0.01f);
        // Pixel (4, 27) lies at u = v = 0.14, where the sines rise.
        Color c = map.GetPixel(4, 27);
        var n = new Vector3(c.R * 2f - 1f, c.G * 2f - 1f, c.B * 2f - 1f);
        Assert.Equal(1f, n.Length(), 1);
        Assert.True(n.Z > 0.5f);
        Assert.Equal(signX, MathF.Abs(n.X) < 0.02f ? 0 : MathF.Sign(n.X));
        Assert.Equal(signY, MathF.Abs(n.Y) < 0.02f ? 0 : MathF.Sign(n.Y));
    }

    [Theory]
    [InlineData(0f, 0f, -0.4f)]
    [InlineData(0.4f, 0.4f, 0.0414f)]
    [InlineData(0.7f, 0f, 0.3f)]
    public void A_rounded_box_is_negative_inside_and_measures_distance_outside(float x, float y, float expected) =>
        Assert.Equal(expected, Shapes.RoundedBox(x, y, 0.4f, 0.4f, 0.1f), 3);
}
