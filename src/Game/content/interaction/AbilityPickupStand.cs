using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.interaction;
using Game.scenes;

namespace Game.content.interaction;

/// <summary>
/// "AbilityPickup": a glowing orb over a stone pedestal; the root is the orb, 1 m above the floor (set
/// its <see cref="PickupAbility.Ability_To_Activate"/> when placing it). Walking into it grants the
/// ability with "AbilityGet"; the orb then vanishes and the pedestal stays.
/// </summary>
public static class AbilityPickupStand
{
    public const string TemplateName = "AbilityPickup";

    /// <summary>How high the orb floats above the floor the pedestal stands on.</summary>
    public const float OrbHeight = 1f;

    public static void Register(Runtime runtime) => runtime.Resources.Register(TemplateName, new Template(TemplateName, Build));

    private static void Build(SceneObject root)
    {
        Runtime runtime = root.Runtime;
        root.Layer = Layers.IgnoreRaycast;
        root.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Sphere(0.22f));
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Material = MarkerLooks.Glowing(new Color(1f, 0.82f, 0.35f), new Color(0.9f, 0.62f, 0.15f), "PickupOrb");
            r.CastShadows = false;
        });
        root.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.8f;
            c.IsTrigger = true;
        });
        root.AddComponent<AudioManager>(a => a.sounds = [PieceSounds.Positioned(runtime, "AbilityGet", 0.9f)]);
        root.AddComponent<PickupAbility>();

        var stone = new Material(new Color(0.5f, 0.5f, 0.55f), "PedestalStone") { Smoothness = 0.15f };
        const float height = OrbHeight - 0.3f;
        MeshRenderer pedestal = Props.Solid(runtime, "Pedestal", MeshShapes.Box(new Vector3(0.5f, height, 0.5f)), stone,
            new Vector3(0f, height * 0.5f - OrbHeight, 0f), parent: root.Transform);
        pedestal.SceneObject.Layer = Layers.Default;
        pedestal.SceneObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, height, 0.5f));
    }
}
