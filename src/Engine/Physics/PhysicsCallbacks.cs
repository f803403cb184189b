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

    public void Trigger(SceneObject? target, HookSet hook, Collider other)
    {
        if (target is null) return;
        int start = Gather(target, hook);
        for (int i = start; i < _stack.Count; i++)
        {
            Component c = _stack[i];
            if (!c.Live) continue;
            try
            {
                switch (hook)
                {
                    case HookSet.TriggerEntered: c.OnTriggerEntered(other); break;
                    case HookSet.TriggerStaying: c.OnTriggerStaying(other); break;
                    default: c.OnTriggerExited(other); break;
                }
            }
            catch (Exception ex)
            {
                _runtime.Lifecycle.Report(c, hook, ex);
            }
        }
        _stack.RemoveRange(start, _stack.Count - start);
    }

    public void Collided(SceneObject? target, in Collision collision)
    {
        if (target is null) return;
        int start = Gather(target, HookSet.Collided);
        for (int i = start; i < _stack.Count; i++)
        {
            Component c = _stack[i];
            if (!c.Live) continue;
            try
            {
                c.OnCollided(collision);
            }
            catch (Exception ex)
            {
                _runtime.Lifecycle.Report(c, HookSet.Collided, ex);
            }
        }
        _stack.RemoveRange(start, _stack.Count - start);
    }

    public void MoverHit(SceneObject target, in MoverHit hit)
    {
        int start = Gather(target, HookSet.MoverHit);
        for (int i = start; i < _stack.Count; i++)
        {
            Component c = _stack[i];
            if (!c.Live) continue;
            try
            {
                c.OnMoverHit(hit);
            }
            catch (Exception ex)
            {
                _runtime.Lifecycle.Report(c, HookSet.MoverHit, ex);
            }
        }
        _stack.RemoveRange(start, _stack.Count - start);
    }

    private int Gather(SceneObject target, HookSet hook)
    {
        int start = _stack.Count;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.Live && (c.Hooks & hook) != 0) _stack.Add(c);
        }
        return start;
    }
}
