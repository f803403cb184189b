using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.content.materials;

/// <summary>
/// One picture made in code: its name, its size in pixels (square), how deep its bumps are (a height of
/// 1 stands <paramref name="Depth"/> picture widths above 0) and the painter that gives each pixel its
/// colour and height.
/// </summary>
public sealed record TextureRecipe(string Name, int Size, float Depth, Func<float, float, Texel> Paint)
{
    /// <summary>Paints the picture: its colours and its normal map.</summary>
    public (Texture Colors, Texture Normals) Make() => Make(Size);

    /// <summary>Paints the picture at <paramref name="size"/> pixels a side instead of its own (the same picture, coarser or finer).</summary>
    public (Texture Colors, Texture Normals) Make(int size)
    {
        var canvas = new PaintCanvas(size, size).Paint(Paint);
        return (canvas.ToTexture(Name), canvas.ToNormalMap(Name + " bumps", Depth));
    }
}
