using System.Collections;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Timing;
using Game.audio;
using Game.controller;

namespace Game.interactables;

/// <summary>
/// A stationary robot with a turning base and a tilting punching arm. While the player is in its
/// detection volume it turns to the player and attacks (its fist knocks back and hurts); when the
/// player leaves it turns back to where it started and, while idle, taunts now and then. Hits flash
/// it; at no health it explodes and is gone.
/// </summary>
public partial class FPSTurret : Behaviour
{
    public static readonly int PlayerSpottedId = NameHash.Of("PlayerSpotted");
    public static readonly int AttackId = NameHash.Of("Attack");
    public static readonly int DamagedId = NameHash.Of("Damaged");
    public static readonly int DieId = NameHash.Of("Die");
    public static readonly int Taunt1Id = NameHash.Of("Taunt1");
    public static readonly int Taunt2Id = NameHash.Of("Taunt2");

    /// <summary>World Euler angles of <see cref="baseSpin"/> on the first frame, where it turns back to.</summary>
    public Vector3 startingRotation;

    public float knockbackForce = 150f;

    /// <summary>Radians a second, for the base and the arm.</summary>
    public float spinSpeed = 0.5f;

    public SceneObject? baseSpin;
    public SceneObject? armSpin;
    public Template? impactParticle;
    public Template? explosionParticle;
    public float damage = 25f;
    public SceneObject? target;
    public bool playerSpotted;
    public bool isCooling;
    public AudioManager? audioManager;
    public bool animStarted;
    public bool alertReset = true;
    public AnimationController? animator;

    private Routine? _tauntRoutine;

    protected override void OnFirstFrame()
    {
        audioManager = GetComponent<AudioManager>();
        animator = GetComponent<AnimationController>();
        FindHealth();
        if (target is null && VelkCharacterMainController.Instance?.modelParent is { ChildCount: > 0 } models) target = models.GetChild(0).SceneObject;
        if (baseSpin is not null) startingRotation = baseSpin.Transform.EulerAngles;
        backToIdle();
    }

    protected override void OnFrame()
    {
        if (playerSpotted)
        {
            animStarted = false;
            StopReturning();
            aim();
            return;
        }
        audioManager?.Stop("RobotPunch");
        if (!animStarted) returnToStart();
        TurnHome();
    }

    /// <summary>The player came into range: stops taunting and attacks; the alarm sounds once per visit.</summary>
    public virtual void playerDetected()
    {
        StopRoutine(_tauntRoutine);
        _tauntRoutine = null;
        SetBool(PlayerSpottedId, true);
        SetBool(AttackId, true);
        playerSpotted = true;
        if (!alertReset) return;
        alertReset = false;
        audioManager?.Play("RobotAlert");
        audioManager?.Play("RobotPunch");
    }

    /// <summary>The player left (or the turret starts): calms down and begins taunting now and then.</summary>
    public virtual void backToIdle()
    {
        SetBool(PlayerSpottedId, false);
        SetBool(AttackId, false);
        playerSpotted = false;
        // One taunting routine at a time, however the calls come.
        StopRoutine(_tauntRoutine);
        _tauntRoutine = StartRoutine(idleTaunts());
    }

    /// <summary>Knocks <paramref name="player"/> back along the arm, a little upward.</summary>
    public void launchPlayer(SceneObject player)
    {
        Vector3 along = (armSpin ?? SceneObject).Transform.Forward + new Vector3(0f, 0.3f, 0f);
        VelkCharacterMainController.Instance?.addImpulseForceToVelkCharacter(along, knockbackForce);
    }

    public void stopSounds()
    {
        if (audioManager is null) return;
        foreach (string sound in Sounds) audioManager.Stop(sound);
    }

    private static readonly string[] Sounds = ["RobotHit", "RobotExplode", "RobotAlert", "RobotDismiss", "RobotPunch", "RobotIdle", "RobotTaunt1", "RobotTaunt2"];

    // Whole seconds from 5 to 10 between taunts, made once.
    private static readonly WaitSeconds[] TauntPauses = [new(5f), new(6f), new(7f), new(8f), new(9f), new(10f)];
    private static readonly WaitSeconds Taunt1Length = new(4.25f);
    private static readonly WaitSeconds Taunt2Length = new(2.25f);

    private IEnumerator idleTaunts()
    {
        while (true)
        {
            yield return TauntPauses[Random.Range(0, TauntPauses.Length)];
            bool first = Random.Range(0, 2) == 0;
            stopSounds();
            int taunt = first ? Taunt1Id : Taunt2Id;
            SetBool(taunt, true);
            yield return first ? Taunt1Length : Taunt2Length;
            SetBool(taunt, false);
            stopSounds();
        }
    }

    private void SetBool(int parameter, bool value) => animator?.SetBool(parameter, value);
}
