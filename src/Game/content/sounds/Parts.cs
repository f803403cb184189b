using Engine.Audio.Synthesis;

namespace Game.content.sounds;

/// <summary>Building blocks the recipes share: clicks, knocks, rings, thuds and moving air.</summary>
internal static class Parts
{
    /// <summary>A dry mechanical click: a few milliseconds of bright noise around <paramref name="pitch"/> Hz.</summary>
    public static Signal Click(int seed, float pitch = 3500f, float decay = 0.012f) =>
        Noise.White(seed).BandPass(pitch, 1.2f) * Envelope.Hit(0.0003f, decay);

    /// <summary>A knock on wood: a few damped low modes over a short scrape of noise.</summary>
    public static Signal Wood(float pitch, float decay, int seed) =>
        Tone.Struck(pitch, (1f, decay, 1f), (2.57f, decay * 0.55f, 0.45f), (4.8f, decay * 0.3f, 0.2f))
        + Noise.White(seed).BandPass(pitch * 6f, 1f) * Envelope.Hit(0.0005f, decay * 0.25f) * 0.5f;

    /// <summary>A struck metal bar: inharmonic modes that ring for <paramref name="decay"/> seconds.</summary>
    public static Signal Metal(float pitch, float decay) =>
        Tone.Struck(pitch, (1f, decay, 1f), (2.756f, decay * 0.8f, 0.6f), (5.404f, decay * 0.6f, 0.4f), (8.933f, decay * 0.45f, 0.25f), (13.34f, decay * 0.3f, 0.15f));

    /// <summary>A body hitting something: a sine falling from <paramref name="from"/> to <paramref name="to"/> Hz with a burst of dull noise.</summary>
    public static Signal Thud(float from, float to, float decay, int seed) =>
        Tone.Sine(Curve.Glide(from, to, decay * 0.6f)) * Envelope.Hit(0.002f, decay)
        + Noise.Brown(seed).LowPass(from * 4f) * Envelope.Hit(0.001f, decay * 0.5f) * 0.6f;

    /// <summary>Air rushing: noise in a band that follows <paramref name="centre"/>.</summary>
    public static Signal Air(int seed, Signal centre, float q = 1.2f) => Noise.White(seed).BandPass(centre, q);

    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
