/*
 * Plays a steady clip and mixes buffers by hand to see how the background mute changes the level.
 * Level changes are spread over RampFrames, so the tests either mix past the ramp or look at its
 * two ends. Mixing and game time are driven separately, by Mix and RunFor.
 */
using Engine.Audio;
using static Engine.Tests.Audio.AudioFixture;

namespace Engine.Tests.Audio;

/// <summary>The mix falls silent in the background when the player asks for it, without a click, and the sounds go on meanwhile.</summary>
public class BackgroundMuteTests
{
    private readonly AudioFixture _f = new();

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void Only_muted_in_the_background_and_in_the_background_silences_the_mix(bool muted, bool background, bool heard)
    {
        _f.Source(Steady(2f), configure: s => s.Loop = true);
        _f.Audio.MutedInBackground = muted;
        _f.Audio.InBackground = background;

        // Twice the ramp length is mixed away first, so the frames counted next have a settled
        // level.
        _f.Mix(AudioSystem.RampFrames * 2);
        float[] settled = _f.Mix(256);

        Assert.Equal(heard, Sounding(settled) == 256);
        Assert.Equal(!heard, Sounding(settled) == 0);
    }

    [Fact]
    public void Going_quiet_and_coming_back_ramp_and_the_sound_has_moved_on()
    {
        SoundSource source = _f.Source(Steady(1f));
        _f.Audio.MutedInBackground = true;
        float before = Last(_f.Mix(512)).Left;

        _f.Audio.InBackground = true;
        float[] fading = _f.Mix(AudioSystem.RampFrames);
        // Index 0 and ^2 are the left channel in the first and last frame of the ramp.
        Assert.True(fading[0] > fading[^2] && fading[^2] < before * 0.05f);
        _f.Runtime.RunFor(0.5f);
        Assert.Equal(0, Sounding(_f.Mix(512)));

        _f.Audio.InBackground = false;
        float[] back = _f.Mix(AudioSystem.RampFrames * 2);
        Assert.True(back[0] < before * 0.05f);
        Assert.Equal(before, Last(back).Left, 5);
        // Together with the earlier 0.5 s this makes 1.1 s, past the end of the 1 s clip. Had the
        // mute halted the sound, it would still be playing.
        _f.Runtime.RunFor(0.6f);
        Assert.False(source.IsPlaying);
    }
}
