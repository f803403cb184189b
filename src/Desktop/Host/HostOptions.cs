namespace Desktop.Host;

/// <summary>How the desktop host runs the game.</summary>
public sealed record HostOptions
{
    /// <summary>The window's client size; null opens at 1280x720.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>How the window fills the screen once open (full screen, maximised…); windowed by default.</summary>
    public Engine.Platform.ScreenMode WindowMode { get; init; } = Engine.Platform.ScreenMode.Windowed;

    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    /// <summary>Save the last frame to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Advance every frame by exactly this many seconds instead of the real frame time.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>Whether to log, after the first scene's first frame, how long the start took.</summary>
    public bool StartReport { get; init; }
}
