using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>A named value of an <see cref="AnimationGraph"/> that game code sets and transitions test.</summary>
public sealed class GraphParameter
{
    internal GraphParameter(string name, ParameterKind kind, float defaultFloat, int defaultInt)
    {
        Name = name;
        Hash = NameHash.Of(name);
        Kind = kind;
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
    }

    public string Name { get; }

    /// <summary><see cref="NameHash.Of"/> of the name: the parameter's id.</summary>
    public int Hash { get; }

    public ParameterKind Kind { get; }

    /// <summary>The starting value of a float parameter.</summary>
    public float DefaultFloat { get; }

    /// <summary>The starting value of an int parameter, or of a bool (1 for true).</summary>
    public int DefaultInt { get; }
}
