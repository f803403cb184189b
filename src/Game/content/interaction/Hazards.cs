using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interaction;

namespace Game.content.interaction;

/// <summary>
/// Volumes of 1 m a side, centred on their root (a scene scales them to the space they fill): "DamageFloor", an electric
/// floor that hurts while stood on, drawn as a glowing red grid on its bottom with its own red light; and
/// "PitTeleporter", invisible in play, which sends whoever falls into it back to the last checkpoint.
/// </summary>
public static class Hazards
{
    public const string DamageFloorName = "DamageFloor";
    public const string TeleporterName = "PitTeleporter";

    private static readonly Lazy<Texture> Grid = new(() => Texture.Checker(8, 8, new Color(1f, 0.35f, 0.2f), new Color(0.55f, 0.05f, 0.05f), "ElectricGrid"));

    public static void Register(Runtime runtime)
    {
        runtime.Resources.Register(DamageFloorName, new Template(DamageFloorName, BuildDamageFloor));
        runtime.Resources.Register(TeleporterName, new Template(TeleporterName, BuildTeleporter));
    }

    private static void BuildDamageFloor(SceneObject root)
    {
        Volume(root, new Color(1f, 0.2f, 0.1f));
        root.AddComponent<DamageTrigger>();
        SceneObject plate = root.Runtime.CreateObject("Plate", root.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, -0.49f, 0f);
        plate.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Box(new Vector3(1f, 0.02f, 1f)));
        plate.AddComponent<MeshRenderer>(r =>
        {
            r.Material = new Material(new Color(0.6f, 0.1f, 0.08f), "ElectricFloor")
            {
                Texture = Grid.Value,
                TextureScale = new Vector2(3f, 3f),
                EmissionColor = new Color(0.55f, 0.08f, 0.03f),
                Smoothness = 0.8f,
            };
            r.CastShadows = false;
        });
        SceneObject glow = root.Runtime.CreateObject("Glow", root.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        glow.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.25f, 0.12f);
            l.Intensity = 1.6f;
            l.Range = 5f;
        });
    }

    private static void BuildTeleporter(SceneObject root)
    {
        Volume(root, new Color(0.6f, 0.3f, 1f));
        root.AddComponent<CheckpointTeleporter>();
    }

    /// <summary>The trigger box filling the volume, with the mesh that shows it while laying out a level.</summary>
    private static void Volume(SceneObject root, Color color)
    {
        // Out of the interact ray's way.
        root.Layer = Layers.IgnoreRaycast;
        root.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Box(1f));
        root.AddComponent<MeshRenderer>(r => r.Material = MarkerLooks.Volume(color, root.Name + "Volume"));
        root.AddComponent<BoxCollider>(b =>
        {
            b.Size = Vector3.One;
            b.IsTrigger = true;
        });
    }
}
