using Engine.Audio;
using Engine.Scenes;

namespace Engine.Tests.Audio;

/// <summary>A runtime with a mixer, a listener at the origin facing +Z, and helpers to make clips and sources and read the mix.</summary>
internal sealed class AudioFixture
{
    public readonly Runtime Runtime = new();
    public readonly SoundMixer Mixer = new("TestMixer");
    public readonly MixerGroup Sfx;
    public readonly SceneObject Ear;

    public AudioFixture()
    {
        Sfx = Mixer.AddGroup("SFX");
        Mixer.Expose("Master", Mixer.Top);
        Mixer.Expose("SFX", Sfx);
        Ear = Runtime.CreateObject("Ear");
        Ear.AddComponent<SoundListener>();
    }

    public AudioSystem Audio => Runtime.Audio;

    /// <summary>A mono clip holding <paramref name="value"/> throughout, so every mixed sample shows the gain.</summary>
    public static SoundClip Steady(float seconds, float value = 0.5f, int rate = AudioSystem.SampleRate)
    {
        var samples = new float[(int)(seconds * rate)];
        Array.Fill(samples, value);
        return new SoundClip("steady", rate, 1, samples);
    }

    public SoundSource Source(SoundClip clip, Vector3 position = default, Action<SoundSource>? configure = null)
    {
        SceneObject o = Runtime.CreateObject("Speaker");
        o.Transform.Position = position;
        return o.AddComponent<SoundSource>(s =>
        {
            s.Clip = clip;
            s.Output = Sfx;
            configure?.Invoke(s);
        });
    }

    /// <summary>Mixes <paramref name="frames"/> frames straight from the mixer (interleaved stereo).</summary>
    public float[] Mix(int frames)
    {
        var buffer = new float[frames * 2];
        Audio.Mix(buffer);
        return buffer;
    }

    /// <summary>The last frame of a mix: (left, right).</summary>
    public static (float Left, float Right) Last(float[] mix) => (mix[^2], mix[^1]);

    /// <summary>Frames in which either channel is not silent.</summary>
    public static int Sounding(float[] mix)
    {
        int count = 0;
        for (int i = 0; i < mix.Length; i += 2)
            if (mix[i] != 0f || mix[i + 1] != 0f) count++;
        return count;
    }
}
