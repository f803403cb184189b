using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The look of the whole scene: the sky, the ambient light from it and from the ground, fog, exposure
/// and glow. Every scene starts from the defaults, so a scene's builder sets what it wants. Colours are
/// given as they look on screen; the host lights in linear light and tone-maps the result.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>Light reaching surfaces that face up, from the sky (set <see cref="AmbientColor"/> for one light from all sides).</summary>
    public Color AmbientSkyColor { get; set; } = new(0.5f, 0.56f, 0.66f);

    /// <summary>Light reaching surfaces that face down, thrown back by the ground; side faces get a blend.</summary>
    public Color AmbientGroundColor { get; set; } = new(0.36f, 0.33f, 0.3f);

    /// <summary>
    /// The same ambient light from every side: setting it sets <see cref="AmbientSkyColor"/> and
    /// <see cref="AmbientGroundColor"/> alike; reading it gives the sky's.
    /// </summary>
    public Color AmbientColor
    {
        get => AmbientSkyColor;
        set
        {
            AmbientSkyColor = value;
            AmbientGroundColor = value;
        }
    }

    public bool Fog { get; set; }

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    /// <summary>What fog fades to; the sky's horizon fades to it too while fog is on.</summary>
    public Color FogColor { get; set; } = new(0.5f, 0.55f, 0.6f);

    /// <summary>Per metre, for the exponential modes.</summary>
    public float FogDensity { get; set; } = 0.02f;

    /// <summary>Metres from the camera where linear fog begins.</summary>
    public float FogStart { get; set; }

    /// <summary>Metres from the camera where linear fog hides everything.</summary>
    public float FogEnd { get; set; } = 300f;

    /// <summary>The sky straight up, for cameras that clear to the sky.</summary>
    public Color SkyColor { get; set; } = new(0.3f, 0.5f, 0.82f);

    /// <summary>The sky at the horizon.</summary>
    public Color HorizonColor { get; set; } = new(0.78f, 0.84f, 0.9f);

    /// <summary>What shows below the horizon where nothing is drawn.</summary>
    public Color GroundColor { get; set; } = new(0.42f, 0.4f, 0.38f);

    /// <summary>How wide the sun's disc looks in the sky, in degrees (0: no disc); it sits where the sun light comes from.</summary>
    public float SunSize { get; set; } = 2.5f;

    /// <summary>Multiplies all light before the tone map: above 1 brightens the picture, below 1 darkens it.</summary>
    public float Exposure { get; set; } = 1f;

    /// <summary>How strongly very bright surfaces (emission, highlights) glow into their surroundings, 0–1; drawn at quality 3 and above.</summary>
    public float Bloom { get; set; } = 0.6f;

    /// <summary>Sets the sky's colours straight up, at the horizon and below it.</summary>
    public void SetSky(Color zenith, Color horizon, Color ground)
    {
        SkyColor = zenith;
        HorizonColor = horizon;
        GroundColor = ground;
    }

    /// <summary>Ambient light from the sky above and from the ground below (faces in between get a blend).</summary>
    public void SetAmbient(Color fromSky, Color fromGround)
    {
        AmbientSkyColor = fromSky;
        AmbientGroundColor = fromGround;
    }

    /// <summary>Turns exponential-squared fog on: <paramref name="density"/> per metre (0.05 hides things 35 m away).</summary>
    public void SetFog(Color color, float density)
    {
        Fog = true;
        FogMode = FogMode.ExponentialSquared;
        FogColor = color;
        FogDensity = density;
    }

    /// <summary>How much of a surface's light fog at <paramref name="distance"/> metres leaves (1 is clear air).</summary>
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
    public void Reset() => CopyFrom(Defaults);

    /// <summary>Takes every value of <paramref name="other"/>.</summary>
    public void CopyFrom(RenderSettings other)
    {
        AmbientSkyColor = other.AmbientSkyColor;
        AmbientGroundColor = other.AmbientGroundColor;
        Fog = other.Fog;
        FogMode = other.FogMode;
        FogColor = other.FogColor;
        FogDensity = other.FogDensity;
        FogStart = other.FogStart;
        FogEnd = other.FogEnd;
        SkyColor = other.SkyColor;
        HorizonColor = other.HorizonColor;
        GroundColor = other.GroundColor;
        SunSize = other.SunSize;
        Exposure = other.Exposure;
        Bloom = other.Bloom;
    }

    private static readonly RenderSettings Defaults = new();
}
