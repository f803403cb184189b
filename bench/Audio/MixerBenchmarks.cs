/*
 * Measures SoundMixer output by calling Mix directly on one reused buffer, without stepping the
 * runtime's frames. Setup places a listener and 32 looping sources, all routed to one group, then
 * mixes 20 buffers before anything is timed. The two benchmarks differ only in whether the
 * listener is rotated before the mix.
 */
using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Randomness;
using Engine.Scenes;

namespace Bench.Audio;

/// <summary>
/// One buffer of the software mix: 10 ms (480 frames) at 48 kHz stereo of 32 looping positioned voices
/// around a listener, with mono and stereo clips at 48 and 44.1 kHz under varied pitches.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private readonly float[] _buffer = new float[480 * AudioSystem.Channels];
    private Runtime _runtime = null!;
    private Transform _ear = null!;
    private float _turn;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        var mixer = new SoundMixer("Bench");
        MixerGroup sfx = mixer.AddGroup("SFX");
        SceneObject ear = _runtime.CreateObject("Ear");
        ear.AddComponent<SoundListener>();
        _ear = ear.Transform;

        // The fixed seed makes every run mix the same scene. Draws are taken in order, clips first
        // and then each voice's position and pitch, so an added or moved draw changes everything
        // after it.
        var random = new RandomSource(1);
        SoundClip[] clips = [Clip(48_000, 1, random), Clip(44_100, 1, random), Clip(48_000, 2, random), Clip(44_100, 2, random)];
        for (int i = 0; i < 32; i++)
        {
            SceneObject o = _runtime.CreateObject("Voice" + i);
            o.Transform.Position = random.InsideUnitSphere() * 20f;
            o.AddComponent<SoundSource>(s =>
            {
                // Four clips over 32 voices give each clip to eight voices, so every rate and
                // channel layout has equal weight.
                s.Clip = clips[i % clips.Length];
                s.Loop = true;
                s.SpatialBlend = 1f;
                s.Pitch = random.Range(0.9f, 1.1f);
                s.Output = sfx;
            });
        }
        for (int i = 0; i < 20; i++) _runtime.Audio.Mix(_buffer);
    }

    private static SoundClip Clip(int rate, int channels, RandomSource random)
    {
        // One second of noise at any rate: 44,100 Hz in stereo needs 88,200 samples.
        var samples = new float[rate * channels];
        for (int i = 0; i < samples.Length; i++) samples[i] = random.Range(-0.5f, 0.5f);
        return new SoundClip("noise", rate, channels, samples);
    }

    [Benchmark(Description = "mix 10 ms of 32 positioned voices, 48 kHz stereo")]
    public void Mix32Voices() => _runtime.Audio.Mix(_buffer);

    [Benchmark(Description = "the same while the listener turns every buffer")]
    public void Mix32VoicesTurningListener()
    {
        _turn += 1f;
        // One degree further per buffer, wrapped so that 361 becomes 1; the orientation differs
        // from the previous buffer's each time.
        _ear.EulerAngles = new Vector3(0f, _turn % 360f, 0f);
        _runtime.Audio.Mix(_buffer);
    }
}
