using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Game.channel;

namespace App.Soak;

/// <summary>
/// Plays a scene headless (no window, no devices) for a span of game time at a fixed frame time with a
/// seeded random player, then reports what it watched: the figures, and whether anything went wrong.
/// </summary>
public sealed class SoakRun
{
    /// <summary>Samples of the counts after the warm-up, judged by thirds.</summary>
    public const int Samples = 12;

    /// <summary>The part of the run before the counts are watched: the caches of every scene fill on their first visits.</summary>
    public const double WarmUp = 0.25;

    /// <summary>How much a count may grow after the warm-up, as a part of its size then.</summary>
    public const double MostGrowth = 0.05;

    /// <summary>Seconds in another scene (the start menu after a restart) before the player starts the soaked one again.</summary>
    public const double SecondsAway = 20;

    private readonly Runtime _runtime;
    private readonly string _scene;
    private readonly int _seed;
    private readonly SoakWatch _watch;
    private readonly SoakPlayer _player;
    private readonly SoakVideoHost _host;
    private readonly List<(string Scene, int Count)> _loads = [];
    private readonly List<Dictionary<string, long>> _samples = [];

    public SoakRun(Runtime runtime, string scene, int seed)
    {
        _runtime = runtime;
        _scene = scene;
        _seed = seed;
        runtime.MakeCurrent();
        _host = new SoakVideoHost(runtime);
        ClientIdeSystem.HostActivity = _host;
        // The devices drive the interface, as the window's interface part makes them do.
        runtime.UI.Events.Feed = new Engine.UI.Feed.DeviceFeed(runtime.Input);
        _watch = new SoakWatch(runtime, scene);
        _player = new SoakPlayer(runtime, seed);
        runtime.Scenes.SceneLoaded += loaded => Count(loaded.Name);
    }

    /// <summary>
    /// The program's --soak: the scene of --scene (else the game scene) at --fixed-dt (else 1/60 s), seeded by
    /// --seed, with settings in --settings-dir or a fresh folder that is removed after. 0 when all was well,
    /// 1 when something went wrong, 2 for a scene that does not exist.
    /// </summary>
    public static int FromOptions(ProgramOptions options, double seconds)
    {
        string? folder = options.SettingsDirectory is null ? Directory.CreateTempSubdirectory("hungry-rooms-soak-").FullName : null;
        try
        {
            int seed = options.Seed ?? Environment.TickCount;
            var runtime = new Runtime(new RuntimeOptions { Seed = seed, SettingsDirectory = options.SettingsDirectory ?? folder });
            Game.content.ContentList.Register(runtime);
            Game.scenes.SceneList.Register(runtime);
            string scene = options.Scene ?? Game.scenes.GameScene.Name;
            if (runtime.Scenes.IndexOf(scene) < 0)
            {
                Console.Error.WriteLine($"There is no scene {Engine.Logging.QuotedText.Of(scene)}. Scenes: {string.Join(", ", Game.scenes.SceneList.Names(runtime))}.");
                return 2;
            }
            bool passed = new SoakRun(runtime, scene, seed).Run(seconds, options.FixedDeltaTime ?? 1f / 60f, Console.Out);
            if (options.DumpPath is not null) Engine.Diagnostics.Snapshot.WriteFile(runtime, options.DumpPath);
            return passed ? 0 : 1;
        }
        finally
        {
            if (folder is not null) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs <paramref name="seconds"/> of game time in frames of <paramref name="frameSeconds"/>; writes the report; true when all was well.</summary>
    public bool Run(double seconds, float frameSeconds, TextWriter report)
    {
        var wall = Stopwatch.StartNew();
        long frames = (long)Math.Ceiling(seconds / frameSeconds - 1e-6);
        long warmUp = (long)(frames * WarmUp);
        long sampleEvery = Math.Max(1, (frames - warmUp) / Samples);
        Dictionary<string, long> start = Sample();
        _runtime.Scenes.Load(_scene);
        double awaySince = 0;
        long frame = 0;
        bool quit = false;
        for (; frame < frames; frame++)
        {
            double now = _runtime.Clock.UnscaledTime;
            _player.Play(now);
            _host.AnswerDue();
            try
            {
                _runtime.Step(frameSeconds);
            }
            catch (Exception ex)
            {
                _watch.Escape(ex, frame + 1);
            }
            _watch.AfterFrame(frame + 1, frameSeconds);
            if (_runtime.Application.QuitRequested)
            {
                quit = true;
                frame++;
                break;
            }
            if (_runtime.Scenes.Active.Name == _scene) awaySince = now;
            else if (now - awaySince > SecondsAway)
            {
                _player.ReleaseAll();
                _runtime.Scenes.Load(_scene);
                awaySince = now;
            }
            if (frame + 1 >= warmUp && (frame + 1 - warmUp) % sampleEvery == 0) _samples.Add(Sample());
            if ((frame + 1) % (frames / 10 + 1) == 0)
                Console.Error.WriteLine($"soak: {(frame + 1) * 100 / frames}% ({frame + 1} frames, {wall.Elapsed.TotalSeconds:0} s)");
        }
        Dictionary<string, long> end = Sample();
        return Report(report, frame, frameSeconds, wall.Elapsed, start, end, quit);
    }

    private Dictionary<string, long> Sample() => _watch.Counts().ToDictionary(c => c.Name, c => c.Value);

    private void Count(string scene)
    {
        int i = _loads.FindIndex(l => l.Scene == scene);
        if (i < 0) _loads.Add((scene, 1));
        else _loads[i] = (scene, _loads[i].Count + 1);
    }

    /// <summary>
    /// Counts that keep growing: the smallest value of each third of the samples clearly above the one before, and
    /// the last more than <see cref="MostGrowth"/> above the first. A count that steps up once (an item
    /// picked up, another model shown) and stays is no growth.
    /// </summary>
    private List<string> Growing()
    {
        var growing = new List<string>();
        if (_samples.Count < 3) return growing;
        int third = _samples.Count / 3;
        foreach (string name in _samples[0].Keys)
        {
            long first = _samples.Take(third).Min(s => s[name]);
            long middle = _samples.Skip(third).Take(_samples.Count - 2 * third).Min(s => s[name]);
            long last = _samples.Skip(_samples.Count - third).Min(s => s[name]);
            // A floor of 20 keeps a count of 2 that becomes 3 from reading as 50% growth.
            double growth = (last - first) / Math.Max(20.0, first);
            // Each third above the one before by more than noise, a quarter of the growth allowed.
            double step = MostGrowth / 4 * Math.Max(20.0, first);
            if (middle - first > step && last - middle > step && growth > MostGrowth) growing.Add($"{name} {first} → {middle} → {last} (+{growth:P1})");
        }
        return growing;
    }

    private bool Report(TextWriter w, long frames, float frameSeconds, TimeSpan wall, Dictionary<string, long> start,
        Dictionary<string, long> end, bool quit)
    {
        List<string> growing = Growing();
        Dictionary<string, long> warm = _samples.Count > 0 ? _samples[0] : end;
        CultureInfo c = CultureInfo.InvariantCulture;
        w.WriteLine(string.Create(c, $"Soak of \"{_scene}\", seed {_seed}, {frameSeconds:0.#######} s a frame"));
        w.WriteLine(string.Create(c, $"frames {frames}, game time {_runtime.Clock.UnscaledTime:0.0} s (of it unpaused {_runtime.Clock.Time:0.0} s), wall time {wall.TotalSeconds:0.0} s"));
        w.WriteLine(string.Create(c, $"exceptions {_watch.Escaped.Count}, errors {_watch.ErrorCount}, warnings {_watch.WarningCount}, poses not finite {_watch.BadPoses.Count}, most time off the floors {_watch.MostTimeOffTheFloors:0.0} s"));
        w.WriteLine(string.Create(c, $"deaths {_player.Deaths}, videos watched {_host.Videos}, pauses {_player.Pauses}, clicks {_player.Clicks}, scene loads {string.Join(", ", _loads.Select(l => $"{l.Scene} {l.Count}"))}"));
        w.WriteLine("count: start / after warm-up / end");
        foreach ((string name, long value) in end)
            w.WriteLine(string.Create(c, $"  {name}: {start[name]} / {warm[name]} / {value}"));
        w.WriteLine("managed memory after the warm-up, MB: " + string.Join(" ", _samples.Select(x => (x["ManagedBytes"] / 1e6).ToString("0.0", c))));
        w.WriteLine("objects after the warm-up: " + string.Join(" ", _samples.Select(x => x["Objects"].ToString(c))));
        var problems = new List<string>();
        problems.AddRange(_watch.Escaped.Select(e => "escaped: " + e));
        problems.AddRange(_watch.Errors.Select(e => "error: " + e));
        problems.AddRange(_watch.BadPoses.Select(p => "pose: " + p));
        problems.AddRange(growing.Select(g => "keeps growing: " + g));
        if (_watch.WhereOffTheFloors is { } off) problems.Add($"off the floors for more than {SoakWatch.MostSecondsOffTheFloors} s: {off}");
        if (quit) problems.Add($"the game quit after {frames} frames");
        foreach (string p in problems) w.WriteLine(p);
        w.WriteLine(problems.Count == 0 ? "soak passed" : $"soak failed: {problems.Count} problems");
        return problems.Count == 0;
    }
}
