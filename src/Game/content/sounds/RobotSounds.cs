using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Game.content.sounds;

/// <summary>The turret robot: alert, punch, being hit, shutting down, exploding, idling and its two taunts.</summary>
internal static class RobotSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        Sounds.OneShot("RobotAlert", RobotAlert),
        Sounds.OneShot("RobotPunch", RobotPunch),
        Sounds.OneShot("RobotHit", RobotHit),
        Sounds.OneShot("RobotDismiss", RobotDismiss),
        Sounds.OneShot("RobotExplode", RobotExplode),
        Sounds.Looping("RobotIdle", RobotIdle),
        Sounds.OneShot("RobotTaunt1", RobotTaunt1),
        Sounds.OneShot("RobotTaunt2", RobotTaunt2),
    ];

    /// <summary>An alarm: three hard two-tone beeps, high-low-high, then a rising "whoop".</summary>
    private static SoundClip RobotAlert()
    {
        var clip = new ClipBuilder(0.85f);
        for (int k = 0; k < 3; k++)
            clip.Add(Tone.Square(k % 2 == 0 ? 988f : 740f).LowPass(3500f) * Envelope.Shape(0f, 0.005f, 0.09f, 0.02f), at: k * 0.14f);
        Signal whoop = Tone.Saw(Curve.Glide(600f, 1400f, 0.3f)).LowPass(3000f) * Envelope.Shape(0f, 0.02f, 0.22f, 0.06f);
        return clip.Add(whoop, at: 0.45f, gain: 0.8f).Build("RobotAlert", -8f);
    }

    /// <summary>A mechanical arm punching: a quick servo whirr winding up, then a heavy impact with a metal clang.</summary>
    private static SoundClip RobotPunch()
    {
        Signal whirr = Tone.Saw(Curve.Glide(180f, 520f, 0.12f)).LowPass(1500f) * Envelope.Shape(0f, 0.02f, 0.08f, 0.03f);
        Signal impact = Parts.Thud(150f, 55f, 0.2f, 401) + Parts.Metal(330f, 0.25f) * 0.3f
            + Noise.White(402).BandPass(1200f, 0.8f) * Envelope.Hit(0.0005f, 0.05f) * 0.6f;
        return new ClipBuilder(0.5f).Add(whirr, gain: 0.3f).Add(impact, at: 0.12f).Build("RobotPunch", -1f);
    }

    /// <summary>The robot taking a hit: a bright clang of its shell and a crackling electrical buzz as something shorts.</summary>
    private static SoundClip RobotHit()
    {
        Signal clang = Parts.Metal(520f, 0.45f) + Parts.Metal(787f, 0.3f) * 0.5f;
        Signal buzz = (Tone.Square(Curve.Glide(160f, 90f, 0.25f)) * (Noise.White(411) * 0.5f + 0.5f)).LowPass(3000f).Crush(8)
            * Envelope.Shape(0.02f, 0.005f, 0.15f, 0.08f);
        return new ClipBuilder(0.6f).Add(clang).Add(buzz, gain: 0.35f).Build("RobotHit", -2f);
    }

    /// <summary>Powering down: a buzzing tone sliding from high to a low growl as its filter closes, then a last relay click.</summary>
    private static SoundClip RobotDismiss()
    {
        Signal tone = (Tone.Saw(Curve.Glide(520f, 45f, 0.9f)) + Tone.Square(Curve.Glide(523f, 46f, 0.9f)) * 0.5f)
            .LowPass(Curve.Glide(5000f, 300f, 0.9f)) * Envelope.Shape(0f, 0.01f, 0.6f, 0.35f);
        return new ClipBuilder(1.1f).Add(tone).Add(Parts.Click(421, 2000f, 0.02f), at: 0.95f, gain: 0.5f).Build("RobotDismiss", -7f);
    }

    /// <summary>An explosion: a deep boom falling in pitch, a blast of noise closing from bright to dull, and crackling debris.</summary>
    private static SoundClip RobotExplode()
    {
        Signal boom = Tone.Sine(Curve.Glide(90f, 28f, 0.8f)) * Envelope.Hit(0.003f, 1.2f);
        Signal blast = Noise.White(431).LowPass(Curve.Glide(8000f, 250f, 0.9f)) * Envelope.Hit(0.001f, 1.6f);
        Signal crackle = Noise.Dust(Curve.Glide(400f, 30f, 1.8f), 432).BandPass(2500f, 0.8f) * Envelope.Shape(0.05f, 0.1f, 0.6f, 1f) * 3f;
        var clip = new ClipBuilder(2.2f).Add((boom + blast * 0.8f).Drive(1.5f)).Add(crackle, gain: 0.5f);
        clip.Add(Parts.Metal(640f, 0.3f), at: 0.35f, gain: 0.12f).Add(Parts.Metal(910f, 0.25f), at: 0.7f, gain: 0.08f);
        return clip.Build("RobotExplode", -1f, fadeOut: 0.3f);
    }

    /// <summary>
    /// The robot standing by (a loop of 3 s): a low servo hum that slowly swells as its head scans, a fan's
    /// hiss, and three soft computing blips.
    /// </summary>
    private static SoundClip RobotIdle()
    {
        Signal scan = Tone.Sine(1f / 3f) * 0.25f + 0.75f;
        Signal hum = (Tone.Saw(60f).LowPass(300f) + Tone.Sine(120f) * 0.4f) * scan;
        Signal fan = Noise.Pink(441).BandPass(700f, 0.7f);
        var clip = new ClipBuilder(3f).Add(hum, skip: 3f).AddSeamless(fan, 0.3f, gain: 0.3f);
        foreach ((float at, int note) in new[] { (0.4f, 91), (1.7f, 86), (2.3f, 93) })
            clip.Add(Tone.Triangle(Parts.Note(note)) * Envelope.Shape(0f, 0.004f, 0.05f, 0.03f), at: at, gain: 0.12f);
        return clip.BuildLoop("RobotIdle", -12f);
    }

    /// <summary>A robot voice: a buzzing glottal tone through vowel formants, ring-modulated and lo-fi.</summary>
    private static Signal Syllable(Signal pitch, float formant1, float formant2, float seconds)
    {
        Signal buzz = Tone.Saw(pitch);
        Signal vowel = buzz.BandPass(formant1, 6f) + buzz.BandPass(formant2, 8f) * 0.6f + buzz.BandPass(2600f, 8f) * 0.3f;
        return (vowel * (Tone.Sine(70f) * 0.6f + 0.4f)).Crush(24) * Envelope.Shape(0f, 0.02f, seconds - 0.06f, 0.04f);
    }

    /// <summary>A mocking robotic laugh: "ha, ha, ha", each syllable a little lower.</summary>
    private static SoundClip RobotTaunt1()
    {
        var clip = new ClipBuilder(0.8f);
        float[] pitches = [200f, 180f, 160f];
        for (int i = 0; i < 3; i++) clip.Add(Syllable(Curve.Glide(pitches[i] * 1.1f, pitches[i], 0.1f), 800f, 1200f, 0.18f), at: i * 0.22f);
        return clip.Build("RobotTaunt1", -3f);
    }

    /// <summary>A sing-song robotic jeer, "bee-doo, bee-doo", rising at the end.</summary>
    private static SoundClip RobotTaunt2()
    {
        var clip = new ClipBuilder(0.95f);
        (float pitch, bool ee)[] syllables = [(220f, true), (260f, false), (230f, true), (300f, false)];
        for (int i = 0; i < syllables.Length; i++)
        {
            (float pitch, bool ee) = syllables[i];
            clip.Add(Syllable(pitch, 300f, ee ? 2300f : 800f, 0.19f), at: i * 0.21f);
        }
        return clip.Build("RobotTaunt2", -3f);
    }
}
