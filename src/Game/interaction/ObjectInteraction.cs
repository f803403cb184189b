using Engine.Scenes;
using Engine.UI.EventLists;
using Game.audio;

namespace Game.interaction;

/// <summary>
/// What makes an object usable with the interact input: its event lists, bound per object to what it
/// does (open a door, climb a ladder, feed the monster), a switch other components drive, and how
/// long the input must be held (0 or less: a press). The interact ability fires the events; the
/// object only holds them.
/// </summary>
public sealed class ObjectInteraction : Behaviour
{
    public bool isInteractable = true;
    public float timeToInteract;

    /// <summary>Once, when the input is released after an interaction.</summary>
    public EventList onPress = new();

    /// <summary>When the crosshair comes onto the object.</summary>
    public EventList onHover = new();

    /// <summary>When the crosshair leaves it.</summary>
    public EventList onEndHover = new();

    /// <summary>By <see cref="Interact"/>: every frame the input is held on a press object, once when a hold completes.</summary>
    public EventList onInteracting = new();

    /// <summary>Right after <see cref="onPress"/>, and when the object stops being interactable under the crosshair.</summary>
    public EventList onEndInteract = new();

    public AudioManager? audioManager;
    public bool hasManager;

    protected override void OnFirstFrame()
    {
        audioManager = GetComponent<AudioManager>();
        hasManager = audioManager is not null;
    }

    public void Interact() => onInteracting.Invoke();

    public void SetInteractable(bool interactable) => isInteractable = interactable;

    /// <summary>Plays the first sound of the object's own sound list, if it has one (for binding to an event list).</summary>
    public void PlayAudio()
    {
        if (!hasManager || !Exists(audioManager) || audioManager!.sounds.Count == 0) return;
        audioManager.Play(audioManager.sounds[0]);
    }
}
