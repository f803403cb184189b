using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics.Jitter;

/// <summary>
/// One body of the simulation: its pose, velocities, how it moves, its mass and its shapes. Angular
/// velocities are radians per second.
/// </summary>
internal sealed class SimulatedBody
{
    private readonly Simulation _simulation;

    internal SimulatedBody(Simulation simulation, JBody body)
    {
        _simulation = simulation;
        Body = body;
    }

    internal JBody Body { get; }

    public Vector3 Position
    {
        get => Body.Position.ToN();
        set => Body.Position = value.ToJ();
    }

    public Quaternion Orientation
    {
        get => Body.Orientation.ToN();
        set => Body.Orientation = value.ToJ();
    }

    public Vector3 Velocity
    {
        get => Body.Velocity.ToN();
        set => Body.Velocity = value.ToJ();
    }

    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity.ToN();
        set => Body.AngularVelocity = value.ToJ();
    }

    public BodyMotion Motion
    {
        set => Body.MotionType = value switch
        {
            BodyMotion.Static => MotionType.Static,
            BodyMotion.Kinematic => MotionType.Kinematic,
            _ => MotionType.Dynamic,
        };
    }

    public bool UseGravity
    {
        set => Body.AffectedByGravity = value;
    }

    /// <summary>Keeps the body from turning; it still moves.</summary>
    public bool FreezeRotation
    {
        set => Body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
    }

    public bool ContinuousCollision
    {
        set => Body.EnableCcd = value;
    }

    /// <summary>Whether the body takes part in the steps (it has not fallen asleep).</summary>
    public bool IsActive => Body.IsActive;

    /// <summary>The fractions of the velocity and the turning speed taken away at each substep.</summary>
    public void SetDamping(float linear, float angular) => Body.Damping = (linear, angular);

    public void WakeUp() => Body.SetActivationState(true);

    /// <summary>An impulse (newton seconds) at a world point.</summary>
    public void ApplyImpulse(Vector3 impulse, Vector3 point) => Body.ApplyImpulse(impulse.ToJ(), point.ToJ());

    /// <summary>Spreads <paramref name="mass"/> over the shapes (unit density scaled), or gives a unit inertia without shapes.</summary>
    public void SetMass(float mass)
    {
        try
        {
            Body.SetMassInertia(mass);
        }
        catch (InvalidOperationException)
        {
            Body.SetMassInertia(JSymmetricMatrix.Identity * mass, mass);
        }
    }

    /// <summary>Adds a shape, keeping mass and inertia; false with the reason when the simulation refuses it.</summary>
    public bool TryAdd(SimulatedShape shape, out string refusal)
    {
        try
        {
            Body.AddShape(shape.Shape, MassInertiaUpdateMode.Preserve);
        }
        catch (ArgumentException ex)
        {
            refusal = ex.Message;
            return false;
        }
        refusal = "";
        _simulation.Remember(shape);
        return true;
    }

    public void Remove(SimulatedShape shape)
    {
        _simulation.Forget(shape);
        Body.RemoveShape(shape.Shape, MassInertiaUpdateMode.Preserve);
    }
}
