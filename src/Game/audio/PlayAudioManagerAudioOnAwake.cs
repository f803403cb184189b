using Engine.Scenes;

namespace Game.audio;

/// <summary>Plays the first sound of its object's <see cref="AudioManager"/> on its first frame.</summary>
public sealed class PlayAudioManagerAudioOnAwake : Behaviour
{
    protected override void OnFirstFrame()
    {
        AudioManager? manager = GetComponent<AudioManager>();
        if (manager is not null && manager.sounds.Count > 0) manager.Play(manager.sounds[0]);
    }
}
