using Engine.Audio;
using Engine.Scenes;

namespace Game.audio;

/// <summary>Plays one clip once at its object's position, as a fire-and-forget 3D sound.</summary>
public sealed class PlaySoundOnce : Behaviour
{
    public SoundClip? sound;

    public void PlaySound() => Runtime.Audio.PlayAt(sound, Transform.Position);
}
