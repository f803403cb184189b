using Engine.Mathematics;
using Engine.Physics.Jitter;
using Engine.Scenes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class CharacterMover
{
    private const int MaximumSlides = 5;

    private readonly List<IDynamicTreeProxy> _nearby = [];
    private float _capsuleRadius;
    private float _halfLength;

    private enum Pass
    {
        Up,
        Side,
        Down,
    }

    /// <summary>
    /// Moves the capsule by <paramref name="displacement"/> (metres, world space): first up by the step
    /// offset when walking on ground, then sideways sliding along walls, then down onto the ground. A
    /// step up is undone when the mover would end up on a slope steeper than <see cref="SlopeLimit"/>.
    /// Afterwards each collider touched is reported to the object's behaviours. A non-finite
    /// displacement is refused with a warning.
    /// </summary>
    public MoverFlags Move(Vector3 displacement)
    {
        if (!Vectors.IsFinite(displacement))
        {
            Log.Warning($"The character mover on \"{Name}\" cannot move by {displacement}.");
            return Flags;
        }
        if (Body is null)
        {
            Log.Warning($"The character mover on \"{Name}\" is not active; the move is ignored.");
            return MoverFlags.None;
        }
        PhysicsWorld world = Runtime.Physics;
        world.SyncTransforms();
        Transform t = Transform;
        Dimensions(t.LossyScale, out _capsuleRadius, out float height);
        _halfLength = height * 0.5f - _capsuleRadius;
        Vector3 startOrigin = t.Position;
        Vector3 start = t.TransformPoint(Centre);
        int hitsFrom = world.PendingHits.Count;
        float moveLength = displacement.Length();
        Vector3 moveDirection = moveLength > 0f ? displacement / moveLength : Vector3.Zero;

        Vector3 position = start;
        Depenetrate(world, ref position);
        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
        bool walking = horizontal.LengthSquared() > 1e-12f && _stepOffset > 0f && OnGround(world, position);
        var flags = MoverFlags.None;
        Vector3 end = Passes(world, position, horizontal, displacement.Y, walking ? _stepOffset : 0f, ref flags, moveDirection, moveLength);
        if (walking && end.Y > position.Y + MathF.Max(displacement.Y, 0f) + 1e-4f && !WalkableBelow(world, end))
        {
            world.PendingHits.RemoveRange(hitsFrom, world.PendingHits.Count - hitsFrom);
            flags = MoverFlags.None;
            end = Passes(world, position, horizontal, displacement.Y, 0f, ref flags, moveDirection, moveLength);
        }

        Vector3 moved = end - start;
        long before = Runtime.PoseChangeCount;
        t.Position = startOrigin + moved;
        _ = t.Position;
        Body.SeenVersion = t.PoseVersion;
        PlaceBody(Body);
        world.NoteOwnWrite(before);
        Flags = flags;
        float dt = Runtime.Clock.DeltaTime;
        Velocity = dt > 0f ? moved / dt : Vector3.Zero;

        PhysicsCallbacks callbacks = world.Callbacks;
        int hitsTo = world.PendingHits.Count;
        for (int i = hitsFrom; i < hitsTo; i++) callbacks.MoverHit(SceneObject, world.PendingHits[i]);
        world.PendingHits.RemoveRange(hitsFrom, world.PendingHits.Count - hitsFrom);
        return flags;
    }

    private Vector3 Passes(PhysicsWorld world, Vector3 position, Vector3 horizontal, float vertical, float step,
        ref MoverFlags flags, Vector3 moveDirection, float moveLength)
    {
        float rise = step + MathF.Max(vertical, 0f);
        float startY = position.Y;
        if (rise > 0f) position = Slide(world, position, new Vector3(0f, rise, 0f), Pass.Up, ref flags, moveDirection, moveLength);
        float stepUsed = MathF.Max(0f, position.Y - startY - MathF.Max(vertical, 0f));
        if (horizontal != Vector3.Zero) position = Slide(world, position, horizontal, Pass.Side, ref flags, moveDirection, moveLength);
        float fall = stepUsed + MathF.Max(-vertical, 0f);
        if (fall > 0f) position = Slide(world, position, new Vector3(0f, -fall, 0f), Pass.Down, ref flags, moveDirection, moveLength);
        return position;
    }

    /// <summary>Collide and slide: move until something is met, keep the part of the rest along its surface, repeat.</summary>
    private Vector3 Slide(PhysicsWorld world, Vector3 position, Vector3 displacement, Pass pass, ref MoverFlags flags,
        Vector3 moveDirection, float moveLength)
    {
        Vector3 remaining = displacement;
        Vector3 previousNormal = Vector3.Zero;
        float walkable = MathF.Cos(_slopeLimit * Angles.DegToRad) - 1e-4f;
        for (int i = 0; i < MaximumSlides && remaining.LengthSquared() > 1e-12f; i++)
        {
            float length = remaining.Length();
            Vector3 direction = remaining / length;
            if (!Sweep(world, position, direction, length + Gap, out Collider? hitCollider, out Vector3 point, out Vector3 normal, out float distance))
            {
                position += remaining;
                break;
            }
            float travel = Math.Clamp(distance - Gap, 0f, length);
            position += direction * travel;
            remaining -= direction * travel;
            Record(world, hitCollider!, point, normal, position, ref flags, moveDirection, moveLength);

            bool ground = normal.Y >= walkable;
            if (pass == Pass.Down && ground) break;
            Vector3 plane = normal;
            if (pass == Pass.Side && !ground)
            {
                // A wall or a steep slope blocks walking; its upward lean must not lift the mover.
                var level = new Vector3(normal.X, 0f, normal.Z);
                if (level.LengthSquared() > 1e-8f) plane = Vector3.Normalize(level);
            }
            remaining -= Vector3.Dot(remaining, plane) * plane;
            if (previousNormal != Vector3.Zero && Vector3.Dot(remaining, previousNormal) < 0f)
            {
                // Two surfaces meet: follow the crease between them.
                Vector3 crease = Vector3.Cross(previousNormal, plane);
                remaining = crease.LengthSquared() > 1e-8f ? Vectors.Project(remaining, crease) : Vector3.Zero;
            }
            previousNormal = plane;
            if (Vector3.Dot(remaining, displacement) <= 0f) break;
        }
        return position;
    }

    private void Record(PhysicsWorld world, Collider collider, Vector3 point, Vector3 normal, Vector3 centre, ref MoverFlags flags,
        Vector3 moveDirection, float moveLength)
    {
        float above = point.Y - centre.Y;
        if (above < -_halfLength && normal.Y > 0.01f) flags |= MoverFlags.Below;
        else if (above > _halfLength && normal.Y < -0.01f) flags |= MoverFlags.Above;
        else flags |= MoverFlags.Sides;
        for (int i = world.PendingHits.Count - 1; i >= 0 && world.PendingHits[i].Mover == this; i--)
            if (world.PendingHits[i].Collider == collider) return;
        world.PendingHits.Add(new MoverHit(this, collider, point, normal, moveDirection, moveLength));
    }

    /// <summary>Whether ground lies within the skin width below the capsule (or the last move ended on some).</summary>
    private bool OnGround(PhysicsWorld world, Vector3 position) =>
        IsGrounded || Sweep(world, position, -Vector3.UnitY, _skinWidth + Gap, out _, out _, out _, out _);

    /// <summary>Whether the surface straight under the capsule's centre can be walked on (or there is none, on an edge).</summary>
    private bool WalkableBelow(PhysicsWorld world, Vector3 centre)
    {
        world.Filter(CollisionMask, Triggers.Ignore, this);
        float reach = _halfLength + _capsuleRadius + _stepOffset + _skinWidth;
        if (!world.Jitter.DynamicTree.RayCast(centre.ToJ(), -JVector.UnitY, reach, world.RayPre, world.RayPost,
                out _, out JVector normal, out _)) return true;
        return normal.Y >= MathF.Cos(_slopeLimit * Angles.DegToRad) - 1e-4f;
    }

    private bool Sweep(PhysicsWorld world, Vector3 position, Vector3 direction, float maxDistance,
        out Collider? collider, out Vector3 point, out Vector3 normal, out float distance)
    {
        world.Filter(CollisionMask, Triggers.Ignore, this);
        DynamicTree tree = world.Jitter.DynamicTree;
        IDynamicTreeProxy? proxy;
        JVector pointA, n;
        float lambda;
        bool found = _halfLength > 1e-5f
            ? tree.SweepCastCapsule(_capsuleRadius, _halfLength, JQuaternion.Identity, position.ToJ(), direction.ToJ(), maxDistance,
                world.SweepPre, world.SweepPost, out proxy, out pointA, out _, out n, out lambda)
            : tree.SweepCastSphere(_capsuleRadius, position.ToJ(), direction.ToJ(), maxDistance,
                world.SweepPre, world.SweepPost, out proxy, out pointA, out _, out n, out lambda);
        collider = PhysicsWorld.OwnerOf(proxy);
        if (!found || collider is null)
        {
            point = normal = Vector3.Zero;
            distance = 0f;
            return false;
        }
        point = (pointA + lambda * direction.ToJ()).ToN();
        normal = -n.ToN();
        distance = lambda;
        return true;
    }

    /// <summary>Pushes the capsule out of solid colliders it overlaps (a platform moved into it, a teleport into a wall).</summary>
    private void Depenetrate(PhysicsWorld world, ref Vector3 position)
    {
        var support = SupportPrimitives.CreateCapsule(_capsuleRadius, MathF.Max(_halfLength, 0f));
        var reach = new JVector(_capsuleRadius + Gap, _halfLength + _capsuleRadius + Gap, _capsuleRadius + Gap);
        for (int round = 0; round < 4; round++)
        {
            world.Filter(CollisionMask, Triggers.Ignore, this);
            JVector p = position.ToJ();
            _nearby.Clear();
            world.Jitter.DynamicTree.Query(_nearby, new JBoundingBox(p - reach, p + reach));
            bool pushed = false;
            for (int i = 0; i < _nearby.Count; i++)
            {
                IDynamicTreeProxy proxy = _nearby[i];
                if (!world.Admits(proxy)) continue;
                var shape = (RigidBodyShape)proxy;
                p = position.ToJ();
                if (!NarrowPhase.MprEpa(support, shape, JQuaternion.Identity, shape.RigidBody.Orientation, p, shape.RigidBody.Position,
                        out _, out _, out JVector n, out float depth) || depth <= 1e-4f) continue;
                position -= n.ToN() * (depth + Gap);
                pushed = true;
            }
            if (!pushed) return;
        }
    }
}
