/*
 * Measures the level one source contributes by mixing a steady clip of 0.5 and reading the samples
 * back. With a constant input, any difference from 0.5 is the gain applied, so expected values can
 * be worked out by hand. The fixture supplies the mixer, the source and the listener, and its Mix
 * returns interleaved stereo: left at even indexes, right at odd ones. Level changes are ramped
 * over AudioSystem.RampFrames, so tests that change a level or a position read the last frame of a
 * longer mix.
 */
using Engine.Audio;
using static Engine.Tests.Audio.AudioFixture;

namespace Engine.Tests.Audio;

/// <summary>What one source puts into the mix: volume, group levels, pitch and resampling, pan and roll-off.</summary>
public class SourceLevelTests
{
    private readonly AudioFixture _f = new();

    /// <summary>
    /// Gains multiply down the chain: 0.5 from the clip, 0.5 volume, 0.1 for -20 dB and 0.5 for
    /// -6.0206 dB give 0.0125. A level of -80 dB counts as full silence, since a plain conversion
    /// would leave 0.00005 and fail at five decimals.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0.5f)]
    [InlineData(0.5f, 0f, 0f, 0.25f)]
    [InlineData(1f, -6.0206f, 0f, 0.25f)]
    [InlineData(0.5f, -20f, -6.0206f, 0.0125f)]
    [InlineData(1f, -80f, 0f, 0f)]
    [InlineData(1f, 0f, -80f, 0f)]
    public void A_flat_source_sounds_at_its_volume_times_its_group_chain(float volume, float sfx, float master, float expected)
    {
        _f.Mixer.SetParameter("SFX", sfx);
        _f.Mixer.SetParameter("Master", master);
        _f.Source(Steady(1f), configure: s => s.Volume = volume);
        float[] mix = _f.Mix(1000);
        // The first frame already has the full level, so a source starts without a ramp from zero.
        Assert.Equal(expected, mix[0], 5);
        Assert.Equal(expected, mix[1], 5);
        (float left, float right) = Last(mix);
        Assert.Equal(expected, left, 5);
        Assert.Equal(expected, right, 5);
    }

    [Fact]
    public void A_source_without_a_group_ignores_the_mixer()
    {
        _f.Mixer.SetParameter("Master", Decibels.Silence);
        // With no output group the source bypasses the master group as well, so silencing the
        // master has no effect on it.
        _f.Source(Steady(1f), configure: s => s.Output = null);
        Assert.Equal(0.5f, Last(_f.Mix(500)).Left, 5);
    }

    [Fact]
    public void A_change_of_volume_ramps_instead_of_jumping()
    {
        SoundSource source = _f.Source(Steady(1f));
        _f.Mix(500);
        source.Volume = 0f;
        float[] mix = _f.Mix(1000);
        float largestStep = 0f;
        // Stepping by two compares left samples with left samples.
        for (int i = 2; i < mix.Length; i += 2) largestStep = MathF.Max(largestStep, MathF.Abs(mix[i] - mix[i - 2]));
        // A straight ramp from 0.5 to 0 moves by 0.5 / RampFrames per frame; the extra one percent
        // covers float rounding.
        Assert.True(largestStep <= 0.5f / AudioSystem.RampFrames * 1.01f, $"step {largestStep}");
        // The left sample of the first frame after the ramp. Reaching zero volume must not stop
        // the source.
        Assert.Equal(0f, mix[2 * AudioSystem.RampFrames], 6);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The length is 0.5 s times 48,000 divided by the pitch, whatever the clip's own rate. At
    /// 44,100 Hz the clip has 22,050 samples, read in steps of 0.91875, which again makes 24,000
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(48_000, 1f, 24_000)]
    [InlineData(48_000, 2f, 12_000)]
    [InlineData(48_000, 0.5f, 48_000)]
    [InlineData(44_100, 1f, 24_000)]
    [InlineData(44_100, 2f, 12_000)]
    public void Pitch_and_the_clip_rate_set_how_long_a_clip_lasts(int rate, float pitch, int expectedFrames)
    {
        SoundSource source = _f.Source(Steady(0.5f, rate: rate), configure: s => s.Pitch = pitch);
        float[] mix = _f.Mix(60_000);
        Assert.InRange(Sounding(mix), expectedFrames - 1, expectedFrames + 1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pitch_two_plays_the_samples_twice_as_fast()
    {
        // Each sample holds its own position divided by 4800, so a mixed value tells which sample
        // was read. At pitch 2, frame 500 reads sample 1000 and the last frame, 999, reads sample
        // 1998.
        var ramp = new float[4800];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / (float)ramp.Length;
        _f.Source(new SoundClip("ramp", AudioSystem.SampleRate, 1, ramp), configure: s => s.Pitch = 2f);
        float[] mix = _f.Mix(1000);
        Assert.Equal(ramp[1000], mix[2 * 500], 5);
        Assert.Equal(ramp[1998], Last(mix).Left, 5);
    }

    /// <summary>
    /// Position, then expected left and right. Only the sideways share of the direction counts, so
    /// a source behind and above is centred. For the diagonal that share is 0.707: the left gain is
    /// √2·cos(1.707·π/4), about 0.32, giving 0.161, while the right gain would be 1.38 and is held
    /// at 1.
    /// </summary>
    public static TheoryData<Vector3, float, float> Pans => new()
    {
        { new Vector3(5f, 0f, 0f), 0f, 0.5f },
        { new Vector3(-5f, 0f, 0f), 0.5f, 0f },
        { new Vector3(0f, 0f, 5f), 0.5f, 0.5f },
        { new Vector3(0f, 3f, -5f), 0.5f, 0.5f },
        { new Vector3(3f, 0f, 3f), 0.5f * MathF.Sqrt(2f) * MathF.Cos((MathF.Sqrt(0.5f) + 1f) * MathF.PI / 4f), 0.5f },
    };

    [Theory]
    [MemberData(nameof(Pans))]
    public void A_positioned_source_is_panned_by_where_it_is_from_the_listener(Vector3 position, float left, float right)
    {
        _f.Source(Steady(1f), position, s =>
        {
            s.SpatialBlend = 1f;
            // Every position in the table is nearer than 10, so roll-off takes nothing away and
            // only panning shows.
            s.MinDistance = 10f;
        });
        (float l, float r) = Last(_f.Mix(500));
        Assert.Equal(left, l, 4);
        Assert.Equal(right, r, 4);
    }

    [Fact]
    public void Panning_follows_the_listener_turning_and_the_source_moving()
    {
        SoundSource source = _f.Source(Steady(2f), new Vector3(5f, 0f, 0f), s =>
        {
            s.SpatialBlend = 1f;
            s.MinDistance = 10f;
        });
        // Half a turn about the vertical axis puts a source at +X on the listener's left. Moving
        // it to -X then brings it to the right.
        _f.Ear.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        (float l, float r) = Last(_f.Mix(1000));
        Assert.Equal(0.5f, l, 4);
        Assert.Equal(0f, r, 4);

        source.Transform.Position = new Vector3(-5f, 0f, 0f);
        (l, r) = Last(_f.Mix(1000));
        Assert.Equal(0f, l, 4);
        Assert.Equal(0.5f, r, 4);
    }

    [Fact]
    public void Spatial_blend_mixes_flat_and_positioned_sound()
    {
        _f.Source(Steady(1f), new Vector3(5f, 0f, 0f), s =>
        {
            // Halfway between the flat gains (1, 1) and the positioned gains (0, 1) lies (0.5, 1),
            // which gives 0.25 and 0.5.
            s.SpatialBlend = 0.5f;
            s.MinDistance = 10f;
        });
        (float l, float r) = Last(_f.Mix(500));
        Assert.Equal(0.25f, l, 4);
        Assert.Equal(0.5f, r, 4);
    }

    /// <summary>
    /// Logarithmic gain is the minimum distance over the distance, held at its value for the
    /// maximum: 1/10 at 40 gives 0.05. Linear gain is (11 - distance) / 10: at 6 that is 0.5,
    /// giving 0.25, and from 11 on it is zero. Nearer than the minimum, both stay at full level.
    /// </summary>
    [Theory]
    [InlineData(SoundRolloff.Logarithmic, 0.5f, 0.5f)]
    [InlineData(SoundRolloff.Logarithmic, 2f, 0.25f)]
    [InlineData(SoundRolloff.Logarithmic, 4f, 0.125f)]
    [InlineData(SoundRolloff.Logarithmic, 40f, 0.05f)]
    [InlineData(SoundRolloff.Linear, 0.5f, 0.5f)]
    [InlineData(SoundRolloff.Linear, 6f, 0.25f)]
    [InlineData(SoundRolloff.Linear, 10f, 0.05f)]
    [InlineData(SoundRolloff.Linear, 11f, 0f)]
    [InlineData(SoundRolloff.Linear, 40f, 0f)]
    public void Distance_fades_a_positioned_source_by_its_roll_off(SoundRolloff rolloff, float distance, float expected)
    {
        _f.Source(Steady(1f), new Vector3(0f, 0f, distance), s =>
        {
            s.SpatialBlend = 1f;
            s.Rolloff = rolloff;
            s.MinDistance = 1f;
            s.MaxDistance = rolloff == SoundRolloff.Linear ? 11f : 10f;
        });
        (float l, float r) = Last(_f.Mix(500));
        Assert.Equal(expected, l, 4);
        Assert.Equal(expected, r, 4);
    }

    [Fact]
    public void A_stereo_clip_plays_flat_as_recorded_and_positioned_as_its_downmix()
    {
        // 4800 stereo frames with different sides. Played flat, they keep their sides despite the
        // position far to the left.
        var samples = new float[9600];
        for (int i = 0; i < samples.Length; i += 2) (samples[i], samples[i + 1]) = (0.6f, 0.2f);
        var clip = new SoundClip("wide", AudioSystem.SampleRate, 2, samples);
        SoundSource source = _f.Source(clip, new Vector3(-5f, 0f, 0f), s => s.MinDistance = 10f);
        (float l, float r) = Last(_f.Mix(500));
        Assert.Equal(0.6f, l, 5);
        Assert.Equal(0.2f, r, 5);

        // The positioned sound uses the mean of both channels, (0.6 + 0.2) / 2 = 0.4, and pans it
        // fully left.
        source.SpatialBlend = 1f;
        source.Play();
        (l, r) = Last(_f.Mix(500));
        Assert.Equal(0.4f, l, 5);
        Assert.Equal(0f, r, 5);
    }
}
