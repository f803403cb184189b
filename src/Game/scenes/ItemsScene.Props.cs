/*
 * Furnishes the practice room with four item pedestals, three targets and four crates. Tables hold
 * the names, sizes and positions, and a private build method for each kind turns every row into
 * objects when the room's Build runs. Stand and Crate take all they need as arguments and share no
 * state, so MechanismsScene calls them too. Each makes a root object, hangs colliders, sounds and
 * behaviours on it, and parents any further pieces to it, so those are placed in the root's local
 * space.
 */
using Engine.Core;
using Engine.Audio;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.content.items;
using Game.content.sounds;
using Game.controller.abilities;
using Game.interaction;
using Game.items;
using static Game.scenes.SandboxScene;

namespace Game.scenes;

// What the room holds: the item stands, the targets and the crates.
public static partial class ItemsScene
{
    /// <summary>The stands along the way from the start, nearest first, to either side of the straight path.</summary>
    public static readonly (string Name, Type Item, string Model, float Scale, Vector3 At)[] Stands =
    [
        ("Blaster Stand", typeof(USABLEITEM_FPS_Blaster), BlasterModel.Name, 2.2f, new Vector3(-0.9f, 0f, -5f)),
        ("Flashlight Stand", typeof(USABLEITEM_FPS_Flashlight), FlashlightModel.Name, 2.6f, new Vector3(0.9f, 0f, -2.5f)),
        ("Grabber Stand", typeof(USABLEITEM_FPS_Physics_Grabber), GrabberModel.Name, 2.2f, new Vector3(-0.9f, 0f, 0f)),
        ("Sword Stand", typeof(USABLEITEM_FPS_Sword), SwordModel.Name, 1.5f, new Vector3(0.9f, 0f, 2.5f)),
    ];

    /// <summary>Crates to pull and throw (up to 5 kg), to the right of where the path ends, and a heavy one that can only be pushed.</summary>
    public static readonly (string Name, float Mass, float Size, Vector3 At)[] Crates =
    [
        ("Crate Light", 1f, 0.55f, new Vector3(1.5f, 0.28f, 4.6f)),
        ("Crate Medium", 2f, 0.65f, new Vector3(2.2f, 0.33f, 3.2f)),
        ("Crate Big", 4f, 0.8f, new Vector3(3.4f, 0.4f, 4.6f)),
        ("Crate Heavy", 15f, 1.2f, new Vector3(4.8f, 0.6f, 3.2f)),
    ];

    /// <summary>
    /// Points on the floor, 1 m short of the north wall's inner face at z 12.2. The index also
    /// picks the letter in the target's name, so reordering the spots renames the targets.
    /// </summary>
    public static readonly Vector3[] TargetSpots = [new(-0.5f, 0f, 11.2f), new(2.5f, 0f, 11.2f), new(5.5f, 0f, 11.2f)];

    private static void BuildStands(Runtime runtime)
    {
        foreach ((string name, Type item, string model, float scale, Vector3 at) in Stands) Stand(runtime, name, item, model, scale, at);
    }

    /// <summary>
    /// An item pickup on a pedestal, its held model turning above it: walking in gives the player the
    /// item and equips it, and the stand is gone.
    /// </summary>
    internal static SceneObject Stand(Runtime runtime, string name, Type item, string model, float scale, Vector3 at)
    {
        // Made anew in each call, so changing one stand's materials leaves the other stands alone.
        var pedestal = new Material(new Color(0.3f, 0.32f, 0.36f), "Pedestal") { Smoothness = 0.4f };
        var ring = new Material(new Color(0.3f, 0.8f, 1f)) { EmissionColor = new Color(0.2f, 0.6f, 0.9f) };
        SceneObject stand = runtime.CreateObject(name);
        stand.Transform.Position = at;
        // The volume stays out of the interact ray's way.
        stand.Layer = Layers.IgnoreRaycast;
        // The sphere spans y 0 to 1.8 and at its middle reaches 0.9 m from the centre. The
        // pedestal's sides are only 0.25 m out, which leaves 0.65 m of trigger to walk into before
        // the pedestal is in the way.
        stand.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.9f;
            c.Centre = new Vector3(0f, 0.9f, 0f);
        });
        Block(runtime, "Pedestal", new Vector3(0.5f, 0.9f, 0.5f), pedestal, new Vector3(0f, 0.45f, 0f), parent: stand.Transform);
        // Centred at 0.915 with a thickness of 0.03, the ring rests exactly on the pedestal's top
        // at 0.9.
        Props.Solid(runtime, "Ring", MeshShapes.Cylinder(0.3f, 0.03f), ring, new Vector3(0f, 0.915f, 0f), parent: stand.Transform);
        // A pivot of its own carries the spinner, so only the model turns while the trigger and
        // pedestal stay still.
        SceneObject display = runtime.CreateObject("Display", stand.Transform);
        display.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        ShowModel(runtime, model, display.Transform, scale);
        display.AddComponent<SampleSpinner>();
        // The pickup knows its item by a string taken from the class name, not by the type itself,
        // so renaming an item class changes what is passed here.
        stand.AddComponent<PickupFPSUsableItem>(p => p.Item_To_Add = ReadableNames.LastPart(item.Name));
        return stand;
    }

    /// <summary>
    /// The item's held model, still and on the world's layer, as a showpiece: centred on its own grip,
    /// with its behaviours left off (it belongs to no one).
    /// </summary>
    private static void ShowModel(Runtime runtime, string model, Transform parent, float scale)
    {
        // The model must load as a Template whose instance has at least one child; nothing below
        // handles a missing one.
        SceneObject shown = runtime.Resources.Load<Template>(model)!.CreateInstance(runtime, parent, null);
        shown.Transform.LocalPosition = Vector3.Zero;
        shown.Transform.LocalScale = new Vector3(scale);
        // Clearing the first child's offset and rotation puts the model on the pivot, so it turns
        // in place instead of circling round it. The child's own scale is kept and multiplies with
        // the one set above.
        Transform holder = shown.Transform.GetChild(0);
        holder.LocalPosition = Vector3.Zero;
        holder.LocalRotation = Quaternion.Identity;
        // A layer belongs to a single object, so it is set piece by piece, inactive pieces
        // included.
        foreach (Transform t in shown.GetComponentsInChildren<Transform>(includeInactive: true)) t.SceneObject.Layer = Layers.Default;
        // The display's spinner sits on the parent, outside this sweep, and so keeps running.
        foreach (Behaviour b in shown.GetComponentsInChildren<Behaviour>(includeInactive: true)) b.Enabled = false;
        // Disabling the MuzzleFlash behaviour does not by itself hide what it refers to, so its
        // flash and light are turned off here as well. Either may be null on a given model.
        foreach (MuzzleFlash flash in shown.GetComponentsInChildren<MuzzleFlash>(includeInactive: true))
        {
            if (flash.flash is not null) flash.flash.Enabled = false;
            if (flash.flashLight is not null) flash.flashLight.Enabled = false;
        }
    }

    private static void BuildTargets(Runtime runtime)
    {
        var board = new Material(new Color(0.85f, 0.84f, 0.8f), "Target Board");
        var metal = new Material(new Color(0.35f, 0.36f, 0.4f), "Target Stand") { Smoothness = 0.6f };
        var white = new Material(new Color(0.95f, 0.95f, 0.95f), "Bull");
        var dark = new Material(new Color(0.12f, 0.14f, 0.12f), "Lamp");
        SoundClip? pop = runtime.Resources.Load<SoundClip>(Sounds.Folder + "/TargetPop");
        for (int i = 0; i < TargetSpots.Length; i++)
        {
            // The cast matters: 'A' + i is an int, so without it the third target would be "Target
            // 67" instead of "Target C".
            SceneObject target = runtime.CreateObject("Target " + (char)('A' + i));
            target.Transform.Position = TargetSpots[i];
            // Turns the front, local +z, towards the player's start. Local x is mirrored with it:
            // lamp 0 at local -0.24 on the first target stands at world x -0.26, not -0.74.
            target.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            target.AddComponent<BoxCollider>(b =>
            {
                b.Size = new Vector3(0.75f, 1.85f, 0.35f);
                b.Centre = new Vector3(0f, 0.93f, 0f);
            });
            // The hitbox: a trigger around the target, which shots enter before they touch it.
            target.AddComponent<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                // Half the depth is 0.35 against the solid box's 0.175, so a shot from the front
                // crosses 0.175 m of trigger first.
                b.Size = new Vector3(0.95f, 2f, 0.7f);
                b.Centre = new Vector3(0f, 1f, 0f);
            });
            Transform t = target.Transform;
            Props.Solid(runtime, "Base", MeshShapes.Box(new Vector3(0.75f, 0.1f, 0.5f)), metal, new Vector3(0f, 0.05f, 0f), parent: t);
            Props.Solid(runtime, "Post", MeshShapes.Cylinder(0.05f, 0.9f), metal, new Vector3(0f, 0.55f, 0f), parent: t);
            Props.Solid(runtime, "Board", MeshShapes.Box(new Vector3(0.75f, 0.85f, 0.08f)), board, new Vector3(0f, 1.42f, 0f), parent: t);
            // Each face has its own material, unlike the shared ones above, so recolouring one
            // target's face leaves the others unchanged. The quarter turn about x lays the disc
            // flat against the board.
            MeshRenderer face = Props.Solid(runtime, "Face", MeshShapes.Cylinder(0.32f, 0.02f), new Material(new Color(0.85f, 0.15f, 0.12f), "Target Face"),
                new Vector3(0f, 1.42f, 0.045f), new Vector3(90f, 0f, 0f), t);
            // The layers are stepped forward so that their surfaces do not flicker into each
            // other: board front at 0.04, face at 0.055, bull at 0.07.
            Props.Solid(runtime, "Bull", MeshShapes.Cylinder(0.13f, 0.02f), white, new Vector3(0f, 1.42f, 0.06f), new Vector3(90f, 0f, 0f), t);
            var lamps = new MeshRenderer[5];
            // Five lamps 0.12 apart run from x -0.24 to 0.24 along the base's front edge. They all
            // start with the one dark material, so a change to that material itself would show on
            // every lamp of every target.
            for (int l = 0; l < lamps.Length; l++)
                lamps[l] = Props.Solid(runtime, "Hit Lamp" + l, MeshShapes.Sphere(0.035f, 8, 10), dark, new Vector3(-0.24f + 0.12f * l, 0.14f, 0.26f), parent: t);
            SceneObject sparksObject = runtime.CreateObject("Sparks", t);
            sparksObject.Transform.LocalPosition = new Vector3(0f, 1.42f, 0.1f);
            ParticleEffect sparks = SparkBurst.Add(sparksObject, 0.45f, 2.5f, 70f, 0.04f, new Color(1f, 0.85f, 0.4f), new Color(1f, 0.3f, 0.1f, 0f), gravity: 0.8f);
            target.AddComponent<AudioManager>(a => a.sounds = [new Sound { name = "TargetPop", clip = pop, volume = 0.8f }]);
            // Comes last because it is handed the face, sparks and lamps built above.
            target.AddComponent<SampleTargetDummy>(d =>
            {
                d.face = face;
                d.sparks = sparks;
                d.lamps = lamps;
            });
        }
    }

    private static void BuildCrates(Runtime runtime)
    {
        foreach ((string name, float mass, float size, Vector3 at) in Crates) Crate(runtime, name, mass, size, at);
    }

    /// <summary>A wooden crate of <paramref name="mass"/> kg that crashes when it lands hard; heavier than 5 kg it is painted blue-grey.</summary>
    public static RigidBody Crate(Runtime runtime, string name, float mass, float size, Vector3 at)
    {
        SoundClip? crash = runtime.Resources.Load<SoundClip>(Sounds.Folder + "/BoxCrash");
        Texture wood = Texture.Checker(4, 16, new Color(0.78f, 0.58f, 0.34f), new Color(0.7f, 0.5f, 0.28f));
        // The test is strict: a crate of exactly 5 kg stays white. Of the room's own crates only
        // the 15 kg one is tinted.
        var material = new Material(mass > 5f ? new Color(0.55f, 0.6f, 0.7f) : Color.White, name) { Texture = wood, Smoothness = 0.2f };
        // Here the position is the crate's centre, not its foot as for a stand, so y must be at
        // least half the size: 0.28 for a 0.55 crate leaves it just clear of the floor.
        MeshRenderer crate = Props.Solid(runtime, name, MeshShapes.Box(size), material, at);
        crate.SceneObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(size));
        RigidBody body = crate.SceneObject.AddComponent<RigidBody>(b =>
        {
            b.Mass = mass;
            // Sweeps the motion between physics steps, so a fast-thrown crate does not pass
            // through a thin wall.
            b.ContinuousCollision = true;
        });
        crate.SceneObject.AddComponent<AudioManager>(a => a.sounds = [new Sound { name = "BoxCrash", clip = crash, volume = 0.7f }]);
        crate.SceneObject.AddComponent<PhysicsBoxAudio>();
        return body;
    }
}
