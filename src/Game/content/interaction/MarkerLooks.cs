using Engine.Mathematics;
using Engine.Rendering;

namespace Game.content.interaction;

/// <summary>The looks the level's pieces share: see-through marker volumes and glowing parts.</summary>
public static class MarkerLooks
{
    /// <summary>A see-through, unlit colour for volumes shown while a level is being laid out.</summary>
    public static Material Volume(Color color, string name) => new(color with { A = 0.25f }, name)
    {
        Transparent = true,
        Unlit = true,
        DoubleSided = true,
    };

    /// <summary>A surface that gives off its own light.</summary>
    public static Material Glowing(Color color, Color glow, string name) => new(color, name)
    {
        EmissionColor = glow,
        Smoothness = 0.6f,
    };
}
