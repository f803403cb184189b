/*
 * Turns the jump input into an upward speed on the controller, and offers launches that push the
 * character with an impulse. abilityStart finds the input, controller, sound manager and animator;
 * abilityUpdate then reads the input and, on the ground with gravity on, calls jump once the
 * timeout has run out. Jumps and launches share lockJump, so whichever comes first blocks the
 * other while it is set. The fall timer belongs to the controller but is counted down here.
 */
using Engine.Animation;
using Engine.Mathematics;
using Engine.Scenes;
using Game.audio;
using Game.controller.abilities;
using Game.controller.input;

namespace Game.controller.movement;

/// <summary>
/// Starts jumps (a vertical speed that reaches <see cref="JumpHeight"/> under the controller's gravity)
/// and jump launches (an impulse), once per stay in the air, and keeps the jump and fall timers.
/// </summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All, AbilityTypeFlag.Active)]
public sealed class ABILITY_Jump : VelkAbilityBaseClass
{
    public float JumpHeight = 1.2f;
    public float JumpTimeout = 0.05f;
    public float _jumpTimeoutDelta;
    public bool jumpInput;
    public bool jumpShakeEnabled = true;
    public Vector2 jumpingShake = new(1f, 0.1f);
    public AnimationController? _animator;
    public bool _hasAnimator;
    public StarterAssetsInputs? _input;
    public int _animIDJump, _animIDFreeFall;
    public SceneObject? _mainCamera;
    public AudioManager? abilitySoundManager;
    public bool lockJump;

    public override void abilityStart()
    {
        _mainCamera = FindWithTag("MainCamera");
        abilitySoundManager = AudioManager.OnCamera(_mainCamera, "AbilitySfx");
        _jumpTimeoutDelta = JumpTimeout;
        mainController = GetComponentInParent<VelkCharacterMainController>();
        _input = GetComponentInParent<StarterAssetsInputs>();
        setAnimator(true);
    }

    /// <summary>
    /// Passing false drops the animator, after which jumps play a sound instead. The ids are looked
    /// up only when an animator is found, so uses of them must sit behind _hasAnimator.
    /// </summary>
    public void setAnimator(bool enabled)
    {
        _animator = enabled
            ? VelkCharacterMainController.Instance?.FindModelAnimator()
            : null;
        _hasAnimator = _animator is not null;
        if (!_hasAnimator) return;
        _animIDJump = NameHash.Of("Jump");
        _animIDFreeFall = NameHash.Of("FreeFall");
    }

    public override void abilityUpdate()
    {
        if (_input is null || mainController is null) return;
        jumpInput = _input.jump;
        if (!abilityEnabled)
        {
            // A disabled jump swallows presses.
            _input.jump = false;
            jumpInput = false;
        }
        float dt = Clock.DeltaTime;
        if (mainController.Grounded)
        {
            if (mainController.gravityActive)
            {
                // The timer is tested before it is counted down: from 0.05 with frames of 0.02 s
                // it goes 0.03, 0.01, -0.01, and the fourth grounded frame may jump.
                if (jumpInput && _jumpTimeoutDelta <= 0f) jump(JumpHeight);
                if (_jumpTimeoutDelta >= 0f) _jumpTimeoutDelta -= dt;
            }
            else
            {
                _jumpTimeoutDelta = JumpTimeout;
            }
            return;
        }
        _jumpTimeoutDelta = JumpTimeout;
        if (mainController.gravityActive)
        {
            // FreeFall is raised only after the controller's fall timeout has run below zero, so a
            // short drop does not show it.
            if (mainController._fallTimeoutDelta >= 0f) mainController._fallTimeoutDelta -= dt;
            else if (_hasAnimator) _animator!.SetBool(_animIDFreeFall, true);
        }
        // A press in the air is discarded.
        jumpInput = false;
        _input.jump = false;
    }

    public void jump() => jump(JumpHeight);

    public void jump(float height)
    {
        if (_hasAnimator) _animator!.SetBool(_animIDJump, true);
        if (lockJump) return;
        lockJump = true;
        if (jumpShakeEnabled) VantorShake.Instance?.ShakeCamera(jumpingShake);
        VelkCharacterMainController? controller = mainController ?? VelkCharacterMainController.Instance;
        // From v² = 2gh, so Gravity must be negative: height 1.2 with a Gravity of -15 gives the
        // root of 36, a speed of 6.
        if (controller is not null) controller._verticalVelocity = MathF.Sqrt(height * -2f * controller.Gravity);
        if (!_hasAnimator) abilitySoundManager?.Play("Jump");
    }

    public void jumpLaunch(Vector3 direction, float force) => jumpLaunch(direction, force, true);

    public void jumpLaunch(Vector3 direction, float force, bool playEffects)
    {
        if (lockJump) return;
        lockJump = true;
        // Without effects the lock and the impulse still apply; the shake, the animator flag and
        // the sound are left out.
        if (playEffects)
        {
            if (jumpShakeEnabled) VantorShake.Instance?.ShakeCamera(jumpingShake);
            if (_hasAnimator) _animator!.SetBool(_animIDJump, true);
            else abilitySoundManager?.Play("Jump");
        }
        VelkCharacterMainController.Instance?.addImpulseForceToVelkCharacter(direction, force);
    }
}
