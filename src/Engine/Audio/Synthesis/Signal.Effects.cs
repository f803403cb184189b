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
        private readonly float _norm = 1f / MathF.Tanh(drive);

        protected override float Compute(long tick) => MathF.Tanh(Read(input, tick) * drive) * _norm;
    }

    private sealed class Delay(Signal input, float seconds) : Signal(input)
    {
        private long _offset;

        protected override void OnStart() => _offset = (long)MathF.Round(MathF.Max(seconds, 0f) * SampleRate);

        protected override float Compute(long tick) => tick < _offset ? 0f : Read(input, tick - _offset);
    }

    private sealed class EchoLine(Signal input, float seconds, float feedback, float wet) : Signal(input)
    {
        private float[] _line = [];
        private int _at;

        protected override void OnStart()
        {
            _line = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
            _at = 0;
        }

        protected override float Compute(long tick)
        {
            float dry = Read(input, tick);
            float echo = _line[_at];
            _line[_at] = dry + echo * feedback;
            _at = (_at + 1) % _line.Length;
            return dry + echo * wet;
        }
    }

    private sealed class Quantize(Signal input, int levels) : Signal(input)
    {
        protected override float Compute(long tick)
        {
            float half = (levels - 1) / 2f;
            return MathF.Round(Math.Clamp(Read(input, tick), -1f, 1f) * half) / half;
        }
    }

    private sealed class Rectify(Signal input) : Signal(input)
    {
        protected override float Compute(long tick) => MathF.Abs(Read(input, tick));
    }
}
