using Engine.Mathematics;
using Engine.UI.Drawing;
using Game.hud;

namespace Game.content.hud;

/// <summary>The HUD's other pictures: the reticle, the damage vignette and the wiper's slab.</summary>
public static class HudPictures
{
    public static readonly Color Accent = new(1f, 0.49f, 0f);

    /// <summary>A white dot in a dark rim at least a pixel wide, so it shows on light and dark walls alike.</summary>
    public static PaintedIcon Reticle() => new("Reticle", p =>
    {
        var centre = new Vector2(0.5f);
        float rim = MathF.Max(1f, MathF.Round(p.Size * 0.2f)) * p.Pixel;
        p.Layer(new Color(0f, 0f, 0f, 0.55f), IconShape.Disc(centre, 0.5f));
        p.Layer(Color.White, IconShape.Disc(centre, 0.5f - rim));
    });

    /// <summary>Red that is faint in the middle of the screen and full at its edges; the filter's alpha scales it.</summary>
    public static Sprite DamageVignette()
    {
        const int width = 160, height = 90;
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float dx = (x + 0.5f) / width * 2f - 1f, dy = (y + 0.5f) / height * 2f - 1f;
                float edge = Smooth(0.3f, 1.25f, MathF.Sqrt(dx * dx + dy * dy));
                int i = (y * width + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(255f * (0.18f + 0.82f * edge));
            }
        }
        return Sprite.FromPixels("DamageVignette", width, height, rgba)!;
    }

    /// <summary>The wiper: a dark slab with soft leading and trailing edges, each lit by a thin warm line.</summary>
    public static Sprite WiperSlab()
    {
        const int width = 1024, height = 2;
        var slab = new Color(0.035f, 0.035f, 0.05f);
        var rgba = new byte[width * height * 4];
        for (int x = 0; x < width; x++)
        {
            float u = (x + 0.5f) / width;
            float alpha = Smooth(0f, 0.07f, u) * Smooth(1f, 0.93f, u);
            float line = MathF.Max(Band(u, 0.09f), Band(u, 0.91f));
            Color c = Color.Lerp(slab, Accent, line);
            for (int y = 0; y < height; y++)
            {
                int i = (y * width + x) * 4;
                rgba[i] = (byte)(c.R * 255f);
                rgba[i + 1] = (byte)(c.G * 255f);
                rgba[i + 2] = (byte)(c.B * 255f);
                rgba[i + 3] = (byte)(alpha * 255f);
            }
        }
        return Sprite.FromPixels("WiperSlab", width, height, rgba)!;
    }

    private static float Smooth(float from, float to, float v)
    {
        float t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>1 at <paramref name="at"/>, fading to 0 three pixels of the slab away.</summary>
    private static float Band(float u, float at) => Math.Clamp(1f - MathF.Abs(u - at) * 1024f / 3f, 0f, 1f);
}
