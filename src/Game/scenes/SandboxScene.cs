/*
 * Builds one fixed room from code: Build applies the daylight look, places surfaces and props,
 * adds lights and effects, and last calls either AddPlayer or AddTour for the point of view. Solid
 * things go through Block or Fitted, or get a collider chained onto Props.Solid; what comes from
 * Props.Solid alone is seen but not collided with. The floor's surface is y = 0 and the walls'
 * inner faces lie 12 from the middle (12.2 less half of 0.4). Many positions are worked out by
 * hand from these figures, so moving the floor or a wall means moving what touches it.
 */
using Engine.Core;
using Engine.CameraRig;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.characters;
using Game.content.materials;
using Game.controller;

namespace Game.scenes;

/// <summary>
/// A lit test room: a tiled floor, concrete walls with painted skirting, steps, a striped slope, wooden and
/// painted crates, round shapes, a glass pane, a glowing button, a hint light, a rope, sparks, the sun
/// with shadows, a spot light and a coloured point light, under a daylight sky. "Sandbox" is played with the
/// character (F5 switches between first and third person); "SandboxTour" shows the room from a camera
/// that slowly circles it.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    public const string TourName = "SandboxTour";

    /// <summary>Where the character stands when the room opens.</summary>
    public static readonly Vector3 PlayerStart = new(-7f, 0.5f, -6f);

    /// <summary>
    /// Builds the room, with the character or (<paramref name="player"/> false) the circling camera;
    /// <paramref name="extraCrates"/> and <paramref name="extraLights"/> fill it up for benchmarks. Without
    /// <paramref name="pointerKeys"/> Escape and clicks leave the pointer to the scene's panels.
    /// </summary>
    public static void Build(Scene scene, int extraCrates = 0, int extraLights = 0, bool player = true, bool pointerKeys = true)
    {
        Runtime runtime = scene.Runtime;
        SceneLooks.Daylight.ApplyTo(runtime.Rendering.Settings);

        Material concrete = Materials.Concrete();
        // The drawn plane is flat, so the collider is a box 1 thick, lowered by half of that to
        // bring its top to -0.5 + 0.5 = 0, level with the tiles.
        Props.Solid(runtime, "Floor", MeshShapes.Plane(24f, 24f, 4), Materials.Tiles(), Vector3.Zero)
            .SceneObject.AddComponent<BoxCollider>(b => { b.Size = new Vector3(24f, 1f, 24f); b.Centre = new Vector3(0f, -0.5f, 0f); });
        Block(runtime, "Wall North", new Vector3(24f, 4f, 0.4f), concrete, new Vector3(0f, 2f, 12.2f));
        Block(runtime, "Wall South", new Vector3(24f, 4f, 0.4f), concrete, new Vector3(0f, 2f, -12.2f));
        Block(runtime, "Wall East", new Vector3(0.4f, 4f, 24f), concrete, new Vector3(12.2f, 2f, 0f));
        Block(runtime, "Wall West", new Vector3(0.4f, 4f, 24f), concrete, new Vector3(-12.2f, 2f, 0f));
        // A painted skirting board along the foot of each wall.
        Material skirting = Materials.PaintedMetal(new Color(0.3f, 0.34f, 0.38f), panelSize: 2f);
        // The boards are 0.04 thick and centred at 11.98, so they reach from the wall at 12 to
        // 11.96. They have no collider; the wall behind them does the stopping.
        Props.Solid(runtime, "Skirting North", MeshShapes.Box(new Vector3(23.9f, 0.2f, 0.04f)), skirting, new Vector3(0f, 0.1f, 11.98f));
        Props.Solid(runtime, "Skirting South", MeshShapes.Box(new Vector3(23.9f, 0.2f, 0.04f)), skirting, new Vector3(0f, 0.1f, -11.98f));
        Props.Solid(runtime, "Skirting East", MeshShapes.Box(new Vector3(0.04f, 0.2f, 23.9f)), skirting, new Vector3(11.98f, 0.1f, 0f));
        Props.Solid(runtime, "Skirting West", MeshShapes.Box(new Vector3(0.04f, 0.2f, 23.9f)), skirting, new Vector3(-11.98f, 0.1f, 0f));

        SceneObject steps = runtime.CreateObject("Steps");
        steps.Transform.Position = new Vector3(-7f, 0f, 4f);
        Material stone = Materials.Concrete(repeat: 1.5f);
        // Each step is a full block from the floor up: the heights run from 0.25 to 1.25, and
        // lifting each by half its height keeps its foot at 0. Positions are local to Steps, so
        // the flight moves as one.
        for (int i = 0; i < 5; i++)
        {
            float h = 0.25f * (i + 1);
            Block(runtime, "Step" + i, new Vector3(3f, h, 0.6f), stone, new Vector3(0f, h * 0.5f, i * 0.6f), parent: steps.Transform);
        }
        // Tilted 18 degrees about its middle at height 1, the 6 long board has its ends 3 * sin
        // 18, about 0.93, above and below that, so the low end dips slightly into the floor and
        // leaves no gap.
        Block(runtime, "Slope", new Vector3(3f, 0.3f, 6f), Materials.WarningStripes(repeat: 1.5f), new Vector3(6.5f, 1f, 3f), new Vector3(-18f, 0f, 0f));

        Material[] crateLooks =
        [
            Crate(Materials.Wood()), Crate(Materials.PaintedMetal(new Color(0.25f, 0.5f, 0.78f))),
            Crate(Materials.Wood()), Crate(Materials.PaintedMetal(new Color(0.36f, 0.62f, 0.32f))),
        ];
        // The third crate rests on the first two, at 1 + 0.5 = 1.5. The last is the big one: its
        // height of 0.75 and the test for index 4 below belong together, so a crate inserted
        // before it would break the match.
        Vector3[] crates = [new(-2f, 0.5f, -3f), new(-0.7f, 0.5f, -3.4f), new(-1.4f, 1.5f, -3.2f), new(3f, 0.5f, -5f), new(4.2f, 0.75f, -1f)];
        for (int i = 0; i < crates.Length; i++)
        {
            float size = i == 4 ? 1.5f : 1f;
            Block(runtime, "Crate" + i, new Vector3(size), crateLooks[i % crateLooks.Length], crates[i], new Vector3(0f, 17f * i, 0f));
        }
        Props.Solid(runtime, "Ball", MeshShapes.Sphere(0.6f, 32, 48), new Material(new Color(0.92f, 0.92f, 0.95f)) { Smoothness = 0.85f }, new Vector3(1.2f, 0.6f, 1.5f))
            .SceneObject.AddComponent<SphereCollider>(c => c.Radius = 0.6f);
        Props.Solid(runtime, "Capsule", MeshShapes.Capsule(0.4f, 1.8f, 24, 40), new Material(new Color(0.45f, 0.3f, 0.7f)) { Smoothness = 0.6f },
                new Vector3(-3.5f, 0.9f, 1f))
            .SceneObject.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
        // The pillar and the cone collide with their own triangles, so nothing stops short of what is drawn.
        Material pillar = Materials.Concrete();
        // The pillar asks for a concrete of its own because these settings change the material
        // itself, and the walls must keep their mapping.
        pillar.WorldMapped = false;
        pillar.TextureScale = new Vector2(1.6f, 1.5f);
        Fitted(runtime, "Pillar", MeshShapes.Cylinder(0.5f, 3f, 40), pillar, new Vector3(2.5f, 1.5f, 6f));
        Fitted(runtime, "Cone", MeshShapes.Cone(0.6f, 1.4f, 40), new Material(new Color(0.95f, 0.45f, 0.12f)) { Smoothness = 0.55f }, new Vector3(-5f, 0.7f, -6f));
        Block(runtime, "Glass", new Vector3(3f, 2f, 0.08f), Materials.Glass(new Color(0.55f, 0.78f, 0.95f, 0.3f)), new Vector3(0f, 1f, -7f));

        // A glowing button on the north wall, and a hint light on the west wall that lights its corner.
        Props.Solid(runtime, "Button", MeshShapes.Cylinder(0.12f, 0.06f, 32), Materials.GlowingButton(new Color(0.3f, 1f, 0.45f)),
            new Vector3(-3f, 1.3f, 11.97f), new Vector3(-90f, 0f, 0f));
        // The quarter turn about z lays the disc's axis along x, flat against the west wall, as
        // the button's turn about x does for the north wall.
        Props.Solid(runtime, "Hint Light", MeshShapes.Cylinder(0.22f, 0.05f, 32), Materials.HintLight(new Color(1f, 0.85f, 0.55f)),
            new Vector3(-11.97f, 2.6f, -2f), new Vector3(0f, 0f, 90f)).CastShadows = false;
        Props.Lamp(runtime, "Hint Glow", LightKind.Point, new Vector3(-11.6f, 2.6f, -2f), Vector3.Zero, new Color(1f, 0.8f, 0.5f), 1.6f, 5f);

        // The fixed seed repeats the same crates on every run, so benchmarks stay comparable. Each
        // crate takes five draws in order (x, y, z, size, yaw): a higher count keeps the earlier
        // crates and adds to them, while a changed order moves them. They have no colliders.
        var rng = new Engine.Randomness.RandomSource(7);
        for (int i = 0; i < extraCrates; i++)
        {
            var at = new Vector3(rng.Range(-11f, 11f), rng.Range(0.3f, 3.5f), rng.Range(-11f, 11f));
            Props.Solid(runtime, "Filler" + i, MeshShapes.Box(rng.Range(0.3f, 0.8f)), crateLooks[i % crateLooks.Length], at,
                new Vector3(0f, rng.Range(0f, 90f), 0f));
        }

        // The range of 0 makes Lamp leave the light's own range alone.
        Props.Lamp(runtime, "Sun", LightKind.Directional, new Vector3(0f, 10f, 0f), new Vector3(52f, -35f, 0f), new Color(1f, 0.95f, 0.86f), 1f, 0f,
            sun => sun.Shadows = true);
        Props.Lamp(runtime, "Spot Light", LightKind.Spot, new Vector3(2.5f, 3.9f, 2f), new Vector3(70f, 0f, 0f), new Color(1f, 0.9f, 0.7f), 2.5f, 12f,
            spot => spot.SpotAngle = 45f);
        Props.Lamp(runtime, "Coloured Light", LightKind.Point, new Vector3(-2f, 1.8f, -1.5f), Vector3.Zero, new Color(1f, 0.25f, 0.75f), 2.5f, 7f);
        Props.Solid(runtime, "Coloured Light Bulb", MeshShapes.Sphere(0.12f),
            new Material(new Color(1f, 0.3f, 0.8f)) { EmissionColor = new Color(1f, 0.4f, 0.85f), EmissionIntensity = 5f }, new Vector3(-2f, 1.8f, -1.5f))
            .CastShadows = false;
        for (int i = 0; i < extraLights; i++)
        {
            // Spreads the lights evenly on a circle of radius 8: four of them stand at 0, 90, 180
            // and 270 degrees.
            float angle = i * MathF.Tau / Math.Max(1, extraLights);
            Props.Lamp(runtime, "Filler Light" + i, LightKind.Point, new Vector3(MathF.Sin(angle) * 8f, 2f, MathF.Cos(angle) * 8f), Vector3.Zero,
                new Color(0.4f + 0.6f * (i % 2), 0.6f, 1f - 0.5f * (i % 3) / 2f), 1.5f, 6f);
        }

        LineRenderer rope = runtime.CreateObject("Rope").AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.04f;
            l.Color = new Color(0.35f, 0.25f, 0.15f);
        });
        // The rope hangs from the height of the wall tops, 4, down to 1, the top of the fourth
        // crate, which has the same x and z.
        rope.SetPositions([new Vector3(3f, 4f, -5f), new Vector3(3.1f, 2.5f, -5f), new Vector3(3f, 1f, -5f)]);
        SceneObject sparks = runtime.CreateObject("Sparks");
        // The pillar's top is at 1.5 + 1.5 = 3, so the sparks start just above it.
        sparks.Transform.Position = new Vector3(2.5f, 3.05f, 6f);
        sparks.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        sparks.AddComponent<ParticleEffect>(p =>
        {
            p.EmissionRate = 40f;
            p.Lifetime = 1.2f;
            p.StartSpeed = 3f;
            p.SpeedVariation = 1f;
            p.Gravity = 0.8f;
            p.ConeAngle = 20f;
            p.StartSize = 0.09f;
            p.EndSize = 0.02f;
            p.StartColor = new Color(1f, 0.8f, 0.35f);
            p.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        });

        if (player) AddPlayer(runtime, PlayerStart, pointerKeys);
        else AddTour(runtime);
    }

    /// <summary>The character standing at <paramref name="start"/>, its respawn point there, and the sandbox's own keys.</summary>
    internal static SandboxControls AddPlayer(Runtime runtime, Vector3 start, bool pointerKeys = true)
    {
        SceneObject gameParent = runtime.CreateObject("GameParent");
        SceneObject playerPoint = runtime.CreateObject("PlayerPoint", gameParent.Transform);
        playerPoint.Transform.Position = start;
        // The template, its root and the controller on it are all required: if one is missing, the
        // build stops here or at the lookup below with a null reference.
        SceneObject character = runtime.Resources.Load<Template>(PlayerCharacter.TemplateName)!.CreateInstance(runtime, playerPoint.Transform, null);
        character.Name = PlayerCharacter.TemplateName;
        SceneObject checkpoint = runtime.CreateObject("Checkpoint", gameParent.Transform);
        checkpoint.Transform.Position = start;
        character.Transform.Find(PlayerCharacter.RootName)!.SceneObject.GetComponent<VelkCharacterMainController>()!.checkPointTrans = checkpoint.Transform;
        // The controls reach the character through its static Instance, so they can sit on the
        // parent object. They are returned so that a caller can set more, such as viewKeys.
        return gameParent.AddComponent<SandboxControls>(c => c.pointerKeys = pointerKeys);
    }

    /// <summary>
    /// The pivot does the moving and the camera follows it. SandboxOrbit turns the pivot 8 degrees
    /// a second, a full circle in 45 seconds, and does so about the world's up axis, which keeps
    /// the downward tilt of 24 degrees constant.
    /// </summary>
    private static void AddTour(Runtime runtime)
    {
        SceneObject pivot = runtime.CreateObject("Orbit Pivot");
        pivot.Transform.Position = new Vector3(0f, 1f, 0f);
        pivot.Transform.EulerAngles = new Vector3(24f, 20f, 0f);
        pivot.AddComponent<SandboxOrbit>();
        SceneObject follow = runtime.CreateObject("Orbit Camera");
        follow.AddComponent<ThirdPersonFollow>(f =>
        {
            // With no offset, arm or damping the camera stays 10.5 behind the pivot: about 9.6 out
            // (10.5 * cos 24), inside the walls, and about 5.3 up (1 + 10.5 * sin 24), above their
            // tops.
            f.ShoulderOffset = Vector3.Zero;
            f.VerticalArmLength = 0f;
            f.CameraDistance = 10.5f;
            f.Damping = Vector3.Zero;
        });
        follow.AddComponent<VirtualCamera>(v =>
        {
            v.Follow = pivot.Transform;
            v.FieldOfView = 60f;
        });
        follow.AddComponent<NoiseChannel>(n => n.Profile = runtime.Resources.Load<NoiseProfile>(Game.content.NoiseProfiles.HandheldNormalName));

        SceneObject main = runtime.CreateObject("Main Camera");
        main.Tag = Camera.MainCameraTag;
        main.AddComponent<Camera>(c => c.Clear = CameraClear.Sky);
        main.AddComponent<CameraBrain>();
    }

    /// <summary>
    /// Changes the material it is given and returns that same one, so pass it a material that
    /// nothing else relies on.
    /// </summary>
    private static Material Crate(Material look)
    {
        // A crate shows the whole picture on each face.
        look.WorldMapped = false;
        look.TextureScale = Vector2.One;
        return look;
    }

    /// <summary>A mesh that collides with its own triangles.</summary>
    private static void Fitted(Runtime runtime, string name, Mesh mesh, Material material, Vector3 position) =>
        Props.Solid(runtime, name, mesh, material, position).SceneObject.AddComponent<MeshCollider>(c => c.SetMesh(mesh.Vertices, mesh.Triangles));

    /// <summary>A box that is seen and collided with.</summary>
    internal static MeshRenderer Block(Runtime runtime, string name, Vector3 size, Material material, Vector3 position, Vector3 euler = default,
        Transform? parent = null)
    {
        // Mesh and collider take the same size and the transform's scale is left alone, so a later
        // resize must reach both. With a parent, position and angles are local to it.
        MeshRenderer renderer = Props.Solid(runtime, name, MeshShapes.Box(size), material, position, euler, parent);
        renderer.SceneObject.AddComponent<BoxCollider>(b => b.Size = size);
        return renderer;
    }
}
