using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.content.materials;
using static Game.scenes.SandboxScene;

namespace Game.scenes;

// The hall itself: floors round the pit and the chasm, walls, the partition, the balcony, the ledge and the lights.
public static partial class MechanismsScene
{
    /// <summary>The pit the platform crosses: x and z extents, and its floor's height.</summary>
    public static readonly (float West, float East, float South, float North, float Floor) Pit = (-13f, -7f, -8f, 0f, -1.5f);

    /// <summary>The chasm the bridge spans, the whole width of the hall.</summary>
    public static readonly (float South, float North, float Floor) Chasm = (19f, 23f, -2.5f);

    /// <summary>The wall between the button room and the chasm, with the sliding door in it.</summary>
    public const float PartitionZ = 14f;

    public const float BalconyTop = 3f;

    private const float West = -16f, East = 16f, South = -14f, North = 30f, SlabDepth = 3f;

    private static void BuildHall(Runtime runtime)
    {
        Material concrete = Materials.Tiles(1f);
        Material wall = Materials.Concrete(3f);
        Material pitStone = Materials.Concrete(1.5f);
        pitStone.Color = new Color(0.55f, 0.58f, 0.64f);

        Slab(runtime, "Floor South", West, East, South, Pit.South, 0f, concrete);
        Slab(runtime, "Floor Pit West", West, Pit.West, Pit.South, Pit.North, 0f, concrete);
        Slab(runtime, "Floor Pit East", Pit.East, East, Pit.South, Pit.North, 0f, concrete);
        Slab(runtime, "Floor Middle", West, East, Pit.North, Chasm.South, 0f, concrete);
        Slab(runtime, "Floor North", West, East, Chasm.North, North, 0f, concrete);
        Slab(runtime, "Pit Floor", Pit.West, Pit.East, Pit.South, Pit.North, Pit.Floor, pitStone);
        Slab(runtime, "Chasm Floor", West, East, Chasm.South, Chasm.North, Chasm.Floor, pitStone);
        // Ways out for whoever falls: steps up the pit's east end and the chasm's west end.
        for (int k = 0; k < 4; k++)
            Slab(runtime, "Pit Step" + k, -8.4f + 0.35f * k, Pit.East, Pit.South, Pit.North, Pit.Floor + 0.3f * (k + 1), pitStone);
        for (int k = 0; k < 7; k++)
            Slab(runtime, "Chasm Step" + k, West, -13f, Chasm.South, Chasm.South + 0.45f * (7 - k), Chasm.Floor + 0.3125f * (k + 1), pitStone);

        // Down to the foundation, so the pit and the chasm are closed at their ends.
        float width = East - West, depth = North - South, tall = Height + SlabDepth, middle = (Height - SlabDepth) * 0.5f;
        Block(runtime, "Wall North", new Vector3(width, tall, 0.4f), wall, new Vector3(0f, middle, North + 0.2f));
        Block(runtime, "Wall South", new Vector3(width, tall, 0.4f), wall, new Vector3(0f, middle, South - 0.2f));
        Block(runtime, "Wall East", new Vector3(0.4f, tall, depth), wall, new Vector3(East + 0.2f, middle, (North + South) * 0.5f));
        Block(runtime, "Wall West", new Vector3(0.4f, tall, depth), wall, new Vector3(West - 0.2f, middle, (North + South) * 0.5f));
        // The ceiling lets the sun's shadows through, so the hall is lit as if from high windows.
        Props.Solid(runtime, "Ceiling", MeshShapes.Box(new Vector3(width, 0.3f, depth)), new Material(new Color(0.3f, 0.31f, 0.34f), "Ceiling"),
            new Vector3(0f, Height + 0.15f, (North + South) * 0.5f)).CastShadows = false;

        // The partition, either side of the sliding door's own stretch of wall (x 6 to 10).
        Block(runtime, "Partition West", new Vector3(22f, Height, 0.4f), wall, new Vector3(-5f, Height * 0.5f, PartitionZ));
        Block(runtime, "Partition East", new Vector3(6f, Height, 0.4f), wall, new Vector3(13f, Height * 0.5f, PartitionZ));

        Material balcony = Materials.PaintedMetal(new Color(0.46f, 0.42f, 0.38f), panelSize: 1.5f);
        Block(runtime, "Balcony", new Vector3(12f, BalconyTop, 6f), balcony, new Vector3(-10f, BalconyTop * 0.5f, 9f));
        // Down from the balcony's east edge (x -4, 3 m up) to the floor at x 2.
        float slope = MathF.Atan2(BalconyTop, 6f);
        var normal = new Vector3(MathF.Sin(slope), MathF.Cos(slope), 0f);
        Block(runtime, "Ramp", new Vector3(7f, 0.3f, 3f), balcony, new Vector3(-1f, BalconyTop * 0.5f, 8f) - normal * 0.15f,
            new Vector3(0f, 0f, -slope * Angles.RadToDeg));
        Block(runtime, "Ledge", new Vector3(3f, 2.5f, 5f), balcony, new Vector3(14.5f, 1.25f, 0f));
    }

    /// <summary>A floor slab whose top is at <paramref name="top"/>, reaching down to the hall's foundation.</summary>
    private static void Slab(Runtime runtime, string name, float west, float east, float south, float north, float top, Material material)
    {
        float bottom = -SlabDepth;
        var size = new Vector3(east - west, top - bottom, north - south);
        var centre = new Vector3((west + east) * 0.5f, (top + bottom) * 0.5f, (south + north) * 0.5f);
        Block(runtime, name, size, material, centre);
    }

    private static void BuildLights(Runtime runtime)
    {
        Props.Lamp(runtime, "Sun", LightKind.Directional, new Vector3(0f, 20f, 0f), new Vector3(58f, 30f, 0f), new Color(1f, 0.95f, 0.88f), 0.75f, 0f,
            sun => sun.Shadows = true);
        (string Name, Vector3 At, Color Colour, float Intensity, float Range)[] lamps =
        [
            ("Pit Light", new(-10f, -1f, -4f), new(0.3f, 0.8f, 1f), 2.5f, 7f),
            ("Balcony Light", new(-8f, 5.5f, 8f), new(1f, 0.9f, 0.75f), 2f, 9f),
            ("Button Light", new(8f, 4f, 10f), new(0.5f, 1f, 0.6f), 2f, 8f),
            ("Door Gallery Light", new(5f, 4.5f, -6f), new(1f, 0.85f, 0.65f), 2.5f, 12f),
            ("Ledge Light", new(13f, 5f, 0f), new(1f, 0.9f, 0.8f), 1.5f, 7f),
            ("Chasm Light", new(4f, 5f, 19f), new(1f, 0.65f, 0.35f), 2.5f, 12f),
            ("Target Light", new(12f, 5.5f, 20f), new(1f, 0.7f, 0.4f), 2f, 9f),
            ("Turret Light", new(8f, 5f, 27f), new(1f, 0.35f, 0.3f), 2.5f, 9f),
        ];
        foreach ((string name, Vector3 at, Color colour, float intensity, float range) in lamps)
            Props.Lamp(runtime, name, LightKind.Point, at, Vector3.Zero, colour, intensity, range);
    }
}
