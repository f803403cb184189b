namespace Desktop.Audio;

/// <summary>
/// A lock-free ring of interleaved samples between one writer (the main thread, which mixes) and one reader
/// (the sound card's thread). Neither side ever waits or allocates; each moves only its own counter.
/// </summary>
internal sealed class SampleRing
{
    private readonly float[] _samples;
    private readonly int _mask;
    private long _written;
    private long _read;
    private long _shortfalls;

    /// <summary>Makes a ring of at least <paramref name="capacity"/> samples (rounded up to a power of two).</summary>
    public SampleRing(int capacity)
    {
        int size = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(capacity, 2));
        _samples = new float[size];
        _mask = size - 1;
    }

    public int Capacity => _samples.Length;

    /// <summary>Samples written and not yet read.</summary>
    public int Count => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    /// <summary>How often the reader wanted more than there was (each such read was padded with silence).</summary>
    public long Shortfalls => Volatile.Read(ref _shortfalls);

    /// <summary>Writer side: copies as much of <paramref name="source"/> as fits; returns how many samples were taken.</summary>
    public int Write(ReadOnlySpan<float> source)
    {
        long written = _written;
        int free = Capacity - (int)(written - Volatile.Read(ref _read));
        int count = Math.Min(free, source.Length);
        int at = (int)(written & _mask);
        int first = Math.Min(count, Capacity - at);
        source[..first].CopyTo(_samples.AsSpan(at));
        source[first..count].CopyTo(_samples);
        // Publish only after the samples are in place.
        Volatile.Write(ref _written, written + count);
        return count;
    }

    /// <summary>Reader side: fills <paramref name="destination"/>, padding with silence past what was written; returns the samples that were real.</summary>
    public int Read(Span<float> destination)
    {
        long read = _read;
        int available = (int)(Volatile.Read(ref _written) - read);
        int count = Math.Min(available, destination.Length);
        int at = (int)(read & _mask);
        int first = Math.Min(count, Capacity - at);
        _samples.AsSpan(at, first).CopyTo(destination);
        _samples.AsSpan(0, count - first).CopyTo(destination[first..]);
        destination[count..].Clear();
        if (count < destination.Length) Volatile.Write(ref _shortfalls, _shortfalls + 1);
        Volatile.Write(ref _read, read + count);
        return count;
    }
}
