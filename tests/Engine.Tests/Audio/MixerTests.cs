/*
 * Exercises a mixer's group tree and the named parameters that set group levels. The constructor
 * builds Master with SFX and Music below it and exposes a level for each. The tests change levels
 * or pause flags and then read what a group receives through its parents.
 */
using Engine.Audio;
using Engine.Logging;

namespace Engine.Tests.Audio;

public class MixerTests
{
    private readonly Runtime _runtime = new();
    private readonly SoundMixer _mixer = new("StarterAssetsAudioMixer");
    private readonly MixerGroup _sfx, _music;

    public MixerTests()
    {
        _sfx = _mixer.AddGroup("SFX");
        _music = _mixer.AddGroup("Music");
        _mixer.Expose("Master", _mixer.Top);
        _mixer.Expose("SFX", _sfx);
        _mixer.Expose("Music", _music);
    }

    [Fact]
    public void Groups_are_found_by_exact_name_first_match_first()
    {
        // The name is used twice on purpose; the later group lies deeper, under Music.
        MixerGroup second = _mixer.AddGroup("SFX", _music);
        Assert.Same(_mixer.Top, _mixer.FindGroup("Master"));
        Assert.Same(_sfx, _mixer.FindGroup("SFX"));
        Assert.NotSame(second, _mixer.FindGroup("SFX"));
        Assert.Null(_mixer.FindGroup("sfx"));
        Assert.Same(_mixer.Top, _sfx.Parent);
        // IsWithin looks up through the parents, so a grandparent counts and a group in another
        // branch does not.
        Assert.True(second.IsWithin(_music) && second.IsWithin(_mixer.Top) && !second.IsWithin(_sfx));
    }

    [Theory]
    [InlineData(-6f, -6f)]
    [InlineData(-80f, -80f)]
    [InlineData(-300f, -80f)]
    [InlineData(45f, 20f)]
    public void Exposed_parameters_set_the_group_level_clamped(float set, float expected)
    {
        // Levels are held between -80 and 20 dB, so -300 is stored as -80 and 45 as 20.
        Assert.True(_mixer.SetParameter("SFX", set, _runtime.Log));
        Assert.True(_mixer.TryGetParameter("SFX", out float read));
        Assert.Equal(expected, read);
        Assert.Equal(expected, _sfx.Volume);
    }

    [Fact]
    public void A_group_gain_is_the_product_of_its_chain()
    {
        _mixer.SetParameter("Master", -6.0206f);
        _mixer.SetParameter("SFX", -6.0206f);
        // -6.0206 dB is a gain of one half. SFX gets 0.5 times 0.5, while Music, left at 0 dB,
        // gets only Master's half.
        Assert.Equal(0.25f, _sfx.EffectiveGain, 4);
        Assert.Equal(0.5f, _music.EffectiveGain, 4);
        _mixer.SetParameter("Master", Decibels.Silence);
        Assert.Equal(0f, _music.EffectiveGain);
    }

    [Fact]
    public void An_unknown_parameter_changes_nothing_and_says_so()
    {
        Assert.False(_mixer.SetParameter("Voices", -3f, _runtime.Log));
        Assert.False(_mixer.TryGetParameter("Voices", out _));
        Assert.True(_runtime.Log.Contains(LogLevel.Warning, "The mixer \"StarterAssetsAudioMixer\" has no exposed parameter \"Voices\"."));
        Assert.Equal(0f, _sfx.Volume);
    }

    [Fact]
    public void Pausing_a_group_pauses_the_groups_below_it()
    {
        _mixer.Top.Paused = true;
        // SFX's own flag is untouched; the pause comes from its parent.
        Assert.True(_sfx.IsPausedInChain);
        _mixer.Top.Paused = false;
        _sfx.Paused = true;
        // A pause passes downwards only, so it does not reach a sibling.
        Assert.False(_music.IsPausedInChain);
    }
}
