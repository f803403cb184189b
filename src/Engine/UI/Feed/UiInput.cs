namespace Engine.UI.Feed;

/// <summary>
/// The input the event system reads at the start of each frame: pointers (the mouse and touches, in
/// window pixels with a top-left origin), the scroll wheel, and navigation (a held direction, submit
/// and cancel presses). A <see cref="IUiInputFeed"/> fills it from the devices; tests set it directly.
/// Pointers and the held direction stay as set; scrolling, submit and cancel count for one frame.
/// </summary>
public sealed class UiInput
{
    /// <summary>The mouse and up to ten touches.</summary>
    public const int MaximumPointers = 11;

    private readonly UiPointer[] _pointers = new UiPointer[MaximumPointers];
    private int _count;

    /// <summary>The pointers known this frame.</summary>
    public ReadOnlySpan<UiPointer> Pointers => _pointers.AsSpan(0, _count);

    /// <summary>Wheel movement this frame, in notches (+Y away from the player, +X to the right).</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>The navigation direction held now (each axis -1 to 1; +Y up).</summary>
    public Vector2 Move { get; set; }

    /// <summary>Whether submit was pressed this frame.</summary>
    public bool Submit { get; set; }

    /// <summary>Whether cancel was pressed this frame.</summary>
    public bool Cancel { get; set; }

    /// <summary>
    /// Places a pointer and says whether its button is held; a change of the held state since the
    /// last call records a press or a release (both, when a press and release fall in one frame).
    /// </summary>
    public void SetPointer(int id, Vector2 position, bool held, bool isTouch = false)
    {
        int i = IndexOf(id);
        if (i < 0)
        {
            if (_count == _pointers.Length) return;
            i = _count++;
            _pointers[i] = new UiPointer { Id = id, Position = position, IsTouch = isTouch };
        }
        ref UiPointer p = ref _pointers[i];
        p.Position = position;
        p.IsTouch = isTouch;
        p.Removed = false;
        if (held && !p.Held) p.WentDown = true;
        if (!held && p.Held) p.WentUp = true;
        p.Held = held;
    }

    /// <summary>Takes a pointer away (a lifted finger): released if it was held, then forgotten after this frame.</summary>
    public void RemovePointer(int id)
    {
        int i = IndexOf(id);
        if (i < 0) return;
        ref UiPointer p = ref _pointers[i];
        if (p.Held) p.WentUp = true;
        p.Held = false;
        p.Removed = true;
    }

    /// <summary>Adds wheel movement to this frame's.</summary>
    public void AddScroll(Vector2 notches) => Scroll += notches;

    private int IndexOf(int id)
    {
        for (int i = 0; i < _count; i++)
            if (_pointers[i].Id == id) return i;
        return -1;
    }

    /// <summary>After the event system read the frame: one-frame values reset, lifted pointers go.</summary>
    internal void EndFrame()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            UiPointer p = _pointers[i];
            if (p.Removed) continue;
            p.WentDown = p.WentUp = false;
            _pointers[kept++] = p;
        }
        _count = kept;
        Scroll = Vector2.Zero;
        Submit = Cancel = false;
    }
}
