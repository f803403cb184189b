/*
 * Pins the conversion between gain and decibels, including its cut-off, below which both
 * directions give silence and not the formula's result.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class DecibelTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(2f, 6.0206f)]
    [InlineData(0.001f, -60f)]
    public void Gain_and_decibels_map_by_twenty_log10_both_ways(float gain, float decibels)
    {
        // For example, 20 times log10 of 0.5 is -6.0206.
        Assert.Equal(decibels, Decibels.FromGain(gain), 3);
        Assert.Equal(gain, Decibels.ToGain(decibels), 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(1e-6f)]
    [InlineData(float.NaN)]
    public void Gains_too_small_to_hear_are_silence(float gain) => Assert.Equal(Decibels.Silence, Decibels.FromGain(gain));

    /// <summary>
    /// By the formula -80 dB would be a gain of 0.0001, but the result must be exactly 0.
    /// </summary>
    [Theory]
    [InlineData(-80f)]
    [InlineData(-120f)]
    [InlineData(float.NegativeInfinity)]
    public void Silence_and_below_is_exactly_no_gain(float decibels) => Assert.Equal(0f, Decibels.ToGain(decibels));
}
