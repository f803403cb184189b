using Engine.Scenes;

namespace Engine.UI.EventLists;

/// <summary>
/// An ordered list of parameterless callbacks, the kind scenes bind to buttons and interactables.
/// <see cref="Invoke"/> calls them in the order they were added; listeners added while it runs wait for
/// the next call, listeners removed while it runs are skipped. A listener that throws is logged and the
/// others still run.
/// </summary>
public sealed class EventList
{
    private readonly EventList<Nothing> _list;

    /// <param name="owner">The component the list belongs to, whose runtime's log hears of a listener that throws.</param>
    public EventList(Component? owner = null) => _list = new EventList<Nothing>(owner);

    /// <summary>The value a parameterless list passes on: none.</summary>
    private readonly struct Nothing;

    /// <summary>How many listeners are bound.</summary>
    public int Count => _list.Count;

    public void Add(Action listener) => _list.Add(listener);

    /// <summary>Binds a parameterless method of a component by its exact name; false (with a warning) when there is none.</summary>
    public bool Add(Component target, string method) => _list.Add(target, method);

    /// <summary>Removes the first binding of <paramref name="listener"/>; false when it was not bound.</summary>
    public bool Remove(Action listener) => _list.Remove(listener);

    public void Clear() => _list.Clear();

    public void Invoke() => _list.Invoke(default);
}
