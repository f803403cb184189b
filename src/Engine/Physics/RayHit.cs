using Engine.Scenes;

namespace Engine.Physics;

/// <summary>What a ray cast or a sweep hit, in world space.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The rigid body the collider belongs to, or null for a static or moving collider.</summary>
    public RigidBody? Body => Collider.AttachedBody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
