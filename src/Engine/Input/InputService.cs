using Engine.Core;

namespace Engine.Input;

/// <summary>
/// The runtime's input: the devices the host (or a test) writes, the actions that read them, the
/// players' control schemes and the cursor the host applies. At the start of every frame the devices
/// close the frame's changes ("this frame" queries, motion, touch phases); actions then update in the
/// same place (<see cref="InputUpdateMode.Frame"/>) or in each physics step
/// (<see cref="InputUpdateMode.PhysicsStep"/>). Nothing here allocates once warm.
/// </summary>
public sealed partial class InputService : RuntimeSystem
{
    /// <summary>How many gamepads are followed; "&lt;Gamepad&gt;" bindings read them all.</summary>
    public const int MaximumGamepads = 4;

    private readonly Gamepad[] _gamepads = new Gamepad[MaximumGamepads];
    private long _stamp;
    private long _lastUseStamp;
    private string? _lastUsedScheme;

    internal InputService(Runtime runtime) : base(runtime)
    {
        Keyboard = new Keyboard(this);
        Mouse = new Mouse(this);
        Touchscreen = new Touchscreen(this);
        for (int i = 0; i < MaximumGamepads; i++) _gamepads[i] = new Gamepad(this, i);
    }

    public override int Order => SystemOrder.Input;

    public Keyboard Keyboard { get; }

    public Mouse Mouse { get; }

    public Touchscreen Touchscreen { get; }

    /// <summary>The first gamepad, the one scripts and tests mostly use.</summary>
    public Gamepad Gamepad => _gamepads[0];

    /// <summary>The mouse pointer as the game wants it; the host applies it.</summary>
    public Cursor Cursor { get; } = new();

    /// <summary>Whether actions update at the start of each frame or in each physics step.</summary>
    public InputUpdateMode UpdateMode { get; set; } = InputUpdateMode.Frame;

    /// <summary>The scheme players start with until a device is used ("Touch" when the game starts with --touch).</summary>
    public string StartingControlScheme { get; set; } = ControlSchemes.KeyboardMouse;

    /// <summary>The scheme of the device used last (a key, a button, a motion, a touch).</summary>
    public string LastUsedControlScheme => _lastUsedScheme ?? StartingControlScheme;

    /// <summary>The gamepad at <paramref name="index"/>, 0 to <see cref="MaximumGamepads"/> - 1 (others give the first).</summary>
    public Gamepad GetGamepad(int index) => (uint)index < MaximumGamepads ? _gamepads[index] : _gamepads[0];

    /// <summary>An action of its own (outside any map), disabled until <see cref="InputAction.Enable"/>.</summary>
    public InputAction CreateAction(string name, ActionType type = ActionType.Value, string? binding = null)
    {
        var action = new InputAction(this, name, type, map: null);
        if (binding is not null) action.AddBinding(binding);
        return action;
    }

    protected internal override void OnFrameBegin()
    {
        FrameFrom = FrameTo;
        FrameTo = _stamp;
        Mouse.LatchFrame();
        Touchscreen.LatchFrame();
        if (UpdateMode == InputUpdateMode.Frame) UpdateActions();
    }

    protected internal override void OnPhysicsStep()
    {
        if (UpdateMode == InputUpdateMode.PhysicsStep) UpdateActions();
    }

    /// <summary>The stamp of the last device change.</summary>
    internal long Stamp => _stamp;

    /// <summary>This frame's changes are those with stamps in (FrameFrom, FrameTo].</summary>
    internal long FrameFrom { get; private set; }

    internal long FrameTo { get; private set; }

    internal long NextStamp() => ++_stamp;

    internal void NoteUse(string scheme)
    {
        _lastUsedScheme = scheme;
        _lastUseStamp = _stamp;
    }

    internal long LastUseStamp => _lastUseStamp;
}
