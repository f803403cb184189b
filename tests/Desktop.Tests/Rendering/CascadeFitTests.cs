/*
 * Checks the arithmetic that fits a shadow square round a stretch of the view, without drawing
 * anything. The Fit helper fixes the lens and the sun, so the tests vary only the eye, the turn
 * and the stretch. They look for a square that keeps its size and moves by whole texels, since
 * shadow edges would otherwise shimmer as the camera moves, and for splits that give near ground
 * finer texels.
 */
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class CascadeFitTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    /// <summary>
    /// Turns the angles into a view direction and passes the tangent of half the vertical field of
    /// view: 37.5° stands for a 75° lens. The aspect is 16 : 9, and distances are in metres along
    /// the view.
    /// </summary>
    private static Cascade Fit(Vector3 eye, float yawDegrees, float pitchDegrees, float from = 0.05f, float to = 8f)
    {
        Quaternion turn = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, pitchDegrees * MathF.PI / 180f, 0f);
        return CascadeFit.Fit(eye, Vector3.Transform(Vector3.UnitZ, turn), MathF.Tan(37.5f * MathF.PI / 180f), 16f / 9f, from, to, Sun, 1024);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(37f, 12f)]
    [InlineData(181f, -60f)]
    public void Turning_the_camera_changes_neither_the_texel_size_nor_the_grid_the_texels_sit_on(float yaw, float pitch)
    {
        // Uneven coordinates, so that the centre does not fall on the grid merely because the eye
        // is at the origin.
        var eye = new Vector3(3.3f, 1.5f, -7.1f);
        Cascade level = Fit(eye, 0f, 0f), turned = Fit(eye, yaw, pitch);
        // The square wraps a sphere round the view's stretch: its size does not depend on where the view points.
        Assert.Equal(level.TexelSize, turned.TexelSize);
        // Exact equality is intended: even a tiny change in size would shift the grid across the
        // whole square.
        Assert.Equal(level.HalfSize, turned.HalfSize);
        // Its corner moves by whole texels, so every texel covers the same ground as before.
        float dx = (turned.Centre.X - level.Centre.X) / level.TexelSize, dy = (turned.Centre.Y - level.Centre.Y) / level.TexelSize;
        // Compared to two decimals: a shift of 3.001 texels counts as whole, 3.3 fails.
        Assert.Equal(MathF.Round(dx), dx, 2);
        Assert.Equal(MathF.Round(dy), dy, 2);
    }

    [Fact]
    public void Walking_moves_the_square_by_whole_texels_and_keeps_the_view_s_stretch_inside_it()
    {
        Cascade start = Fit(Vector3.Zero, 20f, 10f);
        // Eleven uneven steps, from 0.013 to about 1.38 m, so the eye stops at varied places
        // between texel borders.
        for (float step = 0.013f; step < 1.5f; step += 0.137f)
        {
            var eye = new Vector3(step, 0.02f * step, -0.7f * step);
            Cascade walked = Fit(eye, 20f, 10f);
            float dx = (walked.Centre.X - start.Centre.X) / start.TexelSize;
            Assert.Equal(MathF.Round(dx), dx, 2);
            // The far corners of the stretch (8 m ahead, the view's corners) stay inside the square.
            Quaternion turn = Quaternion.CreateFromYawPitchRoll(20f * MathF.PI / 180f, 10f * MathF.PI / 180f, 0f);
            float tan = MathF.Tan(37.5f * MathF.PI / 180f);
            foreach (var (sx, sy) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
            {
                // A corner in view space, scaled to the 8 m that Fit uses as its default end, then
                // turned and moved with the eye exactly as Fit does it.
                Vector3 corner = eye + Vector3.Transform(new Vector3(sx * tan * 16f / 9f, sy * tan, 1f) * 8f, turn);
                Vector3 light = walked.ToLight(corner);
                Assert.InRange(light.X - walked.Centre.X, -walked.HalfSize, walked.HalfSize);
                Assert.InRange(light.Y - walked.Centre.Y, -walked.HalfSize, walked.HalfSize);
            }
        }
    }

    [Fact]
    public void Nearer_cascades_are_shorter_so_texels_near_the_camera_are_small_and_the_last_reaches_the_distance()
    {
        Span<float> ends = stackalloc float[3];
        CascadeFit.Splits(3, 0.05f, 60f, ends);
        Assert.True(ends[0] < ends[1] && ends[1] < ends[2]);
        Assert.Equal(60f, ends[2]);
        // Bounds the kind of split: three even parts would end the first at about 20 m, and a
        // purely logarithmic one at 0.05 · 1200^(1/3) ≈ 0.5 m.
        Assert.InRange(ends[0], 4f, 12f);
        float nearTexel = Fit(Vector3.Zero, 0f, 0f, 0.05f, ends[0]).TexelSize;
        // The last cascade covers only from the second end to 60 m, not the whole view.
        float farTexel = Fit(Vector3.Zero, 0f, 0f, ends[1], ends[2]).TexelSize;
        Assert.True(nearTexel < 0.03f, $"{nearTexel} m a texel near the camera");
        Assert.True(farTexel > 4f * nearTexel);
    }
}
