using Desktop.Host;
using Desktop.Input;
using Engine.Input;
using Engine.Scenes;
using Raylib_cs;

namespace Desktop.Tests.Input;

[Collection(WindowCollection.Name)]
public sealed class DeviceInputTests
{
    private const string Script = """
        0.1   key down w
        0.3   mouse move 30 -12
        0.35  mouse move 30 -12
        0.5   key down space
        +0.1  key up space
        0.7   key up w
        0.8   pad stick left 0.2 -0.9
        1.0   pad disconnect
        1.1   touch begin 3 40 50
        1.2   touch move 3 60 70
        1.3   touch end 3
        """;

    private sealed class Character : Behaviour
    {
        public readonly List<string> Journal = [];

        private void OnMove(Vector2 v) => Journal.Add($"{Clock.FrameCount} move {v}");

        private void OnLook(Vector2 v) => Journal.Add($"{Clock.FrameCount} look {v}");

        private void OnJump(bool pressed) => Journal.Add($"{Clock.FrameCount} jump {pressed}");

        protected override void OnFrame()
        {
            foreach (Touch t in Runtime.Input.Touchscreen.Touches) Journal.Add($"{Clock.FrameCount} touch {t.FingerId} {t.Phase} {t.Position} {t.Delta}");
            // Lock the pointer for mouse look once the walk begins, as the game does.
            if (Clock.FrameCount == 10) Runtime.Input.Cursor.IsLocked = true;
        }
    }

    private sealed class CursorProbe : HostPart
    {
        public readonly List<bool> Hidden = [];

        public override void AfterFrame(Runtime runtime) => Hidden.Add(Raylib.IsCursorHidden());
    }

    private static (List<string> Journal, List<bool> Hidden, string Scheme) Run()
    {
        var runtime = new Runtime();
        var set = new ActionSet(runtime.Input);
        ActionMap map = set.AddMap("Player");
        map.AddAction("Move").AddComposite2D("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        map.FindAction("Move")!.AddBinding("<Gamepad>/leftStick");
        map.AddAction("Look").AddBinding("<Mouse>/delta");
        map.AddAction("Jump", ActionType.Button).AddBinding("<Keyboard>/space");
        SceneObject body = runtime.CreateObject("Body");
        Character character = body.AddComponent<Character>();
        PlayerInput player = body.AddComponent<PlayerInput>(p => p.Actions = set);

        var probe = new CursorProbe();
        var host = new DesktopHost(runtime, new HostOptions { WindowSize = (320, 200), Frames = 90, FixedDeltaTime = 1f / 60f });
        host.Add(new DeviceInput(InputScript.Parse(Script, out _), mouseAsFinger: false)).Add(probe);
        Assert.Equal(0, host.Run());
        return (character.Journal, probe.Hidden, player.CurrentControlScheme);
    }

    [SkippableFact]
    public void A_scripted_run_goes_through_the_host_into_the_actions_and_repeats_exactly()
    {
        Display.Require();
        var first = Run();
        var second = Run();

        Assert.Equal(first.Journal, second.Journal);
        // Events are due before the first frame that begins at or after their time: 0.1 s begins frame 7.
        Assert.Equal(
            [
                "7 move <0, 1>", "19 look <30, -12>", "20 look <0, 0>", "22 look <30, -12>", "23 look <0, 0>",
                "31 jump True", "37 jump False", "43 move <0, 0>",
            ],
            first.Journal.Take(8));
        Assert.Contains(first.Journal, j => j.StartsWith("49 move <0.2", StringComparison.Ordinal));
        Assert.Contains("61 move <0, 0>", first.Journal);
        Assert.Contains("67 touch 3 Began <40, 50> <0, 0>", first.Journal);
        Assert.Contains("73 touch 3 Moved <60, 70> <20, 20>", first.Journal);
        Assert.Contains("79 touch 3 Ended <60, 70> <0, 0>", first.Journal);
        Assert.Equal(ControlSchemes.Touch, first.Scheme);

        Assert.False(first.Hidden[8]);
        Assert.True(first.Hidden[9]);
        Assert.True(first.Hidden[^1]);
    }
}
