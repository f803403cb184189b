using Engine.Physics;
using Engine.Scenes;

namespace Game.interactables;

// Climbing: what each physics step in the volume decides, and the push it gives every frame.
public sealed partial class Ladder
{
    // The controller takes forces for one frame, and a step does not fall in every frame: the step
    // decides the climb and every frame carries it out, so the climb is smooth at any frame rate.
    private float _climbSpeed;

    protected override void OnFrame()
    {
        if (_climbSpeed != 0f) mainController?.addConstantForceToVelkCharacter(new Vector3(0f, _climbSpeed, 0f));
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.CompareTag("Player") && ladderAttachType == LadderAttach.AutoAttach) attachToLadder(false);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        _climbSpeed = 0f;
        StartRoutine(detach());
    }

    protected override void OnTriggerStaying(Collider other)
    {
        bool player = other.SceneObject.CompareTag("Player");
        if (player)
        {
            _climbSpeed = 0f;
            if (!UpdatePrompt()) return;
        }
        if (!player || !canClimbLadder || mainController is null || movementAbility is null) return;
        mainController.gravityActive = false;

        Vector3 forward = Transform.Forward;
        if (jumpOffLadder == JumpOffLadder.JumpAwayFromLadder && JumpPressed)
        {
            jumpAbility!.jumpLaunch(forward, jumpAwayFromLadderForce, false);
            return;
        }

        float speed = movementAbility.isSprinting ? ladderSprintClimbSpeed : ladderWalkClimbSpeed;
        isClimbingLadder = false;
        Vector3 feet = mainController.Transform.Position + new Vector3(0f, 0.2f, 0f);
        Vector3 towards = movementAbility.movementDirection;
        bool moving = movementAbility.passedMovementInput.LengthSquared() >= 1e-10f;
        if (moving && HitsLadder(feet, towards))
        {
            _climbSpeed = speed;
            isClimbingLadder = true;
        }
        if (moving && HitsLadder(feet, -towards))
        {
            if (mainController.Grounded)
            {
                // Backing away on the ground walks off the ladder.
                movementAbility.preventMovement = false;
                if (ladderMovement == LadderMovement.AnimateAndLock && attatchedToLadder) StartRoutine(detach());
                if (!isClimbingLadder)
                {
                    stepTime = 0f;
                    return;
                }
            }
            else
            {
                movementAbility.preventMovement = true;
                _climbSpeed = -speed;
                isClimbingLadder = true;
            }
        }
        else if (!isClimbingLadder)
        {
            stepTime = 0f;
            return;
        }

        stepTime += Clock.DeltaTime;
        if (stepTime > 1f / speed)
        {
            footstepAudioManager?.PlayInTurn(ref stepSoundCount);
            stepTime = 0f;
        }
    }

    /// <summary>The prompt of an interact ladder as the player stands in it; false when the step stops here.</summary>
    private bool UpdatePrompt()
    {
        bool interact = ladderAttachType == LadderAttach.InteractAttach;
        if (interact && ladderMovement == LadderMovement.AnimateAndLock)
        {
            if (mainController is { Grounded: true, gravityActive: true } && !attatchedToLadder)
            {
                SetBodyPrompt(true);
                return false;
            }
            SetBodyPrompt(false);
            return attatchedToLadder;
        }
        if (interact)
        {
            if (!attatchedToLadder)
            {
                if (mainController is { gravityActive: true }) SetBodyPrompt(true);
                return false;
            }
            SetBodyPrompt(false);
            return true;
        }
        return attatchedToLadder;
    }

    // Read from the input state as well: in the air the jump ability drops a press in its own update,
    // before any physics step could see it in the ability's flag, so a climber could never jump off.
    private bool JumpPressed =>
        jumpAbility is { abilityEnabled: true } jump && (jump.jumpInput || jump._input is { jump: true });

    private bool HitsLadder(Vector3 origin, Vector3 direction) =>
        Runtime.Physics.RayCast(origin, direction, out RayHit hit, 10f, allLayersMask, Triggers.Ignore) && hit.SceneObject == SceneObject;
}
