using Engine.Platform;
using Raylib_cs;

namespace Desktop.Host;

/// <summary>Puts the window into one of the four screen modes at a size.</summary>
internal static class ScreenModes
{
    public static void Apply(int width, int height, ScreenMode mode)
    {
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsWindowMaximized()) Raylib.RestoreWindow();
        switch (mode)
        {
            case ScreenMode.ExclusiveFullScreen:
                // Exclusive full screen keeps the current window size, so size it first.
                Raylib.SetWindowSize(width, height);
                Raylib.ToggleFullscreen();
                break;
            case ScreenMode.FullScreenWindow:
                Raylib.ToggleBorderlessWindowed();
                break;
            case ScreenMode.MaximizedWindow:
                Raylib.SetWindowSize(width, height);
                Raylib.MaximizeWindow();
                break;
            default:
                Raylib.SetWindowSize(width, height);
                break;
        }
    }
}
