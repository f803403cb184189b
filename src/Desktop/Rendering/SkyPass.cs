using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>Draws the sky behind everything for cameras that clear to it, from each pixel's view direction.</summary>
internal sealed class SkyPass : IDisposable
{
    // Fog over the horizon is what fog leaves at this distance.
    private const float HazeDistance = 150f;

    private readonly ShaderProgram _plain = new(ShaderSources.FullScreenVertex, ShaderSources.SkyFragment(glow: false));
    private readonly ShaderProgram _glowing = new(ShaderSources.FullScreenVertex, ShaderSources.SkyFragment(glow: true));
    private ShaderProgram _program;
    private int _inverseViewProjection, _zenith, _horizon, _ground, _sunToward, _sunColor, _sunCos, _haze, _exposure;

    public SkyPass()
    {
        _program = _plain;
        Locate();
    }

    private void Locate()
    {
        _inverseViewProjection = _program.Location("inverseViewProjection");
        _zenith = _program.Location("skyZenith");
        _horizon = _program.Location("skyHorizon");
        _ground = _program.Location("skyGround");
        _sunToward = _program.Location("sunToward");
        _sunColor = _program.Location("sunColor");
        _sunCos = _program.Location("sunCos");
        _haze = _program.Location("haze");
        _exposure = _program.Location("exposure");
    }

    public bool IsValid => _plain.IsValid && _glowing.IsValid;

    /// <summary>The sky's colours and the sun (renderer frame; travel direction and light, black without a sun).</summary>
    public void SetScene(RenderSettings settings, Vector3 sunDirection, Vector3 sunLight, bool glow)
    {
        ShaderProgram wanted = glow ? _glowing : _plain;
        if (wanted != _program)
        {
            _program = wanted;
            Locate();
        }
        _program.Set(_zenith, ColorSpace.ToLight(settings.SkyColor));
        _program.Set(_horizon, ColorSpace.ToLight(settings.HorizonColor));
        _program.Set(_ground, ColorSpace.ToLight(settings.GroundColor));
        _program.Set(_sunToward, -Vector3.Normalize(sunDirection));
        _program.Set(_sunColor, sunLight);
        float halfAngle = MathF.Max(0f, settings.SunSize) * 0.5f * MathF.PI / 180f;
        _program.Set(_sunCos, halfAngle > 0f ? MathF.Cos(halfAngle) : 2f);
        float covered = settings.Fog ? 1f - settings.Visibility(HazeDistance) : 0f;
        Vector3 fog = ColorSpace.ToLight(settings.FogColor);
        _program.Set(_haze, new Vector4(fog, covered));
        _program.Set(_exposure, MathF.Max(0f, settings.Exposure));
    }

    /// <summary>
    /// Fills what nothing has been drawn on yet with the sky seen through a view and projection (renderer
    /// layout): drawn at the far plane against the depth already there, so covered pixels cost nothing.
    /// </summary>
    public void Draw(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Matrix4x4 viewProjection = Raylib_cs.Raymath.MatrixMultiply(view, projection);
        _program.Set(_inverseViewProjection, Raylib_cs.Raymath.MatrixInvert(viewProjection));
        Raylib_cs.Rlgl.EnableDepthTest();
        Raylib_cs.Rlgl.DisableDepthMask();
        // Opaque: alpha holds the glow, not a blend.
        Raylib_cs.Rlgl.DisableColorBlend();
        FullScreen.Draw(_program, depth: 1f);
        Raylib_cs.Rlgl.EnableColorBlend();
        Raylib_cs.Rlgl.EnableDepthMask();
        Raylib_cs.Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        _plain.Dispose();
        _glowing.Dispose();
    }
}
