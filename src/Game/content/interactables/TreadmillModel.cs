using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.interactables;
using static Game.content.interactables.MechanismParts;

namespace Game.content.interactables;

/// <summary>
/// A floor treadmill: a ribbed rubber belt between two rollers and side rails, running along +Z. The
/// belt's texture runs backwards along the top face (its v points to −Z), so the growing offset the
/// treadmill gives it moves the ribs forward, the way the belt carries things.
/// </summary>
public static class TreadmillModel
{
    public const float BeltHeight = 0.12f;

    /// <summary>Metres of belt one copy of the rib texture covers; with the default scroll the ribs move at 1 m/s, as the belt carries.</summary>
    public const float RibRepeat = 2f;

    public static Treadmill Build(Runtime runtime, string name, Vector3 position, float yaw, float length, float width, Transform? parent = null)
    {
        SceneObject root = Root(runtime, name, position, yaw, parent);
        var belt = new Material("Treadmill Belt") { Texture = RibTexture(), TextureScale = new Vector2(1f, length / RibRepeat), Smoothness = 0.15f };
        root.AddComponent<MeshFilter>(f => f.Mesh = BeltMesh(new Vector3(width, BeltHeight, length)));
        root.AddComponent<MeshRenderer>(r => r.Material = belt);
        root.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(width, BeltHeight, length);
            b.Centre = new Vector3(0f, BeltHeight * 0.5f, 0f);
        });
        Volume(root, new Vector3(width, 0.6f, length), new Vector3(0f, BeltHeight + 0.3f, 0f));

        var frame = new Material(new Color(0.3f, 0.32f, 0.36f), "Treadmill Frame") { Smoothness = 0.5f };
        var warning = Glowing(new Color(1f, 0.55f, 0.1f), 0.8f, "Treadmill Arrow");
        Transform t = root.Transform;
        foreach (float side in new[] { -1f, 1f })
            Block(t, side < 0f ? "Rail Left" : "Rail Right", new Vector3(0.12f, 0.2f, length + 0.3f), frame,
                new Vector3(side * (width * 0.5f + 0.06f), 0.1f, 0f));
        Mesh roller = MeshShapes.Cylinder(BeltHeight * 0.5f, width, 16);
        Part(t, "Roller Front", roller, frame, new Vector3(0f, BeltHeight * 0.5f, length * 0.5f), AlongX);
        Part(t, "Roller Back", roller, frame, new Vector3(0f, BeltHeight * 0.5f, -length * 0.5f), AlongX);
        // Arrows on the rails show which way it runs.
        for (float z = -length * 0.5f + 0.6f; z < length * 0.5f - 0.3f; z += 1.2f)
            foreach (float side in new[] { -1f, 1f })
                Part(t, "Arrow", MeshShapes.Cone(0.06f, 0.2f, 8), warning, new Vector3(side * (width * 0.5f + 0.06f), 0.21f, z), AlongZ).CastShadows = false;

        Sounds(root, ("Treadmill", 0.45f, true));
        root.AddComponent<TreadmillSoundPlayer>();
        return root.AddComponent<Treadmill>();
    }

    /// <summary>Dark rubber with a light rib every eighth of the texture.</summary>
    private static Texture RibTexture()
    {
        const int w = 4, h = 32;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                byte shade = y % 4 == 0 ? (byte)120 : (byte)38;
                int i = (y * w + x) * 4;
                rgba[i] = rgba[i + 1] = shade;
                rgba[i + 2] = (byte)(shade + 6);
                rgba[i + 3] = 255;
            }
        return Texture.FromPixels(w, h, rgba, "Treadmill Ribs")!;
    }

    /// <summary>A box whose top face carries the texture with v towards −Z.</summary>
    private static Mesh BeltMesh(Vector3 size)
    {
        var b = new MeshBuilder();
        Vector3 h = size * 0.5f;
        var up = new Vector3(0f, h.Y, 0f);
        b.AddFace(up + new Vector3(0, 0, -h.Z), -Vector3.UnitZ, Vectors.Up, h.X, h.Y, Vector2.One);
        b.AddFace(up + new Vector3(0, 0, h.Z), Vector3.UnitZ, Vectors.Up, h.X, h.Y, Vector2.One);
        b.AddFace(up + new Vector3(-h.X, 0, 0), -Vector3.UnitX, Vectors.Up, h.Z, h.Y, Vector2.One);
        b.AddFace(up + new Vector3(h.X, 0, 0), Vector3.UnitX, Vectors.Up, h.Z, h.Y, Vector2.One);
        b.AddFace(up + new Vector3(0, h.Y, 0), Vectors.Up, -Vector3.UnitZ, h.X, h.Z, Vector2.One);
        b.AddFace(up + new Vector3(0, -h.Y, 0), -Vectors.Up, Vector3.UnitZ, h.X, h.Z, Vector2.One);
        return b.ToMesh("Treadmill Belt");
    }
}
