/*
 * Delivers trigger, collision and mover-hit events to a scene object's components. Each public
 * method wraps its arguments in a small struct call and passes it to one shared routine, which
 * selects components by liveness and hook bit, then invokes them in component order. A null target
 * is ignored, so callers can pass an optional body object directly.
 */
using Engine.Core;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// Calls the physics hooks of the running components on an object. The components to call are
/// gathered first, on a shared stack, so hooks may add, remove or move things and even cause nested
/// deliveries.
/// </summary>
internal sealed class PhysicsCallbacks
{
    private readonly List<Component> _stack = [];
    private readonly Runtime _runtime;

    public PhysicsCallbacks(Runtime runtime) => _runtime = runtime;

    private interface ICall
    {
        void Invoke(Component c);
    }

    private readonly struct TriggerCall(HookSet hook, Collider other) : ICall
    {
        public void Invoke(Component c)
        {
            switch (hook)
            {
                case HookSet.TriggerEntered: c.OnTriggerEntered(other); break;
                case HookSet.TriggerStaying: c.OnTriggerStaying(other); break;
                default: c.OnTriggerExited(other); break;
            }
        }
    }

    private readonly struct CollisionCall(Collision collision) : ICall
    {
        public void Invoke(Component c) => c.OnCollided(collision);
    }

    private readonly struct HitCall(MoverHit hit) : ICall
    {
        public void Invoke(Component c) => c.OnMoverHit(hit);
    }

    public void Trigger(SceneObject? target, HookSet hook, Collider other) => Deliver(target, hook, new TriggerCall(hook, other));

    public void Collided(SceneObject? target, in Collision collision) => Deliver(target, HookSet.Collided, new CollisionCall(collision));

    public void MoverHit(SceneObject target, in MoverHit hit) => Deliver(target, HookSet.MoverHit, new HitCall(hit));

    /// <summary>
    /// The struct constraint lets the call run through the interface without boxing.
    /// </summary>
    private void Deliver<T>(SceneObject? target, HookSet hook, in T call) where T : struct, ICall
    {
        if (target is null) return;
        // Marks where this delivery's slice begins: with 3 entries pending from an outer delivery,
        // start is 3 and those entries stay untouched.
        int start = _stack.Count;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.Live && (c.Hooks & hook) != 0) _stack.Add(c);
        }
        // Rereading Count is sound because a nested delivery trims its own entries before
        // returning.
        for (int i = start; i < _stack.Count; i++)
        {
            Component c = _stack[i];
            // An earlier hook in this loop may have ended this component's life since it was
            // gathered.
            if (!c.Live) continue;
            try
            {
                call.Invoke(c);
            }
            catch (Exception ex)
            {
                // Catching per component lets the remaining ones still get the event.
                _runtime.Lifecycle.Report(c, hook, ex);
            }
        }
        _stack.RemoveRange(start, _stack.Count - start);
    }
}
