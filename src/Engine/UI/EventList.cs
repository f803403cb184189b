using Engine.Scenes;
using Engine.Timing;

namespace Engine.UI;

/// <summary>
/// An ordered list of parameterless callbacks, the kind scenes bind to buttons and interactables.
/// <see cref="Invoke"/> calls them in the order they were added; listeners added while it runs wait for
/// the next call, listeners removed while it runs are skipped. A listener that throws is logged and the
/// others still run.
/// </summary>
public sealed class EventList
{
    private Action?[] _listeners = [];
    private int _count;
    private int _invoking;
    private bool _holes;

    /// <summary>How many listeners are bound.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _count; i++) if (_listeners[i] is not null) n++;
            return n;
        }
    }

    public void Add(Action listener)
    {
        if (listener is null) return;
        if (_count == _listeners.Length) Array.Resize(ref _listeners, Math.Max(4, _count * 2));
        _listeners[_count++] = listener;
    }

    /// <summary>Binds a parameterless method of a component by its exact name; false (with a warning) when there is none.</summary>
    public bool Add(Component target, string method)
    {
        Action? call = target is null ? null : MethodsByName.Parameterless(target, method);
        if (call is null)
        {
            EventListLog.Warn($"An event list cannot call \"{method}\" on {target?.GetType().Name ?? "nothing"}: there is no such parameterless method.");
            return false;
        }
        Add(call);
        return true;
    }

    /// <summary>Removes the first binding of <paramref name="listener"/>; false when it was not bound.</summary>
    public bool Remove(Action listener)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_listeners[i] is null || !_listeners[i]!.Equals(listener)) continue;
            RemoveAt(i);
            return true;
        }
        return false;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++) _listeners[i] = null;
        _holes = true;
        if (_invoking == 0) Compact();
    }

    public void Invoke()
    {
        int count = _count;
        _invoking++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Action? listener = _listeners[i];
                if (listener is null) continue;
                try
                {
                    listener();
                }
                catch (Exception ex)
                {
                    EventListLog.Report(listener, ex);
                }
            }
        }
        finally
        {
            if (--_invoking == 0 && _holes) Compact();
        }
    }

    private void RemoveAt(int i)
    {
        _listeners[i] = null;
        _holes = true;
        if (_invoking == 0) Compact();
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
            if (_listeners[i] is { } l) _listeners[kept++] = l;
        Array.Clear(_listeners, kept, _count - kept);
        _count = kept;
        _holes = false;
    }
}
