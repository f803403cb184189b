namespace Engine.Physics;

/// <summary>What a world body stands for.</summary>
internal enum BodyRole
{
    /// <summary>One collider without a rigid body; kinematic once its transform has moved.</summary>
    Static,

    /// <summary>A rigid body component and the colliders on its object and below.</summary>
    Rigid,

    /// <summary>A character mover's capsule, placed by its moves and its transform.</summary>
    Mover,
}
