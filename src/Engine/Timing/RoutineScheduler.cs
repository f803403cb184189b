namespace Engine.Timing;

/// <summary>Every running routine of a runtime, stepped once a frame in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new(256);
    private readonly Clock _clock;

    public RoutineScheduler(Clock clock) => _clock = clock;

    public int Count => _running.Count;

    public void Add(Routine routine)
    {
        if (!routine.IsDone) _running.Add(routine);
    }

    public void Run()
    {
        // Routines started during this pass have had their first step already; Resume skips them.
        for (int i = 0; i < _running.Count; i++) _running[i].Resume(_clock);
        _running.RemoveAll(IsDone);
    }

    private static readonly Predicate<Routine> IsDone = r => r.IsDone;
}
