using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;

namespace Game.content.interaction;

/// <summary>
/// Physics crates: "PhysicsCrate", a 0.8 m wooden box of 2 kg, light enough to carry, and "HeavyCrate",
/// a 1 m banded metal box of 8 kg, too heavy to pick up (it can still be pushed). Both crash audibly.
/// A scene sets another mass or size on an instance as it needs.
/// </summary>
public static class Crates
{
    public const string CrateName = "PhysicsCrate";
    public const string HeavyName = "HeavyCrate";

    public const float CrateSize = 0.8f, HeavySize = 1f;
    public const float CrateMass = 2f, HeavyMass = 8f;

    private static readonly Lazy<Texture> Planks = new(() => Paint(new Color(0.66f, 0.46f, 0.26f), new Color(0.42f, 0.27f, 0.13f), brace: true, "CratePlanks"));
    private static readonly Lazy<Texture> Bands = new(() => Paint(new Color(0.36f, 0.4f, 0.44f), new Color(0.9f, 0.62f, 0.12f), brace: false, "CrateBands"));

    public static void Register(Runtime runtime)
    {
        runtime.Resources.Register(CrateName, new Template(CrateName, o => Build(o, CrateSize, CrateMass, Planks.Value, 0.25f)));
        runtime.Resources.Register(HeavyName, new Template(HeavyName, o => Build(o, HeavySize, HeavyMass, Bands.Value, 0.55f)));
    }

    private static void Build(SceneObject root, float size, float mass, Texture texture, float smoothness)
    {
        root.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Box(size));
        root.AddComponent<MeshRenderer>(r => r.Material = new Material(root.Name) { Texture = texture, Smoothness = smoothness });
        root.AddComponent<BoxCollider>(b => b.Size = new Vector3(size));
        root.AddComponent<RigidBody>(b => b.Mass = mass);
        root.AddComponent<AudioManager>(a => a.sounds = [PieceSounds.Positioned(root.Runtime, "BoxCrash", 0.7f)]);
        root.AddComponent<PhysicsBoxAudio>();
    }

    /// <summary>One face of a crate: boards (or bands) with a darker frame, and a diagonal brace on the wooden one.</summary>
    private static Texture Paint(Color face, Color frame, bool brace, string name)
    {
        const int size = 64, edge = 6;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool border = x < edge || y < edge || x >= size - edge || y >= size - edge;
                bool diagonal = brace && Math.Abs(x - y) < 4;
                bool seam = !brace ? y % 21 < 2 : x % 13 == 0;
                // A little grain, the same on every run.
                float grain = ((x * 7 + y * 13) % 11) / 110f;
                Color c = border || diagonal ? frame : seam ? Color.Lerp(face, frame, 0.5f) : face;
                int i = (y * size + x) * 4;
                rgba[i] = Byte(c.R - grain);
                rgba[i + 1] = Byte(c.G - grain);
                rgba[i + 2] = Byte(c.B - grain);
                rgba[i + 3] = 255;
            }
        }
        return Texture.FromPixels(size, size, rgba, name)!;
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f);
}
