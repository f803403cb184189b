using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// Engine meshes on the graphics card, mirrored into the renderer's frame: z negated, and each triangle
/// reversed so that it still faces out.
/// </summary>
internal sealed unsafe class GpuMeshes : UploadCache<EngineMesh, Mesh>
{
    protected override int VersionOf(EngineMesh source) => source.Version;

    protected override void Release(Mesh gpu) => Raylib.UnloadMesh(gpu);

    protected override bool Upload(EngineMesh source, out Mesh mesh)
    {
        ReadOnlySpan<Vector3> vertices = source.Vertices;
        ReadOnlySpan<Vector3> normals = source.Normals;
        ReadOnlySpan<Vector2> uvs = source.Uvs;
        ReadOnlySpan<int> triangles = source.Triangles;
        mesh = default;
        if (triangles.Length == 0) return false;
        mesh = new Mesh(vertices.Length, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 p = Mirror.Point(vertices[i]);
            Vector3 n = Mirror.Point(normals[i]);
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = uvs[i].Y;
        }
        // The mirror turns every triangle over; swapping two corners turns it back.
        for (int t = 0; t < triangles.Length; t += 3)
        {
            mesh.Indices[t] = (ushort)triangles[t];
            mesh.Indices[t + 1] = (ushort)triangles[t + 2];
            mesh.Indices[t + 2] = (ushort)triangles[t + 1];
        }
        Raylib.UploadMesh(ref mesh, false);
        return true;
    }
}
