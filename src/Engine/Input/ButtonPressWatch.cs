namespace Engine.Input;

/// <summary>
/// Waits for the next button of one control scheme pressed after it started, for "press the new key":
/// keys and mouse buttons ("KeyboardMouse") or the buttons and triggers of any gamepad ("Gamepad").
/// Buttons held when it starts count only when pressed anew. Looking allocates nothing.
/// </summary>
public sealed class ButtonPressWatch
{
    private readonly InputService _input;
    private long _since;

    /// <param name="input">The devices to watch.</param>
    /// <param name="scheme"><see cref="ControlSchemes.KeyboardMouse"/> or <see cref="ControlSchemes.Gamepad"/>.</param>
    public ButtonPressWatch(InputService input, string scheme)
    {
        _input = input;
        Scheme = scheme;
        _since = input.Stamp;
    }

    public string Scheme { get; }

    /// <summary>
    /// The first button pressed since the watch started (or since the last one taken), as a binding path;
    /// false while none was. Each press is taken once.
    /// </summary>
    public bool TryTake(out string path)
    {
        path = "";
        long first = long.MaxValue;
        if (Scheme == ControlSchemes.KeyboardMouse)
        {
            First(_input.Keyboard.Keys, ref first, out int key);
            First(_input.Mouse.Buttons, ref first, out int mouse);
            if (mouse >= 0) path = ControlPaths.Of((MouseButton)mouse);
            else if (key >= 0) path = ControlPaths.Of((Key)key);
        }
        else if (Scheme == ControlSchemes.Gamepad)
        {
            for (int i = 0; i < InputService.MaximumGamepads; i++)
            {
                First(_input.GetGamepad(i).Buttons, ref first, out int button);
                if (button >= 0) path = ControlPaths.Of((GamepadButton)button);
            }
        }
        if (path.Length == 0) return false;
        _since = first;
        return true;
    }

    /// <summary>The earliest press after the watch's mark in <paramref name="buttons"/> that is earlier than <paramref name="first"/>; -1 for none.</summary>
    private void First(ButtonSet buttons, ref long first, out int found)
    {
        found = -1;
        for (int b = 0; b < buttons.Count; b++)
        {
            long stamp = buttons.PressStamp(b);
            if (stamp <= _since || stamp >= first) continue;
            first = stamp;
            found = b;
        }
    }
}
