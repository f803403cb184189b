/*
 * Asks OpenGL for its renderer string, through opengl32.dll on Windows and libGL.so.1 elsewhere.
 */
using System.Runtime.InteropServices;

namespace Desktop.Host;

/// <summary>Reads the graphics adapter's name from the OpenGL context of the window.</summary>
internal static class GraphicsAdapter
{
    private const int GlRenderer = 0x1F01;

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern IntPtr GetStringLinux(int name);

    [DllImport("opengl32.dll", EntryPoint = "glGetString")]
    private static extern IntPtr GetStringWindows(int name);

    /// <summary>
    /// Needs the window's context current on the calling thread: glGetString returns null without
    /// one, which ends as an empty string, as does a missing library or entry point.
    /// </summary>
    public static string Name()
    {
        try
        {
            IntPtr text = OperatingSystem.IsWindows() ? GetStringWindows(GlRenderer) : GetStringLinux(GlRenderer);
            return Marshal.PtrToStringUTF8(text) ?? "";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }
}
