/*
 * Registers four character looks as build functions, which run when a template is instantiated, as
 * PlayerCharacter does with the capsule after loading it by name. Register therefore has to run
 * before a character is built. The jointed figure carries most of the work: BuildArmature makes a
 * tree of joints, gives its root the graph from ArmatureGraph, and hands the joints to
 * ArmaturePose, which turns them according to the weights of the graph's states. The voxel figure
 * instead swaps whole meshes from VoxelFrames, and the two capsules have no animation. Visible
 * pieces go through Part, and limbs add a joint above it.
 */
using Engine.Core;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.controller;

namespace Game.content.characters;

/// <summary>
/// The four looks of the character, as templates under the names the controller asks for: a jointed
/// figure animated by its "Speed", "MotionSpeed", "Grounded", "Jump" and "FreeFall" parameters, a
/// plain capsule, a blocky voxel figure that flips its mesh through frames, and an invisible capsule.
/// Each stands with its feet at the origin of its root.
/// </summary>
public static class CharacterModels
{
    /// <summary>
    /// These strings are lookup keys as well as template names, so whoever loads a look must use
    /// the same constant.
    /// </summary>
    public const string Armature = "DefaultArmatureCharacterModel";
    public const string Capsule = "CapsuleCharacterModel";
    public const string Voxel = "VoxelCharacterModel";
    public const string Invisible = "InvisibleCapsuleModel";

    private static readonly Color Suit = new(0.2f, 0.45f, 0.75f);
    private static readonly Color Skin = new(0.93f, 0.78f, 0.65f);
    private static readonly Color Trousers = new(0.22f, 0.22f, 0.28f);

    public static void Register(Runtime runtime)
    {
        runtime.Resources.Register(Armature, new Template(Armature, BuildArmature));
        runtime.Resources.Register(Capsule, new Template(Capsule, root => Part(root.Transform, "Body", MeshShapes.Capsule(0.5f, 2f), new Color(0.85f, 0.55f, 0.2f), new Vector3(0f, 1f, 0f))));
        runtime.Resources.Register(Voxel, new Template(Voxel, BuildVoxel));
        runtime.Resources.Register(Invisible, new Template(Invisible, root =>
        {
            // Only the shape, for a character that must not be seen (the mover does the colliding).
            SceneObject body = root.Runtime.CreateObject("Body", root.Transform);
            // Part is not used here because it would add the MeshRenderer that makes the mesh
            // visible.
            body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            body.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Capsule(0.5f, 2f));
        }));
    }

    /// <summary>The jointed figure's states and the footstep and jump events on its clips.</summary>
    public static AnimationGraph ArmatureGraph()
    {
        // ArmaturePose finds Walk, Run, Jump and FreeFall by a hash of these state names; renaming
        // one here alone would leave its motion without weight.
        var graph = new AnimationGraph("Armature");
        graph.AddFloat("Speed").AddFloat("MotionSpeed", 1f).AddBool("Grounded", true).AddBool("Jump").AddBool("FreeFall");
        GraphState idle = graph.AddState("Idle", 2f);
        GraphState walk = graph.AddState("Walk", 1f).PlayAt(1f, "MotionSpeed").AddEvent(0.25f, nameof(ArmatureAnimationSoundPlayer.PlayFootstepAnimatedWalk)).AddEvent(0.75f, nameof(ArmatureAnimationSoundPlayer.PlayFootstepAnimatedWalk));
        // 0.17 and 0.52 are about a quarter and three quarters of the 0.7 loop, where the sine in
        // ArmaturePose swings the legs widest, just as 0.25 and 0.75 are for Walk.
        GraphState run = graph.AddState("Run", 0.7f).PlayAt(1f, "MotionSpeed").AddEvent(0.17f, nameof(ArmatureAnimationSoundPlayer.PlayFootstepAnimatedRun)).AddEvent(0.52f, nameof(ArmatureAnimationSoundPlayer.PlayFootstepAnimatedRun));
        GraphState jump = graph.AddState("Jump", 0.4f, loop: false).AddEvent(0f, nameof(ArmatureAnimationSoundPlayer.PlayJumpSound));
        GraphState fall = graph.AddState("FreeFall", 1f);
        graph.DefaultState = idle;
        // Idle has no direct way to Run: at Speed 6 the figure passes through Walk first. At
        // exactly 0.1 or 4.5 neither comparison holds, so the current state stays.
        idle.AddTransition(walk).WhenGreater("Speed", 0.1f).Over(0.15f);
        walk.AddTransition(idle).WhenLess("Speed", 0.1f).Over(0.2f);
        walk.AddTransition(run).WhenGreater("Speed", 4.5f).Over(0.2f);
        run.AddTransition(walk).WhenLess("Speed", 4.5f).Over(0.2f);
        foreach (GraphState ground in new[] { idle, walk, run })
        {
            ground.AddTransition(jump).WhenTrue("Jump").Over(0.1f);
            ground.AddTransition(fall).WhenTrue("FreeFall").Over(0.2f);
        }
        // A jump that outlasts its clip becomes a fall even if FreeFall was not set.
        jump.AddTransition(fall).AfterExitTime(1f).Over(0.2f);
        // Both conditions are needed: with Grounded alone, a jump starting while the character
        // still counts as grounded would drop straight back to Idle.
        jump.AddTransition(idle).WhenTrue("Grounded").WhenFalse("Jump").Over(0.15f);
        fall.AddTransition(idle).WhenTrue("Grounded").Over(0.15f);
        return graph;
    }

    private static void BuildArmature(SceneObject root)
    {
        Transform t = root.Transform;
        SceneObject hips = root.Runtime.CreateObject("Hips", t);
        // ArmaturePose takes this position as the rest height on its first pose and adds the bob
        // to it.
        hips.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        Part(hips.Transform, "Torso", MeshShapes.Box(new Vector3(0.5f, 0.6f, 0.28f)), Suit, new Vector3(0f, 0.35f, 0f));
        Part(hips.Transform, "Head", MeshShapes.Sphere(0.17f), Skin, new Vector3(0f, 0.83f, 0f));
        Transform leftArm = Limb(hips.Transform, "LeftArm", new Vector3(-0.33f, 0.62f, 0f), 0.55f, 0.08f, Suit);
        Transform rightArm = Limb(hips.Transform, "RightArm", new Vector3(0.33f, 0.62f, 0f), 0.55f, 0.08f, Suit);
        Transform leftLeg = Limb(hips.Transform, "LeftLeg", new Vector3(-0.13f, 0f, 0f), 0.9f, 0.1f, Trousers);
        Transform rightLeg = Limb(hips.Transform, "RightLeg", new Vector3(0.13f, 0f, 0f), 0.9f, 0.1f, Trousers);

        root.AddComponent<AnimationController>(a => a.Graph = ArmatureGraph());
        root.AddComponent<ArmaturePose>(p =>
        {
            // All five joints must be set, since ArmaturePose moves nothing while one is null.
            p.hips = hips.Transform;
            p.leftArm = leftArm;
            p.rightArm = rightArm;
            p.leftLeg = leftLeg;
            p.rightLeg = rightLeg;
        });
        root.AddComponent<ArmatureAnimationSoundPlayer>();
    }

    /// <summary>A limb hanging from its joint, so turning the joint swings it.</summary>
    private static Transform Limb(Transform parent, string name, Vector3 joint, float length, float radius, Color color)
    {
        SceneObject o = parent.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = joint;
        // The mesh centre sits half the length below the joint, 0.275 for an arm of 0.55, so the
        // limb pivots at its top end rather than its middle.
        Part(o.Transform, name + "Mesh", MeshShapes.Capsule(radius, length), color, new Vector3(0f, -length * 0.5f, 0f));
        return o.Transform;
    }

    private static void BuildVoxel(SceneObject root)
    {
        // No lift is needed, because the voxel meshes already start at height zero.
        SceneObject body = Part(root.Transform, "Body", VoxelFrames.Idle[0], new Color(0.55f, 0.8f, 0.45f), Vector3.Zero);
        root.AddComponent<VoxelAnimator>(v =>
        {
            v.meshFilter = body.GetComponent<MeshFilter>();
            // These arrays are shared by every voxel figure, so changing an entry would change
            // them all.
            v.idleMeshes = VoxelFrames.Idle;
            v.walkMeshes = VoxelFrames.Walk;
            v.jumpMeshes = VoxelFrames.Jump;
            v.fallMeshes = VoxelFrames.Fall;
            v.updateTimerMaxWalk = 0.15f;
            v.updateTimerMaxSprint = 0.09f;
        });
    }

    private static SceneObject Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position)
    {
        SceneObject o = parent.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        // Each part gets its own material, so recolouring one leaves the others alone.
        o.AddComponent<MeshRenderer>(r => r.Material = new Material(color, name));
        return o;
    }
}
