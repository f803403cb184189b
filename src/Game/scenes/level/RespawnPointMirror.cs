using Engine.Scenes;
using Game.interaction;

namespace Game.scenes.level;

/// <summary>
/// Keeps the main controller's checkpoint (where a revive puts the player) on the respawn point the level's
/// checkpoint markers last set, so a revive in a room brings the player back at that room's checkpoint
/// rather than at the spawn.
/// </summary>
public sealed class RespawnPointMirror : Behaviour
{
    public ABILITY_CheckpointRespawn? respawn;

    protected override void OnLateFrame()
    {
        if (respawn is not null) Transform.Position = respawn.checkpointLocation;
    }
}
