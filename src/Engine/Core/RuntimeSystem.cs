namespace Engine.Core;

/// <summary>
/// An engine service that takes part in the frame (tweens, input, physics, navigation, animation, the
/// camera rig, audio…). Systems run in ascending <see cref="Order"/> at each of their stages; see
/// docs/architecture.md for where the stages fall in the frame.
/// </summary>
public abstract class RuntimeSystem
{
    protected RuntimeSystem(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    /// <summary>The place among systems at each stage; see <see cref="SystemOrder"/>.</summary>
    public abstract int Order { get; }

    /// <summary>Start of the frame, after the host handed over device state.</summary>
    protected internal virtual void OnFrameBegin() { }

    /// <summary>Each fixed physics step, after the behaviours' OnPhysicsStep.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>After OnFrame, routines and delayed calls (tweens come first here); before OnLateFrame.</summary>
    protected internal virtual void OnFrameUpdated() { }

    /// <summary>After OnLateFrame, before deferred destroys and scene changes.</summary>
    protected internal virtual void OnFrameEnd() { }

    /// <summary>After the previous scene's objects were destroyed and before the new scene is built.</summary>
    protected internal virtual void OnSceneChanged(Scenes.Scene previous, Scenes.Scene current) { }
}
