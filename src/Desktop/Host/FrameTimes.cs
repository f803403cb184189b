using System.Diagnostics;
using Engine.Core;
using Engine.Scenes;

namespace Desktop.Host;

/// <summary>
/// Times every frame from one to the next and, when the run ends, logs how long the frames of play took
/// since the last scene change or loading screen: how many, the median and the longest (and which frame
/// it was). <paramref name="isPlaying"/> tells frames of play from those of a loading screen (all are play
/// without it). Added by the program's <c>--frame-report</c>.
/// </summary>
public sealed class FrameTimes(Func<bool>? isPlaying = null) : HostPart
{
    private bool _playing;

    private readonly Stopwatch _clock = new();
    private readonly List<double> _times = [];
    private Runtime? _runtime;
    private long _frame, _longestFrame;
    private double _longest;

    /// <summary>Milliseconds of the longest frame of play so far (0 before one).</summary>
    public double Longest => _longest;

    /// <summary>Frames of play timed.</summary>
    public int Count => _times.Count;

    public override void Start(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Scenes.SceneLoaded += Restart;
    }

    private void Restart(Scene scene)
    {
        _times.Clear();
        _longest = 0;
        _clock.Reset();
    }

    public override void BeforeStep(Runtime runtime)
    {
        _frame++;
        bool playing = isPlaying?.Invoke() ?? true;
        if (playing != _playing)
        {
            _playing = playing;
            Restart(runtime.Scenes.Active);
        }
        if (!playing) return;
        if (_clock.IsRunning)
        {
            double ms = _clock.Elapsed.TotalMilliseconds;
            _times.Add(ms);
            if (ms > _longest)
            {
                _longest = ms;
                _longestFrame = _frame - 1;
            }
        }
        _clock.Restart();
    }

    public override void Stop(Runtime runtime)
    {
        if (_runtime is not null) _runtime.Scenes.SceneLoaded -= Restart;
        if (_times.Count == 0)
        {
            runtime.Log.Info("Frame times: no whole frame of play after the last scene change.");
            return;
        }
        double[] sorted = [.. _times.Order()];
        runtime.Log.Info(FormattableString.Invariant(
            $"Frame times of play in \"{runtime.Scenes.Active.Name}\": {sorted.Length} frames, median {sorted[sorted.Length / 2]:0.0} ms, longest {_longest:0.0} ms (frame {_longestFrame})."));
    }
}
