/*
 * Holds two lookup tables that translate the engine's keys and gamepad buttons into raylib's. Both
 * are built once by the static initialisers and indexed by the engine enum's numeric value, so a
 * reader such as RealDevices walks the array and casts the index back to the engine's enum. An
 * entry's position therefore matters as much as its value, and a slot that no line fills keeps the
 * raylib enum's zero value.
 */
using Engine.Input;
using Raylib_cs;
using RlButton = Raylib_cs.GamepadButton;

namespace Desktop.Input;

/// <summary>The renderer's names for the engine's keys and gamepad buttons.</summary>
internal static class KeyMap
{
    /// <summary>The renderer's key for each engine key, by the engine key's number.</summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>The renderer's button for each engine gamepad button; the triggers (analog) are read as axes.</summary>
    public static readonly RlButton[] PadButtons = BuildPadButtons();

    /// <summary>
    /// Fills the runs of consecutive keys by arithmetic, then the irregular ones from a list of
    /// pairs. The pairs are written last, so a pair would replace a run's entry for the same key.
    /// </summary>
    private static KeyboardKey[] BuildKeys()
    {
        var keys = new KeyboardKey[Keyboard.KeyCount];
        // Needs both enums to number A to Z without gaps: Key.C is two past Key.A, so its slot
        // gets KeyboardKey.A + 2, which is raylib's C. The three loops below rest on the same rule
        // for their own runs.
        for (Key k = Key.A; k <= Key.Z; k++) keys[(int)k] = KeyboardKey.A + (k - Key.A);
        for (Key k = Key.Digit0; k <= Key.Digit9; k++) keys[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (Key k = Key.F1; k <= Key.F12; k++) keys[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        for (Key k = Key.Numpad0; k <= Key.Numpad9; k++) keys[(int)k] = KeyboardKey.Kp0 + (k - Key.Numpad0);
        (Key, KeyboardKey)[] named =
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Tab, KeyboardKey.Tab),
            (Key.Escape, KeyboardKey.Escape), (Key.Backspace, KeyboardKey.Backspace), (Key.Insert, KeyboardKey.Insert),
            (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down), (Key.LeftArrow, KeyboardKey.Left),
            (Key.RightArrow, KeyboardKey.Right), (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftCtrl, KeyboardKey.LeftControl), (Key.RightCtrl, KeyboardKey.RightControl), (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightAlt, KeyboardKey.RightAlt), (Key.CapsLock, KeyboardKey.CapsLock), (Key.Minus, KeyboardKey.Minus),
            (Key.Equals, KeyboardKey.Equal), (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Backslash, KeyboardKey.Backslash), (Key.Semicolon, KeyboardKey.Semicolon), (Key.Quote, KeyboardKey.Apostrophe),
            (Key.Backquote, KeyboardKey.Grave), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash), (Key.NumpadEnter, KeyboardKey.KpEnter), (Key.NumpadPlus, KeyboardKey.KpAdd),
            (Key.NumpadMinus, KeyboardKey.KpSubtract), (Key.NumpadMultiply, KeyboardKey.KpMultiply),
            (Key.NumpadDivide, KeyboardKey.KpDivide), (Key.NumpadPeriod, KeyboardKey.KpDecimal),
        ];
        foreach ((Key key, KeyboardKey raylib) in named) keys[(int)key] = raylib;
        return keys;
    }

    private static RlButton[] BuildPadButtons()
    {
        // DpadRight must stay the highest-numbered button assigned here; a higher one would index
        // past the end and throw while the class initialises.
        var buttons = new RlButton[(int)Engine.Input.GamepadButton.DpadRight + 1];
        // Raylib names the face buttons by their place in the right-hand cluster, so the lowest
        // one is South whatever letter or symbol the pad prints on it.
        buttons[(int)Engine.Input.GamepadButton.South] = RlButton.RightFaceDown;
        buttons[(int)Engine.Input.GamepadButton.East] = RlButton.RightFaceRight;
        buttons[(int)Engine.Input.GamepadButton.West] = RlButton.RightFaceLeft;
        buttons[(int)Engine.Input.GamepadButton.North] = RlButton.RightFaceUp;
        // Raylib's Trigger1 is the shoulder button; Trigger2 is the analog trigger below it, which
        // RealDevices.Trigger reads.
        buttons[(int)Engine.Input.GamepadButton.LeftShoulder] = RlButton.LeftTrigger1;
        buttons[(int)Engine.Input.GamepadButton.RightShoulder] = RlButton.RightTrigger1;
        // Unknown makes RealDevices.Pad skip the slot, so a trigger reaches the engine only as a
        // value from 0 to 1 and not as a button event too.
        buttons[(int)Engine.Input.GamepadButton.LeftTrigger] = RlButton.Unknown;
        buttons[(int)Engine.Input.GamepadButton.RightTrigger] = RlButton.Unknown;
        buttons[(int)Engine.Input.GamepadButton.Start] = RlButton.MiddleRight;
        buttons[(int)Engine.Input.GamepadButton.Select] = RlButton.MiddleLeft;
        buttons[(int)Engine.Input.GamepadButton.LeftStickPress] = RlButton.LeftThumb;
        buttons[(int)Engine.Input.GamepadButton.RightStickPress] = RlButton.RightThumb;
        buttons[(int)Engine.Input.GamepadButton.DpadUp] = RlButton.LeftFaceUp;
        buttons[(int)Engine.Input.GamepadButton.DpadDown] = RlButton.LeftFaceDown;
        buttons[(int)Engine.Input.GamepadButton.DpadLeft] = RlButton.LeftFaceLeft;
        buttons[(int)Engine.Input.GamepadButton.DpadRight] = RlButton.LeftFaceRight;
        return buttons;
    }
}
