namespace Engine.Input;

/// <summary>
/// The touchscreen: the fingers on it this frame, in the order they touched, each keeping its finger
/// id. Positions are window pixels from the top-left corner (+y down). A finger that touches and lifts
/// within one frame is still reported: began this frame, ended the next.
/// </summary>
public sealed class Touchscreen
{
    /// <summary>How many fingers are followed at once; more are ignored.</summary>
    public const int MaximumTouches = 10;

    private readonly InputService _input;
    private readonly Finger[] _fingers = new Finger[MaximumTouches];
    private readonly Touch[] _frame = new Touch[MaximumTouches];
    private int _count;
    private int _frameCount;
    private long _lastBegan;
    private Vector2 _actionDelta;

    private struct Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 FramePosition;
        public bool Ended;
        public bool Cancelled;
        public bool BeganReported;
        public bool EndReported;
    }

    internal Touchscreen(InputService input) => _input = input;

    /// <summary>How many touches this frame has (ended ones included, for the frame they ended in).</summary>
    public int TouchCount => _frameCount;

    /// <summary>The touches of this frame in the order their fingers touched the screen.</summary>
    public ReadOnlySpan<Touch> Touches => _frame.AsSpan(0, _frameCount);

    /// <summary>The touch at <paramref name="index"/> (0 to <see cref="TouchCount"/> - 1), or default outside that range.</summary>
    public Touch GetTouch(int index) => (uint)index < (uint)_frameCount ? _frame[index] : default;

    /// <summary>Whether this finger is on the screen now (as the host last said).</summary>
    public bool IsTouching(int fingerId) => Find(fingerId) >= 0;

    public void Begin(int fingerId, Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        if (Find(fingerId) >= 0)
        {
            _input.Runtime.Log.Warning($"Touch finger {fingerId} began while it was already down; the second touch is ignored.");
            return;
        }
        if (_count == MaximumTouches)
        {
            _input.Runtime.Log.Warning($"Touch finger {fingerId} is ignored: {MaximumTouches} fingers are already on the screen.");
            return;
        }
        bool primary = Primary() < 0;
        _fingers[_count++] = new Finger { Id = fingerId, Position = position, FramePosition = position };
        long stamp = _input.NextStamp();
        _lastBegan = stamp;
        if (primary)
        {
            PrimaryPosition = position;
            PositionStamp = stamp;
        }
        _input.NoteUse(ControlSchemes.Touch);
    }

    public void MoveTo(int fingerId, Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        int i = Find(fingerId);
        if (i < 0)
        {
            _input.Runtime.Log.Warning($"Touch finger {fingerId} moved without touching the screen; the move is ignored.");
            return;
        }
        if (_fingers[i].Position == position) return;
        if (i == Primary())
        {
            _actionDelta += position - _fingers[i].Position;
            PrimaryPosition = position;
            PositionStamp = _input.NextStamp();
        }
        else _input.NextStamp();
        _fingers[i].Position = position;
        _input.NoteUse(ControlSchemes.Touch);
    }

    public void End(int fingerId) => Lift(fingerId, cancelled: false);

    /// <summary>The touch was taken away (the window lost focus, say); reported as cancelled.</summary>
    public void Cancel(int fingerId) => Lift(fingerId, cancelled: true);

    /// <summary>The first finger still down, which bindings to the touchscreen follow; -1 when there is none.</summary>
    internal int Primary()
    {
        for (int i = 0; i < _count; i++)
            if (!_fingers[i].Ended) return i;
        return -1;
    }

    /// <summary>Whether a finger is down, or touched after <paramref name="since"/> (a tap between two updates).</summary>
    internal bool IsPressedOrTappedAfter(long since) => Primary() >= 0 || _lastBegan > since;

    /// <summary>The position of the primary finger, or of the last one while none is down.</summary>
    internal Vector2 PrimaryPosition { get; private set; }

    internal long PositionStamp { get; private set; }

    internal Vector2 WindowDelta { get; private set; }

    internal void BeginActionWindow()
    {
        WindowDelta = _actionDelta;
        _actionDelta = Vector2.Zero;
    }

    internal void LatchFrame()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            if (_fingers[read].EndReported) continue;
            _fingers[write++] = _fingers[read];
        }
        _count = write;
        _frameCount = 0;
        for (int i = 0; i < _count; i++)
        {
            ref Finger f = ref _fingers[i];
            TouchPhase phase;
            Vector2 delta = Vector2.Zero;
            if (!f.BeganReported)
            {
                f.BeganReported = true;
                phase = TouchPhase.Began;
            }
            else if (f.Ended)
            {
                f.EndReported = true;
                delta = f.Position - f.FramePosition;
                phase = f.Cancelled ? TouchPhase.Cancelled : TouchPhase.Ended;
            }
            else
            {
                delta = f.Position - f.FramePosition;
                phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            }
            f.FramePosition = f.Position;
            _frame[_frameCount++] = new Touch(f.Id, phase, f.Position, delta);
        }
    }

    private void Lift(int fingerId, bool cancelled)
    {
        int i = Find(fingerId);
        if (i < 0)
        {
            _input.Runtime.Log.Warning($"Touch finger {fingerId} ended without touching the screen; ignored.");
            return;
        }
        bool wasPrimary = i == Primary();
        _fingers[i].Ended = true;
        _fingers[i].Cancelled = cancelled;
        long stamp = _input.NextStamp();
        int next = Primary();
        if (wasPrimary && next >= 0)
        {
            // The next finger takes over where it is, without a jump in the delta.
            PrimaryPosition = _fingers[next].Position;
            PositionStamp = stamp;
        }
    }

    private int Find(int fingerId)
    {
        for (int i = 0; i < _count; i++)
            if (_fingers[i].Id == fingerId && !_fingers[i].Ended) return i;
        return -1;
    }
}
