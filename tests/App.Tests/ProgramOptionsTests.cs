/*
 * Checks how ProgramOptions.Parse turns a command line into options, or into null with an error
 * message. The first two tests compare whole option objects for accepted input. The two theories
 * feed refused input and compare the message in full, so a change of wording in the parser has to
 * be repeated here. Parse is called directly, with no process or window.
 */
namespace App.Tests;

public sealed class ProgramOptionsTests
{
    [Fact]
    public void Every_option_is_read_into_its_field()
    {
        // The seed's value starts with a dash, so this also shows that "-7" is taken as the value
        // of --seed and not as another option.
        ProgramOptions? options = ProgramOptions.Parse(
        [
            "--scene", "UiSample", "--frames", "120", "--screenshot", "shot.png", "--windowed", "1280x720",
            "--settings-dir", "cfg", "--seed", "-7", "--touch", "--fixed-dt", "0.0166667", "--dump", "out.json",
            "--input-script", "walk.txt", "--frame-report", "--start-report",
        ], out string? error);

        Assert.Null(error);
        // Compares the whole object, which passes only if ProgramOptions has value equality; a
        // field set wrongly fails it as much as one left unset.
        Assert.Equal(new ProgramOptions
        {
            Scene = "UiSample",
            Frames = 120,
            ScreenshotPath = "shot.png",
            Windowed = (1280, 720),
            SettingsDirectory = "cfg",
            Seed = -7,
            Touch = true,
            FixedDeltaTime = 0.0166667f,
            DumpPath = "out.json",
            InputScriptPath = "walk.txt",
            FrameReport = true,
            StartReport = true,
        }, options);
    }

    [Fact]
    public void No_options_mean_the_defaults_and_help_is_asked_for_anywhere()
    {
        Assert.Equal(new ProgramOptions(), ProgramOptions.Parse([], out _));
        // Help is asked for after a complete "--frames 3", so the parser has to look beyond the
        // first argument.
        Assert.True(ProgramOptions.Parse(["--frames", "3", "-h"], out _)!.Help);
        Assert.True(ProgramOptions.Parse(["--help"], out _)!.Help);
    }

    [Theory]
    [InlineData("--frames", "0", "--frames expects a whole number of frames above 0, not \"0\".")]
    [InlineData("--frames", "ten", "--frames expects a whole number of frames above 0, not \"ten\".")]
    [InlineData("--frames", "-3", "--frames expects a whole number of frames above 0, not \"-3\".")]
    [InlineData("--windowed", "1280", "--windowed expects a size such as 1280x720, not \"1280\".")]
    [InlineData("--windowed", "100x100", "--windowed expects a size such as 1280x720, not \"100x100\".")]
    [InlineData("--windowed", "32768x32768", "--windowed 32768x32768 is larger than a window can be: at most 8192x8192.")]
    [InlineData("--windowed", "1280x8193", "--windowed 1280x8193 is larger than a window can be: at most 8192x8192.")]
    [InlineData("--seed", "1.5", "--seed expects a whole number, not \"1.5\".")]
    [InlineData("--fixed-dt", "0", "--fixed-dt expects seconds above 0 and at most 1, not \"0\".")]
    [InlineData("--fixed-dt", "2", "--fixed-dt expects seconds above 0 and at most 1, not \"2\".")]
    [InlineData("--fixed-dt", "NaN", "--fixed-dt expects seconds above 0 and at most 1, not \"NaN\".")]
    [InlineData("--fast", "yes", "Unknown option \"--fast\".")]
    [InlineData("--frames", "3\n--fake", "--frames expects a whole number of frames above 0, not \"3\\u000a--fake\".")]
    [InlineData("--windowed", "9000\r\nx9000", "--windowed 9000x9000 is larger than a window can be: at most 8192x8192.")]
    [InlineData("--\u001b[2Jfast", "yes", "Unknown option \"--\\u001b[2Jfast\".")]
    public void A_bad_value_is_refused_with_a_message_naming_the_option_and_the_value(string name, string value, string message)
    {
        // The valid "--seed 1" comes first, so one bad option must discard the result even when an
        // earlier one was good.
        Assert.Null(ProgramOptions.Parse(["--seed", "1", name, value], out string? error));
        Assert.Equal(message, error);
    }

    [Theory]
    [InlineData("--scene", "Option --scene needs a value.")]
    [InlineData("--dump", "Option --dump needs a value.")]
    [InlineData("--fast", "Unknown option \"--fast\".")]
    [InlineData("scene", "Unknown option \"scene\".")]
    public void An_option_at_the_end_without_its_value_is_refused(string last, string message)
    {
        // --touch takes no value, so the last argument is read as an option of its own. An unknown
        // name is reported as unknown, not as missing a value.
        Assert.Null(ProgramOptions.Parse(["--touch", last], out string? error));
        Assert.Equal(message, error);
    }
}
