using Engine.Scenes;

namespace Game.interaction;

/// <summary>
/// A checkpoint marker: when the player walks through its hitbox, its teleport location becomes the
/// respawn point of the player's respawn ability, with this marker's rotation and ground settings.
/// The last marker touched wins, whatever the order.
/// </summary>
public sealed class CheckpointUpdater : Behaviour
{
    public const string MissingRespawnMessage =
        "The Checkpoint Updater or Checkpoint Teleporters will not work unless your character has the ABILITY_CheckpointRespawn script.";

    public bool setRotationToCheckpointRotation = true;
    public bool teleportToGround;
    public bool showInEditor = true;
    public bool showInGame;
    public CheckpointUpdaterTeleportLocation? teleportLocation;
    public CheckpointUpdaterArrowMeshHolder? arrowMeshHolder;
    public CheckpointUpdaterHitbox? checkpointHitbox;
    public ABILITY_CheckpointRespawn? checkPointRespawnScript;

    private bool _started;

    protected override void OnCreated()
    {
        teleportLocation = GetComponentInChildren<CheckpointUpdaterTeleportLocation>(includeInactive: true);
        arrowMeshHolder = GetComponentInChildren<CheckpointUpdaterArrowMeshHolder>(includeInactive: true);
        checkpointHitbox = GetComponentInChildren<CheckpointUpdaterHitbox>(includeInactive: true);
    }

    protected override void OnFirstFrame()
    {
        _started = true;
        ShowMarkers(showInGame);
        if (teleportLocation is null)
            Log.Warning($"The checkpoint \"{Name}\" has no teleport location below it, so walking through it does not move the respawn point.");
        checkPointRespawnScript = PlayerAbilities.Find<ABILITY_CheckpointRespawn>();
        if (checkPointRespawnScript is null) Log.Error(MissingRespawnMessage);
    }

    /// <summary>Makes this marker the player's respawn point.</summary>
    public void hitboxHitByPlayer()
    {
        // A player who starts inside the hitbox can enter it before this marker's first frame.
        if (!_started) checkPointRespawnScript ??= PlayerAbilities.Find<ABILITY_CheckpointRespawn>();
        if (!Exists(checkPointRespawnScript) || !Exists(teleportLocation)) return;
        ABILITY_CheckpointRespawn respawn = checkPointRespawnScript!;
        respawn.checkpointLocation = teleportLocation!.Transform.Position;
        respawn.checkpointRotation = teleportLocation.Transform.Rotation;
        respawn.setRotationToCheckpointRotation = setRotationToCheckpointRotation;
        respawn.teleportToGround = teleportToGround;
    }

    /// <summary>Whether the player's respawn point is this marker's now.</summary>
    public bool IsCurrent =>
        Exists(checkPointRespawnScript) && Exists(teleportLocation) && checkPointRespawnScript!.checkpointLocation == teleportLocation!.Transform.Position;

    private void ShowMarkers(bool shown)
    {
        if (checkpointHitbox?.meshRenderer is { } box) box.Enabled = shown;
        if (teleportLocation?.meshRenderer is { } location) location.Enabled = shown;
        if (arrowMeshHolder is null) return;
        if (shown && setRotationToCheckpointRotation) arrowMeshHolder.enableMeshes();
        else arrowMeshHolder.disableMeshes();
    }
}
