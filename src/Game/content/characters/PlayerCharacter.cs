using Engine.Audio;
using Engine.CameraRig;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.content.hud;
using Game.content.input;
using Game.content.items;
using Game.controller.abilities;
using Game.controller.input;
using Game.controller.movement;
using Game.controller;
using Game.hud;
using Game.interaction;

namespace Game.content.characters;

/// <summary>
/// The player character as a template, "FPS_DemoCharacter": the character root
/// "VelkCharacterAssetBase" (the mover, the controller, the input state and the player input; children
/// with the abilities, the model, the touch controls, the HUD and the camera root), the main camera with
/// its three sound holders, the follow camera with its body, noise and shake, and the aim camera (off). Set up
/// for first person, sprinting on stamina with the centre bar, crouching, dashing and pushing free bodies.
/// </summary>
public static class PlayerCharacter
{
    public const string TemplateName = "FPS_DemoCharacter";
    public const string RootName = "VelkCharacterAssetBase";
    public const string CameraRootName = "VelkPlayerCameraRoot";

    /// <summary>Eye height of the first-person view above the feet, metres.</summary>
    public const float EyeHeight = 1.5f;

    public static void Register(Runtime runtime)
    {
        AimCamera.Register(runtime);
        runtime.Resources.Register(TemplateName, new Template(TemplateName, Build));
    }

    private static void Build(SceneObject top)
    {
        Runtime runtime = top.Runtime;
        SceneObject character = runtime.CreateObject(RootName, top.Transform);
        character.Tag = "Player";
        // Off the ground layers, so the ground test and the look ray never see the character itself.
        character.Layer = Layers.IndexOf("Player");

        SceneObject abilities = runtime.CreateObject("VelkAbilityManager", character.Transform);
        SceneObject modelParent = runtime.CreateObject("ModelParent", character.Transform);
        modelParent.AddComponent<ModelParent>();
        SceneObject cameraRoot = runtime.CreateObject(CameraRootName, character.Transform);
        cameraRoot.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);

        character.AddComponent<CharacterMover>(m =>
        {
            m.Height = 1.8f;
            m.Radius = 0.4f;
            m.Centre = new Vector3(0f, 0.9f, 0f);
            m.StepOffset = 0.35f;
            m.SlopeLimit = 45f;
            m.SkinWidth = 0.05f;
            m.CollisionMask = Layers.Everything & ~(1 << Layers.IndexOf("Player"));
        });
        character.AddComponent<StarterAssetsInputs>(i =>
        {
            i.cursorInputForLook = true;
            i.analogMovement = true;
            // Touch play keeps the pointer free for the on-screen controls.
            i.cursorLocked = runtime.Input.StartingControlScheme != ControlSchemes.Touch;
        });
        character.AddComponent<PlayerInput>(p =>
        {
            p.Actions = DefaultInputActions.Create(runtime.Input);
            p.DefaultMap = DefaultInputActions.PlayerMap;
        });

        ABILITY_CharacterMovement walk = abilities.AddComponent<ABILITY_CharacterMovement>();
        ABILITY_Sprint sprint = abilities.AddComponent<ABILITY_Sprint>(s =>
        {
            s.usingStamina = true;
            s.staminaUiType = ABILITY_Sprint.StaminaUiType.ToCenterSlider;
        });
        ABILITY_Jump jump = abilities.AddComponent<ABILITY_Jump>();
        ABILITY_CameraMovement look = abilities.AddComponent<ABILITY_CameraMovement>();
        // The capsule stands on the origin (centre 0.9); crouched, its bottom rises 0.62 and the ground
        // test reaches 3 cm below it, as the ability's own defaults have it for a capsule 3 cm higher.
        ABILITY_FPS_Crouch crouch = abilities.AddComponent<ABILITY_FPS_Crouch>(c =>
        {
            c.standingCenter = new Vector3(0f, 0.9f, 0f);
            c.crouchingCenter = new Vector3(0f, 1.07f, 0f);
            c.crouchGroundedOffset = -0.87f;
        });
        ABILITY_Dash dash = abilities.AddComponent<ABILITY_Dash>();
        ABILITY_TPS_Aim aim = abilities.AddComponent<ABILITY_TPS_Aim>();
        ABILITY_RigidbodyPush push = abilities.AddComponent<ABILITY_RigidbodyPush>();
        // Sprint right after walking, so the stamina follows this frame's movement; aiming after looking,
        // whose sensitivity it scales.
        abilities.AddComponent<VelkAbilityManager>(m => m.characterAbilityUpdateOrder = [walk, sprint, crouch, jump, dash, look, aim, push]);

        character.AddComponent<VelkCharacterMainController>(c =>
        {
            c.appliedGameplayType = VelkCharacterMainController.GameplayType.FirstPerson;
            c.appliedCharacterModel = VelkCharacterMainController.Model.Capsule;
            c.gameplayType = VelkCharacterMainController.GameplayType.FirstPerson;
            c.characterModel = VelkCharacterMainController.Model.Capsule;
        });
        AddModel(runtime, CharacterModels.Capsule, modelParent.Transform);
        TouchControls.Build(character, runtime);
        HudCanvas.Build(character);
        HeldItemRig.Build(character, cameraRoot.Transform);
        AddInteraction(runtime, character, abilities);

        BuildMainCamera(runtime, top.Transform);
        BuildFollowCamera(runtime, top.Transform, cameraRoot.Transform);
        aim.aimVirtualCamera = BuildAimCamera(runtime, top.Transform, cameraRoot.Transform);
    }

    /// <summary>The aim camera beside the follow camera, off until the player aims in third person.</summary>
    private static VirtualCamera BuildAimCamera(Runtime runtime, Transform parent, Transform cameraRoot)
    {
        SceneObject camera = runtime.Resources.Load<Template>(AimCamera.TemplateName)!.CreateInstance(runtime, parent, null);
        camera.Name = AimCamera.TemplateName;
        VirtualCamera virtualCamera = camera.GetComponent<VirtualCamera>()!;
        virtualCamera.Follow = cameraRoot;
        camera.SetActive(false);
        return virtualCamera;
    }

    /// <summary>
    /// Using things (the interaction circle on the HUD, under the popups and the wiper), grabbing, the
    /// respawn point and health with the HUD's damage filter; they run after the four above.
    /// </summary>
    private static void AddInteraction(Runtime runtime, SceneObject character, SceneObject abilities)
    {
        Transform hud = character.Transform.Find(HudCanvas.Name)!;
        SceneObject circle = runtime.Resources.Load<Template>(InteractCircleUi.TemplateName)!.CreateInstance(runtime, hud, null);
        circle.Name = InteractCircleUi.TemplateName;
        circle.Transform.SetSiblingIndex(hud.Find("PopupFadeBackground")!.GetSiblingIndex());

        ABILITY_GrabInteract grab = abilities.AddComponent<ABILITY_GrabInteract>();
        ABILITY_ActivateInteract interact = abilities.AddComponent<ABILITY_ActivateInteract>(i =>
        {
            i.interactUiType = InteractUiType.MidBottomScreenCircle;
            // Through the player's own capsule (third person) and the level's invisible volumes.
            i.allLayersMask = Layers.Everything & ~(1 << Layers.IndexOf("Player")) & ~(1 << Layers.IgnoreRaycast);
        });
        ABILITY_CheckpointRespawn respawn = abilities.AddComponent<ABILITY_CheckpointRespawn>();
        abilities.AddComponent<HealthSystem>();
        ABILITY_Health health = abilities.AddComponent<ABILITY_Health>(h => h.healthFilter = hud.Find("DamageFilter")!.SceneObject);
        VelkAbilityManager manager = abilities.GetComponent<VelkAbilityManager>()!;
        // Grabbing after looking, which finds what is under the crosshair this frame.
        manager.characterAbilityUpdateOrder = [.. manager.characterAbilityUpdateOrder, grab, interact, respawn, health];
    }

    private static void AddModel(Runtime runtime, string template, Transform parent)
    {
        SceneObject model = runtime.Resources.Load<Template>(template)!.CreateInstance(runtime, parent, null);
        model.Name = template;
    }

    private static void BuildMainCamera(Runtime runtime, Transform parent)
    {
        SceneObject main = runtime.CreateObject("MainCamera", parent);
        main.Tag = "MainCamera";
        main.AddComponent<Camera>(c =>
        {
            c.Clear = CameraClear.Sky;
            c.NearClip = 0.05f;
            c.FarClip = 300f;
            c.FieldOfView = 75f;
            c.CullingMask = Layers.Everything & ~(1 << Layers.UsableItem);
        });
        main.AddComponent<CameraBrain>(b => b.DefaultBlend = new CameraBlend(BlendStyle.EaseInOut, 0.5f));
        main.AddComponent<SoundListener>();
        Holder(runtime, main.Transform, "AbilitySfx", CharacterSoundLists.Abilities(runtime));
        Holder(runtime, main.Transform, "FPSItemSfx", CharacterSoundLists.Items(runtime));
        Holder(runtime, main.Transform, "FootstepsAudio", CharacterSoundLists.Footsteps(runtime));
    }

    private static void Holder(Runtime runtime, Transform camera, string name, List<Sound> sounds)
    {
        SceneObject holder = runtime.CreateObject(name, camera);
        holder.AddComponent<AudioManager>(a => a.sounds = sounds);
    }

    private static void BuildFollowCamera(Runtime runtime, Transform parent, Transform cameraRoot)
    {
        SceneObject follow = runtime.CreateObject(VelkCharacterMainController.FollowCameraName, parent);
        follow.AddComponent<VirtualCamera>(v =>
        {
            v.Follow = cameraRoot;
            v.Priority = 10;
            v.FieldOfView = 75f;
        });
        follow.AddComponent<ThirdPersonFollow>(f =>
        {
            f.ShoulderOffset = Vector3.Zero;
            f.VerticalArmLength = 0f;
            f.CameraSide = 0.6f;
            f.CameraDistance = 0f;
            f.Damping = Vector3.Zero;
            f.CameraCollisionFilter = Layers.Mask("Default");
            f.CameraRadius = 0.15f;
            f.IgnoreTag = "Player";
        });
        follow.AddComponent<NoiseChannel>(n =>
        {
            n.Profile = runtime.Resources.Load<NoiseProfile>(NoiseProfiles.SixDShakeName);
            n.AmplitudeGain = 0f;
        });
        follow.AddComponent<VantorShake>();
        follow.AddComponent<VelkCharacterAssetCamera>(c => c.cam = follow.GetComponent<VirtualCamera>());
    }
}
