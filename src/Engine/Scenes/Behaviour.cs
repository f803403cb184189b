using System.Collections;
using Engine.Core;
using Engine.Randomness;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// A component with game logic: the hooks of <see cref="Component"/> plus timed routines and
/// delayed calls by method name. Deactivating the object stops its routines; disabling the behaviour
/// does not. Destroying it stops both.
/// </summary>
public abstract class Behaviour : Component
{
    private List<Routine>? _routines;

    public Clock Clock => Runtime.Clock;

    public RandomSource Random => Runtime.Random;

    /// <summary>Starts a routine; it runs up to its first yield at once. Refused (with a warning) on an inactive object.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {GetType().Name} could not start because \"{Name}\" is inactive.");
            routine.Stop();
            return routine;
        }
        (_routines ??= []).RemoveAll(r => r.IsDone);
        _routines.Add(routine);
        routine.Step(Clock);
        Runtime.Routines.Add(routine);
        return routine;
    }

    /// <summary>Stops one routine of this behaviour; null or a finished routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Stop();
    }

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines()
    {
        if (_routines is null) return;
        foreach (Routine r in _routines) r.Stop();
        _routines.Clear();
    }

    /// <summary>Calls the parameterless method <paramref name="method"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void CallLater(string method, float delay) => Runtime.DelayedCalls.Schedule(this, method, delay, 0f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds, then every <paramref name="interval"/> seconds.</summary>
    public void CallRepeating(string method, float delay, float interval)
    {
        if (!(interval > 0f))
        {
            Log.Warning($"{GetType().Name}.{method} cannot repeat every {interval} seconds; it is called once.");
            interval = 0f;
        }
        Runtime.DelayedCalls.Schedule(this, method, delay, interval);
    }

    /// <summary>Cancels every pending call of <paramref name="method"/> on this behaviour.</summary>
    public void CancelCalls(string method) => Runtime.DelayedCalls.Cancel(this, method);

    /// <summary>Cancels every pending call on this behaviour.</summary>
    public void CancelCalls() => Runtime.DelayedCalls.Cancel(this, null);

    public bool IsCallPending(string method) => Runtime.DelayedCalls.IsPending(this, method);

    public bool IsCallPending() => Runtime.DelayedCalls.IsPending(this, null);

    /// <summary>The first active object with this name (a "/" path from a root also works).</summary>
    public SceneObject? FindObject(string name) => Runtime.Scenes.Find(name);

    public SceneObject? FindWithTag(string tag) => Runtime.Scenes.FindWithTag(tag);

    public T? FindComponent<T>(bool includeInactive = false) where T : class => Runtime.Scenes.FindComponent<T>(includeInactive);

    /// <summary>Stops routines and delayed calls when the behaviour goes away.</summary>
    internal void ReleaseScheduled()
    {
        StopAllRoutines();
        Runtime.DelayedCalls.Cancel(this, null);
    }
}
