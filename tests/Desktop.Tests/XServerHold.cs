using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// Keeps one connection to the X server open for the whole test run. A virtual X server resets itself
/// whenever its last client leaves, and a window opened during the reset fails; with this connection
/// held, closing one test's window never empties the server.
/// </summary>
internal static class XServerHold
{
    private static IntPtr _display;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    public static void Take()
    {
        if (!OperatingSystem.IsLinux() || _display != IntPtr.Zero) return;
        try
        {
            // The server may still be starting (or resetting after an earlier window): try for a second.
            for (int attempt = 0; attempt < 50 && _display == IntPtr.Zero; attempt++)
            {
                _display = XOpenDisplay(IntPtr.Zero);
                if (_display == IntPtr.Zero) Thread.Sleep(20);
            }
        }
        catch (DllNotFoundException)
        {
            // Not an X server (Wayland): nothing to hold.
        }
    }
}
