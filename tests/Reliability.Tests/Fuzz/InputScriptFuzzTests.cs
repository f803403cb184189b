/*
 * Feeds whole scripts, single script lines and random text to InputScript.Parse and holds it to
 * one of two outcomes. A null script must come with a one-line error naming a real line; otherwise
 * the error is null and the event times are finite and never run backwards.
 */
using CsCheck;
using Engine.Input;

namespace Reliability.Tests.Fuzz;

/// <summary>The --input-script format, from any text: a script with sane times, or one line that says where and why.</summary>
public sealed class InputScriptFuzzTests
{
    private const string Walk = """
        # walk, look, jump, tap
        0      key down w
        0.5    mouse move 40 0
        1      key up w
        +0.1   key down space
        +0.1   key up space
        2      mouse to 640 360
        2      mouse down left
        2.1    mouse up left
        2.5    mouse scroll 1 -1
        3      pad down buttonSouth
        3.2    pad1 up buttonSouth
        3.5    pad stick left 0 1
        4      pad trigger right 0.8
        4.5    pad disconnect
        5      touch begin 1 100 600
        5.1    touch move 1 140 560
        5.2    touch end 1
        """;

    [Fact]
    public void Any_text_gives_a_script_of_ordered_finite_times_or_one_line_naming_the_bad_line()
    {
        // Each line of the walk is also a seed of its own, so edits often land inside one command.
        FuzzText.Any([Walk, .. Walk.Split('\n')]).Sample(text =>
        {
            InputScript? script = InputScript.Parse(text, out string? error);

            if (script is null)
            {
                Assert.NotNull(error);
                Assert.DoesNotContain('\n', error);
                Assert.DoesNotContain('\r', error);
                Assert.Matches(@"^line [1-9][0-9]*: \S", error);
                int line = int.Parse(error[5..error.IndexOf(':')], System.Globalization.CultureInfo.InvariantCulture);
                Assert.InRange(line, 1, text.Split('\n').Length);
                return;
            }
            Assert.Null(error);
            double before = 0;
            foreach (TimedInputEvent e in script.Events)
            {
                // Equal times pass, as with the two events at 2 in the walk. Infinity would
                // satisfy the order, hence the separate check.
                Assert.True(double.IsFinite(e.Time) && e.Time >= before, $"line {e.Line}: time {e.Time} after {before}");
                before = e.Time;
            }
        }, iter: NativeReceiverFuzzTests.Samples, threads: 1);
    }
}
