using Desktop.Host;

namespace Desktop.Tests;

/// <summary>Whether a display is there to open windows on; the tests that draw skip without one.</summary>
internal static class Display
{
    public static string? MissingReason =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "No display: set DISPLAY or run under xvfb-run to draw real frames."
            : null;

    public static void Require()
    {
        Skip.If(MissingReason is not null, MissingReason);
        // Held first: it waits for a server that is still starting.
        XServerHold.Take();
        Skip.IfNot(DisplayCheck.IsAvailable(), $"The display \"{Environment.GetEnvironmentVariable("DISPLAY")}\" cannot be reached.");
    }
}
