/*
 * Turns the lines of an input script into timed device events. Line cuts off the comment, splits
 * the rest at white space, reads the time and passes the words to the method for the device named
 * in the second one. Problems travel back as text; null means the line was accepted, which
 * includes a blank line that adds no event. Lines must come in script order, since relative times
 * build on the last accepted time and touches on the fingers still down. Key and gamepad button
 * names go through the same lookup as binding paths.
 */
using System.Globalization;

namespace Engine.Input;

public sealed partial class InputScript
{
    /// <summary>Reads lines one by one, following which fingers are down so a bad touch is caught here, not in the game.</summary>
    private sealed class Parser
    {
        /// <summary>
        /// A finger enters at "begin" and leaves at "end" or "cancel"; the other touch events need
        /// it to be in here.
        /// </summary>
        private readonly HashSet<int> _fingers = [];
        /// <summary>
        /// The time of the last accepted event, 0 before the first, so a script that opens with
        /// "+0.5" has its first event at 0.5.
        /// </summary>
        private double _time;

        public List<TimedInputEvent> Events { get; } = [];

        /// <summary>Adds the line's event; the reason when the line is malformed.</summary>
        public string? Line(string line, int number)
        {
            // The first "#" ends the line wherever it stands: "1.5 key down w # jump" is read as
            // "1.5 key down w".
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A null separator splits at any white space, and dropping empty entries lets words be
            // aligned with several spaces or tabs.
            string[] t = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (t.Length == 0) return null;

            string? problem = Time(t[0], out double time);
            if (problem is not null) return problem;
            if (t.Length < 2) return "a time must be followed by an event (key, mouse, pad or touch)";
            problem = Event(t, out InputEvent e);
            if (problem is not null) return problem;
            // Stored only once the whole line is accepted, so a refused line does not shift the
            // relative times after it.
            _time = time;
            Events.Add(new TimedInputEvent(time, e, number));
            return null;
        }

        private string? Time(string token, out double time)
        {
            // A leading "+" counts from the last accepted event: after 1.5, "+0.2" gives 1.7.
            // Without it the time is absolute and may equal the last one, but not lie before it.
            bool relative = token.StartsWith('+');
            // No sign of its own after the "+": "++1" is no time.
            if (!double.TryParse(relative ? token[1..] : token, UnsignedNumber, CultureInfo.InvariantCulture, out time)
                || !double.IsFinite(time) || time < 0)
                return $"expected a time in seconds (such as 1.5, or +0.2 after the line before), not {Quoted(token)}";
            if (relative)
            {
                time += _time;
                // Two finite times can still add up to infinity, so the sum is checked again.
                if (!double.IsFinite(time)) return $"the time {token} after the line before goes past any number of seconds";
            }
            else if (time < _time) return $"the time {token} is before the time of the line before ({_time.ToString(CultureInfo.InvariantCulture)})";
            return null;
        }

        private string? Event(string[] t, out InputEvent e)
        {
            e = default;
            // Device and verb are matched in lower case, while the words in t keep their spelling
            // for names and messages. A missing verb becomes empty and ends in the device method's
            // own message.
            string device = t[1].ToLowerInvariant();
            string verb = t.Length > 2 ? t[2].ToLowerInvariant() : "";
            if (device == "key") return Key(t, verb, out e);
            if (device == "mouse") return Mouse(t, verb, out e);
            // Only the prefix is tested here; Pad checks what follows, so "paddle" is reported as
            // an unknown gamepad.
            if (device.StartsWith("pad", StringComparison.Ordinal)) return Pad(t, device, verb, out e);
            if (device == "touch") return Touch(t, verb, out e);
            return $"unknown device {Quoted(t[1])}; after the time comes key, mouse, pad or touch";
        }

        private static string? Key(string[] t, string verb, out InputEvent e)
        {
            e = default;
            // The time is the first word, so "1.5 key down w" makes four; the length test must
            // come before t[3] is read.
            if (verb is not ("down" or "up") || t.Length != 4) return "expected \"key down NAME\" or \"key up NAME\"";
            // The name is looked up as a binding path, and a path that leads to anything but a key
            // control is refused too.
            if (!ControlPaths.TryFind("<Keyboard>/" + t[3], out Control c) || c is not Controls.KeyControl key)
                return $"unknown key {Quoted(t[3])} (keys are named as in bindings: w, space, leftShift, escape, 1)";
            e = verb == "down" ? InputEvent.KeyDown(key.Key) : InputEvent.KeyUp(key.Key);
            return null;
        }

        private static string? Mouse(string[] t, string verb, out InputEvent e)
        {
            e = default;
            switch (verb)
            {
                case "move":
                case "to":
                    if (t.Length != 5 || !Number(t[3], out float x) || !Number(t[4], out float y))
                        return $"\"mouse {verb}\" needs two numbers: {(verb == "move" ? "dx dy, in pixels" : "x y, window pixels from the top left")}";
                    e = verb == "move" ? InputEvent.MouseMove(new Vector2(x, y)) : InputEvent.MouseTo(new Vector2(x, y));
                    return null;
                case "down":
                case "up":
                    if (t.Length != 4 || !MouseButtonNamed(t[3], out MouseButton button))
                        return $"expected \"mouse {verb} BUTTON\" with left, right, middle, forward or back";
                    e = verb == "down" ? InputEvent.MouseDown(button) : InputEvent.MouseUp(button);
                    return null;
                case "scroll":
                    // The script gives dy first and dx only if wanted, while the event's vector is
                    // (dx, dy): "mouse scroll 1 2" becomes (2, 1), and "mouse scroll 1" becomes
                    // (0, 1).
                    float dx = 0f;
                    if (t.Length is < 4 or > 5 || !Number(t[3], out float dy) || (t.Length == 5 && !Number(t[4], out dx)))
                        return "\"mouse scroll\" needs the notches: dy (positive away from you), then dx if wanted";
                    e = InputEvent.MouseScroll(new Vector2(dx, dy));
                    return null;
                default:
                    return $"unknown mouse event {Quoted(t.Length > 2 ? t[2] : "")}; expected move, to, down, up or scroll";
            }
        }

        private static string? Pad(string[] t, string device, string verb, out InputEvent e)
        {
            e = default;
            int pad = 0;
            // Plain "pad" keeps index 0 and "pad2" gives 2. Only digits are allowed, so a sign is
            // refused and the index cannot be negative; a number too large for an int fails to
            // parse.
            if (device.Length > 3 && (!int.TryParse(device[3..], NumberStyles.None, CultureInfo.InvariantCulture, out pad)
                                      || pad >= InputService.MaximumGamepads))
                return $"unknown gamepad {Quoted(t[1])}; use pad (the first) or pad0 to pad{InputService.MaximumGamepads - 1}";
            switch (verb)
            {
                case "connect":
                case "disconnect":
                    if (t.Length != 3) return $"{Quoted(t[1] + " " + verb)} takes nothing more";
                    e = verb == "connect" ? InputEvent.PadConnect(pad) : InputEvent.PadDisconnect(pad);
                    return null;
                case "down":
                case "up":
                    if (t.Length != 4) return $"expected {Quoted(t[1] + " " + verb + " BUTTON")}";
                    if (!ControlPaths.TryFind("<Gamepad>/" + t[3], out Control c) || c is not Controls.PadButtonControl button)
                        return $"unknown gamepad button {Quoted(t[3])} (buttons are named as in bindings: buttonSouth, start, dpad/left)";
                    e = verb == "down" ? InputEvent.PadDown(pad, button.Button) : InputEvent.PadUp(pad, button.Button);
                    return null;
                case "stick":
                    if (t.Length != 6 || !Side(t[3], out GamepadSide side) || !Number(t[4], out float x) || !Number(t[5], out float y))
                        return $"expected {Quoted(t[1] + " stick left|right X Y")}";
                    // Each axis is checked by itself, so the corner (1, 1) passes although it is
                    // longer than the unit circle that Gamepad.SetStick clamps to.
                    if (x is < -1f or > 1f || y is < -1f or > 1f) return "stick values lie between -1 and 1 (+y up)";
                    e = InputEvent.PadStick(pad, side, new Vector2(x, y));
                    return null;
                case "trigger":
                    // Uses the variable declared in the stick case, since the sections of a switch
                    // share one scope.
                    if (t.Length != 5 || !Side(t[3], out side) || !Number(t[4], out float value))
                        return $"expected {Quoted(t[1] + " trigger left|right VALUE")}";
                    if (value is < 0f or > 1f) return "trigger values lie between 0 (rest) and 1";
                    e = InputEvent.PadTrigger(pad, side, value);
                    return null;
                default:
                    return $"unknown gamepad event {Quoted(t.Length > 2 ? t[2] : "")}; expected down, up, stick, trigger, connect or disconnect";
            }
        }

        private string? Touch(string[] t, string verb, out InputEvent e)
        {
            e = default;
            if (verb is not ("begin" or "move" or "end" or "cancel"))
                return $"unknown touch event {Quoted(t.Length > 2 ? t[2] : "")}; expected begin, move, end or cancel";
            bool positioned = verb is "begin" or "move";
            // Counts all words, the time included: six with a position, four without. The finger
            // id is digits only, so "-1" is refused.
            if (t.Length != (positioned ? 6 : 4) || !int.TryParse(t[3], NumberStyles.None, CultureInfo.InvariantCulture, out int finger))
                return positioned ? $"expected \"touch {verb} FINGER X Y\"" : $"expected \"touch {verb} FINGER\"";
            Vector2 at = default;
            if (positioned && (!Number(t[4], out at.X) || !Number(t[5], out at.Y)))
                return $"\"touch {verb}\" needs the position as two numbers: x y, window pixels from the top left";
            // A finger must be up to begin and down for the rest: a second "touch begin 0" without
            // an end or cancel between them is refused, as is a move before any begin.
            bool down = _fingers.Contains(finger);
            if (verb == "begin" && down) return $"finger {finger} is already touching the screen";
            if (verb != "begin" && !down) return $"finger {finger} is not touching the screen";
            // The set changes only here, after the last check, so a refused line leaves the
            // fingers as they were.
            switch (verb)
            {
                case "begin":
                    _fingers.Add(finger);
                    e = InputEvent.TouchBegin(finger, at);
                    break;
                case "move":
                    e = InputEvent.TouchMove(finger, at);
                    break;
                default:
                    _fingers.Remove(finger);
                    e = verb == "end" ? InputEvent.TouchEnd(finger) : InputEvent.TouchCancel(finger);
                    break;
            }
            return null;
        }

        /// <summary>
        /// Leaves out signs, white space and thousands separators, so "-1" and "+-1" are refused as
        /// times.
        /// </summary>
        private const NumberStyles UnsignedNumber = NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

        private static string Quoted(string token) => Engine.Logging.QuotedText.Of(token);

        /// <summary>
        /// Signs and exponents are allowed, and the decimal mark is a point whatever the machine's
        /// culture. The finite test turns away "NaN" and values too large for a float, such as
        /// 1e39.
        /// </summary>
        private static bool Number(string token, out float value) =>
            float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

        private static bool Side(string token, out GamepadSide side)
        {
            // Any word but "right" gives Left here, so the side means something only when the
            // method returns true.
            side = token.Equals("right", StringComparison.OrdinalIgnoreCase) ? GamepadSide.Right : GamepadSide.Left;
            return token.Equals("left", StringComparison.OrdinalIgnoreCase) || token.Equals("right", StringComparison.OrdinalIgnoreCase);
        }

        private static bool MouseButtonNamed(string token, out MouseButton button)
        {
            // Takes off the six letters of "Button", so "left" and "leftButton" name the same
            // button; "button" alone leaves an empty name that matches none.
            string name = token.EndsWith("Button", StringComparison.OrdinalIgnoreCase) ? token[..^6] : token;
            // One whole name: the enumeration's own parser also takes numbers and lists such as "left,right".
            foreach (MouseButton candidate in Enum.GetValues<MouseButton>())
            {
                if (!candidate.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)) continue;
                button = candidate;
                return true;
            }
            button = default;
            return false;
        }
    }
}
