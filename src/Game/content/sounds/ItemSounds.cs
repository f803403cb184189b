using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Game.content.sounds;

/// <summary>The held items: the blaster, the flashlight, the grabber, the sword and their equip sounds.</summary>
internal static class ItemSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        Sounds.OneShot("BlasterShoot", BlasterShoot),
        Sounds.OneShot("FlashlightClick", FlashlightClick),
        Sounds.OneShot("GrabberShoot", GrabberShoot),
        Sounds.OneShot("GrabberSuck", GrabberSuck),
        Sounds.OneShot("SwordSwing", SwordSwing),
        Sounds.OneShot("DefaultEquip", DefaultEquip),
        Sounds.OneShot("BlasterEquip", BlasterEquip),
        Sounds.OneShot("ScifiEquip", ScifiEquip),
        Sounds.OneShot("SwordEquip", SwordEquip),
    ];

    /// <summary>A laser zap: a bright pulse diving in pitch, a ringing tail and a crack of static, slightly overdriven.</summary>
    private static SoundClip BlasterShoot()
    {
        Signal zap = Tone.Square(Curve.Glide(1600f, 140f, 0.16f), 0.3f).LowPass(Curve.Glide(9000f, 900f, 0.18f)) * Envelope.Hit(0.001f, 0.22f);
        Signal ring = Tone.Sine(Curve.Glide(2400f, 300f, 0.12f)) * Envelope.Hit(0.001f, 0.12f) * 0.5f;
        Signal crack = Noise.White(61).HighPass(2000f) * Envelope.Hit(0.0005f, 0.04f) * 0.4f;
        return new ClipBuilder(0.3f).Add((zap + ring + crack).Drive(2f)).Build("BlasterShoot", -2f);
    }

    /// <summary>A small switch: the press and, 16 ms later, the higher snap of the latch.</summary>
    private static SoundClip FlashlightClick()
    {
        Signal press = Parts.Click(71, 2500f, 0.01f) + Tone.Sine(1900f) * Envelope.Hit(0.0003f, 0.015f) * 0.3f;
        Signal latch = Parts.Click(72, 4200f, 0.008f);
        return new ClipBuilder(0.09f).Add(press).Add(latch, at: 0.016f, gain: 0.8f).Build("FlashlightClick", -6f, fadeOut: 0.02f);
    }

    /// <summary>A sci-fi beam thrown out: a rising, FM-bent tone with a rush of air and a soft thump of recoil.</summary>
    private static SoundClip GrabberShoot()
    {
        Signal wobble = Tone.Sine(Curve.Glide(600f, 2800f, 0.25f)) * 0.4f;
        Signal beam = Tone.Sine(Curve.Glide(300f, 1400f, 0.25f), wobble) * Envelope.Shape(0f, 0.01f, 0.1f, 0.2f);
        Signal air = Parts.Air(81, Curve.Glide(800f, 4000f, 0.25f), 2f) * Envelope.Hit(0.005f, 0.3f);
        Signal recoil = Parts.Thud(140f, 60f, 0.1f, 82);
        return new ClipBuilder(0.4f).Add(beam).Add(air, gain: 0.5f).Add(recoil, gain: 0.5f).Build("GrabberShoot", -3f);
    }

    /// <summary>Suction: air drawn in faster and lower, a falling whine, and the "thup" of the object arriving.</summary>
    private static SoundClip GrabberSuck()
    {
        Signal suction = Parts.Air(91, Curve.Glide(3500f, 400f, 0.5f), 2.5f) * Envelope.Shape(0f, 0.4f, 0.05f, 0.08f);
        Signal whine = Tone.Triangle(Curve.Glide(900f, 220f, 0.5f)) * Envelope.Shape(0f, 0.35f, 0.1f, 0.08f);
        Signal arrival = Parts.Thud(220f, 90f, 0.08f, 92);
        return new ClipBuilder(0.65f).Add(suction).Add(whine, gain: 0.25f).Add(arrival, at: 0.5f, gain: 0.7f).Build("GrabberSuck", -3f);
    }

    /// <summary>A blade's swish: a narrow band of air rising fast and falling away, with a hint of whistle.</summary>
    private static SoundClip SwordSwing()
    {
        Signal path = Curve.Through((0f, 700f), (0.09f, 3200f), (0.28f, 900f));
        Signal swish = Parts.Air(101, path, 3f) * Envelope.Shape(0f, 0.08f, 0f, 0.2f);
        Signal whistle = Tone.Sine(path * 0.7f) * Envelope.Shape(0f, 0.08f, 0f, 0.18f);
        return new ClipBuilder(0.32f).Add(swish).Add(whistle, gain: 0.08f).Build("SwordSwing", -4f);
    }

    /// <summary>Taking something in hand: a rustle of cloth and a soft click as it settles.</summary>
    private static SoundClip DefaultEquip()
    {
        Signal rustle = Noise.Pink(111).BandPass(Curve.Line(1200f, 2600f, 0.12f), 0.8f) * Envelope.Swell(0.03f, 0.09f);
        Signal settle = Parts.Click(112, 2800f, 0.015f);
        return new ClipBuilder(0.25f).Add(rustle).Add(settle, at: 0.1f, gain: 0.8f).Build("DefaultEquip", -7f);
    }

    /// <summary>A gun made ready: two mechanical clacks and a charging whine rising with a slight vibrato.</summary>
    private static SoundClip BlasterEquip()
    {
        Signal clack = Parts.Click(121, 2000f, 0.02f) + Parts.Metal(900f, 0.08f) * 0.3f;
        Signal clack2 = Parts.Click(122, 2600f, 0.015f) + Parts.Metal(1150f, 0.06f) * 0.25f;
        Signal charge = Tone.Saw(Curve.Glide(220f, 880f, 0.35f) + Tone.Sine(12f) * 15f).LowPass(2500f) * Envelope.Shape(0.05f, 0.25f, 0.05f, 0.1f);
        return new ClipBuilder(0.5f).Add(clack).Add(clack2, at: 0.06f).Add(charge, gain: 0.3f).Build("BlasterEquip", -4f);
    }

    /// <summary>A gadget powering up: a short hum and two bright blips a fifth apart, with a glassy shimmer.</summary>
    private static SoundClip ScifiEquip()
    {
        Signal hum = Tone.Sine(Curve.Glide(200f, 400f, 0.1f)) * Envelope.Hit(0.005f, 0.1f);
        Signal low = Tone.Triangle(Parts.Note(76)) * Envelope.Hit(0.002f, 0.12f);
        Signal high = Tone.Triangle(Parts.Note(83)) * Envelope.Hit(0.002f, 0.2f);
        Signal glass = Tone.Sine(Parts.Note(95), Tone.Sine(Parts.Note(95) * 1.5f) * 0.3f) * Envelope.Hit(0.01f, 0.25f);
        return new ClipBuilder(0.4f).Add(hum, gain: 0.3f).Add(low).Add(high, at: 0.07f).Add(glass, at: 0.07f, gain: 0.25f).Build("ScifiEquip", -5f);
    }

    /// <summary>A blade drawn: a rising metallic scrape that ends in a ringing "shing".</summary>
    private static SoundClip SwordEquip()
    {
        Signal scrape = Noise.White(131).BandPass(Curve.Glide(3000f, 7000f, 0.25f), 3f) * Envelope.Shape(0f, 0.02f, 0.15f, 0.12f);
        Signal ring = Parts.Metal(1180f, 0.7f).HighPass(900f);
        return new ClipBuilder(0.8f).Add(scrape).Add(ring, at: 0.15f, gain: 0.5f).Build("SwordEquip", -4f);
    }
}
