using Engine.Audio;
using Engine.Core;
using Game.audio;
using Game.content.sounds;

namespace Game.content.interaction;

/// <summary>Sounds of the level's pieces, heard from where the piece is.</summary>
public static class PieceSounds
{
    public static Sound Positioned(Runtime runtime, string name, float volume) => new()
    {
        name = name,
        clip = runtime.Resources.Load<SoundClip>(Sounds.Folder + "/" + name),
        volume = volume,
        spatialBlend = 1f,
    };
}
