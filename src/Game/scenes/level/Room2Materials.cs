using Engine.Mathematics;
using Engine.Rendering;
using Game.content.materials;

namespace Game.scenes.level;

/// <summary>The region's surfaces, made once per build and shared by its boxes.</summary>
internal sealed class Room2Materials
{
    /// <summary>Room 2's floor: pale cold tiles.</summary>
    public Material HallFloor { get; } = Tinted(Materials.Tiles(0.6f), new Color(0.78f, 0.84f, 0.92f));

    /// <summary>Room 2's walls: blue-grey concrete.</summary>
    public Material HallWall { get; } = Tinted(Materials.Concrete(3f), new Color(0.72f, 0.78f, 0.88f));

    public Material Ceiling { get; } = Tinted(Materials.Concrete(4f), new Color(0.35f, 0.38f, 0.44f));

    /// <summary>The figures' plinths and the side path's low wall.</summary>
    public Material Plinth { get; } = Tinted(Materials.Concrete(1.5f), new Color(0.55f, 0.57f, 0.62f));

    public Material Duct { get; } = Materials.PaintedMetal(new Color(0.42f, 0.46f, 0.5f), 0.6f);

    public Material Stripes { get; } = Materials.WarningStripes(0.8f);

    /// <summary>The hidden room and its corridor: dark painted metal walls over a wooden floor.</summary>
    public Material HiddenWall { get; } = Materials.PaintedMetal(new Color(0.26f, 0.27f, 0.3f), 1.2f);

    public Material HiddenFloor { get; } = Tinted(Materials.Wood(1.2f), new Color(0.7f, 0.62f, 0.55f));

    /// <summary>The chasm hall: rough concrete, darker in the depth.</summary>
    public Material ChasmWall { get; } = Tinted(Materials.Concrete(2.5f), new Color(0.62f, 0.6f, 0.58f));

    public Material ChasmFloor { get; } = Tinted(Materials.Tiles(0.8f), new Color(0.55f, 0.56f, 0.58f));

    public Material ChasmDepth { get; } = Tinted(Materials.Concrete(2f), new Color(0.2f, 0.2f, 0.22f));

    private static Material Tinted(Material material, Color tint)
    {
        material.Color = tint;
        return material;
    }
}
