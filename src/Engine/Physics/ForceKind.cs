namespace Engine.Physics;

/// <summary>How <see cref="RigidBody.ApplyForce"/> changes a body's velocity.</summary>
public enum ForceKind
{
    /// <summary>A force in newtons acting over the next physics step: velocity changes by force / mass × step.</summary>
    Force,

    /// <summary>An impulse in newton-seconds, at once: velocity changes by impulse / mass.</summary>
    Impulse,

    /// <summary>A change of velocity in metres per second, at once, whatever the mass.</summary>
    VelocityChange,
}
