/*
 * Measures a frame of input handling from device changes to the calls a behaviour receives. Setup
 * puts a Receiver and a PlayerInput on one object, selects the map under test, and runs 200
 * changing frames before checking that calls arrived. Frame alters the devices and then steps the
 * runtime, while QuietFrame only steps it, which shows the cost without changes.
 */
using BenchmarkDotNet.Attributes;
using Engine.Input;
using Engine.Scenes;
using Game.content.input;

namespace Bench.Input;

/// <summary>
/// Frames of a player with the game's default maps while the devices change every frame: the mouse
/// moves, a key is tapped, the stick turns, a finger drags; "On" + action calls reach a behaviour.
/// </summary>
[MemoryDiagnoser]
public class InputBenchmarks
{
    private Runtime _runtime = null!;
    private InputService _input = null!;
    private Receiver _receiver = null!;
    private int _frame;

    [Params("Player", "UI")]
    public string Map { get; set; } = "Player";

    /// <summary>
    /// Combined with Map this gives four set-ups, each run for both benchmarks.
    /// </summary>
    [Params(InputUpdateMode.Frame, InputUpdateMode.PhysicsStep)]
    public InputUpdateMode Mode { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        _input = _runtime.Input;
        _input.UpdateMode = Mode;
        SceneObject character = _runtime.CreateObject("Character");
        _receiver = character.AddComponent<Receiver>();
        PlayerInput player = character.AddComponent<PlayerInput>(p => p.Actions = DefaultInputActions.Create(_runtime.Input));
        player.SwitchMap(Map);
        _input.Keyboard.Press(Key.W);
        // Finger 1 must be down before the first Frame, which moves it by that id.
        _input.Touchscreen.Begin(1, new Vector2(400, 300));
        for (int i = 0; i < 200; i++) Frame();
        // Only OnLook and a pressed OnSubmit raise Calls, so a map has to reach at least one of
        // them to pass.
        if (_receiver.Calls == 0) throw new InvalidOperationException($"The {Map} map delivered no calls; the benchmark would measure nothing.");
    }

    [Benchmark(Description = "frame: mouse, keys, stick and a finger change; On-calls delivered")]
    public void Frame()
    {
        // The low bits of the counter set each device's rhythm: Enter flips every 4 frames, Space
        // every 8, and the wheel turns every 32nd. At 12 both keys are down, at 4 only Enter. The
        // mouse's x step runs from 1 to 4, never 0, so it moves every frame.
        int f = ++_frame;
        _input.Mouse.MoveBy(new Vector2(1 + (f & 3), -(f & 1)));
        _input.Keyboard.Set(Key.Space, (f & 8) != 0);
        _input.Keyboard.Set(Key.Enter, (f & 4) != 0);
        _input.Gamepad.SetStick(GamepadSide.Right, new Vector2(MathF.Sin(f * 0.1f), 0.5f));
        _input.Touchscreen.MoveTo(1, new Vector2(400 + (f & 15), 300));
        if ((f & 31) == 0) _input.Mouse.ScrollBy(new Vector2(0, 1));
        _runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Warm-up ends at frame 200, where bit 8 is set and bit 4 is not, so W, Space and the finger
    /// stay held here while Enter is up.
    /// </summary>
    [Benchmark(Description = "frame with no device change")]
    public void QuietFrame() => _runtime.Step(1f / 60f);

    public sealed class Receiver : Behaviour
    {
        public Vector2 Move;
        public Vector2 Look;
        public bool Jump;
        public int Calls;

        public void OnMove(ActionValue value) => Move = value.ReadValue<Vector2>();

        public void OnLook(ActionValue value)
        {
            Look = value.ReadValue<Vector2>();
            Calls++;
        }

        public void OnJump(ActionValue value) => Jump = value.IsPressed;

        public void OnSubmit(bool pressed) => Calls += pressed ? 1 : 0;

        public void OnPoint(Vector2 at) => Look = at;
    }
}
