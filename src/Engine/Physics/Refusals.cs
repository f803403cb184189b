using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>The checks physics setters make, each refusing bad input with one warning naming the thing.</summary>
internal static class Refusals
{
    /// <summary>True for a finite number of zero or more.</summary>
    public static bool NotNegative(Component owner, float value, string what, string thing)
    {
        if (value >= 0f && float.IsFinite(value)) return true;
        owner.Log.Warning($"The {what} of the {thing} on \"{owner.Name}\" must be zero or more; {value} is refused.");
        return false;
    }

    /// <summary>True for a finite number above zero.</summary>
    public static bool Positive(Component owner, float value, string what, string thing)
    {
        if (value > 0f && float.IsFinite(value)) return true;
        owner.Log.Warning($"The {what} of the {thing} on \"{owner.Name}\" must be positive; {value} is refused.");
        return false;
    }

    /// <summary>True for a vector without NaN or infinity.</summary>
    public static bool Finite(Component owner, Vector3 value, string what, string thing)
    {
        if (Vectors.IsFinite(value)) return true;
        owner.Log.Warning($"The {what} of the {thing} on \"{owner.Name}\" must be finite; {value} is refused.");
        return false;
    }
}
