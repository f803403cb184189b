namespace Engine.Input;

/// <summary>What a device event does; see <see cref="InputEvent"/>.</summary>
public enum InputEventKind
{
    KeyDown,
    KeyUp,
    MouseMove,
    MouseTo,
    MouseDown,
    MouseUp,
    MouseScroll,
    PadConnect,
    PadDisconnect,
    PadDown,
    PadUp,
    PadStick,
    PadTrigger,
    TouchBegin,
    TouchMove,
    TouchEnd,
    TouchCancel,
}
