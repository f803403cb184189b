/*
 * Takes components and object trees out of the running scene, either at once or queued until
 * RunDeferredDestroys, and sends application notifications to running components. Destroying stops
 * a component first: Live is cleared, it leaves the periodic lists and OnDisabled runs. Then its
 * scheduled work is released and OnDestroyed runs, and only after that is it marked destroyed.
 * Hooks run through Call or a local try block, so an exception is logged and the remaining work
 * continues.
 */
namespace Engine.Scenes;

internal sealed partial class ComponentLifecycle
{
    public void DestroyLater(SceneObject sceneObject)
    {
        // The pending flag keeps an object from being queued twice, and DestroyNow sets it on a
        // whole subtree, so requests made by hooks during the teardown add nothing.
        if (sceneObject.IsDestroyed || sceneObject.IsDestroyPending) return;
        sceneObject.IsDestroyPending = true;
        _destroyObjects.Add(sceneObject);
    }

    public void DestroyLater(Component component)
    {
        if (component.IsDestroyed || component.DestroyPending) return;
        if (component is Transform)
        {
            _runtime.Log.Warning($"The transform of \"{component.SceneObject.Name}\" cannot be destroyed on its own; destroy the object.");
            return;
        }
        component.DestroyPending = true;
        _destroyComponents.Add(component);
    }

    /// <summary>Carries out the destroys requested during the frame.</summary>
    public void RunDeferredDestroys()
    {
        // A destroy can request more destroys; those run in this same pass.
        for (int i = 0; i < _destroyComponents.Count; i++) DestroyNow(_destroyComponents[i]);
        _destroyComponents.Clear();
        // Objects come after components, so an object queued by a component's hook in the loop
        // above is still handled here. One that already went with its parent returns early from
        // DestroyNow.
        for (int i = 0; i < _destroyObjects.Count; i++) DestroyNow(_destroyObjects[i]);
        _destroyObjects.Clear();
    }

    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Transform)
        {
            _runtime.Log.Warning($"The transform of \"{component.SceneObject.Name}\" cannot be destroyed on its own; destroy the object.");
            return;
        }
        TakeDown(component);
        // Set only after the hooks have run, so Component.Exists is still true for the component
        // inside its own OnDisabled and OnDestroyed.
        component.IsDestroyed = true;
        component.SceneObject.RemoveComponent(component);
    }

    public void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed) return;
        var subtree = new List<SceneObject>();
        // The subtree is listed before any hook runs, parents ahead of children, so both passes
        // below visit the same objects even if a hook reparents one.
        Collect(sceneObject, subtree);
        foreach (SceneObject o in subtree) o.IsDestroyPending = true;
        // Everything stops running first, then everything is told it is going away.
        foreach (SceneObject o in subtree)
        {
            IReadOnlyList<Component> components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (!c.Live) continue;
                // Cleared before OnDisabled, so a hook that sets Enabled to false finds nothing
                // left to change in Refresh and does not get a second OnDisabled.
                c.Live = false;
                Unregister(c);
                if ((c.Hooks & HookSet.Disabled) != 0) Call(c, HookSet.Disabled);
            }
        }
        foreach (SceneObject o in subtree)
        {
            IReadOnlyList<Component> components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c.IsDestroyed) continue;
                if (c is Behaviour b) b.ReleaseScheduled();
                // A component whose object was never active has Created false: it gets no
                // OnDestroyed, just as it got no OnCreated.
                if (c.Created && (c.Hooks & HookSet.Destroyed) != 0) Call(c, HookSet.Destroyed);
                c.IsDestroyed = true;
            }
        }
        sceneObject.Scene = sceneObject.Scene;
        // Only the top object is detached; its descendants stay attached to it.
        sceneObject.Transform.Detach();
        foreach (SceneObject o in subtree) o.IsDestroyed = true;
    }

    /// <summary>
    /// The single-component form of the two passes above, in the same order: stop, release
    /// scheduled work, then OnDestroyed.
    /// </summary>
    private void TakeDown(Component c)
    {
        if (c.Live)
        {
            c.Live = false;
            Unregister(c);
            if ((c.Hooks & HookSet.Disabled) != 0) Call(c, HookSet.Disabled);
        }
        if (c is Behaviour b) b.ReleaseScheduled();
        if (c.Created && (c.Hooks & HookSet.Destroyed) != 0) Call(c, HookSet.Destroyed);
    }

    private static void Collect(SceneObject root, List<SceneObject> into)
    {
        into.Add(root);
        foreach (Transform child in root.Transform.Children) Collect(child.SceneObject, into);
    }

    /// <summary>Sends an application notification to every running component that listens for it.</summary>
    public void Broadcast(HookSet hook, bool value, IEnumerable<Scene> scenes)
    {
        // Listeners are gathered before any is called, so hooks may change the hierarchy without
        // disturbing the walk.
        var targets = new List<Component>();
        foreach (Scene scene in scenes)
            foreach (SceneObject root in scene.Roots)
                CollectListeners(root, hook, targets);
        foreach (Component c in targets)
        {
            // An earlier listener may have disabled or destroyed this one since it was gathered.
            if (!c.Live) continue;
            try
            {
                switch (hook)
                {
                    case HookSet.AppPaused: c.OnAppPaused(value); break;
                    case HookSet.AppFocused: c.OnAppFocused(value); break;
                    case HookSet.AppQuitting: c.OnAppQuitting(); break;
                }
            }
            catch (Exception ex)
            {
                Report(c, hook, ex);
            }
        }
    }

    private static void CollectListeners(SceneObject o, HookSet hook, List<Component> into)
    {
        // Live already implies an active object, so the walk needs no activity check of its own.
        foreach (Component c in o.Components)
            if (c.Live && (c.Hooks & hook) != 0) into.Add(c);
        foreach (Transform child in o.Transform.Children) CollectListeners(child.SceneObject, hook, into);
    }
}
