using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Game.content.sounds;

/// <summary>The monsters: heavy footsteps and their slow, growling breath.</summary>
internal static class MonsterSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        Sounds.OneShot("MonsterFootstep1", () => Stomp("MonsterFootstep1", 75f, 501)),
        Sounds.OneShot("MonsterFootstep2", () => Stomp("MonsterFootstep2", 62f, 511)),
        Sounds.Looping("MonsterBreath", MonsterBreath),
    ];

    /// <summary>A heavy stomp: a deep thud that shakes the floor and a wet squelch of the foot lifting.</summary>
    private static SoundClip Stomp(string name, float pitch, int seed)
    {
        Signal stomp = Parts.Thud(pitch, pitch * 0.43f, 0.45f, seed);
        Signal shake = Noise.Brown(seed + 1).LowPass(400f) * Envelope.Hit(0.002f, 0.2f);
        Signal squelch = Noise.Pink(seed + 2).BandPass(Curve.Glide(900f, 300f, 0.15f), 2f) * Envelope.Hit(0.01f, 0.15f);
        return new ClipBuilder(0.6f).Add(stomp).Add(shake, gain: 0.6f).Add(squelch, at: 0.03f, gain: 0.2f).Build(name, -2f);
    }

    /// <summary>
    /// Slow breathing (a loop of 3.4 s): a rasping in-breath rising in pitch, then a long out-breath with a
    /// low, rough growl in the throat.
    /// </summary>
    private static SoundClip MonsterBreath()
    {
        Signal inhale = Noise.Pink(521).BandPass(Curve.Line(500f, 1100f, 1.3f), 1.5f) * Envelope.Shape(0.05f, 0.9f, 0.1f, 0.25f);
        Signal exhale = Noise.Pink(522).BandPass(Curve.Line(900f, 450f, 1.7f), 1.2f) * Envelope.Shape(0f, 0.2f, 0.9f, 0.6f);
        Signal throat = Tone.Saw(Noise.Drift(4f, 523) * 3f + 52f).LowPass(400f) * (Tone.Sine(23f) * 0.3f + 0.7f) * Envelope.Shape(0f, 0.3f, 0.8f, 0.6f);
        return new ClipBuilder(3.4f)
            .Add(inhale, gain: 0.6f)
            .Add(exhale, at: 1.45f)
            .Add(throat, at: 1.45f, gain: 0.5f)
            .BuildLoop("MonsterBreath", -5f);
    }
}
