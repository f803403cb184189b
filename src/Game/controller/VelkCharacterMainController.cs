using Engine.Animation;
using Engine.CameraRig;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Game.audio;
using Game.controller.abilities;
using Game.controller.input;
using Game.controller.movement;
using Game.hud;

namespace Game.controller;

/// <summary>
/// The player character's root and its only mover. Every other part of the game asks for motion as
/// forces; this component adds them up and moves the capsule once per frame, after all per-frame
/// updates. It also owns grounding, gravity, the landing reaction and the respawn request.
/// </summary>
public sealed partial class VelkCharacterMainController : Behaviour
{
    public enum GameplayType
    {
        FirstPerson = 0,
        ThirdPerson = 1,
    }

    [Flags]
    public enum GameplayTypeFlags
    {
        FirstPerson = 1,
        ThirdPerson = 2,
        All = 3,
    }

    public enum Model
    {
        DefaultArmature = 0,
        Capsule = 1,
        Voxel = 2,
        None = 3,
    }

    private sealed class Shared
    {
        public VelkCharacterMainController? Instance;
    }

    /// <summary>The character most recently created in the current runtime.</summary>
    public static VelkCharacterMainController? Instance
    {
        get => Runtime.Current.Shared<Shared>().Instance;
        set => Runtime.Current.Shared<Shared>().Instance = value;
    }

    public const string FollowCameraName = "Velk'sStarterAssetsFollowCamera";
    public const int APPLIED_FORCES_AMOUNT = 6;

    public GameplayType gameplayType = GameplayType.FirstPerson;
    public Model characterModel = Model.DefaultArmature;
    public GameplayType appliedGameplayType = GameplayType.FirstPerson;
    public Model appliedCharacterModel = Model.Capsule;
    public float Gravity = -15f;
    public bool gravityActive = true;
    public float FallTimeout = 0.15f;
    public bool teleportToGroundAtStart = true;
    public bool Grounded = true;
    public float GroundedOffset = -0.2f;
    public float GroundedRadius = 0.28f;
    public int GroundLayers = Layers.Mask("Default");
    public bool landingShakeEnabled = true;
    public Vector2 landingShake = new(1f, 0.1f);
    public Transform? checkPointTrans;

    /// <summary>How far above its checkpoint a respawn puts the character, to fall from there.</summary>
    public const float RespawnHeight = 5f;
    public bool isDie;
    public float _verticalVelocity;
    public float _terminalVelocity = 53f;
    public float _fallTimeoutDelta;
    public int _animIDGrounded, _animIDJump, _animIDFreeFall;
    public SceneObject? velkFollowCam;
    public NoiseProfile? shake, handheldNormal;
    public bool _hasAnimator;
    public AnimationController? _animator;
    public CharacterMover? _controller;
    public float characterHeight;
    public ABILITY_Jump? abilityJump;
    public SceneObject? _mainCamera;
    public AudioManager? abilitySoundManager;
    public StarterAssetsInputs? inputs;
    public Vector3[] appliedForces = new Vector3[APPLIED_FORCES_AMOUNT];
    public Transform? modelParent;
    public StarterAssetsCanvas? starterAssetCanvas;
    public VelkAbilityManager? velkAbilityManager;
    public bool jumpReset = true;
    public bool startGameLandSfxOff = true;
    public bool damageOnCollisionBool;
    public int damageOnCollisionValue;
    public Vector3 impact;

    protected override void OnCreated()
    {
        Instance = this;
        // Positions written to transforms reach the physics world at once: the engine always syncs.
        setChildObjects();
    }

    public void setChildObjects()
    {
        modelParent = SceneObject.GetComponentInChildren<ModelParent>(includeInactive: true)?.Transform;
        starterAssetCanvas = SceneObject.GetComponentInChildren<StarterAssetsCanvas>(includeInactive: true);
        velkAbilityManager = SceneObject.GetComponentInChildren<VelkAbilityManager>(includeInactive: true);
        if (velkAbilityManager is not null && velkAbilityManager.TryGetComponent(out ABILITY_Jump jump)) abilityJump = jump;
        FindUsableItemManager();
    }

    protected override void OnFirstFrame()
    {
        isDie = false;
        _fallTimeoutDelta = FallTimeout;
        setUpVantorScreenShakeNoiseProfile();
        _animIDGrounded = Engine.Mathematics.NameHash.Of("Grounded");
        _animIDJump = Engine.Mathematics.NameHash.Of("Jump");
        _animIDFreeFall = Engine.Mathematics.NameHash.Of("FreeFall");
        _animator = FindModelAnimator();
        _hasAnimator = _animator is not null;
        _controller = GetComponent<CharacterMover>();
        if (_controller is not null) characterHeight = _controller.Height;
        _mainCamera = FindWithTag("MainCamera");
        abilitySoundManager = AudioManager.OnCamera(_mainCamera, "AbilitySfx");
        inputs = GetComponent<StarterAssetsInputs>();
        teleportToGround();
    }

    protected override void OnFrame()
    {
        GroundedCheck();
        if (gravityActive)
        {
            ApplyGravity();
            addConstantForceToVelkCharacter(new Vector3(0f, _verticalVelocity, 0f));
        }
        ImpulseStep();
    }

    protected override void OnLateFrame()
    {
        if (isDie)
        {
            Vector3 checkpoint = checkPointTrans?.Position ?? Transform.Position;
            // Above the checkpoint, not at a fixed height: one downstairs would put the player on the roof.
            Transform.Position = checkpoint + new Vector3(0f, RespawnLift(checkpoint), 0f);
            isDie = false;
            return;
        }
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < appliedForces.Length; i++) sum += appliedForces[i];
        _controller?.Move(sum * Clock.DeltaTime);
        Array.Clear(appliedForces);
    }

    public void IsDie(bool die) => isDie = die;

    /// <summary>
    /// How high above <paramref name="checkpoint"/> a respawn starts: <see cref="RespawnHeight"/>, or less
    /// under a lower ceiling, so the character falls onto the checkpoint instead of standing on the roof.
    /// </summary>
    private float RespawnLift(Vector3 checkpoint)
    {
        const float clearance = 0.1f;
        float reach = RespawnHeight + characterHeight + clearance;
        if (!Runtime.Physics.RayCast(checkpoint + new Vector3(0f, clearance, 0f), Vectors.Up, out RayHit ceiling, reach, GroundLayers, Triggers.Ignore))
            return RespawnHeight;
        return MathF.Max(clearance, ceiling.Distance - characterHeight);
    }

    /// <summary>The animation controller of the visible model under <see cref="modelParent"/>, or null.</summary>
    public AnimationController? FindModelAnimator() => modelParent?.SceneObject.GetComponentInChildren<AnimationController>();

    private bool GroundTest()
    {
        Vector3 p = Transform.Position;
        var centre = new Vector3(p.X, p.Y - GroundedOffset, p.Z);
        return Runtime.Physics.CheckSphere(centre, GroundedRadius, GroundLayers, Triggers.Ignore);
    }

    private void GroundedCheck()
    {
        Grounded = GroundTest();
        if (_hasAnimator) _animator!.SetBool(_animIDGrounded, Grounded);
    }

    private void ApplyGravity()
    {
        if (Grounded)
        {
            _fallTimeoutDelta = FallTimeout;
            if (_hasAnimator)
            {
                _animator!.SetBool(_animIDJump, false);
                _animator.SetBool(_animIDFreeFall, false);
            }
            // Keeps the capsule pressed onto the ground.
            if (_verticalVelocity < 0f) _verticalVelocity = -2f;
            if (jumpReset) Land();
        }
        else
        {
            jumpReset = true;
        }
        // The bound is upward (+53) while gravity pulls down, so a fall keeps accelerating.
        if (_verticalVelocity < _terminalVelocity && gravityActive) _verticalVelocity += Gravity * Clock.DeltaTime;
    }

    private void Land()
    {
        if (abilityJump is not null) abilityJump.lockJump = false;
        if (startGameLandSfxOff)
        {
            // The first landing after start is silent and does not shake.
            jumpReset = false;
            startGameLandSfxOff = false;
            return;
        }
        abilitySoundManager?.Play("Land");
        jumpReset = false;
        if (landingShakeEnabled) VantorShake.Instance?.ShakeCamera(landingShake);
    }

    /// <summary>Drops the character onto the ground below it, if there is ground within 100 units.</summary>
    public void teleportToGround()
    {
        if (!teleportToGroundAtStart) return;
        const float step = 0.01f, reach = 100f;
        if (!Runtime.Physics.RayCast(Transform.Position, -Vectors.Up, out _, reach, GroundLayers, Triggers.Ignore))
        {
            Log.Warning("There is no ground beneath the player, so they cannot: teleportToGroundAtStart.");
            return;
        }
        Grounded = false;
        // Bounded by the ray's reach, so a ground the sphere cannot touch never hangs the game.
        for (int i = 0; i < (int)(reach / step) + 1 && !Grounded; i++)
        {
            Transform.Position -= new Vector3(0f, step, 0f);
            Grounded = GroundTest();
        }
    }
}
