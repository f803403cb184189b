using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Randomness;

namespace Game.content.sounds;

/// <summary>Sparkles and the target: glittering pings, a burning sparkler, a pop.</summary>
internal static class SparkleSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        Sounds.OneShot("MedSparkle", () => Sparkle("MedSparkle", 0.9f, 12, 2500f, 7000f, 0.08f, 0.25f, 301)),
        Sounds.OneShot("LightSparkle", () => Sparkle("LightSparkle", 0.6f, 6, 4000f, 9000f, 0.05f, 0.15f, 311)),
        Sounds.Looping("BurningSparkler", BurningSparkler),
        Sounds.OneShot("TargetPop", TargetPop),
    ];

    /// <summary>
    /// Glitter: <paramref name="pings"/> tiny high bells at random pitches and moments over a breath of airy
    /// hiss. The medium sparkle has more, lower and longer pings than the light one.
    /// </summary>
    private static SoundClip Sparkle(string name, float seconds, int pings, float low, float high, float shortest, float longest, int seed)
    {
        var random = new RandomSource(seed);
        var clip = new ClipBuilder(seconds);
        for (int i = 0; i < pings; i++)
        {
            float f = random.Range(low, high);
            float decay = random.Range(shortest, longest);
            Signal ping = Tone.Sine(f) * Envelope.Hit(0.001f, decay) + Tone.Sine(f * 2.01f) * Envelope.Hit(0.001f, decay * 0.5f) * 0.3f;
            clip.Add(ping, at: random.Range(0f, seconds * 0.7f), gain: random.Range(0.3f, 0.8f));
        }
        Signal air = Noise.White(seed + 1).HighPass(6000f) * Envelope.Swell(seconds * 0.3f, seconds * 0.6f);
        return clip.Add(air, gain: 0.08f).Build(name, -6f);
    }

    /// <summary>A sparkler burning (a loop of 2 s): dense spitting crackle over a fizzing hiss that swells and sinks.</summary>
    private static SoundClip BurningSparkler()
    {
        Signal crackle = Noise.Dust(Noise.Drift(4f, 321) * 150f + 350f, 322).HighPass(2500f).BandPass(5000f, 0.7f) * 6f;
        Signal hiss = Noise.White(323).HighPass(4000f) * (Noise.Drift(3f, 324) * 0.25f + 0.5f);
        Signal fizz = Noise.Pink(325).BandPass(1800f, 1f) * (Noise.Drift(5f, 326) * 0.3f + 0.5f);
        return new ClipBuilder(2f)
            .AddSeamless(crackle, 0.2f)
            .AddSeamless(hiss, 0.2f, gain: 0.3f)
            .AddSeamless(fizz, 0.2f, gain: 0.25f)
            .BuildLoop("BurningSparkler", -6f);
    }

    /// <summary>A target bursting: a cork-like pop diving in pitch and a small bright "ding" of success.</summary>
    private static SoundClip TargetPop()
    {
        Signal pop = Noise.White(331).LowPass(Curve.Glide(6000f, 800f, 0.05f)) * Envelope.Hit(0.0003f, 0.06f);
        Signal body = Tone.Sine(Curve.Glide(900f, 180f, 0.06f)) * Envelope.Hit(0.0005f, 0.1f);
        Signal ding = Tone.Sine(1320f) * Envelope.Hit(0.002f, 0.35f);
        return new ClipBuilder(0.4f).Add(pop).Add(body, gain: 0.7f).Add(ding, at: 0.01f, gain: 0.15f).Build("TargetPop", -2f);
    }
}
