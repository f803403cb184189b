using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.interaction;

/// <summary>
/// The volume of a checkpoint: every time the player walks in, the checkpoint becomes the respawn point
/// again, so walking back through an old one moves the respawn point back there.
/// </summary>
public sealed class CheckpointUpdaterHitbox : Behaviour
{
    public CheckpointUpdater? parent;
    public MeshRenderer? meshRenderer;

    protected override void OnCreated()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        // The checkpoint above it, when the scene did not name one.
        parent ??= GetComponentInParent<CheckpointUpdater>(includeInactive: true);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.CompareTag("Player")) parent?.hitboxHitByPlayer();
    }
}
