using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Randomness;

namespace Game.content.sounds;

/// <summary>The player's body: jumping, landing, dashing, the screen wipe, footsteps and ladder steps.</summary>
internal static class CharacterSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        Sounds.OneShot("Jump", Jump),
        Sounds.OneShot("Land", Land),
        Sounds.OneShot("Dash", Dash),
        Sounds.OneShot("ScreenWipe", ScreenWipe),
        .. Enumerable.Range(1, 5).Select(n => Sounds.OneShot("Footstep" + n, () => Footstep(n))),
        .. Enumerable.Range(1, 4).Select(n => Sounds.OneShot("LadderStep" + n, () => LadderStep(n))),
    ];

    /// <summary>A short rising whoosh of air as the feet push off, with a faint lift in pitch under it.</summary>
    private static SoundClip Jump()
    {
        Signal air = Parts.Air(11, Curve.Glide(450f, 2400f, 0.22f), 1.3f) * Envelope.Swell(0.06f, 0.2f);
        Signal lift = Tone.Sine(Curve.Glide(170f, 320f, 0.18f)) * Envelope.Hit(0.008f, 0.16f);
        Signal pushOff = Noise.White(12).HighPass(1500f) * Envelope.Hit(0.001f, 0.03f);
        return new ClipBuilder(0.32f).Add(air).Add(lift, gain: 0.3f).Add(pushOff, gain: 0.25f).Build("Jump", -4f);
    }

    /// <summary>A soft, heavy thud of both feet meeting the floor, with a little grit.</summary>
    private static SoundClip Land()
    {
        Signal body = Parts.Thud(120f, 48f, 0.22f, 21);
        Signal grit = Noise.White(22).LowPass(2500f) * Envelope.Hit(0.0005f, 0.06f);
        return new ClipBuilder(0.35f).Add(body).Add(grit, gain: 0.35f).Build("Land", -2f);
    }

    /// <summary>A quick swoosh that peaks early and falls away, as the body cuts through the air.</summary>
    private static SoundClip Dash()
    {
        Signal rush = Parts.Air(31, Curve.Through((0f, 900f), (0.08f, 2600f), (0.4f, 500f)), 1.6f) * Envelope.Shape(0f, 0.07f, 0.03f, 0.3f);
        Signal body = Noise.Pink(32).LowPass(700f) * Envelope.Swell(0.06f, 0.3f);
        return new ClipBuilder(0.45f).Add(rush).Add(body, gain: 0.6f).Build("Dash", -3f);
    }

    /// <summary>A bright sweep rising across the screen: a resonant filter opening over buzz and hiss, with a shimmer on top.</summary>
    private static SoundClip ScreenWipe()
    {
        Signal source = Tone.Saw(110f) * 0.5f + Noise.White(41) * 0.5f;
        Signal sweep = source.BandPass(Curve.Glide(200f, 6000f, 0.6f), 4f) * Envelope.Shape(0f, 0.1f, 0.35f, 0.2f);
        Signal shimmer = Tone.Sine(Curve.Glide(600f, 2400f, 0.6f)) * Envelope.Swell(0.4f, 0.25f);
        return new ClipBuilder(0.7f).Add(sweep).Add(shimmer, gain: 0.15f).Build("ScreenWipe", -4f);
    }

    /// <summary>A shoe on a hard floor: the heel's dull knock, then the toe's lighter slap; each variation differs a little.</summary>
    private static SoundClip Footstep(int variation)
    {
        var random = new RandomSource(100 + variation);
        float body = random.Range(80f, 120f);
        float bright = random.Range(1800f, 3000f);
        float toeDelay = random.Range(0.035f, 0.06f);
        Signal heel = Noise.White(110 + variation).LowPass(bright) * Envelope.Hit(0.0008f, 0.05f)
            + Tone.Sine(Curve.Glide(body * 1.5f, body, 0.03f)) * Envelope.Hit(0.001f, 0.06f) * 0.7f;
        Signal toe = Noise.White(120 + variation).BandPass(bright * 1.3f, 1f) * Envelope.Hit(0.0005f, 0.035f);
        return new ClipBuilder(0.22f)
            .Add(heel)
            .Add(toe, at: toeDelay, gain: random.Range(0.45f, 0.7f))
            .Build("Footstep" + variation, -8f);
    }

    /// <summary>A foot on a metal rung: a rubber-damped clank over a short thud.</summary>
    private static SoundClip LadderStep(int variation)
    {
        var random = new RandomSource(200 + variation);
        Signal clank = Parts.Metal(random.Range(380f, 520f), 0.25f).LowPass(3000f);
        Signal thud = Parts.Thud(150f, 90f, 0.08f, 210 + variation);
        return new ClipBuilder(0.35f).Add(clank, gain: 0.5f).Add(thud).Build("LadderStep" + variation, -7f);
    }
}
