using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Game.channel;
using Game.content.characters;
using Game.content.materials;
using Game.content.panels;
using Game.controller;
using Game.controller.movement;
using Game.interaction;
using Game.monsters;
using Game.scenes.level;
using Game.shell;

namespace Game.scenes;

/// <summary>
/// The game: the spawn hall, room 1 with its pit and platform, the lift down, room 2 and what lies beyond
/// it (<see cref="Room2"/>: the statues, the hidden room, the dark corridor, the bridge and the turret), room 3
/// with the hungry monster, the exit and the victory panel, under the game's canvas. The root
/// "Game" carries the <see cref="GameController"/> and the <see cref="ObjManager"/>, with the player at
/// "GameParent/PlayerPoint/FPS_DemoCharacter/VelkCharacterAssetBase" below it.
/// </summary>
public static class GameScene
{
    public const string Name = "GameScene";
    public const string RootName = "Game";

    /// <summary>The level with the player at its start; <see cref="BuildAt"/> starts it elsewhere.</summary>
    public static void Build(Scene scene) => BuildAt(scene, LevelLayout.PlayerStart);

    /// <summary>Where the room samples put the player ("LevelRoom1" …): at each room's way in, facing on.</summary>
    public static readonly (string Scene, Vector3 Start)[] RoomStarts =
    [
        ("LevelRoom1", new Vector3(0f, 0.1f, 8f)),
        ("LevelRoom2", new Vector3(0f, LevelLayout.Downstairs + 0.1f, 44.5f)),
        ("LevelRoom3", new Vector3(0f, LevelLayout.Downstairs + 0.1f, 101.5f)),
    ];

    /// <summary>The level with the player standing at <paramref name="start"/>, facing +Z.</summary>
    public static void BuildAt(Scene scene, Vector3 start)
    {
        Runtime runtime = scene.Runtime;
        PersistentObjects.Ensure(runtime);
        SceneLooks.WarmHall.ApplyTo(runtime.Rendering.Settings);
        // The menus manager before the canvas, so the panel controls see its freeze in the same frame.
        Game.menus.VelkStandardMenusManager menus = Game.content.menus.MenusLayer.CreateManager(runtime);
        Engine.UI.Canvas canvas = GameCanvas.Build(runtime);
        Game.content.menus.MenusLayer.AttachTo(menus, runtime.Scenes.FindComponent<SetPanel>(includeInactive: true)!, canvas.Transform);
        FinishPanel finish = runtime.Scenes.FindComponent<FinishPanel>(includeInactive: true)!;
        VictorPanel victory = runtime.Scenes.FindComponent<VictorPanel>(includeInactive: true)!;
        AdLook hints = canvas.SceneObject.GetComponent<AdLook>()!;

        SceneObject game = runtime.CreateObject(RootName);
        VelkCharacterMainController player = AddPlayer(runtime, game.Transform, start);
        Transform level = runtime.CreateObject("Level").Transform;
        Transform spawn = SpawnHall.Build(runtime, player.GetComponent<PlayerInput>()!, level);
        StartAt(player, spawn);
        Room1.Build(runtime, hints, level);
        Lift.Build(runtime, level);
        SceneObject room1 = LevelLayout.Volume(runtime, "Room1Collider", new(0f, 4f, 20f), new(16.8f, 8.5f, 52.8f), level);
        room1.AddComponent<Room1Collider>();

        Room2Parts room2 = Room2.Build(runtime, level);
        Room3.Parts room3 = Room3.Build(runtime, hints, finish.SceneObject, victory.SceneObject, level);
        finish.monster3 = room3.Monster.SceneObject;
        finish.monsterTrans3 = room3.Home;

        game.AddComponent<GameController>();
        ObjManager objects = game.AddComponent<ObjManager>(m =>
        {
            m.player = player.SceneObject;
            m.room1 = room1;
            m.room3 = room3.Volume;
            m.hungerMonster = room3.Monster.SceneObject;
        });
        room2.Wire(finish, objects);
        game.AddComponent<MonsterNavigation>();
        game.AddComponent<PlayBkMusicOnStart>(m => m.musicName = "GameMusic");
        runtime.CreateObject("PanelTrialKeys").AddComponent<PanelTrialKeys>(k => k.finish = finish);
    }

    /// <summary>The character under the path the level's controller and panels look it up by.</summary>
    private static VelkCharacterMainController AddPlayer(Runtime runtime, Transform game, Vector3 start)
    {
        SceneObject gameParent = runtime.CreateObject("GameParent", game);
        SceneObject playerPoint = runtime.CreateObject("PlayerPoint", gameParent.Transform);
        playerPoint.Transform.Position = start;
        SceneObject character = runtime.Resources.Load<Template>(PlayerCharacter.TemplateName)!.CreateInstance(runtime, playerPoint.Transform, null);
        character.Name = PlayerCharacter.TemplateName;
        return character.Transform.Find(PlayerCharacter.RootName)!.SceneObject.GetComponent<VelkCharacterMainController>()!;
    }

    /// <summary>
    /// The first checkpoint is where the player comes back to, until a marker further on takes over; the
    /// dash is locked until its pickup.
    /// </summary>
    private static void StartAt(VelkCharacterMainController player, Transform spawnCheckpoint)
    {
        Transform abilities = player.Transform.Find("VelkAbilityManager")!;
        ABILITY_CheckpointRespawn respawn = abilities.SceneObject.GetComponent<ABILITY_CheckpointRespawn>()!;
        respawn.checkpointLocation = spawnCheckpoint.Position;
        abilities.SceneObject.GetComponent<ABILITY_Dash>()!.abilityEnabled = false;
        // Upright: leaning towards the look point swings the eye back into the player's own capsule when looking
        // down at something close (the exit's button from the box), and the blaster's muzzle with it when looking up.
        abilities.SceneObject.GetComponent<ABILITY_CameraMovement>()!.setForwardToPlayerLookDirection = false;
        SceneObject mirror = player.Runtime.CreateObject("Checkpoint", player.Transform.Parent!.Parent!.Parent);
        mirror.Transform.Position = spawnCheckpoint.Position;
        mirror.AddComponent<RespawnPointMirror>(m => m.respawn = respawn);
        player.checkPointTrans = mirror.Transform;
    }
}
