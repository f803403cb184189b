namespace Engine.Navigation;

/// <summary>What a piece of level geometry is to a walker.</summary>
public enum NavSurface
{
    /// <summary>Solid; its upward faces no steeper than the slope limit can be walked on.</summary>
    Walkable,

    /// <summary>Solid and never walked on (furniture, machines, props).</summary>
    Obstacle,
}
