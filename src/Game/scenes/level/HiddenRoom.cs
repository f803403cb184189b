using Engine.Mathematics;
using Engine.Scenes;
using Game.channel;
using Game.content.level;
using Game.content.materials;
using static Game.scenes.level.Room2Blocks;

namespace Game.scenes.level;

/// <summary>
/// Room 2_1, the hidden room behind the sliding wall: dark, its four items (sword, physics grabber,
/// blaster, flashlight) on stands each lit from above, its hint button by the door; and out of its far
/// corner the dark corridor, unlit and turning twice, to the chasm.
/// </summary>
public static class HiddenRoom
{
    public const float West = 16f, East = 34f, South = Room2.NorthBandNorth, North = 84f, Height = 4f;

    /// <summary>The stands along the north wall, nearest the way in first; the flashlight's is by the corridor it is needed in.</summary>
    public static readonly (string Name, Vector3 At)[] Stands =
    [
        ("Sword Stand", new Vector3(19.5f, Room2.Floor, 81f)),
        ("Grabber Stand", new Vector3(22.5f, Room2.Floor, 81f)),
        ("Blaster Stand", new Vector3(25.5f, Room2.Floor, 81f)),
        ("Flashlight Stand", new Vector3(28.5f, Room2.Floor, 81f)),
    ];

    /// <summary>The corridor: north out of the room (x 30 to 31.8) to z 88.2, then west (z 88.2 to 90) into the chasm hall's east wall.</summary>
    public const float CorridorWest = 30f, CorridorEast = 31.8f, CorridorSouth = 88.2f, CorridorNorth = 90f, CorridorHeight = 2.8f;

    internal static void Build(Transform root, Room2Materials m)
    {
        const float wall = 0.4f, floor = Room2.Floor;
        Box(root, "Hidden Floor", new Vector3(West - wall, floor - 0.5f, South), new Vector3(East + wall, floor, North + wall), m.HiddenFloor);
        Box(root, "Hidden Ceiling", new Vector3(West - wall, floor + Height, South), new Vector3(East + wall, floor + Height + 0.3f, North + wall), m.Ceiling)
            .CastShadows = false;
        WallAlongZ(root, "Hidden West", West - wall, West, South, North, floor, Height, m.HiddenWall);
        WallAlongZ(root, "Hidden East", East, East + wall, South, North, floor, Height, m.HiddenWall);
        WallAlongX(root, "Hidden North", West - wall, East + wall, North, North + wall, floor, Height, m.HiddenWall,
            (CorridorWest, CorridorEast, CorridorHeight - 0.2f));

        var warm = new Color(1f, 0.85f, 0.6f);
        foreach ((string name, Vector3 at) in Stands)
        {
            (string _, Type item, string model, float scale, Vector3 _) = scenes.ItemsScene.Stands.First(s => s.Name == name);
            scenes.ItemsScene.Stand(root.Runtime, name, item, model, scale, at).Transform.SetParent(root);
            TopLight(root, name + " Light", at, Height - 0.2f, warm, 5f, 38f);
        }

        AdLook? hints = root.Runtime.Scenes.FindComponent<AdLook>(includeInactive: true);
        Room2HintButton.Build(root.Runtime, "Room2_1 Hint Button", new Vector3(West, floor, 76.5f), 90f, () => hints?.Room2_1Ad(), root);
        RoomTone(root, "Hidden Room Tone", "HiddenRoomTone", new Vector3(25f, floor + 2f, 80f), 16f, 0.7f);
        Room2.LookZoneAt(root, "Hidden Look", new Vector3(West, floor, South + 0.6f), new Vector3(East, floor + Height, North), SceneLooks.Dark);

        BuildCorridor(root, m);
    }

    private static void BuildCorridor(Transform root, Room2Materials m)
    {
        const float wall = 0.4f, floor = Room2.Floor;
        float chasmEast = Room2.HallEast + wall, top = floor + CorridorHeight;
        Box(root, "Corridor Floor", new Vector3(chasmEast, floor - 0.5f, North + wall), new Vector3(CorridorEast + wall, floor, CorridorNorth + wall), m.HiddenFloor);
        Box(root, "Corridor Roof", new Vector3(chasmEast, top, North + wall), new Vector3(CorridorEast + wall, top + 0.3f, CorridorNorth + wall), m.Ceiling)
            .CastShadows = false;
        Box(root, "Corridor Bend West", new Vector3(CorridorWest - wall, floor, North + wall), new Vector3(CorridorWest, top, CorridorSouth - wall), m.HiddenWall);
        Box(root, "Corridor Bend East", new Vector3(CorridorEast, floor, North + wall), new Vector3(CorridorEast + wall, top, CorridorNorth + wall), m.HiddenWall);
        Box(root, "Corridor South", new Vector3(chasmEast, floor, CorridorSouth - wall), new Vector3(CorridorWest, top, CorridorSouth), m.HiddenWall);
        Box(root, "Corridor North", new Vector3(chasmEast, floor, CorridorNorth), new Vector3(CorridorEast, top, CorridorNorth + wall), m.HiddenWall);
        Room2.LookZoneAt(root, "Corridor Look", new Vector3(chasmEast + 0.6f, floor, North), new Vector3(CorridorEast, floor + CorridorHeight, CorridorNorth),
            SceneLooks.Dark);
    }

    private static void RoomTone(Transform root, string name, string sound, Vector3 at, float reach, float volume) =>
        Room2.RoomTone(root, name, sound, at, reach, volume);
}
