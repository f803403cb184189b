using Engine.Audio.Synthesis;

namespace Game.content.sounds;

/// <summary>
/// The notes of a piece of music by voice, pitch and time. A note sounds the same each time it is
/// played, so each distinct one is rendered once (side by side on all cores) and then placed wherever
/// it is played, in the order it was written.
/// </summary>
internal sealed class Score<TVoice> where TVoice : notnull
{
    private readonly List<(TVoice Voice, int Note, float At, float Gain, float Pan)> _placed = [];

    public void Play(TVoice voice, int note, float at, float gain, float pan = 0f) => _placed.Add((voice, note, at, gain, pan));

    /// <summary>Renders the notes with <paramref name="render"/> (voice, MIDI note, sample rate) and adds them to <paramref name="clip"/>.</summary>
    public void MixInto(ClipBuilder clip, Func<TVoice, int, int, float[]> render)
    {
        (TVoice Voice, int Note)[] keys = [.. _placed.Select(p => (p.Voice, p.Note)).Distinct()];
        var samples = new float[keys.Length][];
        Parallel.For(0, keys.Length, i => samples[i] = render(keys[i].Voice, keys[i].Note, clip.SampleRate));
        var rendered = new Dictionary<(TVoice, int), float[]>();
        for (int i = 0; i < keys.Length; i++) rendered[keys[i]] = samples[i];
        foreach ((TVoice voice, int note, float at, float gain, float pan) in _placed) clip.Add(rendered[(voice, note)], at, gain, pan);
    }
}
