/*
 * Renders signals and built clips to sample arrays and measures them instead of comparing them
 * with stored audio. Pitch is read from zero crossings, loudness from RMS, and offset from the
 * mean. Signals are descriptions that can be combined and rendered repeatedly, while ClipBuilder
 * lays them on a timeline and builds either a one-shot or a loop. Rendering runs at 48,000 samples
 * a second, so index ranges stand for times: 4800 samples are 0.1 s.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public class SynthesisTests
{
    private static float[] Render(Signal signal, float seconds) => signal.Render(seconds);

    /// <summary>
    /// Counts steps from below zero to zero or above, one per cycle for these tones. A start at
    /// exactly zero has no sample before it and is not counted, hence the tolerance of one in the
    /// callers.
    /// </summary>
    private static int RisingZeroCrossings(float[] s)
    {
        int count = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) count++;
        return count;
    }

    /// <summary>
    /// Sums in double so that many small squares do not lose precision. An empty span would give
    /// NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    public static TheoryData<string, Signal> Oscillators => new()
    {
        { "sine", Tone.Sine(441f) },
        { "triangle", Tone.Triangle(441f) },
        { "saw", Tone.Saw(441f) },
        { "square", Tone.Square(441f) },
        { "narrow pulse", Tone.Square(441f, 0.2f) },
    };

    [Theory]
    [MemberData(nameof(Oscillators))]
    public void Oscillators_run_at_their_frequency_without_offset(string name, Signal oscillator)
    {
        float[] s = Render(oscillator, 1f);
        Assert.InRange(RisingZeroCrossings(s), 440, 442);
        // The narrow pulse is the hard case: a plain ±1 pulse that is high for a fifth of its
        // cycle would average -0.6.
        Assert.True(MathF.Abs(s.Average()) < 0.01f, name);
    }

    [Fact]
    public void A_glide_moves_the_pitch_from_one_frequency_to_the_other()
    {
        // The glide takes 1 s of the 2 s rendered, so the last 48,000 samples are a steady 800 Hz.
        // The first 0.1 s holds about 20 cycles, or slightly more because the pitch is already
        // rising.
        float[] s = Render(Tone.Sine(Curve.Glide(200f, 800f, 1f)), 2f);
        int early = RisingZeroCrossings(s[..4800]);
        int late = RisingZeroCrossings(s[^48_000..]);
        Assert.InRange(early, 19, 22);
        Assert.InRange(late, 799, 801);
    }

    [Theory]
    [InlineData(true, 8000f, 0.25f)]
    [InlineData(false, 100f, 0.25f)]
    public void Filters_keep_their_side_of_the_cutoff(bool lowPass, float toneHz, float maximumRatio)
    {
        Signal tone = Tone.Sine(toneHz);
        Signal filtered = lowPass ? tone.LowPass(500f) : tone.HighPass(2000f);
        float ratio = Rms(Render(filtered, 0.5f)) / Rms(Render(Tone.Sine(toneHz), 0.5f));
        Assert.True(ratio < maximumRatio, $"ratio {ratio}");
        // A full-scale sine has an RMS of about 0.707, so 0.68 allows only a small loss for a tone
        // well below the low-pass cutoff.
        float passed = Rms(Render(Tone.Sine(lowPass ? 100f : 8000f).LowPass(lowPass ? 500f : 20_000f), 0.5f));
        Assert.True(passed > 0.68f, $"passband {passed}");
    }

    [Fact]
    public void A_band_pass_passes_its_centre_at_full_gain()
    {
        float centre = Rms(Render(Tone.Sine(1000f).BandPass(1000f, 4f), 0.5f));
        float off = Rms(Render(Tone.Sine(3000f).BandPass(1000f, 4f), 0.5f));
        Assert.InRange(centre, 0.69f, 0.72f);
        Assert.True(off < 0.1f);
    }

    [Fact]
    public void Noise_repeats_for_its_seed_and_differs_for_another()
    {
        Assert.Equal(Render(Noise.Pink(3), 0.1f), Render(Noise.Pink(3), 0.1f));
        Assert.NotEqual(Render(Noise.White(3), 0.1f), Render(Noise.White(4), 0.1f));
        float[] dust = Render(Noise.Dust(200f, 1), 1f);
        // Dust is mostly zeros with single impulses; at 200 a second, about 200 samples should
        // differ from zero.
        Assert.InRange(dust.Count(x => x != 0f), 150, 250);
    }

    [Fact]
    public void A_shared_signal_is_computed_once_per_sample_and_restarts_with_each_render()
    {
        // One envelope instance feeds both products. If it were advanced once per use, it would
        // run at double speed and differ from the version with two separate envelopes.
        Signal envelope = Envelope.Hit(0.01f, 0.2f);
        Signal shared = Tone.Sine(300f) * envelope + Tone.Sine(500f) * envelope;
        Signal apart = Tone.Sine(300f) * Envelope.Hit(0.01f, 0.2f) + Tone.Sine(500f) * Envelope.Hit(0.01f, 0.2f);
        Assert.Equal(Render(apart, 0.3f), Render(shared, 0.3f));
        // Equal only if rendering starts from fresh state instead of going on where the last one
        // ended.
        Assert.Equal(Render(shared, 0.3f), Render(shared, 0.3f));
    }

    [Fact]
    public void Envelopes_start_and_end_silent_and_reach_full_level()
    {
        foreach (Signal envelope in new[] { Envelope.Hit(0.01f, 0.2f), Envelope.Swell(0.1f, 0.1f), Envelope.Adsr(0.01f, 0.05f, 0.5f, 0.1f, 0.05f), Envelope.Shape(0.05f, 0.02f, 0.05f, 0.02f) })
        {
            // 0.3 s outlasts all four envelopes, so the last sample must be exactly zero, whereas
            // the first only has to be close to it.
            float[] s = envelope.Render(0.3f);
            Assert.Equal(0f, s[0], 3);
            Assert.Equal(0f, s[^1]);
            Assert.Equal(1f, s.Max(), 2);
        }
    }

    [Fact]
    public void A_one_shot_is_faded_at_both_ends_centred_and_set_to_its_peak()
    {
        // The added 0.3 makes the wave swing between 1 and -0.4, which gives the builder an offset
        // to remove.
        Signal buzz = Tone.Square(110f) * 0.7f + 0.3f;
        SoundClip clip = new ClipBuilder(0.5f).Add(buzz).Build("buzz", peakDecibels: -6f);
        float[] s = clip.Samples.ToArray();
        Assert.Equal(24_000, clip.FrameCount);
        Assert.Equal(0f, s[0]);
        Assert.True(MathF.Abs(s[^1]) < 1e-4f);
        Assert.Equal(Decibels.ToGain(-6f), s.Max(MathF.Abs), 4);
        Assert.True(MathF.Abs(s.Average()) < 1e-4f);
    }

    [Fact]
    public void A_loop_wraps_what_rings_past_its_end_round_to_its_start()
    {
        Signal ping = Tone.Sine(1000f) * Envelope.Hit(0.001f, 0.5f);
        // Placed at 0.9 s for 0.3 s, the ping passes the 1 s end by 0.2 s, and that part must land
        // on the first 0.2 s. The middle of the loop has to stay silent.
        var builder = new ClipBuilder(1f).Add(ping, at: 0.9f, seconds: 0.3f);
        float[] s = builder.BuildLoop("ping", -1f).Samples.ToArray();
        Assert.True(Rms(s.AsSpan(0, 4800)) > 0.02f, "the ring-out was not wrapped to the start");
        Assert.True(Rms(s.AsSpan(24_000, 4800)) < 1e-3f);
    }

    [Fact]
    public void A_seamless_layer_joins_itself_without_a_step()
    {
        Signal hiss = Noise.White(7).LowPass(2000f);
        float[] s = new ClipBuilder(0.5f).AddSeamless(hiss, 0.05f).BuildLoop("hiss", -3f).Samples.ToArray();
        float largest = 0f;
        for (int i = 1; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        float join = MathF.Abs(s[0] - s[^1]);
        // The step from the last sample to the first is compared with the steps inside the clip,
        // so the limit scales with the noise itself.
        Assert.True(join < largest * 0.5f, $"join {join}, largest step {largest}");
        // Compares the first 0.05 s, the length given to AddSeamless, with a stretch from the
        // middle, so a dip in level at the join would show.
        Assert.Equal(Rms(s.AsSpan(0, 2400)), Rms(s.AsSpan(12_000, 2400)), 1);
    }

    [Fact]
    public void A_layer_renders_until_its_envelope_ends_however_it_was_delayed()
    {
        Signal ping = Tone.Sine(500f) * Envelope.Hit(0.001f, 0.1f);
        // The undelayed part falls silent after 0.051 s, long before the ping begins at 0.3 s.
        // Rendering must go on through that gap until 0.3 + 0.101 = 0.401 s.
        Signal late = ping.Delayed(0.3f) + Tone.Sine(900f) * Envelope.Hit(0.001f, 0.05f);
        float[] s = new ClipBuilder(0.5f).Add(late).BuildLoop("late", -1f).Samples.ToArray();
        Assert.True(Rms(s.AsSpan(14_400, 2400)) > 0.05f, "the delayed ping was cut off");
        Assert.True(Rms(s.AsSpan(4800, 4800)) < 1e-3f);
        Assert.Equal(0.401f, late.Render(1f).Select((x, i) => (x, i)).Last(p => p.x != 0f).i / 48_000f, 2);
    }

    [Fact]
    public void A_stereo_clip_pans_its_layers()
    {
        SoundClip clip = new ClipBuilder(0.2f, stereo: true).Add(Tone.Sine(300f), pan: -1f).BuildLoop("left", -1f);
        float[] s = clip.Samples.ToArray();
        Assert.Equal(2, clip.Channels);
        // Even indexes are left, odd ones right. At a -1 dB peak a sine has an RMS of about 0.63.
        Assert.True(Rms(s.Where((_, i) => i % 2 == 0).ToArray()) > 0.5f);
        Assert.True(Rms(s.Where((_, i) => i % 2 == 1).ToArray()) < 1e-5f);
    }
}
