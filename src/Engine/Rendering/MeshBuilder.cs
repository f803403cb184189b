namespace Engine.Rendering;

/// <summary>Collects vertices and triangles for a mesh; triangles are turned to face along their vertex normals.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _triangles = [];

    public int VertexCount => _vertices.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle, wound so that it faces the way its vertex normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) < 0f) (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>Two triangles over four vertices given in order around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// A flat rectangle facing <paramref name="normal"/>, with the texture's up along <paramref name="up"/>
    /// and its right to the right of a viewer looking at the front.
    /// </summary>
    public void AddFace(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight, Vector2 uvScale)
    {
        Vector3 right = Vector3.Cross(normal, up);
        int a = AddVertex(center - right * halfWidth - up * halfHeight, normal, Vector2.Zero);
        int b = AddVertex(center + right * halfWidth - up * halfHeight, normal, new Vector2(uvScale.X, 0f));
        int c = AddVertex(center + right * halfWidth + up * halfHeight, normal, uvScale);
        int d = AddVertex(center - right * halfWidth + up * halfHeight, normal, new Vector2(0f, uvScale.Y));
        AddQuad(a, b, c, d);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_vertices),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_triangles),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_normals),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_uvs));
        return mesh;
    }
}
