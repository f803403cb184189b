using System.Runtime.CompilerServices;

namespace Engine.Input;

/// <summary>
/// The value an "On" + action call receives: the action's value and press state at the moment of
/// the call. The player-input component reuses it from call to call, so keep the values, not it.
/// </summary>
public sealed class ActionValue
{
    private Vector2 _value;
    private bool _is2D;

    internal ActionValue() { }

    public InputAction Action { get; private set; } = null!;

    /// <summary>Whether the action was pressed (its value at or past <see cref="InputAction.PressPoint"/>).</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The value as float, <see cref="Vector2"/> or bool, as <see cref="InputAction.ReadValue{T}"/>.</summary>
    public T ReadValue<T>() where T : struct => Convert<T>(_value, _is2D, IsPressed, Action);

    internal void Capture(InputAction action)
    {
        Action = action;
        IsPressed = action.IsPressed;
        _value = action.RawValue;
        _is2D = action.RawIs2D;
    }

    internal static T Convert<T>(Vector2 value, bool is2D, bool pressed, InputAction action) where T : struct
    {
        if (typeof(T) == typeof(Vector2))
        {
            Vector2 v = is2D ? value : new Vector2(value.X, 0f);
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(float))
        {
            float f = is2D ? value.Length() : value.X;
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(bool)) return Unsafe.As<bool, T>(ref pressed);
        action.WarnUnreadable(typeof(T));
        return default;
    }
}
