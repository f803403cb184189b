using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Game.audio;
using Game.monsters;

namespace Game.content.monsters;

/// <summary>The monsters' 3D sound sources, on the effects group of the game's mixer.</summary>
internal static class MonsterSound
{
    public static SoundClip? Clip(Runtime runtime, string name) => runtime.Resources.Load<SoundClip>("Sounds/" + name);

    /// <summary>A positioned source on a child of <paramref name="parent"/>, heard up to <paramref name="reach"/> metres away.</summary>
    public static SoundSource Source(Transform parent, string name, Vector3 position, string? clip, bool loop, float volume, float reach,
        bool playAtOnce = false, float pitch = 1f)
    {
        Runtime runtime = parent.Runtime;
        SceneObject o = runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        MixerGroup? sfx = runtime.Resources.Load<SoundMixer>(AudioManager.MixerName)?.FindGroup("SFX");
        return o.AddComponent<SoundSource>(s =>
        {
            s.Clip = clip is null ? null : Clip(runtime, clip);
            s.Loop = loop;
            s.Volume = volume;
            s.Pitch = pitch;
            s.SpatialBlend = 1f;
            s.MinDistance = 1.5f;
            s.MaxDistance = reach;
            s.Output = sfx;
            s.PlayWhenCreated = playAtOnce;
        });
    }

    /// <summary>The monster's <see cref="SoundHandler"/>: its two footsteps on <paramref name="steps"/>, its breath looping on <paramref name="breath"/>.</summary>
    public static SoundHandler Voice(SceneObject monster, SoundSource steps, SoundSource breath, string step1, string step2, string breathing)
    {
        Runtime runtime = monster.Runtime;
        return monster.AddComponent<SoundHandler>(s =>
        {
            s.SFXsource = steps;
            s.sfxsource = breath;
            s.FootsStep = Clip(runtime, step1);
            s.FootsSteps = Clip(runtime, step2);
            s.breath = Clip(runtime, breathing);
        });
    }
}
