using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.channel;
using Game.content.interaction;
using Game.content.level;
using Game.content.materials;
using Game.content.monsters;
using Game.monsters;
using static Game.scenes.level.LevelLayout;

namespace Game.scenes.level;

/// <summary>
/// Room 3, the hungry monster's hall (x −15..15, z 100..134, y −10), red-lit: the monster wakes as the player
/// comes in, walks its three walk points and then hunts; six balls lie about the hall and its pillars; five
/// fed to it sit it down, and six seconds later the reward box appears. The exit door's button lies on top
/// of a ledge too high to see from the floor: the box, pushed against the ledge, is the step up. A pit in the
/// west kills, and sends a monster that wanders in back home; the monster's den in the north-east is deadly too.
/// </summary>
public static class Room3
{
    public const float West = -15f, East = 15f, South = 100f, North = 134f, Height = 8f;
    public static float Floor => Downstairs;

    /// <summary>The pit in the west: x and z extents and its depth.</summary>
    public const float PitWest = -15f, PitEast = -9f, PitSouth = 114f, PitNorth = 122f, PitDepth = 3f;

    /// <summary>The monster's walk; the first point is its home, in front of its den.</summary>
    public static readonly Vector3[] WalkPoints = [new(10f, Downstairs, 125f), new(-5f, Downstairs, 127f), new(0f, Downstairs, 110f)];

    /// <summary>The six balls: in the south corners, about the middle, behind a pillar, and one far in the north-west.</summary>
    public static readonly Vector3[] Balls =
    [
        new(-12.5f, Downstairs + 0.2f, 103f), new(12.5f, Downstairs + 0.2f, 103f), new(-6f, Downstairs + 0.2f, 112f),
        new(7f, Downstairs + 0.2f, 115f), new(-7.2f, Downstairs + 0.2f, 118.6f), new(-12.5f, Downstairs + 0.2f, 131f),
    ];

    public static readonly Vector3 CheckpointAt = new(0f, Downstairs, 102.6f);
    public static readonly Vector3 RewardBoxAt = new(-4.4f, Downstairs + 0.5f, 124f);

    /// <summary>The ledge west of the exit door whose top carries the door's button.</summary>
    public static readonly (Vector3 Min, Vector3 Max) ButtonLedge = (new Vector3(-5f, Downstairs, 133.2f), new Vector3(-3.8f, Downstairs + 2.2f, North));

    public static readonly Vector3 HintAt = new(3f, Downstairs + 1.5f, South + WallThickness + 0.01f);

    public static readonly (Vector3 Centre, Vector3 Size) Den = (new Vector3(12.5f, Downstairs + 1.5f, 131f), new Vector3(4.5f, 3f, 5f));

    public sealed record Parts(HungerMonster Monster, Transform Home, SceneObject Volume, SceneObject RewardBox, Exit.Parts Exit);

    public static Parts Build(Runtime runtime, AdLook hints, SceneObject finishPanel, SceneObject victoryPanel, Transform parent)
    {
        SceneObject root = runtime.CreateObject("Room3", parent);
        Transform t = root.Transform;
        BuildShell(runtime, t);
        Exit.Parts exit = Exit.Build(runtime, t, victoryPanel);

        var points = new Transform[WalkPoints.Length];
        for (int i = 0; i < points.Length; i++) points[i] = HungerMonsterBuilder.WalkPoint(runtime, "WalkPoint" + i, WalkPoints[i], t);
        HungerMonster monster = HungerMonsterBuilder.Build(runtime, WalkPoints[0], 200f, points, finishPanel, t);
        SceneObject box = RewardBox.Build(runtime, RewardBoxAt, t);
        HungerMonsterBuilder.AddFeeding(monster, box);
        foreach (Vector3 at in Balls) BallTemplate.Place(runtime, at, t);

        Volume(runtime, "MonsterTrigger", new Vector3(0f, Downstairs + 1.5f, South + 1.6f), new Vector3(3f, 3f, 2f), t)
            .AddComponent<MonsterTrigger>(m => m.monster = monster.SceneObject);
        Place(runtime, CheckpointMarker.TemplateName, "Checkpoint Room3", CheckpointAt, t);

        // The pit: whoever falls in dies; a monster is sent home.
        Volume(runtime, "Pit", new Vector3((PitWest + PitEast) * 0.5f, Downstairs - PitDepth + 0.8f, (PitSouth + PitNorth) * 0.5f),
                new Vector3(PitEast - PitWest, 1.6f, PitNorth - PitSouth), t)
            .AddComponent<PanelTrigger>(p =>
            {
                p.finishPanel = finishPanel;
                p.monsterPoint = points[0];
            });
        Fence(runtime, "Pit Fence", new Vector3((PitWest + PitEast) * 0.5f - 0.2f, Downstairs + 1f, (PitSouth + PitNorth) * 0.5f),
            new Vector3(PitEast - PitWest + 0.4f, 2f, PitNorth - PitSouth + 0.4f), t);
        Fence(runtime, "Entrance Fence", new Vector3(0f, Downstairs + 1.5f, South + 0.2f), new Vector3(3.4f, 3f, 0.8f), t);

        // The den: the monster's sleeping place at the back of the north-east corner, deadly to walk into.
        SceneObject den = Volume(runtime, "Den", Den.Centre, Den.Size, t);
        den.AddComponent<AttackSphere>(a => a.overPanel = finishPanel);
        den.AddComponent<PanelTrigger>(p =>
        {
            p.finishPanel = finishPanel;
            p.monsterPoint = points[0];
        });

        HintButton.Build(runtime, "Hint Room3", HintAt, 0f, hints.Room3Ad, t);
        SceneObject volume = Volume(runtime, "Room3Collider", new Vector3(0f, Downstairs + Height * 0.5f, (South + North) * 0.5f),
            new Vector3(East - West, Height, North - South), t);
        volume.AddComponent<Room3Collider>();
        volume.AddComponent<Room2LookZone>(z => z.look = SceneLooks.RedLit);
        BuildLights(runtime);
        Room2.RoomTone(t, "Room3 Tone", "Room3Tone", new Vector3(0f, Downstairs + 3f, 117f), 24f, 0.8f);
        return new Parts(monster, points[0], volume, box, exit);
    }

    private static void BuildShell(Runtime runtime, Transform t)
    {
        Material floor = Materials.Tiles(1f);
        floor.Color = new Color(0.55f, 0.4f, 0.38f);
        Material wall = Materials.Concrete();
        wall.Color = new Color(0.6f, 0.42f, 0.4f);
        Material ceiling = Materials.Concrete(3f);
        ceiling.Color = new Color(0.3f, 0.2f, 0.2f);
        Material stone = Materials.Concrete(1.5f);
        stone.Color = new Color(0.4f, 0.3f, 0.3f);
        float floorY = Downstairs, pitFloor = Downstairs - PitDepth, bottom = pitFloor - 0.5f, top = Downstairs + Height;

        // The floor reaches down to the pit's, so its sides are the pit's walls.
        Box(runtime, "Floor South", new Vector3(West, bottom, South), new Vector3(East, floorY, PitSouth), floor, t);
        Box(runtime, "Floor Middle", new Vector3(PitEast, bottom, PitSouth), new Vector3(East, floorY, PitNorth), floor, t);
        Box(runtime, "Floor North", new Vector3(West, bottom, PitNorth), new Vector3(East, floorY, North), floor, t);
        Box(runtime, "Pit Floor", new Vector3(PitWest, bottom - 0.5f, PitSouth), new Vector3(PitEast, bottom, PitNorth), stone, t);
        Props.Solid(runtime, "Pit Glow", MeshShapes.Box(new Vector3(PitEast - PitWest - 0.2f, 0.02f, PitNorth - PitSouth - 0.2f)),
            new Material(new Color(0.5f, 0.05f, 0.03f), "Pit Embers") { EmissionColor = new Color(0.9f, 0.15f, 0.05f), EmissionIntensity = 2f },
            new Vector3((PitWest + PitEast) * 0.5f, bottom + 0.01f, (PitSouth + PitNorth) * 0.5f), parent: t).CastShadows = false;
        Props.Solid(runtime, "Pit Edge", MeshShapes.Box(new Vector3(0.3f, 0.01f, PitNorth - PitSouth)), Materials.WarningStripes(), new Vector3(PitEast + 0.15f, floorY + 0.005f,
            (PitSouth + PitNorth) * 0.5f), parent: t).CastShadows = false;

        WallWithDoorway(runtime, "Wall South", West - WallThickness, East + WallThickness, South, bottom, top, floorY, Room3Doorway.X, 3f, 3f, wall, t);
        Box(runtime, "Wall West", new Vector3(West - WallThickness, bottom, South), new Vector3(West, top, North + WallThickness), wall, t);
        Box(runtime, "Wall East", new Vector3(East, bottom, South), new Vector3(East + WallThickness, top, North + WallThickness), wall, t);
        Box(runtime, "Wall North West", new Vector3(West, bottom, North), new Vector3(Exit.DoorAt.X - 2f, top, North + WallThickness), wall, t);
        Box(runtime, "Wall North East", new Vector3(Exit.DoorAt.X + 2f, bottom, North), new Vector3(East, top, North + WallThickness), wall, t);
        Box(runtime, "Ceiling", new Vector3(West - WallThickness, top, South), new Vector3(East + WallThickness, top + 0.3f, North + WallThickness), ceiling, t);

        // Pillars and crates the monster must walk round, and that hide balls.
        foreach ((string name, float x, float z) in new[] { ("Pillar A", -6f, 117f), ("Pillar B", 5f, 118f), ("Pillar C", -1f, 124f) })
            Box(runtime, name, new Vector3(x - 0.6f, floorY, z - 0.6f), new Vector3(x + 0.6f, top, z + 0.6f), stone, t);
        Material crate = Materials.Wood();
        crate.WorldMapped = false;
        Box(runtime, "Crate Pile A", new Vector3(11f, floorY, 104f), new Vector3(12.2f, floorY + 1.2f, 105.2f), crate, t);
        Box(runtime, "Crate Pile B", new Vector3(-12f, floorY, 126f), new Vector3(-10.9f, floorY + 1.1f, 127.1f), crate, t);

        // The den: three walls round the north-east corner, open to the hall on the south-west.
        Box(runtime, "Den Wall", new Vector3(10f, floorY, 128f), new Vector3(10.4f, floorY + 2.5f, North), stone, t);
        Box(runtime, "Den Lintel", new Vector3(10f, floorY + 2.5f, 128f), new Vector3(East, top, 128.4f), stone, t);
        Props.Solid(runtime, "Den Bones", MeshShapes.Box(new Vector3(1.6f, 0.15f, 0.9f)), new Material(new Color(0.85f, 0.8f, 0.7f), "Bones"),
            new Vector3(13f, floorY + 0.075f, 132f), new Vector3(0f, 25f, 0f), t);

        // The ledge with the exit's button on its top, out of sight from the floor, and its cap.
        Box(runtime, "Button Ledge", ButtonLedge.Min, ButtonLedge.Max, Materials.PaintedMetal(new Color(0.3f, 0.3f, 0.32f)), t);
    }

    private static void Fence(Runtime runtime, string name, Vector3 centre, Vector3 size, Transform parent)
    {
        SceneObject fence = runtime.CreateObject(name, parent);
        fence.Transform.Position = centre;
        fence.Layer = Layers.IgnoreRaycast;
        fence.AddComponent<NavigationFence>(f => f.size = size);
    }

    private static void BuildLights(Runtime runtime)
    {
        (string Name, Vector3 At, Color Colour, float Intensity, float Range)[] lamps =
        [
            ("Room3 Lamp South", new(0f, Downstairs + 5f, 106f), new(1f, 0.22f, 0.15f), 2.6f, 16f),
            ("Room3 Lamp Middle", new(2f, Downstairs + 5f, 119f), new(1f, 0.2f, 0.12f), 2.6f, 16f),
            ("Room3 Lamp North", new(-2f, Downstairs + 5f, 130f), new(1f, 0.25f, 0.15f), 2.4f, 14f),
            ("Room3 Pit Glow", new((PitWest + PitEast) * 0.5f, Downstairs - 1.5f, 118f), new(1f, 0.3f, 0.08f), 3f, 8f),
            ("Room3 Den Glow", new(13f, Downstairs + 1.2f, 131.5f), new(0.9f, 0.1f, 0.05f), 2f, 6f),
            ("Room3 Ledge Light", new(-4.4f, Downstairs + 4.5f, 132.5f), new(0.4f, 1f, 0.5f), 2f, 6f),
        ];
        foreach ((string name, Vector3 at, Color colour, float intensity, float range) in lamps)
            Props.Lamp(runtime, name, LightKind.Point, at, Vector3.Zero, colour, intensity, range);
    }
}
