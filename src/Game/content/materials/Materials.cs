using Engine.Mathematics;
using Engine.Rendering;

namespace Game.content.materials;

/// <summary>
/// The game's catalogue of materials. Each call gives a new material (change it freely) over the
/// shared pictures of <see cref="MaterialTextures"/>. Sizes are in metres; the surface materials are
/// world-mapped, so any box tiles them evenly.
/// </summary>
public static class Materials
{
    /// <summary>Glazed floor tiles, <paramref name="tileSize"/> metres square, in mid-grey grout.</summary>
    public static Material Tiles(float tileSize = 0.5f) =>
        Surface("Tiles", MaterialTextures.Tiles, Color.White, 1f / (2f * tileSize), smoothness: 0.55f);

    /// <summary>Cast concrete for walls, steps and pillars, one picture every <paramref name="repeat"/> metres.</summary>
    public static Material Concrete(float repeat = 2f) =>
        Surface("Concrete", MaterialTextures.Concrete, Color.White, 1f / repeat, smoothness: 0.12f);

    /// <summary>Metal panels <paramref name="panelSize"/> metres square painted <paramref name="paint"/>, chipped to bare metal here and there.</summary>
    public static Material PaintedMetal(Color paint, float panelSize = 1f) =>
        Surface("Painted metal", MaterialTextures.PaintedMetal(paint), Color.White, 1f / panelSize, smoothness: 0.45f);

    /// <summary>Wooden planks, four to every <paramref name="repeat"/> metres.</summary>
    public static Material Wood(float repeat = 1f) =>
        Surface("Wood", MaterialTextures.Wood, Color.White, 1f / repeat, smoothness: 0.3f);

    /// <summary>Worn yellow and black warning stripes, four pairs to every <paramref name="repeat"/> metres.</summary>
    public static Material WarningStripes(float repeat = 1f) =>
        Surface("Warning stripes", MaterialTextures.WarningStripes, Color.White, 1f / repeat, smoothness: 0.35f);

    /// <summary>
    /// A button's cap that glows <paramref name="glow"/>; the picture spans the face it is put on (a
    /// cylinder's cap or a quad). <paramref name="intensity"/> around 4 glows into the surroundings at the
    /// quality levels with glow; 0 leaves it unlit-looking, for a button that is off.
    /// </summary>
    public static Material GlowingButton(Color glow, float intensity = 4f) =>
        Glowing("Glowing button", MaterialTextures.GlowingButton, glow, intensity, smoothness: 0.7f);

    /// <summary>A hint light's frosted lens, glowing <paramref name="glow"/> (the picture spans the face).</summary>
    public static Material HintLight(Color glow, float intensity = 3f) =>
        Glowing("Hint light", MaterialTextures.HintLight, glow, intensity, smoothness: 0.8f);

    /// <summary>Clear glass tinted <paramref name="tint"/>; its alpha is how much of the light it stops.</summary>
    public static Material Glass(Color tint) => new(tint, "Glass") { Transparent = true, Smoothness = 0.95f };

    private static Material Glowing(string name, TextureRecipe recipe, Color glow, float intensity, float smoothness)
    {
        (Texture colors, Texture normals) = MaterialTextures.Get(recipe);
        return new Material(glow, name)
        {
            Texture = colors,
            NormalMap = normals,
            EmissionColor = glow,
            EmissionIntensity = intensity,
            Smoothness = smoothness,
        };
    }

    private static Material Surface(string name, TextureRecipe recipe, Color color, float perMetre, float smoothness)
    {
        (Texture colors, Texture normals) = MaterialTextures.Get(recipe);
        return new Material(color, name)
        {
            Texture = colors,
            NormalMap = normals,
            WorldMapped = true,
            TextureScale = new Vector2(perMetre),
            Smoothness = smoothness,
        };
    }
}
