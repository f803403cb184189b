namespace Engine.Physics;

/// <summary>Which parts of the character mover's capsule touched something during its last move.</summary>
[Flags]
public enum MoverFlags
{
    None = 0,

    /// <summary>The round of the capsule, between its two end spheres' centres.</summary>
    Sides = 1,

    /// <summary>The top end.</summary>
    Above = 2,

    /// <summary>The bottom end: the mover stands on something.</summary>
    Below = 4,
}
