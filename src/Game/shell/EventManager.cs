namespace Game.shell;

/// <summary>Callbacks by event name; listeners of a name run in the order they were added.</summary>
public class EventManager : BaseManager<EventManager>
{
    public Dictionary<string, Action<object?>?> eventDic = new(StringComparer.Ordinal);

    public void AddEventListener(string _name, Action<object?> callback)
    {
        if (_name is null || callback is null) return;
        eventDic[_name] = eventDic.TryGetValue(_name, out Action<object?>? stored) ? stored + callback : callback;
    }

    /// <summary>Removes one listener; the name stays known even when no listener is left.</summary>
    public void RemoveEventListener(string _name, Action<object?> callback)
    {
        if (_name is null || callback is null) return;
        if (eventDic.TryGetValue(_name, out Action<object?>? stored)) eventDic[_name] = stored - callback;
    }

    public void EventTrigger(string _name, object? _obj)
    {
        if (_name is null) return;
        if (eventDic.TryGetValue(_name, out Action<object?>? listeners)) listeners?.Invoke(_obj);
    }

    public void Clear() => eventDic.Clear();
}
