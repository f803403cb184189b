namespace Desktop.Rendering;

/// <summary>
/// The lit surface shader as the frame needs it: a pair of compiled variants (with and without a normal
/// map) for the frame's switches (glow in alpha, cascades, shadow filter), compiled on first use and kept; the
/// frame's uniforms go to both.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int ShadowTextureSlot = 14;
    public const int LightTableSlot = 13;

    private readonly Dictionary<int, LitProgram> _programs = [];
    private LitProgram _plain, _bumped;

    public LitShader()
    {
        _plain = Variant(false, 0, 1, false);
        _bumped = Variant(false, 0, 1, true);
    }

    /// <summary>Whether the shader compiles (tried with the first pair).</summary>
    public bool IsValid => _plain.IsValid && _bumped.IsValid;

    /// <summary>Picks the pair for this frame: glow in alpha or not, shadow cascades (0: none) and shadow filter.</summary>
    public void Select(bool glow, int cascades, int filter)
    {
        _plain = Variant(glow, cascades, filter, false);
        _bumped = Variant(glow, cascades, filter, true);
    }

    /// <summary>The variant for a surface with or without a normal map.</summary>
    public LitProgram For(bool normalMap) => normalMap ? _bumped : _plain;

    public void SetView(Vector3 viewPosition, Vector3 viewForward)
    {
        _plain.SetView(viewPosition, viewForward);
        _bumped.SetView(viewPosition, viewForward);
    }

    public void SetScene(Vector3 ambientSky, Vector3 ambientGround, Vector4 fogColor, Vector4 fogParams, float exposure)
    {
        _plain.SetScene(ambientSky, ambientGround, fogColor, fogParams, exposure);
        _bumped.SetScene(ambientSky, ambientGround, fogColor, fogParams, exposure);
    }

    public void SetSun(Vector3 direction, Vector3 color, ShadowCascades? cascades)
    {
        _plain.SetSun(direction, color, cascades);
        _bumped.SetSun(direction, color, cascades);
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
