using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The lit surface shader with its uniform locations looked up once, and the uniforms it needs beyond
/// those the renderer's library fills in for every mesh (matrices, colour, texture).
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int ShadowTextureSlot = 14;

    private readonly int _viewPos, _ambient, _emission, _surface, _uvTransform;
    private readonly int _sunDirection, _sunColor, _shadowParams, _shadowMap, _lightVp;
    private readonly int _lightCount, _lightPosition, _lightColor, _lightDirection, _lightCone;
    private readonly int _fogColor, _fogParams;

    // What the last draw left set, so a run of similar draws uploads nothing.
    private Vector4 _lastSurface = new(float.NaN);
    private Vector4 _lastUv = new(float.NaN);
    private Vector3 _lastEmission = new(float.NaN);

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        IsValid = Raylib.IsShaderValid(Shader);
        _viewPos = Location("viewPos");
        _ambient = Location("ambient");
        _emission = Location("emission");
        _surface = Location("surface");
        _uvTransform = Location("uvTransform");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _shadowParams = Location("shadowParams");
        _shadowMap = Location("shadowMap");
        _lightVp = Location("lightVP");
        _lightCount = Location("lightCount");
        _lightPosition = Location("lightPosition");
        _lightColor = Location("lightColor");
        _lightDirection = Location("lightDirection");
        _lightCone = Location("lightCone");
        _fogColor = Location("fogColor");
        _fogParams = Location("fogParams");
        Raylib.SetShaderValue(Shader, _shadowMap, ShadowTextureSlot, ShaderUniformDataType.Int);
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetView(Vector3 viewPosition) => Raylib.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);

    public void SetScene(Vector3 ambient, Vector4 fogColor, Vector4 fogParams)
    {
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _fogParams, fogParams, ShaderUniformDataType.Vec4);
    }

    public void SetSun(Vector3 direction, Vector3 color, bool shadows, int shadowSize, bool filtered, in Matrix4x4 lightViewProjection)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, color, ShaderUniformDataType.Vec3);
        var parameters = new Vector4(shadows ? 1f : 0f, shadowSize > 0 ? 1f / shadowSize : 0f, filtered ? 1f : 0f, 0f);
        Raylib.SetShaderValue(Shader, _shadowParams, parameters, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValueMatrix(Shader, _lightVp, lightViewProjection);
    }

    public void SetLights(int count, Span<Vector4> positions, Span<Vector4> colors, Span<Vector4> directions, Span<Vector4> cones)
    {
        Raylib.SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        Raylib.SetShaderValueV(Shader, _lightPosition, positions, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, _lightColor, colors, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, _lightDirection, directions, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, _lightCone, cones, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>The surface values of one draw; unchanged values are not uploaded again.</summary>
    public void SetSurface(Vector4 uvTransform, Vector3 emission, Vector4 surface)
    {
        if (uvTransform != _lastUv)
        {
            _lastUv = uvTransform;
            Raylib.SetShaderValue(Shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
        }
        if (emission != _lastEmission)
        {
            _lastEmission = emission;
            Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        }
        if (surface != _lastSurface)
        {
            _lastSurface = surface;
            Raylib.SetShaderValue(Shader, _surface, surface, ShaderUniformDataType.Vec4);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
