using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Game.controller.abilities;
using Game.controller.input;

namespace Game.controller.movement;

/// <summary>
/// Crouching, held or toggled: the mover's capsule gets shorter and its centre rises, so its bottom
/// lifts and gravity lets the character (and the view on it) sink; the ground test follows the raised
/// bottom and walking slows to crouch speed. Standing up waits while something is right above the head.
/// </summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.FirstPerson, AbilityTypeFlag.Active)]
public sealed partial class ABILITY_FPS_Crouch : VelkAbilityBaseClass
{
    public enum crouchType
    {
        Toggle = 0,
        Hold = 1,
    }

    /// <summary>How far above the camera something must be, at least, for the player to stand up.</summary>
    public const float HeadRoom = 1f;

    public float crouchedMovementSpeed = 1f;
    public crouchType CrouchType = crouchType.Hold;
    public float timeToCrouch = 0.25f;
    public float crouchHeight = 0.9f;
    public float standingHeight = 1.8f;
    public Vector3 crouchingCenter = new(0f, 1.1f, 0f);
    public Vector3 standingCenter = new(0f, 0.93f, 0f);
    public float crouchGroundedOffset = -0.9f;
    public float standGroundedOffset;
    public bool toggleIsCrouching;
    public bool duringToggleCrouchTransition;
    public bool holdLowering, holdRising;
    public float timeElapsedHold;
    public float overallCrouchTimer;
    public float timeToCrouchHold;
    public StarterAssetsInputs? starterAssetsInputs;
    public CharacterMover? characterController;
    public ABILITY_CharacterMovement? movementAbility;
    public SceneObject? playerFollowCam;
    public bool crouchHeld, crouchReleased;

    private Routine? _lower, _rise;

    public override void abilityStart()
    {
        movementAbility = GetComponent<ABILITY_CharacterMovement>();
        if (movementAbility is not null) movementAbility.crouchSpeed = crouchedMovementSpeed;
        starterAssetsInputs = GetComponentInParent<StarterAssetsInputs>();
        mainController = GetComponentInParent<VelkCharacterMainController>();
        characterController = GetComponentInParent<CharacterMover>();
        standGroundedOffset = mainController?.GroundedOffset ?? -0.2f;
        playerFollowCam = FindObject(VelkCharacterMainController.FollowCameraName);
    }

    public override void abilityUpdate()
    {
        if (!abilityEnabled || starterAssetsInputs is null) return;
        bool pressed = starterAssetsInputs.crouch;
        if (!crouchHeld && pressed && mainController is { Grounded: true })
        {
            crouchHeld = true;
            crouchReleased = false;
            if (CrouchType == crouchType.Hold)
            {
                holdLowering = true;
                holdRising = false;
                toggleIsCrouching = false;
                StopRoutine(_rise);
                _lower = StartRoutine(crouchLower());
            }
            else if (!duringToggleCrouchTransition)
            {
                StartRoutine(toggleCrouch());
            }
        }
        if (!pressed && !crouchReleased)
        {
            crouchHeld = false;
            crouchReleased = true;
            if (CrouchType != crouchType.Hold) return;
            holdLowering = false;
            holdRising = true;
            toggleIsCrouching = true;
            StopRoutine(_lower);
            _rise = StartRoutine(crouchRise());
        }
    }

    /// <summary>Whether something lies within <see cref="HeadRoom"/> straight above the camera, on the default layers.</summary>
    public bool HeadIsBlocked()
    {
        if (playerFollowCam is null) return false;
        return Runtime.Physics.RayCast(playerFollowCam.Transform.Position, Vectors.Up, out _, HeadRoom, Layers.Mask("Default"));
    }
}
