using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// The level geometry walkable data is baked from, in world space: oriented boxes and triangle lists,
/// each walkable or an obstacle. Triangles face the side (B − A) × (C − A) points to; only faces whose
/// front looks up can be walked on. Fill it, bake it, clear or keep it for a later re-bake.
/// </summary>
public sealed class BakeInput
{
    internal readonly List<Box> Boxes = [];
    internal readonly List<Vector3> Corners = [];
    internal readonly List<NavSurface> TriangleSurfaces = [];

    /// <summary>A box as its centre and the half-length vectors along its own three axes.</summary>
    internal readonly record struct Box(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, NavSurface Surface);

    public int BoxCount => Boxes.Count;

    public int TriangleCount => TriangleSurfaces.Count;

    /// <summary>Adds a box of <paramref name="size"/> (full lengths) centred at <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public void AddBox(Vector3 center, Vector3 size, Quaternion rotation, NavSurface surface = NavSurface.Walkable)
    {
        if (!Vectors.IsFinite(center) || !Vectors.IsFinite(size) || !Vectors.IsFinite(rotation)) return;
        rotation = Quaternion.Normalize(rotation);
        Vector3 half = Vector3.Abs(size) * 0.5f;
        Boxes.Add(new Box(center,
            Vector3.Transform(new Vector3(half.X, 0f, 0f), rotation),
            Vector3.Transform(new Vector3(0f, half.Y, 0f), rotation),
            Vector3.Transform(new Vector3(0f, 0f, half.Z), rotation),
            surface));
    }

    public void AddBox(Vector3 center, Vector3 size, NavSurface surface = NavSurface.Walkable) =>
        AddBox(center, size, Quaternion.Identity, surface);

    /// <summary>
    /// Adds a box given in an object's own space (a collider's centre and size) and placed in the world by
    /// <paramref name="localToWorld"/>, scale and rotation included.
    /// </summary>
    public void AddBox(Matrix4x4 localToWorld, Vector3 localCenter, Vector3 size, NavSurface surface = NavSurface.Walkable)
    {
        Vector3 half = Vector3.Abs(size) * 0.5f;
        Vector3 center = Vector3.Transform(localCenter, localToWorld);
        if (!Vectors.IsFinite(center)) return;
        Boxes.Add(new Box(center,
            Vector3.TransformNormal(new Vector3(half.X, 0f, 0f), localToWorld),
            Vector3.TransformNormal(new Vector3(0f, half.Y, 0f), localToWorld),
            Vector3.TransformNormal(new Vector3(0f, 0f, half.Z), localToWorld),
            surface));
    }

    /// <summary>Adds triangles: every three <paramref name="indices"/> pick the corners of one from <paramref name="vertices"/>.</summary>
    public void AddTriangles(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, NavSurface surface = NavSurface.Walkable) =>
        AddTriangles(vertices, indices, Matrix4x4.Identity, surface);

    /// <summary>Adds triangles given in an object's own space, placed in the world by <paramref name="localToWorld"/>.</summary>
    public void AddTriangles(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, Matrix4x4 localToWorld,
        NavSurface surface = NavSurface.Walkable)
    {
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            Vector3 pa = Vector3.Transform(vertices[a], localToWorld);
            Vector3 pb = Vector3.Transform(vertices[b], localToWorld);
            Vector3 pc = Vector3.Transform(vertices[c], localToWorld);
            if (!Vectors.IsFinite(pa) || !Vectors.IsFinite(pb) || !Vectors.IsFinite(pc)) continue;
            Corners.Add(pa);
            Corners.Add(pb);
            Corners.Add(pc);
            TriangleSurfaces.Add(surface);
        }
    }

    public void Clear()
    {
        Boxes.Clear();
        Corners.Clear();
        TriangleSurfaces.Clear();
    }
}
