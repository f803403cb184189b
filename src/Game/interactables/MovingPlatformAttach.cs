using Engine.Physics;
using Engine.Scenes;

namespace Game.interactables;

/// <summary>
/// A trigger volume that moves with a platform: the player stepping in is parented to it and rides
/// along, keeping its place in the world; stepping out gives it back its old parent.
/// </summary>
public sealed class MovingPlatformAttach : Behaviour
{
    public Transform? savedParent;

    private Transform? _rider;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player") || _rider is not null) return;
        _rider = other.Transform;
        savedParent = _rider.Parent;
        _rider.SetParent(Transform, keepWorldPose: true);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Transform == _rider) Release();
    }

    // A platform switched off or destroyed under the rider must not take the player with it.
    protected override void OnDisabled()
    {
        if (_rider is not null) Release();
    }

    private void Release()
    {
        Transform rider = _rider!;
        _rider = null;
        if (Exists(rider) && rider.Parent == Transform) rider.SetParent(Exists(savedParent) ? savedParent : null, keepWorldPose: true);
    }
}
