using System.Collections;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Timing;
using Game.audio;
using Game.controller;
using Game.controller.abilities;
using Game.controller.movement;
using Game.hud;

namespace Game.interaction;

/// <summary>
/// The player's respawn point, which checkpoint markers overwrite, and the way back to it: at once, or
/// behind a screen wipe with the character's active abilities locked and the move half way through.
/// A passive ability, so a teleport asked for while the character is frozen still happens.
/// </summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All, AbilityTypeFlag.Passive)]
public sealed class ABILITY_CheckpointRespawn : VelkAbilityBaseClass
{
    public Vector3 checkpointLocation;
    public Quaternion checkpointRotation = Quaternion.Identity;
    public bool setRotationToCheckpointRotation;
    public bool teleportToGround;
    public bool playAnimation = true;
    public float animationTime = 1f;
    public AbilityLockTiming abilityLockTiming = AbilityLockTiming.LockActiveAbilitiesTillAnimationEnd;
    public VelkCharacterMainController? velkCharacterMainController;
    public ABILITY_CameraMovement? velkCameraMovement;
    public SceneObject? _mainCamera;
    public AudioManager? abilitySoundManager;
    public bool animating;

    private Routine? _wipe;

    // Found on the first frame; before it (a death in the first frame) the newest character.
    private VelkCharacterMainController? Character =>
        Exists(velkCharacterMainController) ? velkCharacterMainController : VelkCharacterMainController.Instance;

    public override void abilityStart()
    {
        velkCharacterMainController = VelkCharacterMainController.Instance;
        velkCameraMovement = GetComponent<ABILITY_CameraMovement>();
        _mainCamera = FindWithTag("MainCamera");
        abilitySoundManager = AudioManager.OnCamera(_mainCamera, "AbilitySfx");
    }

    /// <summary>Sends the player to the respawn point, behind a wipe unless <see cref="playAnimation"/> is off; ignored during a wipe.</summary>
    public void teleportToCheckpoint()
    {
        if (!abilityEnabled) return;
        if (!playAnimation)
        {
            teleportToLocation();
            return;
        }
        if (animating) return;
        animating = true;
        _wipe = StartRoutine(Wipe());
    }

    // A wipe cut off by the character going inactive must not lock it, nor every later respawn, for good.
    protected override void OnDisabled()
    {
        if (!animating || SceneObject.ActiveInHierarchy) return;
        StopRoutine(_wipe);
        EndWipe();
    }

    /// <summary>Puts the character on the respawn point now, turned to its facing when asked.</summary>
    public void teleportToLocation()
    {
        VelkCharacterMainController? character = Character;
        if (character is null) return;
        if (!Vectors.IsFinite(checkpointLocation))
        {
            Log.Warning($"The respawn point {checkpointLocation} is not a place in the world; the player stays where they are.");
            return;
        }
        character.Transform.Position = checkpointLocation;
        if (setRotationToCheckpointRotation) velkCameraMovement?.manualSetCharacterAndCameraRotation(checkpointRotation);
        if (teleportToGround) character.teleportToGround();
    }

    private IEnumerator Wipe()
    {
        VelkCharacterMainController? character = Character;
        abilitySoundManager?.Play("ScreenWipe");
        if (abilityLockTiming != AbilityLockTiming.DontLockActiveAbilities) character?.disableAllActiveAbilities();
        // A length that never ends would leave the player locked and every later respawn ignored.
        float time = float.IsFinite(animationTime) && animationTime > 0f ? animationTime : 0f;
        if (character?.starterAssetCanvas is { } canvas) canvas.ScreenWipe(time);
        else Log.Error(StarterAssetsCanvas.MissingWiperMessage);
        yield return new WaitSeconds(time * 0.5f);
        teleportToLocation();
        if (abilityLockTiming != AbilityLockTiming.LockActiveAbilitiesTillTeleport) yield return new WaitSeconds(time * 0.5f);
        EndWipe();
    }

    // Every timing unlocks at the end, also the one that did not lock.
    private void EndWipe()
    {
        _wipe = null;
        Character?.enableAllActiveAbilities();
        animating = false;
    }
}
