using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// A collider the character mover touched during a move, in world space: the contact point, the
/// surface normal facing the mover, the direction of the part of the move that met the collider (up
/// for the step up, level while walking, down while falling or settling) and the whole move's length.
/// </summary>
public readonly record struct MoverHit(
    CharacterMover Mover,
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 MoveDirection,
    float MoveLength)
{
    /// <summary>The rigid body of the collider touched, or null.</summary>
    public RigidBody? Body => Collider.AttachedBody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
