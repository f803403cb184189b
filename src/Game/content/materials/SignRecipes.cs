using Engine.Mathematics;
using Engine.Rendering.Painting;
using static Engine.Rendering.Painting.Shapes;

namespace Game.content.materials;

/// <summary>The pictures of markings and lights: worn warning stripes, a button's glowing cap and a hint light's lens.</summary>
internal static class SignRecipes
{
    private static readonly TilingNoise StripeNoise = new(53), LensNoise = new(61);

    /// <summary>Yellow and black stripes at 45°, scuffed through to the grey beneath where feet and crates wore them.</summary>
    public static Texel WarningStripes(float u, float v)
    {
        float stripe = DiagonalStripes(u, v, 4, 0.01f);
        float wear = SmoothStep(0.25f, 0.45f, StripeNoise.Fractal(u, v, 6, 5, 0.6f));
        float grain = StripeNoise.Sample(u, v, 64);
        Color paint = Color.Lerp(new Color(0.1f, 0.09f, 0.08f), new Color(0.95f, 0.72f, 0.08f), stripe);
        Color under = Shade(new Color(0.5f, 0.5f, 0.48f), 1f + 0.1f * grain);
        Color c = Shade(Color.Lerp(paint, under, wear), 1f + 0.04f * grain);
        return new Texel(c, 0.5f * (1f - wear) + 0.05f * grain);
    }

    /// <summary>
    /// A round push button seen from the front: a dark raised bezel, a narrow gap, and a domed cap that is
    /// lightest in the middle with a bright ring, to be tinted and lit by the button's material.
    /// </summary>
    public static Texel GlowingButton(float u, float v)
    {
        float x = u - 0.5f, y = v - 0.5f;
        float r = MathF.Sqrt(x * x + y * y) * 2f;
        float cap = 1f - SmoothStep(0.7f, 0.72f, r);
        float bezel = SmoothStep(0.78f, 0.8f, r) * (1f - SmoothStep(0.96f, 0.98f, r));
        float ring = MathF.Exp(-MathF.Pow((r - 0.5f) / 0.06f, 2f));
        float glow = 0.75f + 0.25f * (1f - r * r) + 0.3f * ring;
        Color c = Color.Lerp(new Color(0.08f, 0.08f, 0.09f), new Color(glow, glow, glow), cap);
        c = Color.Lerp(c, new Color(0.22f, 0.22f, 0.24f), bezel);
        float dome = cap * (0.6f + 0.3f * (1f - r * r));
        return new Texel(c, dome + bezel * 0.9f);
    }

    /// <summary>A hint light's frosted lens: a honeycomb of small cells, brightest in the middle, in a dark rim.</summary>
    public static Texel HintLight(float u, float v)
    {
        float x = u - 0.5f, y = v - 0.5f;
        float r = MathF.Sqrt(x * x + y * y) * 2f;
        (float cell, float id) = LensNoise.Cells(u, v, 9);
        float facet = 1f - SmoothStep(0.3f, 0.6f, cell);
        float lens = 1f - SmoothStep(0.86f, 0.9f, r);
        float bright = (0.55f + 0.45f * (1f - r * r)) * (0.8f + 0.2f * facet) * (0.95f + 0.05f * id);
        Color c = Color.Lerp(new Color(0.1f, 0.1f, 0.11f), new Color(bright, bright, bright), lens);
        return new Texel(c, lens * (0.5f + 0.3f * facet));
    }
}
