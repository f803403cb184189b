using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.content.monsters;

/// <summary>
/// A robed stone figure of two metres, facing +Z with its feet at the root: weathered grey stone with
/// darker veins, a blank face with hollow eyes, arms jointed at the shoulder and elbow. Every figure of the
/// statue hall is one of these, each held in its own <see cref="StatueStance"/>; the one that moves is the
/// same stone, and only its eyes, burning red while it moves, give it away.
/// </summary>
public static class StatueModel
{
    public static readonly Color Stone = new(0.56f, 0.56f, 0.53f);
    public static readonly Color DarkStone = new(0.4f, 0.4f, 0.39f);
    public static readonly Color EyeBurn = new(1f, 0.12f, 0.05f);

    public static StatuePose Build(SceneObject root, StatueStance stance)
    {
        var stone = new Material(Stone, "Stone") { Smoothness = 0.08f };
        var dark = new Material(DarkStone, "DarkStone") { Smoothness = 0.05f };
        var hollow = new Material(new Color(0.05f, 0.05f, 0.05f), "StatueEye");

        Transform model = MonsterParts.Joint(root.Transform, "Model", Vector3.Zero);
        Transform hips = MonsterParts.Joint(model, "Hips", new Vector3(0f, 1f, 0f));
        MonsterParts.Shape(hips, "Torso", MeshShapes.Box(new Vector3(0.46f, 0.62f, 0.26f)), stone, new Vector3(0f, 0.36f, 0f));
        MonsterParts.Shape(hips, "Sash", MeshShapes.Box(new Vector3(0.48f, 0.08f, 0.28f)), dark, new Vector3(0f, 0.08f, 0f), new Vector3(0f, 0f, 12f));
        MonsterParts.Shape(hips, "Robe", MeshShapes.Cone(0.42f, 1.05f, 16), stone, new Vector3(0f, -0.42f, 0f));
        Transform neck = MonsterParts.Joint(hips, "Neck", new Vector3(0f, 0.7f, 0f));
        MonsterParts.Shape(neck, "Head", MeshShapes.Sphere(0.16f, 12, 16), stone, new Vector3(0f, 0.17f, 0f), scale: new Vector3(1f, 1.15f, 1f));
        MonsterParts.Shape(neck, "Hood", MeshShapes.Sphere(0.2f, 12, 16), dark, new Vector3(0f, 0.2f, -0.05f), scale: new Vector3(1.05f, 1.1f, 1f));
        MeshRenderer leftEye = MonsterParts.Shape(neck, "LeftEye", MeshShapes.Sphere(0.03f), hollow, new Vector3(-0.055f, 0.2f, 0.14f));
        MeshRenderer rightEye = MonsterParts.Shape(neck, "RightEye", MeshShapes.Sphere(0.03f), hollow, new Vector3(0.055f, 0.2f, 0.14f));

        (Transform leftArm, Transform leftElbow) = Arm(hips, "LeftArm", -1f, stone);
        (Transform rightArm, Transform rightElbow) = Arm(hips, "RightArm", 1f, stone);
        Transform leftLeg = MonsterParts.Limb(hips, "LeftLeg", new Vector3(-0.12f, 0f, 0f), 0.95f, 0.09f, dark);
        Transform rightLeg = MonsterParts.Limb(hips, "RightLeg", new Vector3(0.12f, 0f, 0f), 0.95f, 0.09f, dark);

        return root.AddComponent<StatuePose>(p =>
        {
            p.stance = stance;
            p.model = model;
            p.hips = hips;
            p.neck = neck;
            p.leftArm = leftArm;
            p.rightArm = rightArm;
            p.leftElbow = leftElbow;
            p.rightElbow = rightElbow;
            p.leftLeg = leftLeg;
            p.rightLeg = rightLeg;
            p.eyes = [leftEye, rightEye];
        });
    }

    private static (Transform Shoulder, Transform Elbow) Arm(Transform hips, string name, float side, Material stone)
    {
        Transform shoulder = MonsterParts.Joint(hips, name, new Vector3(side * 0.3f, 0.62f, 0f));
        MonsterParts.Shape(shoulder, name + "Upper", MeshShapes.Capsule(0.075f, 0.42f), stone, new Vector3(0f, -0.19f, 0f));
        Transform elbow = MonsterParts.Joint(shoulder, name + "Elbow", new Vector3(0f, -0.38f, 0f));
        MonsterParts.Shape(elbow, name + "Fore", MeshShapes.Capsule(0.065f, 0.4f), stone, new Vector3(0f, -0.18f, 0f));
        MonsterParts.Shape(elbow, name + "Hand", MeshShapes.Sphere(0.07f), stone, new Vector3(0f, -0.4f, 0f), scale: new Vector3(0.8f, 1.2f, 0.6f));
        return (shoulder, elbow);
    }
}
