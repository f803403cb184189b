/*
 * Builds signals that reshape one other signal: saturation, delay, echo, quantising and
 * rectifying. Each factory method wraps the current signal in a node that hands it to the base
 * constructor, so starting the node starts its input first. Compute then pulls the input's samples
 * through Read and transforms them. Only the echo carries sound from block to block, so it relies
 * on blocks arriving in order after a start.
 */
using System.Runtime.CompilerServices;

namespace Engine.Audio.Synthesis;

public abstract partial class Signal
{
    /// <summary>Soft saturation: <paramref name="drive"/> 1 is gentle, 10 is harsh. Output stays within ±1.</summary>
    public Signal Drive(float drive) => new Saturation(this, MathF.Max(drive, 1e-3f));

    /// <summary>Silence for <paramref name="seconds"/>, then this signal from its start.</summary>
    public Signal Delayed(float seconds) => new Delay(this, seconds);

    /// <summary>Repeats of this signal every <paramref name="seconds"/>, each <paramref name="feedback"/> times the last, mixed in at <paramref name="wet"/>.</summary>
    public Signal Echo(float seconds, float feedback, float wet) => new EchoLine(this, seconds, feedback, wet);

    /// <summary>Rounds the signal to <paramref name="levels"/> steps between -1 and 1 (a lo-fi, digital grit).</summary>
    public Signal Crush(int levels) => new Quantize(this, Math.Max(levels, 2));

    /// <summary>The absolute value (full-wave rectified).</summary>
    public Signal Abs() => new Rectify(this);

    private sealed class Saturation(Signal input, float drive) : Signal(input)
    {
        /// <summary>
        /// Scales the curve so an input of 1 comes out as 1: at drive 1, tanh gives about 0.762 and
        /// this is about 1.313.
        /// </summary>
        private readonly float _norm = 1f / MathF.Tanh(drive);

        protected internal override float SilentAfter => input.SilentAfter;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            ReadOnlySpan<float> x = Read(input, start, output.Length);
            for (int i = 0; i < output.Length; i++) output[i] = MathF.Tanh(x[i] * drive) * _norm;
        }
    }

    private sealed class Delay(Signal input, float seconds) : Signal(input)
    {
        private long _offset;

        protected internal override float SilentAfter => input.SilentAfter + MathF.Max(seconds, 0f);

        /// <summary>
        /// Worked out here because the sample rate is set just before OnStart; 0.01 s at 48000 Hz
        /// is 480 samples.
        /// </summary>
        protected override void OnStart() => _offset = (long)MathF.Round(MathF.Max(seconds, 0f) * SampleRate);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            long from = start - _offset;
            // With an offset of 300, the block at 256 has from = -44: 44 zeros, then 212 input
            // samples from 0. The next block reads from 212, so the input sees no gap.
            int silent = (int)Math.Clamp(-from, 0, output.Length);
            output[..silent].Clear();
            if (silent < output.Length) Read(input, from + silent, output.Length - silent).CopyTo(output[silent..]);
        }
    }

    /// <summary>
    /// Leaves SilentAfter at infinity, since repeats outlast the input.
    /// </summary>
    private sealed class EchoLine(Signal input, float seconds, float feedback, float wet) : Signal(input)
    {
        private float[] _line = [];
        private int _at;

        protected override void OnStart()
        {
            // A new array drops the previous render's tail; at least one slot keeps the index
            // valid.
            _line = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
            _at = 0;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            ReadOnlySpan<float> x = Read(input, start, output.Length);
            for (int i = 0; i < output.Length; i++)
            {
                // The slot is read before being overwritten, so it holds the value from one full
                // line ago. A lone 1 with feedback 0.5 and wet 0.4 gives 1, then 0.4, 0.2, 0.1.
                float echo = _line[_at];
                _line[_at] = x[i] + echo * feedback;
                if (++_at == _line.Length) _at = 0;
                output[i] = x[i] + echo * wet;
            }
        }
    }

    private sealed class Quantize(Signal input, int levels) : Signal(input)
    {
        protected internal override float SilentAfter => input.SilentAfter;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            ReadOnlySpan<float> x = Read(input, start, output.Length);
            // Five levels give half = 2, so 0.3 becomes 0.6, rounds to 1 and comes out as 0.5. The
            // factory's minimum of two levels keeps this divisor above zero.
            float half = (levels - 1) / 2f;
            for (int i = 0; i < output.Length; i++) output[i] = MathF.Round(Math.Clamp(x[i], -1f, 1f) * half) / half;
        }
    }

    private sealed class Rectify(Signal input) : Signal(input)
    {
        /// <summary>
        /// Zero stays zero without its sign, so the input's end still holds.
        /// </summary>
        protected internal override float SilentAfter => input.SilentAfter;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            ReadOnlySpan<float> x = Read(input, start, output.Length);
            for (int i = 0; i < output.Length; i++) output[i] = MathF.Abs(x[i]);
        }
    }
}
