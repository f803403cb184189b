using Engine.Core;

namespace Desktop.Host;

/// <summary>
/// One concern of the desktop host (drawing the scene, the user interface, devices, sound), called by
/// <see cref="DesktopHost"/> at fixed points of every frame. Parts run in the order they were added.
/// </summary>
public abstract class HostPart
{
    /// <summary>After the window opened, before the first frame.</summary>
    public virtual void Start(Runtime runtime) { }

    /// <summary>Before the runtime steps: hand device state over to the engine.</summary>
    public virtual void BeforeStep(Runtime runtime) { }

    /// <summary>Inside the frame's drawing, before the overlay: the 3D view.</summary>
    public virtual void DrawWorld(Runtime runtime) { }

    /// <summary>Inside the frame's drawing, last: the user interface.</summary>
    public virtual void DrawOverlay(Runtime runtime) { }

    /// <summary>After drawing: feed the sound card and the like.</summary>
    public virtual void AfterFrame(Runtime runtime) { }

    /// <summary>Before the window closes.</summary>
    public virtual void Stop(Runtime runtime) { }
}
