namespace Engine.Rendering.Painting;

/// <summary>
/// Smooth random patterns for pictures that repeat: every pattern wraps at whole texture coordinates,
/// so a texture made from it tiles without seams. The same seed gives the same pattern on every run.
/// Coordinates are texture units (0 to 1 across the picture); <c>cells</c> is how many features fit across.
/// </summary>
public readonly struct TilingNoise(int seed)
{
    private readonly uint _seed = (uint)seed * 0x9E3779B9u + 0x7F4A7C15u;

    // Eight evenly spread unit directions for the lattice gradients.
    private static readonly (float X, float Y)[] Gradients =
    [
        (1f, 0f), (0.70710677f, 0.70710677f), (0f, 1f), (-0.70710677f, 0.70710677f),
        (-1f, 0f), (-0.70710677f, -0.70710677f), (0f, -1f), (0.70710677f, -0.70710677f),
    ];

    /// <summary>A number in [0, 1) fixed for each whole lattice point (for one value per tile, plank or cell).</summary>
    public float Random(int x, int y) => (Hash(x, y) >> 8) * (1f / 16777216f);

    /// <summary>Gradient noise in about [−1, 1], smooth, with <paramref name="cells"/> bumps across.</summary>
    public float Sample(float u, float v, int cells) => Sample(u, v, cells, cells);

    /// <summary>Gradient noise with different numbers of bumps along u and v: streaks, grain, brushing.</summary>
    public float Sample(float u, float v, int cellsU, int cellsV)
    {
        cellsU = Math.Max(1, cellsU);
        cellsV = Math.Max(1, cellsV);
        float x = u * cellsU, y = v * cellsV;
        float fx0 = MathF.Floor(x), fy0 = MathF.Floor(y);
        float fx = x - fx0, fy = y - fy0;
        int x0 = Wrap((int)fx0, cellsU), y0 = Wrap((int)fy0, cellsV);
        int x1 = Wrap(x0 + 1, cellsU), y1 = Wrap(y0 + 1, cellsV);
        float a = Corner(x0, y0, fx, fy), b = Corner(x1, y0, fx - 1f, fy);
        float c = Corner(x0, y1, fx, fy - 1f), d = Corner(x1, y1, fx - 1f, fy - 1f);
        float sx = Fade(fx), sy = Fade(fy);
        float bottom = a + (b - a) * sx, top = c + (d - c) * sx;
        // Two-dimensional gradient noise stays within ±√½; scaled to about ±1.
        return (bottom + (top - bottom) * sy) * 1.4142135f;
    }

    /// <summary>Octaves of <see cref="Sample(float, float, int)"/>, each twice as fine and <paramref name="roughness"/> as strong, in about [−1, 1].</summary>
    public float Fractal(float u, float v, int cells, int octaves = 4, float roughness = 0.5f)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += new TilingNoise((int)(_seed + (uint)i * 101u)).Sample(u, v, cells << i) * weight;
            total += weight;
            weight *= roughness;
        }
        return sum / total;
    }

    /// <summary>
    /// Scattered points, one in each of <paramref name="cells"/> × <paramref name="cells"/> squares: the
    /// distance to the nearest (in cell widths, 0 at a point) and that point's own random number.
    /// </summary>
    public (float Distance, float Id) Cells(float u, float v, int cells)
    {
        cells = Math.Max(1, cells);
        float x = u * cells, y = v * cells;
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float best = float.MaxValue, id = 0f;
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                int gx = cx + i, gy = cy + j;
                int wx = Wrap(gx, cells), wy = Wrap(gy, cells);
                float px = gx + Random(wx, wy * 7 + 3), py = gy + Random(wx * 13 + 5, wy);
                float d = (px - x) * (px - x) + (py - y) * (py - y);
                if (d < best)
                {
                    best = d;
                    id = Random(wx + 17, wy + 29);
                }
            }
        return (MathF.Sqrt(best), id);
    }

    private float Corner(int x, int y, float dx, float dy)
    {
        (float gx, float gy) = Gradients[Hash(x, y) & 7];
        return gx * dx + gy * dy;
    }

    private uint Hash(int x, int y)
    {
        uint h = _seed ^ ((uint)x * 0x85EBCA6Bu) ^ ((uint)y * 0xC2B2AE35u);
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    // 6t^5 − 15t^4 + 10t^3: flat at both ends, so neighbouring cells meet smoothly.
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
