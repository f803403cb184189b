using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// A virtual X server of the test's own, with no other client, started with extra arguments (for example
/// "-extension GLX" to take OpenGL away). Skips the test when the server program is not installed.
/// </summary>
internal sealed class PrivateXServer : IDisposable
{
    private readonly Process _server;

    public PrivateXServer(params string[] arguments)
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/usr/bin/Xvfb"), "Xvfb is not installed.");
        var start = new ProcessStartInfo("/usr/bin/Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The server picks a free display and writes its number once it accepts clients.
        foreach (string a in (string[])["-displayfd", "1", "-screen", "0", "640x480x24", .. arguments]) start.ArgumentList.Add(a);
        _server = Process.Start(start)!;
        _ = _server.StandardError.ReadToEndAsync();
        Task<string?> number = _server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || string.IsNullOrWhiteSpace(number.Result))
        {
            Dispose();
            throw new Xunit.Sdk.XunitException("The private X server did not start within 30 seconds.");
        }
        Name = ":" + number.Result.Trim();
    }

    /// <summary>The display name, such as ":5".</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    /// <summary>Connects as a client of its own, makes the atom <paramref name="atom"/> and leaves.</summary>
    public void MakeAtom(string atom)
    {
        IntPtr display = XOpenDisplay(Name);
        Assert.NotEqual(IntPtr.Zero, display);
        XInternAtom(display, atom, 0);
        XCloseDisplay(display);
    }

    /// <summary>
    /// Whether the atom still exists, asked by a client of its own: a server that was left without clients
    /// resets and forgets its atoms (or refuses the connection while it does).
    /// </summary>
    public bool HasAtom(string atom)
    {
        IntPtr display = XOpenDisplay(Name);
        if (display == IntPtr.Zero) return false;
        bool found = XInternAtom(display, atom, 1) != 0;
        XCloseDisplay(display);
        return found;
    }
}
