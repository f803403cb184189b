namespace Desktop.Rendering;

/// <summary>
/// Finishes a frame target onto the screen: the glow (what the frame marks as brighter than white,
/// gathered at an eighth of its size and spread), then the closing pass that smooths the edges where the
/// card did not multisample them and adds the glow, filtered up.
/// </summary>
internal sealed class PostProcess : IDisposable
{
    private readonly ShaderProgram _glow = new(ShaderSources.FullScreenVertex, ShaderSources.GlowFragment);
    private readonly ShaderProgram _spread = new(ShaderSources.FullScreenVertex, ShaderSources.GlowSpreadFragment);
    // The closing pass with and without edge smoothing and glow (index: smoothing + 2 × glow).
    private readonly ShaderProgram[] _composites = new ShaderProgram[4];
    private readonly int[] _compositeBloom = new int[4], _compositeTexel = new int[4], _compositeStrength = new int[4];
    private readonly int _glowTexel, _spreadTexel;
    private ScreenTexture _glowTexture, _spreadTexture;

    public PostProcess()
    {
        _glowTexel = _glow.Location("sourceTexel");
        _spreadTexel = _spread.Location("sourceTexel");
        for (int i = 0; i < _composites.Length; i++)
        {
            ShaderProgram program = new(ShaderSources.FullScreenVertex, ShaderSources.CompositeFragment(smoothEdges: (i & 1) != 0, bloom: (i & 2) != 0));
            _composites[i] = program;
            _compositeBloom[i] = program.Location("bloomTexture");
            _compositeTexel[i] = program.Location("texel");
            _compositeStrength[i] = program.Location("bloomStrength");
        }
    }

    public bool IsValid => _glow.IsValid && _spread.IsValid && Array.TrueForAll(_composites, c => c.IsValid);

    /// <summary>Draws <paramref name="frame"/> onto the screen with glow of <paramref name="bloom"/> (0: none).</summary>
    public void Present(FrameTarget frame, float bloom, bool smoothEdges)
    {
        bool glows = bloom > 0f && Glow(frame);
        int variant = (smoothEdges ? 1 : 0) + (glows ? 2 : 0);
        ShaderProgram composite = _composites[variant];
        composite.Set(_compositeTexel[variant], new Vector2(1f / frame.Width, 1f / frame.Height));
        composite.Set(_compositeStrength[variant], bloom);
        // The frame replaces the screen; nothing is blended.
        Raylib_cs.Rlgl.DisableColorBlend();
        FullScreen.Draw(composite, frame.Texture, _compositeBloom[variant], glows ? _spreadTexture.Texture : 0);
        Raylib_cs.Rlgl.EnableColorBlend();
    }

    // The glow at an eighth of the frame's size, then spread; false when there is no room for it.
    private bool Glow(FrameTarget frame)
    {
        int width = frame.Width / 8, height = frame.Height / 8;
        if (width < 2 || height < 2 || !_glowTexture.Prepare(width, height) || !_spreadTexture.Prepare(width, height)) return false;
        Raylib_cs.Rlgl.DisableColorBlend();
        _glow.Set(_glowTexel, new Vector2(1f / frame.Width, 1f / frame.Height));
        _glowTexture.Begin();
        FullScreen.Draw(_glow, frame.Texture);
        ScreenTexture.End();
        _spread.Set(_spreadTexel, _glowTexture.Texel);
        _spreadTexture.Begin();
        FullScreen.Draw(_spread, _glowTexture.Texture);
        ScreenTexture.End();
        Raylib_cs.Rlgl.EnableColorBlend();
        return true;
    }

    public void Dispose()
    {
        _glowTexture.Release();
        _spreadTexture.Release();
        _glow.Dispose();
        _spread.Dispose();
        foreach (ShaderProgram composite in _composites) composite.Dispose();
    }
}
