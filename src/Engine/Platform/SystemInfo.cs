namespace Engine.Platform;

/// <summary>Facts about the machine, reported by the host; headless values otherwise.</summary>
public sealed class SystemInfo
{
    /// <summary>System memory in megabytes.</summary>
    public int MemoryMegabytes { get; set; } = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>The name of the graphics adapter ("" when unknown).</summary>
    public string GraphicsDeviceName { get; set; } = "";

    public int ProcessorCount { get; set; } = Environment.ProcessorCount;

    public string OperatingSystem { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;
}
