using Engine.Core;
using Engine.Logging;

namespace Engine.Scenes;

/// <summary>
/// A part attached to a scene object. The runtime calls the hooks below that a subclass overrides and
/// no others; see docs/architecture.md for their order within a frame.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Runtime Runtime => SceneObject.Runtime;

    /// <summary>The name of the scene object.</summary>
    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public Log Log => SceneObject.Runtime.Log;

    /// <summary>Whether the component wants to run; it runs when it is enabled and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed) Runtime.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Whether the component is enabled, created and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    /// <summary>Whether the component has been destroyed (or its object has).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>False for a destroyed component and for null.</summary>
    public static bool Exists(Component? component) => component is not null && !component.IsDestroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.DestroyLater(this);

    /// <summary>Removes this component at once.</summary>
    public void DestroyNow() => Runtime.Lifecycle.DestroyNow(this);

    /// <summary>
    /// Logs an exception thrown by work this component ran for others (an ability's hook, a listener) in
    /// the words the runtime uses for its own hooks: what, the component's type and object, the exception.
    /// </summary>
    public void LogException(string what, Exception exception) => Runtime.Lifecycle.Report(this, what, exception);

    public override string ToString() => SceneObject is null ? GetType().Name : $"{SceneObject.Name} ({GetType().Name})";

    // Hooks. The runtime only calls those a subclass overrides (see HookSet).

    /// <summary>Once, when the component is added to an active object, or when its object first becomes active.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Whenever the component starts running: after creation, when enabled, when its object is activated.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before its first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Every frame while running.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Every frame, after every <see cref="OnFrame"/>, the routines, delayed calls and tweens.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>Every fixed physics step of <see cref="Timing.Clock.PhysicsStep"/> seconds while running.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>When the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnAppPaused(bool paused) { }

    /// <summary>When the application gains (true) or loses (false) focus.</summary>
    protected internal virtual void OnAppFocused(bool focused) { }

    /// <summary>When the application is about to quit.</summary>
    protected internal virtual void OnAppQuitting() { }

    /// <summary>Whenever the component stops running: disabled, object deactivated, or about to be destroyed.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Once, when the component or its object is destroyed (only if it was created).</summary>
    protected internal virtual void OnDestroyed() { }

    // Lifecycle bookkeeping, owned by ComponentLifecycle.
    internal bool Created;
    internal bool Live;
    internal bool Started;
    internal bool PendingStart;
    internal bool InBatch;
    internal bool DestroyPending;
    internal int FrameSlot = -1;
    internal int LateFrameSlot = -1;
    internal int PhysicsSlot = -1;
    internal HookSet Hooks;
}
