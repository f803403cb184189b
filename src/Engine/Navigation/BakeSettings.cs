namespace Engine.Navigation;

/// <summary>The walker the walkable data is baked for, and the fineness of the grid. Metres and degrees.</summary>
public sealed record BakeSettings
{
    /// <summary>The side of one grid cell.</summary>
    public float CellSize { get; init; } = 0.2f;

    /// <summary>How far the walker's centre keeps from walls and drops.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>The free height the walker needs above the ground.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>The highest step between neighbouring cells the walker climbs or steps down.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>The steepest ground, in degrees from level, that still counts as walkable.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>The longest side, in cells, of one searchable area (rectangles of cells the paths are planned over).</summary>
    public int MaxAreaSide { get; init; } = 32;

    /// <summary>The grid may have at most this many columns; larger levels need a coarser cell.</summary>
    public const int MaxColumns = 4_194_304;

    /// <summary>A copy with every value in its usable range, and the reasons for each change.</summary>
    internal BakeSettings Sanitised(List<string> problems)
    {
        float cell = Sane(CellSize, 0.01f, 10f, 0.2f, nameof(CellSize), problems);
        return this with
        {
            CellSize = cell,
            AgentRadius = Sane(AgentRadius, 0f, 100f, 0.4f, nameof(AgentRadius), problems),
            AgentHeight = Sane(AgentHeight, 0.01f, 100f, 1.8f, nameof(AgentHeight), problems),
            StepHeight = Sane(StepHeight, 0f, 100f, 0.4f, nameof(StepHeight), problems),
            MaxSlope = Sane(MaxSlope, 0f, 89.9f, 45f, nameof(MaxSlope), problems),
            MaxAreaSide = MaxAreaSide is >= 1 and <= 1024 ? MaxAreaSide : 32,
        };
    }

    private static float Sane(float value, float min, float max, float fallback, string name, List<string> problems)
    {
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        problems.Add($"Navigation bake setting {name} = {value} is outside {min}..{max}; {fallback} is used.");
        return fallback;
    }
}
