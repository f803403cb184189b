using System.Runtime.CompilerServices;

namespace Engine.Input;

/// <summary>
/// A named thing the player does (jump, move), read from its bindings at every input update while
/// enabled. Handlers of <see cref="Started"/>, <see cref="Performed"/> and <see cref="Cancelled"/>
/// run inside that update; the "this frame" queries hold for the frame whose update saw the change.
/// Reading allocates nothing.
/// </summary>
public sealed partial class InputAction : IDisposable
{
    /// <summary>The value from which a control counts as pressed.</summary>
    public const float PressPoint = 0.5f;

    private readonly InputService _input;
    private readonly List<Binding> _bindings = [];
    private readonly List<Binding> _defaults = [];
    private string? _messageName;
    private Vector2 _value;
    private bool _is2D;
    private bool _pressed;
    private bool _actuated;
    private bool _heldAtEnable;
    private bool _released;
    private bool _warnedUnreadable;
    private long _enabledAt;
    private long _pressFrame = -1;
    private long _releaseFrame = -1;
    private long _performFrame = -1;

    internal InputAction(InputService input, string name, ActionType type, ActionMap? map)
    {
        _input = input;
        Name = name;
        Type = type;
        Map = map;
    }

    public string Name { get; }

    public ActionType Type { get; }

    /// <summary>The map the action belongs to; null for an action of its own (made by <see cref="InputService.CreateAction"/> or a clone).</summary>
    public ActionMap? Map { get; }

    public IReadOnlyList<Binding> Bindings => _bindings;

    public bool IsEnabled { get; private set; }

    public ActionPhase Phase { get; private set; } = ActionPhase.Disabled;

    /// <summary>Whether the value is at or past <see cref="PressPoint"/> (for a 2D value, its length).</summary>
    public bool IsPressed => _pressed;

    /// <summary>Whether an update of this frame saw the press begin.</summary>
    public bool WasPressedThisFrame => _pressFrame == _input.Runtime.Clock.FrameCount;

    public bool WasReleasedThisFrame => _releaseFrame == _input.Runtime.Clock.FrameCount;

    /// <summary>Whether the action was performed in an update of this frame.</summary>
    public bool Triggered => _performFrame == _input.Runtime.Clock.FrameCount;

    /// <summary>Real time (seconds since start-up) of the update that saw the last press; negative infinity before the first.</summary>
    public double LastPressTime { get; private set; } = double.NegativeInfinity;

    /// <summary>The control scheme of the binding that gave the current value; null at rest.</summary>
    public string? ActiveScheme { get; private set; }

    /// <summary>When the action starts: it left zero (value) or was pressed (button).</summary>
    public event Action<InputAction>? Started;

    /// <summary>Right after <see cref="Started"/>, and for a value action at every change while it is not zero.</summary>
    public event Action<InputAction>? Performed;

    /// <summary>When the value returns to zero or the press ends (also by disabling, or by unplugging the device).</summary>
    public event Action<InputAction>? Cancelled;

    /// <summary>"On" + the name: the method the player-input component calls.</summary>
    public string MessageName => _messageName ??= "On" + Name;

    /// <summary>
    /// The value as <typeparamref name="T"/>: float (a 2D value gives its length), <see cref="Vector2"/>
    /// (a 1D value gives (x, 0)) or bool (<see cref="IsPressed"/>). Other types are refused with a warning.
    /// </summary>
    public T ReadValue<T>() where T : struct => ActionValue.Convert<T>(_value, _is2D, _pressed, this);

    /// <summary>Starts reading the bindings; from the next input update on the action reacts.</summary>
    public void Enable()
    {
        if (_released)
        {
            _input.Runtime.Log.Warning($"The input action \"{Name}\" was released and cannot be enabled again.");
            return;
        }
        if (IsEnabled) return;
        IsEnabled = true;
        Phase = ActionPhase.Waiting;
        _enabledAt = _input.Stamp;
        _heldAtEnable = Type == ActionType.Button && Measure(_input.Stamp, out _, out _, out _, out _) >= PressPoint;
        _input.Add(this);
    }

    /// <summary>Stops reading; an action in progress is cancelled first.</summary>
    public void Disable()
    {
        if (!IsEnabled) return;
        _input.Remove(this);
        if (_actuated || _pressed) Cancel();
        IsEnabled = false;
        Phase = ActionPhase.Disabled;
        _heldAtEnable = false;
    }

    /// <summary>Disables the action for good (for actions made for a while, such as clones).</summary>
    public void Dispose()
    {
        Disable();
        _released = true;
    }

    public override string ToString() => Map is null ? Name : Map.Name + "/" + Name;

    internal Vector2 RawValue => _value;

    internal bool RawIs2D => _is2D;

    internal void WarnUnreadable(Type type)
    {
        if (_warnedUnreadable) return;
        _warnedUnreadable = true;
        _input.Runtime.Log.Warning($"The input action \"{Name}\" cannot be read as {type.Name}; it reads as float, bool or Vector2.");
    }

    private void Raise(Action<InputAction>? handlers, [CallerArgumentExpression(nameof(handlers))] string which = "")
    {
        if (handlers is null) return;
        try
        {
            handlers(this);
        }
        catch (Exception ex)
        {
            _input.Runtime.Log.Error($"A {which} handler of the input action \"{Name}\" threw {ex.GetType().Name}: {ex.Message}");
        }
    }
}
