using System.Runtime.CompilerServices;

namespace Engine.Audio.Synthesis;

/// <summary>
/// A stream of samples for making clips offline: oscillators, noise, envelopes, curves, and what filters
/// and arithmetic make of them. Signals work in blocks of up to <see cref="BlockSize"/> samples; a signal
/// reads its inputs for the same block, so one signal may feed several others (an envelope shared by two
/// layers) and is computed once per block. Rendering a signal (<see cref="Render"/>, <see cref="ClipBuilder"/>)
/// starts it, and everything it reads, from the beginning. Not thread-safe; a signal read through
/// <see cref="Delayed"/> is read at other times than its neighbours, so give it to nothing else.
/// </summary>
public abstract partial class Signal
{
    /// <summary>The most samples a signal computes at once.</summary>
    public const int BlockSize = 256;

    private static int _lastRun;

    private readonly Signal[] _inputs;
    private readonly float[] _block = new float[BlockSize];
    private long _blockStart = long.MinValue;
    private int _blockCount;
    private int _run = -1;

    /// <summary>Makes a signal that reads <paramref name="inputs"/>; they are restarted with it.</summary>
    protected Signal(params Signal[] inputs) => _inputs = inputs;

    /// <summary>Samples per second of the render in progress.</summary>
    protected float SampleRate { get; private set; } = 48_000f;

    /// <summary>Seconds since the start for sample <paramref name="tick"/>.</summary>
    protected float TimeOf(long tick) => tick / SampleRate;

    /// <summary>
    /// Writes the values of samples <paramref name="start"/> onwards into <paramref name="output"/>. Blocks
    /// come in order without gaps once started, so state may carry from one to the next.
    /// </summary>
    protected abstract void Compute(long start, Span<float> output);

    /// <summary>Clears state before a render (phases, filter memories, random seeds).</summary>
    protected virtual void OnStart() { }

    /// <summary>
    /// Seconds after which this signal is 0 for good (an envelope's end), or infinity. Renders stop there, and
    /// a product stops computing its inputs once either is over.
    /// </summary>
    protected internal virtual float SilentAfter => float.PositiveInfinity;

    /// <summary>The values of <paramref name="input"/> for <paramref name="count"/> samples from <paramref name="start"/>.</summary>
    protected static ReadOnlySpan<float> Read(Signal input, long start, int count)
    {
        if (input._blockStart != start || input._blockCount != count)
        {
            input._blockStart = start;
            input._blockCount = count;
            input.Compute(start, input._block.AsSpan(0, count));
        }
        return input._block.AsSpan(0, count);
    }

    /// <summary>Starts this signal and its inputs for a render at <paramref name="sampleRate"/>.</summary>
    internal void Start(float sampleRate) => Start(sampleRate, Interlocked.Increment(ref _lastRun));

    private void Start(float sampleRate, int run)
    {
        if (_run == run) return;
        _run = run;
        SampleRate = sampleRate;
        _blockStart = long.MinValue;
        foreach (Signal input in _inputs) input.Start(sampleRate, run);
        OnStart();
    }

    /// <summary>Writes samples <paramref name="start"/> onwards into <paramref name="output"/>, block by block, after <see cref="Start(float)"/>.</summary>
    internal void Write(long start, Span<float> output)
    {
        for (int done = 0; done < output.Length; done += BlockSize)
        {
            int count = Math.Min(BlockSize, output.Length - done);
            Read(this, start + done, count).CopyTo(output.Slice(done, count));
        }
    }

    /// <summary>The raw samples of the first <paramref name="seconds"/> of this signal, unfinished (no fades, no normalising).</summary>
    public float[] Render(float seconds, int sampleRate = ClipBuilder.DefaultSampleRate)
    {
        var samples = new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))];
        Start(sampleRate);
        Write(0, samples);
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
        protected internal override float SilentAfter => value == 0f ? 0f : float.PositiveInfinity;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output) => output.Fill(value);
    }

    private sealed class Sum(Signal a, Signal b, float sign) : Signal(a, b)
    {
        protected internal override float SilentAfter => MathF.Max(a.SilentAfter, b.SilentAfter);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            ReadOnlySpan<float> x = Read(a, start, output.Length), y = Read(b, start, output.Length);
            for (int i = 0; i < output.Length; i++) output[i] = x[i] + sign * y[i];
        }
    }

    private sealed class Product(Signal a, Signal b) : Signal(a, b)
    {
        private float _silentAfter;

        protected internal override float SilentAfter => MathF.Min(a.SilentAfter, b.SilentAfter);

        protected override void OnStart() => _silentAfter = SilentAfter;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            if (TimeOf(start) >= _silentAfter)
            {
                output.Clear();
                return;
            }
            ReadOnlySpan<float> x = Read(a, start, output.Length), y = Read(b, start, output.Length);
            for (int i = 0; i < output.Length; i++) output[i] = x[i] * y[i];
        }
    }

    private sealed class Many : Signal
    {
        private readonly Signal[] _parts;

        public Many(Signal[] parts) : base(parts) => _parts = parts;

        protected internal override float SilentAfter => _parts.Length == 0 ? 0f : _parts.Max(p => p.SilentAfter);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            output.Clear();
            foreach (Signal s in _parts)
            {
                ReadOnlySpan<float> x = Read(s, start, output.Length);
                for (int i = 0; i < output.Length; i++) output[i] += x[i];
            }
        }
    }
}
