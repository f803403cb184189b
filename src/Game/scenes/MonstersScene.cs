using Engine.Core;
using Engine.Scenes;
using Game.content.ads;
using Game.content.characters;
using Game.content.monsters;
using Game.content.panels;
using Game.controller;
using Game.monsters;
using Game.shell;

namespace Game.scenes;

/// <summary>
/// Both monsters in one place (--scene Monsters). From a small entrance hall the player steps into a red-lit
/// hall where the hungry monster walks its three walk points and then hunts; through a doorway on the far
/// side stand five stone figures, one of which comes alive while the player is among them. Six balls lie
/// about: picked up (E), they can be fed to the hungry monster (E while looking at it); the fifth sits it
/// down, and six seconds later a box appears in the hall. The game's
/// canvas brings the finish panel (revive by video) and the hint panel; H asks for the room's hint, N for a
/// native ad (the desktop shows its samples with --sample-ad), and the channel's service corner sits top left.
/// </summary>
public static partial class MonstersScene
{
    public const string Name = "Monsters";

    public static readonly Vector3 PlayerStart = new(-15f, 0.1f, 0f);

    /// <summary>The hungry monster's walk, and its home (the first point).</summary>
    public static readonly Vector3[] WalkPoints = [new(6f, 0f, 4.5f), new(-6f, 0f, 4.5f), new(-6f, 0f, -4.5f)];

    public static readonly Vector3 EnemyHome = new(18.5f, 0f, 3f);

    /// <summary>Where the six balls lie: three in the entrance (two on its table), two by the hall's door, one in its far corner.</summary>
    public static readonly Vector3[] Balls =
    [
        new(-12.9f, 1.05f, 2.1f), new(-13.5f, 1.05f, 2.3f), new(-13.2f, 0.2f, -2.2f),
        new(-9.4f, 0.2f, -2.6f), new(-9.4f, 0.2f, 2.9f), new(9.4f, 0.2f, -7f),
    ];

    /// <summary>Where the fed monster's box appears.</summary>
    public static readonly Vector3 RewardBoxAt = new(1.5f, 0.5f, -5.5f);

    /// <summary>Where a room-2 revive puts the player: in the red hall, by the statue hall's doorway.</summary>
    public static readonly Vector3 RoomTwoRevivePoint = new(7.5f, 0.1f, -2f);

    /// <summary>The statue hall's volume: the enemy exists while the player is in it.</summary>
    public static readonly (Vector3 Centre, Vector3 Size) StatueHall = (new Vector3(16.2f, 2.5f, 0f), new Vector3(9.6f, 5f, 12f));

    public static void Build(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        PersistentObjects.Ensure(runtime);
        BuildRooms(runtime);

        SceneObject game = runtime.CreateObject("Game");
        VelkCharacterMainController player = AddPlayer(runtime, game.Transform);

        // The pause and settings menus as the game scene has them: the manager before the canvas.
        Game.menus.VelkStandardMenusManager menus = Game.content.menus.MenusLayer.CreateManager(runtime);
        Engine.UI.Canvas canvas = GameCanvas.Build(runtime);
        Game.content.menus.MenusLayer.AttachTo(menus, runtime.Scenes.FindComponent<SetPanel>(includeInactive: true)!, canvas.Transform);
        // Under the game's panels, so that a panel covers them.
        Transform corners = PanelLook.Canvas(runtime, "SampleCanvas", GameCanvas.SortOrder - 1).Transform;
        ChannelServiceLayout.Build(corners);
        BallCountLayout.Build(corners);
        FinishPanel finish = runtime.Scenes.FindComponent<FinishPanel>(includeInactive: true)!;

        var points = new Transform[WalkPoints.Length];
        for (int i = 0; i < points.Length; i++) points[i] = HungerMonsterBuilder.WalkPoint(runtime, "WalkPoint" + i, WalkPoints[i]);
        HungerMonster hunger = HungerMonsterBuilder.Build(runtime, WalkPoints[0] + new Vector3(1.5f, 0f, 0.5f), 200f, points, finish.SceneObject);
        HungerMonsterBuilder.AddFeeding(hunger, RewardBox.Build(runtime, RewardBoxAt));
        foreach (Vector3 at in Balls) BallTemplate.Place(runtime, at);
        Trigger(runtime, "MonsterTrigger", new Vector3(-10.4f, 1.5f, 0f), new Vector3(1.6f, 3f, 3f))
            .AddComponent<MonsterTrigger>(t => t.monster = hunger.SceneObject);
        Trigger(runtime, "Room3", new Vector3(0f, 2.5f, 0f), new Vector3(21.6f, 5f, 15.6f)).AddComponent<Room3Collider>();

        EnemeyAI enemy = BuildStatueHall(runtime, finish, player.Transform);
        SceneObject enemyHome = runtime.CreateObject("EnemyHome");
        enemyHome.Transform.Position = EnemyHome;
        Trigger(runtime, "Room2", StatueHall.Centre, StatueHall.Size).AddComponent<Room2Collider>(r =>
        {
            r.monster2_1 = enemy.SceneObject;
            r.monsterTrans2_1 = enemyHome.Transform;
        });
        Trigger(runtime, "Room1", new Vector3(-14f, 2.5f, 0f), new Vector3(5.6f, 5f, 5.6f)).AddComponent<Room1Collider>();

        SceneObject revive = runtime.CreateObject("PlayerPoint2");
        revive.Transform.Position = RoomTwoRevivePoint;
        finish.playerTrans2 = revive.Transform;
        finish.monster2_1 = enemy.SceneObject;
        finish.monsterTrans2_1 = enemyHome.Transform;
        finish.monster3 = hunger.SceneObject;
        finish.monsterTrans3 = points[0];

        game.AddComponent<GameController>();
        game.AddComponent<ObjManager>(m =>
        {
            m.player = player.SceneObject;
            m.room1 = runtime.Scenes.Find("Room1");
            m.room2 = runtime.Scenes.Find("Room2");
            m.room3 = runtime.Scenes.Find("Room3");
            m.hungerMonster = hunger.SceneObject;
            m.attackMonster = enemy.SceneObject;
        });
        game.AddComponent<MonsterNavigation>();
        game.AddComponent<MonstersSampleKeys>();
        game.AddComponent<PlayBkMusicOnStart>(m => m.musicName = "GameMusic");
    }

    /// <summary>The character at the entrance, under the path the level's controller looks it up by, with its checkpoint.</summary>
    private static VelkCharacterMainController AddPlayer(Runtime runtime, Transform game)
    {
        SceneObject gameParent = runtime.CreateObject("GameParent", game);
        SceneObject playerPoint = runtime.CreateObject("PlayerPoint", gameParent.Transform);
        playerPoint.Transform.Position = PlayerStart;
        playerPoint.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        SceneObject character = runtime.Resources.Load<Template>(PlayerCharacter.TemplateName)!.CreateInstance(runtime, playerPoint.Transform, null);
        character.Name = PlayerCharacter.TemplateName;
        SceneObject checkpoint = runtime.CreateObject("Checkpoint", gameParent.Transform);
        checkpoint.Transform.Position = PlayerStart;
        VelkCharacterMainController controller = character.Transform.Find(PlayerCharacter.RootName)!.SceneObject.GetComponent<VelkCharacterMainController>()!;
        controller.checkPointTrans = checkpoint.Transform;
        return controller;
    }

    /// <summary>A volume that only reports what enters, stays and leaves, and lets the crosshair through.</summary>
    private static SceneObject Trigger(Runtime runtime, string name, Vector3 centre, Vector3 size) => level.LevelLayout.Volume(runtime, name, centre, size);
}
