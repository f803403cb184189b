/*
 * Builds command lines of up to eight words and passes them to ProgramOptions.Parse. Null options
 * must bring a one-line error; anything else must have no error and numbers within their ranges.
 */
using App;
using CsCheck;

namespace Reliability.Tests.Fuzz;

/// <summary>The program's command line, from any words: options within their ranges, or one line that says which and why.</summary>
public sealed class ProgramOptionsFuzzTests
{
    private static readonly string[] Names =
        ["--scene", "--frames", "--screenshot", "--windowed", "--settings-dir", "--seed", "--touch", "--fixed-dt", "--dump",
         "--input-script", "--help", "-h", "--soak"];

    /// <summary>
    /// Sizes sit on both sides of the limits: 160x120 and 8192x8192 are the extremes allowed,
    /// 159x120 and 8193x2 fall outside.
    /// </summary>
    private static readonly string[] Values =
        ["Sandbox", "300", "0", "-1", "1280x720", "160x120", "159x120", "8192x8192", "8193x2", "0.0166667", "1", "1.5", "NaN",
         "1e39", "-42", "2147483648", "/tmp/x", "", " ", "x", "1280X720", "1280x", "١٢٣"];

    /// <summary>
    /// The weights add up to nine: three words in nine are option names and three are listed
    /// values, so a name is often followed by a plausible value. Length zero gives the empty
    /// command line.
    /// </summary>
    private static readonly Gen<string[]> CommandLines =
        Gen.Frequency((3, Gen.OneOf(Names)), (3, Gen.OneOf(Values)), (2, FuzzText.Random), (1, FuzzText.Mutated([.. Names, .. Values])))
            .Array[0, 8];

    [Fact]
    public void Any_command_line_gives_options_in_range_or_one_line_saying_what_is_wrong()
    {
        CommandLines.Sample(args =>
        {
            ProgramOptions? options = ProgramOptions.Parse(args, out string? error);

            if (options is null)
            {
                Assert.False(string.IsNullOrWhiteSpace(error));
                Assert.DoesNotContain('\n', error);
                Assert.DoesNotContain('\r', error);
                return;
            }
            Assert.Null(error);
            Assert.True(options.Frames >= 0);
            // NaN fails both comparisons, so it is caught here as well.
            Assert.True(options.FixedDeltaTime is null or (> 0f and <= 1f));
            if (options.Windowed is (int w, int h)) Assert.True(w is >= 160 and <= 8192 && h is >= 120 and <= 8192, $"{w}x{h}");
        }, iter: NativeReceiverFuzzTests.Samples, threads: 1);
    }
}
