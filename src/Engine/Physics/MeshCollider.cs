using Engine.Physics.Jitter;

namespace Engine.Physics;

/// <summary>
/// A triangle mesh for level geometry, solid only. Each triangle is hit from the side its winding faces:
/// (B − A) × (C − A) points out of the surface. Ray casts pass through the back of a triangle; sweeps
/// and the character mover are stopped by both sides.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    /// <summary>Vertices in the object's local space (before <see cref="Collider.Centre"/> is added).</summary>
    public ReadOnlySpan<Vector3> Vertices => _vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    public override ColliderKind Kind => ColliderKind.Mesh;

    internal override bool CanBeTrigger => false;

    /// <summary>
    /// Sets the triangles (copied). Refused with a warning when the index count is not a multiple of
    /// three, an index is out of range or a vertex is not finite.
    /// </summary>
    public void SetMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0)
        {
            Log.Warning($"The mesh of \"{Name}\" needs three indices per triangle; {indices.Length} were given.");
            return;
        }
        foreach (int i in indices)
        {
            if (i < 0 || i >= vertices.Length)
            {
                Log.Warning($"The mesh of \"{Name}\" has index {i}, outside its {vertices.Length} vertices.");
                return;
            }
        }
        foreach (Vector3 v in vertices)
        {
            if (!Mathematics.Vectors.IsFinite(v))
            {
                Log.Warning($"The mesh of \"{Name}\" has a vertex that is not finite.");
                return;
            }
        }
        _vertices = vertices.ToArray();
        _indices = indices.ToArray();
        ShapeChanged();
    }

    internal override ColliderGeometry Describe(Vector3 centre, Quaternion rotation, Vector3 scale, Matrix4x4 frame) =>
        new(ColliderKind.Mesh, centre, rotation, Vector3.Zero, 0f, 0f, frame);

    internal override bool BuildShapes(Vector3 position, Quaternion rotation, Vector3 scale, ShapeBuilder into)
    {
        if (_indices.Length == 0) return true;
        var placed = new Vector3[_vertices.Length];
        for (int i = 0; i < placed.Length; i++)
            placed[i] = position + Vector3.Transform(_vertices[i] * scale, rotation);
        return into.AddMesh(placed, _indices);
    }
}
