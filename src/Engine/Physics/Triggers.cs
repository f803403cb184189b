namespace Engine.Physics;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum Triggers
{
    /// <summary>Triggers are hit like solid colliders.</summary>
    Hit,

    /// <summary>Triggers are passed through.</summary>
    Ignore,
}
