using System.Collections;
using Engine.Scenes;

namespace Engine.Timing;

/// <summary>
/// A running timed routine: a C# iterator stepped once a frame, after every OnFrame. It yields null
/// (next frame), <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, a <see cref="CustomWait"/>,
/// another <see cref="Routine"/> or an iterator (run as a nested routine) to wait for.
/// </summary>
public sealed class Routine
{
    private enum Waiting { NextFrame, GameTime, RealTime, Condition, Other }

    private readonly IEnumerator _body;
    private Waiting _waiting;
    private double _wakeAt;
    private CustomWait? _condition;
    private Routine? _other;
    private long _lastStepFrame = -1;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
    }

    /// <summary>The behaviour that started the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the iterator has ended, or the routine was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Runs the body up to its next yield.</summary>
    internal void Step(Clock clock)
    {
        if (IsDone) return;
        _lastStepFrame = clock.FrameCount;
        bool more;
        try
        {
            more = _body.MoveNext();
        }
        catch (Exception ex)
        {
            Stop();
            Owner.Runtime.Lifecycle.Report(Owner, "A routine", ex);
            return;
        }
        if (!more)
        {
            Stop();
            return;
        }
        object? yielded = _body.Current;
        _condition = null;
        _other = null;
        switch (yielded)
        {
            case null:
            case WaitNextFrame:
                _waiting = Waiting.NextFrame;
                break;
            case WaitSeconds s:
                _waiting = Waiting.GameTime;
                _wakeAt = clock.Time + s.Seconds;
                break;
            case WaitRealSeconds r:
                _waiting = Waiting.RealTime;
                _wakeAt = clock.UnscaledTime + r.Seconds;
                break;
            case CustomWait k:
                _waiting = Waiting.Condition;
                _condition = k;
                break;
            case Routine other:
                _waiting = Waiting.Other;
                _other = other;
                break;
            case IEnumerator nested:
                _waiting = Waiting.Other;
                _other = Owner.StartRoutine(nested);
                break;
            default:
                Owner.Log.Warning($"A routine of {Owner.GetType().Name} on \"{Owner.Name}\" yielded {yielded.GetType().Name}, which is not a wait; it resumes next frame.");
                _waiting = Waiting.NextFrame;
                break;
        }
    }

    /// <summary>Steps the routine if what it waits for has happened (at most once a frame).</summary>
    internal void Resume(Clock clock)
    {
        if (IsDone || _lastStepFrame == clock.FrameCount) return;
        bool ready = _waiting switch
        {
            Waiting.NextFrame => true,
            Waiting.GameTime => clock.Time >= _wakeAt - DelayedCalls.TimeTolerance,
            Waiting.RealTime => clock.UnscaledTime >= _wakeAt - DelayedCalls.TimeTolerance,
            Waiting.Condition => !CheckCondition(),
            _ => _other!.IsDone,
        };
        if (ready) Step(clock);
    }

    private bool CheckCondition()
    {
        try
        {
            return _condition!.KeepWaiting;
        }
        catch (Exception ex)
        {
            Stop();
            Owner.Runtime.Lifecycle.Report(Owner, "A routine's wait", ex);
            return true;
        }
    }

    internal void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _condition = null;
        _other = null;
    }
}
