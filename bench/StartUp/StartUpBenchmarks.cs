using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;

namespace Bench.StartUp;

/// <summary>
/// Starting: the game (title scene, 1280x720, its sounds already kept beside the settings, as on every
/// start after the first) against a bare library window that shows one frame. Both are started the same
/// way (the .NET host running a built program). BenchmarkDotNet times the whole run, to the title's
/// first frame and closing again; the times each program reports to its first frame on screen (the
/// game's start-up bar) and to the title's first frame are printed at the end, with the peak memory: the
/// largest resident size each program reports of itself up to that frame (Linux; the system's count for
/// children is the largest of all of them, the setup's first start included), as BenchmarkDotNet counts
/// only this process's own allocations. Needs a display that outlives its clients (xvfb-run -s "-screen 0 1280x720x24 -noreset") and a Release build of src/App.
/// </summary>
[MemoryDiagnoser]
public partial class StartUpBenchmarks
{
    private string _game = "", _bench = "", _settings = "";
    private readonly List<double> _gamePeaks = [], _barePeaks = [];
    private readonly List<long> _gameFirst = [], _gameScene = [], _bareFirst = [];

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
        if (_gamePeaks.Count > 0) Console.WriteLine($"// peak memory of the game to the title's first frame: {Median(_gamePeaks):0.0} MiB");
        if (_barePeaks.Count > 0) Console.WriteLine($"// peak memory of the bare window to its first frame: {Median(_barePeaks):0.0} MiB");
        if (_gameFirst.Count > 0) Console.WriteLine($"// the game's first frame (its start-up bar) {Median(_gameFirst)} ms, the title's first frame {Median(_gameScene)} ms after the start");
        if (_bareFirst.Count > 0) Console.WriteLine($"// the bare window's first frame {Median(_bareFirst)} ms after the start");
    }

    [Benchmark(Description = "our start to the first frame (title scene, sounds kept, 1280x720)")]
    public void OurStart()
    {
        string output = Start(_game, GameArguments());
        Match report = GameReport().Match(output);
        if (!report.Success) throw new InvalidOperationException($"The game did not report its start: {output}");
        _gameFirst.Add(long.Parse(report.Groups[1].Value, CultureInfo.InvariantCulture));
        _gameScene.Add(long.Parse(report.Groups[2].Value, CultureInfo.InvariantCulture));
        _gamePeaks.Add(double.Parse(report.Groups[3].Value, CultureInfo.InvariantCulture));
    }

    [Benchmark(Baseline = true, Description = "bare raylib-cs window to its first frame")]
    public void BareWindowStart()
    {
        string output = Start(_bench, [BareWindow.Argument]);
        Match report = BareReport().Match(output);
        if (!report.Success) throw new InvalidOperationException($"The bare window did not report its frame: {output}");
        _bareFirst.Add(long.Parse(report.Groups[1].Value, CultureInfo.InvariantCulture));
        _barePeaks.Add(double.Parse(report.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    private string[] GameArguments() =>
        ["--scene", "StartScene", "--windowed", "1280x720", "--frames", "1", "--settings-dir", _settings, "--start-report"];

    [GeneratedRegex(@"first frame was on screen (\d+) ms after the process started, the first scene's first frame (\d+) ms .*peak memory ([\d.]+) MiB")]
    private static partial Regex GameReport();

    [GeneratedRegex(@"first frame (\d+) ms, peak memory ([\d.]+) MiB")]
    private static partial Regex BareReport();

    // Runs a program to its end and returns what it printed.
    private static string Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        foreach (string a in arguments) start.ArgumentList.Add(a);
        using Process process = Process.Start(start)!;
        Task<string> error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(program)} ended with {process.ExitCode}: {error.Result}");
        return output + error.Result;
    }

    private static T Median<T>(List<T> values)
    {
        T[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    private static string FindRoot()
    {
        string? at = AppContext.BaseDirectory;
        while (at is not null && !File.Exists(Path.Combine(at, "HungryRooms.slnx"))) at = Path.GetDirectoryName(at);
        return at ?? throw new InvalidOperationException("The repository was not found above the benchmark.");
    }
}
