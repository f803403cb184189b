using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: boxes, ramps, crates, the mover.</summary>
internal static class World
{
    public const float Step = 0.02f;

    public static SceneObject Box(Runtime rt, string name, Vector3 centre, Vector3 size, bool trigger = false, Quaternion? rotation = null)
    {
        SceneObject o = rt.CreateObject(name);
        o.Transform.Position = centre;
        if (rotation is { } r) o.Transform.Rotation = r;
        o.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
        });
        return o;
    }

    /// <summary>A 40 × 40 slab whose top is at <paramref name="top"/>.</summary>
    public static SceneObject Floor(Runtime rt, float top = 0f) =>
        Box(rt, "Floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(40f, 1f, 40f));

    public static (SceneObject Object, RigidBody Body) Crate(Runtime rt, string name, Vector3 centre, float size = 1f, float mass = 1f)
    {
        SceneObject o = rt.CreateObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(size));
        RigidBody body = o.AddComponent<RigidBody>(b => b.Mass = mass);
        return (o, body);
    }

    /// <summary>A mover 1.8 tall, 0.3 in radius, its origin at its feet.</summary>
    public static CharacterMover Mover(Runtime rt, Vector3 feet, string name = "Player")
    {
        SceneObject o = rt.CreateObject(name);
        o.Tag = "Player";
        o.Transform.Position = feet;
        return o.AddComponent<CharacterMover>(m =>
        {
            m.Height = 1.8f;
            m.Radius = 0.3f;
            m.Centre = new Vector3(0f, 0.9f, 0f);
        });
    }

    /// <summary>Runs <paramref name="steps"/> frames of exactly one physics step each.</summary>
    public static void Steps(this Runtime rt, int steps)
    {
        for (int i = 0; i < steps; i++) rt.Step(Step);
    }
}

/// <summary>Writes the physics hooks it receives as "Entered Other", "Collided Other", "Hit Other".</summary>
public class PhysicsLog : Behaviour
{
    public readonly List<string> Events = [];
    public readonly List<Collision> Collisions = [];
    public readonly List<MoverHit> Hits = [];
    public Action<Collider>? OnEnter;

    protected internal override void OnTriggerEntered(Collider other)
    {
        Events.Add("Entered " + other.Name);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStaying(Collider other) => Events.Add("Staying " + other.Name);

    protected internal override void OnTriggerExited(Collider other) => Events.Add("Exited " + other.Name);

    protected internal override void OnCollided(Collision collision)
    {
        Events.Add("Collided " + collision.Other.Name);
        Collisions.Add(collision);
    }

    protected internal override void OnMoverHit(MoverHit hit)
    {
        Events.Add("Hit " + hit.Collider.Name);
        Hits.Add(hit);
    }

    /// <summary>The events in a compact form: runs of the same event as "Staying X ×3".</summary>
    public string Summary()
    {
        var parts = new List<string>();
        for (int i = 0; i < Events.Count;)
        {
            int j = i;
            while (j < Events.Count && Events[j] == Events[i]) j++;
            parts.Add(j - i == 1 ? Events[i] : $"{Events[i]} x{j - i}");
            i = j;
        }
        return string.Join(", ", parts);
    }
}
