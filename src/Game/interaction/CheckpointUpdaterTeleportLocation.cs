using Engine.Rendering;
using Engine.Scenes;

namespace Game.interaction;

/// <summary>Where a checkpoint puts the player, and how it turns them: this object's world position and rotation.</summary>
public sealed class CheckpointUpdaterTeleportLocation : Behaviour
{
    public MeshRenderer? meshRenderer;

    protected override void OnCreated() => meshRenderer ??= GetComponent<MeshRenderer>();
}
