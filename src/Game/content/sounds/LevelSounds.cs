using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Randomness;

namespace Game.content.sounds;

/// <summary>The level's pieces: boxes, the treadmill, bouncing shots, pickups, doors, the ladder, buttons and the bridge.</summary>
internal static class LevelSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        Sounds.OneShot("BoxCrash", BoxCrash),
        Sounds.Looping("Treadmill", Treadmill),
        Sounds.OneShot("ProjectileBounce", ProjectileBounce),
        Sounds.OneShot("AbilityGet", AbilityGet),
        Sounds.OneShot("DoorOpen", DoorOpen),
        Sounds.OneShot("DoorClose", DoorClose),
        Sounds.OneShot("ScifiDoorOpen", ScifiDoorOpen),
        Sounds.OneShot("ScifiDoorClose", ScifiDoorClose),
        Sounds.OneShot("LadderAttach", LadderAttach),
        Sounds.OneShot("ButtonPress", ButtonPress),
        Sounds.OneShot("ButtonRelease", ButtonRelease),
        Sounds.OneShot("ButtonClick", ButtonClick),
        Sounds.OneShot("BridgeFall", BridgeFall),
    ];

    /// <summary>A wooden crate smashing: the heavy knock of the impact, a crack, then splinters clattering down.</summary>
    private static SoundClip BoxCrash()
    {
        var clip = new ClipBuilder(0.8f)
            .Add(Parts.Wood(150f, 0.25f, 141))
            .Add(Parts.Thud(110f, 50f, 0.25f, 142), gain: 0.8f)
            .Add(Noise.White(143).BandPass(1800f, 0.8f) * Envelope.Hit(0.0005f, 0.12f), gain: 0.7f);
        var random = new RandomSource(144);
        for (int i = 0; i < 7; i++)
            clip.Add(Parts.Wood(random.Range(300f, 900f), random.Range(0.04f, 0.1f), 150 + i), at: random.Range(0.03f, 0.5f), gain: random.Range(0.15f, 0.45f));
        return clip.Build("BoxCrash", -1f);
    }

    /// <summary>
    /// A running treadmill (a loop of 2 s): the motor's 50/100 Hz hum, the belt's rattle fluttering at 8 Hz,
    /// and the soft bump of the belt's seam passing the roller four times round.
    /// </summary>
    private static SoundClip Treadmill()
    {
        Signal hum = Tone.Saw(100f).LowPass(400f) * 0.5f + Tone.Sine(50f) * 0.5f + Tone.Sine(200f) * 0.1f;
        Signal rattle = Noise.White(161).BandPass(900f, 1f) * (Tone.Sine(8f) * 0.4f + 0.6f);
        var clip = new ClipBuilder(2f).Add(hum, skip: 1f).AddSeamless(rattle, 0.2f, gain: 0.25f);
        for (int i = 0; i < 4; i++) clip.Add(Parts.Thud(140f, 90f, 0.08f, 162 + i), at: i * 0.5f + 0.1f, gain: 0.3f);
        return clip.BuildLoop("Treadmill", -12f);
    }

    /// <summary>A rubbery shot hitting a wall: a dry "tok" and a springy pitch bend, "boing".</summary>
    private static SoundClip ProjectileBounce()
    {
        Signal tok = Parts.Click(171, 1800f, 0.02f) + Parts.Wood(600f, 0.05f, 172) * 0.5f;
        Signal boing = Tone.Sine(Curve.Through((0f, 300f), (0.03f, 620f), (0.2f, 380f)) + Tone.Sine(30f) * 20f) * Envelope.Hit(0.002f, 0.22f);
        return new ClipBuilder(0.28f).Add(tok).Add(boing, gain: 0.6f).Build("ProjectileBounce", -4f);
    }

    /// <summary>A reward chime: a major arpeggio of bells (C, E, G, C) over a soft glow, ringing out for a second.</summary>
    private static SoundClip AbilityGet()
    {
        static Signal Bell(float f, float decay) =>
            Tone.Sine(f, Tone.Sine(f * 3.5f) * Envelope.Hit(0.001f, decay * 0.4f) * 0.5f) * Envelope.Hit(0.002f, decay);
        int[] notes = [84, 88, 91, 96];
        var clip = new ClipBuilder(1.4f);
        for (int i = 0; i < notes.Length; i++) clip.Add(Bell(Parts.Note(notes[i]), i == 3 ? 1.2f : 0.8f), at: i * 0.08f, gain: i == 3 ? 0.9f : 0.7f);
        Signal glow = (Tone.Sine(Parts.Note(60)) + Tone.Sine(Parts.Note(64)) * 0.7f + Tone.Sine(Parts.Note(67)) * 0.6f) * Envelope.Shape(0.05f, 0.25f, 0.3f, 0.6f);
        return clip.Add(glow, gain: 0.15f).Build("AbilityGet", -3f);
    }

    /// <summary>The wood's stick-slip creak: a pulse train whose rate wanders, ringing through three resonances of the door.</summary>
    private static Signal Creak(Signal rate, int seed, Signal envelope)
    {
        Signal pulses = Tone.Square(rate + Noise.Drift(12f, seed) * 12f, 0.06f);
        Signal body = pulses.BandPass(520f, 6f) + pulses.BandPass(1150f, 8f) * 0.7f + pulses.BandPass(2300f, 6f) * 0.35f;
        return body * envelope * (Noise.Drift(7f, seed + 1) * 0.35f + 0.65f);
    }

    /// <summary>A wooden door swinging open: the latch lets go with a knock, then a long, wavering creak of the hinge.</summary>
    private static SoundClip DoorOpen()
    {
        Signal creak = Creak(Curve.Through((0f, 35f), (0.4f, 70f), (0.8f, 55f), (1.1f, 90f)), 181, Envelope.Shape(0.08f, 0.15f, 0.75f, 0.3f));
        Signal latch = Parts.Click(183, 2200f, 0.02f) + Parts.Wood(240f, 0.08f, 184) * 0.6f;
        return new ClipBuilder(1.35f).Add(latch).Add(creak, gain: 0.8f).Build("DoorOpen", -3f);
    }

    /// <summary>A wooden door pushed shut: a short creak, the slam of wood on the frame, and the latch catching.</summary>
    private static SoundClip DoorClose()
    {
        Signal creak = Creak(Curve.Line(80f, 40f, 0.35f), 191, Envelope.Shape(0f, 0.05f, 0.2f, 0.1f));
        Signal slam = Parts.Wood(110f, 0.3f, 193) + Parts.Thud(90f, 45f, 0.3f, 194);
        Signal latch = Parts.Click(195, 3000f, 0.015f);
        return new ClipBuilder(0.9f).Add(creak, gain: 0.6f).Add(slam, at: 0.35f).Add(latch, at: 0.4f, gain: 0.6f).Build("DoorClose", -2f);
    }

    /// <summary>Two slightly detuned saws through a resonant filter: a servo motor that gliding pitch sets to work.</summary>
    private static Signal Servo(float from, float to, float seconds) =>
        (Tone.Saw(Curve.Glide(from, to, seconds)) + Tone.Saw(Curve.Glide(from * 1.014f, to * 1.008f, seconds))).LowPass(1200f, 1.5f);

    /// <summary>A sliding sci-fi door opening: the lock's clunk, a pneumatic hiss, and a servo winding up.</summary>
    private static SoundClip ScifiDoorOpen()
    {
        Signal clunk = Parts.Thud(180f, 70f, 0.12f, 201) * 0.6f + Parts.Metal(700f, 0.15f) * 0.15f;
        Signal hiss = Noise.White(202).HighPass(3000f) * Envelope.Shape(0f, 0.01f, 0.1f, 0.5f);
        Signal servo = Servo(110f, 260f, 0.7f) * Envelope.Shape(0.05f, 0.1f, 0.5f, 0.2f);
        return new ClipBuilder(1f).Add(clunk).Add(hiss, gain: 0.5f).Add(servo, gain: 0.35f).Build("ScifiDoorOpen", -3f);
    }

    /// <summary>A sliding sci-fi door closing: the servo winding down, then a heavy metal thunk and a puff of air.</summary>
    private static SoundClip ScifiDoorClose()
    {
        Signal servo = Servo(260f, 110f, 0.6f) * Envelope.Shape(0f, 0.08f, 0.45f, 0.1f);
        Signal thunk = Parts.Thud(160f, 55f, 0.25f, 211) + Parts.Metal(520f, 0.3f) * 0.2f;
        Signal puff = Noise.White(212).HighPass(2500f) * Envelope.Hit(0.005f, 0.25f);
        return new ClipBuilder(1.1f).Add(servo, gain: 0.35f).Add(thunk, at: 0.6f).Add(puff, at: 0.62f, gain: 0.35f).Build("ScifiDoorClose", -2f);
    }

    /// <summary>Hands and feet catching a metal ladder: two clanks close together and the grip's click.</summary>
    private static SoundClip LadderAttach()
    {
        return new ClipBuilder(0.8f)
            .Add(Parts.Metal(430f, 0.6f))
            .Add(Parts.Metal(610f, 0.4f), at: 0.025f, gain: 0.6f)
            .Add(Parts.Click(221, 2500f, 0.02f), gain: 0.5f)
            .Add(Parts.Thud(160f, 100f, 0.08f, 222), gain: 0.5f)
            .Build("LadderAttach", -3f);
    }

    /// <summary>A weighted floor button sinking: a low click and a solid "chunk" as it bottoms out.</summary>
    private static SoundClip ButtonPress()
    {
        Signal chunk = Parts.Click(231, 1400f, 0.02f) + Parts.Thud(200f, 90f, 0.09f, 232) * 0.8f + Parts.Metal(800f, 0.06f) * 0.15f;
        return new ClipBuilder(0.22f).Add(chunk).Build("ButtonPress", -4f);
    }

    /// <summary>The button springing back up: a lighter, higher "clack" with a faint twang of the spring.</summary>
    private static SoundClip ButtonRelease()
    {
        Signal clack = Parts.Click(241, 2600f, 0.015f) + Parts.Wood(420f, 0.05f, 242) * 0.5f;
        Signal spring = Tone.Sine(Curve.Glide(900f, 1100f, 0.08f)) * Envelope.Hit(0.002f, 0.1f) * 0.15f;
        return new ClipBuilder(0.18f).Add(clack).Add(spring).Build("ButtonRelease", -5f);
    }

    /// <summary>A crisp, short click with a tiny tonal tick.</summary>
    private static SoundClip ButtonClick()
    {
        Signal click = Parts.Click(251, 3200f, 0.008f) + Tone.Sine(1500f) * Envelope.Hit(0.0005f, 0.03f) * 0.4f;
        return new ClipBuilder(0.1f).Add(click).Build("ButtonClick", -6f, fadeOut: 0.03f);
    }

    /// <summary>A bridge giving way: timber cracking, a long low rumble, planks knocking as they fall, and the heavy landing.</summary>
    private static SoundClip BridgeFall()
    {
        Signal rumble = Noise.Brown(261).LowPass(180f) * Envelope.Shape(0f, 0.15f, 1.2f, 1.3f) * (Noise.Drift(5f, 262) * 0.3f + 0.7f);
        Signal crack = Noise.White(263).BandPass(1500f, 0.7f) * Envelope.Hit(0.0005f, 0.15f) + Parts.Wood(180f, 0.2f, 264);
        var clip = new ClipBuilder(2.8f).Add(rumble).Add(crack, gain: 0.8f);
        var random = new RandomSource(265);
        for (int i = 0; i < 9; i++)
            clip.Add(Parts.Wood(random.Range(200f, 600f), random.Range(0.06f, 0.15f), 270 + i), at: random.Range(0.1f, 1.8f), gain: random.Range(0.2f, 0.5f));
        clip.Add(Parts.Thud(80f, 35f, 0.6f, 280), at: 1.6f, gain: 0.9f);
        return clip.Build("BridgeFall", -1f, fadeOut: 0.3f);
    }
}
