using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using static Game.content.items.HeldItemParts;

namespace Game.content.items;

/// <summary>
/// "FPSSwordGroup", the held sword: a long bright blade with a darker fuller and a pointed tip, a
/// golden crossguard, a leather grip and a round pommel, held upright at the right. "Swing" draws it
/// back over the shoulder and slashes it down across the view.
/// </summary>
public static class SwordModel
{
    public const string Name = "FPSSwordGroup";

    /// <summary>Idle, and "Swing" (the trigger of the same name).</summary>
    public static AnimationGraph Graph()
    {
        return TriggeredGraph("Sword", "Swing", 0.5f, 0.03f, 0.12f, out _);
    }

    public static void Build(SceneObject root)
    {
        // The hit lands a quarter of a second in: the blade crosses the centre of the view then.
        Transform body = Holder(root, "Sword", new Vector3(0.2f, -0.24f, 0.45f), new Vector3(28f, -6f, 16f), new Vector3(1.5f, 1f, 2f),
            new MotionTrack("Swing",
                new MotionKey(0f, Vector3.Zero, Vector3.Zero),
                new MotionKey(0.28f, new Vector3(0.06f, 0.12f, -0.05f), new Vector3(-35f, 10f, -20f)),
                new MotionKey(0.5f, new Vector3(-0.14f, 0.08f, 0.1f), new Vector3(50f, -20f, 40f)),
                new MotionKey(0.62f, new Vector3(-0.2f, 0f, 0.1f), new Vector3(68f, -25f, 50f)),
                new MotionKey(1f, Vector3.Zero, Vector3.Zero)));

        Material blade = new(new Color(0.86f, 0.88f, 0.92f), "Blade") { Smoothness = 0.95f };
        Material fuller = Metal(new Color(0.55f, 0.58f, 0.64f), "Fuller");
        Material gold = Metal(new Color(0.85f, 0.65f, 0.2f), "Guard");
        Material leather = Matte(new Color(0.36f, 0.2f, 0.1f), "Leather");

        Part(body, "Grip", MeshShapes.Cylinder(0.016f, 0.12f), leather, new Vector3(0f, -0.06f, 0f));
        for (int i = 0; i < 3; i++)
            Part(body, "Wrap" + i, MeshShapes.Cylinder(0.018f, 0.008f), gold, new Vector3(0f, -0.1f + 0.035f * i, 0f));
        Part(body, "Pommel", MeshShapes.Sphere(0.024f, 10, 14), gold, new Vector3(0f, -0.132f, 0f));
        Part(body, "Guard", MeshShapes.Box(new Vector3(0.15f, 0.022f, 0.032f)), gold, new Vector3(0f, 0.008f, 0f));
        Part(body, "GuardGem", MeshShapes.Sphere(0.012f, 8, 10), Glow(new Color(0.2f, 0.5f, 1f), "Gem", 0.8f), new Vector3(0f, 0.008f, -0.018f));
        Part(body, "Blade", MeshShapes.Box(new Vector3(0.045f, 0.52f, 0.008f)), blade, new Vector3(0f, 0.28f, 0f));
        Part(body, "FullerFront", MeshShapes.Box(new Vector3(0.01f, 0.42f, 0.0085f)), fuller, new Vector3(0f, 0.25f, -0.0003f));
        Part(body, "Tip", MeshShapes.Box(new Vector3(0.0318f, 0.0318f, 0.008f)), blade, new Vector3(0f, 0.54f, 0f), new Vector3(0f, 0f, 45f));
        root.AddComponent<AnimationController>(a => a.Graph = Graph());
    }
}
