using System.Runtime.CompilerServices;

namespace Engine.Audio.Synthesis;

public abstract partial class Signal
{
    /// <summary>Keeps what lies below <paramref name="cutoff"/> Hz; <paramref name="q"/> above 0.707 adds a resonant peak.</summary>
    public Signal LowPass(Signal cutoff, float q = 0.707f) => new Filter(this, cutoff, q, Pass.Low);

    /// <summary>Keeps what lies above <paramref name="cutoff"/> Hz.</summary>
    public Signal HighPass(Signal cutoff, float q = 0.707f) => new Filter(this, cutoff, q, Pass.High);

    /// <summary>Keeps a band around <paramref name="centre"/> Hz, narrower as <paramref name="q"/> grows; a gain of 1 at the centre.</summary>
    public Signal BandPass(Signal centre, float q = 1f) => new Filter(this, centre, q, Pass.Band);

    private enum Pass
    {
        Low,
        High,
        Band,
    }

    /// <summary>A two-pole state-variable filter, trapezoidal so that it stays stable while its frequency sweeps.</summary>
    private sealed class Filter(Signal input, Signal frequency, float q, Pass pass) : Signal(input, frequency)
    {
        private readonly float _damping = 1f / Math.Clamp(q, 0.1f, 50f);
        private float _state1, _state2;
        private float _lastFrequency;
        private float _a1, _a2, _a3;

        protected override void OnStart()
        {
            _state1 = _state2 = 0f;
            _lastFrequency = -1f;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        protected override void Compute(long start, Span<float> output)
        {
            ReadOnlySpan<float> x = Read(input, start, output.Length), f = Read(frequency, start, output.Length);
            float nyquistGuard = SampleRate * 0.45f;
            float k = _damping;
            for (int i = 0; i < output.Length; i++)
            {
                float fi = Math.Clamp(f[i], 10f, nyquistGuard);
                // A sweep changes the coefficients only once it has moved by a thousandth: inaudible, and cheap.
                if (MathF.Abs(fi - _lastFrequency) > _lastFrequency * 1e-3f)
                {
                    _lastFrequency = fi;
                    float g = MathF.Tan(MathF.PI * fi / SampleRate);
                    _a1 = 1f / (1f + g * (g + k));
                    _a2 = g * _a1;
                    _a3 = g * _a2;
                }
                float v0 = x[i];
                float v3 = v0 - _state2;
                float v1 = _a1 * _state1 + _a2 * v3;
                float v2 = _state2 + _a2 * _state1 + _a3 * v3;
                _state1 = 2f * v1 - _state1;
                _state2 = 2f * v2 - _state2;
                output[i] = pass switch
                {
                    Pass.Low => v2,
                    Pass.High => v0 - k * v1 - v2,
                    _ => k * v1,
                };
            }
        }
    }
}
