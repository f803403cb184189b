/*
 * Starts the platform's own opener (rundll32, open or xdg-open) with the address, and logs a
 * warning when that program cannot be started.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine.Logging;

namespace Desktop.Host;

/// <summary>Opens a web address in the user's browser without a shell in between.</summary>
internal static class Browser
{
    public static void Open(Uri address, Log log)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        // Passed as one argument, so an & in a query needs no quoting. The address must be
        // absolute: AbsoluteUri throws on a relative one.
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using Process? process = Process.Start(start);
        }
        catch (Win32Exception ex)
        {
            log.Warning($"The web page {LoggedAddress.Of(address)} could not be opened: {ex.Message}");
        }
    }
}
