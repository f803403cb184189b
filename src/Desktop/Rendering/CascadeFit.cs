using Engine.Mathematics;

namespace Desktop.Rendering;

/// <summary>
/// Where the sun's cascades go. The view is cut into stretches by depth, nearer ones shorter; each is
/// wrapped in the smallest sphere around it, whose size does not change as the camera turns, and the
/// sphere's square in the light's view is moved only by whole texels. So the map's texels stay fixed in
/// the world and shadow edges do not crawl or shimmer while the camera turns or walks.
/// </summary>
internal static class CascadeFit
{
    /// <summary>How far towards the sun casters are looked for beyond a cascade's sphere, metres.</summary>
    public const float CasterReach = 40f;

    /// <summary>Texels kept free at each side of a tile, for the filter and the normal offset.</summary>
    public const int Margin = 4;

    /// <summary>
    /// View depths where each of <paramref name="count"/> cascades ends, over <paramref name="distance"/>
    /// metres: a blend of even and geometric steps, so the nearest cascade is short and sharp.
    /// </summary>
    public static void Splits(int count, float near, float distance, Span<float> ends)
    {
        const float geometricShare = 0.75f;
        float start = MathF.Max(near, 0.5f);
        for (int i = 1; i <= count; i++)
        {
            float t = i / (float)count;
            float geometric = start * MathF.Pow(distance / start, t);
            float even = start + (distance - start) * t;
            ends[i - 1] = geometricShare * geometric + (1f - geometricShare) * even;
        }
        ends[count - 1] = distance;
    }

    /// <summary>
    /// The cascade covering view depths <paramref name="from"/> to <paramref name="to"/> of a camera at
    /// <paramref name="eye"/> looking along <paramref name="forward"/> (tan of half the vertical field of
    /// view, width over height), for a light travelling along <paramref name="sunDirection"/> and a tile
    /// of <paramref name="size"/> texels.
    /// </summary>
    public static Cascade Fit(Vector3 eye, Vector3 forward, float tanHalfFov, float aspect, float from, float to, Vector3 sunDirection, int size)
    {
        Vector3 along = Vector3.Normalize(sunDirection);
        Vector3 worldUp = MathF.Abs(along.Y) > 0.99f ? Vector3.UnitZ : Vectors.Up;
        Vector3 right = Vector3.Normalize(Vector3.Cross(worldUp, along));
        Vector3 up = Vector3.Cross(along, right);

        // The slice's corners lie k·depth from its axis; the sphere through the near and far corners
        // has its centre at depth (from + to)(1 + k²)/2, or at the far end when that lies beyond it.
        float k2 = tanHalfFov * tanHalfFov * (1f + aspect * aspect);
        float centreDepth = MathF.Min(0.5f * (from + to) * (1f + k2), to);
        float radius = MathF.Sqrt((to - centreDepth) * (to - centreDepth) + to * to * k2);
        Vector3 centre = eye + Vector3.Normalize(forward) * centreDepth;

        float texel = 2f * radius / (size - 2 * Margin);
        float half = texel * size * 0.5f;
        float cx = MathF.Round(Vector3.Dot(centre, right) / texel) * texel;
        float cy = MathF.Round(Vector3.Dot(centre, up) / texel) * texel;
        float cd = Vector3.Dot(centre, along);
        float near = cd - radius - CasterReach, far = cd + radius;

        var view = new Matrix4x4(
            right.X, up.X, along.X, 0f,
            right.Y, up.Y, along.Y, 0f,
            right.Z, up.Z, along.Z, 0f,
            0f, 0f, 0f, 1f);
        float depth = far - near;
        var projection = new Matrix4x4(
            1f / half, 0f, 0f, 0f,
            0f, 1f / half, 0f, 0f,
            0f, 0f, 2f / depth, 0f,
            -cx / half, -cy / half, -2f * near / depth - 1f, 1f);
        return new Cascade(view, projection, from, to, texel, new Vector3(cx, cy, cd), half, near, far);
    }
}
