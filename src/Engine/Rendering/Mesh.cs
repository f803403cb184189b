using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Triangles to draw, in the object's own frame (left-handed, metres). Triangles are wound so that
/// (B − A) × (C − A) points out of the surface; normals are unit length and point out too; texture
/// coordinates run from (0, 0) at the bottom left of a texture to (1, 1) at its top right.
/// A mesh holds at most 65,535 vertices. Change it through the setters, so that the host re-uploads it.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may have.</summary>
    public const int MaximumVertices = 65_535;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private int[] _triangles = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Rises with every change, so the host knows when to upload the mesh again.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    /// <summary>One per vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>One per vertex.</summary>
    public ReadOnlySpan<Vector2> Uvs => _uvs;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Triangles => _triangles;

    public int VertexCount => _vertices.Length;

    public int TriangleCount => _triangles.Length / 3;

    /// <summary>The box around every vertex, in the mesh's own frame.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>
    /// Replaces the whole mesh. Missing normals are computed from the triangles, missing texture
    /// coordinates are zero. False (and the mesh unchanged) when the data does not fit together.
    /// </summary>
    public bool Set(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, ReadOnlySpan<Vector3> normals = default,
        ReadOnlySpan<Vector2> uvs = default)
    {
        if (!IsValid(vertices, triangles, normals, uvs)) return false;
        _vertices = vertices.ToArray();
        _triangles = triangles.ToArray();
        _uvs = uvs.Length == vertices.Length ? uvs.ToArray() : new Vector2[vertices.Length];
        if (normals.Length == vertices.Length) _normals = normals.ToArray();
        else ComputeNormals();
        Bounds = ComputeBounds(_vertices);
        Version++;
        return true;
    }

    /// <summary>Moves the vertices (same count); normals follow when <paramref name="recomputeNormals"/> is set.</summary>
    public bool SetVertices(ReadOnlySpan<Vector3> vertices, bool recomputeNormals = true)
    {
        if (vertices.Length != _vertices.Length) return false;
        vertices.CopyTo(_vertices);
        if (recomputeNormals) ComputeNormals();
        Bounds = ComputeBounds(_vertices);
        Version++;
        return true;
    }

    /// <summary>Recomputes the normals as the area-weighted average of the faces around each vertex.</summary>
    public void RecalculateNormals()
    {
        ComputeNormals();
        Version++;
    }

    private void ComputeNormals()
    {
        var normals = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(normals);
        for (int t = 0; t + 2 < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vectors.Up;
        _normals = normals;
    }

    private static bool IsValid(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> uvs)
    {
        if (vertices.Length > MaximumVertices || triangles.Length % 3 != 0) return false;
        if (normals.Length != 0 && normals.Length != vertices.Length) return false;
        if (uvs.Length != 0 && uvs.Length != vertices.Length) return false;
        foreach (int index in triangles)
            if ((uint)index >= (uint)vertices.Length) return false;
        return true;
    }

    private static Bounds ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0) return default;
        Vector3 min = vertices[0], max = vertices[0];
        foreach (Vector3 v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Bounds.FromMinMax(min, max);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
