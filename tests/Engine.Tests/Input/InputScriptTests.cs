/*
 * Tests the text format that replays input: parsing into timed events, the message for each
 * malformed line, loading from a file, and playback against a running scene. Parse returns either
 * a script or null with an error, and the tests check both outcomes. Sample serves twice, first
 * compared event by event and then played by EndState, which wires actions to a Walker and returns
 * what the scene ended up with. Changing Sample therefore means updating the expected events, the
 * duration and the end state together.
 */
using Engine.Input;
using Engine.Scenes;

namespace Engine.Tests.Input;

public class InputScriptTests
{
    private const string Sample = """
        # walk forward, look right, jump
        0      key down w
        0.5    mouse move 40 -10     # pixels
        +0.25  key down SPACE
        1      key up space
        1      mouse to 640 360
        1.1    mouse down left
        1.2    mouse up leftButton
        1.3    mouse scroll -1
        1.3    mouse scroll 0.5 2
        2      pad down buttonSouth
        2      pad2 stick left 0 -1
        2      pad trigger right 0.8
        2.5    pad up dpad/left
        3      touch begin 1 100 600
        3.1    touch move 1 120 580
        3.2    touch end 1
        3.2    touch begin 1 5 5
        3.3    touch cancel 1
        4      pad disconnect
        """;

    [Fact]
    public void Every_kind_of_line_reads_into_its_event_at_its_time()
    {
        InputScript script = InputScript.Parse(Sample, out string? error)!;
        Assert.Null(error);
        // The last number of each entry is its source line. "+0.25" counts from the line before,
        // so 0.5 becomes 0.75. "SPACE" shows that case is ignored, a bare "pad" means index 0, and
        // "mouse scroll 0.5 2" lists dy before dx and so yields (2, 0.5). Finger 1 may begin again
        // at 3.2 because the line before ended it.
        Assert.Equal(
            [
                new(0, InputEvent.KeyDown(Key.W), 2),
                new(0.5, InputEvent.MouseMove(new(40, -10)), 3),
                new(0.75, InputEvent.KeyDown(Key.Space), 4),
                new(1, InputEvent.KeyUp(Key.Space), 5),
                new(1, InputEvent.MouseTo(new(640, 360)), 6),
                new(1.1, InputEvent.MouseDown(MouseButton.Left), 7),
                new(1.2, InputEvent.MouseUp(MouseButton.Left), 8),
                new(1.3, InputEvent.MouseScroll(new(0, -1)), 9),
                new(1.3, InputEvent.MouseScroll(new(2, 0.5f)), 10),
                new(2, InputEvent.PadDown(0, GamepadButton.South), 11),
                new(2, InputEvent.PadStick(2, GamepadSide.Left, new(0, -1)), 12),
                new(2, InputEvent.PadTrigger(0, GamepadSide.Right, 0.8f), 13),
                new(2.5, InputEvent.PadUp(0, GamepadButton.DpadLeft), 14),
                new(3, InputEvent.TouchBegin(1, new(100, 600)), 15),
                new(3.1, InputEvent.TouchMove(1, new(120, 580)), 16),
                new(3.2, InputEvent.TouchEnd(1), 17),
                new(3.2, InputEvent.TouchBegin(1, new(5, 5)), 18),
                new(3.3, InputEvent.TouchCancel(1), 19),
                new TimedInputEvent(4, InputEvent.PadDisconnect(0), 20),
            ],
            script.Events);
        // The duration is the time of the last event, not a sum of the gaps.
        Assert.Equal(4, script.Duration);
    }

    [Theory]
    [InlineData("key down w\n", "line 1: expected a time in seconds (such as 1.5, or +0.2 after the line before), not \"key\"")]
    [InlineData("1 key down w\n0.5 key up w", "line 2: the time 0.5 is before the time of the line before (1)")]
    [InlineData("-1 key down w", "line 1: expected a time in seconds (such as 1.5, or +0.2 after the line before), not \"-1\"")]
    [InlineData("1", "line 1: a time must be followed by an event (key, mouse, pad or touch)")]
    [InlineData("\n\n# fine\n2 keyboard down w", "line 4: unknown device \"keyboard\"; after the time comes key, mouse, pad or touch")]
    [InlineData("0 key down spcae", "line 1: unknown key \"spcae\" (keys are named as in bindings: w, space, leftShift, escape, 1)")]
    [InlineData("0 key press w", "line 1: expected \"key down NAME\" or \"key up NAME\"")]
    [InlineData("0 mouse move 3", "line 1: \"mouse move\" needs two numbers: dx dy, in pixels")]
    [InlineData("0 mouse to 3 x", "line 1: \"mouse to\" needs two numbers: x y, window pixels from the top left")]
    [InlineData("0 mouse down thumb", "line 1: expected \"mouse down BUTTON\" with left, right, middle, forward or back")]
    [InlineData("0 mouse click left", "line 1: unknown mouse event \"click\"; expected move, to, down, up or scroll")]
    [InlineData("0 mouse scroll", "line 1: \"mouse scroll\" needs the notches: dy (positive away from you), then dx if wanted")]
    [InlineData("0 pad down a", "line 1: unknown gamepad button \"a\" (buttons are named as in bindings: buttonSouth, start, dpad/left)")]
    [InlineData("0 pad4 down start", "line 1: unknown gamepad \"pad4\"; use pad (the first) or pad0 to pad3")]
    [InlineData("0 pad stick left 2 0", "line 1: stick values lie between -1 and 1 (+y up)")]
    [InlineData("0 pad stick middle 0 0", "line 1: expected \"pad stick left|right X Y\"")]
    [InlineData("0 pad trigger left 1.5", "line 1: trigger values lie between 0 (rest) and 1")]
    [InlineData("0 pad connect now", "line 1: \"pad connect\" takes nothing more")]
    [InlineData("0 touch move 1 5 5", "line 1: finger 1 is not touching the screen")]
    [InlineData("0 touch begin 1 5 5\n1 touch begin 1 6 6", "line 2: finger 1 is already touching the screen")]
    [InlineData("0 touch begin -1 5 5", "line 1: expected \"touch begin FINGER X Y\"")]
    [InlineData("0 touch end", "line 1: expected \"touch end FINGER\"")]
    [InlineData("0 touch tap 1", "line 1: unknown touch event \"tap\"; expected begin, move, end or cancel")]
    [InlineData("0 mouse move NaN 1", "line 1: \"mouse move\" needs two numbers: dx dy, in pixels")]
    [InlineData("0 mouse down left,right", "line 1: expected \"mouse down BUTTON\" with left, right, middle, forward or back")]
    [InlineData("0 mouse up 1", "line 1: expected \"mouse up BUTTON\" with left, right, middle, forward or back")]
    [InlineData("0 key down w\n++1 key up w", "line 2: expected a time in seconds (such as 1.5, or +0.2 after the line before), not \"++1\"")]
    [InlineData("+-1 key up w", "line 1: expected a time in seconds (such as 1.5, or +0.2 after the line before), not \"+-1\"")]
    [InlineData("0 key down a\u001b[2Jb", "line 1: unknown key \"a\\u001b[2Jb\" (keys are named as in bindings: w, space, leftShift, escape, 1)")]
    [InlineData("1e308 key down w\n+1e308 key up w", "line 2: the time +1e308 after the line before goes past any number of seconds")]
    [InlineData("0 pad\u0007 down start", "line 1: unknown gamepad \"pad\\u0007\"; use pad (the first) or pad0 to pad3")]
    public void A_malformed_line_is_refused_with_its_number_and_why(string text, string error)
    {
        // One bad line refuses the whole script; the good lines before it are not returned.
        Assert.Null(InputScript.Parse(text, out string? actual));
        Assert.Equal(error, actual);
    }

    [Fact]
    public void A_huge_token_is_quoted_cut_to_a_sensible_length()
    {
        string huge = new('x', 1_000_000);
        Assert.Null(InputScript.Parse("0 key down " + huge, out string? error));
        // The quote keeps the first 40 characters and marks the cut with an ellipsis, so the
        // message stays short however long the token is.
        Assert.Equal($"line 1: unknown key \"{huge[..40]}…\" (keys are named as in bindings: w, space, leftShift, escape, 1)", error);
    }

    [Fact]
    public void The_example_in_the_readme_is_a_valid_script()
    {
        // Climbs from the test output folder to the nearest folder holding a README.
        // GetDirectoryName gives null above the root, which ends the loop and fails the assertion
        // below.
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "README.md"))) dir = Path.GetDirectoryName(dir);
        Assert.NotNull(dir);
        string readme = File.ReadAllText(Path.Combine(dir, "README.md"));
        int section = readme.IndexOf("### Input scripts", StringComparison.Ordinal);
        // The + 4 skips the three backticks and the newline. The opening fence must therefore be
        // bare and end in a plain line feed, and the heading text must stay as searched for.
        int start = readme.IndexOf("```\n", section, StringComparison.Ordinal) + 4;
        string example = readme[start..readme.IndexOf("```", start, StringComparison.Ordinal)];

        InputScript? script = InputScript.Parse(example, out string? error);
        // Passing the error as the message makes a failure show the parser's own reason. The count
        // and duration below must be updated whenever the example in the readme changes.
        Assert.True(script is not null, error);
        Assert.Equal(17, script.Events.Count);
        Assert.Equal(5.2, script.Duration, 6);
    }

    [Fact]
    public void A_missing_file_is_refused_with_the_reason()
    {
        Assert.Null(InputScript.Load(Path.Combine(Path.GetTempPath(), "no-such-input-script.txt"), out string? error));
        // Only the prefix is compared; the reason after it is left open.
        Assert.StartsWith("the file cannot be read: ", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Turns the action calls into a state that can be compared after the run. Move keeps the
    /// latest value, because the held key is reported when it changes and OnFrame goes on using it.
    /// </summary>
    private sealed class Walker : Behaviour
    {
        public Vector2 Move;
        public Vector2 Looked;
        public int Jumps;

        private void OnMove(Vector2 v) => Move = v;

        /// <summary>
        /// Summed, since each call carries only the motion since the last one.
        /// </summary>
        private void OnLook(Vector2 v) => Looked += v;

        /// <summary>
        /// Called for the release too, with false, so only presses are counted.
        /// </summary>
        private void OnJump(bool pressed) => Jumps += pressed ? 1 : 0;

        /// <summary>
        /// Moves one unit per second at full deflection, with the action's y mapped to world Z.
        /// </summary>
        protected internal override void OnFrame() => Transform.Position += new Vector3(Move.X, 0f, Move.Y) * Clock.DeltaTime;
    }

    /// <summary>
    /// Plays a script in a new runtime, so two calls share no state. The script must be valid, as
    /// the parse error is discarded.
    /// </summary>
    private static (Vector3 Position, Vector2 Looked, int Jumps, Vector2 Pointer) EndState(string script, float frame)
    {
        var runtime = new Runtime();
        var set = new ActionSet(runtime.Input);
        ActionMap map = set.AddMap("Player");
        map.AddAction("Move").AddComposite2D("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        map.AddAction("Look").AddBinding("<Mouse>/delta");
        map.AddAction("Jump", ActionType.Button).AddBinding("<Keyboard>/space");
        SceneObject body = runtime.CreateObject("Body");
        Walker walker = body.AddComponent<Walker>();
        body.AddComponent<PlayerInput>(p => p.Actions = set);
        // Actions are updated with the physics steps rather than each frame, so motion has to
        // survive frames that run no step.
        runtime.Input.UpdateMode = InputUpdateMode.PhysicsStep;

        var player = new InputScriptPlayer(InputScript.Parse(script, out _)!);
        // At 1/60 s a frame this lasts 5 s, past the 4 s of Sample; a longer script or a shorter
        // frame would fail the IsFinished check. Events that are due are applied before the step,
        // so that frame can already see them.
        for (int i = 0; i < 300; i++)
        {
            player.PlayUntil(runtime.Clock.UnscaledTime, runtime.Input);
            runtime.Step(frame);
        }
        Assert.True(player.IsFinished);
        return (body.Transform.Position, walker.Looked, walker.Jumps, runtime.Input.Mouse.Position);
    }

    [Fact]
    public void The_same_script_with_a_fixed_frame_time_gives_the_same_end_state()
    {
        var first = EndState(Sample, 1f / 60f);
        // Compared exactly, without tolerance, so any dependence on wall-clock time would show.
        Assert.Equal(first, EndState(Sample, 1f / 60f));
        // The look total stays at the single relative move, since "mouse to" shifts the pointer
        // without adding motion.
        Assert.Equal((new Vector2(40, -10), 1, new Vector2(640, 360)), (first.Looked, first.Jumps, first.Pointer));
        // W is held for the whole run of 5 s, less the first frame that owed no physics step yet.
        Assert.InRange(first.Position.Z, 4.95f, 5f);
        // Stays zero because Move is bound to the keyboard alone; the pad2 stick line must not
        // reach it.
        Assert.Equal(0f, first.Position.X);
    }
}
