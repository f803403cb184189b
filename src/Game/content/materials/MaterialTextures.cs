using System.Collections.Concurrent;
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;

namespace Game.content.materials;

/// <summary>
/// The game's pictures, each made from its recipe once per process and then shared (a picture is never
/// changed once made). <see cref="Prepare"/> makes the fixed ones side by side on all cores; anything not
/// made yet is made on first use. At the lowest quality levels pictures are made at half their recipe's
/// size (a quarter of the memory and of the time to make them); scenes built after a change of level
/// get the pictures of the new one.
/// </summary>
public static class MaterialTextures
{
    public static TextureRecipe Tiles { get; } = new("Tiles", 512, 0.004f, SurfaceRecipes.Tiles);
    public static TextureRecipe Concrete { get; } = new("Concrete", 512, 0.0015f, SurfaceRecipes.Concrete);
    public static TextureRecipe Wood { get; } = new("Wood", 512, 0.003f, SurfaceRecipes.Wood);
    public static TextureRecipe WarningStripes { get; } = new("Warning stripes", 256, 0.004f, SignRecipes.WarningStripes);
    public static TextureRecipe GlowingButton { get; } = new("Glowing button", 256, 0.025f, SignRecipes.GlowingButton);
    public static TextureRecipe HintLight { get; } = new("Hint light", 256, 0.02f, SignRecipes.HintLight);

    /// <summary>The recipes that do not depend on a colour.</summary>
    public static IReadOnlyList<TextureRecipe> Fixed { get; } = [Tiles, Concrete, Wood, WarningStripes, GlowingButton, HintLight];

    private static readonly ConcurrentDictionary<(string, int), Lazy<(Texture, Texture)>> Made = new();

    /// <summary>The highest quality level whose pictures are made at half size.</summary>
    public const int HalfSizeUpToLevel = 1;

    /// <summary>How many times smaller than their recipes' size pictures are made now: 1, or 2 at the lowest levels.</summary>
    public static int Reduction { get; private set; } = 1;

    /// <summary>Makes pictures for <paramref name="runtime"/>'s quality level from now on, and for each level it changes to.</summary>
    public static void FollowQuality(Runtime runtime)
    {
        Follow(runtime.Application.Quality.Level);
        runtime.Application.Quality.Changed += Follow;
    }

    private static void Follow(int level) => Reduction = level <= HalfSizeUpToLevel ? 2 : 1;

    /// <summary>A metal panel in the given paint (one recipe per colour).</summary>
    public static TextureRecipe PaintedMetal(Color paint)
    {
        var c = Color.FromBytes(Byte(paint.R), Byte(paint.G), Byte(paint.B));
        return new TextureRecipe($"Painted metal {Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}", 512, 0.002f, SurfaceRecipes.PaintedMetal(c));
    }

    /// <summary>The colours and the normal map of a recipe, made the first time they are asked for.</summary>
    public static (Texture Colors, Texture Normals) Get(TextureRecipe recipe)
    {
        int size = Math.Max(1, recipe.Size / Reduction);
        return Made.GetOrAdd((recipe.Name, size), _ => new Lazy<(Texture, Texture)>(() => recipe.Make(size))).Value;
    }

    /// <summary>Makes every fixed picture (at the current size) now, side by side, so that no scene waits for one later.</summary>
    public static void Prepare() => Parallel.ForEach(Fixed, recipe => Get(recipe));

    private static Task? _preparing;

    /// <summary>
    /// Starts <see cref="Prepare"/> on other threads and returns at once, so the pictures are made while the
    /// window opens; a scene that asks for one before it is ready waits for that one only.
    /// </summary>
    public static Task PrepareInBackground() => _preparing ??= Task.Run(Prepare);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
