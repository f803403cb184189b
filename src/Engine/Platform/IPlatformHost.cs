namespace Engine.Platform;

/// <summary>
/// What the program's host does for the engine: window and screen changes, opening web pages, quitting.
/// The desktop host implements it; without one (tests) requests only change the engine's values.
/// </summary>
public interface IPlatformHost
{
    void ApplyScreen(int width, int height, ScreenMode mode);

    void ApplyVSync(int count);

    void ApplyQuality(int level);

    /// <summary>Opens an http or https address in the user's browser.</summary>
    void OpenUrl(Uri address);

    void Quit();
}
