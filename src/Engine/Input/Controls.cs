/*
 * Implements Control for the keyboard, mouse, gamepad and touchscreen. ControlPaths creates one
 * object per path and bindings share it, so the objects hold only what they were constructed with
 * and take the device state from the InputService on every Read. Binding.Read calls them with the
 * stamp after which a press still counts, then combines composite parts and applies its scale.
 * Button controls answer in x with y at 0, and gamepad controls merge all connected pads into one
 * value.
 */
namespace Engine.Input;

/// <summary>The controls behind binding paths.</summary>
internal static class Controls
{
    /// <summary>
    /// The value of a held button. Composites subtract opposite parts, so two opposite keys held
    /// together cancel to 0.
    /// </summary>
    private const float Down = 1f;

    public sealed class KeyControl(Key key, string path, string name)
        : Control(path, name, ControlSchemes.KeyboardMouse, isButton: true, is2D: false)
    {
        public Key Key { get; } = key;

        /// <summary>
        /// The key's number is its index in the ButtonSet. With since at 10, a key pressed at stamp
        /// 12 and already up again still reads 1; one pressed at 9 and released reads 0.
        /// </summary>
        public override Vector2 Read(InputService input, long since) =>
            new(input.Keyboard.Keys.IsDownOrPressedAfter((int)Key, since) ? Down : 0f, 0f);
    }

    public sealed class MouseButtonControl(MouseButton button, string path, string name)
        : Control(path, name, ControlSchemes.KeyboardMouse, isButton: true, is2D: false)
    {
        public MouseButton Button { get; } = button;

        public override Vector2 Read(InputService input, long since) =>
            new(input.Mouse.Buttons.IsDownOrPressedAfter((int)Button, since) ? Down : 0f, 0f);
    }

    public enum MouseValue { Position, Delta, Scroll, ScrollX, ScrollY }

    /// <summary>
    /// Only ScrollX and ScrollY are 1D; the other values are full vectors.
    /// </summary>
    public sealed class MouseVectorControl(MouseValue value, string path, string name)
        : Control(path, name, ControlSchemes.KeyboardMouse, isButton: false, is2D: value is not (MouseValue.ScrollX or MouseValue.ScrollY))
    {
        public override bool IsPosition => value == MouseValue.Position;

        public override bool IsMotion => value != MouseValue.Position;

        /// <summary>
        /// The stamp plays no part here, since these are positions and movement, not presses. A 1D
        /// value belongs in x, so a vertical scroll of 3 is returned by ScrollY as (3, 0).
        /// </summary>
        public override Vector2 Read(InputService input, long since) => value switch
        {
            MouseValue.Position => input.Mouse.Position,
            MouseValue.Delta => input.Mouse.WindowDelta,
            MouseValue.Scroll => input.Mouse.WindowScroll,
            MouseValue.ScrollX => new(input.Mouse.WindowScroll.X, 0f),
            _ => new(input.Mouse.WindowScroll.Y, 0f),
        };

        /// <summary>
        /// Gives the pointer position's stamp whichever value this control reads; IsPosition tells
        /// whether the stamp belongs to that value.
        /// </summary>
        public override long Stamp(InputService input) => input.Mouse.PositionStamp;
    }

    public sealed class PadButtonControl(GamepadButton button, string path, string name)
        : Control(path, name, ControlSchemes.Gamepad, isButton: true, is2D: false)
    {
        public GamepadButton Button { get; } = button;

        public override Vector2 Read(InputService input, long since) => new(Level(input, Button, since), 0f);

        /// <summary>
        /// The strongest level of this button on any connected pad, or 0 with none connected.
        /// Triggers keep their analog pull, so 0.3 on one pad and 0.6 on another can give 0.6,
        /// while other buttons give just 0 or 1.
        /// </summary>
        public static float Level(InputService input, GamepadButton button, long since)
        {
            float level = 0f;
            for (int i = 0; i < InputService.MaximumGamepads; i++)
            {
                Gamepad pad = input.GetGamepad(i);
                // An unconnected slot must not contribute whatever state it holds.
                if (!pad.IsConnected) continue;
                float value;
                if (button is GamepadButton.LeftTrigger or GamepadButton.RightTrigger)
                {
                    value = button == GamepadButton.LeftTrigger ? pad.LeftTrigger : pad.RightTrigger;
                    // A pull released before the update still counts as one press.
                    if (value < InputAction.PressPoint && pad.Buttons.PressStamp((int)button) > since) value = Down;
                }
                else value = pad.Buttons.IsDownOrPressedAfter((int)button, since) ? Down : 0f;
                level = MathF.Max(level, value);
            }
            return level;
        }
    }

    public enum PadValue { LeftStick, RightStick, Dpad }

    public enum Axis { Both, X, Y }

    public sealed class PadVectorControl(PadValue value, Axis axis, string path, string name)
        : Control(path, name, ControlSchemes.Gamepad, isButton: false, is2D: axis == Axis.Both)
    {
        /// <summary>
        /// Picks the pad with the longest vector first and cuts it to one axis afterwards. With
        /// pads at (0.9, 0) and (0, 1) the second wins, so the X control reads 0, not 0.9; this
        /// keeps the X and Y controls on the same pad as the whole stick.
        /// </summary>
        public override Vector2 Read(InputService input, long since)
        {
            Vector2 best = Vector2.Zero;
            float bestLength = 0f;
            for (int i = 0; i < InputService.MaximumGamepads; i++)
            {
                Gamepad pad = input.GetGamepad(i);
                if (!pad.IsConnected) continue;
                Vector2 v = value switch
                {
                    PadValue.LeftStick => pad.LeftStick,
                    PadValue.RightStick => pad.RightStick,
                    _ => Dpad(pad, since),
                };
                float length = v.LengthSquared();
                // Squared lengths order the same way as lengths and need no root. The strict
                // comparison lets the lower-numbered pad win a tie, and a centred stick never
                // replaces the zero start value.
                if (length > bestLength)
                {
                    best = v;
                    bestLength = length;
                }
            }
            return axis switch
            {
                Axis.X => new(best.X, 0f),
                Axis.Y => new(best.Y, 0f),
                _ => best,
            };
        }

        /// <summary>
        /// Builds a vector from the four buttons, with right and up positive; opposite directions
        /// cancel. Up and right together give (1, 1), which is not normalized here, unlike a
        /// four-part composite in Binding.Read.
        /// </summary>
        private static Vector2 Dpad(Gamepad pad, long since)
        {
            ButtonSet b = pad.Buttons;
            float x = (b.IsDownOrPressedAfter((int)GamepadButton.DpadRight, since) ? 1f : 0f)
                - (b.IsDownOrPressedAfter((int)GamepadButton.DpadLeft, since) ? 1f : 0f);
            float y = (b.IsDownOrPressedAfter((int)GamepadButton.DpadUp, since) ? 1f : 0f)
                - (b.IsDownOrPressedAfter((int)GamepadButton.DpadDown, since) ? 1f : 0f);
            return new(x, y);
        }
    }

    public enum TouchValue { Position, Delta, Press }

    /// <summary>
    /// Press is the one touch value that is a 1D button; the other two are vectors.
    /// </summary>
    public sealed class TouchControl(TouchValue value, string path, string name)
        : Control(path, name, ControlSchemes.Touch, isButton: value == TouchValue.Press, is2D: value != TouchValue.Press)
    {
        public override bool IsPosition => value == TouchValue.Position;

        public override bool IsMotion => value == TouchValue.Delta;

        /// <summary>
        /// The stamp matters for Press alone, where a tap that ended before the update still reads
        /// as down.
        /// </summary>
        public override Vector2 Read(InputService input, long since) => value switch
        {
            TouchValue.Position => input.Touchscreen.PrimaryPosition,
            TouchValue.Delta => input.Touchscreen.WindowDelta,
            _ => new(input.Touchscreen.IsPressedOrTappedAfter(since) ? Down : 0f, 0f),
        };

        public override long Stamp(InputService input) => input.Touchscreen.PositionStamp;
    }
}
