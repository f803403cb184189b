/*
 * Builds one table from binding path to Control when the class is initialized, and answers lookups
 * from it in both directions. Build creates one Control per key, mouse value or button, gamepad
 * button or axis, and touch value, and files it under its path and aliases. TryFind goes from text
 * to control, which is how BindingPath answers its questions. The Of overloads go from a button's
 * number back to its path, through arrays that Reverse derives from the finished table, and
 * ButtonPressWatch reports presses that way.
 */
using System.Text;
using static Engine.Input.Controls;

namespace Engine.Input;

/// <summary>
/// Every binding path the engine knows, "&lt;Device&gt;/control" (letters of the control name in any
/// case): the keys, the mouse, the gamepad and the touchscreen. README.md lists them.
/// </summary>
internal static class ControlPaths
{
    /// <summary>
    /// Must stay above the three path arrays: static fields initialize in the order they are
    /// written, and Reverse reads this table to fill them.
    /// </summary>
    private static readonly Dictionary<string, Control> Table = Build();
    // The path of each button, by its number, for the controls menu's "press the new key".
    private static readonly string[] KeyPaths = Reverse<KeyControl>(Keyboard.KeyCount, k => (int)k.Key);
    /// <summary>
    /// The length is the number of enum members and the index is a member's number, so these
    /// members have to be numbered from 0 without gaps; a number past the end would throw while the
    /// class initializes. The gamepad array below relies on the same numbering.
    /// </summary>
    private static readonly string[] MouseButtonPaths = Reverse<MouseButtonControl>(Enum.GetValues<MouseButton>().Length, b => (int)b.Button);
    private static readonly string[] PadButtonPaths = Reverse<PadButtonControl>(Enum.GetValues<GamepadButton>().Length, b => (int)b.Button);

    /// <summary>
    /// Spaces around the path are ignored. A null or unknown path returns false and leaves control
    /// null, so use it only after true.
    /// </summary>
    public static bool TryFind(string? path, out Control control)
    {
        control = null!;
        return path is not null && Table.TryGetValue(path.Trim(), out control!);
    }

    /// <summary>
    /// The cast to uint turns a negative number into a huge one, so a single comparison rejects
    /// both ends of the range; a number outside it gives an empty string instead of throwing.
    /// </summary>
    public static string Of(Key key) => (uint)key < (uint)KeyPaths.Length ? KeyPaths[(int)key] : "";

    public static string Of(MouseButton button) => (uint)button < (uint)MouseButtonPaths.Length ? MouseButtonPaths[(int)button] : "";

    public static string Of(GamepadButton button) => (uint)button < (uint)PadButtonPaths.Length ? PadButtonPaths[(int)button] : "";

    private static string[] Reverse<T>(int count, Func<T, int> number) where T : Control
    {
        var paths = new string[count];
        // An aliased control appears here once per name, but its own Path is what gets stored, so
        // the digit 7 yields "<Keyboard>/7" and not "<Keyboard>/digit7".
        foreach (Control control in Table.Values)
            if (control is T c) paths[number(c)] ??= c.Path;
        return paths;
    }

    private static Dictionary<string, Control> Build()
    {
        var table = new Dictionary<string, Control>(StringComparer.OrdinalIgnoreCase);
        // Files one control under its path and each alias, so all its names lead to the same
        // object. Dictionary.Add throws on a name already present, ignoring case, so a clashing
        // path stops the class from initializing instead of replacing a control.
        void Add(Control c, params string[] aliases)
        {
            table.Add(c.Path, c);
            foreach (string alias in aliases) table.Add(alias, c);
        }

        foreach (Key key in Enum.GetValues<Key>())
        {
            string name = key.ToString();
            if (key is >= Key.Digit0 and <= Key.Digit9)
            {
                // Digit7 becomes "7": path "<Keyboard>/7", shown as "7", with "<Keyboard>/digit7"
                // as a second name.
                string digit = name[^1..];
                Add(new KeyControl(key, "<Keyboard>/" + digit, digit), "<Keyboard>/digit" + digit);
            }
            else if (name.Length == 1)
            {
                Add(new KeyControl(key, "<Keyboard>/" + name.ToLowerInvariant(), name));
            }
            else
            {
                // Only the first letter is lowered, so LeftShift gives "<Keyboard>/leftShift" and
                // is shown as "Left Shift".
                Add(new KeyControl(key, "<Keyboard>/" + char.ToLowerInvariant(name[0]) + name[1..], Words(name)));
            }
        }

        Add(new MouseVectorControl(MouseValue.Position, "<Mouse>/position", "Pointer"));
        Add(new MouseVectorControl(MouseValue.Delta, "<Mouse>/delta", "Mouse"));
        Add(new MouseVectorControl(MouseValue.Scroll, "<Mouse>/scroll", "Wheel"));
        Add(new MouseVectorControl(MouseValue.ScrollX, "<Mouse>/scroll/x", "Wheel X"));
        Add(new MouseVectorControl(MouseValue.ScrollY, "<Mouse>/scroll/y", "Wheel"));
        foreach (MouseButton button in Enum.GetValues<MouseButton>())
        {
            string name = button.ToString();
            Add(new MouseButtonControl(button, $"<Mouse>/{char.ToLowerInvariant(name[0])}{name[1..]}Button", name + " Button"));
        }

        (GamepadButton Button, string Path, string Name)[] pad =
        [
            (GamepadButton.South, "buttonSouth", "Button South"),
            (GamepadButton.East, "buttonEast", "Button East"),
            (GamepadButton.West, "buttonWest", "Button West"),
            (GamepadButton.North, "buttonNorth", "Button North"),
            (GamepadButton.LeftShoulder, "leftShoulder", "Left Shoulder"),
            (GamepadButton.RightShoulder, "rightShoulder", "Right Shoulder"),
            (GamepadButton.LeftTrigger, "leftTrigger", "Left Trigger"),
            (GamepadButton.RightTrigger, "rightTrigger", "Right Trigger"),
            (GamepadButton.Start, "start", "Start"),
            (GamepadButton.Select, "select", "Select"),
            (GamepadButton.LeftStickPress, "leftStickPress", "Left Stick Press"),
            (GamepadButton.RightStickPress, "rightStickPress", "Right Stick Press"),
            (GamepadButton.DpadUp, "dpad/up", "D-Pad Up"),
            (GamepadButton.DpadDown, "dpad/down", "D-Pad Down"),
            (GamepadButton.DpadLeft, "dpad/left", "D-Pad Left"),
            (GamepadButton.DpadRight, "dpad/right", "D-Pad Right"),
        ];
        // A gamepad button needs a row in the list above to be bindable; without one its slot in
        // PadButtonPaths stays null.
        foreach ((GamepadButton button, string path, string name) in pad)
            Add(new PadButtonControl(button, "<Gamepad>/" + path, name));
        foreach ((PadValue value, string path, string name) in new[]
                 {
                     (PadValue.LeftStick, "leftStick", "Left Stick"),
                     (PadValue.RightStick, "rightStick", "Right Stick"),
                     (PadValue.Dpad, "dpad", "D-Pad"),
                 })
        {
            // Each stick and the D-pad gives three controls: the whole vector and its x and y as
            // 1D values, such as "<Gamepad>/leftStick/x".
            Add(new PadVectorControl(value, Axis.Both, "<Gamepad>/" + path, name));
            Add(new PadVectorControl(value, Axis.X, $"<Gamepad>/{path}/x", name + " X"));
            Add(new PadVectorControl(value, Axis.Y, $"<Gamepad>/{path}/y", name + " Y"));
        }

        Add(new TouchControl(TouchValue.Position, "<Touchscreen>/position", "Touch Position"));
        Add(new TouchControl(TouchValue.Delta, "<Touchscreen>/delta", "Touch Delta"));
        Add(new TouchControl(TouchValue.Press, "<Touchscreen>/press", "Touch"));
        return table;
    }

    /// <summary>"LeftShift" → "Left Shift", "Numpad7" → "Numpad 7", "F12" stays.</summary>
    private static string Words(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            // A space goes before a capital after the first letter, and before the first digit of
            // a run: in Numpad7 the 7 follows a "d", so it is split off. Names that begin with F
            // keep their digits attached.
            bool boundary = i > 0 && (char.IsUpper(c) || (char.IsDigit(c) && !char.IsDigit(name[i - 1]) && name[0] != 'F'));
            if (boundary) text.Append(' ');
            text.Append(c);
        }
        return text.ToString();
    }
}
