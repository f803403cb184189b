namespace Engine.Audio.Synthesis;

/// <summary>
/// A stream of samples for making clips offline: oscillators, noise, envelopes, curves, and what filters
/// and arithmetic make of them. A signal reads its inputs at the same sample, so one signal may feed
/// several others (an envelope shared by two layers) and is computed once per sample. Rendering a signal
/// (<see cref="ClipBuilder"/>) starts it, and everything it reads, from the beginning. Not thread-safe.
/// </summary>
public abstract partial class Signal
{
    private static int _lastRun;

    private readonly Signal[] _inputs;
    private long _tick = -1;
    private float _value;
    private int _run = -1;

    /// <summary>Makes a signal that reads <paramref name="inputs"/>; they are restarted with it.</summary>
    protected Signal(params Signal[] inputs) => _inputs = inputs;

    /// <summary>Samples per second of the render in progress.</summary>
    protected float SampleRate { get; private set; } = 48_000f;

    /// <summary>Seconds since the start for sample <paramref name="tick"/>.</summary>
    protected float TimeOf(long tick) => tick / SampleRate;

    /// <summary>The value at sample <paramref name="tick"/>; ticks are read in order 0, 1, 2… once started.</summary>
    protected abstract float Compute(long tick);

    /// <summary>Clears state before a render (phases, filter memories, random seeds).</summary>
    protected virtual void OnStart() { }

    /// <summary>Reads <paramref name="input"/> at <paramref name="tick"/> (computed once per tick however often it is read).</summary>
    protected static float Read(Signal input, long tick)
    {
        if (input._tick != tick)
        {
            input._tick = tick;
            input._value = input.Compute(tick);
        }
        return input._value;
    }

    /// <summary>Starts this signal and its inputs for a render at <paramref name="sampleRate"/>.</summary>
    internal void Start(float sampleRate) => Start(sampleRate, Interlocked.Increment(ref _lastRun));

    private void Start(float sampleRate, int run)
    {
        if (_run == run) return;
        _run = run;
        SampleRate = sampleRate;
        _tick = -1;
        foreach (Signal input in _inputs) input.Start(sampleRate, run);
        OnStart();
    }

    internal float At(long tick) => Read(this, tick);

    /// <summary>The raw samples of the first <paramref name="seconds"/> of this signal, unfinished (no fades, no normalising).</summary>
    public float[] Render(float seconds, int sampleRate = ClipBuilder.DefaultSampleRate)
    {
        var samples = new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))];
        Start(sampleRate);
        for (int i = 0; i < samples.Length; i++) samples[i] = At(i);
        return samples;
    }

    public static implicit operator Signal(float value) => new Constant(value);

    public static Signal operator +(Signal a, Signal b) => new Sum(a, b, 1f);

    public static Signal operator -(Signal a, Signal b) => new Sum(a, b, -1f);

    public static Signal operator -(Signal a) => new Product(a, -1f);

    public static Signal operator *(Signal a, Signal b) => new Product(a, b);

    /// <summary>The sum of <paramref name="signals"/>.</summary>
    public static Signal Mix(params Signal[] signals) => new Many(signals);

    private sealed class Constant(float value) : Signal
    {
        protected override float Compute(long tick) => value;
    }

    private sealed class Sum(Signal a, Signal b, float sign) : Signal(a, b)
    {
        protected override float Compute(long tick) => Read(a, tick) + sign * Read(b, tick);
    }

    private sealed class Product(Signal a, Signal b) : Signal(a, b)
    {
        protected override float Compute(long tick) => Read(a, tick) * Read(b, tick);
    }

    private sealed class Many : Signal
    {
        private readonly Signal[] _parts;

        public Many(Signal[] parts) : base(parts) => _parts = parts;

        protected override float Compute(long tick)
        {
            float sum = 0f;
            foreach (Signal s in _parts) sum += Read(s, tick);
            return sum;
        }
    }
}
