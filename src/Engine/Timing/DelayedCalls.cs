using System.Reflection;
using Engine.Scenes;

namespace Engine.Timing;

/// <summary>
/// Calls of a behaviour's method by name after a delay, once or repeating, on game time. Each request
/// is kept apart, so the same name can be pending several times. Run once a frame after the routines.
/// </summary>
internal sealed class DelayedCalls
{
    /// <summary>A repeating call catches up at most this many times in one frame.</summary>
    private const int MaximumCatchUp = 100;

    /// <summary>How far before its due time a call may run, for the rounding of float frame times.</summary>
    internal const double TimeTolerance = 1e-5;

    private sealed class Pending
    {
        public required Behaviour Target;
        public required string Method;
        public required Action Call;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    private readonly List<Pending> _pending = new(64);
    private readonly Clock _clock;
    private bool _running;

    public DelayedCalls(Clock clock) => _clock = clock;

    public int Count => _pending.Count;

    /// <summary>Schedules <paramref name="method"/>; false, with an error, when the behaviour has no such method.</summary>
    public bool Schedule(Behaviour target, string method, float delay, float interval)
    {
        Action? call = MethodsByName.Parameterless(target, method);
        if (call is null)
        {
            target.Log.Error($"Trying to call method {target.GetType().Name}.{method} later, but {target.GetType().Name} has no parameterless method of that name.");
            return false;
        }
        if (!float.IsFinite(delay) || delay < 0f) delay = 0f;
        if (!float.IsFinite(interval) || interval < 0f) interval = 0f;
        _pending.Add(new Pending { Target = target, Method = method, Call = call, Due = _clock.Time + delay, Interval = interval });
        return true;
    }

    public void Cancel(Behaviour target, string? method)
    {
        foreach (Pending p in _pending)
            if (p.Target == target && (method is null || p.Method == method)) p.Cancelled = true;
        if (!_running) _pending.RemoveAll(p => p.Cancelled);
    }

    public bool IsPending(Behaviour target, string? method)
    {
        foreach (Pending p in _pending)
            if (!p.Cancelled && p.Target == target && (method is null || p.Method == method)) return true;
        return false;
    }

    public void Run()
    {
        _running = true;
        // Frame times are floats summed into a double; allow for their rounding.
        double now = _clock.Time + TimeTolerance;
        int count = _pending.Count;
        bool anyFinished = false;
        for (int i = 0; i < count; i++)
        {
            Pending p = _pending[i];
            int calls = 0;
            while (!p.Cancelled && p.Due <= now && calls < MaximumCatchUp)
            {
                calls++;
                if (p.Target.IsDestroyed) { p.Cancelled = true; break; }
                try
                {
                    p.Call();
                }
                catch (Exception ex)
                {
                    p.Target.Runtime.Lifecycle.Report(p.Target, p.Method, ex is TargetInvocationException { InnerException: { } inner } ? inner : ex);
                }
                if (p.Interval > 0f) p.Due += p.Interval;
                else p.Cancelled = true;
            }
            if (p.Cancelled) anyFinished = true;
        }
        _running = false;
        if (anyFinished) _pending.RemoveAll(p => p.Cancelled);
    }
}
