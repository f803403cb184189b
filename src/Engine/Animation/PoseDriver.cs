using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Procedural look of a model: once a frame, right after its controller has advanced, <see cref="Pose"/>
/// reads the controller's states and parameters and sets the model's transforms. The controller is the
/// one given, or the first on this object or its parents.
/// </summary>
public abstract class PoseDriver : Component
{
    private AnimationController? _attached;

    /// <summary>The controller this driver follows; found when left unset.</summary>
    public AnimationController? Controller { get; set; }

    /// <summary>Sets the pose for this frame; <paramref name="deltaTime"/> is the controller's frame time.</summary>
    protected internal abstract void Pose(AnimationController controller, float deltaTime);

    protected internal sealed override void OnEnabled()
    {
        Controller ??= GetComponentInParent<AnimationController>();
        if (Controller is null)
        {
            Log.Warning($"The pose driver {GetType().Name} on \"{Name}\" finds no animation controller on its object or above it.");
            return;
        }
        _attached = Controller;
        _attached.AddDriver(this);
    }

    protected internal sealed override void OnDisabled()
    {
        _attached?.RemoveDriver(this);
        _attached = null;
    }
}
