using System.Runtime.CompilerServices;

using Engine.Randomness;

namespace Engine.Audio.Synthesis;

/// <summary>Seeded noises: the same seed gives the same sound on every machine.</summary>
public static class Noise
{
    /// <summary>Flat noise: hiss, air, static.</summary>
    public static Signal White(int seed) => new Random(seed, Colour.White);

    /// <summary>Noise falling 3 dB per octave: rain, rushing air, a softer hiss.</summary>
    public static Signal Pink(int seed) => new Random(seed, Colour.Pink);

    /// <summary>Noise falling 6 dB per octave: rumble, surf, distant thunder.</summary>
    public static Signal Brown(int seed) => new Random(seed, Colour.Brown);

    /// <summary>
    /// Single-sample clicks of random strength and sign, <paramref name="perSecond"/> on average: crackle,
    /// sparks, gravel. Filter it to give the clicks a body.
    /// </summary>
    public static Signal Dust(Signal perSecond, int seed) => new Clicks(perSecond, seed);

    /// <summary>A random value in [-1, 1] that glides smoothly to a new one <paramref name="perSecond"/> times a second: wobble, flutter.</summary>
    public static Signal Drift(float perSecond, int seed) => new Wander(perSecond, seed);

    private enum Colour
    {
        White,
        Pink,
        Brown,
    }

    private sealed class Random(int seed, Colour colour) : Signal
    {
        private RandomSource _random = new(seed);
        private float _b0, _b1, _b2, _b3, _b4, _b5, _b6, _brown;

        protected override void OnStart()
        {
            _random = new RandomSource(seed);
            _b0 = _b1 = _b2 = _b3 = _b4 = _b5 = _b6 = _brown = 0f;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            for (int i = 0; i < output.Length; i++)
            {
                float white = _random.NextFloat() * 2f - 1f;
                output[i] = colour switch
                {
                    Colour.White => white,
                    Colour.Brown => Brown(white),
                    _ => Pink(white),
                };
            }
        }

        // A leaky integral, so it wanders without drifting away.
        private float Brown(float white)
        {
            _brown = (_brown + 0.02f * white) * 0.998f;
            return _brown * 3.5f;
        }

        // Paul Kellet's filter: pink within ±0.05 dB above 9 Hz.
        private float Pink(float white)
        {
            _b0 = 0.99886f * _b0 + white * 0.0555179f;
            _b1 = 0.99332f * _b1 + white * 0.0750759f;
            _b2 = 0.96900f * _b2 + white * 0.1538520f;
            _b3 = 0.86650f * _b3 + white * 0.3104856f;
            _b4 = 0.55000f * _b4 + white * 0.5329522f;
            _b5 = -0.7616f * _b5 - white * 0.0168980f;
            float pink = _b0 + _b1 + _b2 + _b3 + _b4 + _b5 + _b6 + white * 0.5362f;
            _b6 = white * 0.115926f;
            return pink * 0.11f;
        }
    }

    private sealed class Clicks(Signal perSecond, int seed) : Signal(perSecond)
    {
        private RandomSource _random = new(seed);

        protected override void OnStart() => _random = new RandomSource(seed);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            ReadOnlySpan<float> rate = Read(perSecond, start, output.Length);
            for (int i = 0; i < output.Length; i++)
            {
                float roll = _random.NextFloat();
                float strength = _random.Range(0.3f, 1f);
                bool up = _random.NextFloat() < 0.5f;
                output[i] = roll < rate[i] / SampleRate ? (up ? strength : -strength) : 0f;
            }
        }
    }

    private sealed class Wander(float perSecond, int seed) : Signal
    {
        private RandomSource _random = new(seed);
        private float _from, _to;
        private long _segment;

        protected override void OnStart()
        {
            _random = new RandomSource(seed);
            _segment = -1;
            _to = _random.Range(-1f, 1f);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            float rate = MathF.Max(perSecond, 1e-3f);
            for (int i = 0; i < output.Length; i++)
            {
                float position = TimeOf(start + i) * rate;
                long segment = (long)position;
                while (_segment < segment)
                {
                    _from = _to;
                    _to = _random.Range(-1f, 1f);
                    _segment++;
                }
                float t = position - segment;
                output[i] = _from + (_to - _from) * (1f - MathF.Cos(MathF.PI * t)) / 2f;
            }
        }
    }
}
