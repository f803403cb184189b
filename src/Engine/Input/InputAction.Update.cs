/*
 * Moves an enabled action through its phases, one step per input update. Update asks Measure for
 * the strongest binding, compares its size with the press point and hands the result to the button
 * or the value path, which share the pressed and actuated flags. Both paths store flags and value
 * before raising events, because handlers run inside the update and may read, disable or rebind
 * the action. Cancel also serves Disable and the replacing of a binding, so those end an action
 * with the same event as a release.
 */
namespace Engine.Input;

public sealed partial class InputAction
{
    /// <summary>Reads the bindings and moves through the phases; called by the input service at each update.</summary>
    internal void Update(long since)
    {
        // Presses from before the action was enabled are not replayed.
        if (since < _enabledAt) since = _enabledAt;
        float magnitude = Measure(since, out Vector2 value, out bool is2D, out string? scheme, out bool motion);
        bool pressedNow = magnitude >= PressPoint;
        // A button reacts from the press point on, a value action to anything above zero: a size
        // of 0.3 starts a value action but not a button.
        if (Type == ActionType.Button) UpdateButton(pressedNow, value, is2D, scheme);
        else UpdateValue(magnitude > 0f, pressedNow, value, is2D, scheme, motion);
    }

    private void UpdateButton(bool pressedNow, Vector2 value, bool is2D, string? scheme)
    {
        // A button already down when the action was enabled is ignored until an update sees it up;
        // otherwise enabling would count as a press.
        if (_heldAtEnable)
        {
            if (pressedNow) return;
            _heldAtEnable = false;
        }
        if (pressedNow && !_pressed)
        {
            // Set before Started is raised, so a handler that disables the action finds it
            // actuated and cancels it; Start then returns false and Performed is left out.
            _pressed = _actuated = true;
            SetValue(value, is2D, scheme);
            MarkPress();
            if (!Start()) return;
            Perform();
        }
        else if (!pressedNow && _pressed)
        {
            Cancel();
        }
        else if (_pressed)
        {
            // A half-pulled trigger changes the value, not the press.
            SetValue(value, is2D, scheme);
        }
    }

    private void UpdateValue(bool actuated, bool pressedNow, Vector2 value, bool is2D, string? scheme, bool motion)
    {
        // The press is tracked apart from the phases: going from 0.6 to 0.3 ends the press and
        // notes the release frame, yet the action stays actuated and performs with the new value.
        if (pressedNow && !_pressed)
        {
            _pressed = true;
            MarkPress();
        }
        else if (!pressedNow && _pressed)
        {
            _pressed = false;
            _releaseFrame = _input.Runtime.Clock.FrameCount;
        }

        if (actuated && !_actuated)
        {
            _actuated = true;
            SetValue(value, is2D, scheme);
            if (!Start()) return;
            Perform();
        }
        // Motion is new in every update, even when it equals the last.
        else if (actuated && (value != _value || motion))
        {
            SetValue(value, is2D, scheme);
            Perform();
        }
        else if (!actuated && _actuated)
        {
            Cancel();
        }
    }

    /// <summary>Raises Started; false when a handler ended the action meanwhile.</summary>
    private bool Start()
    {
        Phase = ActionPhase.Started;
        Raise(Started);
        return IsEnabled && _actuated;
    }

    private void Perform()
    {
        Phase = ActionPhase.Performed;
        _performFrame = _input.Runtime.Clock.FrameCount;
        Raise(Performed);
    }

    private void Cancel()
    {
        if (_pressed) _releaseFrame = _input.Runtime.Clock.FrameCount;
        _pressed = _actuated = false;
        SetValue(Vector2.Zero, _is2D, null);
        Phase = ActionPhase.Cancelled;
        Raise(Cancelled);
        // A Cancelled handler may have disabled the action, and that phase must not be
        // overwritten.
        if (IsEnabled && Phase == ActionPhase.Cancelled) Phase = ActionPhase.Waiting;
    }

    private void MarkPress()
    {
        _pressFrame = _input.Runtime.Clock.FrameCount;
        LastPressTime = _input.Runtime.Clock.UnscaledTime;
    }

    private void SetValue(Vector2 value, bool is2D, string? scheme)
    {
        _value = value;
        _is2D = is2D;
        ActiveScheme = scheme;
    }

    /// <summary>
    /// The strongest binding's value and its size. Pointer positions are the exception: the one that
    /// moved last wins, and only when no other binding is actuated.
    /// </summary>
    private float Measure(long since, out Vector2 value, out bool is2D, out string? scheme, out bool motion)
    {
        value = Vector2.Zero;
        motion = false;
        // With nothing actuated, the first binding decides whether the zero value counts as 2D.
        is2D = _bindings.Count > 0 && _bindings[0].Is2D;
        scheme = null;
        float best = 0f;
        bool havePosition = false;
        long positionStamp = long.MinValue;
        Vector2 position = Vector2.Zero;
        string? positionScheme = null;
        for (int i = 0; i < _bindings.Count; i++)
        {
            Binding b = _bindings[i];
            Vector2 v = b.Read(_input, since);
            if (b.IsPosition)
            {
                long stamp = b.PositionStamp(_input);
                if (!havePosition || stamp > positionStamp)
                {
                    havePosition = true;
                    positionStamp = stamp;
                    position = v;
                    positionScheme = b.Parts[0].Scheme;
                }
                continue;
            }
            float size = b.Is2D ? v.Length() : MathF.Abs(v.X);
            // Only a larger size replaces the best, so 1D values of 0.8 and -0.8 tie and the
            // binding listed first wins.
            if (size > best)
            {
                best = size;
                value = v;
                is2D = b.Is2D;
                scheme = b.Parts[0].Scheme;
                motion = b.IsMotion;
            }
        }
        // A position at (3, 4) has size 5 and so counts as pressed, while one at (0, 0) reads as
        // rest.
        if (best == 0f && havePosition)
        {
            value = position;
            is2D = true;
            scheme = positionScheme;
            best = position.Length();
        }
        return best;
    }
}
