using Desktop.Host;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Engine.UI.Feed;

namespace Desktop.UI;

/// <summary>
/// Draws every canvas over the 3D view, with the font the program hands it, and feeds the mouse,
/// touches, keys and the gamepad to the event system unless something else already does. The font's
/// sizes become the engine's, so text is laid out as it is drawn.
/// </summary>
public sealed class UiPart : HostPart
{
    private readonly string _fontPath;
    private FontAtlas? _font;
    private SpriteTextures? _textures;
    private UiRenderer? _renderer;

    /// <param name="fontPath">A .ttf or .otf file with every character the game shows; a built-in font stands in when it cannot be read.</param>
    public UiPart(string fontPath) => _fontPath = fontPath;

    /// <summary>How many characters the loaded font has (0 before start).</summary>
    public int FontCharacters => _font?.GlyphCount ?? 0;

    /// <summary>Whether the loaded font has a character.</summary>
    public bool FontHas(int codepoint) => _font?.Has(codepoint) ?? false;

    public override void Start(Runtime runtime)
    {
        _font = FontAtlas.Load(_fontPath, runtime.Log) ?? FontAtlas.BuiltIn();
        _textures = new SpriteTextures(runtime.Log);
        _renderer = new UiRenderer(_font, _textures);
        runtime.UI.Font = _font;
        // The engine's devices, filled by the input part (or a script), drive the user interface too.
        runtime.UI.Events.Feed ??= new DeviceFeed(runtime.Input);
    }

    public override void DrawOverlay(Runtime runtime)
    {
        if (_renderer is null) return;
        runtime.UI.BuildDrawList();
        _renderer.Draw(runtime.UI.DrawList);
    }

    public override void Stop(Runtime runtime)
    {
        if (runtime.UI.Events.Feed is DeviceFeed) runtime.UI.Events.Feed = null;
        runtime.UI.Font = Engine.UI.Fonts.FixedFontMetrics.Instance;
        _textures?.Dispose();
        _font?.Dispose();
        _renderer = null;
        _textures = null;
        _font = null;
    }
}
