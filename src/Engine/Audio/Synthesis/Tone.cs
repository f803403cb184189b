using System.Runtime.CompilerServices;

namespace Engine.Audio.Synthesis;

/// <summary>
/// Oscillators with amplitude 1. Frequencies are in Hz and may be signals themselves (a glide, a vibrato).
/// Saw and square are band-limited so that high notes and fast sweeps do not alias.
/// </summary>
public static class Tone
{
    /// <summary>A sine; <paramref name="phaseModulation"/> (in cycles) bends its phase for FM-style bells and growls.</summary>
    public static Signal Sine(Signal frequency, Signal? phaseModulation = null) => new SineWave(frequency, phaseModulation ?? 0f);

    /// <summary>A triangle: soft and hollow.</summary>
    public static Signal Triangle(Signal frequency) => new Shape(frequency, Wave.Triangle, 0.5f);

    /// <summary>A rising saw: bright and buzzy.</summary>
    public static Signal Saw(Signal frequency) => new Shape(frequency, Wave.Saw, 0.5f);

    /// <summary>A pulse wave, high for <paramref name="duty"/> of each cycle (0.5 is a square): reedy and chiptune-like.</summary>
    public static Signal Square(Signal frequency, float duty = 0.5f) => new Shape(frequency, Wave.Square, Math.Clamp(duty, 0.01f, 0.99f));

    /// <summary>
    /// A struck body: decaying sines at <c>frequency · ratio</c>, each with its own seconds to fall by 60 dB
    /// and its level. Inharmonic ratios ring like metal, a few damped low ones knock like wood.
    /// </summary>
    public static Signal Struck(float frequency, params (float Ratio, float Decay, float Level)[] modes)
    {
        var parts = new Signal[modes.Length];
        for (int i = 0; i < modes.Length; i++)
            parts[i] = Sine(frequency * modes[i].Ratio) * Envelope.Hit(0.0005f, modes[i].Decay) * modes[i].Level;
        return Signal.Mix(parts);
    }

    private enum Wave
    {
        Triangle,
        Saw,
        Square,
    }

    private sealed class SineWave(Signal frequency, Signal phaseModulation) : Signal(frequency, phaseModulation)
    {
        private double _phase;

        protected override void OnStart() => _phase = 0;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            ReadOnlySpan<float> f = Read(frequency, start, output.Length), pm = Read(phaseModulation, start, output.Length);
            double phase = _phase, perSample = 1.0 / SampleRate;
            for (int i = 0; i < output.Length; i++)
            {
                output[i] = MathF.Sin(2f * MathF.PI * ((float)phase + pm[i]));
                phase += f[i] * perSample;
                if (phase >= 1.0) phase -= Math.Floor(phase);
            }
            _phase = phase;
        }
    }

    private sealed class Shape(Signal frequency, Wave wave, float duty) : Signal(frequency)
    {
        private double _phase;

        protected override void OnStart() => _phase = 0;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            ReadOnlySpan<float> f = Read(frequency, start, output.Length);
            double phase = _phase;
            float offset = wave == Wave.Square ? 2f * duty - 1f : 0f;
            for (int i = 0; i < output.Length; i++)
            {
                float dt = Math.Clamp(f[i] / SampleRate, 0f, 0.5f);
                float p = (float)phase;
                output[i] = wave switch
                {
                    Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                    Wave.Saw => 2f * p - 1f - Blep(p, dt),
                    _ => (p < duty ? 1f : -1f) + Blep(p, dt) - Blep(Fraction(p - duty + 1f), dt) - offset,
                };
                phase += dt;
                if (phase >= 1.0) phase -= Math.Floor(phase);
            }
            _phase = phase;
        }

        private static float Fraction(float x) => x - MathF.Floor(x);

        // Polynomial band-limited step: smooths the jump at phase 0 over one sample on each side.
        private static float Blep(float p, float dt)
        {
            if (dt <= 0f) return 0f;
            if (p < dt)
            {
                float t = p / dt;
                return t + t - t * t - 1f;
            }
            if (p > 1f - dt)
            {
                float t = (p - 1f) / dt;
                return t * t + t + t + 1f;
            }
            return 0f;
        }
    }
}
