using Engine.Audio;
using Engine.Core;

namespace Game.menus;

public static partial class VelkStandardMenuSettingsFunctions
{
    public const string NoAudioSourcesMessage = "No Audio Sources found in the scene. Volume settings cannot be automatically set.";

    /// <summary>The mixer the scene's sounds play through (that of the first source routed to a mixer), or null with an error.</summary>
    public static SoundMixer? GetCurrentAudioMixer()
    {
        foreach (SoundSource source in Runtime.Scenes.FindComponents<SoundSource>(includeInactive: true))
            if (source.Output is { } group) return group.Mixer;
        Runtime.Log.Error(NoAudioSourcesMessage);
        return null;
    }

    /// <summary>Writes the master, effects and music levels of the mixer, in decibels (not saved to the file until the game saves).</summary>
    public static void SetAudioStoredSettings()
    {
        SoundMixer? mixer = GetCurrentAudioMixer();
        if (mixer is null) return;
        WriteLevel(mixer, "Master", MasterVolumeKey);
        WriteLevel(mixer, "SFX", SfxVolumeKey);
        WriteLevel(mixer, "Music", MusicVolumeKey);
    }

    /// <summary>
    /// Puts the stored volumes back into the mixer (writing the mixer's own first when there are none).
    /// The dialogue volume comes back too once it has been stored, so every volume the player set sticks.
    /// </summary>
    public static void LoadAudioStoredSettings()
    {
        SoundMixer? mixer = GetCurrentAudioMixer();
        if (mixer is null) return;
        if (!Store.HasKey(MasterVolumeKey)) SetAudioStoredSettings();
        ReadLevel(mixer, "Master", MasterVolumeKey);
        ReadLevel(mixer, "SFX", SfxVolumeKey);
        ReadLevel(mixer, "Music", MusicVolumeKey);
        if (Store.HasKey(DialogueVolumeKey)) ReadLevel(mixer, "Dialogue", DialogueVolumeKey);
    }

    /// <summary>The slider position for a level in decibels: 10^(d / 20), so 0 dB is 1.</summary>
    public static float SliderValue(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>The level in decibels for a slider position: 20 · log10(v).</summary>
    public static float Level(float sliderValue) => 20f * MathF.Log10(sliderValue);

    internal static void WriteLevel(SoundMixer mixer, string parameter, string key)
    {
        if (mixer.TryGetParameter(parameter, out float decibels)) Store.SetFloat(key, decibels);
    }

    private static void ReadLevel(SoundMixer mixer, string parameter, string key)
    {
        if (StoredSettingReader.Float(Store, key, QuietestVolume, LoudestVolume) is float decibels)
            mixer.SetParameter(parameter, decibels, Runtime.Log);
    }
}
