/*
 * Assembles the monster from primitive shapes hung on a tree of joints: Model, Hips, then arms,
 * legs and Neck, with Head under Neck and Jaw under Head. Build creates the tree and passes its
 * joints to a HungerMonsterPose, which moves them each time it is applied. Head finds its joint
 * again by the path of object names, so the names given in Build are part of how the code works.
 */
using Engine.Audio;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.content.monsters;

/// <summary>
/// The hungry monster's body, three metres of it, facing +Z with its feet at the root: a swollen,
/// hunched body of dark flesh with a paler belly and a ridge of spines, long arms that end in claws,
/// short thick legs, and a horned head with yellow eyes whose lower jaw drops open on rows of teeth.
/// The head is a joint of its own, free for <see cref="Game.monsters.transformMonster"/> to turn.
/// </summary>
public static class HungerMonsterModel
{
    public static readonly Color Flesh = new(0.36f, 0.09f, 0.12f);
    public static readonly Color Belly = new(0.62f, 0.34f, 0.3f);
    public static readonly Color Bone = new(0.92f, 0.88f, 0.76f);
    public static readonly Color EyeGlow = new(1f, 0.85f, 0.15f);

    /// <summary>Builds the body under <paramref name="root"/> and its look on it; returns the look.</summary>
    public static HungerMonsterPose Build(SceneObject root)
    {
        var flesh = new Material(Flesh, "MonsterFlesh") { Smoothness = 0.45f };
        var belly = new Material(Belly, "MonsterBelly") { Smoothness = 0.3f };
        var bone = new Material(Bone, "MonsterBone") { Smoothness = 0.6f };
        var mouth = new Material(new Color(0.18f, 0.02f, 0.03f), "MonsterMouth") { EmissionColor = new Color(0.12f, 0f, 0f) };
        Material eye = MonsterParts.Glow(EyeGlow, "MonsterEye");
        Mesh tooth = MeshShapes.Cone(0.06f, 0.2f, 8);
        Mesh spine = MeshShapes.Cone(0.14f, 0.45f, 10);

        // Sits at the root's origin, between the feet, so the fall that the pose plays by turning
        // this joint pivots at floor level.
        Transform model = MonsterParts.Joint(root.Transform, "Model", Vector3.Zero);
        Transform hips = MonsterParts.Joint(model, "Hips", new Vector3(0f, 1.25f, 0f));
        // The pose takes this stretched scale as its rest value and multiplies it by the breath;
        // the belly is a sibling, so it keeps its size.
        MeshRenderer torso = MonsterParts.Shape(hips, "Torso", MeshShapes.Sphere(1f, 20, 28), flesh, new Vector3(0f, 0.6f, 0f), scale: new Vector3(1.15f, 1f, 0.95f));
        MonsterParts.Shape(hips, "Belly", MeshShapes.Sphere(0.8f, 16, 24), belly, new Vector3(0f, 0.35f, 0.42f), scale: new Vector3(1f, 1.05f, 0.7f));
        // Each spine sits lower, further back and flatter than the last: the first is at height
        // 1.45 pitched -40 degrees, the fourth at 0.31 pitched -76.
        for (int i = 0; i < 4; i++)
            MonsterParts.Shape(hips, "Spine" + i, spine, bone, new Vector3(0f, 1.45f - i * 0.38f, -0.55f - i * 0.12f), new Vector3(-40f - i * 12f, 0f, 0f));

        Transform leftArm = Arm(hips, "LeftArm", -1f, flesh, bone);
        Transform rightArm = Arm(hips, "RightArm", 1f, flesh, bone);
        Transform leftLeg = Leg(hips, "LeftLeg", -1f, flesh);
        Transform rightLeg = Leg(hips, "RightLeg", 1f, flesh);

        // Neck and head are separate joints because the pose overwrites the neck's rotation, while
        // the head's is left to the watcher that turns it to the player.
        Transform neck = MonsterParts.Joint(hips, "Neck", new Vector3(0f, 1.3f, 0.5f));
        Transform head = MonsterParts.Joint(neck, "Head", new Vector3(0f, 0.35f, 0.2f));
        MonsterParts.Shape(head, "Skull", MeshShapes.Sphere(0.6f, 16, 24), flesh, new Vector3(0f, 0.1f, 0.1f), scale: new Vector3(1.25f, 0.85f, 1.1f));
        MonsterParts.Shape(head, "Brow", MeshShapes.Sphere(0.5f, 12, 18), flesh, new Vector3(0f, 0.36f, 0.42f), new Vector3(-12f, 0f, 0f), new Vector3(1.1f, 0.22f, 0.4f));
        MonsterParts.Shape(head, "LeftEye", MeshShapes.Sphere(0.095f), eye, new Vector3(-0.28f, 0.22f, 0.66f));
        MonsterParts.Shape(head, "RightEye", MeshShapes.Sphere(0.095f), eye, new Vector3(0.28f, 0.22f, 0.66f));
        MonsterParts.Shape(head, "LeftHorn", MeshShapes.Cone(0.12f, 0.6f, 10), bone, new Vector3(-0.55f, 0.45f, -0.05f), new Vector3(-20f, 0f, 35f));
        MonsterParts.Shape(head, "RightHorn", MeshShapes.Cone(0.12f, 0.6f, 10), bone, new Vector3(0.55f, 0.45f, -0.05f), new Vector3(-20f, 0f, -35f));
        MonsterParts.Shape(head, "Throat", MeshShapes.Box(new Vector3(0.8f, 0.3f, 0.45f)), mouth, new Vector3(0f, -0.14f, 0.3f));
        // Seven teeth from x -0.42 to 0.42, turned over to point down; the middle one (i = 3) is
        // at z 0.62 and the outer ones at 0.50, which curves the row.
        for (int i = 0; i < 7; i++)
            MonsterParts.Shape(head, "UpperTooth" + i, tooth, bone, new Vector3(-0.42f + i * 0.14f, -0.1f, 0.62f - MathF.Abs(i - 3) * 0.04f), new Vector3(180f, 0f, 0f));
        Transform jaw = MonsterParts.Joint(head, "Jaw", new Vector3(0f, -0.15f, 0f));
        MonsterParts.Shape(jaw, "JawBone", MeshShapes.Sphere(0.5f, 12, 18), flesh, new Vector3(0f, -0.12f, 0.3f), scale: new Vector3(1f, 0.26f, 0.86f));
        // Six teeth on the same 0.14 spacing but starting at -0.35, so each stands midway between
        // two upper ones. They hang on the jaw and swing with it.
        for (int i = 0; i < 6; i++)
            MonsterParts.Shape(jaw, "LowerTooth" + i, tooth, bone, new Vector3(-0.35f + i * 0.14f, 0f, 0.66f - MathF.Abs(i - 2.5f) * 0.04f));

        SoundSource mouthSound = root.Runtime.CreateObject("MouthSound", head).AddComponent<SoundSource>(s =>
        {
            s.Clip = root.Runtime.Resources.Load<SoundClip>("Sounds/MonsterChomp");
            // Silent until the pose's Bite plays it, on an event 0.55 s into the 1.3 s attack
            // clip, while the jaw is snapping shut.
            s.PlayWhenCreated = false;
            s.SpatialBlend = 1f;
            s.MinDistance = 2f;
            s.MaxDistance = 30f;
        });

        // The pose does nothing at all while any of these nine transforms is null; only the sound
        // may be missing.
        return root.AddComponent<HungerMonsterPose>(p =>
        {
            p.model = model;
            p.hips = hips;
            p.torso = torso.Transform;
            p.neck = neck;
            p.jaw = jaw;
            p.leftArm = leftArm;
            p.rightArm = rightArm;
            p.leftLeg = leftLeg;
            p.rightLeg = rightLeg;
            p.mouthSound = mouthSound;
        });
    }

    /// <summary>The head, for what turns it.</summary>
    public static Transform Head(SceneObject root) => root.Transform.Find("Model/Hips/Neck/Head")!;

    /// <summary>
    /// The side is -1 for left and 1 for right, and mirrors both the shoulder's offset and its
    /// tilt.
    /// </summary>
    private static Transform Arm(Transform hips, string name, float side, Material flesh, Material bone)
    {
        Transform shoulder = MonsterParts.Joint(hips, name, new Vector3(side * 1.02f, 1.05f, 0.15f));
        // Leans the arm 8 degrees outward. The pose keeps this as the arm's rest rotation and
        // applies its swing on top.
        shoulder.LocalEulerAngles = new Vector3(0f, 0f, side * 8f);
        MonsterParts.Shape(shoulder, name + "Upper", MeshShapes.Capsule(0.24f, 0.95f), flesh, new Vector3(0f, -0.4f, 0f));
        MonsterParts.Shape(shoulder, name + "Fore", MeshShapes.Capsule(0.2f, 0.9f), flesh, new Vector3(0f, -1.05f, 0.08f), new Vector3(-12f, 0f, 0f));
        for (int i = 0; i < 3; i++)
            MonsterParts.Shape(shoulder, name + "Claw" + i, MeshShapes.Cone(0.05f, 0.3f, 8), bone,
                new Vector3((i - 1) * 0.1f, -1.55f, 0.2f), new Vector3(150f, 0f, (i - 1) * 12f));
        return shoulder;
    }

    private static Transform Leg(Transform hips, string name, float side, Material flesh)
    {
        // Unlike the arms, the legs have their rotation replaced outright by the pose, so a tilt
        // set on this joint would be lost.
        Transform hip = MonsterParts.Joint(hips, name, new Vector3(side * 0.55f, 0.05f, 0f));
        MonsterParts.Shape(hip, name + "Thigh", MeshShapes.Capsule(0.33f, 1.15f), flesh, new Vector3(0f, -0.5f, 0f));
        // With the hips at 1.25 and this joint 0.05 above them, the sole comes out at 1.30 - 1.15
        // - 0.1 = 0.05 above the root; changing the hips' height or the leg's length moves it off
        // the floor.
        MonsterParts.Shape(hip, name + "Foot", MeshShapes.Box(new Vector3(0.5f, 0.2f, 0.75f)), flesh, new Vector3(0f, -1.15f, 0.15f));
        return hip;
    }
}
