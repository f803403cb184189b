namespace Engine.Core;

/// <summary>
/// The members of a system (agents, controllers) in the order they joined. Removal leaves a hole that
/// is closed after the walk, so a member's update may add or remove members safely.
/// </summary>
internal sealed class MemberList<T> where T : class
{
    private T?[] _items = new T?[16];
    private int _count;
    private int _holes;

    public int Count => _count - _holes;

    /// <summary>The slots to walk; members added during a walk wait for the next one.</summary>
    public int SlotCount => _count;

    public T? this[int slot] => _items[slot];

    public void Add(T member)
    {
        if (Array.IndexOf(_items, member, 0, _count) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = member;
    }

    public void Remove(T member)
    {
        int slot = Array.IndexOf(_items, member, 0, _count);
        if (slot < 0) return;
        _items[slot] = null;
        _holes++;
    }

    /// <summary>Closes the holes; call between walks.</summary>
    public void Compact()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            if (_items[read] is { } member) _items[write++] = member;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
