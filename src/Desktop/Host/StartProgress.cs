using System.Diagnostics;
using Raylib_cs;

namespace Desktop.Host;

/// <summary>
/// What the window shows while the game starts: a progress bar in the loading screen's colours, drawn
/// straight away when the window opens and again as the parts start and the first scene is built, so a
/// player sees the game coming before the first scene's first frame. Drawn with clears alone, so it needs
/// nothing loaded and has no shader compiled (a software renderer would otherwise start its shader
/// compiler for it). Each frame shown waits for the screen's refresh where vertical sync is on, so a new
/// one is shown only once a tenth of a second has passed.
/// </summary>
internal sealed class StartProgress
{
    private static readonly Color Background = new(15, 13, 18, 255);
    private static readonly Color Track = new(56, 51, 56, 255);
    private static readonly Color Fill = new(255, 158, 51, 255);
    // The loading screen's outline (the accent at 40%) over its background, as a clear cannot blend.
    private static readonly Color Edge = new(111, 71, 31, 255);

    private const double Spacing = 0.1;

    private readonly Stopwatch _sinceShown = new();

    /// <summary>Frames shown so far.</summary>
    public int Shown { get; private set; }

    /// <summary>The time from the process's start to the first frame shown; null before it.</summary>
    public TimeSpan? FirstShownAt { get; private set; }

    /// <summary>Shows <paramref name="done"/> (0 to 1) of the start done, unless a frame was shown just now.</summary>
    public void Show(float done)
    {
        if (Shown > 0 && _sinceShown.Elapsed.TotalSeconds < Spacing) return;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        // The loading screen's bar: 640 by 26 in a 1280 by 720 layout scaled by height, 60 below the middle.
        float scale = height / 720f;
        int barWidth = (int)Math.Min(640 * scale, width * 0.8f), barHeight = Math.Max(4, (int)(26 * scale));
        int x = (width - barWidth) / 2, y = height / 2 + (int)(60 * scale) - barHeight / 2;
        Clear(x - 1, y - 1, barWidth + 2, barHeight + 2, Edge);
        Clear(x, y, barWidth, barHeight, Track);
        Clear(x, y, (int)(barWidth * Math.Clamp(done, 0f, 1f)), barHeight, Fill);
        Raylib.EndDrawing();
        Shown++;
        _sinceShown.Restart();
        FirstShownAt ??= SinceProcessStart();
    }

    private static void Clear(int x, int y, int width, int height, Color color)
    {
        if (width <= 0 || height <= 0) return;
        Raylib.BeginScissorMode(x, y, width, height);
        Raylib.ClearBackground(color);
        Raylib.EndScissorMode();
    }

    /// <summary>The largest the process's resident memory has been, in bytes; null where the system does not tell (Linux does).</summary>
    public static long? PeakMemory()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal)
                    && long.TryParse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), out long kilobytes)) return kilobytes * 1024;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }

    /// <summary>How long ago the process started (to the system clock's tick, 10 ms under Linux).</summary>
    public static TimeSpan SinceProcessStart()
    {
        using Process self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }
}
