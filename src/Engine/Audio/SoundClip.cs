namespace Engine.Audio;

/// <summary>
/// A sound: 32-bit float PCM samples, mono or stereo (interleaved left, right), at its own sample rate.
/// Clips are immutable once made and may be shared by any number of sources. A clip may also be made
/// from its shape alone, its samples read the first time they are needed (a kept file read on demand).
/// </summary>
public sealed class SoundClip
{
    /// <summary>The lowest and highest sample rates a clip may have, in frames per second.</summary>
    public const int MinimumSampleRate = 8_000, MaximumSampleRate = 192_000;

    private float[]? _samples;
    private Func<float[]>? _read;
    private readonly int _sampleCount;
    private readonly Lock _reading = new();

    /// <summary>
    /// Makes a clip of <paramref name="samples"/> (interleaved when stereo). Throws for a channel count other
    /// than 1 or 2, a rate outside <see cref="MinimumSampleRate"/>..<see cref="MaximumSampleRate"/>, or a
    /// sample count that is not a whole number of frames: those are programming faults, not content faults.
    /// </summary>
    public SoundClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate is < MinimumSampleRate or > MaximumSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Unsupported sample rate.");
        if (samples.Length % channels != 0) throw new ArgumentException("The samples are not a whole number of frames.", nameof(samples));
        Name = name ?? "";
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
        _sampleCount = samples.Length;
    }

    /// <summary>
    /// A clip of <paramref name="frameCount"/> frames whose samples <paramref name="readSamples"/> gives the
    /// first time they are needed, so a start does not hold every sound in memory; same checks as above,
    /// and the samples given must be exactly that many frames.
    /// </summary>
    public SoundClip(string name, int sampleRate, int channels, int frameCount, Func<float[]> readSamples)
        : this(name, sampleRate, channels, [])
    {
        ArgumentNullException.ThrowIfNull(readSamples);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        _samples = null;
        _read = readSamples;
        _sampleCount = checked(frameCount * channels);
    }

    /// <summary>Whether the samples are in memory (false only for a clip read on demand, until first needed).</summary>
    public bool IsLoaded => _samples is not null;

    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved).</summary>
    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => _sampleCount / Channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The samples, interleaved when stereo, nominally within [-1, 1].</summary>
    public ReadOnlySpan<float> Samples => Data;

    /// <summary>The samples' array, for the mixer's inner loop.</summary>
    internal float[] Data => _samples ?? Load();

    private float[] Load()
    {
        lock (_reading)
        {
            if (_samples is not null) return _samples;
            float[] samples = _read!();
            if (samples is null || samples.Length != _sampleCount)
                throw new InvalidDataException($"The sound \"{Name}\" was read with {samples?.Length ?? 0} samples where {_sampleCount} were expected.");
            _read = null;
            return _samples = samples;
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {(Channels == 1 ? "mono" : "stereo")})";
}
