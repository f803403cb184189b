using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.materials;

namespace Game.scenes;

/// <summary>
/// Three open rooms in a row joined by doorways, as big as the level will be: 800 meshes (walls, floors,
/// skirting, crates, pillars, barrels, shelves), 600 static colliders, 64 point and spot lamps and the
/// sun with shadows, seen from a camera that walks through the rooms and back every minute. It is built
/// in steps, so a loading screen can show its progress; the benchmarks draw it.
/// </summary>
public static class StressLevel
{
    public const string Name = "StressLevel";

    public const int Rooms = 3;
    public const float RoomSize = 30f;
    public const int Meshes = 800;
    public const int Colliders = 600;
    public const int Lamps = 64;

    /// <summary>The middle of room <paramref name="room"/> (0 to 2) on the floor.</summary>
    public static Vector3 RoomCentre(int room) => new((room - 1) * (RoomSize + 1f), 0f, 0f);

    public static void Build(Scene scene)
    {
        foreach (float _ in BuildInSteps(scene)) { }
    }

    /// <summary>Builds the level a part at a time; each step yields how much of it is built (0 to 1).</summary>
    public static IEnumerable<float> BuildInSteps(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        SceneLooks.Industrial.ApplyTo(runtime.Rendering.Settings);
        var random = new Random(24);
        var looks = new Looks();
        int meshes = 0, colliders = 0;

        Props.Lamp(runtime, "Sun", LightKind.Directional, Vector3.Zero, new Vector3(55f, -35f, 0f), Color.White, 1f, 0f, l => l.Shadows = true);
        for (int room = 0; room < Rooms; room++)
        {
            Vector3 c = RoomCentre(room);
            Solid(runtime, "Floor", new Vector3(RoomSize, 0.2f, RoomSize), looks.Floor, c + new Vector3(0f, -0.1f, 0f), ref meshes, ref colliders);
            // Walls in 5 m panels, a doorway left in the middle of the east and west walls.
            for (int side = 0; side < 4; side++)
                for (int panel = 0; panel < 6; panel++)
                {
                    bool doorway = side >= 2 && panel is 2 or 3 && (side == 2 ? room < Rooms - 1 : room > 0);
                    if (doorway) continue;
                    float along = -RoomSize / 2f + 2.5f + panel * 5f;
                    float edge = RoomSize / 2f + 0.2f;
                    Vector3 at = side switch
                    {
                        0 => new Vector3(along, 2.5f, edge),
                        1 => new Vector3(along, 2.5f, -edge),
                        2 => new Vector3(edge, 2.5f, along),
                        _ => new Vector3(-edge, 2.5f, along),
                    };
                    Vector3 size = side < 2 ? new Vector3(5f, 5f, 0.4f) : new Vector3(0.4f, 5f, 5f);
                    Solid(runtime, "Wall", size, looks.Wall, c + at, ref meshes, ref colliders);
                    Vector3 skirting = side < 2 ? new Vector3(5f, 0.2f, 0.05f) : new Vector3(0.05f, 0.2f, 5f);
                    Vector3 inward = side switch { 0 => -Vector3.UnitZ, 1 => Vector3.UnitZ, 2 => -Vector3.UnitX, _ => Vector3.UnitX } * 0.22f;
                    Drawn(runtime, "Skirting", MeshShapes.Box(skirting), looks.Skirting, c + new Vector3(at.X, 0.1f, at.Z) + inward, ref meshes);
                }
            yield return 0.1f + 0.1f * room;
        }

        // Props fill the rooms to the counts: every collider-bearing prop is a box or a pillar, the rest are drawn only.
        int propsPerRoom = (Meshes - meshes) / Rooms;
        for (int room = 0; room < Rooms; room++)
        {
            Vector3 c = RoomCentre(room);
            int target = room == Rooms - 1 ? Meshes - meshes : propsPerRoom;
            for (int i = 0; i < target; i++)
            {
                var at = new Vector3((float)random.NextDouble() * 26f - 13f, 0f, (float)random.NextDouble() * 26f - 13f);
                // Keep the walk through the middle clear.
                if (MathF.Abs(at.Z) < 2.5f) at.Z = 2.5f * MathF.Sign(at.Z + 0.01f) + at.Z;
                bool solid = colliders < Colliders && (Colliders - colliders) >= (Meshes - meshes) / 2;
                switch (i % 4)
                {
                    case 0 when solid:
                    case 1 when solid:
                        float s = 0.4f + (float)random.NextDouble() * 0.8f;
                        Solid(runtime, "Crate", new Vector3(s), i % 2 == 0 ? looks.Wood : looks.Metal, c + at + new Vector3(0f, s / 2f, 0f),
                            ref meshes, ref colliders, yaw: (float)random.NextDouble() * 90f);
                        break;
                    case 2 when solid:
                        Solid(runtime, "Pillar", new Vector3(0.5f, 4f, 0.5f), looks.Stripes, c + at + new Vector3(0f, 2f, 0f), ref meshes, ref colliders);
                        break;
                    default:
                        Mesh shape = (i % 3) switch { 0 => looks.Barrel, 1 => looks.Ball, _ => looks.Shelf };
                        Drawn(runtime, "Clutter", shape, (i % 3) == 1 ? looks.Paint : looks.Metal, c + at + new Vector3(0f, 0.5f, 0f), ref meshes);
                        break;
                }
            }
            yield return 0.4f + 0.15f * room;
        }
        // Colliders still short of the count go in as low kerbs along the walk.
        for (int i = 0; colliders < Colliders; i++)
        {
            SceneObject kerb = runtime.CreateObject("Kerb");
            kerb.Transform.Position = new Vector3(-45f + i * 0.3f, 0.05f, 2.2f);
            kerb.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.25f, 0.1f, 0.25f));
            colliders++;
        }

        for (int i = 0; i < Lamps; i++)
        {
            int room = i % Rooms;
            var at = RoomCentre(room) + new Vector3(-12f + i / Rooms % 5 * 6f, 3.5f, -12f + i / Rooms / 5 * 6f);
            // Warm and cold lamps in turn.
            Color hue = (i % 3) switch { 0 => new Color(1f, 0.85f, 0.65f), 1 => new Color(0.7f, 0.85f, 1f), _ => new Color(1f, 0.7f, 0.5f) };
            if (i % 4 == 0)
                Props.Lamp(runtime, "Spot", LightKind.Spot, at, new Vector3(90f, 0f, 0f), hue, 2.5f, 9f, l => l.SpotAngle = 70f);
            else
                Props.Lamp(runtime, "Lamp", LightKind.Point, at, Vector3.Zero, hue, 1.5f, 7f);
        }
        yield return 0.95f;

        SceneObject walker = runtime.CreateObject("Walk Camera");
        walker.Tag = Camera.MainCameraTag;
        walker.Transform.Position = RoomCentre(0) + new Vector3(-12f, 1.7f, 0f);
        walker.AddComponent<Camera>(cam => { cam.Clear = CameraClear.Sky; cam.FieldOfView = 70f; });
        walker.AddComponent<StressWalk>();
        yield return 1f;
    }

    private static void Solid(Runtime runtime, string name, Vector3 size, Material material, Vector3 at, ref int meshes, ref int colliders,
        float yaw = 0f)
    {
        MeshRenderer r = Props.Solid(runtime, name, MeshShapes.Box(size), material, at, new Vector3(0f, yaw, 0f));
        r.SceneObject.AddComponent<BoxCollider>(b => b.Size = size);
        meshes++;
        colliders++;
    }

    private static void Drawn(Runtime runtime, string name, Mesh mesh, Material material, Vector3 at, ref int meshes)
    {
        Props.Solid(runtime, name, mesh, material, at);
        meshes++;
    }

    // The level's few materials and shapes, shared by every mesh that uses them.
    private sealed class Looks
    {
        public readonly Material Floor = Materials.Tiles(tileSize: 1f);
        public readonly Material Wall = Materials.Concrete();
        public readonly Material Skirting = Materials.PaintedMetal(new Color(0.3f, 0.34f, 0.38f), panelSize: 2f);
        public readonly Material Wood = Materials.Wood();
        public readonly Material Metal = Materials.PaintedMetal(new Color(0.45f, 0.5f, 0.42f));
        public readonly Material Stripes = Materials.WarningStripes();
        public readonly Material Paint = new(new Color(0.75f, 0.3f, 0.25f), "Red paint") { Smoothness = 0.6f };
        public readonly Mesh Barrel = MeshShapes.Cylinder(0.35f, 1f);
        public readonly Mesh Ball = MeshShapes.Sphere(0.4f);
        public readonly Mesh Shelf = MeshShapes.Box(new Vector3(1.2f, 1f, 0.4f));
    }
}
