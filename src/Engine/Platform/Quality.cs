namespace Engine.Platform;

/// <summary>The graphics quality levels, 0 (lowest) to 5 (highest), and the current one.</summary>
public sealed class Quality
{
    private readonly Application _application;

    internal Quality(Application application) => _application = application;

    /// <summary>The level names, lowest first.</summary>
    public IReadOnlyList<string> Names { get; } = ["很低", "低", "中", "高", "很高", "极高"];

    public int Level { get; private set; } = 3;

    /// <summary>Raised with the new level when it changes.</summary>
    public event Action<int>? Changed;

    /// <summary>Sets the level (clamped to the valid range) and has the host apply it.</summary>
    public void SetLevel(int level)
    {
        level = Math.Clamp(level, 0, Names.Count - 1);
        bool changed = level != Level;
        Level = level;
        _application.Host?.ApplyQuality(level);
        if (changed) Changed?.Invoke(level);
    }
}
