using BenchmarkDotNet.Attributes;
using Engine.Input;

namespace Bench.Input;

/// <summary>
/// Frames of the controls menu waiting for a new button while the mouse moves and a held key repeats
/// nothing: the watch is looked at every frame and must allocate nothing while nothing new is pressed.
/// </summary>
[MemoryDiagnoser]
public class ButtonPressWatchBenchmarks
{
    private Runtime _runtime = null!;
    private ButtonPressWatch _watch = null!;
    private int _frame;

    [Params(ControlSchemes.KeyboardMouse, ControlSchemes.Gamepad)]
    public string Scheme { get; set; } = ControlSchemes.KeyboardMouse;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        _runtime.Input.Keyboard.Press(Key.W);
        _runtime.Input.Gamepad.Press(GamepadButton.South);
        _runtime.Step(1f / 60f);
        _watch = new ButtonPressWatch(_runtime.Input, Scheme);
        for (int i = 0; i < 100; i++) WaitingFrame();
    }

    [Benchmark(Description = "frame waiting for a new button, none pressed")]
    public bool WaitingFrame()
    {
        _runtime.Input.Mouse.MoveBy(new Vector2(1 + (++_frame & 3), 0));
        _runtime.Step(1f / 60f);
        return _watch.TryTake(out _);
    }
}
