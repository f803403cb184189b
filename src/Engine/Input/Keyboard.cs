namespace Engine.Input;

/// <summary>The keyboard: which keys are down, and which went down or up this frame. The host (or a test) presses and releases keys.</summary>
public sealed class Keyboard
{
    /// <summary>How many keys there are.</summary>
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly InputService _input;

    internal Keyboard(InputService input)
    {
        _input = input;
        Keys = new ButtonSet(KeyCount);
    }

    internal ButtonSet Keys { get; }

    public bool IsDown(Key key) => IsKnown(key) && Keys.IsDown((int)key);

    /// <summary>Whether the key went down since the previous frame (also when it is already up again).</summary>
    public bool WasPressedThisFrame(Key key) => IsKnown(key) && Keys.PressedWithin((int)key, _input.FrameFrom, _input.FrameTo);

    public bool WasReleasedThisFrame(Key key) => IsKnown(key) && Keys.ReleasedWithin((int)key, _input.FrameFrom, _input.FrameTo);

    public void Press(Key key) => Set(key, true);

    public void Release(Key key) => Set(key, false);

    public void Set(Key key, bool down)
    {
        if (!IsKnown(key)) return;
        if (Keys.Set((int)key, down, _input.NextStamp()) && down) _input.NoteUse(ControlSchemes.KeyboardMouse);
    }

    private static bool IsKnown(Key key) => (uint)key < (uint)KeyCount;
}
