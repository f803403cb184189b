using System.Runtime.CompilerServices;

namespace Engine.Audio.Synthesis;

/// <summary>Loudness shapes from 0 to 1 and back, in seconds from the sound's start; multiply a tone or noise by one.</summary>
public static class Envelope
{
    /// <summary>A strike: a straight rise over <paramref name="attack"/>, then an exponential fall by 60 dB over <paramref name="decay"/>, then silence.</summary>
    public static Signal Hit(float attack, float decay) => new Strike(MathF.Max(attack, 0f), MathF.Max(decay, 1e-4f));

    /// <summary>A smooth rise over <paramref name="attack"/> and a smooth fall over <paramref name="release"/> right after: a whoosh, a breath.</summary>
    public static Signal Swell(float attack, float release) => Shape(0f, attack, 0f, release);

    /// <summary>
    /// Rise over <paramref name="attack"/>, hold for <paramref name="hold"/>, fall over <paramref name="release"/>,
    /// starting after <paramref name="delay"/>; each edge an S-curve so nothing clicks.
    /// </summary>
    public static Signal Shape(float delay, float attack, float hold, float release) =>
        new Smooth(MathF.Max(delay, 0f), MathF.Max(attack, 1e-4f), MathF.Max(hold, 0f), MathF.Max(release, 1e-4f));

    /// <summary>
    /// Attack, decay to <paramref name="sustain"/>, held until <paramref name="gate"/> seconds from the start,
    /// then a release: a played note.
    /// </summary>
    public static Signal Adsr(float attack, float decay, float sustain, float gate, float release) =>
        new Note(MathF.Max(attack, 1e-4f), MathF.Max(decay, 1e-4f), Math.Clamp(sustain, 0f, 1f), MathF.Max(gate, 0f), MathF.Max(release, 1e-4f));

    // Exponential fall to -60 dB (0.001) across the decay, pulled to exactly 0 at its end.
    private static float Fall(float t, float seconds)
    {
        if (t >= seconds) return 0f;
        float x = t / seconds;
        return MathF.Exp(-6.9078f * x) - 0.001f * x;
    }

    private static float SCurve(float x) => (1f - MathF.Cos(MathF.PI * Math.Clamp(x, 0f, 1f))) / 2f;

    /// <summary>An envelope that is a plain function of time.</summary>
    private abstract class OfTime : Signal
    {
        protected abstract float At(float t);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            for (int i = 0; i < output.Length; i++) output[i] = At(TimeOf(start + i));
        }
    }

    private sealed class Strike(float attack, float decay) : OfTime
    {
        protected internal override float SilentAfter => attack + decay;

        protected override float At(float t) => t < attack ? t / attack : Fall(t - attack, decay);
    }

    private sealed class Smooth(float delay, float attack, float hold, float release) : OfTime
    {
        protected internal override float SilentAfter => delay + attack + hold + release;

        protected override float At(float t)
        {
            t -= delay;
            if (t < 0f) return 0f;
            if (t < attack) return SCurve(t / attack);
            t -= attack;
            if (t < hold) return 1f;
            t -= hold;
            return t < release ? 1f - SCurve(t / release) : 0f;
        }
    }

    private sealed class Note(float attack, float decay, float sustain, float gate, float release) : OfTime
    {
        protected internal override float SilentAfter => gate + release;

        protected override float At(float t)
        {
            float level = Held(MathF.Min(t, gate));
            if (t <= gate) return level;
            float r = (t - gate) / release;
            return r >= 1f ? 0f : level * (1f - SCurve(r));
        }

        private float Held(float t)
        {
            if (t < attack) return SCurve(t / attack);
            t -= attack;
            return t < decay ? sustain + (1f - sustain) * Fall(t, decay) : sustain;
        }
    }
}
