namespace Engine.Input;

/// <summary>
/// The buttons of one device: whether each is down and the change stamps of its last press and
/// release, from which "this frame" and presses shorter than an update are told.
/// </summary>
internal sealed class ButtonSet
{
    private readonly bool[] _down;
    private readonly long[] _pressed;
    private readonly long[] _released;

    public ButtonSet(int count)
    {
        _down = new bool[count];
        _pressed = new long[count];
        _released = new long[count];
    }

    public int Count => _down.Length;

    public bool IsDown(int button) => _down[button];

    public long PressStamp(int button) => _pressed[button];

    /// <summary>Down now, or pressed after <paramref name="since"/> (so a tap between two updates still counts once).</summary>
    public bool IsDownOrPressedAfter(int button, long since) => _down[button] || _pressed[button] > since;

    public bool PressedWithin(int button, long from, long to) => _pressed[button] > from && _pressed[button] <= to;

    public bool ReleasedWithin(int button, long from, long to) => _released[button] > from && _released[button] <= to;

    /// <summary>Sets a button; true when it changed.</summary>
    public bool Set(int button, bool down, long stamp)
    {
        if (_down[button] == down) return false;
        _down[button] = down;
        if (down) _pressed[button] = stamp;
        else _released[button] = stamp;
        return true;
    }

    /// <summary>Lets every button go; the presses not yet seen are forgotten, not replayed as taps.</summary>
    public void ReleaseAll(long stamp)
    {
        for (int i = 0; i < _down.Length; i++)
        {
            if (_down[i]) _released[i] = stamp;
            _down[i] = false;
            _pressed[i] = 0;
        }
    }
}
