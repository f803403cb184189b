using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Jitter;

/// <summary>
/// Makes the simulated shapes of one owner, placed in its body's frame: boxes, spheres, capsules and
/// triangle meshes, in metres. One builder is reused: <see cref="Begin"/> starts the next owner's.
/// </summary>
internal sealed class ShapeBuilder
{
    private readonly List<SimulatedShape> _shapes = [];
    private object? _owner;
    private bool _isTrigger;

    public int Count => _shapes.Count;

    public SimulatedShape this[int index] => _shapes[index];

    public void Begin(object owner, bool isTrigger)
    {
        _shapes.Clear();
        _owner = owner;
        _isTrigger = isTrigger;
    }

    /// <summary>Lets go of the last owner's shapes.</summary>
    public void Clear()
    {
        _shapes.Clear();
        _owner = null;
    }

    /// <summary>A box of full edge lengths <paramref name="size"/>.</summary>
    public void AddBox(Vector3 size, Vector3 position, Quaternion rotation) => Add(new BoxShape(size.ToJ()), position, rotation);

    public void AddSphere(float radius, Vector3 position, Quaternion rotation) => Add(new SphereShape(radius), position, rotation);

    /// <summary>A capsule along the rotated +Y, <paramref name="length"/> between its end spheres' centres.</summary>
    public void AddCapsule(float radius, float length, Vector3 position, Quaternion rotation) =>
        Add(new CapsuleShape(radius, length), position, rotation);

    /// <summary>
    /// The triangles of a mesh whose vertices are already placed in the body's frame, three indices a
    /// triangle; degenerate ones are left out. False when none is left or the mesh is refused.
    /// </summary>
    public bool AddMesh(ReadOnlySpan<Vector3> vertices, int[] indices)
    {
        object owner = _owner!;
        var placed = new JVector[vertices.Length];
        for (int i = 0; i < placed.Length; i++) placed[i] = vertices[i].ToJ();
        TriangleMesh mesh;
        try
        {
            mesh = new TriangleMesh(placed, indices, ignoreDegenerated: true);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or TriangleMesh.DegenerateTriangleException)
        {
            return false;
        }
        int count = mesh.Indices.Length;
        for (int i = 0; i < count; i++) _shapes.Add(new SimulatedShape(new MeshTriangleShape(owner, mesh, i), owner));
        return count > 0;
    }

    private void Add(RigidBodyShape inner, Vector3 position, Quaternion rotation)
    {
        object owner = _owner!;
        _shapes.Add(new SimulatedShape(new PlacedShape(owner, _isTrigger, inner, position.ToJ(), rotation.ToJMatrix()), owner));
    }
}
