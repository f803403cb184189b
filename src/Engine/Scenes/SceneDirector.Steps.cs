namespace Engine.Scenes;

/// <summary>
/// Scenes built in steps. A builder registered with <see cref="RegisterInSteps"/> yields after each part
/// it has built, with how much of the scene is done (0 to 1). Loaded at once it runs to the end as any
/// builder does; loaded in the background it runs a step a frame (<see cref="StepsPerFrame"/>) into a
/// scene that sleeps (<see cref="Scene.IsAsleep"/>: its objects can be found, as in a scene built at
/// once, but nothing of them is created, runs, draws or collides), while the current scene (a loading
/// screen) goes on and the load's progress follows the steps. In the frame after the last step the scene
/// replaces the current one and wakes whole, as a scene built at once does.
/// </summary>
public sealed partial class SceneDirector
{
    private readonly Dictionary<int, Func<Scene, IEnumerable<float>>> _stepped = [];
    private Scene? _staging;
    private IEnumerator<float>? _steps;
    private bool _stepsFinished;

    /// <summary>How many steps of a scene built in steps run each frame of a background load.</summary>
    public int StepsPerFrame { get; set; } = 1;

    /// <summary>
    /// Adds a scene whose builder yields after each part (see the class notes); loaded at once it is built
    /// whole. Returns its build index.
    /// </summary>
    public int RegisterInSteps(string name, Func<Scene, IEnumerable<float>> buildInSteps)
    {
        int index = Register(name, scene =>
        {
            foreach (float _ in buildInSteps(scene)) { }
        });
        _stepped[index] = buildInSteps;
        return index;
    }

    /// <summary>Whether a background load is running a scene's steps.</summary>
    public bool IsBuildingInSteps => _steps is not null;

    private void StartSteps(int index, string name)
    {
        _staging = new Scene(_runtime, name, index) { IsAsleep = true };
        _steps = _stepped[index](_staging).GetEnumerator();
        _stepsFinished = false;
    }

    // Runs this frame's steps into the staging scene; true when the builder has finished.
    private bool RunSteps(SceneLoad load)
    {
        for (int i = 0; i < Math.Max(1, StepsPerFrame); i++)
        {
            Scene active = Active, staging = _staging!;
            Active = staging;
            bool more;
            _runtime.Lifecycle.BeginBatch();
            try
            {
                more = _steps!.MoveNext();
                if (more) load.Progress = Math.Clamp(_steps.Current, load.Progress, 0.99f);
            }
            catch (Exception ex)
            {
                _runtime.Log.Error($"Building scene \"{staging.Name}\" threw {ex.GetType().Name}: {ex.Message}");
                more = false;
            }
            finally
            {
                _runtime.Lifecycle.EndBatch();
                Active = active;
            }
            if (!more) return true;
        }
        return false;
    }

    // The built scene takes the place of the current one and wakes.
    private void ApplySteppedChange(SceneLoad load)
    {
        Scene previous = Active;
        var roots = new List<SceneObject>(previous.Roots);
        foreach (SceneObject root in roots) _runtime.Lifecycle.DestroyNow(root);
        previous.IsLoaded = false;

        Scene scene = _staging!;
        ForgetSteps(destroy: false);
        Active = scene;
        _runtime.NotifySceneChanged(previous, scene);
        scene.IsAsleep = false;
        _runtime.Lifecycle.BeginBatch();
        try
        {
            var woken = new List<SceneObject>(scene.Roots);
            foreach (SceneObject root in woken) _runtime.Lifecycle.RefreshTree(root);
        }
        finally
        {
            _runtime.Lifecycle.EndBatch();
        }
        load.Finish(replaced: false);
        SceneLoaded?.Invoke(scene);
    }

    private void ForgetSteps(bool destroy)
    {
        _steps?.Dispose();
        _steps = null;
        _stepsFinished = false;
        if (destroy && _staging is not null)
        {
            var roots = new List<SceneObject>(_staging.Roots);
            foreach (SceneObject root in roots) _runtime.Lifecycle.DestroyNow(root);
            _staging.IsLoaded = false;
        }
        _staging = null;
    }
}
