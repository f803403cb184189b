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
        protected override float Compute(long tick)
        {
            if (points.Length == 0) return 0f;
            float t = TimeOf(tick);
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
        protected override float Compute(long tick)
        {
            float t = MathF.Min(TimeOf(tick) / seconds, 1f);
            return from * MathF.Pow(to / from, t);
        }
    }

    private sealed class Held(float stepSeconds, float[] values) : Signal
    {
        protected override float Compute(long tick)
        {
            if (values.Length == 0) return 0f;
            int index = (int)(TimeOf(tick) / stepSeconds);
            return values[Math.Min(index, values.Length - 1)];
        }
    }
}
