using Engine.Audio;

namespace Game.audio;

/// <summary>One named sound of an <see cref="AudioManager"/>: its clip and how its source plays it.</summary>
public sealed class Sound
{
    public string name = "";
    public SoundClip? clip;
    public float volume = 1f;
    public float basePitch = 1f;
    public float spatialBlend = 1f;
    public bool randomizePitch = true;
    public Vector2 randomPitchRange = new(0.95f, 1.05f);
    public bool isDialogue;
    public bool isMusic;
    public bool loop;

    /// <summary>The source the manager made for this sound; set when the manager is created.</summary>
    public SoundSource? source;
}
