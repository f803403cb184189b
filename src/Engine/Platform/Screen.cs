namespace Engine.Platform;

/// <summary>
/// The screen as the game sees it: the drawing size, the mode, the resolutions on offer and vertical
/// sync. The host reports real values; requests go to the host and take effect when it reports back.
/// Headless, the values are those of a 1280x720 window.
/// </summary>
public sealed class Screen
{
    private readonly Application _application;
    private readonly List<Resolution> _resolutions = [new(1280, 720, 60), new(1920, 1080, 60)];

    internal Screen(Application application) => _application = application;

    /// <summary>The width of the drawing area in pixels.</summary>
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public ScreenMode Mode { get; private set; } = ScreenMode.Windowed;

    /// <summary>The size of the whole monitor.</summary>
    public Resolution CurrentResolution { get; private set; } = new(1920, 1080, 60);

    /// <summary>The resolutions the screen reports, smallest first.</summary>
    public IReadOnlyList<Resolution> Resolutions => _resolutions;

    /// <summary>Frames per vertical blank to wait for; 0 is off.</summary>
    public int VSyncCount { get; private set; } = 1;

    /// <summary>Asks for a drawing size and a mode; sizes below 1x1 are refused.</summary>
    public void SetResolution(int width, int height, ScreenMode mode)
    {
        if (width < 1 || height < 1 || !Enum.IsDefined(mode))
        {
            _application.Log.Warning($"Screen size {width}x{height} in mode {mode} is not valid; the screen stays {Width}x{Height}.");
            return;
        }
        Width = width;
        Height = height;
        Mode = mode;
        _application.Host?.ApplyScreen(width, height, mode);
    }

    public void SetVSyncCount(int count)
    {
        count = Math.Clamp(count, 0, 4);
        VSyncCount = count;
        _application.Host?.ApplyVSync(count);
    }

    /// <summary>The host reports the real drawing size, mode and monitor.</summary>
    public void Report(int width, int height, ScreenMode mode, Resolution monitor)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Mode = mode;
        CurrentResolution = monitor;
    }

    /// <summary>The host reports the resolutions on offer.</summary>
    public void ReportResolutions(IEnumerable<Resolution> resolutions)
    {
        _resolutions.Clear();
        _resolutions.AddRange(resolutions);
    }
}
