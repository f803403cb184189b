using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Physics.Jitter;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// The runtime's physics: colliders, rigid bodies, spring joints and character movers in one
/// deterministic simulation, stepped in the runtime's fixed physics step (after the
/// behaviours' OnPhysicsStep), then trigger and collision callbacks. Positions are metres in the game's
/// frame; queries see transforms moved since the last step. Reach it as <c>runtime.Physics</c>.
/// </summary>
public sealed partial class PhysicsWorld : RuntimeSystem
{
    private readonly List<WorldBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _triggers = [];
    private readonly List<SpringJoint> _springs = [];
    private int _nextColliderId;

    /// <summary>Shapes being built for one collider.</summary>
    internal readonly ShapeBuilder ShapeScratch = new();

    internal PhysicsWorld(Runtime runtime) : base(runtime) => Simulation = new Simulation(Admit);

    public override int Order => SystemOrder.Physics;

    internal Simulation Simulation { get; }

    /// <summary>Acceleration of rigid bodies that use gravity, metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => Simulation.Gravity;
        set
        {
            if (!Mathematics.Vectors.IsFinite(value))
            {
                Runtime.Log.Warning($"Gravity must be finite; it stays {Gravity}.");
                return;
            }
            Simulation.Gravity = value;
        }
    }

    /// <summary>
    /// Whether queries first bring the world up to transforms moved since the last step (true, the
    /// default). When false, queries see the world as of the last step or <see cref="SyncTransforms"/>.
    /// </summary>
    public bool AutoSyncTransforms { get; set; } = true;

    /// <summary>Whether bodies at rest are left out of the simulation until disturbed (on by default; benchmarks keep them awake).</summary>
    internal bool BodiesSleep
    {
        get => Simulation.BodiesSleep;
        set => Simulation.BodiesSleep = value;
    }

    /// <summary>The simulation's bare tree ray cast with no filter, the yardstick for <see cref="RayCast(Vector3, Vector3, out RayHit, float, int, Triggers)"/> in benchmarks.</summary>
    internal bool TreeRayCast(Vector3 origin, Vector3 direction, float maxDistance, out float distance) =>
        Simulation.BareRayCast(origin, direction, maxDistance, out distance);

    /// <summary>The colliders in the world, in the order they entered it; do not keep the list.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Add(Collider collider)
    {
        if (collider.Body is not null) return;
        if (collider.Id == 0) collider.Id = ++_nextColliderId;
        if (collider is CharacterMover mover)
        {
            var own = new WorldBody(this, BodyRole.Mover, collider.Transform, null);
            _bodies.Add(own);
            own.Attach(collider);
            mover.PlaceBody(own);
        }
        else
        {
            RigidBody? rigid = FindBody(collider);
            if (rigid is not null && collider is MeshCollider && !rigid.IsKinematic)
            {
                Runtime.Log.Warning($"The MeshCollider on \"{collider.Name}\" cannot move with the dynamic rigid body of \"{rigid.Name}\"; it follows its transform on its own.");
                rigid = null;
            }
            if (rigid is not null)
            {
                rigid.Body!.Attach(collider);
            }
            else
            {
                var own = new WorldBody(this, BodyRole.Static, collider.Transform, null);
                _bodies.Add(own);
                own.Attach(collider);
            }
        }
        _colliders.Add(collider);
        if (collider.IsTrigger) _triggers.Add(collider);
        Runtime.PoseChangeCount++;
    }

    internal void Remove(Collider collider)
    {
        WorldBody? body = collider.Body;
        if (body is null) return;
        body.Detach(collider);
        if (body.Role != BodyRole.Rigid) RemoveBody(body);
        _colliders.Remove(collider);
        _triggers.Remove(collider);
        Runtime.PoseChangeCount++;
    }

    /// <summary>Takes a collider out and puts it back, after a change the world must see from scratch.</summary>
    internal void Readd(Collider collider)
    {
        Remove(collider);
        Add(collider);
    }

    internal void Add(RigidBody rigid)
    {
        if (rigid.Body is not null) return;
        var body = new WorldBody(this, BodyRole.Rigid, rigid.Transform, rigid);
        rigid.Body = body;
        _bodies.Add(body);
        body.UpdateMass();
        // Colliders already in the world below this body now belong to it.
        foreach (Collider c in rigid.SceneObject.GetComponentsInChildren<Collider>())
        {
            if (c.Body is null || c is CharacterMover || FindBody(c) != rigid) continue;
            Remove(c);
            Add(c);
        }
    }

    internal void Remove(RigidBody rigid)
    {
        WorldBody? body = rigid.Body;
        if (body is null) return;
        Collider[] orphans = [.. body.Colliders];
        foreach (Collider c in orphans) Remove(c);
        rigid.Body = null;
        RemoveBody(body);
        // Orphans that still run go to the next body up, or stand on their own.
        foreach (Collider c in orphans)
            if (c.IsActiveAndEnabled) Add(c);
    }

    internal void Add(SpringJoint spring)
    {
        if (!_springs.Contains(spring)) _springs.Add(spring);
    }

    internal void Remove(SpringJoint spring) => _springs.Remove(spring);

    private void RemoveBody(WorldBody body)
    {
        _bodies.Remove(body);
        Simulation.Remove(body.Simulated);
    }

    /// <summary>The nearest rigid body in the world on the collider's object or its ancestors.</summary>
    private static RigidBody? FindBody(Collider collider)
    {
        for (Transform? t = collider.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is RigidBody { Body: not null } rigid) return rigid;
        }
        return null;
    }

    /// <summary>The collider a shape was made for: the world makes every shape for one.</summary>
    internal static Collider OwnerOf(SimulatedShape shape) => Unsafe.As<Collider>(shape.Owner);
}
