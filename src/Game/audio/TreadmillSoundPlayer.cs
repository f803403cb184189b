using Engine.Scenes;

namespace Game.audio;

/// <summary>Starts the treadmill's hum (a looping "Treadmill" sound) on its first frame.</summary>
public sealed class TreadmillSoundPlayer : Behaviour
{
    public AudioManager? audioManager;

    protected override void OnFirstFrame()
    {
        audioManager = GetComponent<AudioManager>();
        audioManager?.Play("Treadmill");
    }
}
