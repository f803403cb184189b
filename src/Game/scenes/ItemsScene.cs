using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using static Game.scenes.SandboxScene;

namespace Game.scenes;

/// <summary>
/// "Items", the held items' practice room: the player starts empty-handed before a row of four stands
/// (blaster, flashlight, grabber, sword) and walks into them to pick the items up; practice targets
/// stand along the far wall, crates to pull, hold, launch and push wait on the right, and behind a
/// partition in the back-left corner lies a dark corner that only the flashlight shows.
/// </summary>
public static partial class ItemsScene
{
    public const string Name = "Items";

    /// <summary>Where the character stands when the room opens, facing the stands.</summary>
    public static readonly Vector3 PlayerStart = new(0f, 0.1f, -7.5f);

    private const float Height = 4.2f;

    public static void Build(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        RenderSettings look = runtime.Rendering.Settings;
        // Dim by design: the room is lit by its ceiling lamps only, so a corner outside their cones is dark.
        look.AmbientColor = new Color(0.03f, 0.03f, 0.038f);
        look.Fog = false;

        BuildRoom(runtime);
        BuildLamps(runtime);
        BuildDarkCorner(runtime);
        BuildStands(runtime);
        BuildTargets(runtime);
        BuildCrates(runtime);
        AddPlayer(runtime, PlayerStart).viewKeys = false;
    }

    private static void BuildRoom(Runtime runtime)
    {
        var floor = new Material("Floor")
        {
            Texture = Texture.Checker(2, 32, new Color(0.62f, 0.62f, 0.6f), new Color(0.46f, 0.47f, 0.48f)),
            TextureScale = new Vector2(9f, 10.5f),
        };
        var wall = new Material(new Color(0.72f, 0.7f, 0.66f), "Wall");
        var ceiling = new Material(new Color(0.4f, 0.4f, 0.42f), "Ceiling");

        Block(runtime, "Floor", new Vector3(18.4f, 1f, 21.4f), floor, new Vector3(0f, -0.5f, 1.5f));
        Block(runtime, "Ceiling", new Vector3(18.4f, 0.2f, 21.4f), ceiling, new Vector3(0f, Height + 0.1f, 1.5f));
        Block(runtime, "Wall North", new Vector3(18.4f, Height, 0.4f), wall, new Vector3(0f, Height * 0.5f, 12.4f));
        Block(runtime, "Wall South", new Vector3(18.4f, Height, 0.4f), wall, new Vector3(0f, Height * 0.5f, -9.4f));
        Block(runtime, "Wall East", new Vector3(0.4f, Height, 21.4f), wall, new Vector3(9.4f, Height * 0.5f, 1.5f));
        Block(runtime, "Wall West", new Vector3(0.4f, Height, 21.4f), wall, new Vector3(-9.4f, Height * 0.5f, 1.5f));
    }

    /// <summary>Spot lamps under the ceiling in rows, each lighting a circle of floor, and two soft fills.</summary>
    private static void BuildLamps(Runtime runtime)
    {
        // None north-west of (-5, 1): that corner stays dark.
        Vector3[] lamps = [new(-5f, 4f, -5f), new(0f, 4f, -5f), new(5f, 4f, -5f), new(-5f, 4f, 1f), new(0f, 4f, 1f), new(5f, 4f, 1f), new(0.5f, 4f, 9.5f), new(5f, 4f, 9.5f)];
        var glow = new Material(new Color(1f, 0.95f, 0.85f)) { EmissionColor = new Color(1f, 0.95f, 0.8f) };
        for (int i = 0; i < lamps.Length; i++)
        {
            Props.Lamp(runtime, "Ceiling Lamp" + i, LightKind.Spot, lamps[i], new Vector3(90f, 0f, 0f), new Color(1f, 0.93f, 0.82f), 3f, 9f, spot =>
            {
                spot.SpotAngle = 100f;
                spot.SpotSoftness = 0.5f;
            });
            Props.Solid(runtime, "Ceiling Lamp Shade" + i, MeshShapes.Cylinder(0.35f, 0.08f), glow, lamps[i] + new Vector3(0f, 0.14f, 0f)).CastShadows = false;
        }
        // Soft fill for the walls of the lit part; neither reaches the dark corner.
        Props.Lamp(runtime, "Fill Light South", LightKind.Point, new Vector3(0f, 2.8f, -4f), Vector3.Zero, new Color(0.9f, 0.92f, 1f), 0.9f, 7f);
        Props.Lamp(runtime, "Fill Light North", LightKind.Point, new Vector3(2.5f, 2.8f, 4f), Vector3.Zero, new Color(0.9f, 0.92f, 1f), 0.9f, 6f);
    }

    /// <summary>
    /// The back-left corner behind a partition, out of every lamp's cone: a painted wall, barrels and a
    /// ball that only show when the flashlight finds them.
    /// </summary>
    private static void BuildDarkCorner(Runtime runtime)
    {
        var wall = new Material(new Color(0.72f, 0.7f, 0.66f), "Wall");
        Block(runtime, "Dark Corner Partition", new Vector3(3.5f, Height, 0.3f), wall, new Vector3(-7.45f, Height * 0.5f, 7f));
        var mural = new Material("Mural")
        {
            Texture = Texture.Checker(6, 16, new Color(0.95f, 0.78f, 0.15f), new Color(0.15f, 0.45f, 0.9f)),
        };
        Props.Solid(runtime, "Dark Corner Mural", MeshShapes.Quad(4.2f, 2.8f), mural, new Vector3(-9.17f, 1.7f, 9.6f), new Vector3(0f, -90f, 0f));
        var barrel = new Material(new Color(0.8f, 0.2f, 0.15f), "Barrel") { Smoothness = 0.5f };
        Vector3[] barrels = [new(-8.4f, 0.55f, 11.3f), new(-7.6f, 0.55f, 11.5f), new(-8.1f, 1.65f, 11.4f)];
        for (int i = 0; i < barrels.Length; i++)
            Props.Solid(runtime, "Dark Corner Barrel" + i, MeshShapes.Cylinder(0.38f, 1.1f), barrel, barrels[i])
                .SceneObject.AddComponent<Engine.Physics.BoxCollider>(b => b.Size = new Vector3(0.76f, 1.1f, 0.76f));
        Props.Solid(runtime, "Dark Corner Ball", MeshShapes.Sphere(0.45f), new Material(new Color(0.95f, 0.95f, 0.95f)) { Smoothness = 0.85f },
                new Vector3(-6.6f, 0.45f, 10.2f))
            .SceneObject.AddComponent<Engine.Physics.SphereCollider>(c => c.Radius = 0.45f);
    }
}
