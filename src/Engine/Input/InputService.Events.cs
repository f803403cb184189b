/*
 * Routes one device event to the object that holds that device's state, with the kind deciding how
 * Code, Index and Value are read. The device changes at once, but "this frame" queries see it only
 * after the next OnFrameBegin, and actions at their next update.
 */
namespace Engine.Input;

public sealed partial class InputService
{
    /// <summary>Writes one device event into the devices (the host's hand-over, real or scripted).</summary>
    public void Apply(in InputEvent e)
    {
        // A kind without a case here changes nothing.
        switch (e.Kind)
        {
            // The cast checks nothing; Keyboard itself drops a key outside 0 to KeyCount - 1.
            case InputEventKind.KeyDown: Keyboard.Press((Key)e.Code); break;
            case InputEventKind.KeyUp: Keyboard.Release((Key)e.Code); break;
            case InputEventKind.MouseMove: Mouse.MoveBy(e.Value); break;
            // Unlike MouseMove, this adds nothing to Delta and leaves the last used control scheme
            // alone.
            case InputEventKind.MouseTo: Mouse.MoveTo(e.Value); break;
            case InputEventKind.MouseDown: Mouse.Press((MouseButton)e.Code); break;
            case InputEventKind.MouseUp: Mouse.Release((MouseButton)e.Code); break;
            case InputEventKind.MouseScroll: Mouse.ScrollBy(e.Value); break;
            // GetGamepad sends an Index outside 0 to 3 to the first gamepad, so 5 connects gamepad
            // 0.
            case InputEventKind.PadConnect: GetGamepad(e.Index).Connect(); break;
            case InputEventKind.PadDisconnect: GetGamepad(e.Index).Disconnect(); break;
            case InputEventKind.PadDown: GetGamepad(e.Index).Press((GamepadButton)e.Code); break;
            case InputEventKind.PadUp: GetGamepad(e.Index).Release((GamepadButton)e.Code); break;
            case InputEventKind.PadStick: GetGamepad(e.Index).SetStick((GamepadSide)e.Code, e.Value); break;
            // Only X carries the trigger's value; Y is ignored.
            case InputEventKind.PadTrigger: GetGamepad(e.Index).SetTrigger((GamepadSide)e.Code, e.Value.X); break;
            case InputEventKind.TouchBegin: Touchscreen.Begin(e.Index, e.Value); break;
            case InputEventKind.TouchMove: Touchscreen.MoveTo(e.Index, e.Value); break;
            // Value is not read: the finger ends at its last position.
            case InputEventKind.TouchEnd: Touchscreen.End(e.Index); break;
            case InputEventKind.TouchCancel: Touchscreen.Cancel(e.Index); break;
        }
    }
}
