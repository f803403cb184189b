namespace Engine.Scenes;

/// <summary>
/// The components that receive one periodic hook, in registration order. Removal leaves a hole that is
/// closed after the pass, so hooks may enable, disable or destroy anything while the list is walked.
/// </summary>
internal sealed class ComponentList
{
    private readonly HookSet _hook;
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;

    // The array a pass may still be walking after a hook grew the list; removals clear it too.
    private Component?[]? _retired;

    public ComponentList(HookSet hook) => _hook = hook;

    public int Count => _count - _holes;

    public void Add(Component component)
    {
        if (_count == _items.Length)
        {
            _retired ??= _items;
            Array.Resize(ref _items, _items.Length * 2);
        }
        SetSlot(component, _count);
        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        int slot = GetSlot(component);
        if (slot < 0) return;
        _items[slot] = null;
        if (_retired is not null && slot < _retired.Length) _retired[slot] = null;
        SetSlot(component, -1);
        _holes++;
    }

    /// <summary>The number of slots to walk this pass; later additions wait for the next pass.</summary>
    public int SlotCount => _count;

    /// <summary>The slots; a pass walks the first <see cref="SlotCount"/> and skips the empty ones.</summary>
    public Component?[] Items => _items;

    /// <summary>Closes the holes left by removals; call only between passes.</summary>
    public void Compact()
    {
        _retired = null;
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            Component? c = _items[read];
            if (c is null) continue;
            _items[write] = c;
            SetSlot(c, write);
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }

    private int GetSlot(Component c) => _hook switch
    {
        HookSet.Frame => c.FrameSlot,
        HookSet.LateFrame => c.LateFrameSlot,
        _ => c.PhysicsSlot,
    };

    private void SetSlot(Component c, int slot)
    {
        switch (_hook)
        {
            case HookSet.Frame: c.FrameSlot = slot; break;
            case HookSet.LateFrame: c.LateFrameSlot = slot; break;
            default: c.PhysicsSlot = slot; break;
        }
    }
}
