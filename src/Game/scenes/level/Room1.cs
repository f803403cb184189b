using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.channel;
using Game.content.interactables;
using Game.content.interaction;
using Game.content.level;
using Game.content.materials;
using Game.controller;
using Game.hud;
using Game.interactables;
using static Game.scenes.level.LevelLayout;

namespace Game.scenes.level;

/// <summary>
/// Room 1, the platform room (x −8..8, z 6..42): the entrance ledge with light crates and the hint, a pit
/// 8 m wide and 4 m deep that a moving platform crosses, the far ledge with the weighted button that holds
/// the sliding door open only while something rests on it, and past the door a treadmill towards the lift
/// and a ladder up to a balcony with a checkpoint.
/// </summary>
public static class Room1
{
    public const float Height = 8f;
    public const float South = 6f, North = 42f, West = -8f, East = 8f;

    /// <summary>The pit across the room: its near and far edges and its floor.</summary>
    public const float PitSouth = 18f, PitNorth = 26f, PitFloor = -4f;

    /// <summary>The wall between the far ledge and the way to the lift, with the sliding door in it.</summary>
    public const float PartitionZ = 31f;

    /// <summary>The platform's stops: it leaves the near edge first.</summary>
    public static readonly Vector3 PlatformNear = new(-3f, 0f, PitSouth + 1.6f), PlatformFar = new(-3f, 0f, PitNorth - 1.6f);

    public static readonly Vector3 ButtonAt = new(-3f, 0f, 28f);
    public static readonly Vector3 DoorAt = new(0f, 0f, PartitionZ + WallThickness * 0.5f);
    public static readonly Vector3 TreadmillCentre = new(0f, 0f, 35f);
    public static readonly Vector3 HintAt = new(West + 0.01f, 1.5f, 12f);

    /// <summary>Crates to carry (1–3 kg) on the entrance ledge; the intro crate is the first.</summary>
    public static readonly (string Name, float Mass, float Size, Vector3 At)[] Crates =
    [
        ("Intro Crate", 2f, 0.6f, new Vector3(-5f, 0.3f, 15f)),
        ("Crate Small", 1f, 0.5f, new Vector3(-6.2f, 0.25f, 13.5f)),
        ("Crate Large", 3f, 0.7f, new Vector3(-6f, 0.35f, 16.3f)),
    ];

    public const float BalconyTop = 3f;

    public static void Build(Runtime runtime, AdLook hints, Transform parent)
    {
        SceneObject root = runtime.CreateObject("Room1", parent);
        Transform t = root.Transform;
        BuildShell(runtime, t);
        BuildPit(runtime, t);

        SciFiDoor door = SciFiDoorModel.Build(runtime, "SciFi Door", DoorAt, 0f, 4f, Height, t);
        WeightedButtonModel.Build(runtime, "Weighted Button", ButtonAt, door, t);
        MovingPlatformModel.Build(runtime, "Moving Platform", PlatformNear, PlatformFar, 3f, parent: t);
        BuildCrates(runtime, t);

        TreadmillModel.Build(runtime, "Treadmill", TreadmillCentre, 0f, 5f, 2f, t);
        Material balcony = Materials.PaintedMetal(new Color(0.35f, 0.38f, 0.42f));
        Box(runtime, "Balcony", new Vector3(4.5f, 0f, 34f), new Vector3(East, BalconyTop, 40f), balcony, t);
        LadderModel.Build(runtime, "Ladder", new Vector3(4.5f - 0.15f, 0f, 37f), -90f, BalconyTop, parent: t);
        Place(runtime, CheckpointMarker.TemplateName, "Checkpoint Balcony", new Vector3(6.4f, BalconyTop, 37f), t);

        HintButton.Build(runtime, "Hint Room1", HintAt, 90f, hints.Room1Ad, t);
        BuildLights(runtime);
        Room2.RoomTone(t, "Room1 Tone", "Room1Tone", new Vector3(0f, 3f, 24f), 24f, 0.7f);
        Volume(runtime, "Room1 Mood", new Vector3(0f, 2f, (South + North) * 0.5f + 1f), new Vector3(East - West, 12f, North - South + 2f), t)
            .AddComponent<Room2LookZone>(z => z.look = SceneLooks.Industrial);
    }

    private static void BuildShell(Runtime runtime, Transform t)
    {
        Material floor = Materials.PaintedMetal(new Color(0.42f, 0.44f, 0.46f), panelSize: 2f);
        Material wall = Materials.Concrete();
        wall.Color = new Color(0.62f, 0.64f, 0.66f);
        Material ceiling = Materials.PaintedMetal(new Color(0.22f, 0.23f, 0.25f), panelSize: 3f);
        Material stripes = Materials.WarningStripes(repeat: 1.5f);

        // The ledges reach down to the pit's floor, so they are its walls too.
        Box(runtime, "Entrance Ledge", new Vector3(West, PitFloor - 0.5f, South + WallThickness), new Vector3(East, 0f, PitSouth), floor, t);
        Box(runtime, "Far Ledge", new Vector3(West, PitFloor - 0.5f, PitNorth), new Vector3(East, 0f, PartitionZ), floor, t);
        Box(runtime, "Lift Floor", new Vector3(West, -0.5f, PartitionZ), new Vector3(East, 0f, North), floor, t);
        Box(runtime, "Pit Floor", new Vector3(West, PitFloor - 0.5f, PitSouth), new Vector3(East, PitFloor, PitNorth), Materials.Concrete(1.5f), t);
        // The edges of the pit, painted so the drop is seen from afar.
        Props.Solid(runtime, "Edge Near", MeshShapes.Box(new Vector3(East - West, 0.01f, 0.4f)), stripes, new Vector3(0f, 0.005f, PitSouth - 0.2f), parent: t)
            .CastShadows = false;
        Props.Solid(runtime, "Edge Far", MeshShapes.Box(new Vector3(East - West, 0.01f, 0.4f)), stripes, new Vector3(0f, 0.005f, PitNorth + 0.2f), parent: t)
            .CastShadows = false;

        float bottom = PitFloor - 0.5f;
        // The south wall, shared with the spawn hall, with the door's opening.
        WallWithDoorway(runtime, "Wall South", West - WallThickness, East + WallThickness, South, -0.5f, Height, 0f, 0f,
            HingedDoorModel.Width + 0.3f, HingedDoorModel.Height + 0.15f, wall, t);
        Box(runtime, "Wall West", new Vector3(West - WallThickness, bottom, South), new Vector3(West, Height, North + WallThickness), wall, t);
        Box(runtime, "Wall East", new Vector3(East, bottom, South), new Vector3(East + WallThickness, Height, North + WallThickness), wall, t);
        // The north wall, with the lift shaft's opening.
        WallWithDoorway(runtime, "Wall North", West, East, North, -0.5f, Height, 0f, LiftCentre.X, LiftSize, 3.5f, wall, t);
        Box(runtime, "Ceiling", new Vector3(West - WallThickness, Height, South), new Vector3(East + WallThickness, Height + 0.3f, North + WallThickness), ceiling, t);
        // The partition either side of the sliding door's own stretch of wall.
        Box(runtime, "Partition West", new Vector3(West, 0f, PartitionZ), new Vector3(DoorAt.X - 2f, Height, PartitionZ + WallThickness), wall, t);
        Box(runtime, "Partition East", new Vector3(DoorAt.X + 2f, 0f, PartitionZ), new Vector3(East, Height, PartitionZ + WallThickness), wall, t);
    }

    private static void BuildPit(Runtime runtime, Transform t)
    {
        var centre = new Vector3(0f, PitFloor, (PitSouth + PitNorth) * 0.5f);
        var size = new Vector3(East - West, 1f, PitNorth - PitSouth);
        Place(runtime, Hazards.DamageFloorName, "Pit Damage", centre + new Vector3(0f, 0.5f, 0f), t).Transform.LocalScale = size;
        Place(runtime, Hazards.TeleporterName, "Pit Teleporter", centre + new Vector3(0f, 0.9f, 0f), t).Transform.LocalScale = size with { Y = 1.8f };
    }

    private static void BuildCrates(Runtime runtime, Transform t)
    {
        SceneObject? intro = null;
        foreach ((string name, float mass, float size, Vector3 at) in Crates)
        {
            RigidBody crate = ItemsScene.Crate(runtime, name, mass, size, at);
            crate.Transform.SetParent(t);
            intro ??= crate.SceneObject;
        }
        // The first pick-up of the intro crate reveals a line on the way to the platform.
        SceneObject zone = MenusSceneScripts.Dialogue(runtime, "Intro Crate Dialogue", new Vector3(-3f, 0f, PitSouth - 1.2f),
        [
            new() { chosenEvent = DialogueEvents.PlayAudioFromManager, sfxName = "DialogueBlip2" },
            new() { speaker = "维尔克：", dialogueLine = "好主意，把它放到按钮上吧", timeTillNextEvent = 3f },
        ]);
        zone.Transform.SetParent(t);
        intro!.AddComponent<IntroPhysicsBox>(i => i.secondEventHitbox = zone);
    }

    private static void BuildLights(Runtime runtime)
    {
        (string Name, Vector3 At, Color Colour, float Intensity, float Range)[] lamps =
        [
            ("Room1 Entrance Light", new(0f, 6.5f, 11f), new(0.85f, 0.9f, 1f), 2.4f, 14f),
            ("Room1 Pit Glow West", new(-5f, PitFloor + 0.6f, 22f), new(1f, 0.45f, 0.15f), 3f, 9f),
            ("Room1 Pit Glow East", new(5f, PitFloor + 0.6f, 22f), new(1f, 0.45f, 0.15f), 3f, 9f),
            ("Room1 Button Light", new(-3f, 4f, 28f), new(0.4f, 1f, 0.5f), 2.2f, 8f),
            ("Room1 Door Light", new(0f, 4.5f, 29.5f), new(0.5f, 0.8f, 1f), 1.8f, 8f),
            ("Room1 Lift Light", new(0f, 6f, 38f), new(1f, 0.85f, 0.6f), 2.2f, 12f),
        ];
        foreach ((string name, Vector3 at, Color colour, float intensity, float range) in lamps)
            Props.Lamp(runtime, name, LightKind.Point, at, Vector3.Zero, colour, intensity, range);
    }
}
