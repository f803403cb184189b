using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>The OpenGL calls the renderer's library lacks: clearing the depth buffer alone, and the adapter's name.</summary>
internal static class NativeGl
{
    private const uint DepthBufferBit = 0x00000100;
    private const int RendererString = 0x1F01;

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern IntPtr GetStringLinux(int name);

    [DllImport("opengl32.dll", EntryPoint = "glGetString")]
    private static extern IntPtr GetStringWindows(int name);

    [DllImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glGetString")]
    private static extern IntPtr GetStringMac(int name);

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    private static extern void ClearLinux(uint mask);

    [DllImport("opengl32.dll", EntryPoint = "glClear")]
    private static extern void ClearWindows(uint mask);

    [DllImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glClear")]
    private static extern void ClearMac(uint mask);

    public static void ClearDepth()
    {
        if (OperatingSystem.IsWindows()) ClearWindows(DepthBufferBit);
        else if (OperatingSystem.IsMacOS()) ClearMac(DepthBufferBit);
        else ClearLinux(DepthBufferBit);
    }

    /// <summary>The graphics adapter's name from the window's OpenGL context ("" when it cannot be read).</summary>
    public static string RendererName()
    {
        try
        {
            IntPtr text = OperatingSystem.IsWindows() ? GetStringWindows(RendererString)
                : OperatingSystem.IsMacOS() ? GetStringMac(RendererString)
                : GetStringLinux(RendererString);
            return Marshal.PtrToStringUTF8(text) ?? "";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }
}
