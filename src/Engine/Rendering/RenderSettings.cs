using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The look of the whole scene: ambient light, fog and the sky. Every scene starts from the defaults,
/// so a scene's builder sets what it wants.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface from all sides, multiplied into its colour.</summary>
    public Color AmbientColor { get; set; } = new(0.32f, 0.34f, 0.4f);

    public bool Fog { get; set; }

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public Color FogColor { get; set; } = new(0.5f, 0.55f, 0.6f);

    /// <summary>Per metre, for the exponential modes.</summary>
    public float FogDensity { get; set; } = 0.02f;

    /// <summary>Metres from the camera where linear fog begins.</summary>
    public float FogStart { get; set; }

    /// <summary>Metres from the camera where linear fog hides everything.</summary>
    public float FogEnd { get; set; } = 300f;

    /// <summary>The colour at the top of the screen for cameras that clear to the sky.</summary>
    public Color SkyColor { get; set; } = new(0.36f, 0.52f, 0.78f);

    /// <summary>The colour at the bottom of the screen for cameras that clear to the sky.</summary>
    public Color HorizonColor { get; set; } = new(0.74f, 0.8f, 0.86f);

    /// <summary>How much of a surface's colour fog at <paramref name="distance"/> metres leaves (1 is clear air).</summary>
    public float Visibility(float distance)
    {
        if (!Fog) return 1f;
        distance = MathF.Max(0f, distance);
        return FogMode switch
        {
            FogMode.Linear => FogEnd <= FogStart
                ? (distance < FogStart ? 1f : 0f)
                : Numbers.Clamp01((FogEnd - distance) / (FogEnd - FogStart)),
            FogMode.Exponential => MathF.Exp(-FogDensity * distance),
            _ => MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
    }

    /// <summary>Back to the values every scene starts with.</summary>
    public void Reset()
    {
        var defaults = new RenderSettings();
        AmbientColor = defaults.AmbientColor;
        Fog = defaults.Fog;
        FogMode = defaults.FogMode;
        FogColor = defaults.FogColor;
        FogDensity = defaults.FogDensity;
        FogStart = defaults.FogStart;
        FogEnd = defaults.FogEnd;
        SkyColor = defaults.SkyColor;
        HorizonColor = defaults.HorizonColor;
    }
}
