namespace Engine.Platform;

/// <summary>Facts about the machine, reported by the host; headless values otherwise.</summary>
public sealed class SystemInfo
{
    /// <summary>System memory in megabytes.</summary>
    public int MemoryMegabytes { get; set; } = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>The name of the graphics adapter ("" when unknown).</summary>
    public string GraphicsDeviceName { get; set; } = "";

    /// <summary>Whether the adapter draws on the processor (a software renderer), where every pixel costs like a sample.</summary>
    public bool GraphicsDeviceIsSoftware => IsSoftwareDevice(GraphicsDeviceName);

    public int ProcessorCount { get; set; } = Environment.ProcessorCount;

    public string OperatingSystem { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>Whether an adapter's name is that of a renderer emulated on the processor.</summary>
    public static bool IsSoftwareDevice(string name) =>
        name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || name.Contains("swrast", StringComparison.OrdinalIgnoreCase) || name.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase) || name.Contains("Basic Render", StringComparison.OrdinalIgnoreCase);
}
