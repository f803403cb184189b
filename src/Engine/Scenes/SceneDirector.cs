using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// The scenes of a runtime: the build list of named scene builders, the active scene, the scene of
/// objects kept across loads, scene changes (at the end of the frame, or in the background with
/// progress), and finding objects across the loaded scenes.
/// </summary>
public sealed partial class SceneDirector
{
    /// <summary>The name of the scene a runtime starts in before any scene is loaded.</summary>
    public const string StartingSceneName = "Untitled";

    /// <summary>How many frames a background load takes by default.</summary>
    public const int DefaultBackgroundFrames = 10;

    private readonly Runtime _runtime;
    private readonly List<(string Name, Action<Scene> Build)> _buildList = [];
    private (int Index, SceneLoad? Load)? _pending;
    private SceneLoad? _background;
    private int _backgroundIndex = -1;

    internal SceneDirector(Runtime runtime)
    {
        _runtime = runtime;
        Active = new Scene(runtime, StartingSceneName, -1);
        Kept = new Scene(runtime, "KeptAcrossScenes", -1, keptAcrossScenes: true);
    }

    /// <summary>The scene new objects go into.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene that holds the objects kept across scene loads.</summary>
    public Scene Kept { get; }

    /// <summary>How many frames a background load takes.</summary>
    public int BackgroundFrames { get; set; } = DefaultBackgroundFrames;

    /// <summary>Raised after a new scene is in place and its objects are created.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The loaded scenes, the active one first.</summary>
    public IEnumerable<Scene> Loaded
    {
        get
        {
            yield return Active;
            yield return Kept;
        }
    }

    public int BuildCount => _buildList.Count;

    /// <summary>Adds a scene to the end of the build list; its index is its position there.</summary>
    public int Register(string name, Action<Scene> build)
    {
        int existing = IndexOf(name);
        if (existing >= 0)
        {
            _buildList[existing] = (name, build);
            return existing;
        }
        _buildList.Add((name, build));
        return _buildList.Count - 1;
    }

    /// <summary>The build index of a scene name, or -1.</summary>
    public int IndexOf(string name) => _buildList.FindIndex(s => s.Name == name);

    public string NameAt(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _buildList.Count ? _buildList[buildIndex].Name : "";

    /// <summary>
    /// Replaces the active scene. Inside a frame the change happens at the end of the frame;
    /// outside one (start-up, tests) it happens at once. False, with an error, for an unknown scene.
    /// </summary>
    public bool Load(string name) => Load(IndexOf(name), name);

    public bool Load(int buildIndex) => Load(buildIndex, buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private bool Load(int index, string label)
    {
        if (index < 0 || index >= _buildList.Count)
        {
            _runtime.Log.Error($"Scene '{label}' couldn't be loaded because it is not in the build list.");
            return false;
        }
        CancelBackground();
        _pending = (index, null);
        if (!_runtime.InFrame) ApplyPendingChange();
        return true;
    }

    /// <summary>Starts loading a scene in the background; null, with an error, for an unknown scene.</summary>
    public SceneLoad? LoadInBackground(string name) => LoadInBackground(IndexOf(name), name);

    public SceneLoad? LoadInBackground(int buildIndex) =>
        LoadInBackground(buildIndex, buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private SceneLoad? LoadInBackground(int index, string label)
    {
        if (index < 0 || index >= _buildList.Count)
        {
            _runtime.Log.Error($"Scene '{label}' couldn't be loaded because it is not in the build list.");
            return null;
        }
        CancelBackground();
        _background = new SceneLoad(_runtime, _buildList[index].Name, BackgroundFrames);
        _backgroundIndex = index;
        if (_stepped.ContainsKey(index)) StartSteps(index, _buildList[index].Name);
        return _background;
    }

    private void CancelBackground()
    {
        ForgetSteps(destroy: true);
        _background?.Finish(replaced: true);
        _background = null;
        _backgroundIndex = -1;
    }

    /// <summary>End of frame: advances a background load and carries out a requested change.</summary>
    internal void EndFrame()
    {
        if (_background is not null && _pending is null && _steps is not null)
        {
            // The scene wakes in the frame after its last step, so no frame carries both.
            if (!_stepsFinished)
            {
                _stepsFinished = RunSteps(_background);
                return;
            }
            SceneLoad load = _background;
            _background = null;
            _backgroundIndex = -1;
            ApplySteppedChange(load);
            return;
        }
        if (_background is not null && _pending is null)
        {
            _background.FramesDone++;
            _background.Progress = Math.Min(1f, _background.FramesDone / (float)_background.Frames);
            if (_background.FramesDone >= _background.Frames)
            {
                _pending = (_backgroundIndex, _background);
                _background = null;
                _backgroundIndex = -1;
            }
        }
        ApplyPendingChange();
    }

    private void ApplyPendingChange()
    {
        if (_pending is not { } pending) return;
        _pending = null;
        Scene previous = Active;
        var roots = new List<SceneObject>(previous.Roots);
        foreach (SceneObject root in roots) _runtime.Lifecycle.DestroyNow(root);
        previous.IsLoaded = false;

        (string name, Action<Scene> build) = _buildList[pending.Index];
        var scene = new Scene(_runtime, name, pending.Index);
        Active = scene;
        _runtime.NotifySceneChanged(previous, scene);
        _runtime.Lifecycle.BeginBatch();
        try
        {
            build(scene);
        }
        catch (Exception ex)
        {
            _runtime.Log.Error($"Building scene \"{name}\" threw {ex.GetType().Name}: {ex.Message}");
        }
        finally
        {
            _runtime.Lifecycle.EndBatch();
        }
        pending.Load?.Finish(replaced: false);
        _runtime.Lifecycle.Raise(SceneLoaded, scene, nameof(SceneLoaded));
    }

    internal void Keep(SceneObject root)
    {
        if (root.Scene == Kept) return;
        root.Scene.RemoveRoot(root);
        Kept.AddRoot(root);
    }
}
