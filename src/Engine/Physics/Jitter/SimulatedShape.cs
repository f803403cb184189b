using Jitter2.Collision.Shapes;

namespace Engine.Physics.Jitter;

/// <summary>
/// One shape in the simulation and what it was made for (a collider). Queries and contacts hand these
/// out; the rest of the physics code only reads <see cref="Owner"/> and passes the shape back.
/// </summary>
internal readonly struct SimulatedShape
{
    internal SimulatedShape(RigidBodyShape shape, object owner)
    {
        Shape = shape;
        Owner = owner;
    }

    public object Owner { get; }

    internal RigidBodyShape Shape { get; }

    /// <summary>The shape of a tree entry, when the entry is one of ours.</summary>
    internal static bool TryWrap(object? proxy, out SimulatedShape shape)
    {
        switch (proxy)
        {
            case PlacedShape p:
                shape = new SimulatedShape(p, p.Owner);
                return true;
            case MeshTriangleShape t:
                shape = new SimulatedShape(t, t.Owner);
                return true;
            default:
                shape = default;
                return false;
        }
    }

    internal static object? OwnerOf(object? proxy) => proxy switch
    {
        PlacedShape p => p.Owner,
        MeshTriangleShape t => t.Owner,
        _ => null,
    };
}
