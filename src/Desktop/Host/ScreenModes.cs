using Engine.Platform;
using Raylib_cs;

namespace Desktop.Host;

/// <summary>Puts the window into one of the four screen modes at a size, and lists the sizes on offer.</summary>
internal static class ScreenModes
{
    // The library does not list a monitor's modes; offer the common sizes that fit, and the monitor's own.
    private static readonly (int Width, int Height)[] CommonSizes =
    [
        (800, 600), (1024, 576), (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1440, 900), (1600, 900),
        (1680, 1050), (1920, 1080), (1920, 1200), (2560, 1440), (3840, 2160),
    ];

    public static void ReportResolutions(Screen screen)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetMonitorWidth(monitor), height = Raylib.GetMonitorHeight(monitor);
        int refresh = Raylib.GetMonitorRefreshRate(monitor);
        var sizes = new List<Resolution>();
        foreach ((int w, int h) in CommonSizes)
            if (w <= width && h <= height && (w, h) != (width, height)) sizes.Add(new Resolution(w, h, refresh));
        if (width > 0 && height > 0) sizes.Add(new Resolution(width, height, refresh));
        if (sizes.Count > 0) screen.ReportResolutions(sizes);
    }

    /// <summary>The largest size a window opens at before it is fitted to its monitor.</summary>
    public const int SafeWidth = 1920, SafeHeight = 1080;

    /// <summary>
    /// The window as it opens (hidden, at most the safe size): the asked size but no larger than the
    /// monitor (a stored size may come from a bigger one), centred, in its mode, then shown.
    /// </summary>
    public static void FitToMonitor(int width, int height, ScreenMode mode)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            int fitWidth = Math.Min(width, monitorWidth), fitHeight = Math.Min(height, monitorHeight);
            if ((fitWidth, fitHeight) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            {
                Raylib.SetWindowSize(fitWidth, fitHeight);
                Raylib.SetWindowPosition((monitorWidth - fitWidth) / 2, (monitorHeight - fitHeight) / 2);
            }
            if (mode != ScreenMode.Windowed) Apply(fitWidth, fitHeight, mode);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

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
