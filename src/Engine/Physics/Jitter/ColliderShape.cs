using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Jitter;

/// <summary>A box, sphere or capsule placed in its body's frame (the collider's centre and its child pose).</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation) => Owner = owner;

    public Collider Owner { get; }
}
