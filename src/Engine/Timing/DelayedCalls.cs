using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Scenes;

namespace Engine.Timing;

/// <summary>
/// Calls of a behaviour's method by name after a delay, once or repeating, on game time. Each request
/// is kept apart, so the same name can be pending several times. Run once a frame after the routines.
/// Requests and the delegates they call are reused, so a behaviour that schedules every frame
/// allocates nothing once warm.
/// </summary>
internal sealed class DelayedCalls
{
    /// <summary>A repeating call catches up at most this many times in one frame.</summary>
    private const int MaximumCatchUp = 100;

    /// <summary>How far before its due time a call may run, for the rounding of float frame times.</summary>
    internal const double TimeTolerance = 1e-5;

    private sealed class Pending
    {
        public Behaviour? Target;
        public string Method = "";
        public Action? Call;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    private readonly List<Pending> _pending = new(64);
    private readonly Stack<Pending> _free = new();
    // Per behaviour, its methods' delegates by name; dies with the behaviour.
    private readonly ConditionalWeakTable<Behaviour, Dictionary<string, Action>> _delegates = new();
    private readonly Clock _clock;
    private bool _running;

    public DelayedCalls(Clock clock) => _clock = clock;

    public int Count => _pending.Count;

    /// <summary>Schedules <paramref name="method"/>; false, with an error, when the behaviour has no such method.</summary>
    public bool Schedule(Behaviour target, string method, float delay, float interval)
    {
        Action? call = DelegateOf(target, method);
        if (call is null)
        {
            target.Log.Error($"Trying to call method {target.GetType().Name}.{method} later, but {target.GetType().Name} has no parameterless method of that name.");
            return false;
        }
        if (!float.IsFinite(delay) || delay < 0f) delay = 0f;
        if (!float.IsFinite(interval) || interval < 0f) interval = 0f;
        Pending p = _free.Count > 0 ? _free.Pop() : new Pending();
        p.Target = target;
        p.Method = method;
        p.Call = call;
        p.Due = _clock.Time + delay;
        p.Interval = interval;
        p.Cancelled = false;
        _pending.Add(p);
        return true;
    }

    public void Cancel(Behaviour target, string? method)
    {
        foreach (Pending p in _pending)
            if (p.Target == target && (method is null || p.Method == method)) p.Cancelled = true;
        if (!_running) RemoveCancelled();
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
                Behaviour target = p.Target!;
                if (target.IsDestroyed) { p.Cancelled = true; break; }
                try
                {
                    p.Call!();
                }
                catch (Exception ex)
                {
                    target.Runtime.Lifecycle.Report(target, p.Method, ex is TargetInvocationException { InnerException: { } inner } ? inner : ex);
                }
                if (p.Interval > 0f) p.Due += p.Interval;
                else p.Cancelled = true;
            }
            if (p.Cancelled) anyFinished = true;
        }
        _running = false;
        if (anyFinished) RemoveCancelled();
    }

    /// <summary>Drops cancelled and finished requests, keeping the order of the rest, and keeps them for reuse.</summary>
    private void RemoveCancelled()
    {
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            Pending p = _pending[i];
            if (p.Cancelled)
            {
                p.Target = null;
                p.Call = null;
                _free.Push(p);
                continue;
            }
            _pending[kept++] = p;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
    }

    private Action? DelegateOf(Behaviour target, string method)
    {
        Dictionary<string, Action> byName = _delegates.GetOrCreateValue(target);
        if (byName.TryGetValue(method, out Action? call)) return call;
        call = MethodsByName.Parameterless(target, method);
        if (call is not null) byName.Add(method, call);
        return call;
    }
}
