/*
 * Puts the player's character on and off the ladder, switching gravity, abilities and prompts to
 * match. attachToLadder turns gravity off and unlocks jumping, then either calls finalAttach at
 * once or, in AnimateAndLock, disables the abilities and runs attachInPlace, which takes two
 * seconds, or three from above, before it ends in finalAttach. detach undoes this as a routine,
 * OnDisabled at once. Both go by attatchedToLadder, which finalAttach sets, so an attach routine
 * still walking has not set it yet.
 */
using System.Collections;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweening;
using Game.controller.movement;

namespace Game.interactables;

// Getting on and off: the attach (at once, or walked into place with the abilities locked) and the detach.
public sealed partial class Ladder
{
    /// <summary>Attaches from below (for the ladder body's interaction).</summary>
    public void attachToLadder() => attachToLadder(false);

    /// <summary>Attaches; <paramref name="fromAbove"/> walks a locked character in from the top.</summary>
    public void attachToLadder(bool fromAbove)
    {
        SetBodyPrompt(false);
        if (mainController is null) return;
        if (ladderMovement == LadderMovement.AnimateAndLock)
        {
            mainController.disableAllActiveAbilities();
            // Sprint stays on, so a climber can still climb faster.
            if (mainController.velkAbilityManager?.GetComponent<ABILITY_Sprint>() is { } sprint) sprint.abilityEnabled = true;
            mainController.gravityActive = false;
            if (jumpAbility is not null) jumpAbility.lockJump = false;
            StartRoutine(attachInPlace(fromAbove));
            return;
        }
        mainController.gravityActive = false;
        if (jumpAbility is not null) jumpAbility.lockJump = false;
        finalAttach();
    }

    /// <summary>
    /// Both ways on end here; the flag is set before ladderAttach is raised, so its listeners
    /// already find the climber attached.
    /// </summary>
    private void finalAttach()
    {
        standardAudioManager?.Play("LadderAttach");
        attatchedToLadder = true;
        ladderAttach.Invoke();
    }

    /// <summary>Walks the character to 0.4 in front of the ladder and turns it to face the rungs, then attaches.</summary>
    private IEnumerator attachInPlace(bool fromAbove)
    {
        SetTopPrompt(false);
        Vector3 forward = Transform.Forward;
        Quaternion facing = Rotations.LookRotation(-forward, Vectors.Up);
        Transform character = mainController!.Transform;
        Vector3 foot = Transform.Position + 0.4f * forward;
        // Keeps the character's own height, so the walk is level: with the ladder at (0, 0, 0)
        // facing +Z and the character at height 1.2, the target is (0, 1.2, 0.4).
        var target = new Vector3(foot.X, character.Position.Y, foot.Z);
        Runtime.Tweens.Move(character, target, 2f).SetEase(fromAbove ? Ease.InSine : Ease.InOutSine);
        if (camRoot is not null) Runtime.Tweens.Rotate(camRoot.Transform, Rotations.ToEuler(facing), 2f).SetEase(Ease.InOutSine);
        yield return new WaitSeconds(2f);
        if (fromAbove)
        {
            // The height is read after the walk: from 3 the character sinks to 2.5, keeping the
            // target's X and Z.
            Runtime.Tweens.Move(character, target with { Y = character.Position.Y - 0.5f }, 1f).SetEase(Ease.OutSine);
            yield return new WaitSeconds(1f);
        }
        cameraAbility?.manualSetCharacterAndCameraRotation(Rotations.ToEuler(facing));
        finalAttach();
    }

    private IEnumerator detach()
    {
        if (ladderMovement == LadderMovement.AnimateAndLock && attatchedToLadder)
        {
            if (TopReached && mainController is not null)
            {
                Transform character = mainController.Transform;
                // Above the ladder's own X and Z, 0.15 higher than the climber; the attached flag
                // stays set until this half-second step ends.
                var over = new Vector3(Transform.Position.X, character.Position.Y + 0.15f, Transform.Position.Z);
                Runtime.Tweens.Move(character, over, 0.5f).SetEase(Ease.OutSine);
                yield return new WaitSeconds(0.5f);
            }
            mainController?.enableAllActiveAbilities();
        }
        attatchedToLadder = false;
        SetBodyPrompt(false);
        if (mainController is not null) mainController.gravityActive = true;
        if (movementAbility is not null) movementAbility.preventMovement = false;
        // Both prompts return in this mode; in any other the body prompt stays off, as just set.
        if (ladderMovement == LadderMovement.AnimateAndLock) SetPrompts(true);
        ladderDetatch.Invoke();
        // Comes last, once gravity and movement are restored and the listeners told.
        if (TopReached && jumpAtEnd == JumpAtEnd.JumpAtEnd) jumpAbility?.jump();
    }

    // A ladder switched off or destroyed under a climber sends no exit: give the player gravity back.
    protected override void OnDisabled()
    {
        // Cleared even with nobody attached; what follows has no step over the top, prompts, event
        // or jump, unlike detach.
        _climbSpeed = 0f;
        if (!attatchedToLadder || mainController is null) return;
        attatchedToLadder = false;
        mainController.gravityActive = true;
        if (movementAbility is not null) movementAbility.preventMovement = false;
        if (ladderMovement == LadderMovement.AnimateAndLock) mainController.enableAllActiveAbilities();
    }

    private void SetPrompts(bool interactable)
    {
        SetBodyPrompt(interactable);
        SetTopPrompt(interactable);
    }

    private void SetBodyPrompt(bool interactable)
    {
        if (ladderBodyInteraction is not null) ladderBodyInteraction.isInteractable = interactable;
    }

    private void SetTopPrompt(bool interactable)
    {
        if (ladderTopInteraction is not null) ladderTopInteraction.isInteractable = interactable;
    }
}
