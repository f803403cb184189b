namespace Engine.Audio;

/// <summary>
/// A sound: 32-bit float PCM samples, mono or stereo (interleaved left, right), at its own sample rate.
/// Clips are immutable once made and may be shared by any number of sources.
/// </summary>
public sealed class SoundClip
{
    /// <summary>The lowest and highest sample rates a clip may have, in frames per second.</summary>
    public const int MinimumSampleRate = 8_000, MaximumSampleRate = 192_000;

    private readonly float[] _samples;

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
    }

    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved).</summary>
    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The samples, interleaved when stereo, nominally within [-1, 1].</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>The samples' array, for the mixer's inner loop.</summary>
    internal float[] Data => _samples;

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {(Channels == 1 ? "mono" : "stereo")})";
}
