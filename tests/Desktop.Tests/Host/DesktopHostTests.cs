using Desktop.Host;
using Engine.Platform;
using Raylib_cs;

namespace Desktop.Tests.Host;

[Collection(WindowCollection.Name)]
public sealed class DesktopHostTests : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"host-{Guid.NewGuid():N}.png");

    public void Dispose() => File.Delete(_shot);

    private sealed class CountingPart : HostPart
    {
        public readonly List<string> Calls = [];

        public override void Start(Runtime runtime) => Calls.Add("start");

        public override void BeforeStep(Runtime runtime) => Calls.Add("before");

        public override void DrawWorld(Runtime runtime) => Calls.Add("world");

        public override void DrawOverlay(Runtime runtime) => Calls.Add("overlay");

        public override void AfterFrame(Runtime runtime) => Calls.Add("after");

        public override void Stop(Runtime runtime) => Calls.Add("stop");
    }

    [SkippableFact]
    public void The_host_runs_its_frames_in_order_and_saves_the_last_one()
    {
        Display.Require();
        var runtime = new Runtime();
        var part = new CountingPart();
        var host = new DesktopHost(runtime, new HostOptions
        {
            WindowSize = (320, 200),
            Frames = 3,
            ScreenshotPath = _shot,
            FixedDeltaTime = 0.05f,
        }) { Background = new Engine.Mathematics.Color(1f, 0f, 0f) };
        host.Add(part);

        Assert.Equal(0, host.Run());

        Assert.Equal(3, runtime.Clock.FrameCount);
        Assert.Equal(0.15, runtime.Clock.UnscaledTime, 5);
        string[] frame = ["before", "world", "overlay", "after"];
        Assert.Equal(["start", .. frame, .. frame, .. frame, "stop"], part.Calls);
        Assert.Equal(320, runtime.Application.Screen.Width);

        Image image = Raylib.LoadImage(_shot);
        try
        {
            Assert.Equal(320, image.Width);
            Raylib_cs.Color middle = Raylib.GetImageColor(image, 160, 100);
            Assert.Equal((255, 0, 0), (middle.R, middle.G, middle.B));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private sealed class StartWatcher(Func<int> shown) : HostPart
    {
        public readonly List<int> ShownAtStart = [];

        public override void Start(Runtime runtime) => ShownAtStart.Add(shown());
    }

    [SkippableFact]
    public void The_window_shows_the_start_up_bar_before_any_part_starts_and_reports_the_start_after_the_first_frame()
    {
        Display.Require();
        var runtime = new Runtime();
        DesktopHost? host = null;
        var first = new StartWatcher(() => host!.StartFramesShown);
        var second = new StartWatcher(() => host!.StartFramesShown);
        host = new DesktopHost(runtime, new HostOptions { WindowSize = (320, 200), Frames = 2, FixedDeltaTime = 0.05f, StartReport = true });
        host.Add(first).Add(second);

        Assert.Equal(0, host.Run());

        Assert.Equal([1], first.ShownAtStart);
        Assert.InRange(second.ShownAtStart.Single(), 1, 2);
        string report = Assert.Single(runtime.Log.Lines, l => l.Text.StartsWith("Start-up:", StringComparison.Ordinal)).Text;
        Assert.Matches(@"^Start-up: the first frame was on screen \d+ ms after the process started, the first scene's first frame \d+ ms \(\d+ frames? of the start-up bar\)(, peak memory \d+\.\d MiB so far)?\.$", report);
        var times = System.Text.RegularExpressions.Regex.Matches(report, @"(\d+) ms").Select(m => int.Parse(m.Groups[1].Value)).ToArray();
        Assert.True(times[0] <= times[1], report);
    }

    private sealed class ThrowingPart(int frame) : HostPart
    {
        private int _frames;

        public bool Stopped;

        public override void BeforeStep(Runtime runtime)
        {
            if (++_frames == frame) throw new InvalidOperationException("the part broke");
        }

        public override void Stop(Runtime runtime) => Stopped = true;
    }

    private sealed class QuitListener : Engine.Scenes.Component
    {
        public bool Heard;

        protected override void OnAppQuitting() => Heard = true;
    }

    [SkippableFact]
    public void An_exception_that_escapes_a_frame_ends_the_run_cleanly_with_the_quitting_notice_and_code_1()
    {
        Display.Require();
        var runtime = new Runtime();
        QuitListener listener = runtime.CreateObject("Saver").AddComponent<QuitListener>();
        var part = new ThrowingPart(2);
        var host = new DesktopHost(runtime, new HostOptions { WindowSize = (320, 200), Frames = 5, FixedDeltaTime = 0.05f });
        host.Add(part);

        Assert.Equal(1, host.Run());

        Assert.True(host.Failed);
        Assert.True(listener.Heard, "the game was not told it quits, so it did not save");
        Assert.True(part.Stopped);
        Assert.Equal(1, runtime.Clock.FrameCount);
        Assert.Contains(runtime.Log.TextsOf(Engine.Logging.LogLevel.Error),
            e => e.StartsWith("The game stopped at frame 2 on InvalidOperationException: the part broke", StringComparison.Ordinal));
    }

    [SkippableTheory]
    [InlineData("folder", "that is a folder, not a file")]
    [InlineData("file.txt/shot.png", "")]
    [InlineData("shot.nothing", "a PNG file needs a name ending in .png")]
    public void A_screenshot_that_cannot_be_saved_is_reported_and_the_run_ends_with_code_1(string where, string reason)
    {
        Display.Require();
        string folder = Directory.CreateTempSubdirectory("host-shot-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "folder"));
            File.WriteAllText(Path.Combine(folder, "file.txt"), "in the way");
            string path = Path.Combine(folder, where);
            var runtime = new Runtime();
            var host = new DesktopHost(runtime, new HostOptions { WindowSize = (320, 200), Frames = 2, ScreenshotPath = path, FixedDeltaTime = 0.05f });

            Assert.Equal(1, host.Run());

            Assert.True(host.ScreenshotFailed);
            Assert.Contains(runtime.Log.Lines, line => line.Level == Engine.Logging.LogLevel.Warning
                && line.Text.StartsWith($"The screenshot could not be saved to {path}: ", StringComparison.Ordinal)
                && line.Text.Contains(reason, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData(100000, 100000, ScreenMode.Windowed)]
    [InlineData(640, 480, ScreenMode.FullScreenWindow)]
    public void A_window_asked_larger_than_the_monitor_opens_no_larger_and_a_full_screen_window_fills_the_monitor(int width, int height, ScreenMode mode)
    {
        Display.Require();
        var runtime = new Runtime();
        var host = new DesktopHost(runtime, new HostOptions { WindowSize = (width, height), WindowMode = mode, Frames = 2, FixedDeltaTime = 0.02f });
        Assert.Equal(0, host.Run());
        Screen screen = runtime.Application.Screen;
        Resolution monitor = screen.CurrentResolution;
        Assert.InRange(screen.Width, 1, monitor.Width);
        Assert.InRange(screen.Height, 1, monitor.Height);
        Assert.Equal(mode, screen.Mode);
        if (mode == ScreenMode.FullScreenWindow) Assert.Equal((monitor.Width, monitor.Height), (screen.Width, screen.Height));
    }
}
