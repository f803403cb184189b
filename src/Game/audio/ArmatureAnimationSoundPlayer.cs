/*
 * Looks up two audio managers under the main camera and the character's movement once, on the
 * first frame, and later calls rely on those references. Jump and land sounds play by name, while
 * footsteps must first pass input and speed checks. A missing reference just means silence.
 */
using Engine.Scenes;
using Game.controller;
using Game.controller.movement;

namespace Game.audio;

/// <summary>The third-person model's sounds, called by name from its animation events.</summary>
public sealed class ArmatureAnimationSoundPlayer : Behaviour
{
    public AudioManager? abilitySoundManager;
    public AudioManager? foostepSoundManager;
    public ABILITY_CharacterMovement? _characterMovement;
    public int stepSoundCount;

    protected override void OnFirstFrame()
    {
        SceneObject? camera = FindWithTag("MainCamera");
        abilitySoundManager = AudioManager.OnCamera(camera, "AbilitySfx");
        foostepSoundManager = AudioManager.OnCamera(camera, "FootstepsAudio");
        _characterMovement = VelkCharacterMainController.Instance?.velkAbilityManager?.GetComponent<ABILITY_CharacterMovement>();
    }

    public void PlayJumpSound() => abilitySoundManager?.Play("Jump");

    public void PlayLandSound() => abilitySoundManager?.Play("Land");

    public void PlayFootstepAnimatedWalk() => PlayFootstep(speed => speed > 0.1f && speed < 5.5f);

    /// <summary>
    /// The walk and run ranges never overlap, so one speed passes at most one of them; exactly 5.5
    /// passes neither.
    /// </summary>
    public void PlayFootstepAnimatedRun() => PlayFootstep(speed => speed > 5.5f);

    // Walking and running share one counter, so the round-robin carries on across both.
    private void PlayFootstep(Func<float, bool> speedFits)
    {
        if (_characterMovement is null || foostepSoundManager is null) return;
        // Compares the squared length, so input shorter than 0.00001 counts as none.
        if (_characterMovement.passedMovementInput.LengthSquared() < 1e-10f) return;
        if (!speedFits(_characterMovement.moveSpeed)) return;
        foostepSoundManager.PlayInTurn(ref stepSoundCount);
    }
}
