using System.Runtime.CompilerServices;

namespace Engine.Audio.Synthesis;

/// <summary>Values that change over a sound's time (seconds from its start): pitch glides, filter sweeps, levels.</summary>
public static class Curve
{
    /// <summary>A straight line from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, then <paramref name="to"/>.</summary>
    public static Signal Line(float from, float to, float seconds) => new Points([(0f, from), (MathF.Max(seconds, 1e-6f), to)]);

    /// <summary>
    /// An exponential glide (even steps in pitch) from <paramref name="from"/> to <paramref name="to"/> over
    /// <paramref name="seconds"/>, then <paramref name="to"/>; both must be positive.
    /// </summary>
    public static Signal Glide(float from, float to, float seconds) => new Exponential(MathF.Max(from, 1e-3f), MathF.Max(to, 1e-3f), MathF.Max(seconds, 1e-6f));

    /// <summary>Straight lines through (seconds, value) points in time order; flat before the first and after the last.</summary>
    public static Signal Through(params (float Time, float Value)[] points) => new Points(points);

    /// <summary>Each value held for <paramref name="stepSeconds"/> in turn, the last one held on: an arpeggio or a beep pattern.</summary>
    public static Signal Steps(float stepSeconds, params float[] values) => new Held(MathF.Max(stepSeconds, 1e-6f), values);

    private sealed class Points((float Time, float Value)[] points) : Signal
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            for (int i = 0; i < output.Length; i++) output[i] = At(TimeOf(start + i));
        }

        private float At(float t)
        {
            if (points.Length == 0) return 0f;
            if (t <= points[0].Time) return points[0].Value;
            for (int i = 1; i < points.Length; i++)
            {
                if (t > points[i].Time) continue;
                (float t0, float v0) = points[i - 1];
                (float t1, float v1) = points[i];
                return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
            return points[^1].Value;
        }
    }

    private sealed class Exponential(float from, float to, float seconds) : Signal
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            long end = (long)(seconds * SampleRate);
            // One power per block, then a constant ratio per sample.
            double value = from * Math.Pow(to / from, Math.Min(start, end) / (double)end);
            double ratio = Math.Pow(to / from, 1.0 / end);
            for (int i = 0; i < output.Length; i++)
            {
                if (start + i >= end)
                {
                    output[i] = to;
                    continue;
                }
                output[i] = (float)value;
                value *= ratio;
            }
        }
    }

    private sealed class Held(float stepSeconds, float[] values) : Signal
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            for (int i = 0; i < output.Length; i++)
            {
                int index = (int)(TimeOf(start + i) / stepSeconds);
                output[i] = values.Length == 0 ? 0f : values[Math.Min(index, values.Length - 1)];
            }
        }
    }
}
