namespace Engine.Rendering;

public enum LightKind
{
    /// <summary>Parallel rays along the light's forward axis from infinitely far away (the sun).</summary>
    Directional,

    /// <summary>Shines all around from the light's position, fading out at its range.</summary>
    Point,

    /// <summary>A cone along the light's forward axis from its position, fading out at its range.</summary>
    Spot,
}
