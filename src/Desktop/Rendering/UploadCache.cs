namespace Desktop.Rendering;

/// <summary>
/// Engine objects uploaded to the graphics card, found by reference: uploaded on first use, again when
/// their version changes, and released once they have not been drawn for a while.
/// </summary>
internal abstract class UploadCache<TSource, TGpu> : IDisposable where TSource : class
{
    private const int IdleFramesBeforeRelease = 600;
    private const int SweepEveryFrames = 120;

    private readonly Dictionary<TSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TSource> _idle = [];
    private long _frame;

    private sealed class Entry
    {
        public TGpu Gpu = default!;
        public bool Usable;
        public int Version;
        public long LastUsed;
    }

    public int Count => _entries.Count;

    protected abstract int VersionOf(TSource source);

    /// <summary>Uploads <paramref name="source"/>; false (and nothing to release) when it cannot be drawn.</summary>
    protected abstract bool Upload(TSource source, out TGpu gpu);

    protected abstract void Release(TGpu gpu);

    /// <summary>The uploaded form of <paramref name="source"/>; false when it cannot be drawn.</summary>
    public bool TryGet(TSource source, out TGpu gpu)
    {
        if (!_entries.TryGetValue(source, out Entry? entry))
        {
            entry = new Entry();
            Load(entry, source);
            _entries.Add(source, entry);
        }
        else if (entry.Version != VersionOf(source))
        {
            if (entry.Usable) Release(entry.Gpu);
            Load(entry, source);
        }
        entry.LastUsed = _frame;
        gpu = entry.Gpu;
        return entry.Usable;
    }

    /// <summary>Once a frame: releases what nobody drew for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0) return;
        foreach ((TSource source, Entry entry) in _entries)
            if (_frame - entry.LastUsed > IdleFramesBeforeRelease) _idle.Add(source);
        foreach (TSource source in _idle)
        {
            if (_entries.Remove(source, out Entry? entry) && entry.Usable) Release(entry.Gpu);
        }
        _idle.Clear();
    }

    private void Load(Entry entry, TSource source)
    {
        entry.Version = VersionOf(source);
        entry.Usable = Upload(source, out entry.Gpu);
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
            if (entry.Usable) Release(entry.Gpu);
        _entries.Clear();
    }
}
