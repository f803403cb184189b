using Engine.Animation;
using Engine.Mathematics;
using Engine.Scenes;
using Game.audio;

namespace Game.interactables;

/// <summary>
/// A sliding door moved by its animation controller: <see cref="SetOpened"/> plays the sound and sets
/// the bool "Opened", and the controller's states slide the leaves. Weighted buttons and any other
/// caller open and close it.
/// </summary>
public sealed class SciFiDoor : Behaviour
{
    public static readonly int Opened = NameHash.Of("Opened");

    public AnimationController? animator;
    public AudioManager? audioManager;

    protected override void OnFirstFrame() => audioManager = GetComponent<AudioManager>();

    public void SetOpened(bool open)
    {
        // A button may press in the physics step before this door's first frame.
        audioManager ??= GetComponent<AudioManager>();
        if (open)
        {
            audioManager?.Play("ScifiDoorOpen");
            audioManager?.Stop("ScifiDoorClose");
        }
        else
        {
            audioManager?.Play("ScifiDoorClose");
            audioManager?.Stop("ScifiDoorOpen");
        }
        animator?.SetBool(Opened, open);
    }

    public void ToggleOpened()
    {
        if (animator is not null) SetOpened(!animator.GetBool(Opened));
    }
}
