using Engine.Core;
namespace Engine.Physics;

public sealed partial class RigidBody
{
    /// <summary>
    /// Pushes the body through its centre (see <see cref="ForceKind"/>). A force acts on the next
    /// physics step; an impulse or a velocity change at once. A non-finite value is refused with a
    /// warning; a kinematic body is not affected.
    /// </summary>
    public void ApplyForce(Vector3 force, ForceKind mode = ForceKind.Force)
    {
        if (!AcceptVector(force, "force")) return;
        if (_isKinematic || force == Vector3.Zero) return;
        switch (mode)
        {
            case ForceKind.Force:
                _pendingForce += force;
                return;
            case ForceKind.Impulse:
                ChangeVelocity(force / _mass);
                return;
            default:
                ChangeVelocity(force);
                return;
        }
    }

    /// <summary>
    /// Pushes the body at a world point, which also turns it. Modes as in <see cref="ApplyForce"/>; a force
    /// here acts at once over the coming step's length.
    /// </summary>
    public void ApplyForceAt(Vector3 force, Vector3 worldPoint, ForceKind mode = ForceKind.Force)
    {
        if (!AcceptVector(force, "force") || !AcceptVector(worldPoint, "force position")) return;
        if (_isKinematic || force == Vector3.Zero) return;
        if (Body is null)
        {
            ApplyForce(force, mode);
            return;
        }
        Vector3 impulse = mode switch
        {
            ForceKind.Force => force * Timing.Clock.PhysicsStep,
            ForceKind.Impulse => force,
            _ => force * _mass,
        };
        Runtime.Physics.SyncTransforms();
        Body.Simulated.ApplyImpulse(impulse, worldPoint);
    }

    private void ChangeVelocity(Vector3 delta)
    {
        if (Body is null)
        {
            _velocity += delta;
            return;
        }
        Body.Simulated.Velocity = Body.Simulated.Velocity + delta;
        Body.Simulated.WakeUp();
    }

    /// <summary>Turns the forces gathered since the last step into this step's change of velocity.</summary>
    internal void ApplyPendingForce(float dt)
    {
        if (_pendingForce == Vector3.Zero) return;
        Vector3 force = _pendingForce;
        _pendingForce = Vector3.Zero;
        if (!_isKinematic) ChangeVelocity(force / _mass * dt);
    }
}
