namespace Engine.Physics.Jitter;

/// <summary>How the simulation moves a body.</summary>
internal enum BodyMotion
{
    /// <summary>Never moves.</summary>
    Static,

    /// <summary>Moves only by the velocity it is given, and pushes what is in its way.</summary>
    Kinematic,

    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,
}
