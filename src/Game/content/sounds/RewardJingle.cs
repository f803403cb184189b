using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Game.content.sounds;

/// <summary>A short reward jingle for the music manager's effects: a rising major arpeggio of glass bells with a sparkle on top.</summary>
internal static class RewardJingle
{
    public static SoundClip Make()
    {
        var clip = new ClipBuilder(1.4f, stereo: true);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Parts.Note(notes[i]);
            Signal bell = Tone.Struck(f, (1f, 0.9f, 1f), (2.76f, 0.4f, 0.3f), (5.4f, 0.2f, 0.12f));
            clip.Add(bell, at: i * 0.09f, gain: i == notes.Length - 1 ? 0.5f : 0.35f, pan: -0.3f + i * 0.2f);
        }
        clip.Add(Noise.White(960).HighPass(7000f) * Envelope.Hit(0.01f, 0.5f), at: 0.27f, gain: 0.05f, pan: 0.2f);
        return clip.Build("Reward", -6f, fadeOut: 0.2f);
    }
}
