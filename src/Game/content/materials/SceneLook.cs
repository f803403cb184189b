using Engine.Mathematics;
using Engine.Rendering;

namespace Game.content.materials;

/// <summary>
/// A scene's mood in one value: the sky (straight up, at the horizon, below it), the ambient light from
/// above and below, fog (none when <see cref="FogColor"/> is null), the sun's disc, exposure and glow.
/// Take one of <see cref="SceneLooks"/>, change what differs with <c>with</c>, and apply it while the
/// scene is built: <c>SceneLooks.WarmHall.ApplyTo(runtime.Rendering.Settings)</c>.
/// </summary>
public sealed record SceneLook(Color Zenith, Color Horizon, Color Ground, Color AmbientSky, Color AmbientGround)
{
    /// <summary>Null for clear air.</summary>
    public Color? FogColor { get; init; }

    /// <summary>Per metre (exponential squared: 0.05 hides things about 35 m away).</summary>
    public float FogDensity { get; init; } = 0.02f;

    /// <summary>The sun disc's width in degrees; 0 for none (indoors, night).</summary>
    public float SunSize { get; init; } = 2.5f;

    public float Exposure { get; init; } = 1f;

    /// <summary>How strongly bright things glow, 0–1.</summary>
    public float Bloom { get; init; } = 0.6f;

    public void ApplyTo(RenderSettings settings)
    {
        settings.SetSky(Zenith, Horizon, Ground);
        settings.SetAmbient(AmbientSky, AmbientGround);
        if (FogColor is { } fog) settings.SetFog(fog, FogDensity);
        else settings.Fog = false;
        settings.SunSize = SunSize;
        settings.Exposure = Exposure;
        settings.Bloom = Bloom;
    }
}
