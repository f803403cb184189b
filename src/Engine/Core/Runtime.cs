using Engine.Logging;
using Engine.Randomness;
using Engine.Resources;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// One running game: the clock, the scenes, the log, stored settings, the resource store, random
/// numbers and the frame loop. Every other service plugs itself in from its own namespace as a
/// property of the runtime (runtime.Physics in Engine.Physics, runtime.Input in Engine.Input…; see
/// <see cref="Service"/>). Everything the game calls "shared" lives here, so a fresh runtime starts
/// clean and several can run side by side (one per thread at a time).
/// </summary>
public sealed partial class Runtime
{
    [ThreadStatic] private static Runtime? _current;

    public Runtime() : this(RuntimeOptions.Headless) { }

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Clock = new Clock();
        Log = new Log(() => Clock.FrameCount, options.LogToConsole);
        Random = new RandomSource(options.Seed);
        Resources = new ResourceStore();
        Settings = new SettingsStore(Log, options.SettingsDirectory);
        Lifecycle = new ComponentLifecycle(this);
        Routines = new RoutineScheduler(Clock);
        DelayedCalls = new DelayedCalls(Clock);
        Scenes = new SceneDirector(this);
        _current = this;
    }

    /// <summary>The runtime last created or stepped on this thread, for class-wide state such as a shared instance.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime has been created on this thread.");

    /// <summary>Whether a runtime is current on this thread.</summary>
    public static bool HasCurrent => _current is not null;

    public RuntimeOptions Options { get; }

    public Clock Clock { get; }

    public Log Log { get; }

    public RandomSource Random { get; }

    public ResourceStore Resources { get; }

    public SettingsStore Settings { get; }

    public SceneDirector Scenes { get; }

    /// <summary>Whether a frame is being stepped right now.</summary>
    public bool InFrame { get; private set; }

    internal ComponentLifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCalls DelayedCalls { get; }

    /// <summary>Counts changes to any transform's pose, so the physics world can tell cheaply that nothing moved.</summary>
    internal long PoseChangeCount;

    /// <summary>Makes this the current runtime of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Creates an active object named <paramref name="name"/> in the active scene, or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) =>
        new(this, name, new Transform(), Scenes.Active, parent);

    /// <summary>Creates an object whose transform is of a special kind (a rectangle for the user interface).</summary>
    public SceneObject CreateObject<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new() =>
        new(this, name, new TTransform(), Scenes.Active, parent);

    /// <summary>
    /// Holds back the creation of every component added until the returned scope ends, so an object tree
    /// built by hand is whole before its components are created (scenes and templates do this themselves).
    /// </summary>
    public BuildScope BeginBuild()
    {
        Lifecycle.BeginBatch();
        return new BuildScope(this);
    }

    internal void NotifySceneChanged(Scene previous, Scene current)
    {
        for (int i = 0; i < _systems.Count; i++) _systems[i].OnSceneChanged(previous, current);
    }

    internal void Broadcast(HookSet hook, bool value) => Lifecycle.Broadcast(hook, value, Scenes.Loaded);
}
