using System.Collections;
using Engine.Core;
using Engine.Audio;
using Engine.Scenes;
using Game.audio;

namespace Game.shell;

/// <summary>
/// Background music and one-shot effects from the resources folder "Music/". The music loops on the
/// object "BkMusic" through the mixer group "Music"; each effect gets its own source on the object
/// "Sound" (group "SFX"), removed once it has played. Both objects belong to the scene they were made
/// in, so a new scene starts its own music.
/// </summary>
public class MusicManager : BaseManager<MusicManager>
{
    public const string musicPath = "Music/";

    private readonly Runtime _runtime;

    public SoundSource? bkMusic;

    /// <summary>The music's volume, 0 to 1.</summary>
    public float bkValue = 1f;

    /// <summary>The object that holds the effect sources.</summary>
    public SceneObject? soundObj;

    /// <summary>The effects still playing.</summary>
    public List<SoundSource> soundList = [];

    /// <summary>The effects' volume, 0 to 1.</summary>
    public float yxValue = 1f;

    public MusicManager()
    {
        _runtime = Runtime.Current;
        GameManager.instance.AddUpdateListener(CheckUpdate);
    }

    /// <summary>Plays "Music/" + <paramref name="_name"/> as the looping background music, from its start.</summary>
    public void PlayBkMusic(string _name)
    {
        if (!Component.Exists(bkMusic))
        {
            SceneObject holder = _runtime.CreateObject("BkMusic");
            bkMusic = holder.AddComponent<SoundSource>(s =>
            {
                s.PlayWhenCreated = false;
                s.Output = Group("Music");
            });
        }
        GameManager.instance.StartRoutine(LoadBkMusic(bkMusic!, musicPath + _name));
    }

    /// <summary>Loads the clip at <paramref name="_path"/> and plays it on <paramref name="source"/>, looping, at the music's volume.</summary>
    public IEnumerator LoadBkMusic(SoundSource source, string _path)
    {
        SoundClip? clip = _runtime.Resources.Load<SoundClip>(_path);
        if (clip is null)
        {
            _runtime.Log.Error($"找不到背景音乐 \"{_path}\"。");
            yield break;
        }
        if (!Component.Exists(source) || !source.IsActiveAndEnabled) yield break;
        source.Clip = clip;
        source.Volume = bkValue;
        source.Loop = true;
        source.Play();
    }

    public void PauseBkMusic()
    {
        if (Component.Exists(bkMusic)) bkMusic!.Pause();
    }

    /// <summary>Goes on with the music from where <see cref="PauseBkMusic"/> held it.</summary>
    public void ResumeBkMusic()
    {
        if (Component.Exists(bkMusic)) bkMusic!.Resume();
    }

    public void StopBkMusic()
    {
        if (Component.Exists(bkMusic)) bkMusic!.Stop();
    }

    public void ChangeBkValue(float v)
    {
        if (!float.IsFinite(v)) return;
        bkValue = Math.Clamp(v, 0f, 1f);
        if (Component.Exists(bkMusic)) bkMusic!.Volume = bkValue;
    }

    public float GetBkValue() => Component.Exists(bkMusic) ? bkMusic!.Volume : bkValue;

    /// <summary>Plays "Music/" + <paramref name="_name"/> once at the effects' volume; null (logged) when there is no such clip.</summary>
    public SoundSource? PlaySound(string _name)
    {
        SoundClip? clip = ResourcesLoad.instance.Load<SoundClip>(musicPath + _name, false);
        if (clip is null) return null;
        if (!SceneObject.Exists(soundObj)) soundObj = _runtime.CreateObject("Sound");
        SoundSource source = soundObj!.AddComponent<SoundSource>(s =>
        {
            s.Clip = clip;
            s.Volume = yxValue;
            s.Loop = false;
            s.Output = Group("SFX");
        });
        soundList.Add(source);
        return source;
    }

    /// <summary>Stops and removes an effect started by <see cref="PlaySound"/>; others are left alone.</summary>
    public void StopSound(SoundSource source)
    {
        if (source is null || !soundList.Remove(source) || !Component.Exists(source)) return;
        source.Stop();
        source.Destroy();
    }

    public void ChangeSoundValue(float v)
    {
        if (!float.IsFinite(v)) return;
        yxValue = Math.Clamp(v, 0f, 1f);
        foreach (SoundSource source in soundList)
            if (Component.Exists(source)) source.Volume = yxValue;
    }

    /// <summary>Every frame: removes the effects that have finished (or went with their scene).</summary>
    public void CheckUpdate()
    {
        for (int i = soundList.Count - 1; i >= 0; i--)
        {
            SoundSource source = soundList[i];
            if (Component.Exists(source) && (source.IsPlaying || source.IsPaused)) continue;
            if (Component.Exists(source)) source.Destroy();
            soundList.RemoveAt(i);
        }
    }

    private MixerGroup? Group(string name) => _runtime.Resources.Load<SoundMixer>(AudioManager.MixerName)?.FindGroup(name);
}
