namespace Engine.Navigation;

public sealed partial class NavigationSystem
{
    private Task<(WalkableGrid Grid, List<string> Problems)>? _pending;
    private BakeInput? _pendingInput;

    /// <summary>Whether a bake started in the background has not been taken into use yet.</summary>
    public bool IsBaking => _pending is not null;

    /// <summary>The worker of the bake in the background, while one is waited for.</summary>
    internal Task? PendingBake => _pending;

    /// <summary>
    /// Bakes on a worker thread, so a level's bake costs its frames nothing; the grid is taken into use
    /// at the first frame after it is ready (agents wait off the grid until then). A later bake, in the
    /// background or not, or a clear, supersedes it. Leave <paramref name="input"/> alone while
    /// <see cref="IsBaking"/>.
    /// </summary>
    public void BakeInBackground(BakeInput input, BakeSettings? settings = null)
    {
        BakeSettings chosen = settings ?? new BakeSettings();
        _pendingInput = input;
        _pending = Task.Run(() =>
        {
            var problems = new List<string>();
            return (GridBaker.Bake(input, chosen, problems), problems);
        });
    }

    /// <summary><see cref="BakeScene"/> in the background: the scene is read now, on the main thread, and baked on a worker.</summary>
    public void BakeSceneInBackground(BakeSettings? settings = null) => BakeInBackground(SceneInput(), settings);

    private void TakeFinishedBake()
    {
        if (_pending is not { IsCompleted: true } task) return;
        _pending = null;
        if (task.IsFaulted)
        {
            Runtime.Log.Error($"The navigation bake in the background failed: {task.Exception?.InnerException?.Message}");
            return;
        }
        (WalkableGrid grid, List<string> problems) = task.Result;
        foreach (string problem in problems) Runtime.Log.Warning(problem);
        _lastInput = _pendingInput;
        Use(grid);
    }
}
