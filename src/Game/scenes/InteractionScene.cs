using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.content.characters;
using Game.content.interaction;
using Game.content.items;
using Game.controller;
using Game.controller.movement;
using Game.interaction;
using Game.items;

namespace Game.scenes;

/// <summary>
/// A hall to try using, grabbing, health and checkpoints by hand (--scene Interaction). From the start
/// (checkpoint A): crates on the left (two light ones, one that reveals a glowing drop zone when first
/// picked up, one too heavy to lift), a hold switch for the lamp and a press button on the right;
/// ahead, checkpoint B, then an electric floor that hurts until it kills; on the far left a pit whose
/// bottom sends the player back to the last checkpoint; right of B, an orb that grants jumping (off
/// until then), and left of it a stand with the flashlight.
/// </summary>
public static partial class InteractionScene
{
    public const string Name = "Interaction";

    public static readonly Vector3 PlayerStart = new(0f, 0.3f, -11f);
    public static readonly Vector3 CheckpointA = new(0f, 0f, -11f);
    public static readonly Vector3 CheckpointB = new(0f, 0f, -1f);

    /// <summary>The electric floor: centre of its bottom and size.</summary>
    public static readonly Vector3 DamageFloorAt = new(1f, 0f, 4f), DamageFloorSize = new(6f, 1f, 4f);

    public static readonly Vector3 PickupAt = new(6f, 0f, -1f);
    public static readonly Vector3 ItemStandAt = new(-6f, 0f, -1f);

    public static void Build(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        BuildHall(runtime);
        BuildCrates(runtime);
        BuildSwitches(runtime);
        Place(runtime, CheckpointMarker.TemplateName, "Checkpoint A", CheckpointA);
        Place(runtime, CheckpointMarker.TemplateName, "Checkpoint B", CheckpointB);
        Place(runtime, Hazards.DamageFloorName, "Electric Floor", DamageFloorAt + new Vector3(0f, DamageFloorSize.Y * 0.5f, 0f))
            .Transform.LocalScale = DamageFloorSize;
        Place(runtime, Hazards.TeleporterName, "Pit Teleporter", PitCentre with { Y = -PitDepth + 0.75f })
            .Transform.LocalScale = new Vector3(PitSize.X, 1.5f, PitSize.Z);
        Place(runtime, AbilityPickupStand.TemplateName, "Jump Pickup", PickupAt + new Vector3(0f, AbilityPickupStand.OrbHeight, 0f))
            .GetComponent<PickupAbility>()!.Ability_To_Activate = "Jump";
        ItemsScene.Stand(runtime, "Flashlight Stand", typeof(USABLEITEM_FPS_Flashlight), FlashlightModel.Name, 2.6f, ItemStandAt);
        AddPlayer(runtime);
    }

    private static void BuildCrates(Runtime runtime)
    {
        Crate(runtime, Crates.CrateName, "Crate 1 kg", new Vector3(-4f, 0.4f, -8f), 1f, 10f);
        Crate(runtime, Crates.CrateName, "Crate 3 kg", new Vector3(-5.3f, 0.4f, -7.2f), 3f, -15f);
        Crate(runtime, Crates.HeavyName, "Heavy Crate", new Vector3(-6.6f, 0.5f, -9f), Crates.HeavyMass, 5f);
        SceneObject intro = Crate(runtime, Crates.CrateName, "Intro Crate", new Vector3(-4.6f, 0.4f, -9.6f), 2f, 30f);

        // What the intro crate reveals when it is first picked up: where to put it down.
        SceneObject zone = runtime.CreateObject("Drop Zone");
        zone.Transform.Position = new Vector3(-3f, 0f, -4.5f);
        Props.Solid(runtime, "Pad", MeshShapes.Box(new Vector3(1.6f, 0.02f, 1.6f)),
            MarkerLooks.Glowing(new Color(0.1f, 0.3f, 0.35f), new Color(0.1f, 0.6f, 0.7f), "DropZone"), new Vector3(0f, 0.01f, 0f), parent: zone.Transform)
            .CastShadows = false;
        zone.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(1.6f, 1f, 1.6f);
            b.Centre = new Vector3(0f, 0.5f, 0f);
            b.IsTrigger = true;
        });
        zone.Layer = Layers.IgnoreRaycast;
        Props.Lamp(runtime, "Drop Zone Light", LightKind.Point, zone.Transform.Position + new Vector3(0f, 1.2f, 0f), Vector3.Zero,
            new Color(0.3f, 0.9f, 1f), 1.2f, 4f).Transform.SetParent(zone.Transform);
        intro.AddComponent<IntroPhysicsBox>(i => i.secondEventHitbox = zone);
    }

    private static SceneObject Crate(Runtime runtime, string template, string name, Vector3 at, float mass, float yaw)
    {
        SceneObject crate = Place(runtime, template, name, at);
        crate.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        crate.GetComponent<RigidBody>()!.Mass = mass;
        return crate;
    }

    /// <summary>On the east wall: a switch held for 1.5 s to turn the lamp above it on or off, and a button that works at a press.</summary>
    private static void BuildSwitches(Runtime runtime)
    {
        var panelLook = new Material(new Color(0.2f, 0.22f, 0.26f), "SwitchPanel") { Smoothness = 0.5f };
        var capLook = new Material(new Color(0.75f, 0.75f, 0.7f), "SwitchCap") { Smoothness = 0.6f };

        Light lamp = Props.Lamp(runtime, "Ceiling Lamp", LightKind.Point, new Vector3(6f, 3.6f, -7f), Vector3.Zero, new Color(1f, 0.88f, 0.65f), 2.2f, 10f);
        MeshRenderer bulb = Props.Solid(runtime, "Ceiling Bulb", MeshShapes.Sphere(0.18f), new Material(new Color(1f, 0.95f, 0.85f), "Bulb"),
            new Vector3(6f, 3.75f, -7f));
        bulb.CastShadows = false;

        MeshRenderer panel = Block(runtime, "Switch", new Vector3(0.12f, 0.7f, 0.5f), panelLook, new Vector3(SwitchWallX, 1.3f, -8f));
        MeshRenderer indicator = Props.Solid(runtime, "Indicator", MeshShapes.Box(new Vector3(0.06f, 0.22f, 0.22f)),
            MarkerLooks.Glowing(new Color(0.2f, 0.2f, 0.2f), Color.Black, "Indicator"), new Vector3(-0.07f, 0.12f, 0f), parent: panel.Transform);
        SampleSwitch toggle = panel.SceneObject.AddComponent<SampleSwitch>(s =>
        {
            s.lamp = lamp;
            s.bulb = bulb;
            s.indicator = indicator;
        });
        Interactable(runtime, panel.SceneObject, timeToInteract: 1.5f, "ButtonClick", i =>
        {
            i.onPress.Add(toggle, nameof(SampleSwitch.Toggle));
            i.onPress.Add(i, nameof(ObjectInteraction.PlayAudio));
        });

        MeshRenderer plate = Block(runtime, "Button", new Vector3(0.1f, 0.4f, 0.4f), panelLook, new Vector3(SwitchWallX, 1.2f, -5f));
        MeshRenderer cap = Props.Solid(runtime, "Cap", MeshShapes.Cylinder(0.11f, 0.08f), capLook, new Vector3(-0.07f, 0f, 0f), new Vector3(0f, 0f, 90f),
            plate.Transform);
        SampleBell bell = plate.SceneObject.AddComponent<SampleBell>(b => b.cap = cap);
        Interactable(runtime, plate.SceneObject, timeToInteract: 0f, "ButtonPress", i =>
        {
            i.onInteracting.Add(bell, nameof(SampleBell.Pressing));
            i.onPress.Add(bell, nameof(SampleBell.Released));
            i.onPress.Add(i, nameof(ObjectInteraction.PlayAudio));
        });
    }

    private static void Interactable(Runtime runtime, SceneObject target, float timeToInteract, string sound, Action<ObjectInteraction> bind)
    {
        target.AddComponent<AudioManager>(a => a.sounds = [PieceSounds.Positioned(runtime, sound, 0.9f)]);
        target.AddComponent<ObjectInteraction>(i =>
        {
            i.timeToInteract = timeToInteract;
            bind(i);
        });
    }

    private static SceneObject Place(Runtime runtime, string template, string name, Vector3 at)
    {
        SceneObject o = runtime.Resources.Load<Template>(template)!.CreateInstance(runtime, null, (at, Quaternion.Identity));
        o.Name = name;
        return o;
    }

    /// <summary>The character at checkpoint A facing north, its respawn point there, and jumping off until the orb is taken.</summary>
    private static void AddPlayer(Runtime runtime)
    {
        SceneObject gameParent = runtime.CreateObject("GameParent");
        SceneObject playerPoint = runtime.CreateObject("PlayerPoint", gameParent.Transform);
        playerPoint.Transform.Position = PlayerStart;
        SceneObject character = runtime.Resources.Load<Template>(PlayerCharacter.TemplateName)!.CreateInstance(runtime, playerPoint.Transform, null);
        character.Name = PlayerCharacter.TemplateName;
        SceneObject root = character.Transform.Find(PlayerCharacter.RootName)!.SceneObject;
        root.GetComponent<VelkCharacterMainController>()!.checkPointTrans = playerPoint.Transform;
        Transform abilities = root.Transform.Find("VelkAbilityManager")!;
        abilities.SceneObject.GetComponent<ABILITY_CheckpointRespawn>()!.checkpointLocation = PlayerStart;
        abilities.SceneObject.GetComponent<ABILITY_Jump>()!.abilityEnabled = false;
        gameParent.AddComponent<SandboxControls>();
    }
}
