/*
 * Scales each channel by 255, rounds, then clamps before the byte cast: 0.5 gives 128, 1.2 gives
 * 255, not a wrapped value.
 */
namespace Desktop.Host;

/// <summary>Converts engine colours to the renderer's bytes.</summary>
internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(Engine.Mathematics.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));
}
