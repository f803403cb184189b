using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<string, Mesh, Vector3> ClosedShapes => new()
    {
        { "box", MeshShapes.Box(new Vector3(2f, 1f, 3f)), new Vector3(2f, 1f, 3f) },
        { "sphere", MeshShapes.Sphere(0.5f), new Vector3(1f) },
        { "capsule", MeshShapes.Capsule(0.5f, 2f), new Vector3(1f, 2f, 1f) },
        { "cylinder", MeshShapes.Cylinder(0.5f, 2f), new Vector3(1f, 2f, 1f) },
        { "cone", MeshShapes.Cone(0.5f, 1f), new Vector3(1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outwards_with_unit_normals_and_the_asked_size(string shape, Mesh mesh, Vector3 size)
    {
        ReadOnlySpan<Vector3> v = mesh.Vertices;
        ReadOnlySpan<int> t = mesh.Triangles;
        Assert.True(mesh.TriangleCount > 0, shape);
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue; // poles of round shapes
            Vector3 centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape}: triangle {i / 3} faces inwards");
        }
        foreach (Vector3 n in mesh.Normals) Assert.Equal(1f, n.Length(), 4);
        Assert.Equal(Vector3.Zero, mesh.Bounds.Center);
        Assert.Equal(size.X, mesh.Bounds.Size.X, 3);
        Assert.Equal(size.Y, mesh.Bounds.Size.Y, 3);
        Assert.Equal(size.Z, mesh.Bounds.Size.Z, 3);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(24)]
    public void A_cone_is_shaded_smoothly_round_its_side_right_up_to_the_tip(int slices)
    {
        Mesh cone = MeshShapes.Cone(0.5f, 1f, slices);
        ReadOnlySpan<Vector3> v = cone.Vertices, n = cone.Normals;
        ReadOnlySpan<int> t = cone.Triangles;
        int sides = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 face = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            if (MathF.Abs(face.Y + 1f) < 1e-4f) continue; // the base
            sides++;
            // The corners' normals turn round the side as a smooth cone's do, in balance about the face's
            // middle: their mean leans neither way along the face, so no facet looks twisted.
            Vector3 mean = Vector3.Normalize(n[t[i]] + n[t[i + 1]] + n[t[i + 2]]);
            Vector3 along = Vector3.Normalize(Vector3.Cross(Vectors.Up, face));
            Assert.True(MathF.Abs(Vector3.Dot(mean, along)) < 1e-4f, $"side triangle {i / 3} leans {Vector3.Dot(mean, along)} along its face");
            Assert.True(Vector3.Dot(mean, face) > 0.99f);
        }
        Assert.Equal(slices, sides);
    }

    [Theory]
    [InlineData("plane", 0f, 1f, 0f)]
    [InlineData("quad", 0f, 0f, -1f)]
    public void Flat_shapes_face_their_documented_way(string shape, float x, float y, float z)
    {
        Mesh mesh = shape == "plane" ? MeshShapes.Plane(4f, 2f, 3) : MeshShapes.Quad(2f, 1f);
        var expected = new Vector3(x, y, z);
        ReadOnlySpan<Vector3> v = mesh.Vertices;
        ReadOnlySpan<int> t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 face = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            Assert.Equal(1f, Vector3.Dot(face, expected), 4);
        }
        foreach (Vector3 n in mesh.Normals) Assert.Equal(expected, n);
    }

    [Fact]
    public void Texture_coordinates_run_left_to_right_and_bottom_to_top_as_seen_from_the_front()
    {
        // The quad faces a camera looking along +Z: its right is +X, its up is +Y.
        Mesh quad = MeshShapes.Quad();
        for (int i = 0; i < quad.VertexCount; i++)
        {
            Vector3 p = quad.Vertices[i];
            Assert.Equal(p.X > 0f ? 1f : 0f, quad.Uvs[i].X);
            Assert.Equal(p.Y > 0f ? 1f : 0f, quad.Uvs[i].Y);
        }
    }

    [Fact]
    public void A_mesh_from_vertices_gets_normals_from_its_winding_and_rejects_bad_data()
    {
        var mesh = new Mesh("tri");
        Vector3[] vertices = [Vector3.Zero, Vectors.Up, Vector3.UnitX];
        Assert.True(mesh.Set(vertices, [0, 1, 2]));
        // (B − A) × (C − A) = Y × X = −Z.
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
        Assert.Equal(1, mesh.Version);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), mesh.Bounds.Center);

        Assert.False(mesh.Set(vertices, [0, 1, 3]));
        Assert.False(mesh.Set(vertices, [0, 1]));
        Assert.False(mesh.Set(vertices, [0, 1, 2], normals: [Vectors.Up]));
        Assert.Equal(1, mesh.Version);
        Assert.Equal(3, mesh.VertexCount);

        Assert.True(mesh.SetVertices([Vector3.Zero, Vector3.UnitX, Vectors.Up]));
        Assert.Equal(Vector3.UnitZ, mesh.Normals[0]);
        Assert.Equal(2, mesh.Version);
    }
}
