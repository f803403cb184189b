using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Game.content.sounds;

/// <summary>
/// The rooms' music (a stereo loop of 24 s at 80 beats a minute): a low drone on D under a slow heartbeat
/// and a ticking clock; dark chords of D minor, B flat, G minor and an uneasy A major go round twice, and
/// a glassy bell picks out a tune over them, with a breath of noise swelling into the next time round.
/// </summary>
internal static class GameMusic
{
    private const float Beat = 0.75f;
    private const float Bar = 4 * Beat;
    private const int Bars = 8;

    private static readonly int[][] Chords = [[50, 53, 57], [46, 50, 53], [43, 46, 50], [45, 49, 52]];

    // The bell's tune, a note a beat (0 is a rest); the second time round it climbs higher.
    private static readonly int[][] Tune =
    [
        [74, 0, 77, 76], [74, 0, 70, 0], [67, 70, 74, 0], [73, 0, 0, 69],
        [74, 77, 81, 0], [82, 0, 77, 74], [79, 0, 74, 70], [73, 76, 0, 0],
    ];

    public static SoundClip Make()
    {
        var clip = new ClipBuilder(Bars * Bar, stereo: true);
        var score = new Score<Voice>();

        // The drone never stops, so it joins itself across the loop.
        clip.AddSeamless(Drone(Parts.Note(38)), crossfade: 1.5f, gain: 0.22f);
        clip.AddSeamless(Drone(Parts.Note(45)) * (Noise.Drift(0.2f, 901) * 0.3f + 0.7f), crossfade: 1.5f, gain: 0.08f, pan: 0.3f);

        for (int bar = 0; bar < Bars; bar++)
        {
            int[] chord = Chords[bar % 4];
            float start = bar * Bar;
            for (int v = 0; v < 3; v++) score.Play(Voice.Pad, chord[v], start, 0.07f, (v - 1) * 0.5f);

            // A heartbeat: lub-dub on the first beat, a little harder in the second half.
            float heart = bar < 4 ? 0.3f : 0.38f;
            clip.Add(Parts.Thud(70f, 38f, 0.3f, 900 + bar), at: start, seconds: 0.5f, gain: heart);
            clip.Add(Parts.Thud(62f, 36f, 0.25f, 910 + bar), at: start + 0.22f, seconds: 0.45f, gain: heart * 0.7f);
            clip.Add(Parts.Thud(70f, 38f, 0.3f, 920 + bar), at: start + 2 * Beat, seconds: 0.5f, gain: heart * 0.6f);

            for (int b = 0; b < 4; b++)
                clip.Add(Parts.Click(930 + bar * 4 + b, b % 2 == 0 ? 2600f : 2200f, 0.02f), at: start + b * Beat, seconds: 0.05f,
                    gain: 0.06f, pan: b % 2 == 0 ? -0.5f : 0.5f);

            int[] tune = Tune[bar];
            for (int n = 0; n < 4; n++)
                if (tune[n] != 0) score.Play(Voice.Bell, tune[n], start + n * Beat, bar < 4 ? 0.12f : 0.14f, n % 2 == 0 ? -0.25f : 0.25f);
        }

        // Air drawn in over the last bar, falling away as the loop begins again.
        clip.Add(Noise.Pink(950).BandPass(Curve.Glide(300f, 2400f, Bar), 1.5f) * Envelope.Shape(0f, Bar, 0f, 1.2f),
            at: (Bars - 1) * Bar, gain: 0.09f, pan: -0.2f);

        score.MixInto(clip, Render);
        return clip.BuildLoop("GameMusic", -4f);
    }

    private enum Voice
    {
        Pad,
        Bell,
    }

    private static float[] Render(Voice voice, int note, int sampleRate)
    {
        float f = Parts.Note(note);
        return voice == Voice.Pad ? Pad(f).Render(Bar + 1.5f, sampleRate) : Bell(f).Render(3.5f, sampleRate);
    }

    /// <summary>A low hum: a saw and a triangle an octave up, kept dark.</summary>
    private static Signal Drone(float f) => (Tone.Saw(f) * 0.6f + Tone.Triangle(f * 2f) * 0.4f).LowPass(320f);

    /// <summary>A cold pad: three detuned saws through a filter that opens and closes over the bar.</summary>
    private static Signal Pad(float f) =>
        (Tone.Saw(f) + Tone.Saw(f * 1.004f) + Tone.Saw(f * 0.997f)).LowPass(Curve.Through((0f, 400f), (Bar * 0.6f, 900f), (Bar + 1.5f, 350f)))
        * Envelope.Adsr(0.8f, 0.5f, 0.75f, Bar, 1.4f);

    /// <summary>A glass bell: inharmonic partials that ring long, with an echo a beat and a half behind.</summary>
    private static Signal Bell(float f) =>
        Tone.Struck(f, (1f, 2.4f, 1f), (2.76f, 1.2f, 0.35f), (5.4f, 0.6f, 0.15f), (0.5f, 2.8f, 0.2f)).Echo(Beat * 1.5f, 0.35f, 0.3f);
}
