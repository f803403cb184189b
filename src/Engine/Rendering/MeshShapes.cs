using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Procedural meshes, each centred on the origin of its own frame, sizes in metres. Round shapes stand
/// along +Y. Texture coordinates wrap once around round shapes and cover each flat face once.
/// </summary>
public static class MeshShapes
{
    /// <summary>A box of <paramref name="size"/>, one texture per face.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        Vector3 h = size * 0.5f;
        b.AddFace(new Vector3(0, 0, -h.Z), -Vector3.UnitZ, Vectors.Up, h.X, h.Y, Vector2.One);
        b.AddFace(new Vector3(0, 0, h.Z), Vector3.UnitZ, Vectors.Up, h.X, h.Y, Vector2.One);
        b.AddFace(new Vector3(-h.X, 0, 0), -Vector3.UnitX, Vectors.Up, h.Z, h.Y, Vector2.One);
        b.AddFace(new Vector3(h.X, 0, 0), Vector3.UnitX, Vectors.Up, h.Z, h.Y, Vector2.One);
        b.AddFace(new Vector3(0, h.Y, 0), Vectors.Up, Vector3.UnitZ, h.X, h.Z, Vector2.One);
        b.AddFace(new Vector3(0, -h.Y, 0), -Vectors.Up, -Vector3.UnitZ, h.X, h.Z, Vector2.One);
        return b.ToMesh("Box");
    }

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>A horizontal rectangle facing up (+Y); the texture's up is +Z.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int segments = 1)
    {
        segments = Math.Clamp(segments, 1, 200);
        var b = new MeshBuilder();
        for (int z = 0; z <= segments; z++)
            for (int x = 0; x <= segments; x++)
            {
                float u = x / (float)segments, v = z / (float)segments;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vectors.Up, new Vector2(u, v));
            }
        int row = segments + 1;
        for (int z = 0; z < segments; z++)
            for (int x = 0; x < segments; x++)
            {
                int i = z * row + x;
                b.AddQuad(i, i + 1, i + row + 1, i + row);
            }
        return b.ToMesh("Plane");
    }

    /// <summary>An upright rectangle facing −Z, so a camera looking along +Z sees its front.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        b.AddFace(Vector3.Zero, -Vector3.UnitZ, Vectors.Up, width * 0.5f, height * 0.5f, Vector2.One);
        return b.ToMesh("Quad");
    }

    public static Mesh Sphere(float radius = 0.5f, int rings = 16, int slices = 24) =>
        Rounded("Sphere", radius, 0f, rings, slices);

    /// <summary>A capsule <paramref name="height"/> tall in all (at least two radii), standing along +Y.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int rings = 16, int slices = 24) =>
        Rounded("Capsule", radius, MathF.Max(0f, height - 2f * radius), rings, slices);

    /// <summary>A closed cylinder <paramref name="height"/> tall along +Y.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int slices = 24) =>
        Lathe("Cylinder", radius, radius, height, slices);

    /// <summary>A closed cone with its base at −height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int slices = 24) =>
        Lathe("Cone", radius, 0f, height, slices);

    // A sphere split at the equator and pulled apart by `straight` metres: a capsule, or a sphere when 0.
    private static Mesh Rounded(string name, float radius, float straight, int rings, int slices)
    {
        rings = Math.Clamp(rings, 2, 128) / 2 * 2;
        slices = Math.Clamp(slices, 3, 256);
        var b = new MeshBuilder();
        float total = 2f * radius + straight;
        int half = rings / 2;
        // Latitude rows from the south pole up; the equator appears twice when the halves are apart.
        int rows = 0;
        for (int i = 0; i <= rings; i++)
        {
            int copies = i == half && straight > 0f ? 2 : 1;
            for (int copy = 0; copy < copies; copy++)
            {
                float latitude = (i / (float)rings - 0.5f) * MathF.PI;
                float lift = straight * 0.5f * (i < half || (i == half && copy == 0) ? -1f : 1f);
                for (int j = 0; j <= slices; j++)
                {
                    float longitude = j / (float)slices * MathF.Tau;
                    var normal = new Vector3(MathF.Cos(latitude) * MathF.Sin(longitude), MathF.Sin(latitude),
                        MathF.Cos(latitude) * MathF.Cos(longitude));
                    Vector3 position = normal * radius + new Vector3(0f, lift, 0f);
                    float v = total > 0f ? (position.Y + total * 0.5f) / total : 0.5f;
                    b.AddVertex(position, normal, new Vector2(j / (float)slices, v));
                }
                rows++;
            }
        }
        int stride = slices + 1;
        for (int r = 0; r < rows - 1; r++)
            for (int j = 0; j < slices; j++)
            {
                int a = r * stride + j;
                b.AddQuad(a, a + 1, a + stride + 1, a + stride);
            }
        return b.ToMesh(name);
    }

    // A solid of revolution from a bottom ring to a top ring (radius 0 makes a point), with flat caps.
    // The side is smooth around and creased at the caps; a point gets one vertex per slice, facing the
    // middle of its slice, so the shading runs round the tip without facets.
    private static Mesh Lathe(string name, float bottomRadius, float topRadius, float height, int slices)
    {
        slices = Math.Clamp(slices, 3, 256);
        var b = new MeshBuilder();
        float h = height * 0.5f;
        // The side's normal leans up as the radius narrows.
        float slope = height > 0f ? (bottomRadius - topRadius) / height : 0f;
        for (int j = 0; j <= slices; j++)
        {
            float u = j / (float)slices;
            Vector3 around = Around(u);
            Vector3 normal = Vector3.Normalize(around + new Vector3(0f, slope, 0f));
            b.AddVertex(around * bottomRadius - new Vector3(0f, h, 0f), normal, new Vector2(u, 0f));
            if (topRadius > 0f)
            {
                b.AddVertex(around * topRadius + new Vector3(0f, h, 0f), normal, new Vector2(u, 1f));
            }
            else
            {
                float middle = (j + 0.5f) / slices;
                Vector3 tipNormal = Vector3.Normalize(Around(middle) + new Vector3(0f, slope, 0f));
                b.AddVertex(new Vector3(0f, h, 0f), tipNormal, new Vector2(middle, 1f));
            }
        }
        for (int j = 0; j < slices; j++)
        {
            int a = j * 2;
            if (topRadius > 0f) b.AddQuad(a, a + 2, a + 3, a + 1);
            else b.AddTriangle(a, a + 2, a + 1);
        }
        AddCap(b, -h, bottomRadius, -Vectors.Up, slices);
        if (topRadius > 0f) AddCap(b, h, topRadius, Vectors.Up, slices);
        return b.ToMesh(name);
    }

    private static Vector3 Around(float turn)
    {
        (float s, float c) = MathF.SinCos(turn * MathF.Tau);
        return new Vector3(s, 0f, c);
    }

    private static void AddCap(MeshBuilder b, float y, float radius, Vector3 normal, int slices)
    {
        int center = b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int j = 0; j <= slices; j++)
        {
            float angle = j / (float)slices * MathF.Tau;
            float s = MathF.Sin(angle), c = MathF.Cos(angle);
            b.AddVertex(new Vector3(s * radius, y, c * radius), normal, new Vector2(0.5f + s * 0.5f, 0.5f + c * 0.5f));
        }
        for (int j = 0; j < slices; j++) b.AddTriangle(center, first + j, first + j + 1);
    }
}
