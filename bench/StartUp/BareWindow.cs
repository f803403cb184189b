using System.Globalization;
using Raylib_cs;

namespace Bench.StartUp;

/// <summary>
/// The yardstick for starting: a bare library program that opens the same window, shows one cleared
/// frame and closes (run as <c>Bench --bare-window</c>), printing how long after its start that frame
/// was shown and its peak memory until then, measured as the game measures its own.
/// </summary>
internal static class BareWindow
{
    public const string Argument = "--bare-window";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "饥饿的房间");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        using (var self = System.Diagnostics.Process.GetCurrentProcess())
        {
            string peak = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            double mebibytes = long.Parse(peak[6..].Trim().Replace(" kB", "", StringComparison.Ordinal), CultureInfo.InvariantCulture) / 1024.0;
            Console.WriteLine($"first frame {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms, peak memory {mebibytes:0.0} MiB so far");
        }
        Raylib.CloseWindow();
        return 0;
    }
}
