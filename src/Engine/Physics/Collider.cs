using Engine.Core;
using Engine.Physics.Jitter;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// A solid or trigger volume of a scene object. Without a rigid body on its object or an ancestor it is
/// static; moving its transform (a tween, a parent) moves it in the world, and from then on it counts
/// as a moving collider. The layer and the tag are those of its scene object.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _centre;
    private bool _isTrigger;

    /// <summary>The centre of the shape in the object's local space, metres (scaled with the object).</summary>
    public Vector3 Centre
    {
        get => _centre;
        set
        {
            if (!Refusals.Finite(this, value, "centre", GetType().Name) || value == _centre) return;
            _centre = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger is passed through by bodies and reports overlaps instead (see <see cref="Component.OnTriggerEntered"/>).</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (value == _isTrigger) return;
            if (value && !CanBeTrigger)
            {
                Log.Warning($"The {GetType().Name} on \"{Name}\" cannot be a trigger; it stays solid.");
                return;
            }
            _isTrigger = value;
            if (Body is not null) Runtime.Physics.Readd(this);
        }
    }

    public abstract ColliderKind Kind { get; }

    /// <summary>The rigid body this collider belongs to (on its object or an ancestor), or null.</summary>
    public RigidBody? AttachedBody => Body?.Rigid;

    /// <summary>The layer of the collider's scene object.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>Whether the collider is in the physics world (enabled, on an active object, of a valid size).</summary>
    public bool IsInWorld => Body is not null;

    /// <summary>Whether the collider is part of the fixed level: in the world, without a rigid body, and never moved.</summary>
    public bool IsStatic => Body is { Role: BodyRole.Static, Moved: false };

    /// <summary>The world-space shape, scale applied.</summary>
    public ColliderGeometry WorldGeometry
    {
        get
        {
            Transform t = Transform;
            Vector3 scale = t.LossyScale;
            Vector3 centre = t.TransformPoint(_centre);
            Matrix4x4 frame = Matrix4x4.CreateTranslation(_centre) * t.LocalToWorld;
            return Describe(centre, t.Rotation, scale, frame);
        }
    }

    internal virtual bool CanBeTrigger => true;

    internal abstract ColliderGeometry Describe(Vector3 centre, Quaternion rotation, Vector3 scale, Matrix4x4 frame);

    /// <summary>
    /// Adds the simulated shapes of this collider, placed at <paramref name="position"/> and
    /// <paramref name="rotation"/> in its body's frame; false when the scaled shape has no size.
    /// </summary>
    internal abstract bool BuildShapes(Vector3 position, Quaternion rotation, Vector3 scale, ShapeBuilder into);

    protected internal override void OnEnabled() => Runtime.Physics.Add(this);

    protected internal override void OnDisabled() => Runtime.Physics.Remove(this);

    /// <summary>Marks the shape for a rebuild before the next step or query.</summary>
    protected void ShapeChanged()
    {
        if (Body is null) return;
        Body.ShapesDirty = true;
        Runtime.PoseChangeCount++;
    }

    /// <summary>Sets a size that must be positive (refused with a warning otherwise), then rebuilds the shape.</summary>
    protected void SetSize(ref float field, float value, string what)
    {
        if (!Refusals.Positive(this, value, what, GetType().Name) || value == field) return;
        field = value;
        ShapeChanged();
    }

    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    // World bookkeeping, owned by PhysicsWorld and WorldBody.
    internal int Id;
    internal WorldBody? Body;
    internal readonly List<SimulatedShape> Shapes = [];
    internal long SeenVersion = -1;
    internal Vector3 PlacedPosition;
    internal Quaternion PlacedRotation = Quaternion.Identity;
    internal Vector3 PlacedScale;
}
