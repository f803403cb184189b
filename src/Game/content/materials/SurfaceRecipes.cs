using Engine.Mathematics;
using Engine.Rendering.Painting;
using static Engine.Rendering.Painting.Shapes;

namespace Game.content.materials;

/// <summary>The pictures of floors, walls and structure: ceramic tiles, concrete, painted metal and wooden planks.</summary>
internal static class SurfaceRecipes
{
    private static readonly TilingNoise TileNoise = new(11), ConcreteNoise = new(23), MetalNoise = new(37), WoodNoise = new(41);

    /// <summary>Two by two glazed tiles with bevelled edges in mid-grey grout, each tile a little different.</summary>
    public static Texel Tiles(float u, float v)
    {
        (int column, int row, float x, float y) = Grid(u, v, 2, 2);
        float edge = RoundedBox(x, y, 0.482f, 0.482f, 0.05f);
        float onTile = 1f - SmoothStep(-0.004f, 0.004f, edge);
        float bevel = SmoothStep(0f, 0.04f, -edge);
        float tone = 0.94f + 0.1f * TileNoise.Random(column, row);
        float cloud = TileNoise.Fractal(u, v, 6, 4);
        float speck = TileNoise.Cells(u, v, 48).Distance < 0.08f ? 0.9f : 1f;
        Color tile = Shade(new Color(0.76f, 0.71f, 0.63f), tone * (1f + 0.05f * cloud) * speck);
        float grime = TileNoise.Fractal(u, v, 16, 3);
        Color grout = Shade(new Color(0.58f, 0.56f, 0.53f), 0.9f + 0.12f * grime);
        return new Texel(Color.Lerp(grout, tile, onTile), bevel * (1f + 0.02f * cloud) + 0.05f * grime * (1f - onTile));
    }

    /// <summary>Cast concrete: broad mottling, fine grain, small air pits and faint darker runs.</summary>
    public static Texel Concrete(float u, float v)
    {
        float mottle = ConcreteNoise.Fractal(u, v, 3, 5, 0.55f);
        float grain = ConcreteNoise.Sample(u, v, 96);
        (float pit, _) = ConcreteNoise.Cells(u, v, 20);
        float pitDepth = 1f - SmoothStep(0.04f, 0.12f, pit);
        float runs = SmoothStep(0.2f, 0.6f, ConcreteNoise.Sample(u, v, 12, 2));
        float k = 1f + 0.1f * mottle + 0.04f * grain - 0.12f * pitDepth - 0.05f * runs;
        Color c = Shade(new Color(0.6f, 0.6f, 0.58f), k);
        return new Texel(c, 0.3f * mottle + 0.15f * grain - pitDepth);
    }

    /// <summary>
    /// A metal panel painted <paramref name="paint"/>: fine brushing, a groove round its edge with a rivet in
    /// each corner, and chips where the bare grey metal shows.
    /// </summary>
    public static Func<float, float, Texel> PaintedMetal(Color paint) => (u, v) =>
    {
        float brushing = MetalNoise.Sample(u, v, 2, 96) * 0.5f + MetalNoise.Sample(u, v, 4, 192) * 0.5f;
        float chips = SmoothStep(0.5f, 0.56f, MetalNoise.Fractal(u, v, 5, 5, 0.6f));
        float border = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        float groove = 1f - SmoothStep(0.012f, 0.022f, border);
        float cx = u < 0.5f ? 0.06f : 0.94f, cy = v < 0.5f ? 0.06f : 0.94f;
        float r = MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy));
        float rivet = r < 0.022f ? MathF.Sqrt(1f - r / 0.022f * (r / 0.022f)) : 0f;
        Color bare = Shade(new Color(0.52f, 0.53f, 0.55f), 1f + 0.08f * brushing);
        Color painted = Shade(paint, 1f + 0.03f * brushing);
        Color c = Color.Lerp(painted, bare, chips);
        c = Shade(c, 1f - 0.45f * groove);
        float height = 0.4f * (1f - chips) - groove + 0.8f * rivet + 0.03f * brushing;
        return new Texel(c, height);
    };

    /// <summary>Four planks along the picture, each its own tone with grain, knots and one butt joint, dark gaps between.</summary>
    public static Texel Wood(float u, float v)
    {
        const int planks = 4;
        float y = v * planks;
        int plank = (int)MathF.Floor(y);
        float across = y - plank;
        float joint = WoodNoise.Random(plank, 7);
        float alongJoint = MathF.Abs(((u - joint) % 1f + 1f) % 1f - 0.5f);
        float gap = MathF.Max(1f - SmoothStep(0.02f, 0.06f, MathF.Min(across, 1f - across)), SmoothStep(0.493f, 0.498f, alongJoint));
        // Growth rings: stripes across the plank, bent by slow noise so they wander like grain.
        float bend = WoodNoise.Sample(u, v, 3, 8) * 2.5f + WoodNoise.Sample(u, v, 1, 16) * 0.8f;
        float rings = 0.5f + 0.5f * MathF.Sin((across * 3f + bend + plank * 1.7f) * MathF.Tau * 2f);
        float fibre = WoodNoise.Sample(u, v, 4, 128);
        (float knot, _) = WoodNoise.Cells(u, v, 3);
        float knotDark = 1f - SmoothStep(0.02f, 0.09f, knot);
        float tone = 0.85f + 0.25f * WoodNoise.Random(plank, 3);
        Color light = new(0.72f, 0.52f, 0.32f), dark = new(0.5f, 0.33f, 0.18f);
        Color c = Shade(Color.Lerp(light, dark, rings * 0.6f + knotDark * 0.5f), tone * (1f + 0.05f * fibre));
        c = Shade(c, 1f - 0.7f * gap);
        return new Texel(c, 0.6f * (1f - gap) + 0.04f * fibre - 0.1f * rings);
    }
}
