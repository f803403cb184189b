using Desktop.Host;
using Engine.Core;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Hands the devices over to the engine before every frame, and applies the engine's cursor after it.
/// With an input script the real devices are not read: the script's due events go into the engine
/// through the same <see cref="InputService.Apply"/> as the real ones, so a scripted run is a
/// player's run. With <c>mouseAsFinger</c> (--touch) the mouse acts as finger 0.
/// </summary>
public sealed class DeviceInput : HostPart
{
    private readonly InputScriptPlayer? _script;
    private readonly RealDevices _devices;
    private readonly bool _mouseAsFinger;
    private readonly List<InputEvent> _events = new(64);
    private bool _locked;
    private bool _hidden;

    public DeviceInput(InputScript? script, bool mouseAsFinger)
    {
        _script = script is null ? null : new InputScriptPlayer(script);
        _mouseAsFinger = mouseAsFinger;
        _devices = new RealDevices(mouseAsFinger);
    }

    public override void Start(Runtime runtime)
    {
        if (_mouseAsFinger) runtime.Input.StartingControlScheme = ControlSchemes.Touch;
        ApplyCursor(runtime.Input.Cursor);
    }

    public override void BeforeStep(Runtime runtime)
    {
        InputService input = runtime.Input;
        if (_script is not null)
        {
            // Due before the frame that begins at or after the event's time.
            _script.PlayUntil(runtime.Clock.UnscaledTime, input);
            return;
        }
        _events.Clear();
        _devices.Poll(input, _events);
        for (int i = 0; i < _events.Count; i++) input.Apply(_events[i]);
    }

    public override void AfterFrame(Runtime runtime) => ApplyCursor(runtime.Input.Cursor);

    private void ApplyCursor(Cursor cursor)
    {
        if (cursor.IsLocked != _locked)
        {
            _locked = cursor.IsLocked;
            if (_locked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            _hidden = _locked;
            _devices.SkipMotion = true;
        }
        bool hide = !cursor.IsShown;
        if (hide == _hidden) return;
        _hidden = hide;
        if (hide) Raylib.HideCursor();
        else Raylib.ShowCursor();
    }
}
