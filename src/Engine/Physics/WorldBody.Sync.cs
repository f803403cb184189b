using Engine.Mathematics;
using Engine.Physics.Jitter;
using Engine.Scenes;

namespace Engine.Physics;

internal sealed partial class WorldBody
{
    /// <summary>
    /// Brings the simulated body up to its transform. Before a query every body jumps to its transform;
    /// before a step a kinematic one goes back to where the last step left it and gets the velocity
    /// that carries it to its transform over the step, so it pushes and carries what it touches.
    /// </summary>
    public void Sync(bool forStep, float dt)
    {
        Transform t = Source;
        if (t.PoseVersion == SeenVersion && !ShapesDirty && !HasChildColliders && !(forStep && (Driving || QueryTeleported))) return;
        bool moved = false;
        if (t.PoseVersion != SeenVersion)
        {
            Vector3 scale = t.LossyScale;
            SeenVersion = t.PoseVersion;
            if (scale != SeenScale)
            {
                SeenScale = scale;
                ShapesDirty = true;
            }
            moved = true;
        }
        if (HasChildColliders) CheckChildPlacements();
        bool rebuilt = ShapesDirty;
        if (ShapesDirty) RebuildShapes();

        if (Role == BodyRole.Mover)
        {
            if (moved || rebuilt) ((CharacterMover)Colliders[0]).PlaceBody(this);
            return;
        }
        if (moved && Role == BodyRole.Static && !Moved)
        {
            Moved = true;
            Simulated.Motion = BodyMotion.Kinematic;
        }
        if (IsKinematic)
        {
            if (!forStep)
            {
                if (!moved) return;
                Simulated.Position = t.Position;
                Simulated.Orientation = t.Rotation;
                QueryTeleported = true;
            }
            else if (moved || QueryTeleported || Driving)
            {
                Drive(t.Position, t.Rotation, dt);
            }
            return;
        }
        if (moved && Role == BodyRole.Rigid)
        {
            Simulated.Position = t.Position;
            Simulated.Orientation = t.Rotation;
        }
    }

    private void Drive(Vector3 target, Quaternion targetRotation, float dt)
    {
        if (QueryTeleported)
        {
            Simulated.Position = StepPosition;
            Simulated.Orientation = StepRotation;
            QueryTeleported = false;
        }
        Vector3 velocity = (target - StepPosition) / dt;
        Vector3 angular = AngularVelocity(StepRotation, targetRotation, dt);
        if (velocity.LengthSquared() < 1e-10f) velocity = Vector3.Zero;
        if (angular.LengthSquared() < 1e-10f) angular = Vector3.Zero;
        Simulated.Velocity = velocity;
        Simulated.AngularVelocity = angular;
        Driving = velocity != Vector3.Zero || angular != Vector3.Zero;
    }

    /// <summary>The world angular velocity (radians per second) that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        Quaternion delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return axis * (2f / dt);
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }

    /// <summary>Re-places colliders on child objects whose pose relative to the body changed.</summary>
    private void CheckChildPlacements()
    {
        for (int i = 0; i < Colliders.Count; i++)
        {
            Collider c = Colliders[i];
            Transform t = c.Transform;
            if (t == Source || t.PoseVersion == c.SeenVersion) continue;
            Vector3 oldPosition = c.PlacedPosition;
            Quaternion oldRotation = c.PlacedRotation;
            Vector3 oldScale = c.PlacedScale;
            Place(c, out Vector3 position, out Quaternion rotation, out Vector3 scale);
            if (Vector3.DistanceSquared(position, oldPosition) > 1e-10f || scale != oldScale
                || MathF.Abs(Quaternion.Dot(rotation, oldRotation)) < 1f - 1e-7f)
                ShapesDirty = true;
        }
    }

    /// <summary>Remembers the velocities the step starts with.</summary>
    public void BeforeStep()
    {
        PreStepVelocity = Simulated.Velocity;
        PreStepAngularVelocity = Simulated.AngularVelocity;
    }

    /// <summary>Hands a dynamic body's new pose to its transform; notes where a kinematic one ended up.</summary>
    public void AfterStep()
    {
        if (IsKinematic)
        {
            StepPosition = Simulated.Position;
            StepRotation = Simulated.Orientation;
            return;
        }
        if (!IsDynamic || !Simulated.IsActive) return;
        Vector3 p = Simulated.Position;
        Quaternion q = Simulated.Orientation;
        if (!Vectors.IsFinite(p) || !Vectors.IsFinite(q))
        {
            _world.Runtime.Log.Warning($"The rigid body on \"{Source.Name}\" left the range of numbers; it is put back and stopped.");
            Simulated.Position = Source.Position;
            Simulated.Orientation = Source.Rotation;
            Simulated.Velocity = Vector3.Zero;
            Simulated.AngularVelocity = Vector3.Zero;
            return;
        }
        Source.SetPositionAndRotation(p, q);
        _ = Source.Position;
        SeenVersion = Source.PoseVersion;
    }
}
