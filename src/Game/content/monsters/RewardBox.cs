using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.content.monsters;

/// <summary>
/// The box a fed monster gives: a strapped wooden crate of a metre, heavy enough to stand on and light
/// enough to push, with a warm glow so it is seen where it appears. It starts hidden.
/// </summary>
public static class RewardBox
{
    public const string Name = "RewardBox";
    public const float Size = 1f;

    public static SceneObject Build(Runtime runtime, Vector3 position, Transform? parent = null)
    {
        SceneObject box = runtime.CreateObject(Name, parent);
        box.Transform.Position = position;
        var wood = new Material(new Color(0.62f, 0.42f, 0.2f), "RewardWood") { Smoothness = 0.25f, EmissionColor = new Color(0.12f, 0.07f, 0.02f) };
        var strap = new Material(new Color(0.95f, 0.75f, 0.25f), "RewardStrap") { Smoothness = 0.7f, EmissionColor = new Color(0.45f, 0.3f, 0.05f) };
        MonsterParts.Shape(box.Transform, "Crate", MeshShapes.Box(Size), wood, Vector3.Zero);
        MonsterParts.Shape(box.Transform, "StrapAcross", MeshShapes.Box(new Vector3(Size + 0.02f, Size + 0.02f, 0.12f)), strap, Vector3.Zero);
        MonsterParts.Shape(box.Transform, "StrapAlong", MeshShapes.Box(new Vector3(0.12f, Size + 0.02f, Size + 0.02f)), strap, Vector3.Zero);
        runtime.CreateObject("Glow", box.Transform).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.8f, 0.4f);
            l.Intensity = 1.6f;
            l.Range = 4f;
        });
        box.AddComponent<RigidBody>(b => b.Mass = 8f);
        box.AddComponent<BoxCollider>(c => c.Size = new Vector3(Size));
        box.SetActive(false);
        return box;
    }
}
