using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.characters;
using Game.content.materials;
using Game.content.panels;
using Game.controller;
using Game.controller.movement;
using Game.interaction;
using Game.monsters;
using Game.shell;
using static Game.scenes.level.Room2Blocks;

namespace Game.scenes.level;

/// <summary>
/// Room 2 and what lies beyond it, on their own (--scene Room2Sample): the player starts at the lift's foot
/// (here a bare shaft, the lift itself is upstairs' business) facing the statue hall, with the game's canvas
/// (finish panel, hints) and the level's controller, and walks on through the duct, the hidden room, the dark
/// corridor and the chasm to the doorway of room 3.
/// </summary>
public static class Room2Sample
{
    public const string Name = "Room2Sample";

    /// <summary>Where the player stands: on the lift's foot, a step back from the doorway, facing +Z.</summary>
    public static readonly Vector3 PlayerStart = Room2.LiftFoot + new Vector3(0f, 0.1f, 0f);

    public static void Build(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        PersistentObjects.Ensure(runtime);
        SceneLooks.ColdDim.ApplyTo(runtime.Rendering.Settings);

        SceneObject level = runtime.CreateObject("Level");
        VelkCharacterMainController player = AddPlayer(runtime, level.Transform);
        GameCanvas.Build(runtime);
        FinishPanel finish = runtime.Scenes.FindComponent<FinishPanel>(includeInactive: true)!;
        BuildShaft(level.Transform);

        level.AddComponent<GameController>();
        ObjManager objects = level.AddComponent<ObjManager>(o => o.player = player.SceneObject);
        Room2Parts parts = Room2.Build(runtime, level.Transform);
        parts.Wire(finish, objects);
        level.AddComponent<MonsterNavigation>();
        level.AddComponent<PlayBkMusicOnStart>(m => m.musicName = "GameMusic");
    }

    /// <summary>The character under the path the level's controller finds it by, its checkpoint at the start.</summary>
    private static VelkCharacterMainController AddPlayer(Runtime runtime, Transform level)
    {
        SceneObject gameParent = runtime.CreateObject("GameParent", level);
        SceneObject playerPoint = runtime.CreateObject("PlayerPoint", gameParent.Transform);
        playerPoint.Transform.Position = PlayerStart;
        SceneObject character = runtime.Resources.Load<Template>(PlayerCharacter.TemplateName)!.CreateInstance(runtime, playerPoint.Transform, null);
        character.Name = PlayerCharacter.TemplateName;
        SceneObject checkpoint = runtime.CreateObject("Checkpoint", gameParent.Transform);
        checkpoint.Transform.Position = PlayerStart;
        SceneObject root = character.Transform.Find(PlayerCharacter.RootName)!.SceneObject;
        VelkCharacterMainController controller = root.GetComponent<VelkCharacterMainController>()!;
        controller.checkPointTrans = checkpoint.Transform;
        root.Transform.Find("VelkAbilityManager")!.SceneObject.GetComponent<ABILITY_CheckpointRespawn>()!.checkpointLocation = PlayerStart;
        // Upright, as in the mechanisms' hall: leaning towards a target high up would swing the blaster's muzzle into the player's own capsule.
        if (root.Transform.Find("VelkAbilityManager")?.SceneObject.GetComponent<ABILITY_CameraMovement>() is { } look)
            look.setForwardToPlayerLookDirection = false;
        return controller;
    }

    /// <summary>A stand-in for the lift's shaft (x −2 to 2, z 42 to 46): floor, walls and a lamp.</summary>
    private static void BuildShaft(Transform level)
    {
        Material metal = Materials.PaintedMetal(new Color(0.45f, 0.42f, 0.38f), 1f);
        float floor = Room2.Floor;
        Box(level, "Shaft Floor", new Vector3(-2.4f, floor - 0.5f, 41.6f), new Vector3(2.4f, floor, Room2.SouthWallSouth), metal);
        Box(level, "Shaft South", new Vector3(-2.4f, floor, 41.6f), new Vector3(2.4f, floor + 6f, 42f), metal);
        Box(level, "Shaft West", new Vector3(-2.4f, floor, 42f), new Vector3(-2f, floor + 6f, Room2.SouthWallSouth), metal);
        Box(level, "Shaft East", new Vector3(2f, floor, 42f), new Vector3(2.4f, floor + 6f, Room2.SouthWallSouth), metal);
        Box(level, "Shaft Roof", new Vector3(-2.4f, floor + 6f, 41.6f), new Vector3(2.4f, floor + 6.3f, Room2.SouthWallSouth), metal);
        Lamp(level, "Shaft Lamp", LightKind.Point, new Vector3(0f, floor + 3.5f, 43f), Vector3.Zero, new Color(1f, 0.85f, 0.65f), 1.2f, 5f);
    }
}
