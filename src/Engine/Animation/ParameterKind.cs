namespace Engine.Animation;

/// <summary>The kind of value an animation parameter holds.</summary>
public enum ParameterKind
{
    Bool,
    Float,
    Int,

    /// <summary>A bool that the first transition it lets through clears again.</summary>
    Trigger,
}
