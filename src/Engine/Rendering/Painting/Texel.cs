using Engine.Mathematics;

namespace Engine.Rendering.Painting;

/// <summary>One painted pixel: its colour as seen on screen, and how high the surface stands there (for the normal map).</summary>
public readonly record struct Texel(Color Color, float Height = 0f);
