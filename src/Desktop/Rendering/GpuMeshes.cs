using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the graphics card, mirrored into the renderer's frame (z negated, each
/// triangle reversed so that it still faces out). Re-uploaded when a mesh changes; released when it
/// has not been drawn for a while.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private const int IdleFramesBeforeRelease = 600;

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _idle = [];
    private long _frame;

    private sealed class Entry
    {
        public Mesh Mesh;
        public int Version;
        public long LastUsed;
    }

    public int Count => _entries.Count;

    /// <summary>The uploaded form of <paramref name="mesh"/>; false for a mesh with nothing to draw.</summary>
    public bool TryGet(EngineMesh mesh, out Mesh uploaded)
    {
        if (!_entries.TryGetValue(mesh, out Entry? entry))
        {
            if (mesh.TriangleCount == 0)
            {
                uploaded = default;
                return false;
            }
            entry = new Entry { Mesh = Upload(mesh), Version = mesh.Version };
            _entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            Raylib.UnloadMesh(entry.Mesh);
            entry.Mesh = mesh.TriangleCount == 0 ? default : Upload(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsed = _frame;
        uploaded = entry.Mesh;
        return entry.Mesh.VaoId != 0 || entry.Mesh.VboId != null;
    }

    /// <summary>Once a frame: releases meshes nobody drew for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach ((EngineMesh mesh, Entry entry) in _entries)
            if (_frame - entry.LastUsed > IdleFramesBeforeRelease) _idle.Add(mesh);
        foreach (EngineMesh mesh in _idle)
        {
            Raylib.UnloadMesh(_entries[mesh].Mesh);
            _entries.Remove(mesh);
        }
        _idle.Clear();
    }

    private static Mesh Upload(EngineMesh source)
    {
        ReadOnlySpan<Vector3> vertices = source.Vertices;
        ReadOnlySpan<Vector3> normals = source.Normals;
        ReadOnlySpan<Vector2> uvs = source.Uvs;
        ReadOnlySpan<int> triangles = source.Triangles;
        var mesh = new Mesh(vertices.Length, triangles.Length / 3);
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
        return mesh;
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values) Raylib.UnloadMesh(entry.Mesh);
        _entries.Clear();
    }
}
