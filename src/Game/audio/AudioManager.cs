using Engine.Audio;
using Engine.Scenes;

namespace Game.audio;

/// <summary>
/// Plays named sounds: each <see cref="Sound"/> of the list gets its own source on this object, routed
/// to the mixer group "SFX", "Dialogue" or "Music". The first sound of a name wins.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public const string MixerName = "StarterAssetsAudioMixer";

    public bool silenceSoundsUntilTutorialBegins = true;
    public List<Sound> sounds = [];
    public MixerGroup? sfx;
    public MixerGroup? dialogue;
    public MixerGroup? music;

    /// <summary>While true, <see cref="Play(string)"/> does nothing; nothing in the game clears it again.</summary>
    public bool stopPlayingSounds;

    protected override void OnCreated()
    {
        SoundMixer? mixer = Runtime.Resources.Load<SoundMixer>(MixerName);
        sfx = mixer?.FindGroup("SFX");
        dialogue = mixer?.FindGroup("Dialogue");
        music = mixer?.FindGroup("Music");
        foreach (Sound s in sounds)
        {
            s.source = SceneObject.AddComponent<SoundSource>(source =>
            {
                source.Clip = s.clip;
                source.Volume = s.volume;
                source.Pitch = s.basePitch;
                source.Loop = s.loop;
                source.SpatialBlend = s.spatialBlend;
                source.PlayWhenCreated = false;
                source.Output = s.isMusic ? music : s.isDialogue ? dialogue : sfx;
            });
        }
        if (Runtime.Scenes.Find("NovicTutorialManager") is not null && silenceSoundsUntilTutorialBegins) stopPlayingSounds = true;
    }

    private Sound? First(string name)
    {
        foreach (Sound s in sounds)
            if (string.Equals(s.name, name, StringComparison.Ordinal)) return s;
        Log.Warning("Sound " + name + " not found!");
        return null;
    }

    /// <summary>Plays the first sound of this name, with a fresh random pitch when it asks for one.</summary>
    public void Play(string name)
    {
        if (stopPlayingSounds) return;
        Sound? s = First(name);
        if (s?.source is null) return;
        RandomizePitch(s);
        if (s.source.Enabled) s.source.Play();
    }

    /// <summary>Plays the first sound named like <paramref name="passedSound"/>, even while muted or disabled.</summary>
    public void Play(Sound passedSound)
    {
        Sound? s = First(passedSound.name);
        if (s?.source is null) return;
        RandomizePitch(s);
        s.source.Play();
    }

    public void Stop(string name) => First(name)?.source?.Stop();

    /// <summary>Plays the entry at <paramref name="counter"/> (wrapping round the list) and moves the counter on: footsteps in turn.</summary>
    public void PlayInTurn(ref int counter)
    {
        if (sounds.Count == 0) return;
        Sound next = sounds[counter % sounds.Count];
        counter++;
        Play(next);
    }

    /// <summary>The manager of the child <paramref name="holder"/> ("AbilitySfx", "FootstepsAudio"…) of the main camera, or null.</summary>
    public static AudioManager? OnCamera(SceneObject? camera, string holder) =>
        camera?.Transform.Find(holder)?.SceneObject.GetComponent<AudioManager>();

    public void stopAllSounds()
    {
        foreach (Sound s in sounds) s.source?.Stop();
    }

    private void RandomizePitch(Sound s)
    {
        if (s.randomizePitch) s.source!.Pitch = s.basePitch * Random.Range(s.randomPitchRange.X, s.randomPitchRange.Y);
    }
}
