namespace Engine.Input;

/// <summary>Plays an input script into the devices as its times come, through <see cref="InputService.Apply"/>.</summary>
public sealed class InputScriptPlayer
{
    /// <summary>Events this close after the time asked for still count as due (sums of frame times are not exact).</summary>
    public const double TimeTolerance = 1e-6;

    private readonly InputScript _script;
    private int _next;

    public InputScriptPlayer(InputScript script) => _script = script;

    public bool IsFinished => _next >= _script.Events.Count;

    /// <summary>Applies every event due at or before <paramref name="time"/> (real seconds since the start); returns how many.</summary>
    public int PlayUntil(double time, InputService input)
    {
        int played = 0;
        IReadOnlyList<TimedInputEvent> events = _script.Events;
        while (_next < events.Count && events[_next].Time <= time + TimeTolerance)
        {
            input.Apply(events[_next].Event);
            _next++;
            played++;
        }
        return played;
    }
}
