namespace Desktop.Rendering;

/// <summary>What each of the engine's quality levels (0 lowest to 5 highest) changes in the picture.</summary>
internal static class QualityLevels
{
    /// <param name="ShadowSize">Pixels along each side of the sun's shadow map; 0 draws no shadows.</param>
    /// <param name="ShadowFilter">Whether shadow edges are softened by averaging nine samples.</param>
    /// <param name="Msaa">Whether edges are smoothed by four-sample antialiasing (chosen when the window opens).</param>
    /// <param name="DrawDistance">Metres beyond which meshes are not drawn.</param>
    /// <param name="ShadowDistance">Half the side in metres of the square around the camera that receives shadows.</param>
    public readonly record struct Level(int ShadowSize, bool ShadowFilter, bool Msaa, float DrawDistance, float ShadowDistance);

    private static readonly Level[] Table =
    [
        new(0, false, false, 40f, 0f),
        new(512, false, false, 60f, 15f),
        new(1024, false, true, 90f, 20f),
        new(2048, true, true, 150f, 25f),
        new(2048, true, true, 250f, 30f),
        new(4096, true, true, 400f, 40f),
    ];

    public static int Count => Table.Length;

    public static Level Get(int level) => Table[Math.Clamp(level, 0, Table.Length - 1)];
}
