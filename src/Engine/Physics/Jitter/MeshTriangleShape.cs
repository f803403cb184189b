using Jitter2.Collision.Shapes;

namespace Engine.Physics.Jitter;

/// <summary>One triangle of a mesh, with what it was made for; never a trigger.</summary>
internal sealed class MeshTriangleShape : TriangleShape
{
    public MeshTriangleShape(object owner, TriangleMesh mesh, int index) : base(mesh, index) => Owner = owner;

    public object Owner { get; }
}
