using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Drives every component's hooks: creation and enabling as objects appear and switch on, first frames,
/// the periodic passes, and destruction. One per runtime.
/// </summary>
internal sealed partial class ComponentLifecycle
{
    private readonly Runtime _runtime;
    private readonly ComponentList _frame = new(HookSet.Frame);
    private readonly ComponentList _lateFrame = new(HookSet.LateFrame);
    private readonly ComponentList _physics = new(HookSet.PhysicsStep);
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _batched = [];
    private readonly List<SceneObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];
    private int _batchDepth;

    public ComponentLifecycle(Runtime runtime) => _runtime = runtime;

    /// <summary>Components that receive <see cref="Component.OnFrame"/> (for diagnostics and benchmarks).</summary>
    public int FrameListenerCount => _frame.Count;

    /// <summary>
    /// Holds back creation of the components added until the matching <see cref="EndBatch"/>, so that a
    /// scene or template is whole (children, values, references) before any of its components is created.
    /// </summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (_batchDepth == 0 || --_batchDepth > 0) return;
        // Components added while creating others join this pass, in order.
        for (int i = 0; i < _batched.Count; i++)
        {
            Component c = _batched[i];
            c.InBatch = false;
            Refresh(c);
        }
        _batched.Clear();
    }

    public void Added(Component component)
    {
        if (_batchDepth > 0)
        {
            component.InBatch = true;
            _batched.Add(component);
            return;
        }
        Refresh(component);
    }

    /// <summary>Brings one component's state in line with its enabled flag and its object's activity.</summary>
    public void Refresh(Component c)
    {
        if (c.IsDestroyed || c.InBatch || c.SceneObject.Scene.IsAsleep) return;
        if (!c.Created)
        {
            if (!c.SceneObject.ActiveInHierarchy) return;
            c.Created = true;
            if ((c.Hooks & HookSet.Created) != 0) Call(c, HookSet.Created);
            if (c.IsDestroyed) return;
        }
        bool shouldRun = c.Enabled && c.SceneObject.ActiveInHierarchy;
        if (shouldRun == c.Live) return;
        c.Live = shouldRun;
        if (shouldRun)
        {
            Register(c);
            if ((c.Hooks & HookSet.Enabled) != 0) Call(c, HookSet.Enabled);
        }
        else
        {
            Unregister(c);
            if ((c.Hooks & HookSet.Disabled) != 0) Call(c, HookSet.Disabled);
        }
    }

    /// <summary>Refreshes an object and its descendants after its activity (or parent) changed.</summary>
    public void RefreshTree(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed) return;
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++) Refresh(components[i]);
        if (!sceneObject.ActiveInHierarchy)
        {
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) b.StopAllRoutines();
        }
        IReadOnlyList<Transform> children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++) RefreshTree(children[i].SceneObject);
    }

    private void Register(Component c)
    {
        if (c.Started)
        {
            if ((c.Hooks & HookSet.Frame) != 0) _frame.Add(c);
            if ((c.Hooks & HookSet.LateFrame) != 0) _lateFrame.Add(c);
            if ((c.Hooks & HookSet.PhysicsStep) != 0) _physics.Add(c);
        }
        else if (!c.PendingStart)
        {
            c.PendingStart = true;
            _pendingStart.Add(c);
        }
    }

    private void Unregister(Component c)
    {
        _frame.Remove(c);
        _lateFrame.Remove(c);
        _physics.Remove(c);
    }

    /// <summary>Gives <see cref="Component.OnFirstFrame"/> to everything that is running and has not had it.</summary>
    public void RunFirstFrames()
    {
        // Components that appear during this pass are included, so they too run before their first frame.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            Component c = _pendingStart[i];
            c.PendingStart = false;
            if (!c.Live || c.IsDestroyed || c.Started) continue;
            c.Started = true;
            if ((c.Hooks & HookSet.FirstFrame) != 0) Call(c, HookSet.FirstFrame);
            if (c.Live && !c.IsDestroyed) Register(c);
        }
        _pendingStart.Clear();
    }

    // One loop per hook, with the exception handler outside it, so the walk is a plain array loop.

    public void RunFrame()
    {
        Component?[] items = _frame.Items;
        int count = _frame.SlotCount;
        int i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++) items[i]?.OnFrame();
            }
            catch (Exception ex)
            {
                ReportAt(items[i], HookSet.Frame, ex);
                i++;
            }
        }
        _frame.Compact();
    }

    public void RunLateFrame()
    {
        Component?[] items = _lateFrame.Items;
        int count = _lateFrame.SlotCount;
        int i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++) items[i]?.OnLateFrame();
            }
            catch (Exception ex)
            {
                ReportAt(items[i], HookSet.LateFrame, ex);
                i++;
            }
        }
        _lateFrame.Compact();
    }

    public void RunPhysicsStep()
    {
        Component?[] items = _physics.Items;
        int count = _physics.SlotCount;
        int i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++) items[i]?.OnPhysicsStep();
            }
            catch (Exception ex)
            {
                ReportAt(items[i], HookSet.PhysicsStep, ex);
                i++;
            }
        }
        _physics.Compact();
    }

    private void Call(Component c, HookSet hook)
    {
        try
        {
            switch (hook)
            {
                case HookSet.Created: c.OnCreated(); break;
                case HookSet.Enabled: c.OnEnabled(); break;
                case HookSet.FirstFrame: c.OnFirstFrame(); break;
                case HookSet.Disabled: c.OnDisabled(); break;
                case HookSet.Destroyed: c.OnDestroyed(); break;
                case HookSet.AppQuitting: c.OnAppQuitting(); break;
            }
        }
        catch (Exception ex)
        {
            Report(c, hook, ex);
        }
    }

    // A hook may have removed its own component before throwing; then only the hook is known.
    private void ReportAt(Component? c, HookSet hook, Exception ex)
    {
        if (c is not null) Report(c, hook, ex);
        else _runtime.Log.Error($"On{hook} of a component that removed itself threw {ex.GetType().Name}: {ex.Message}");
    }

    /// <summary>
    /// Runs each handler of an engine event on its own: what one throws is logged (with its component's
    /// name when it belongs to one) and the others still run.
    /// </summary>
    public void Raise<T>(Action<T>? handlers, T argument, string what)
    {
        if (handlers is null) return;
        foreach (Delegate handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(argument);
            }
            catch (Exception ex)
            {
                if (handler.Target is Component c) Report(c, what, ex);
                else _runtime.Log.Error($"{what} of {handler.Method.DeclaringType?.Name}.{handler.Method.Name} threw {ex.GetType().Name}: {ex.Message}");
            }
        }
    }

    /// <summary>Logs an exception thrown by a hook with the object's and the component's names.</summary>
    public void Report(Component c, HookSet hook, Exception ex) => Report(c, "On" + hook, ex);

    public void Report(Component c, string what, Exception ex)
    {
        string where = ex.StackTrace?.Split('\n', 2)[0].Trim() ?? "";
        _runtime.Log.Error(
            $"{what} of {c.GetType().Name} on \"{c.SceneObject.Name}\" threw {ex.GetType().Name}: {ex.Message} {where}".TrimEnd());
    }
}
