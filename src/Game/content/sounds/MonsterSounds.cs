using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Game.content.sounds;

/// <summary>
/// The monsters: the hungry monster's heavy footsteps, slow growling breath and snapping jaws, and the
/// stone enemy's grinding steps, the scrape of stone on stone while it moves and its dry, dusty breath.
/// </summary>
internal static class MonsterSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        Sounds.OneShot("MonsterFootstep1", () => Stomp("MonsterFootstep1", 75f, 501)),
        Sounds.OneShot("MonsterFootstep2", () => Stomp("MonsterFootstep2", 62f, 511)),
        Sounds.Looping("MonsterBreath", MonsterBreath),
        Sounds.OneShot("MonsterChomp", MonsterChomp),
        Sounds.OneShot("StatueStep1", () => StoneStep("StatueStep1", 190f, 531)),
        Sounds.OneShot("StatueStep2", () => StoneStep("StatueStep2", 160f, 541)),
        Sounds.Looping("StatueGrind", StatueGrind),
        Sounds.Looping("StatueBreath", StatueBreath),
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

    /// <summary>Jaws snapping shut on something: a roar swelling as the mouth opens, then the wet crunch of the bite.</summary>
    private static SoundClip MonsterChomp()
    {
        Signal roar = (Tone.Saw(Curve.Glide(70f, 95f, 0.4f) + Noise.Drift(9f, 561) * 6f).LowPass(700f)
            + Noise.Pink(562).BandPass(Curve.Line(400f, 900f, 0.45f), 1.2f) * 0.6f) * Envelope.Shape(0.05f, 0.3f, 0.05f, 0.1f);
        Signal snap = Parts.Wood(220f, 0.08f, 563) + Parts.Thud(120f, 55f, 0.25f, 564);
        Signal crunch = Noise.White(565).BandPass(2400f, 0.9f) * Envelope.Hit(0.002f, 0.09f);
        Signal slurp = Noise.Pink(566).BandPass(Curve.Glide(700f, 250f, 0.2f), 3f) * Envelope.Hit(0.02f, 0.2f);
        return new ClipBuilder(1f)
            .Add(roar, gain: 0.7f)
            .Add(snap, at: 0.42f)
            .Add(crunch, at: 0.43f, gain: 0.5f)
            .Add(slurp, at: 0.5f, gain: 0.35f)
            .Build("MonsterChomp", -2f);
    }

    /// <summary>A stone foot set down: a hard, short knock with grit skittering off it.</summary>
    private static SoundClip StoneStep(string name, float pitch, int seed)
    {
        Signal knock = Tone.Struck(pitch, (1f, 0.06f, 1f), (2.3f, 0.04f, 0.5f), (3.9f, 0.03f, 0.3f));
        Signal thud = Parts.Thud(pitch * 0.5f, pitch * 0.3f, 0.18f, seed);
        Signal grit = Noise.White(seed + 1).BandPass(3200f, 0.7f) * Envelope.Hit(0.001f, 0.05f);
        Signal crumbs = (Noise.Dust(60f, seed + 2).BandPass(4000f, 1f)) * Envelope.Hit(0.01f, 0.25f);
        return new ClipBuilder(0.45f).Add(knock, gain: 0.6f).Add(thud).Add(grit, gain: 0.4f).Add(crumbs, at: 0.02f, gain: 0.5f).Build(name, -3f);
    }

    /// <summary>Stone scraping over stone (a loop of 2 s): a rough, low grinding that swells with each stride.</summary>
    private static SoundClip StatueGrind()
    {
        Signal grind = Noise.Brown(571).BandPass(Noise.Drift(3f, 572) * 120f + 320f, 1.4f);
        Signal rasp = Noise.White(573).BandPass(1600f, 1.2f) * (Noise.Drift(11f, 574) * 0.4f + 0.4f);
        Signal stride = Tone.Sine(1f) * 0.35f + 0.65f;
        var clip = new ClipBuilder(2f).AddSeamless(grind * stride, 0.3f).AddSeamless(rasp * stride, 0.3f, gain: 0.3f);
        return clip.BuildLoop("StatueGrind", -8f);
    }

    /// <summary>
    /// A dry breath through a throat of dust (a loop of 4 s): a thin whistling in-breath, a long hiss out,
    /// and a faint rattle of grit at its end.
    /// </summary>
    private static SoundClip StatueBreath()
    {
        Signal inhale = Noise.White(581).BandPass(Curve.Line(1800f, 2600f, 1.2f), 4f) * Envelope.Shape(0.1f, 0.8f, 0.2f, 0.15f);
        Signal exhale = Noise.Pink(582).BandPass(Curve.Line(1400f, 700f, 2f), 1.5f) * Envelope.Shape(0.05f, 0.3f, 1.4f, 0.5f);
        Signal rattle = Noise.Dust(90f, 583).BandPass(2000f, 1f) * Envelope.Shape(0.1f, 0.1f, 0.4f, 0.3f);
        return new ClipBuilder(4f)
            .Add(inhale, gain: 0.5f)
            .Add(exhale, at: 1.5f)
            .Add(rattle, at: 2.9f, gain: 0.3f)
            .BuildLoop("StatueBreath", -9f);
    }
}
