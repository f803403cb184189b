using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interactables;
using static Game.content.interactables.MechanismParts;

namespace Game.content.interactables;

/// <summary>
/// A bullseye disc on a rope: the rope runs from its far end through its bends to a join just above
/// the disc and down to the disc's centre, where the target stands. A gliding target's disc leaves the
/// rope's end and circles its markers on a thin glowing tether, with a glowing knot (the line fuser)
/// where the tether meets the rope. The spark that burns the rope is a small bright bead spitting
/// sparks, hidden until the burn.
/// </summary>
public static class TargetModel
{
    public const float DiscRadius = 0.42f;

    public static readonly Color RopeColour = new(0.62f, 0.48f, 0.3f);
    public static readonly Color Fire = new(1f, 0.62f, 0.2f);

    /// <summary>
    /// Builds a target whose disc hangs at <paramref name="centre"/> facing +Z turned by <paramref name="yaw"/>;
    /// <paramref name="ropeBends"/> are world points from the target outward (the last is where the rope
    /// is tied); with two or more <paramref name="markers"/> the disc glides round them.
    /// </summary>
    public static Target Build(Runtime runtime, string name, Vector3 centre, float yaw, Vector3[] ropeBends, Vector3[]? markers = null, Bridge? bridge = null,
        Transform? parent = null)
    {
        SceneObject root = Root(runtime, name, centre, yaw, parent);
        Transform t = root.Transform;

        Transform group = Joint(t, Target.SourceGroupName, Vector3.Zero);
        LineRenderer rope = runtime.CreateObject("Rope", group).AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.035f;
            l.Color = RopeColour;
        });
        LineRenderer tether = runtime.CreateObject("Anchor Line", group).AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.015f;
            l.Color = new Color(0.5f, 0.9f, 1f);
        });
        Transform anchor = Joint(group, "Anchor", Vector3.Zero);
        Joint(anchor, "Anchor End", Vector3.Zero);
        Part(group, "Line Fuser", MeshShapes.Sphere(0.07f, 8, 12), Glowing(new Color(0.5f, 0.9f, 1f), 2f, "Line Fuser"), Vector3.Zero).CastShadows = false;
        SceneObject impactObject = runtime.CreateObject("Impact", group);
        impactObject.AddComponent<ParticleEffect>(p =>
        {
            p.PlayOnEnable = false;
            p.Looping = false;
            p.Duration = 0.1f;
            p.EmissionRate = 0f;
            p.Burst = 40;
            p.Lifetime = 0.7f;
            p.StartSpeed = 3.5f;
            p.SpeedVariation = 1.5f;
            p.ConeAngle = 180f;
            p.Gravity = 0.6f;
            p.StartSize = 0.08f;
            p.EndSize = 0.01f;
            p.StartColor = new Color(1f, 0.9f, 0.6f);
            p.EndColor = Fire.WithAlpha(0f);
        });

        Transform disc = Joint(t, "Disc", Vector3.Zero);
        BuildDisc(disc);

        Transform join = Joint(t, "Rope Join", new Vector3(0f, DiscRadius + 0.15f, 0f));
        Transform spark = BuildSpark(runtime, t);
        var bends = new Transform[ropeBends.Length];
        for (int i = 0; i < ropeBends.Length; i++)
        {
            bends[i] = Joint(t, "Rope Point " + (i + 1), Vector3.Zero);
            bends[i].Position = ropeBends[i];
            bends[i].SceneObject.AddComponent<RopePoint>();
        }
        var stops = new Transform[markers?.Length ?? 0];
        for (int i = 0; i < stops.Length; i++)
        {
            stops[i] = Joint(t, "Marker " + (i + 1), Vector3.Zero);
            stops[i].Position = markers![i];
        }

        Sounds(root, ("LightSparkle", 0.8f, false), ("TargetPop", 0.9f, false), ("BurningSparkler", 0.6f, true), ("MedSparkle", 0.9f, false));
        return root.AddComponent<Target>(target =>
        {
            target.bridge = bridge;
            target.ropePoints = bends;
            target.moveLocations = stops;
            target.center = t;
            target.lrPoint = join;
            target.animScaler = disc;
            target.sparker = spark;
            target.ropeLine = rope;
            target.anchorLine = tether;
        });
    }

    /// <summary>Red and white rings on both faces, a solid body for swords and throws, and a wider trigger that shots enter first.</summary>
    private static void BuildDisc(Transform disc)
    {
        var red = new Material(new Color(0.85f, 0.12f, 0.1f), "Target Red") { Smoothness = 0.35f };
        var white = new Material(new Color(0.95f, 0.93f, 0.88f), "Target White") { Smoothness = 0.35f };
        var rim = new Material(new Color(0.25f, 0.22f, 0.2f), "Target Rim");
        Part(disc, "Rim", MeshShapes.Cylinder(DiscRadius + 0.03f, 0.06f), rim, Vector3.Zero, AlongZ);
        float[] rings = [DiscRadius, DiscRadius * 0.75f, DiscRadius * 0.5f, DiscRadius * 0.25f];
        for (int i = 0; i < rings.Length; i++)
            Part(disc, "Ring" + i, MeshShapes.Cylinder(rings[i], 0.07f + i * 0.004f), i % 2 == 0 ? red : white, Vector3.Zero, AlongZ).CastShadows = i == 0;
        Part(disc, "Hook", MeshShapes.Sphere(0.04f, 6, 8), rim, new Vector3(0f, DiscRadius + 0.05f, 0f));

        SceneObject hitbox = disc.SceneObject;
        hitbox.AddComponent<BoxCollider>(b => b.Size = new Vector3(DiscRadius * 1.7f, DiscRadius * 1.7f, 0.08f));
        Volume(hitbox, new Vector3(DiscRadius * 2.4f, DiscRadius * 2.4f, 0.6f));
        hitbox.AddComponent<TargetHitbox>();
    }

    /// <summary>The fuse's spark: a white-hot bead with a warm glow and a spray of sparks behind it.</summary>
    private static Transform BuildSpark(Runtime runtime, Transform parent)
    {
        Transform spark = Joint(parent, "Spark", Vector3.Zero);
        Part(spark, "Bead", MeshShapes.Sphere(0.5f, 8, 12), Glowing(new Color(1f, 0.95f, 0.75f), 3f, "Spark Bead"), Vector3.Zero).CastShadows = false;
        spark.SceneObject.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Fire;
            l.Intensity = 2.2f;
            l.Range = 3.5f;
        });
        SceneObject spray = runtime.CreateObject("Sparks", spark);
        spray.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        spray.AddComponent<ParticleEffect>(p =>
        {
            p.EmissionRate = 90f;
            p.Lifetime = 0.45f;
            p.StartSpeed = 2.2f;
            p.SpeedVariation = 1.2f;
            p.ConeAngle = 70f;
            p.Gravity = 0.9f;
            p.StartSize = 0.05f;
            p.EndSize = 0.01f;
            p.StartColor = new Color(1f, 0.85f, 0.45f);
            p.EndColor = Fire.WithAlpha(0f);
        });
        return spark;
    }
}
