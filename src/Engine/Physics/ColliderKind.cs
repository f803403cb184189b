namespace Engine.Physics;

/// <summary>The shape of a collider.</summary>
public enum ColliderKind
{
    Box,
    Sphere,
    Capsule,
    Mesh,
}
