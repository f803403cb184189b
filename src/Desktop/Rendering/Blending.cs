using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Blending for what is drawn over the scene (glass, lines, sparks): colour is blended, alpha is kept,
/// since in the frame target alpha holds the glow and on the screen it stays opaque.
/// </summary>
internal static class Blending
{
    private const int Zero = 0, One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, Add = 0x8006;

    /// <summary>Colour over what is there by its alpha.</summary>
    public static void Over()
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, Zero, One, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Colour added to what is there, weighted by its alpha.</summary>
    public static void Added()
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, One, Zero, One, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib.EndBlendMode();
}
