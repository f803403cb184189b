/*
 * Answers a Player-tagged collider entering the trigger by looking up the respawn ability afresh
 * and asking it to teleport.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.interaction;

/// <summary>A volume that sends the player who walks (or falls) into it back to the respawn point.</summary>
public sealed class CheckpointTeleporter : Behaviour
{
    public const string MissingRespawnMessage =
        "To Use the Checkpoint Teleporter ABILITY_CheckpointRespawn must be added to your character's ability mannager. ";

    public bool showInEditor = true;
    public bool showInGame;

    protected override void OnFirstFrame()
    {
        // Applied once, so changing showInGame after the first frame does nothing here.
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = showInGame;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        ABILITY_CheckpointRespawn? respawn = PlayerAbilities.Find<ABILITY_CheckpointRespawn>();
        // The ability may ignore this call: when abilityEnabled is false, or mid-wipe with
        // playAnimation on.
        if (respawn is not null) respawn.teleportToCheckpoint();
        else Log.Warning(MissingRespawnMessage);
    }
}
