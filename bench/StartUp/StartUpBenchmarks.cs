using System.Diagnostics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;

namespace Bench.StartUp;

/// <summary>
/// From starting the process to its first frame on the screen, and the peak memory on the way: the game
/// (title scene, 1280x720, its sounds already kept beside the settings, as on every start after the first)
/// against a bare library window that shows one frame. Both are started the same way (the .NET host
/// running a built program) and closed after that frame, so closing costs are in both. Peak memory is
/// the largest resident size of the children (Linux), printed at the end, as BenchmarkDotNet counts only
/// this process's own allocations. Needs a display that outlives its clients (xvfb-run -s "-screen 0 1280x720x24 -noreset") and a Release build of src/App.
/// </summary>
[MemoryDiagnoser]
public class StartUpBenchmarks
{
    private string _game = "", _bench = "", _settings = "";
    private readonly List<long> _gamePeaks = [], _barePeaks = [];

    [GlobalSetup(Target = nameof(OurStart))]
    public void SetupGame()
    {
        Setup();
        // Settings from an earlier run (another quality level) would measure that run's choices.
        if (Directory.Exists(_settings)) Directory.Delete(_settings, recursive: true);
        // One start fills the sound cache and makes the machine's first choices, as the first start on a machine does.
        Start(_game, GameArguments());
        Thread.Sleep(500);
    }

    [GlobalSetup(Target = nameof(BareWindowStart))]
    public void Setup()
    {
        _bench = typeof(StartUpBenchmarks).Assembly.Location;
        string root = FindRoot();
        _game = Path.Combine(root, "src", "App", "bin", "Release", "net10.0", "HungryRooms.dll");
        if (!File.Exists(_game)) throw new InvalidOperationException($"Build the game first (dotnet build src/App -c Release): {_game} is missing.");
        _settings = Path.Combine(Path.GetTempPath(), "hungry-rooms-startup-bench");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_gamePeaks.Count > 0) Console.WriteLine($"// peak memory of the game: {Median(_gamePeaks) / 1048576.0:0.0} MiB");
        if (_barePeaks.Count > 0) Console.WriteLine($"// peak memory of the bare window: {Median(_barePeaks) / 1048576.0:0.0} MiB");
    }

    [Benchmark(Description = "our start to the first frame (title scene, sounds kept, 1280x720)")]
    public void OurStart() => _gamePeaks.Add(Start(_game, GameArguments()));

    [Benchmark(Baseline = true, Description = "bare raylib-cs window to its first frame")]
    public void BareWindowStart() => _barePeaks.Add(Start(_bench, [BareWindow.Argument]));

    private string[] GameArguments() =>
        ["--scene", "StartScene", "--windowed", "1280x720", "--frames", "1", "--settings-dir", _settings];

    // Runs a program to its end; its peak resident size in bytes (0 where the system does not tell).
    private static long Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        foreach (string a in arguments) start.ArgumentList.Add(a);
        using Process process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(program)} ended with {process.ExitCode}.");
        return ChildPeak();
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public long MaximumResident;
        public long Rest0, Rest1, Rest2, Rest3, Rest4, Rest5, Rest6, Rest7, Rest8, Rest9, Rest10, Rest11, Rest12;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetResourceUsage(int who, out Usage usage);

    // The largest resident size of any finished child: BenchmarkDotNet runs each benchmark in a process of
    // its own, whose children are all starts of the one program measured.
    private static long ChildPeak() =>
        OperatingSystem.IsLinux() && GetResourceUsage(-1, out Usage usage) == 0 ? usage.MaximumResident * 1024 : 0;

    private static long Median(List<long> values)
    {
        long[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    private static string FindRoot()
    {
        string? at = AppContext.BaseDirectory;
        while (at is not null && !File.Exists(Path.Combine(at, "HungryRooms.slnx"))) at = Path.GetDirectoryName(at);
        return at ?? throw new InvalidOperationException("The repository was not found above the benchmark.");
    }
}
