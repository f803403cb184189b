using Engine.Core;
using Engine.Input;
using Engine.Platform;

namespace Desktop.Host;

/// <summary>
/// F11 and Alt+Enter switch between a window and full screen (a full-screen window at the monitor's
/// size), read from the engine's keyboard so an input script presses them as a player would. Back in a
/// window it has the size it had before; <see cref="ScreenChanged"/> then lets the game store the mode
/// with its graphics settings.
/// </summary>
public sealed class WindowKeys : HostPart
{
    /// <summary>A window's size when the game started in full screen and no window size is known.</summary>
    public static readonly (int Width, int Height) FallbackWindow = (1280, 720);

    private (int Width, int Height)? _windowed;

    /// <summary>After each switch, once the screen has its new size and mode.</summary>
    public Action? ScreenChanged { get; set; }

    public override void AfterFrame(Runtime runtime)
    {
        Keyboard keys = runtime.Input.Keyboard;
        bool alt = keys.IsDown(Key.LeftAlt) || keys.IsDown(Key.RightAlt);
        if (keys.WasPressedThisFrame(Key.F11) || (alt && (keys.WasPressedThisFrame(Key.Enter) || keys.WasPressedThisFrame(Key.NumpadEnter))))
            Toggle(runtime.Application.Screen);
    }

    /// <summary>Full screen from a window (or a maximised one), a window from full screen.</summary>
    public void Toggle(Screen screen)
    {
        if (screen.Mode is ScreenMode.ExclusiveFullScreen or ScreenMode.FullScreenWindow)
        {
            (int width, int height) = _windowed ?? Fit(FallbackWindow, screen.CurrentResolution);
            screen.SetResolution(width, height, ScreenMode.Windowed);
        }
        else
        {
            _windowed = (screen.Width, screen.Height);
            Resolution monitor = screen.CurrentResolution;
            screen.SetResolution(monitor.Width, monitor.Height, ScreenMode.FullScreenWindow);
        }
        ScreenChanged?.Invoke();
    }

    private static (int, int) Fit((int Width, int Height) size, Resolution monitor) =>
        monitor.Width > 0 && monitor.Height > 0
            ? (Math.Min(size.Width, monitor.Width * 9 / 10), Math.Min(size.Height, monitor.Height * 9 / 10))
            : size;
}
