/*
 * Handles the character's camera and visible model. applyGameplayChanges is the centre: it
 * rebuilds the follow camera's third-person body for the applied view, tells the look and movement
 * abilities which way to turn, then swaps the model and its animator. VelkCameraSettings carries
 * lens and body values, so other code can read the follow camera, change it and put it back, at
 * once or blended. The camera is found by FollowCameraName, and the camera methods do nothing when
 * it is absent.
 */
using Engine.Animation;
using Engine.CameraRig;
using Engine.Scenes;
using Engine.Tweening;
using Game.controller.movement;

namespace Game.controller;

public sealed partial class VelkCharacterMainController
{
    /// <summary>The follow camera's lens and third-person body values, read, written and blended together.</summary>
    public sealed class VelkCameraSettings
    {
        public float fov;
        public float cameraDistance;
        public float cameraSide;
        public Vector3 shoulderOffset;
        public Vector3 damping;

        /// <summary>
        /// Takes a snapshot of the camera's current values. A camera without a third-person body
        /// yields only the field of view, leaving the other fields at zero.
        /// </summary>
        public VelkCameraSettings(VirtualCamera cam)
        {
            fov = cam.FieldOfView;
            ThirdPersonFollow? body = cam.GetComponent<ThirdPersonFollow>();
            if (body is null) return;
            cameraDistance = body.CameraDistance;
            cameraSide = body.CameraSide;
            shoulderOffset = body.ShoulderOffset;
            damping = body.Damping;
        }

        public VelkCameraSettings(float fov, float cameraDistance, float cameraSide, Vector3 shoulderOffset, Vector3 damping)
        {
            this.fov = fov;
            this.cameraDistance = cameraDistance;
            this.cameraSide = cameraSide;
            this.shoulderOffset = shoulderOffset;
            this.damping = damping;
        }

        public void applySettingsToCam(VirtualCamera cam)
        {
            cam.FieldOfView = fov;
            ThirdPersonFollow? body = cam.GetComponent<ThirdPersonFollow>();
            if (body is null) return;
            body.CameraDistance = cameraDistance;
            body.CameraSide = cameraSide;
            body.ShoulderOffset = shoulderOffset;
            body.Damping = damping;
        }

        /// <summary>Blends to these values: lens and distance over <paramref name="time"/>, the rest over a third of it.</summary>
        public void applySettingsToCamOverTime(VirtualCamera cam, float time)
        {
            TweenRunner tweens = cam.Runtime.Tweens;
            SceneObject owner = cam.SceneObject;
            // Passing the camera as the tween's target lets setFirstPersonFieldOfView stop this
            // blend with Kill(cam). The body's tweens below have the body as their target instead.
            tweens.To(() => cam.FieldOfView, v => cam.FieldOfView = v, fov, time, cam, owner).SetEase(Ease.InOutSine);
            ThirdPersonFollow? body = cam.GetComponent<ThirdPersonFollow>();
            if (body is null) return;
            tweens.To(() => body.CameraDistance, v => body.CameraDistance = v, cameraDistance, time, body, owner).SetEase(Ease.InOutSine);
            // With a time of 0.3 s, side, shoulder and damping arrive after 0.1 s while lens and
            // distance take the full 0.3 s.
            tweens.To(() => body.CameraSide, v => body.CameraSide = v, cameraSide, time / 3f, body, owner).SetEase(Ease.InOutSine);
            tweens.To(() => body.ShoulderOffset, v => body.ShoulderOffset = v, shoulderOffset, time / 3f, body, owner).SetEase(Ease.InOutSine);
            tweens.To(() => body.Damping, v => body.Damping = v, damping, time / 3f, body, owner).SetEase(Ease.InOutSine);
        }
    }

    /// <summary>The first-person view's angle unless the player chose another.</summary>
    public const float DefaultFirstPersonFieldOfView = 75f;

    /// <summary>The follow camera's angle in first person (the third-person view keeps its own).</summary>
    public float firstPersonFieldOfView = DefaultFirstPersonFieldOfView;

    /// <summary>Sets the first-person angle, and the follow camera's at once while in first person.</summary>
    public void setFirstPersonFieldOfView(float degrees)
    {
        // Stored before the early return, so an angle chosen in third person is kept and used when
        // applyGameplayChanges next builds the first-person view.
        firstPersonFieldOfView = degrees;
        if (appliedGameplayType == GameplayType.ThirdPerson || FollowCamera() is not { } cam) return;
        // A dash's widening would ease back to the old angle.
        Runtime.Tweens.Kill(cam);
        cam.FieldOfView = degrees;
    }

    private VirtualCamera? FollowCamera() => FindObject(FollowCameraName)?.GetComponent<VirtualCamera>();

    /// <summary>
    /// The result is a copy of the values at this moment, so later camera changes do not reach it.
    /// Null means there is no follow camera.
    /// </summary>
    public VelkCameraSettings? getCameraSettings() =>
        FollowCamera() is { } cam ? new VelkCameraSettings(cam) : null;

    public void setCameraSettings(VelkCameraSettings camSettings)
    {
        if (FollowCamera() is { } cam) camSettings.applySettingsToCam(cam);
    }

    public void setCameraSettingsOverTime(VelkCameraSettings camSettings, float time)
    {
        if (FollowCamera() is { } cam) camSettings.applySettingsToCamOverTime(cam, time);
    }

    /// <summary>Loads the two noise profiles and gives the follow camera the shake profile (silent until a shake).</summary>
    public void setUpVantorScreenShakeNoiseProfile()
    {
        // Both profiles must load before the camera is touched: if either is missing, the method
        // logs it and returns with velkFollowCam and the channel's profile unchanged.
        shake = Runtime.Resources.Load<NoiseProfile>("6DShake");
        if (shake is null)
        {
            Log.Error("6DShake Vantor Noise Settings not found.");
            return;
        }
        handheldNormal = Runtime.Resources.Load<NoiseProfile>("HandheldNormal");
        if (handheldNormal is null)
        {
            Log.Error("HandheldNormal Vantor Noise Settings not found.");
            return;
        }
        velkFollowCam = FindObject(FollowCameraName);
        NoiseChannel? noise = velkFollowCam?.GetComponent<NoiseChannel>();
        if (noise is not null) noise.Profile = shake;
    }

    /// <summary>
    /// The arguments go into the applied pair, because applyGameplayChanges reads that pair and
    /// overwrites gameplayType and characterModel from it.
    /// </summary>
    public void applyGameplayChanges(GameplayType passedGameplayType, Model passedCharacterModel)
    {
        appliedGameplayType = passedGameplayType;
        appliedCharacterModel = passedCharacterModel;
        applyGameplayChanges();
    }

    /// <summary>
    /// Works in the opposite direction: the values set in gameplayType and characterModel become
    /// the applied pair.
    /// </summary>
    public void applyGameplayChangesInspectorButtonPressed()
    {
        appliedGameplayType = gameplayType;
        appliedCharacterModel = characterModel;
        applyGameplayChanges();
    }

    /// <summary>Sets up the camera and the visible model for <see cref="appliedGameplayType"/> and <see cref="appliedCharacterModel"/>.</summary>
    public void applyGameplayChanges()
    {
        // From here both pairs agree, so the later tests may read either one.
        gameplayType = appliedGameplayType;
        characterModel = appliedCharacterModel;
        // Takes the animator on the character's own object for now. This result stands only if
        // there is no modelParent; otherwise the end of the method decides again for the new
        // model.
        _animator = GetComponent<AnimationController>();
        _hasAnimator = _animator is not null;

        ABILITY_CharacterMovement? movement = velkAbilityManager?.GetComponent<ABILITY_CharacterMovement>();
        ABILITY_CameraMovement? look = velkAbilityManager?.GetComponent<ABILITY_CameraMovement>();

        SceneObject? followCamera = FindObject(FollowCameraName);
        if (followCamera is not null)
        {
            // The old body goes at once, before its replacement is added, so GetComponent cannot
            // find a stale one and the settings below start from a new component.
            followCamera.GetComponent<ThirdPersonFollow>()?.DestroyNow();
            bool third = appliedGameplayType == GameplayType.ThirdPerson;
            followCamera.AddComponent<ThirdPersonFollow>(body =>
            {
                body.VerticalArmLength = 0f;
                body.CameraCollisionFilter = Layers.Mask("Default");
                body.CameraRadius = 0.15f;
                body.IgnoreTag = "Player";
                // First person zeroes damping, shoulder offset and distance, so the camera sits on
                // its follow point without lag. Third person trails 4 units behind, over the right
                // shoulder, with some smoothing.
                body.Damping = third ? new Vector3(0.1f, 0.25f, 0.3f) : Vector3.Zero;
                body.ShoulderOffset = third ? new Vector3(0.7f, 0.25f, 0f) : Vector3.Zero;
                body.CameraSide = third ? 1f : 0.6f;
                body.CameraDistance = third ? 4f : 0f;
            });
            VirtualCamera? cam = followCamera.GetComponent<VirtualCamera>();
            if (cam is not null) cam.FieldOfView = third ? 60f : firstPersonFieldOfView;
            // The two flags are opposites: in first person the character faces where the player
            // looks, in third person it turns toward its movement.
            if (look is not null) look.setForwardToPlayerLookDirection = !third;
            if (movement is not null) movement.rotateTowardMoveDirection = third;
        }

        if (modelParent is null) return;
        // Iterates over a copy, since destroying a child alters the collection being walked. The
        // old model is removed before the new one is added, so FindModelAnimator below can only
        // find the new one.
        foreach (Transform child in modelParent.Children.ToArray()) child.SceneObject.DestroyNow();
        string template = characterModel switch
        {
            Model.DefaultArmature => "DefaultArmatureCharacterModel",
            Model.Capsule => "CapsuleCharacterModel",
            Model.Voxel => "VoxelCharacterModel",
            _ => "InvisibleCapsuleModel",
        };
        SceneObject? model = VelksResourceGrabbingFunctions.addPrefabFromAssetsByName(template, modelParent, false);
        if (model is not null)
        {
            model.Transform.LocalPosition = Vector3.Zero;
            // Puts the model at the local position its template was built with, or at zero when
            // the template cannot be found.
            model.Transform.LocalPosition = VelksResourceGrabbingFunctions.getPrefabFromResourcesByName(template)?.BuiltLocalPosition ?? Vector3.Zero;
        }

        // The animators are looked up after the new model is in place, so they never point at the old one.
        bool animated = characterModel == Model.DefaultArmature;
        // Only the default armature is animated. For the other models _hasAnimator is false, which
        // makes the grounding and gravity code skip its animator calls.
        if (animated)
        {
            _animator = FindModelAnimator();
            _hasAnimator = _animator is not null;
        }
        else
        {
            _hasAnimator = false;
        }
        // Movement and jump are told last, once _animator and _hasAnimator describe the new model.
        movement?.setAnimator(animated);
        abilityJump?.setAnimator(animated);
    }
}
