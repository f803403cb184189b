using Engine.Input;

namespace Game.Tests;

/// <summary>A key or gamepad button pressed for one frame and let go the next, with the fixture's own step.</summary>
internal static class Taps
{
    public static void Tap(this Keyboard keys, Key key, Action step)
    {
        keys.Press(key);
        step();
        keys.Release(key);
        step();
    }

    public static void Tap(this Gamepad pad, GamepadButton button, Action step)
    {
        pad.Press(button);
        step();
        pad.Release(button);
        step();
    }
}
