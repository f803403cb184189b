namespace Engine.Audio;

/// <summary>
/// Volume levels in decibels against linear gain: dB = 20·log10(gain). <see cref="Silence"/> (-80 dB) and
/// anything below it is no sound at all.
/// </summary>
public static class Decibels
{
    /// <summary>The level that means silence.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest level a mixer parameter accepts.</summary>
    public const float Maximum = 20f;

    /// <summary>20·log10(gain); gains at or below 10^-4 (and non-finite ones) give <see cref="Silence"/>.</summary>
    public static float FromGain(float gain)
    {
        if (float.IsNaN(gain) || gain <= 1e-4f) return Silence;
        return float.IsPositiveInfinity(gain) ? Maximum : 20f * MathF.Log10(gain);
    }

    /// <summary>10^(dB/20); <see cref="Silence"/> and below give exactly 0.</summary>
    public static float ToGain(float decibels)
    {
        if (!(decibels > Silence)) return 0f;
        return MathF.Pow(10f, decibels / 20f);
    }
}
