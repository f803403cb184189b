namespace Engine.Navigation;

/// <summary>The outcome of a path query.</summary>
public enum PathResult
{
    /// <summary>A path from the start to the end was found.</summary>
    Found,

    /// <summary>No walkable point is near the start.</summary>
    StartOffGrid,

    /// <summary>No walkable point is near the end.</summary>
    EndOffGrid,

    /// <summary>Both ends are on walkable ground, but no way leads from one to the other.</summary>
    NoWay,
}
