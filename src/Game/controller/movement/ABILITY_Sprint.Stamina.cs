/*
 * Runs the stamina-limited sprint: currentStamina, counted in seconds, drains while the character
 * sprints and moves, and a routine refills it otherwise. UpdateWithStamina first decides
 * isSprinting from the input, then settles whether a recovery should run. StartStaminaRecovery
 * also starts the blinking bar if stamina had run out. completelyOutOfStamina ties them together:
 * it bars sprinting and keeps the bar blinking until the refill ends.
 */
using System.Collections;
using Engine.Timing;
using Game.hud;

namespace Game.controller.movement;

public sealed partial class ABILITY_Sprint
{
    // Waits hold no state, so one of each serves every routine.
    private static readonly WaitSeconds BlinkHalf = new(0.15f);

    private void UpdateWithStamina()
    {
        ABILITY_CharacterMovement walk = movementAbility!;
        bool moving = walk.passedMovementInput != Vector2.Zero;
        if (UsesBar)
        {
            sprintStaminaSliderUi!.sliderValue = currentStamina / secondsToSprint;
            sprintStaminaSliderUi.SetGuyIconToSprint(walk.isSprinting);
        }

        if (sprintType == SprintType.Toggle)
        {
            if (!_input!.sprint)
            {
                sprintInputHeld = false;
            }
            else if (!sprintInputHeld && currentStamina > 0f && !completelyOutOfStamina)
            {
                // Latches the press, so holding the key flips sprinting once. A press refused for
                // lack of stamina is not latched, so a key still held flips it when the lockout
                // ends.
                sprintInputHeld = true;
                walk.isSprinting = !walk.isSprinting;
            }
            if (!walk.isSprinting || !moving)
            {
                RestartRecoveryIfNeeded();
            }
            else
            {
                currentStamina -= Clock.DeltaTime;
                if (currentStamina <= 0f)
                {
                    walk.isSprinting = false;
                    completelyOutOfStamina = true;
                }
            }
        }
        else if (_input!.sprint && currentStamina > 0f && !completelyOutOfStamina && moving)
        {
            walk.isSprinting = true;
            currentStamina -= Clock.DeltaTime;
        }
        else
        {
            // The hold branch above drains without locking; the frame after stamina reaches zero
            // lands here and sets the lockout.
            if (currentStamina <= 0f) completelyOutOfStamina = true;
            walk.isSprinting = false;
            RestartRecoveryIfNeeded();
        }

        if (walk.isSprinting && staminaRecoveryCoroutine is not null)
        {
            // The handle is kept: the next restart stops it again, which does nothing.
            StopRoutine(staminaRecoveryCoroutine);
            // A stopped routine never reaches its own line that clears this flag, and a flag left
            // true would make RestartRecoveryIfNeeded return without refilling.
            isRecovering = false;
        }
        else if (!walk.isSprinting && staminaRecoveryCoroutine is null && currentStamina < secondsToSprint)
        {
            // A full bar has nothing to refill, so no routine is started for it.
            staminaRecoveryCoroutine = StartRoutine(StartStaminaRecovery());
        }

        if (!moving) walk.isSprinting = false;
    }

    private void RestartRecoveryIfNeeded()
    {
        // This is called frame after frame while not sprinting, so a running recovery must be left
        // alone: restarting it would begin the delay again and stamina would not rise.
        if (currentStamina >= secondsToSprint || isRecovering) return;
        StopRoutine(staminaRecoveryCoroutine);
        staminaRecoveryCoroutine = StartRoutine(StartStaminaRecovery());
    }

    /// <summary>Waits <see cref="recoveryDelay"/>, then refills from empty to full in <see cref="secondsToRecover"/>.</summary>
    public IEnumerator StartStaminaRecovery()
    {
        isRecovering = true;
        if (completelyOutOfStamina) StartRoutine(OutOfStaminaAnimation());
        yield return new WaitSeconds(recoveryDelay);
        // Stamina gained per second: 7 / 6 is about 1.17, so a half-full bar needs 3 s after the
        // delay.
        float rate = secondsToSprint / secondsToRecover;
        while (currentStamina < secondsToSprint)
        {
            currentStamina += rate * Clock.DeltaTime;
            yield return null;
        }
        currentStamina = secondsToSprint;
        isRecovering = false;
        completelyOutOfStamina = false;
        staminaRecoveryCoroutine = null;
    }

    /// <summary>Blinks the bar, 0.15 s on and 0.15 s off in the out-of-stamina colours, until the stamina is full again.</summary>
    public IEnumerator OutOfStaminaAnimation()
    {
        if (!UsesBar) yield break;
        SprintStaminaSliderUi bar = sprintStaminaSliderUi!;
        bar.SetOutOfStaminaColors();
        while (true)
        {
            // Shown before the check, so the blinking cannot end on a hidden bar.
            bar.sliderBar?.SetActive(true);
            if (!completelyOutOfStamina)
            {
                bar.SetAsDefaultColors();
                yield break;
            }
            yield return BlinkHalf;
            bar.sliderBar?.SetActive(false);
            yield return BlinkHalf;
        }
    }
}
