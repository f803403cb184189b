using Engine.Core;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// A scene loading in the background. Its progress rises from 0 to 1 over several frames; the scene
/// replaces the current one at the end of the frame in which it reaches 1, and then it is done.
/// A routine can wait for it by yielding it.
/// </summary>
public sealed class SceneLoad : CustomWait
{
    private readonly Runtime _runtime;

    internal SceneLoad(Runtime runtime, string sceneName, int frames)
    {
        _runtime = runtime;
        SceneName = sceneName;
        Frames = Math.Max(1, frames);
    }

    public string SceneName { get; }

    internal int Frames { get; }

    internal int FramesDone { get; set; }

    /// <summary>From 0 when requested to 1 when the scene is in place.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the new scene is in place, or the load was replaced by a later one.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when a later scene request replaced this one before it finished.</summary>
    public bool WasReplaced { get; internal set; }

    /// <summary>Raised once when the load is done.</summary>
    public event Action<SceneLoad>? Completed;

    public override bool KeepWaiting => !IsDone;

    internal void Finish(bool replaced)
    {
        if (IsDone) return;
        WasReplaced = replaced;
        if (!replaced) Progress = 1f;
        IsDone = true;
        _runtime.Lifecycle.Raise(Completed, this, nameof(Completed));
    }
}
