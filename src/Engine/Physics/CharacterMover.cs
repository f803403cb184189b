using Engine.Physics.Jitter;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// An upright capsule that moves only when told to (<see cref="Move"/>), sliding along what it meets,
/// walking up steps and gentle slopes, and reporting each collider it touched to the behaviours of its
/// object (<see cref="Component.OnMoverHit"/>). It is a collider: triggers see it as a moving body and
/// queries can hit it. Writing its transform puts it somewhere else at once.
/// </summary>
public sealed partial class CharacterMover : Collider
{
    /// <summary>The gap a move leaves between the capsule and what stopped it, metres.</summary>
    internal const float Gap = 0.005f;

    private float _height = 2f;
    private float _radius = 0.5f;
    private float _skinWidth = 0.08f;
    private float _stepOffset = 0.3f;
    private float _slopeLimit = 45f;

    /// <summary>End to end, metres, end caps included; must be positive (below twice the radius it is a sphere).</summary>
    public float Height
    {
        get => _height;
        set => SetSize(ref _height, value, "height");
    }

    /// <summary>Metres; must be positive.</summary>
    public float Radius
    {
        get => _radius;
        set => SetSize(ref _radius, value, "radius");
    }

    /// <summary>How far below the capsule, metres, the ground still counts for a step up.</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set
        {
            if (Refusals.NotNegative(this, value, "skin width", "character mover")) _skinWidth = value;
        }
    }

    /// <summary>The highest step, metres, the mover walks up without jumping.</summary>
    public float StepOffset
    {
        get => _stepOffset;
        set
        {
            if (Refusals.NotNegative(this, value, "step offset", "character mover")) _stepOffset = value;
        }
    }

    /// <summary>The steepest slope, degrees from level, the mover walks up; steeper ones are walls it slides down.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set
        {
            if (float.IsFinite(value) && value is >= 0f and <= 90f) _slopeLimit = value;
            else Log.Warning($"The slope limit of the character mover on \"{Name}\" must be 0 to 90 degrees; {value} is refused.");
        }
    }

    /// <summary>The layers of the colliders that stop the mover.</summary>
    public int CollisionMask { get; set; } = Layers.Everything;

    /// <summary>The displacement of the last move divided by the frame (or step) time, metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Which parts of the capsule touched something during the last move.</summary>
    public MoverFlags Flags { get; private set; }

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool IsGrounded => (Flags & MoverFlags.Below) != 0;

    public override ColliderKind Kind => ColliderKind.Capsule;

    internal override bool CanBeTrigger => false;

    /// <summary>
    /// The world centre of the capsule. The capsule stays upright and its centre sits off the object's
    /// position along the world's axes, whatever the object's rotation, so a character that leans towards
    /// where it looks neither sinks nor climbs.
    /// </summary>
    public Vector3 WorldCentre => Transform.Position + Centre * Transform.LossyScale;

    internal override ColliderGeometry Describe(Vector3 centre, Quaternion rotation, Vector3 scale, Matrix4x4 frame)
    {
        Dimensions(scale, out float r, out float h);
        return new(ColliderKind.Capsule, centre, Quaternion.Identity, new Vector3(2f * r, h, 2f * r), r, h, frame);
    }

    internal override bool BuildShapes(Vector3 position, Quaternion rotation, Vector3 scale, ShapeBuilder into)
    {
        Dimensions(scale, out float r, out float h);
        if (r < 1e-5f) return false;
        CapsuleCollider.AddShape(into, r, h, Vector3.Zero, Quaternion.Identity);
        return true;
    }

    /// <summary>Puts the mover's body on the capsule's centre, upright.</summary>
    internal void PlaceBody(WorldBody body)
    {
        body.Simulated.Position = WorldCentre;
        body.Simulated.Orientation = Quaternion.Identity;
    }

    private void Dimensions(Vector3 scale, out float radius, out float height)
    {
        radius = _radius * MaxAbs(scale.X, scale.Z);
        height = MathF.Max(_height * MathF.Abs(scale.Y), 2f * radius);
    }
}
