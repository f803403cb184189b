/*
 * Turns the command line into one immutable record of settings that the rest of the program reads.
 * Parse walks the arguments once from left to right, and each accepted option replaces the record
 * with a copy that has one more property set, so an option given twice keeps its last value. The
 * first bad argument ends the walk with null and a message. Text and numbers are checked here, but
 * whether a scene or file exists is left to the code that uses it; SoakRun.FromOptions, for one,
 * looks the scene up itself.
 */
using System.Globalization;
using Engine.Logging;

namespace App;

/// <summary>The program's command-line options (see README.md).</summary>
public sealed record ProgramOptions
{
    /// <summary>
    /// Null when not given; a soak then plays the game scene.
    /// </summary>
    public string? Scene { get; init; }
    /// <summary>
    /// Zero means no limit was given, because Parse refuses a count below 1.
    /// </summary>
    public int Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Null when not given; otherwise at least 160x120, with neither side above MaximumWindowSide.
    /// </summary>
    public (int Width, int Height)? Windowed { get; init; }
    public string? SettingsDirectory { get; init; }
    /// <summary>The seed asked for, or null for a fresh one each run.</summary>
    public int? Seed { get; init; }
    public bool Touch { get; init; }
    public bool FrameReport { get; init; }
    public bool StartReport { get; init; }
    public bool SampleAd { get; init; }
    /// <summary>The game scene's debug keys for trying the panels (off for players: F8 would win the game).</summary>
    public bool TrialKeys { get; init; }
    /// <summary>
    /// Null when not given; a soak then steps by 1/60 s.
    /// </summary>
    public float? FixedDeltaTime { get; init; }
    /// <summary>
    /// A soak writes this after its run, whether it passed or failed, but not when its scene is
    /// unknown.
    /// </summary>
    public string? DumpPath { get; init; }
    public string? InputScriptPath { get; init; }
    public double? SoakSeconds { get; init; }
    /// <summary>
    /// Parse reads on after --help, so a bad option elsewhere on the line still makes it return
    /// null.
    /// </summary>
    public bool Help { get; init; }

    /// <summary>The longest side a window may have, in pixels: more than any screen shows, and the X server and the window library fail beyond it.</summary>
    public const int MaximumWindowSide = 8192;

    /// <summary>
    /// A new option has to be added here by hand, as well as in Parse and, if it takes a value, in
    /// IsKnown.
    /// </summary>
    public const string Usage = """
        饥饿的房间 (Hungry Rooms)

        dotnet run --project src/App -c Release -- [options]
          --scene NAME          start in the named scene (the boot scene by default)
          --frames N            quit after N frames
          --screenshot FILE     save the last frame as a PNG file
          --windowed WxH        open a window of this size (for example 1280x720, at most 8192x8192), not the stored screen
          --settings-dir DIR    keep stored settings in DIR (also: HUNGRY_ROOMS_SETTINGS_DIR)
          --seed N              seed of the game's random numbers (fresh each run without it)
          --touch               show the touch controls
          --frame-report        log the median and longest frame of play (after the loading screen) at exit
          --start-report        log how long the start took to its first frame (the start-up bar) and to the
                                first scene's, and the peak memory until then
          --sample-ad           answer the game's native ad placements with the sample ads beside the program
          --trial-keys          in GameScene, F3 dies in room 2, F8 shows the victory panel, F10 a hint, F4 the error notice
          --fixed-dt S          advance every frame by exactly S seconds
          --input-script FILE   play timed device events from FILE
          --dump FILE           write a JSON snapshot of the game at exit
          --soak SECONDS        play the scene (GameScene by default) headless with random input, then report
          --help                show this text
        """;

    /// <summary>Reads the options; on a bad option, <paramref name="error"/> says which and why.</summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new ProgramOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Options without a value are matched first, so that they work as the last argument
            // and never swallow the one after them.
            if (name is "--help" or "-h")
            {
                options = options with { Help = true };
                continue;
            }
            if (name == "--touch")
            {
                options = options with { Touch = true };
                continue;
            }
            if (name == "--frame-report")
            {
                options = options with { FrameReport = true };
                continue;
            }
            if (name == "--start-report")
            {
                options = options with { StartReport = true };
                continue;
            }
            if (name == "--sample-ad")
            {
                options = options with { SampleAd = true };
                continue;
            }
            if (name == "--trial-keys")
            {
                options = options with { TrialKeys = true };
                continue;
            }
            // Nothing follows this argument, so it cannot be completed: a final "--seed" is told
            // it needs a value, a final "--sed" that it is unknown.
            if (i + 1 >= args.Count)
            {
                error = name.StartsWith("--", StringComparison.Ordinal) && IsKnown(name)
                    ? $"Option {name} needs a value."
                    : $"Unknown option {QuotedText.Of(name)}.";
                return null;
            }
            // Steps past the value so the loop does not read it as an option. It is taken whatever
            // it looks like: "--scene --touch" asks for a scene named "--touch".
            string value = args[++i];
            switch (name)
            {
                case "--scene": options = options with { Scene = value }; break;
                case "--frames":
                    // NumberStyles.None takes digits alone, so "+5", "-5" and "1,000" fail, as
                    // does a number too large for an int.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail(out error, $"--frames expects a whole number of frames above 0, not {QuotedText.Of(value)}.");
                    options = options with { Frames = frames };
                    break;
                case "--screenshot": options = options with { ScreenshotPath = value }; break;
                case "--windowed":
                    if (!TryParseSize(value, out (int Width, int Height) size))
                        return Fail(out error, $"--windowed expects a size such as 1280x720, not {QuotedText.Of(value)}.");
                    // Checked apart from the parsing so that 9000x720, a well-formed size, is told
                    // the limit rather than the format.
                    if (size.Width > MaximumWindowSide || size.Height > MaximumWindowSide)
                        return Fail(out error, $"--windowed {size.Width}x{size.Height} is larger than a window can be: at most {MaximumWindowSide}x{MaximumWindowSide}.");
                    options = options with { Windowed = size };
                    break;
                case "--settings-dir": options = options with { SettingsDirectory = value }; break;
                case "--seed":
                    // A leading sign is allowed because negative seeds are valid, such as -7.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail(out error, $"--seed expects a whole number, not {QuotedText.Of(value)}.");
                    options = options with { Seed = seed };
                    break;
                case "--fixed-dt":
                    // Written as !(dt > 0f) because "NaN" parses as a float and every comparison
                    // with it is false; dt <= 0f would let it through. Exponents are accepted:
                    // 1e-2 is 0.01.
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float dt) || !(dt > 0f) || dt > 1f)
                        return Fail(out error, $"--fixed-dt expects seconds above 0 and at most 1, not {QuotedText.Of(value)}.");
                    options = options with { FixedDeltaTime = dt };
                    break;
                case "--dump": options = options with { DumpPath = value }; break;
                case "--input-script": options = options with { InputScriptPath = value }; break;
                case "--soak":
                    // Only digits and a decimal point are read: 0.5 passes, while 1e3 and -1 are
                    // refused.
                    if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double soak) || !(soak > 0) || soak > MostSoakSeconds)
                        return Fail(out error, $"--soak expects seconds of game time above 0 and at most {MostSoakSeconds}, not {QuotedText.Of(value)}.");
                    options = options with { SoakSeconds = soak };
                    break;
                // An unknown option with an argument after it ends here; one in last place was
                // refused above.
                default: return Fail(out error, $"Unknown option {QuotedText.Of(name)}.");
            }
        }
        // Waits until all arguments are read, so the clash is found in whichever order the two
        // were given.
        if (options.SoakSeconds is not null && options.InputScriptPath is not null)
            return Fail(out error, "--soak plays its own random input, so it cannot take --input-script too.");
        return options;
    }

    /// <summary>The longest soak: a day of game time.</summary>
    public const double MostSoakSeconds = 86_400;

    /// <summary>
    /// Must name the same options as the switch in Parse. One left out here would still work with a
    /// value, but would be called unknown when it came last without one.
    /// </summary>
    private static bool IsKnown(string name) => name is "--scene" or "--frames" or "--screenshot" or "--windowed"
        or "--settings-dir" or "--seed" or "--fixed-dt" or "--dump" or "--input-script" or "--soak";

    /// <summary>
    /// Sets the message and returns null together, so a case in Parse can leave in one statement.
    /// </summary>
    private static ProgramOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }

    /// <summary>
    /// Splits at the x in either case: "1280X720" gives 1280 and 720, while "1280" or "1x2x3" does
    /// not give two parts and fails. Spaces around each number are trimmed. The smallest size is
    /// 160x120, and on failure the size stays (0, 0).
    /// </summary>
    private static bool TryParseSize(string text, out (int, int) size)
    {
        size = default;
        string[] parts = text.Split('x', 'X');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int w) || w < 160) return false;
        if (!int.TryParse(parts[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int h) || h < 120) return false;
        size = (w, h);
        return true;
    }
}
