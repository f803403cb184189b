using System.Diagnostics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Raylib_cs;

namespace Desktop.Host;

/// <summary>
/// The game's window: opens it, runs the runtime once a frame, has its parts draw and play, carries
/// out the engine's screen and quit requests, and saves a screenshot at the end when asked.
/// </summary>
public sealed class DesktopHost : IPlatformHost
{
    public const string Title = "饥饿的房间";

    private readonly Runtime _runtime;
    private readonly HostOptions _options;
    private readonly List<HostPart> _parts = [];
    private readonly Stopwatch _clock = new();
    private readonly StartProgress _progress = new();
    private double _lastTime;
    private long _frame;
    private int _reportedWidth, _reportedHeight;
    private ScreenMode _reportedMode;
    private Resolution _monitor;
    private bool _minimized;
    private bool _quit;

    public DesktopHost(Runtime runtime, HostOptions options)
    {
        _runtime = runtime;
        _options = options;
    }

    /// <summary>The colour the frame is cleared to before anything is drawn.</summary>
    public Engine.Mathematics.Color Background { get; set; } = new(0.08f, 0.09f, 0.11f);

    public DesktopHost Add(HostPart part)
    {
        _parts.Add(part);
        return this;
    }

    /// <summary>Whether the screenshot asked for could not be saved (the log says why).</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Frames of the start-up bar shown so far (from the window's opening to the first frame).</summary>
    public int StartFramesShown => _progress.Shown;

    /// <summary>Whether an exception escaped a frame and ended the run (the log has it).</summary>
    public bool Failed { get; private set; }

    /// <summary>
    /// Runs until the window closes, the game quits, or the frame budget is spent; 1 when the window, a
    /// frame or the screenshot failed.
    /// </summary>
    public int Run()
    {
        if (!Open()) return 1;
        RunFrames();
        Close();
        return Failed || ScreenshotFailed ? 1 : 0;
    }

    /// <summary>Runs frames until the run is over; what escapes a frame ends it, logged, so that <see cref="Close"/> still saves and shuts down.</summary>
    public void RunFrames()
    {
        try
        {
            while (RunFrame()) { }
        }
        catch (Exception ex)
        {
            Failed = true;
            _runtime.Log.Error($"The game stopped at frame {_frame + 1} on {ex.GetType().Name}: {ex.Message}{Environment.NewLine}{ex.StackTrace}");
        }
    }

    /// <summary>Opens the window and starts the parts; false when there is no display to open it on.</summary>
    public bool Open()
    {
        (int width, int height) = _options.WindowSize ?? (1280, 720);
        // Held until the window is open, so that a virtual display cannot reset under the window library.
        using (DisplayCheck display = DisplayCheck.Run())
        {
            if (display.Problem is not null)
            {
                Console.Error.WriteLine(display.Problem);
                return false;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // No multisampled window: the renderer smooths edges in a frame of its own, so the quality
            // level can change them while the game runs.
            ConfigFlags flags = ConfigFlags.ResizableWindow;
            if (_runtime.Application.Screen.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
            // Opened hidden at a size every screen has: a size from a bigger monitor (or a damaged setting)
            // must not reach the window system before it is fitted to this monitor.
            Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
            Raylib.InitWindow(Math.Min(width, ScreenModes.SafeWidth), Math.Min(height, ScreenModes.SafeHeight), Title);
        }
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplay);
            return false;
        }
        // Escape belongs to the game (the pause key), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        ScreenModes.FitToMonitor(width, height, _options.WindowMode);
        _runtime.Application.Host = this;
        ReportScreen();
        ScreenModes.ReportResolutions(_runtime.Application.Screen);
        _runtime.Application.SystemInfo.GraphicsDeviceName = Rendering.NativeGl.RendererName();

        // Something on screen at once: the parts' start and the first scene's build take longer than the window.
        _progress.Show(0f);
        for (int i = 0; i < _parts.Count; i++)
        {
            _parts[i].Start(_runtime);
            _progress.Show(StartedShare * (i + 1) / _parts.Count);
        }
        _clock.Restart();
        _lastTime = 0;
        _frame = 0;
        return true;
    }

    // How much of the start-up bar the parts' start fills; the first scene's build fills the rest.
    private const float StartedShare = 0.5f;

    /// <summary>
    /// Shows the start-up bar at <paramref name="done"/> (0 to 1) while the first scene is built, after
    /// <see cref="Open"/> and before the first frame; does nothing once frames run.
    /// </summary>
    public void ShowStartProgress(float done)
    {
        if (_frame == 0) _progress.Show(StartedShare + (1f - StartedShare) * done);
    }

    /// <summary>One frame: devices in, the runtime's step, drawing, sound out; false when the run is over.</summary>
    public bool RunFrame()
    {
        if (_quit || Raylib.WindowShouldClose()) return false;
        double now = _clock.Elapsed.TotalSeconds;
        float delta = _options.FixedDeltaTime ?? (float)(now - _lastTime);
        _lastTime = now;

        ReportScreen();
        bool focused = Raylib.IsWindowFocused();
        if (focused != _runtime.Application.IsFocused) _runtime.Application.RaiseFocused(focused);
        _runtime.Audio.InBackground = !focused;
        // Only the window's own changes: a part may pause the application too (the native side's video).
        bool minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            _runtime.Application.RaisePaused(minimized);
        }

        foreach (HostPart part in _parts) part.BeforeStep(_runtime);
        _runtime.Step(delta);
        _frame++;
        bool lastFrame = _options.Frames > 0 && _frame >= _options.Frames;

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Colors.ToRaylib(Background));
        foreach (HostPart part in _parts) part.DrawWorld(_runtime);
        foreach (HostPart part in _parts) part.DrawOverlay(_runtime);
        if (lastFrame && _options.ScreenshotPath is { } shot && !Screenshot.Save(shot, out string? problem))
        {
            ScreenshotFailed = true;
            _runtime.Log.Warning($"The screenshot could not be saved to {shot}: {problem}.");
        }
        Raylib.EndDrawing();
        if (_frame == 1 && _options.StartReport) ReportStart();

        foreach (HostPart part in _parts) part.AfterFrame(_runtime);
        return !_runtime.Application.QuitRequested && !lastFrame;
    }

    /// <summary>Tells the game it quits, stops the parts and closes the window.</summary>
    public void Close()
    {
        _runtime.Application.RaiseQuitting();
        foreach (HostPart part in _parts) part.Stop(_runtime);
        Raylib.CloseWindow();
    }

    private void ReportStart()
    {
        TimeSpan scene = StartProgress.SinceProcessStart();
        TimeSpan first = _progress.FirstShownAt ?? scene;
        string peak = StartProgress.PeakMemory() is { } bytes ? $", peak memory {bytes / 1048576.0:0.0} MiB so far" : "";
        _runtime.Log.Info($"Start-up: the first frame was on screen {first.TotalMilliseconds:0} ms after the process started, the first scene's first frame {scene.TotalMilliseconds:0} ms ({_progress.Shown} {(_progress.Shown == 1 ? "frame" : "frames")} of the start-up bar){peak}.");
    }

    private void ReportScreen()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        ScreenMode mode = Raylib.IsWindowFullscreen() ? ScreenMode.ExclusiveFullScreen
            : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? ScreenMode.FullScreenWindow
            : Raylib.IsWindowMaximized() ? ScreenMode.MaximizedWindow
            : ScreenMode.Windowed;
        // Asking which monitor the window is on goes to the display server (a third of a millisecond
        // under X), so it is asked when the window changes and once a second otherwise.
        if (_frame % 60 == 0 || width != _reportedWidth || height != _reportedHeight || mode != _reportedMode)
        {
            int monitor = Raylib.GetCurrentMonitor();
            _monitor = new Resolution(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), Raylib.GetMonitorRefreshRate(monitor));
            (_reportedWidth, _reportedHeight, _reportedMode) = (width, height, mode);
        }
        _runtime.Application.Screen.Report(width, height, mode, _monitor);
    }

    void IPlatformHost.ApplyScreen(int width, int height, ScreenMode mode) => ScreenModes.Apply(width, height, mode);

    void IPlatformHost.ApplyVSync(int count)
    {
        if (count > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        // Without vertical sync the frames are held to the monitor's rate (60 a second when it does not
        // say), so that a menu does not run the machine flat out; runs with a fixed frame time go as fast
        // as they can.
        bool hold = count == 0 && _options.FixedDeltaTime is null;
        int rate = _monitor.RefreshRate >= 30 ? _monitor.RefreshRate : 60;
        Raylib.SetTargetFPS(hold ? rate : 0);
    }

    // The renderer reads the level every frame; nothing to do here.
    void IPlatformHost.ApplyQuality(int level) { }

    void IPlatformHost.OpenUrl(Uri address) => Browser.Open(address, _runtime.Log);

    void IPlatformHost.Quit() => _quit = true;
}
