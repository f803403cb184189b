using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.interactables;
using Game.content.interaction;
using Game.content.materials;
using Game.interactables;
using static Game.scenes.level.Room2Blocks;

namespace Game.scenes.level;

// The chasm hall: the near side with the turret, the chasm with its drawbridge and the two targets over it, the far side and the doorway into room 3.
public static partial class Room2
{
    public const float ChasmHeight = 8f;

    /// <summary>The chasm across the whole hall, z 92 to 97, its bottom 6 m down.</summary>
    public const float ChasmSouth = 92f, ChasmNorth = 97f, ChasmBottom = Floor - 6f;

    /// <summary>The hall's north wall, with the doorway into room 3 (3 m wide, 3.5 m high) in its middle.</summary>
    public const float Room3WallSouth = 99.6f;

    /// <summary>The drawbridge's hinge on the far side; lowered, its deck reaches back over the chasm to the near side.</summary>
    public static readonly Vector3 BridgeHinge = new(0f, Floor, ChasmNorth);

    public const float BridgeWidth = 2.4f;

    /// <summary>The target on a rope from the ceiling, west of the bridge.</summary>
    public static readonly Vector3 HangingTarget = new(-5f, Floor + 3.6f, 94.5f);

    /// <summary>The target gliding to and fro between two markers, east of the bridge.</summary>
    public static readonly Vector3[] GlidingMarkers = [new(3.5f, Floor + 3.8f, 94.5f), new(6.5f, Floor + 3.8f, 94.5f)];

    /// <summary>The turret on the near side, west of the way to the bridge.</summary>
    public static readonly Vector3 TurretAt = new(-6f, Floor, 82f);

    private readonly record struct Chasm(Bridge Bridge, Target[] Targets, FPSTurret Turret);

    private static Chasm BuildChasm(Transform root, Room2Materials m)
    {
        const float wall = 0.4f, west = HallWest, east = HallEast;
        float top = Floor + ChasmHeight, south = NorthBandNorth;
        Box(root, "Chasm Near Floor", new Vector3(west - wall, ChasmBottom - 0.5f, south), new Vector3(east + wall, Floor, ChasmSouth), m.ChasmFloor);
        Box(root, "Chasm Bottom", new Vector3(west - wall, ChasmBottom - 0.5f, ChasmSouth), new Vector3(east + wall, ChasmBottom, ChasmNorth), m.ChasmDepth);
        Box(root, "Chasm Far Floor", new Vector3(west - wall, ChasmBottom - 0.5f, ChasmNorth), new Vector3(east + wall, Floor, Room3WallSouth), m.ChasmFloor);
        Box(root, "Chasm Ceiling", new Vector3(west - wall, top, south), new Vector3(east + wall, top + 0.4f, Room3Doorway.Z), m.Ceiling).CastShadows = false;
        WallAlongZ(root, "Chasm West", west - wall, west, south, Room3WallSouth, ChasmBottom, top - ChasmBottom, m.ChasmWall);
        WallAlongZ(root, "Chasm East", east, east + wall, south, Room3WallSouth, ChasmBottom, top - ChasmBottom, m.ChasmWall,
            (HiddenRoom.CorridorSouth, HiddenRoom.CorridorNorth, Floor - ChasmBottom + HiddenRoom.CorridorHeight - 0.2f));
        WallAlongX(root, "Chasm North", west - wall, east + wall, Room3WallSouth, Room3Doorway.Z, Floor, ChasmHeight, m.ChasmWall,
            (-DoorwayHalfWidth, DoorwayHalfWidth, DoorwayHeight));
        // Warning stripes along both edges of the chasm.
        Trim(root, "Chasm Edge Near", new Vector3(west, Floor, ChasmSouth - 0.3f), new Vector3(east, Floor + 0.01f, ChasmSouth), m.Stripes);
        Trim(root, "Chasm Edge Far", new Vector3(west, Floor, ChasmNorth), new Vector3(east, Floor + 0.01f, ChasmNorth + 0.3f), m.Stripes);
        Trim(root, "Room3 Doorway Frame", new Vector3(-DoorwayHalfWidth - 0.15f, Floor + DoorwayHeight, Room3WallSouth - 0.02f),
            new Vector3(DoorwayHalfWidth + 0.15f, Floor + DoorwayHeight + 0.15f, Room3WallSouth), m.Stripes);

        // Whoever falls is sent back to the last checkpoint.
        SceneObject pit = root.Runtime.Resources.Load<Template>(Hazards.TeleporterName)!.CreateInstance(root.Runtime, root, null);
        pit.Name = "Chasm Teleporter";
        pit.Transform.Position = new Vector3(0f, ChasmBottom + 0.75f, (ChasmSouth + ChasmNorth) * 0.5f);
        pit.Transform.LocalScale = new Vector3(east - west, 1.5f, ChasmNorth - ChasmSouth);

        Runtime runtime = root.Runtime;
        Bridge bridge = BridgeModel.Build(runtime, "Bridge", BridgeHinge, 180f, ChasmNorth - ChasmSouth + 0.5f, BridgeWidth, [], root);
        Target hanging = TargetModel.Build(runtime, "Target Hanging", HangingTarget, 180f, [HangingTarget with { Y = top }], bridge: bridge, parent: root);
        Vector3 glideStart = (GlidingMarkers[0] + GlidingMarkers[1]) * 0.5f;
        Target gliding = TargetModel.Build(runtime, "Target Gliding", glideStart, 180f, [glideStart with { Y = top }], GlidingMarkers, bridge, root);
        bridge.targets = [hanging, gliding];
        FPSTurret turret = TurretModel.Build(runtime, "Turret", TurretAt, 90f, root);

        // Light: a warm light on each target, a red one on the turret, a cold one over the chasm, a green one at the doorway ahead, the depth glowing faintly.
        Lamp(root, "Target Hanging Light", LightKind.Spot, HangingTarget + new Vector3(0f, 0.5f, -4f), new Vector3(10f, 0f, 0f), new Color(1f, 0.75f, 0.45f), 3f, 9f,
            l => l.SpotAngle = 30f);
        Lamp(root, "Target Gliding Light", LightKind.Spot, glideStart + new Vector3(0f, 0.5f, -4f), new Vector3(10f, 0f, 0f), new Color(1f, 0.75f, 0.45f), 3f, 9f,
            l => l.SpotAngle = 38f);
        Lamp(root, "Turret Light", LightKind.Point, TurretAt + new Vector3(0f, 3.5f, 0f), Vector3.Zero, new Color(1f, 0.3f, 0.25f), 2f, 7f);
        Lamp(root, "Near Side Light", LightKind.Point, new Vector3(2f, Floor + 6f, 80f), Vector3.Zero, new Color(0.55f, 0.65f, 0.85f), 1.3f, 12f);
        Lamp(root, "Chasm Light", LightKind.Point, new Vector3(0f, Floor + 6.5f, (ChasmSouth + ChasmNorth) * 0.5f), Vector3.Zero,
            new Color(0.6f, 0.7f, 0.9f), 1.5f, 11f);
        Lamp(root, "Doorway Light", LightKind.Point, new Vector3(0f, Floor + 3f, Room3WallSouth - 1f), Vector3.Zero, new Color(0.4f, 1f, 0.55f), 1.8f, 5f);
        Lamp(root, "Chasm Glow", LightKind.Point, new Vector3(0f, ChasmBottom + 1f, (ChasmSouth + ChasmNorth) * 0.5f), Vector3.Zero,
            new Color(0.35f, 0.55f, 1f), 2.5f, 9f);

        RoomTone(root, "Chasm Wind", "Room2ChasmWind", new Vector3(0f, Floor - 2f, (ChasmSouth + ChasmNorth) * 0.5f), 20f, 0.7f);
        LookZoneAt(root, "Chasm Look", new Vector3(west, ChasmBottom, south + 0.6f), new Vector3(east, top, Room3WallSouth),
            SceneLooks.ColdDim with { FogDensity = 0.03f });
        return new Chasm(bridge, [hanging, gliding], turret);
    }
}
