using System.Collections;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweening;
using Game.audio;
using Game.interaction;

namespace Game.interactables;

/// <summary>
/// A hinged door: a pivot whose local rotation about its Z axis swings the leaf hung under it. How it
/// opens (the player's interaction, an outside call, walking up to it) and how it closes (never, by
/// interaction, by an outside call, by itself after a delay) are chosen per door. Every request goes
/// through <see cref="doorInteract"/>; requests that come during a swing are dropped, not queued.
/// </summary>
public sealed class Door : Behaviour
{
    public enum OpenType
    {
        DoorInteract = 0,
        ExternalInteract = 1,
        AutoOpen = 2,
    }

    public enum CloseType
    {
        Never = 0,
        InteractClose = 1,
        ExternalInteract = 2,
        CloseAfterTime = 3,
    }

    public float openedRotation = -115f;
    public float timeToOpenAndClose = 0.4f;
    public bool startOpened;
    public bool doorUsable = true;
    public OpenType openType = OpenType.DoorInteract;
    public CloseType closeType = CloseType.Never;
    public float timeToCloseAfterTime = 3f;
    public SceneObject? rotationAxis;

    /// <summary>The door's own interaction; only its prompt (<see cref="ObjectInteraction.isInteractable"/>) is driven here.</summary>
    public ObjectInteraction? doorInteracation;

    public DoorAutoOpenHitbox? autoOpenHitboxes;

    public Routine? closeDoorRoutine;
    public bool doorOpened;
    public bool doorMoving;
    public AudioManager? audioManager;

    protected override void OnFirstFrame()
    {
        // At once, without a sound: a door that starts open was never seen swinging.
        if (rotationAxis is not null) rotationAxis.Transform.LocalRotation = Swung(startOpened ? openedRotation : 0f);
        doorOpened = startOpened;
        audioManager = GetComponent<AudioManager>();
        openTypeSettings();
    }

    /// <summary>Shows the auto-open hitbox only for a door that opens by itself, and offers the prompt only for one opened by interaction.</summary>
    public void openTypeSettings()
    {
        autoOpenHitboxes?.SceneObject.SetActive(openType == OpenType.AutoOpen);
        SetPrompt(openType == OpenType.DoorInteract);
    }

    /// <summary>The one request to move the door: opens a closed door, and closes an open one as its close type says.</summary>
    public void doorInteract()
    {
        if (doorMoving || !doorUsable) return;
        if (!doorOpened)
        {
            StartRoutine(openDoor());
            if (openType == OpenType.DoorInteract) SetPrompt(false);
            return;
        }
        switch (closeType)
        {
            case CloseType.InteractClose:
                StartRoutine(closeDoor());
                SetPrompt(false);
                break;
            case CloseType.ExternalInteract:
                StartRoutine(closeDoor());
                break;
            case CloseType.CloseAfterTime:
                // Each request restarts the wait, so a door the player stands at stays open.
                RestartDelayedClose();
                break;
        }
    }

    private IEnumerator openDoor()
    {
        audioManager?.Play("DoorOpen");
        doorMoving = true;
        SwingTo(openedRotation);
        yield return new WaitSeconds(timeToOpenAndClose);
        doorOpened = true;
        doorMoving = false;
        if (closeType == CloseType.CloseAfterTime) RestartDelayedClose();
        else if (closeType == CloseType.InteractClose) SetPrompt(true);
    }

    private IEnumerator closeDoor()
    {
        if (closeType == CloseType.CloseAfterTime) yield return new WaitSeconds(timeToCloseAfterTime);
        audioManager?.Play("DoorClose");
        doorMoving = true;
        SwingTo(0f);
        yield return new WaitSeconds(timeToOpenAndClose);
        doorOpened = false;
        doorMoving = false;
        if (openType == OpenType.DoorInteract) SetPrompt(true);
    }

    private void RestartDelayedClose()
    {
        StopRoutine(closeDoorRoutine);
        closeDoorRoutine = StartRoutine(closeDoor());
    }

    private void SwingTo(float degrees)
    {
        if (rotationAxis is not null) Runtime.Tweens.RotateLocal(rotationAxis.Transform, Swung(degrees), timeToOpenAndClose);
    }

    private static Quaternion Swung(float degrees) => Rotations.Euler(0f, 0f, degrees);

    private void SetPrompt(bool interactable)
    {
        if (doorInteracation is not null) doorInteracation.isInteractable = interactable;
    }
}
