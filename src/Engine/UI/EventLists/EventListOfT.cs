using Engine.Scenes;
using Engine.Timing;

namespace Engine.UI.EventLists;

/// <summary>
/// An ordered list of callbacks that receive a value (a slider's value, a toggle's state), or ignore it:
/// parameterless listeners may be bound too. <see cref="Invoke"/> calls them in the order they were
/// added; listeners added while it runs wait for the next call, listeners removed while it runs are
/// skipped. A listener that throws is logged and the others still run.
/// </summary>
public sealed class EventList<T>
{
    private struct Entry
    {
        public Action<T>? WithValue;
        public Action? WithoutValue;

        public readonly bool IsEmpty => WithValue is null && WithoutValue is null;
    }

    private readonly Component? _owner;
    private Entry[] _listeners = [];
    private int _count;
    private int _invoking;
    private bool _holes;

    /// <param name="owner">The component the list belongs to, whose runtime's log hears of a listener that throws.</param>
    public EventList(Component? owner = null) => _owner = owner;

    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _count; i++) if (!_listeners[i].IsEmpty) n++;
            return n;
        }
    }

    public void Add(Action<T> listener)
    {
        if (listener is not null) Append(new Entry { WithValue = listener });
    }

    /// <summary>Binds a listener that does not need the value.</summary>
    public void Add(Action listener)
    {
        if (listener is not null) Append(new Entry { WithoutValue = listener });
    }

    /// <summary>
    /// Binds a method of a component by its exact name: one taking the value if it has one, else a
    /// parameterless one; false (with a warning) when there is neither.
    /// </summary>
    public bool Add(Component target, string method)
    {
        if (target is not null && MethodsByName.WithOneParameter(target.GetType(), method) is { } one
            && one.GetParameters()[0].ParameterType.IsAssignableFrom(typeof(T)) && one.ReturnType == typeof(void))
        {
            Add((Action<T>)one.CreateDelegate(typeof(Action<T>), target));
            return true;
        }
        Action? call = target is null ? null : MethodsByName.Parameterless(target, method);
        if (call is null)
        {
            EventListLog.Warn(EventListLog.RuntimeOf(target) ?? EventListLog.RuntimeOf(_owner), $"An event list cannot call \"{method}\" on {target?.GetType().Name ?? "nothing"}: there is no such method.");
            return false;
        }
        Add(call);
        return true;
    }

    public bool Remove(Action<T> listener)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_listeners[i].WithValue is not { } l || !l.Equals(listener)) continue;
            RemoveAt(i);
            return true;
        }
        return false;
    }

    public bool Remove(Action listener)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_listeners[i].WithoutValue is not { } l || !l.Equals(listener)) continue;
            RemoveAt(i);
            return true;
        }
        return false;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++) _listeners[i] = default;
        _holes = true;
        if (_invoking == 0) Compact();
    }

    public void Invoke(T value)
    {
        int count = _count;
        _invoking++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Entry e = _listeners[i];
                try
                {
                    if (e.WithValue is not null) e.WithValue(value);
                    else e.WithoutValue?.Invoke();
                }
                catch (Exception ex)
                {
                    Delegate? listener = (Delegate?)e.WithValue ?? e.WithoutValue;
                    EventListLog.Report(EventListLog.RuntimeOf(_owner) ?? EventListLog.RuntimeOf(listener?.Target), listener, ex);
                }
            }
        }
        finally
        {
            if (--_invoking == 0 && _holes) Compact();
        }
    }

    private void Append(Entry entry)
    {
        if (_count == _listeners.Length) Array.Resize(ref _listeners, Math.Max(4, _count * 2));
        _listeners[_count++] = entry;
    }

    private void RemoveAt(int i)
    {
        _listeners[i] = default;
        _holes = true;
        if (_invoking == 0) Compact();
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
            if (!_listeners[i].IsEmpty) _listeners[kept++] = _listeners[i];
        Array.Clear(_listeners, kept, _count - kept);
        _count = kept;
        _holes = false;
    }
}
