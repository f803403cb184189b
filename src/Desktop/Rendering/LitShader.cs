namespace Desktop.Rendering;

/// <summary>
/// The lit surface shader as the frame needs it: a pair of variants (with and without a normal map) for
/// the frame's switches (glow in alpha, cascades, shadow filter), each compiled when first drawn with and
/// kept (compiling costs; a scene without normal maps never compiles that half); the frame's uniforms go to
/// the variants in use.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int ShadowTextureSlot = 14;

    private readonly Dictionary<int, LitProgram> _programs = [];
    private bool _glow;
    private int _cascades, _filter = 1;
    private LitProgram? _plain, _bumped;
    // The frame's values, for a variant compiled in the middle of a frame.
    private Vector3 _viewPosition, _viewForward, _ambientSky, _ambientGround, _sunDirection, _sunColor;
    private Vector4 _fogColor, _fogParams;
    private float _exposure;
    private ShadowCascades? _sunCascades;

    /// <summary>Whether the shader compiles (tried with the plain variant of the pair selected).</summary>
    public bool IsValid => For(false).IsValid;

    /// <summary>Picks the pair for this frame: glow in alpha or not, shadow cascades (0: none) and shadow filter.</summary>
    public void Select(bool glow, int cascades, int filter)
    {
        if (glow == _glow && cascades == _cascades && filter == _filter) return;
        (_glow, _cascades, _filter) = (glow, cascades, filter);
        _plain = _bumped = null;
    }

    /// <summary>The variant for a surface with or without a normal map, with this frame's values set.</summary>
    public LitProgram For(bool normalMap)
    {
        LitProgram? program = normalMap ? _bumped : _plain;
        if (program is not null) return program;
        program = Variant(_glow, _cascades, _filter, normalMap);
        program.SetView(_viewPosition, _viewForward);
        program.SetScene(_ambientSky, _ambientGround, _fogColor, _fogParams, _exposure);
        program.SetSun(_sunDirection, _sunColor, _sunCascades);
        if (normalMap) _bumped = program;
        else _plain = program;
        return program;
    }

    public void SetView(Vector3 viewPosition, Vector3 viewForward)
    {
        (_viewPosition, _viewForward) = (viewPosition, viewForward);
        _plain?.SetView(viewPosition, viewForward);
        _bumped?.SetView(viewPosition, viewForward);
    }

    public void SetScene(Vector3 ambientSky, Vector3 ambientGround, Vector4 fogColor, Vector4 fogParams, float exposure)
    {
        (_ambientSky, _ambientGround, _fogColor, _fogParams, _exposure) = (ambientSky, ambientGround, fogColor, fogParams, exposure);
        _plain?.SetScene(ambientSky, ambientGround, fogColor, fogParams, exposure);
        _bumped?.SetScene(ambientSky, ambientGround, fogColor, fogParams, exposure);
    }

    public void SetSun(Vector3 direction, Vector3 color, ShadowCascades? cascades)
    {
        (_sunDirection, _sunColor, _sunCascades) = (direction, color, cascades);
        _plain?.SetSun(direction, color, cascades);
        _bumped?.SetSun(direction, color, cascades);
    }

    private LitProgram Variant(bool glow, int cascades, int filter, bool normalMap)
    {
        int key = (glow ? 1 : 0) | cascades << 1 | filter << 4 | (normalMap ? 1 << 10 : 0);
        if (!_programs.TryGetValue(key, out LitProgram? program))
        {
            program = new LitProgram(glow, cascades, filter, normalMap);
            _programs.Add(key, program);
        }
        return program;
    }

    public void Dispose()
    {
        foreach (LitProgram program in _programs.Values) program.Dispose();
        _programs.Clear();
    }
}
