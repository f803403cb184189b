using Engine.Scenes;
using Game.interaction;
using Game.interactables;
using Game.monsters;
using Game.shell;

namespace Game.scenes.level;

/// <summary>What <see cref="Room2.Build"/> hands back for the level to wire: the room's volume and enemy, where a room-2 revive puts the player, and the region's checkpoints and mechanisms.</summary>
public sealed class Room2Parts
{
    public required Room2Collider Room { get; init; }
    public required EnemeyAI Enemy { get; init; }

    /// <summary>For <see cref="FinishPanel.playerTrans2"/>: just outside the room, so that coming back in shows the enemy again.</summary>
    public required Transform RevivePoint { get; init; }

    /// <summary>For <see cref="FinishPanel.monsterTrans2_1"/> and the room's own volume: the enemy's place among the figures.</summary>
    public required Transform EnemyHome { get; init; }

    public required CheckpointUpdater[] Checkpoints { get; init; }

    /// <summary>The switch at the end of the duct (held 1.5 s), the wall it slides into the hidden room and the door it opens to the bridge.</summary>
    public required ObjectInteraction Switch { get; init; }
    public required PhysicsScripts HiddenWall { get; init; }
    public required SciFiDoor BridgeDoor { get; init; }

    public required Bridge Bridge { get; init; }
    public required Target[] Targets { get; init; }
    public required FPSTurret Turret { get; init; }

    /// <summary>Hands the finish panel its room-2 revive and the enemy, and the level's holder the room and the enemy.</summary>
    public void Wire(FinishPanel finish, ObjManager? objects)
    {
        finish.playerTrans2 = RevivePoint;
        finish.monster2_1 = Enemy.SceneObject;
        finish.monsterTrans2_1 = EnemyHome;
        if (objects is null) return;
        objects.room2 = Room.SceneObject;
        objects.attackMonster = Enemy.SceneObject;
    }
}
