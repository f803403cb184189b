/*
 * Checks vectors for NaN or infinity; one such axis, as in (NaN, 0), gives false.
 */
namespace Engine.UI;

internal static class Finite
{
    public static bool Is(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
