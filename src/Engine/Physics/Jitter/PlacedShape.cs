using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Jitter;

/// <summary>A box, sphere or capsule placed in its body's frame, with what it was made for.</summary>
internal sealed class PlacedShape : TransformedShape
{
    public PlacedShape(object owner, bool isTrigger, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation)
    {
        Owner = owner;
        IsTrigger = isTrigger;
    }

    public object Owner { get; }

    /// <summary>Triggers make no contacts (see <see cref="TriggerPairFilter"/>).</summary>
    public bool IsTrigger { get; }
}
