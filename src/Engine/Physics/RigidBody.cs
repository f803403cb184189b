using Engine.Core;
using Engine.Mathematics;
using Engine.Physics.Jitter;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// Makes its object and the colliders on it and below one simulated body. A dynamic body falls,
/// collides and is pushed; a kinematic one follows its transform and pushes what it meets. Its pose
/// and its transform stay in step both ways: a pose written to the transform takes effect at once.
/// Forces on a kinematic body do nothing.
/// </summary>
public sealed partial class RigidBody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _freezeRotation;
    private bool _continuous;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _pendingForce;

    internal WorldBody? Body;

    /// <summary>Kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!Refusals.Positive(this, value, "mass", "rigid body") || value == _mass) return;
            _mass = value;
            if (Body is not null && !_isKinematic) Body.UpdateMass();
        }
    }

    /// <summary>Slowing of the velocity per second: each step scales it by 1 / (1 + drag × step).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!AcceptDrag(value, "drag") || value == _drag) return;
            _drag = value;
            ApplyDamping();
        }
    }

    /// <summary>As <see cref="Drag"/>, for the turning speed.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!AcceptDrag(value, "angular drag") || value == _angularDrag) return;
            _angularDrag = value;
            ApplyDamping();
        }
    }

    /// <summary>Whether the world's gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null) Body.Simulated.UseGravity = value;
        }
    }

    /// <summary>A kinematic body is moved only by its transform, and pushes dynamic bodies out of its way.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (value == _isKinematic) return;
            _isKinematic = value;
            if (Body is null) return;
            Body.StepPosition = Body.Simulated.Position;
            Body.StepRotation = Body.Simulated.Orientation;
            Body.Simulated.Motion = value ? BodyMotion.Kinematic : BodyMotion.Dynamic;
            Body.Simulated.Velocity = Vector3.Zero;
            Body.Simulated.AngularVelocity = Vector3.Zero;
            Body.Driving = false;
            Body.QueryTeleported = false;
            if (!value) Body.UpdateMass();
        }
    }

    /// <summary>Keeps a dynamic body from turning (it still moves).</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body is not null) Body.Simulated.FreezeRotation = value;
        }
    }

    /// <summary>Continuous collision for fast small bodies, so they do not pass through thin walls.</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Body is not null) Body.Simulated.ContinuousCollision = value;
        }
    }

    /// <summary>World velocity, metres per second. A non-finite value is refused with a warning.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : Body.Simulated.Velocity;
        set
        {
            if (!AcceptVector(value, "velocity")) return;
            _velocity = value;
            if (Body is null || _isKinematic) return;
            Body.Simulated.Velocity = value;
            Body.Simulated.WakeUp();
        }
    }

    /// <summary>World turning speed about each axis, degrees per second. A non-finite value is refused with a warning.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.Simulated.AngularVelocity * Angles.RadToDeg;
        set
        {
            if (!AcceptVector(value, "angular velocity")) return;
            _angularVelocity = value;
            if (Body is null || _isKinematic) return;
            Body.Simulated.AngularVelocity = value * Angles.DegToRad;
            Body.Simulated.WakeUp();
        }
    }

    /// <summary>World position, metres: the transform's. Writing it moves the body at once.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            if (AcceptVector(value, "position")) Transform.Position = value;
        }
    }

    /// <summary>World rotation: the transform's. Writing it turns the body at once.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            if (!Vectors.IsFinite(value))
            {
                Log.Warning($"The rotation of the rigid body on \"{Name}\" must be finite; it is refused.");
                return;
            }
            Transform.Rotation = value;
        }
    }

    /// <summary>Whether the body has come to rest and is left out of the simulation until something wakes it.</summary>
    public bool IsSleeping => Body is not null && !_isKinematic && !Body.Simulated.IsActive;

    public void WakeUp() => Body?.Simulated.WakeUp();

    protected internal override void OnEnabled() => Runtime.Physics.Add(this);

    protected internal override void OnDisabled() => Runtime.Physics.Remove(this);

    /// <summary>Sets up a fresh simulated body from the component's values.</summary>
    internal void Configure(WorldBody body)
    {
        Body = body;
        SimulatedBody simulated = body.Simulated;
        simulated.Motion = _isKinematic ? BodyMotion.Kinematic : BodyMotion.Dynamic;
        simulated.UseGravity = _useGravity;
        simulated.FreezeRotation = _freezeRotation;
        simulated.ContinuousCollision = _continuous;
        ApplyDamping();
        if (!_isKinematic)
        {
            simulated.Velocity = _velocity;
            simulated.AngularVelocity = _angularVelocity * Angles.DegToRad;
        }
    }

    private void ApplyDamping()
    {
        if (Body is null) return;
        const float step = Timing.Clock.PhysicsStep;
        Body.Simulated.SetDamping(1f - 1f / (1f + _drag * step), 1f - 1f / (1f + _angularDrag * step));
    }

    private bool AcceptDrag(float value, string what) => Refusals.NotNegative(this, value, what, "rigid body");

    private bool AcceptVector(Vector3 value, string what) => Refusals.Finite(this, value, what, "rigid body");
}
