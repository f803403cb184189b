namespace Engine.Core;

/// <summary>How a runtime is set up.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The seed of the runtime's random numbers.</summary>
    public int Seed { get; init; }

    /// <summary>The folder of the stored-settings file; null keeps settings in memory (tests).</summary>
    public string? SettingsDirectory { get; init; }

    /// <summary>Whether log lines are also written to standard error.</summary>
    public bool LogToConsole { get; init; }

    /// <summary>A headless runtime for tests: seed 0, settings in memory, quiet log.</summary>
    public static RuntimeOptions Headless { get; } = new();
}
