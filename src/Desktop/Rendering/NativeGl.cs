using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>The one OpenGL call the renderer's library lacks: clearing the depth buffer alone.</summary>
internal static class NativeGl
{
    private const uint DepthBufferBit = 0x00000100;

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
}
