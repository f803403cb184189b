/*
 * Moves the controller's clips forward and decides when its state changes. Advance adds the scaled
 * time to the current state and fires the events it passed; then it either carries on a running
 * blend or looks for a transition to begin. Event methods are found by name on the object's
 * components and may themselves call Play or Reset, so _stateChanges is compared after each batch
 * of events and the rest of the frame is dropped if it moved. RunDrivers is a separate call that
 * lets the pose drivers read the result.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Animation;

public sealed partial class AnimationController
{
    /// <summary>A frame longer than many loops still calls each event at most this many times.</summary>
    private const int MaximumEventRepeats = 8;

    /// <summary>
    /// Receivers by event method name, valid while the component count equals _receiversFor; the
    /// starting -1 matches no count. Empty results are kept as well, so a missing receiver is not
    /// searched for or logged at each event.
    /// </summary>
    private readonly Dictionary<string, Receiver[]> _receivers = new(StringComparer.Ordinal);
    private int _receiversFor = -1;

    private readonly record struct Receiver(Component Target, Action Call);

    /// <summary>One frame: clips advance and fire their events, a transition may start or end, then the pose drivers run.</summary>
    internal void Advance(float dt)
    {
        if (_current is null || !float.IsFinite(dt) || dt < 0f) return;
        dt *= float.IsFinite(Speed) ? Speed : 1f;
        int changes = _stateChanges;

        GraphState current = _current;
        // Events fire in (before, now], so a state just entered at 0 would miss an event at 0.
        // Starting a hair earlier, at -0.000001, lets it in once.
        float before = _currentFresh ? _currentTime - 1e-6f : _currentTime;
        _currentFresh = false;
        _currentTime += dt * SpeedOf(current);
        FireEvents(current, before, _currentTime);
        if (changes != _stateChanges || IsDestroyed) return;

        if (_next is { } next)
        {
            float nextBefore = _nextFresh ? _nextTime - 1e-6f : _nextTime;
            _nextFresh = false;
            _nextTime += dt * SpeedOf(next);
            // Blend time follows the controller's Speed but not the speed of either state.
            _blendTime += dt;
            FireEvents(next, nextBefore, _nextTime);
            if (changes != _stateChanges || IsDestroyed) return;
            if (_blendTime >= _transition!.Duration)
            {
                float time = _nextTime;
                Enter(next, time);
                // Enter marks the state as fresh, but FireEvents has already covered this moment;
                // left set, an event exactly at this time would fire twice.
                _currentFresh = false;
            }
            // No transition is tried during a blend, nor in the frame that ends it, so triggers
            // set meanwhile wait.
            return;
        }
        TryTransitions(current, before, _currentTime);
    }

    /// <summary>
    /// A driver that throws is reported and the remaining ones still run.
    /// </summary>
    internal void RunDrivers(float dt)
    {
        for (int i = 0; i < _drivers.SlotCount; i++)
        {
            PoseDriver? driver = _drivers[i];
            if (driver is null) continue;
            try
            {
                driver.Pose(this, dt);
            }
            catch (Exception ex)
            {
                Runtime.Lifecycle.Report(driver, nameof(PoseDriver.Pose), ex);
            }
        }
        _drivers.Compact();
    }

    private float SpeedOf(GraphState state)
    {
        float speed = state.Speed;
        // An index of -1, as Seal gives a name it cannot resolve, leaves the state's own speed.
        // Speed 2 with a parameter of 0.5 gives 1.
        if (state.SpeedParameterIndex >= 0) speed *= _floats[state.SpeedParameterIndex];
        return speed;
    }

    /// <summary>
    /// The first transition that holds wins, so the order in which they were added is their
    /// priority.
    /// </summary>
    private void TryTransitions(GraphState current, float before, float now)
    {
        IReadOnlyList<GraphTransition> fromAny = _graph!.AnyStateTransitions;
        for (int i = 0; i < fromAny.Count; i++)
        {
            GraphTransition t = fromAny[i];
            if (t.To == current && !t.CanTransitionToSelf) continue;
            if (Holds(t, current, before, now))
            {
                Begin(t);
                return;
            }
        }
        IReadOnlyList<GraphTransition> own = current.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (!Holds(own[i], current, before, now)) continue;
            Begin(own[i]);
            return;
        }
    }

    private bool Holds(GraphTransition t, GraphState current, float before, float now)
    {
        if (t.ExitTime is float exit)
        {
            float from = before / current.Length, to = now / current.Length;
            // Exit times count in clip lengths. A loop must cross the mark in this very frame:
            // with exit 0.75, going from 0.7 to 0.8 takes the floor from -1 to 0. If the
            // conditions fail then, the next chance is 1.75. A clip that doesn't loop stays past
            // its mark, so its conditions are tested every frame from there on.
            bool reached = current.Loop ? MathF.Floor(to - exit) > MathF.Floor(from - exit) : to >= exit;
            if (!reached) return false;
        }
        int[] indices = t.ParameterIndices;
        for (int i = 0; i < indices.Length; i++)
        {
            int p = indices[i];
            // One condition that Seal could not resolve blocks the whole transition.
            if (p < 0) return false;
            TransitionCondition c = t.Conditions[i];
            bool isFloat = _graph!.Parameters[p].Kind == ParameterKind.Float;
            float value = isFloat ? _floats[p] : _ints[p];
            bool holds = c.Kind switch
            {
                ConditionKind.IsTrue => _ints[p] != 0,
                ConditionKind.IsFalse => _ints[p] == 0,
                ConditionKind.Greater => value > c.Threshold,
                ConditionKind.Less => value < c.Threshold,
                ConditionKind.Equal => _ints[p] == (int)c.Threshold,
                _ => _ints[p] != (int)c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Begin(GraphTransition t)
    {
        int[] indices = t.ParameterIndices;
        for (int i = 0; i < indices.Length; i++)
        {
            int p = indices[i];
            // Only triggers this transition required to be set are used up; others stay set for
            // later.
            if (p >= 0 && _graph!.Parameters[p].Kind == ParameterKind.Trigger && t.Conditions[i].Kind == ConditionKind.IsTrue)
                _ints[p] = 0;
        }
        if (t.Duration <= 0f)
        {
            Enter(t.To, 0f);
            return;
        }
        _next = t.To;
        _nextTime = 0f;
        _nextFresh = true;
        _transition = t;
        _blendTime = 0f;
        _stateChanges++;
    }

    /// <summary>Calls each event of <paramref name="state"/> whose time falls in (before, now], once for every loop that passed it.</summary>
    private void FireEvents(GraphState state, float before, float now)
    {
        IReadOnlyList<ClipEvent> events = state.Events;
        int changes = _stateChanges;
        for (int i = 0; i < events.Count; i++)
        {
            ClipEvent e = events[i];
            int times;
            if (state.Loop)
            {
                // Counts the loops that passed the event. With length 1 and an event at 0.25,
                // going from 0.9 to 2.3 gives 2 - 0 = 2 calls, for 1.25 and 2.25. Time running
                // backwards gives a negative count and no calls.
                times = (int)(MathF.Floor((now - e.Time) / state.Length) - MathF.Floor((before - e.Time) / state.Length));
                if (e.Time < 0f || e.Time > state.Length) times = 0;
            }
            else
            {
                times = before < e.Time && e.Time <= now && e.Time <= state.Length ? 1 : 0;
            }
            for (int n = 0; n < Math.Min(times, MaximumEventRepeats); n++)
            {
                Call(state, e.Method);
                if (changes != _stateChanges || IsDestroyed) return;
            }
        }
    }

    private void Call(GraphState state, string method)
    {
        IReadOnlyList<Component> components = SceneObject.Components;
        if (_receiversFor != components.Count)
        {
            _receivers.Clear();
            _receiversFor = components.Count;
        }
        if (!_receivers.TryGetValue(method, out Receiver[]? receivers))
        {
            var found = new List<Receiver>();
            foreach (Component c in components)
            {
                if (c is Transform) continue;
                if (MethodsByName.Parameterless(c, method) is { } call) found.Add(new Receiver(c, call));
            }
            receivers = [.. found];
            _receivers.Add(method, receivers);
            if (receivers.Length == 0)
                Log.Warning($"The animation event \"{method}\" of state \"{state.Name}\" on \"{Name}\" has no receiver.");
        }
        foreach (Receiver r in receivers)
        {
            // An earlier receiver's call may have destroyed this component while the array still
            // lists it.
            if (r.Target.IsDestroyed) continue;
            try
            {
                r.Call();
            }
            catch (Exception ex)
            {
                Runtime.Lifecycle.Report(r.Target, method, ex);
            }
        }
    }
}
