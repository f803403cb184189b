using System.Runtime.InteropServices;

namespace Desktop.Host;

/// <summary>
/// Whether a window can be opened at all. The window library crashes rather than failing when it
/// finds no display, so on Linux the host asks the X server itself first.
/// </summary>
internal static class DisplayCheck
{
    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern IntPtr OpenDisplay(IntPtr name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(IntPtr display);

    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!x11) return wayland;
        try
        {
            IntPtr display = OpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return wayland;
            CloseDisplay(display);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library, let the window library try (it may use Wayland).
            return true;
        }
    }
}
