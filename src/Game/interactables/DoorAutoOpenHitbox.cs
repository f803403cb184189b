using Engine.Physics;
using Engine.Scenes;

namespace Game.interactables;

/// <summary>
/// The trigger volume in front of a door that opens by itself: the player entering or standing in it
/// asks the door to move, on every physics step, which keeps a closing-after-time door open.
/// </summary>
public sealed class DoorAutoOpenHitbox : Behaviour
{
    public Door? parentDoor;

    protected override void OnFirstFrame() => parentDoor = GetComponentInParent<Door>();

    protected override void OnTriggerEntered(Collider other) => Request(other);

    protected override void OnTriggerStaying(Collider other) => Request(other);

    private void Request(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        // A step may come before this volume's first frame, in the frame it was switched on.
        parentDoor ??= GetComponentInParent<Door>();
        parentDoor?.doorInteract();
    }
}
