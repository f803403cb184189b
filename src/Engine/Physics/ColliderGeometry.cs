namespace Engine.Physics;

/// <summary>
/// A collider's shape in world space, scale applied: the centre and rotation of the shape's own frame,
/// and its dimensions in metres. A capsule's axis is the frame's +Y. A mesh's triangles are
/// <see cref="MeshCollider.Vertices"/> through <see cref="LocalToWorld"/>.
/// </summary>
public readonly record struct ColliderGeometry(
    ColliderKind Kind,
    Vector3 Centre,
    Quaternion Rotation,
    Vector3 Size,
    float Radius,
    float Height,
    Matrix4x4 LocalToWorld);
