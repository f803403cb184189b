/*
 * Moves the character between standing and crouched shape over time, as coroutines for toggle mode
 * and hold mode. Each one blends from the shape found at its start to its target through Apply,
 * which writes the collider and the grounded offset together. The hold pair shares
 * overallCrouchTimer, the seconds of lowering done so far: crouchLower adds to it and crouchRise
 * takes away.
 */
using System.Collections;

namespace Game.controller.movement;

public sealed partial class ABILITY_FPS_Crouch
{
    /// <summary>Toggle mode: all the way down or all the way up, ignoring presses meanwhile; rising waits under a ceiling.</summary>
    public IEnumerator toggleCrouch()
    {
        // Set for rising too, so crouch speed lasts until the character is fully up.
        if (movementAbility is not null) movementAbility.isCrouched = true;
        duringToggleCrouchTransition = true;
        float elapsed = 0f;
        bool rising = toggleIsCrouching;
        Shape target = rising ? Standing : Crouched;
        Shape start = Current;
        while (elapsed < timeToCrouch)
        {
            // Time stands still under a ceiling, so the rise resumes from the height it had
            // reached.
            if (rising && HeadIsBlocked())
            {
                yield return null;
                continue;
            }
            Apply(start, target, elapsed / timeToCrouch);
            elapsed += Clock.DeltaTime;
            yield return null;
        }
        // The last step in the loop stays short of the full way, so the target is set exactly.
        // With timeToCrouch at zero the loop is skipped and this does the whole move.
        Apply(target);
        toggleIsCrouching = !toggleIsCrouching;
        if (rising && movementAbility is not null) movementAbility.isCrouched = false;
        duringToggleCrouchTransition = false;
    }

    /// <summary>Hold mode, going down: only the part of the way not yet gone.</summary>
    public IEnumerator crouchLower()
    {
        if (movementAbility is not null) movementAbility.isCrouched = true;
        timeElapsedHold = 0f;
        // With timeToCrouch 0.25 and 0.1 already gone, 0.15 seconds remain.
        timeToCrouchHold = timeToCrouch - overallCrouchTimer;
        Shape start = Current;
        while (timeElapsedHold < timeToCrouchHold)
        {
            // While holdLowering is off the coroutine idles in place rather than ending.
            if (holdLowering)
            {
                Apply(start, Crouched, timeElapsedHold / timeToCrouchHold);
                timeElapsedHold += Clock.DeltaTime;
                overallCrouchTimer += Clock.DeltaTime;
            }
            yield return null;
        }
        if (!holdLowering) yield break;
        Apply(Crouched);
        // Cuts off the last frame's overshoot, which would otherwise lengthen the next rise.
        overallCrouchTimer = Math.Min(overallCrouchTimer, timeToCrouch);
    }

    /// <summary>Hold mode, going up: as long as the way down had gone, waiting in place under a ceiling.</summary>
    public IEnumerator crouchRise()
    {
        timeElapsedHold = 0f;
        // Copied before the loop because overallCrouchTimer shrinks as the character rises;
        // comparing against the live value would end the rise about halfway.
        timeToCrouchHold = overallCrouchTimer;
        Shape start = Current;
        while (timeElapsedHold < timeToCrouchHold)
        {
            if (holdRising && !HeadIsBlocked())
            {
                Apply(start, Standing, timeElapsedHold / timeToCrouchHold);
                timeElapsedHold += Clock.DeltaTime;
                overallCrouchTimer -= Clock.DeltaTime;
            }
            yield return null;
        }
        if (holdRising) Apply(Standing);
        // The way down is undone; what the clock overshot must not shorten the next one.
        overallCrouchTimer = Math.Max(overallCrouchTimer, 0f);
        if (movementAbility is not null) movementAbility.isCrouched = false;
    }

    private readonly record struct Shape(float Height, Vector3 Centre, float GroundedOffset);

    private Shape Standing => new(standingHeight, standingCenter, standGroundedOffset);

    private Shape Crouched => new(crouchHeight, crouchingCenter, crouchGroundedOffset);

    /// <summary>
    /// A missing component counts as standing, so blending still has a starting shape.
    /// </summary>
    private Shape Current => new(characterController?.Height ?? standingHeight, characterController?.Centre ?? standingCenter,
        mainController?.GroundedOffset ?? standGroundedOffset);

    /// <summary>
    /// Linear blend: from height 2 to 1, t = 0.25 gives 1.75.
    /// </summary>
    private void Apply(Shape start, Shape target, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        Apply(new Shape(start.Height + (target.Height - start.Height) * t, Vector3.Lerp(start.Centre, target.Centre, t),
            start.GroundedOffset + (target.GroundedOffset - start.GroundedOffset) * t));
    }

    private void Apply(Shape shape)
    {
        if (characterController is not null)
        {
            characterController.Height = shape.Height;
            characterController.Centre = shape.Centre;
        }
        if (mainController is not null) mainController.GroundedOffset = shape.GroundedOffset;
    }
}
