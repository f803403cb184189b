namespace Engine.Audio.Synthesis;

/// <summary>
/// Renders signals into a clip: layers placed in time (and, in stereo, in pan), then finished as a
/// one-shot (edges faded, DC removed, peak set) or as a seamless loop (what rings past the end wraps
/// round to the start).
/// </summary>
public sealed class ClipBuilder
{
    /// <summary>The rate clips are made at: the mixer's, so they play without resampling.</summary>
    public const int DefaultSampleRate = AudioSystem.SampleRate;

    private readonly int _frames;
    private float[] _buffer;

    /// <summary>Starts a clip <paramref name="seconds"/> long, mono unless <paramref name="stereo"/>.</summary>
    public ClipBuilder(float seconds, bool stereo = false, int sampleRate = DefaultSampleRate)
    {
        SampleRate = Math.Clamp(sampleRate, SoundClip.MinimumSampleRate, SoundClip.MaximumSampleRate);
        Channels = stereo ? 2 : 1;
        _frames = Math.Max(1, (int)MathF.Round(MathF.Max(seconds, 0f) * SampleRate));
        _buffer = new float[_frames * Channels];
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float Seconds => (float)_frames / SampleRate;

    /// <summary>
    /// Adds <paramref name="signal"/> from <paramref name="at"/> seconds on, for <paramref name="seconds"/>
    /// (to the clip's end when negative), times <paramref name="gain"/>, at <paramref name="pan"/>
    /// (-1 left … 1 right, stereo clips only), or until the signal falls silent for good. A layer may run
    /// past the end: a loop wraps it round.
    /// <paramref name="skip"/> seconds of the signal are rendered first and dropped, so that filters have
    /// settled (a loop's steady hum starts as it will be at the end).
    /// </summary>
    public ClipBuilder Add(Signal signal, float at = 0f, float seconds = -1f, float gain = 1f, float pan = 0f, float skip = 0f)
    {
        int start = Math.Max(0, (int)MathF.Round(at * SampleRate));
        int length = seconds < 0f ? _frames - start : (int)MathF.Round(seconds * SampleRate);
        float audible = signal.SilentAfter - skip;
        if (audible < length / (float)SampleRate) length = (int)MathF.Ceiling(MathF.Max(audible, 0f) * SampleRate);
        if (length <= 0) return this;
        Render(signal, start, length, gain, pan, 0, Math.Max(0, (int)MathF.Round(skip * SampleRate)));
        return this;
    }

    /// <summary>
    /// Adds a steady layer (a hum, a hiss) to a loop so that it joins itself without a seam: it is rendered
    /// <paramref name="crossfade"/> seconds longer than the clip, and its two ends overlap in an equal-power
    /// crossfade when the loop wraps.
    /// </summary>
    public ClipBuilder AddSeamless(Signal signal, float crossfade, float gain = 1f, float pan = 0f)
    {
        int fade = Math.Clamp((int)MathF.Round(crossfade * SampleRate), 1, _frames);
        Render(signal, 0, _frames + fade, gain, pan, fade, 0);
        return this;
    }

    /// <summary>Adds samples made earlier (a note rendered once and used many times) from <paramref name="at"/> seconds on.</summary>
    public ClipBuilder Add(ReadOnlySpan<float> samples, float at, float gain = 1f, float pan = 0f)
    {
        int start = Math.Max(0, (int)MathF.Round(at * SampleRate));
        int end = start + samples.Length;
        if (end * Channels > _buffer.Length) Array.Resize(ref _buffer, end * Channels);
        (float left, float right) = PanGains(gain, pan);
        for (int i = 0; i < samples.Length; i++)
        {
            int index = (start + i) * Channels;
            _buffer[index] += samples[i] * left;
            if (Channels == 2) _buffer[index + 1] += samples[i] * right;
        }
        return this;
    }

    private (float Left, float Right) PanGains(float gain, float pan)
    {
        if (Channels == 1) return (gain, 0f);
        float theta = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (gain * MathF.Cos(theta) * MathF.Sqrt(2f), gain * MathF.Sin(theta) * MathF.Sqrt(2f));
    }

    private void Render(Signal signal, int start, int length, float gain, float pan, int crossfade, int skip)
    {
        int end = start + length;
        if (end * Channels > _buffer.Length) Array.Resize(ref _buffer, end * Channels);
        (float left, float right) = PanGains(gain, pan);
        signal.Start(SampleRate);
        Span<float> block = stackalloc float[Signal.BlockSize];
        for (int done = 0; done < skip; done += Signal.BlockSize) signal.Write(done, block[..Math.Min(Signal.BlockSize, skip - done)]);
        for (int done = 0; done < length; done += Signal.BlockSize)
        {
            int count = Math.Min(Signal.BlockSize, length - done);
            signal.Write(skip + done, block[..count]);
            for (int j = 0; j < count; j++)
            {
                int i = done + j;
                float x = block[j];
                if (!float.IsFinite(x)) x = 0f;
                if (crossfade > 0)
                {
                    if (i < crossfade) x *= MathF.Sin(MathF.PI / 2f * i / crossfade);
                    else if (i >= length - crossfade) x *= MathF.Cos(MathF.PI / 2f * (i - (length - crossfade)) / crossfade);
                }
                int at = (start + i) * Channels;
                _buffer[at] += x * left;
                if (Channels == 2) _buffer[at + 1] += x * right;
            }
        }
    }

    /// <summary>
    /// Finishes a one-shot: what runs past the end is cut, DC is removed, the first millisecond fades in and the
    /// last <paramref name="fadeOut"/> seconds fade out (no clicks), and the loudest sample is set to
    /// <paramref name="peakDecibels"/> dBFS.
    /// </summary>
    public SoundClip Build(string name, float peakDecibels = -1f, float fadeOut = 0.01f)
    {
        var samples = new float[_frames * Channels];
        Array.Copy(_buffer, samples, samples.Length);
        int fadeInFrames = Math.Min(_frames / 4, Math.Max(1, SampleRate / 1000));
        int fadeOutFrames = Math.Clamp((int)(fadeOut * SampleRate), 1, Math.Max(1, _frames / 2));
        var window = new float[_frames];
        for (int i = 0; i < _frames; i++)
        {
            float w = 1f;
            if (i < fadeInFrames) w = (1f - MathF.Cos(MathF.PI * i / fadeInFrames)) / 2f;
            int fromEnd = _frames - 1 - i;
            if (fromEnd < fadeOutFrames) w *= (1f - MathF.Cos(MathF.PI * fromEnd / fadeOutFrames)) / 2f;
            window[i] = w;
        }
        for (int c = 0; c < Channels; c++)
        {
            BlockDc(samples, c);
            double sum = 0, weight = 0;
            for (int i = 0; i < _frames; i++)
            {
                samples[i * Channels + c] *= window[i];
                sum += samples[i * Channels + c];
                weight += window[i];
            }
            // Taking out the mean in the window's shape leaves the faded edges at zero.
            float mean = weight > 0 ? (float)(sum / weight) : 0f;
            for (int i = 0; i < _frames; i++) samples[i * Channels + c] -= mean * window[i];
        }
        Normalize(samples, peakDecibels);
        return new SoundClip(name, SampleRate, Channels, samples);
    }

    /// <summary>
    /// Finishes a loop: whatever rang past the end is added back at the start (as it would sound on the
    /// next time round), the mean is removed, and the peak is set to <paramref name="peakDecibels"/> dBFS.
    /// </summary>
    public SoundClip BuildLoop(string name, float peakDecibels = -1f)
    {
        var samples = new float[_frames * Channels];
        for (int i = 0; i < _buffer.Length; i++) samples[i % samples.Length] += _buffer[i];
        for (int c = 0; c < Channels; c++)
        {
            double sum = 0;
            for (int i = 0; i < _frames; i++) sum += samples[i * Channels + c];
            float mean = (float)(sum / _frames);
            for (int i = 0; i < _frames; i++) samples[i * Channels + c] -= mean;
        }
        Normalize(samples, peakDecibels);
        return new SoundClip(name, SampleRate, Channels, samples);
    }

    // A one-pole high-pass at about 10 Hz: takes out offsets and drifts, not the thuds.
    private void BlockDc(float[] samples, int channel)
    {
        float r = MathF.Exp(-2f * MathF.PI * 10f / SampleRate);
        float previousIn = 0f, previousOut = 0f;
        for (int i = 0; i < _frames; i++)
        {
            int at = i * Channels + channel;
            float x = samples[at];
            float y = x - previousIn + r * previousOut;
            previousIn = x;
            previousOut = y;
            samples[at] = y;
        }
    }

    private static void Normalize(float[] samples, float peakDecibels)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= 0f) return;
        float scale = Decibels.ToGain(MathF.Min(peakDecibels, -0.1f)) / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }
}
