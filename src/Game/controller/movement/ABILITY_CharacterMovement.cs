/*
 * Walks the character relative to the camera. abilityStart looks up the camera, sound, animator,
 * mover and input, and abilityUpdate then works from them every frame: it filters the stick
 * through the unlock flags, picks a target speed, eases toward it from the mover's real velocity
 * and hands the result to the main controller as a constant force. Speed, direction and turning
 * are worked out even while the ability is off; the push, the animator values and the footsteps
 * depend on abilityEnabled.
 */
using Engine.Animation;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Game.audio;
using Game.controller.abilities;
using Game.controller.input;

namespace Game.controller.movement;

/// <summary>
/// Turns the move input into walking relative to where the camera looks: filters it by the four
/// direction unlocks, eases the speed toward walk, sprint or crouch speed, optionally turns the
/// character, and hands the velocity to the main controller. Plays footsteps in first person.
/// </summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All, AbilityTypeFlag.Active)]
public sealed class ABILITY_CharacterMovement : VelkAbilityBaseClass
{
    public float moveSpeed = 3f;
    public float SpeedChangeRate = 10f;
    public bool rotateTowardMoveDirection;
    public Vector3 movementDirection;
    public bool preventMovement;
    /// <summary>
    /// Passed to SmoothDampAngle as the smoothing time, so a larger value turns the character more
    /// slowly.
    /// </summary>
    public float rotateTowardMoveDirectionSpeed = 0.12f;
    public bool isSprinting;
    public bool upUnlocked = true, downUnlocked = true, rightUnlocked = true, leftUnlocked = true;
    public Vector2 passedMovementInput;
    public StarterAssetsInputs? _input;
    public CharacterMover? _controller;
    public SceneObject? _mainCamera;
    public AnimationController? _animator;
    public bool _hasAnimator;
    public int _animIDSpeed, _animIDMotionSpeed;
    public float _speed;
    public float _animationBlend;
    public float _targetRotation;
    public float _rotationVelocity;
    public AudioManager? foostepSoundManager;
    public float sprintSpeed;
    public bool isCrouched;
    public float crouchSpeed;
    public float stepTime;
    public int stepSoundCount;

    /// <summary>
    /// The order is a contract: abilityCheckSubAbilityUnlocks reads right, left, up and down by
    /// index.
    /// </summary>
    private subAbilityUnlock[] _derivedSubAbilityUnlocks =
    [
        new("UnlockRight", true),
        new("UnlockLeft", true),
        new("UnlockUp", true),
        new("UnlockDown", true),
    ];

    public override subAbilityUnlock[] subAbilityUnlocks
    {
        get => _derivedSubAbilityUnlocks ?? base.subAbilityUnlocks;
        set => _derivedSubAbilityUnlocks = value;
    }

    /// <summary>
    /// Copies the sub-abilities into the flags abilityUpdate reads; a change to the array has no
    /// effect on movement until this runs. With fewer than four entries the flags keep their
    /// values.
    /// </summary>
    public override void abilityCheckSubAbilityUnlocks()
    {
        subAbilityUnlock[] subs = subAbilityUnlocks;
        if (subs.Length < 4) return;
        rightUnlocked = subs[0].subAbilityEnabled;
        leftUnlocked = subs[1].subAbilityEnabled;
        upUnlocked = subs[2].subAbilityEnabled;
        downUnlocked = subs[3].subAbilityEnabled;
    }

    protected override void OnCreated()
    {
        if (Name == VelksResourceGrabbingFunctions.TemporaryObjectName) return;
        // Sprinting starts out no faster than walking, until something else sets sprintSpeed.
        sprintSpeed = moveSpeed;
    }

    public override void abilityStart()
    {
        _mainCamera ??= FindWithTag("MainCamera");
        foostepSoundManager = AudioManager.OnCamera(_mainCamera, "FootstepsAudio");
        setAnimator(true);
        _controller = GetComponentInParent<CharacterMover>();
        _input = GetComponentInParent<StarterAssetsInputs>();
        _animIDSpeed = NameHash.Of("Speed");
        _animIDMotionSpeed = NameHash.Of("MotionSpeed");
        if (TryGetComponent(out ABILITY_Sprint sprint) && !sprint.abilityEnabled) sprintSpeed = moveSpeed;
    }

    /// <summary>
    /// Keeps _hasAnimator and _animator in step, which abilityUpdate relies on when it uses the
    /// animator without a null check. Switching it off also turns on the timed footsteps.
    /// </summary>
    public void setAnimator(bool enabled)
    {
        if (!enabled)
        {
            _hasAnimator = false;
            _animator = null;
            return;
        }
        _animator = VelkCharacterMainController.Instance?.FindModelAnimator();
        _hasAnimator = _animator is not null;
    }

    public override void abilityUpdate()
    {
        if (_input is null) return;
        float dt = Clock.DeltaTime;
        float h = _input.move.X, v = _input.move.Y;
        // Each direction is cut by sign, before normalizing: with left locked, (-0.7, 0.7) becomes
        // (0, 0.7) and then walks straight forward.
        if (!rightUnlocked && h > 0f) h = 0f;
        if (!leftUnlocked && h < 0f) h = 0f;
        if (!upUnlocked && v > 0f) v = 0f;
        if (!downUnlocked && v < 0f) v = 0f;
        passedMovementInput = new Vector2(h, v);

        float target;
        if (passedMovementInput.LengthSquared() < 1e-10f)
        {
            target = 0f;
            stepTime = 0f;
        }
        else
        {
            // Crouching wins over sprinting when both flags are set.
            target = isCrouched ? crouchSpeed : isSprinting ? sprintSpeed : moveSpeed;
            if (!_hasAnimator && abilityEnabled) CountFootsteps(dt);
        }

        // Easing starts from the velocity the mover really has, not from last frame's _speed, so a
        // character stopped by a wall speeds up from zero again. Falling and jumping are left out
        // of the length.
        Vector3 velocity = _controller?.Velocity ?? Vector3.Zero;
        float current = new Vector3(velocity.X, 0f, velocity.Z).Length();
        float inputMagnitude = _input.analogMovement ? _input.move.Length() : 1f;
        if (current < target - 0.1f || current > target + 0.1f)
        {
            // From 0 toward 3 at full input, with dt 0.02 and a rate of 10, the step is 3 * 0.2 =
            // 0.6. The clamp keeps a long frame from overshooting the target. Within 0.1 of the
            // target the speed snaps to it instead.
            _speed = current + (target * inputMagnitude - current) * Numbers.Clamp01(dt * SpeedChangeRate);
            _speed = MathF.Round(_speed * 1000f, MidpointRounding.ToEven) / 1000f;
        }
        else
        {
            _speed = target;
        }
        _animationBlend += (target - _animationBlend) * Numbers.Clamp01(dt * SpeedChangeRate);

        Vector3 inputDirection = Vectors.Normalized(new Vector3(h, 0f, v));
        // Without input nothing is pushed and movementDirection keeps its last value; slowing down
        // is left to the main controller.
        if (passedMovementInput != Vector2.Zero)
        {
            float cameraYaw = _mainCamera?.Transform.EulerAngles.Y ?? 0f;
            // Stick forward with the camera at yaw 30 heads for yaw 30, whichever way the
            // character faces.
            _targetRotation = Angles.Yaw(inputDirection) + cameraYaw;
            float smoothed = Angles.SmoothDampAngle(Transform.EulerAngles.Y, _targetRotation, ref _rotationVelocity,
                rotateTowardMoveDirectionSpeed, dt);
            if (rotateTowardMoveDirection && Transform.Parent is { } character)
                character.Rotation = Rotations.Euler(0f, smoothed, 0f);
            movementDirection = Vectors.Normalized(Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, _targetRotation, 0f)));
            // preventMovement holds back only the push; turning and animation carry on.
            if (!preventMovement && abilityEnabled)
                VelkCharacterMainController.Instance?.addConstantForceToVelkCharacter(movementDirection * _speed);
        }

        if (_hasAnimator && abilityEnabled)
        {
            _animator!.SetFloat(_animIDSpeed, _animationBlend);
            _animator.SetFloat(_animIDMotionSpeed, inputMagnitude);
        }
    }

    /// <summary>
    /// Leaving the ground restarts the count, so the first step after landing comes a full interval
    /// later. abilityUpdate also zeroes stepTime when the input stops.
    /// </summary>
    private void CountFootsteps(float dt)
    {
        if (VelkCharacterMainController.Instance is not { Grounded: true })
        {
            stepTime = 0f;
            return;
        }
        stepTime += dt;
        float interval = _input!.sprint ? 0.333f : 0.5f;
        if (stepTime <= interval) return;
        PlayFootstepFps();
        stepTime = 0f;
    }

    /// <summary>Plays the next footstep of the list, round-robin.</summary>
    public void PlayFootstepFps()
    {
        foostepSoundManager?.PlayInTurn(ref stepSoundCount);
    }
}
