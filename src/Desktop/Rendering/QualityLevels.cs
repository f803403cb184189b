namespace Desktop.Rendering;

/// <summary>What each of the engine's quality levels (0 很低 to 5 极高) changes in the picture; each is a step up from the one below.</summary>
internal static class QualityLevels
{
    /// <param name="Cascades">How many shadow maps of growing reach cover the view from the sun (0 draws no shadows).</param>
    /// <param name="CascadeSize">Pixels along each side of one cascade's map.</param>
    /// <param name="ShadowFilter">
    /// How shadow edges are softened, each a filtered 2×2 comparison per lookup: 1 one lookup; 2 four, half
    /// a texel apart (a 3×3 tent); 3 four, a texel apart (an even 4×4); 4 sixteen (a smooth 5×5 tent).
    /// </param>
    /// <param name="ShadowDistance">Metres from the camera that receive shadows (they fade out before it).</param>
    /// <param name="Antialiasing">Whether edges are smoothed: by multisampling where the card offers it, else by a pass over the finished picture.</param>
    /// <param name="Samples">Samples a pixel when multisampling.</param>
    /// <param name="Bloom">Whether very bright surfaces glow into their surroundings.</param>
    /// <param name="DrawDistance">Metres beyond which meshes are not drawn.</param>
    /// <param name="NormalMaps">Whether materials' normal maps shape the light (off, surfaces light as if flat).</param>
    public readonly record struct Level(int Cascades, int CascadeSize, int ShadowFilter, float ShadowDistance, bool Antialiasing, int Samples,
        bool Bloom, float DrawDistance, bool NormalMaps)
    {
        /// <summary>Whether the picture is lit into a frame of its own first (tone-mapped afterwards) rather than straight onto the screen.</summary>
        public bool UsesFrameTarget => Antialiasing || Bloom;
    }

    private static readonly Level[] Table =
    [
        new(0, 0, 0, 0f, false, 0, false, 40f, false),
        new(1, 1024, 1, 25f, false, 0, false, 60f, true),
        new(2, 1024, 2, 40f, true, 4, false, 90f, true),
        new(3, 1024, 3, 60f, true, 4, true, 150f, true),
        new(4, 1536, 4, 90f, true, 4, true, 250f, true),
        new(4, 2048, 4, 120f, true, 8, true, 400f, true),
    ];

    public static int Count => Table.Length;

    public static Level Get(int level) => Table[Math.Clamp(level, 0, Table.Length - 1)];
}
