using System.Runtime.InteropServices;

namespace Desktop.Host;

/// <summary>
/// Whether a window can be opened at all, asked of the X server before the window library is: that
/// library crashes rather than failing when it meets no display or one without OpenGL. The check's
/// connection is held until disposed, after the window has opened: a virtual X server resets itself
/// when its last client leaves, and a window opened during the reset crashes the same way.
/// </summary>
internal sealed class DisplayCheck : IDisposable
{
    public const string NoDisplay = "The game window could not be opened: no display is available (set DISPLAY, or run under xvfb-run).";

    private IntPtr _display;

    private DisplayCheck(IntPtr display, string? problem)
    {
        _display = display;
        Problem = problem;
    }

    /// <summary>Why no window can be opened, as a sentence for the player; null when one can.</summary>
    public string? Problem { get; }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern IntPtr OpenDisplay(string? name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(IntPtr display);

    [DllImport("libX11.so.6", EntryPoint = "XQueryExtension")]
    private static extern int QueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    /// <summary>Checks the display named <paramref name="displayName"/> (null: the one DISPLAY names) and holds it.</summary>
    public static DisplayCheck Run(string? displayName = null)
    {
        if (!OperatingSystem.IsLinux()) return new DisplayCheck(IntPtr.Zero, null);
        bool x11 = displayName is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!x11) return new DisplayCheck(IntPtr.Zero, wayland ? null : NoDisplay);
        try
        {
            IntPtr display = OpenDisplay(displayName);
            if (display == IntPtr.Zero) return new DisplayCheck(IntPtr.Zero, wayland ? null : NoDisplay);
            if (QueryExtension(display, "GLX", out _, out _, out _) == 0)
            {
                string name = displayName ?? Environment.GetEnvironmentVariable("DISPLAY") ?? "";
                return new DisplayCheck(display,
                    $"The game window could not be opened: the display \"{name}\" has no OpenGL support (its GLX extension is missing).");
            }
            return new DisplayCheck(display, null);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library, let the window library try (it may use Wayland).
            return new DisplayCheck(IntPtr.Zero, null);
        }
    }

    /// <summary>Whether a window can be opened now.</summary>
    public static bool IsAvailable()
    {
        using DisplayCheck check = Run();
        return check.Problem is null;
    }

    /// <summary>Lets go of the display: the window holds its own connection by now.</summary>
    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        CloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
