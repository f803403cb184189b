using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.channel;
using Game.content.interaction;
using Game.content.level;
using Game.content.materials;
using Game.content.monsters;
using Game.monsters;
using static Game.scenes.level.Room2Blocks;

namespace Game.scenes.level;

// Room 2 itself: the hall, its five figures and the traitor among them, the side path with its electric strip.
public static partial class Room2
{
    /// <summary>The still figures, and the one that is not: where each stands, which way it looks, how it holds itself.</summary>
    public static readonly (string Name, Vector3 At, float Yaw, StatueStance Stance)[] Figures =
    [
        ("Statue Praying", new Vector3(-6f, Floor, 54f), 160f, StatueStance.Praying),
        ("Statue Pointing", new Vector3(4.5f, Floor, 55f), -150f, StatueStance.Pointing),
        ("Statue Weeping", new Vector3(-1.5f, Floor, 62.5f), 180f, StatueStance.Weeping),
        ("Statue Reaching", new Vector3(5.5f, Floor, 66f), -120f, StatueStance.Reaching),
    ];

    /// <summary>The traitor's place among them, far from the entrance.</summary>
    public static readonly Vector3 EnemyHome = new(-7.5f, Floor, 67.5f);

    public const float EnemyYaw = 150f;

    /// <summary>A room-2 revive: on the lift's foot, just outside the room.</summary>
    public static readonly Vector3 RevivePoint = new(0f, Floor + 0.1f, 45f);

    /// <summary>The side path along the east wall, behind a low wall (x 9 to 9.3) from z 49 to 58.5.</summary>
    public const float SidePathWall = 9f, SidePathSouth = 49f, SidePathNorth = 58.5f;

    /// <summary>The electric strip across the side path.</summary>
    public static readonly (Vector3 Min, Vector3 Max) ElectricStrip = (new Vector3(9.3f, Floor, 53f), new Vector3(12f, Floor + 0.6f, 54.4f));

    /// <summary>
    /// The lift's doorway in the south wall (x −1.5 to 1.5, 3 m high, as the shaft's own opening). The wall stands north of
    /// z 46, beside the shaft's north wall, so no two faces meet and the lift's wall slides behind it to x 5.5.
    /// </summary>
    public const float SouthWallSouth = 46f, SouthWallNorth = 46.4f, DoorwayHalfWidth = 1.5f, DoorwayHeight = 3f;

    private readonly record struct Hall(Room2Collider Room, EnemeyAI Enemy, Transform RevivePoint, Transform EnemyHome);

    private static Hall BuildHall(Transform root, Room2Materials m, SceneObject? finishPanel, Transform? player)
    {
        const float top = Floor + HallHeight;
        Box(root, "Hall Floor", new Vector3(HallWest - 0.4f, Floor - 0.5f, SouthWallSouth), new Vector3(HallEast + 0.4f, Floor, HallNorth), m.HallFloor);
        Box(root, "Hall Ceiling", new Vector3(HallWest - 0.4f, top, SouthWallSouth), new Vector3(HallEast + 0.4f, top + 0.4f, HallNorth), m.Ceiling)
            .CastShadows = false;
        WallAlongX(root, "Hall South Wall", HallWest - 0.4f, HallEast + 0.4f, SouthWallSouth, SouthWallNorth, Floor, HallHeight, m.HallWall,
            (-DoorwayHalfWidth, DoorwayHalfWidth, DoorwayHeight));
        WallAlongZ(root, "Hall West Wall", HallWest - 0.4f, HallWest, SouthWallNorth, HallNorth, Floor, HallHeight, m.HallWall);
        WallAlongZ(root, "Hall East Wall", HallEast, HallEast + 0.4f, SouthWallNorth, HallNorth, Floor, HallHeight, m.HallWall,
            (DuctSouth, DuctNorth, DuctHeight));
        // A frame of warning stripes round the doorway, so the way in reads from the lift.
        Trim(root, "Doorway Frame Top", new Vector3(-DoorwayHalfWidth - 0.15f, Floor + DoorwayHeight, SouthWallNorth),
            new Vector3(DoorwayHalfWidth + 0.15f, Floor + DoorwayHeight + 0.15f, SouthWallNorth + 0.02f), m.Stripes);

        // The side path: a low wall between it and the figures, and the strip across it.
        Box(root, "Side Path Wall", new Vector3(SidePathWall, Floor, SidePathSouth), new Vector3(SidePathWall + 0.3f, Floor + 1.1f, SidePathNorth), m.Plinth);
        SceneObject strip = root.Runtime.Resources.Load<Template>(Hazards.DamageFloorName)!.CreateInstance(root.Runtime, root, null);
        strip.Name = "Electric Strip";
        strip.Transform.Position = (ElectricStrip.Min + ElectricStrip.Max) * 0.5f;
        strip.Transform.LocalScale = ElectricStrip.Max - ElectricStrip.Min;
        foreach (float z in new[] { ElectricStrip.Min.Z - 0.12f, ElectricStrip.Max.Z })
            Trim(root, "Strip Edge", new Vector3(SidePathWall + 0.3f, Floor, z), new Vector3(HallEast, Floor + 0.01f, z + 0.12f), m.Stripes);

        // The figures on their plinths, each lit from straight above.
        var cold = new Color(0.72f, 0.84f, 1f);
        foreach ((string name, Vector3 at, float yaw, StatueStance stance) in Figures)
        {
            StatueBuilder.Decoy(root.Runtime, name, at + new Vector3(0f, 0.15f, 0f), yaw, stance, root);
            Plinth(root, name, at, m);
            TopLight(root, name + " Light", at, 5.4f, cold, 3.2f, 34f);
        }
        Plinth(root, "Traitor", EnemyHome, m);
        TopLight(root, "Traitor Light", EnemyHome, 5.4f, cold, 3.2f, 34f);
        SceneObject home = root.Runtime.CreateObject("Traitor Home", root);
        home.Transform.Position = EnemyHome + new Vector3(0f, 0.15f, 0f);
        EnemeyAI enemy = StatueBuilder.Enemy(root.Runtime, home.Transform.Position, EnemyYaw, finishPanel, player, root);

        // Dim fill: a cold wash from the entrance and an amber lamp over the duct's mouth, the room's goal.
        Lamp(root, "Hall Fill", LightKind.Point, new Vector3(0f, Floor + 4.5f, 49f), Vector3.Zero, new Color(0.45f, 0.55f, 0.75f), 1.1f, 11f);
        Lamp(root, "Duct Mouth Light", LightKind.Point, new Vector3(HallEast - 0.6f, Floor + 1.9f, (DuctSouth + DuctNorth) * 0.5f), Vector3.Zero,
            new Color(1f, 0.62f, 0.25f), 1.6f, 3.5f);
        Trim(root, "Duct Mouth Frame", new Vector3(HallEast - 0.02f, Floor + DuctHeight, DuctSouth - 0.15f),
            new Vector3(HallEast, Floor + DuctHeight + 0.15f, DuctNorth + 0.15f), m.Stripes);

        // A step in from the wall: a player in the doorway is not yet in, so the traitor is never sent for someone beyond its fence.
        SceneObject volume = Volume(root, "Room2", new Vector3(HallWest, Floor, SouthWallNorth + 0.4f), new Vector3(HallEast, Floor + HallHeight, HallNorth));
        Room2Collider room = volume.AddComponent<Room2Collider>(r =>
        {
            r.monster2_1 = enemy.SceneObject;
            r.monsterTrans2_1 = home.Transform;
        });
        LookZoneAt(root, "Room2 Look", new Vector3(HallWest, Floor, SouthWallSouth), new Vector3(HallEast, Floor + HallHeight, HallNorth),
            SceneLooks.ColdDim);

        // Doorways the traitor cannot pass: it stays in its room.
        Fence(root, "Lift Doorway Fence", new Vector3(0f, Floor + DoorwayHeight * 0.5f, SouthWallSouth + 0.2f), new Vector3(DoorwayHalfWidth * 2f, DoorwayHeight, 0.4f));
        Fence(root, "Duct Fence", new Vector3(HallEast + 0.2f, Floor + DuctHeight * 0.5f, (DuctSouth + DuctNorth) * 0.5f),
            new Vector3(1f, DuctHeight, DuctNorth - DuctSouth));
        Fence(root, "Bridge Door Fence", new Vector3(0f, Floor + 2f, (NorthBandSouth + NorthBandNorth) * 0.5f), new Vector3(4f, 4f, 1.4f));

        AdLook? hints = root.Runtime.Scenes.FindComponent<AdLook>(includeInactive: true);
        Room2HintButton.Build(root.Runtime, "Room2 Hint Button", new Vector3(-4f, Floor, SouthWallNorth), 0f, () => hints?.Room2Ad(), root);
        RoomTone(root, "Room2 Tone", "Room2Tone", new Vector3(0f, Floor + 3f, 59f), 22f, 0.6f);

        SceneObject revive = root.Runtime.CreateObject("Room2 Revive Point", root);
        revive.Transform.Position = RevivePoint;
        return new Hall(room, enemy, revive.Transform, home.Transform);
    }

    private static void Plinth(Transform root, string name, Vector3 at, Room2Materials m) =>
        Box(root, name + " Plinth", at + new Vector3(-0.6f, 0f, -0.6f), at + new Vector3(0.6f, 0.15f, 0.6f), m.Plinth);

    private static void Fence(Transform root, string name, Vector3 at, Vector3 size)
    {
        SceneObject fence = root.Runtime.CreateObject(name, root);
        fence.Layer = Engine.Scenes.Layers.IgnoreRaycast;
        fence.Transform.Position = at;
        fence.AddComponent<NavigationFence>(f => f.size = size);
    }
}
