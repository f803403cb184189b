using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Game.content.sounds;

/// <summary>
/// The menus' music (a stereo loop of 20 s at 96 beats a minute): a music-box lullaby in A minor over a
/// soft pad and bass, A minor, F, D minor and an uneasy E major, twice round; a flute-like tune joins the
/// second time and leads back to the start.
/// </summary>
internal static class MenuMusic
{
    private const float Beat = 0.625f;
    private const float Bar = 4 * Beat;

    private static readonly int[][] Chords = [[57, 60, 64], [53, 57, 60], [50, 53, 57], [52, 56, 59]];

    // The tune of the second time round, a note a beat (0 is a rest).
    private static readonly int[][] Tune = [[76, 74, 72, 71], [72, 0, 69, 72], [74, 72, 69, 65], [68, 71, 76, 0]];

    public static SoundClip Make()
    {
        var clip = new ClipBuilder(8 * Bar, stereo: true);
        var score = new Score<Voice>();

        for (int bar = 0; bar < 8; bar++)
        {
            int[] chord = Chords[bar % 4];
            float start = bar * Bar;
            for (int v = 0; v < 3; v++) score.Play(Voice.Pad, chord[v], start, 0.1f, (v - 1) * 0.6f);
            score.Play(Voice.Bass, chord[0] - 12, start, 0.35f);
            score.Play(Voice.Bass, chord[0] - 12, start + 2 * Beat, 0.28f);

            int[] pattern = bar % 2 == 0 ? [0, 1, 2, 3, 2, 1, 2, 1] : [3, 2, 1, 2, 0, 2, 1, 2];
            for (int e = 0; e < 8; e++)
            {
                int note = (pattern[e] == 3 ? chord[0] + 12 : chord[pattern[e]]) + 12;
                score.Play(Voice.MusicBox, note, start + e * Beat / 2f, 0.16f, e % 2 == 0 ? -0.4f : 0.4f);
            }

            clip.Add(Parts.Thud(100f, 45f, 0.25f, 600 + bar), at: start, seconds: 0.4f, gain: 0.25f);
            clip.Add(Parts.Thud(100f, 45f, 0.25f, 610 + bar), at: start + 2 * Beat, seconds: 0.4f, gain: 0.18f);
            for (int b = 0; b < 4; b++)
                clip.Add(Noise.White(620 + bar * 4 + b).HighPass(6000f) * Envelope.Hit(0.002f, 0.05f), at: start + (b + 0.5f) * Beat, seconds: 0.1f, gain: 0.05f, pan: 0.3f);

            if (bar < 4) continue;
            int[] tune = Tune[bar - 4];
            for (int n = 0; n < 4; n++)
                if (tune[n] != 0) score.Play(Voice.Flute, tune[n], start + n * Beat, 0.14f, 0.1f);
        }

        score.MixInto(clip, Render);
        return clip.BuildLoop("MenuMusic", -4f);
    }

    private enum Voice
    {
        Pad,
        Bass,
        MusicBox,
        Flute,
    }

    private static float[] Render(Voice voice, int note, int sampleRate)
    {
        float f = Parts.Note(note);
        return voice switch
        {
            Voice.Pad => Pad(f).Render(Bar + 0.8f, sampleRate),
            Voice.Bass => Bass(f).Render(1.2f, sampleRate),
            Voice.MusicBox => MusicBox(f).Render(2f, sampleRate),
            _ => Flute(f).Render(0.9f, sampleRate),
        };
    }

    /// <summary>A tinkling music-box tine: a bell-like FM tone with a faint echo.</summary>
    private static Signal MusicBox(float f) =>
        (Tone.Sine(f, Tone.Sine(f * 4f) * Envelope.Hit(0.001f, 0.2f) * 0.3f) * Envelope.Hit(0.002f, 0.9f)).Echo(Beat * 0.75f, 0.3f, 0.35f);

    /// <summary>A slow, warm pad: two detuned saws, low-passed, fading in and out.</summary>
    private static Signal Pad(float f) =>
        (Tone.Saw(f) + Tone.Saw(f * 1.005f)).LowPass(1100f) * Envelope.Adsr(0.4f, 0.3f, 0.7f, Bar, 0.8f);

    /// <summary>A round plucked bass.</summary>
    private static Signal Bass(float f) =>
        (Tone.Sine(f) + Tone.Triangle(f) * 0.3f) * Envelope.Adsr(0.005f, 0.25f, 0.5f, 0.6f, 0.3f);

    /// <summary>A breathy flute: a sine with a gentle vibrato, a touch of its octave and of air.</summary>
    private static Signal Flute(float f) =>
        (Tone.Sine(f + Tone.Sine(5f) * (f * 0.006f)) + Tone.Sine(2f * f) * 0.15f + Noise.White((int)f).BandPass(f * 2f, 2f) * 0.05f)
        * Envelope.Adsr(0.06f, 0.1f, 0.8f, 0.5f, 0.2f);
}
