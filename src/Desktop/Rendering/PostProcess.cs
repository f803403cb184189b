namespace Desktop.Rendering;

/// <summary>
/// Finishes a frame target onto the screen: the glow (what the frame marks as brighter than white,
/// from a quarter of its size halved step by step, then spread and added back up), then the closing
/// pass that smooths the edges where the card did not multisample them and adds the glow.
/// </summary>
internal sealed class PostProcess : IDisposable
{
    private const int MaximumLevels = 3;

    private readonly ShaderProgram _prefilter = new(ShaderSources.FullScreenVertex, ShaderSources.BloomPrefilterFragment);
    private readonly ShaderProgram _down = new(ShaderSources.FullScreenVertex, ShaderSources.BloomDownFragment);
    private readonly ShaderProgram _up = new(ShaderSources.FullScreenVertex, ShaderSources.BloomUpFragment);
    // The closing pass with and without edge smoothing and glow (index: smoothing + 2 × glow).
    private readonly ShaderProgram[] _composites = new ShaderProgram[4];
    private readonly int[] _compositeBloom = new int[4], _compositeTexel = new int[4], _compositeStrength = new int[4];
    private readonly int _prefilterTexel, _downTexel, _upTexel, _upSameSize;
    // The glow's steps on the way down and, gathered, on the way back up.
    private readonly ScreenTexture[] _downSteps = new ScreenTexture[MaximumLevels], _upSteps = new ScreenTexture[MaximumLevels];
    private int _levelCount, _levelsFor;

    public PostProcess()
    {
        _prefilterTexel = _prefilter.Location("sourceTexel");
        _downTexel = _down.Location("sourceTexel");
        _upTexel = _up.Location("sourceTexel");
        _upSameSize = _up.Location("sameSize");
        for (int i = 0; i < _composites.Length; i++)
        {
            ShaderProgram program = new(ShaderSources.FullScreenVertex, ShaderSources.CompositeFragment(smoothEdges: (i & 1) != 0, bloom: (i & 2) != 0));
            _composites[i] = program;
            _compositeBloom[i] = program.Location("bloomTexture");
            _compositeTexel[i] = program.Location("texel");
            _compositeStrength[i] = program.Location("bloomStrength");
        }
    }

    public bool IsValid => _prefilter.IsValid && _down.IsValid && _up.IsValid && Array.TrueForAll(_composites, c => c.IsValid);

    /// <summary>Draws <paramref name="frame"/> onto the screen with glow of <paramref name="bloom"/> (0: none).</summary>
    public void Present(FrameTarget frame, float bloom, bool smoothEdges)
    {
        uint glow = bloom > 0f ? Glow(frame) : 0;
        int variant = (smoothEdges ? 1 : 0) + (glow != 0 ? 2 : 0);
        ShaderProgram composite = _composites[variant];
        composite.Set(_compositeTexel[variant], new Vector2(1f / frame.Width, 1f / frame.Height));
        composite.Set(_compositeStrength[variant], bloom * 0.5f);
        // The frame replaces the screen; nothing is blended.
        Raylib_cs.Rlgl.DisableColorBlend();
        FullScreen.Draw(composite, frame.Texture, _compositeBloom[variant], glow);
        Raylib_cs.Rlgl.EnableColorBlend();
    }

    // The glow at a quarter of the frame's size; 0 when there is no room for it.
    private uint Glow(FrameTarget frame)
    {
        if (!PrepareLevels(frame.Width, frame.Height)) return 0;
        Raylib_cs.Rlgl.DisableColorBlend();
        _prefilter.Set(_prefilterTexel, new Vector2(1f / frame.Width, 1f / frame.Height));
        _downSteps[0].Begin();
        FullScreen.Draw(_prefilter, frame.Texture);
        ScreenTexture.End();
        for (int i = 1; i < _levelCount; i++)
        {
            _down.Set(_downTexel, _downSteps[i - 1].Texel);
            _downSteps[i].Begin();
            FullScreen.Draw(_down, _downSteps[i - 1].Texture);
            ScreenTexture.End();
        }
        // The smallest step is its own gathered glow.
        uint gathered = _downSteps[_levelCount - 1].Texture;
        Vector2 texel = _downSteps[_levelCount - 1].Texel;
        for (int i = _levelCount - 2; i >= 0; i--)
        {
            _up.Set(_upTexel, texel);
            _upSteps[i].Begin();
            FullScreen.Draw(_up, gathered, _upSameSize, _downSteps[i].Texture);
            ScreenTexture.End();
            (gathered, texel) = (_upSteps[i].Texture, _upSteps[i].Texel);
        }
        Raylib_cs.Rlgl.EnableColorBlend();
        return gathered;
    }

    private bool PrepareLevels(int width, int height)
    {
        int key = width * 65536 + height;
        if (_levelCount > 0 && _levelsFor == key) return true;
        ReleaseLevels();
        int w = width / 4, h = height / 4;
        while (_levelCount < MaximumLevels && w >= 4 && h >= 4)
        {
            if (!_downSteps[_levelCount].Prepare(w, h) || !_upSteps[_levelCount].Prepare(w, h)) break;
            _levelCount++;
            w /= 2;
            h /= 2;
        }
        _levelsFor = key;
        return _levelCount >= 2;
    }

    private void ReleaseLevels()
    {
        for (int i = 0; i < MaximumLevels; i++)
        {
            _downSteps[i].Release();
            _upSteps[i].Release();
        }
        _levelCount = 0;
    }

    public void Dispose()
    {
        ReleaseLevels();
        _prefilter.Dispose();
        _down.Dispose();
        _up.Dispose();
        foreach (ShaderProgram composite in _composites) composite.Dispose();
    }
}
