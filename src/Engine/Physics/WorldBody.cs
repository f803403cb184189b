using Engine.Physics.Jitter;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// One simulated body and the scene transform it follows: its shapes (from its colliders), and the
/// bookkeeping that keeps body and transform in step both ways.
/// </summary>
internal sealed partial class WorldBody
{
    private readonly PhysicsWorld _world;

    public WorldBody(PhysicsWorld world, BodyRole role, Transform source, RigidBody? rigid)
    {
        _world = world;
        Role = role;
        Source = source;
        Rigid = rigid;
        Simulated = world.Simulation.CreateBody();
        Vector3 p = source.Position;
        Quaternion q = source.Rotation;
        SeenScale = source.LossyScale;
        SeenVersion = source.PoseVersion;
        StepPosition = p;
        StepRotation = q;
        if (role == BodyRole.Mover)
        {
            Simulated.Motion = BodyMotion.Kinematic;
            Simulated.UseGravity = false;
            return;
        }
        Simulated.Position = p;
        Simulated.Orientation = q;
        if (role == BodyRole.Static) Simulated.Motion = BodyMotion.Static;
        else rigid!.Configure(this);
    }

    public BodyRole Role { get; }

    public SimulatedBody Simulated { get; }

    /// <summary>The transform whose world pose is the body's pose.</summary>
    public Transform Source { get; }

    /// <summary>The rigid body component, for <see cref="BodyRole.Rigid"/>.</summary>
    public RigidBody? Rigid { get; }

    public readonly List<Collider> Colliders = [];

    /// <summary>Whether some collider of this rigid body sits on a child object, whose placement must be watched.</summary>
    public bool HasChildColliders;

    public long SeenVersion;
    public Vector3 SeenScale;
    public bool ShapesDirty;

    /// <summary>A static collider whose transform has moved: it is kinematic from then on.</summary>
    public bool Moved;

    /// <summary>A kinematic body moved to its transform for a query; the next step moves it there by velocity.</summary>
    public bool QueryTeleported;

    /// <summary>A kinematic body given a velocity for the current step.</summary>
    public bool Driving;

    /// <summary>The pose the simulated body had after the last step (kinematic bodies move on from it).</summary>
    public Vector3 StepPosition;
    public Quaternion StepRotation;

    /// <summary>Velocities before the last step, for the impact speed of new contacts (angular in radians per second).</summary>
    public Vector3 PreStepVelocity;
    public Vector3 PreStepAngularVelocity;

    /// <summary>Whether the body is moved by its transform through velocities (kinematic rigid bodies, moved colliders).</summary>
    public bool IsKinematic => Role == BodyRole.Static ? Moved : Role == BodyRole.Rigid && Rigid!.IsKinematic;

    public bool IsDynamic => Role == BodyRole.Rigid && !Rigid!.IsKinematic;

    /// <summary>Whether colliders of this body count as moving for triggers.</summary>
    public bool IsMoving => Role != BodyRole.Static || Moved;

    public void Attach(Collider collider)
    {
        collider.Body = this;
        collider.SeenVersion = -1;
        Colliders.Add(collider);
        HasChildColliders |= collider.Transform != Source;
        RebuildShapes();
    }

    public void Detach(Collider collider)
    {
        Colliders.Remove(collider);
        HasChildColliders = Colliders.Exists(c => c.Transform != Source);
        foreach (SimulatedShape shape in collider.Shapes) Simulated.Remove(shape);
        collider.Shapes.Clear();
        collider.Body = null;
        if (IsDynamic) UpdateMass();
    }

    /// <summary>Makes every collider's shapes anew (size, scale or placement changed).</summary>
    public void RebuildShapes()
    {
        ShapesDirty = false;
        foreach (Collider c in Colliders)
        {
            foreach (SimulatedShape shape in c.Shapes) Simulated.Remove(shape);
            c.Shapes.Clear();
            Place(c, out Vector3 position, out Quaternion rotation, out Vector3 scale);
            ShapeBuilder built = _world.ShapeScratch;
            built.Begin(c, c.IsTrigger);
            if (!c.BuildShapes(position, rotation, scale, built))
            {
                _world.Runtime.Log.Warning($"The {c.GetType().Name} on \"{c.Name}\" has no size at scale {scale}; it is left out of the world.");
                continue;
            }
            for (int i = 0; i < built.Count; i++)
            {
                SimulatedShape shape = built[i];
                if (!Simulated.TryAdd(shape, out string refusal))
                {
                    _world.Runtime.Log.Warning($"The {c.GetType().Name} on \"{c.Name}\" was refused by the physics engine: {refusal}");
                    continue;
                }
                c.Shapes.Add(shape);
            }
        }
        _world.ShapeScratch.Clear();
        if (IsDynamic) UpdateMass();
    }

    /// <summary>Where a collider's shape frame lies in this body's frame, and the scale of its object.</summary>
    public void Place(Collider c, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        Transform t = c.Transform;
        scale = t.LossyScale;
        if (Role == BodyRole.Mover)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
        }
        else if (t == Source)
        {
            position = c.Centre * scale;
            rotation = Quaternion.Identity;
        }
        else
        {
            Quaternion inverse = Quaternion.Inverse(Source.Rotation);
            position = Vector3.Transform(t.TransformPoint(c.Centre) - Source.Position, inverse);
            rotation = Quaternion.Normalize(inverse * t.Rotation);
        }
        c.PlacedPosition = position;
        c.PlacedRotation = rotation;
        c.PlacedScale = scale;
        c.SeenVersion = t.PoseVersion;
    }

    /// <summary>Spreads the rigid body's mass over its shapes (unit density scaled), or a unit inertia without shapes.</summary>
    public void UpdateMass() => Simulated.SetMass(Rigid!.Mass);
}
