using Engine.Audio;

namespace Game.content.sounds;

/// <summary>The mixer every sound plays through: "Master" with "SFX", "Music" and "Dialogue" below it, each level exposed under its own name.</summary>
public static class GameMixer
{
    public const string Name = "StarterAssetsAudioMixer";

    public static SoundMixer Make()
    {
        var mixer = new SoundMixer(Name, "Master");
        mixer.Expose("Master", mixer.Top);
        foreach (string group in new[] { "SFX", "Music", "Dialogue" }) mixer.Expose(group, mixer.AddGroup(group));
        return mixer;
    }
}
