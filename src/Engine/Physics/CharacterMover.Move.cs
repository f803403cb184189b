using Engine.Core;
using Engine.Mathematics;
using Engine.Physics.Jitter;
using Engine.Scenes;

namespace Engine.Physics;

public sealed partial class CharacterMover
{
    private const int MaximumSlides = 5;

    private readonly List<SimulatedShape> _nearby = [];
    private float _capsuleRadius;
    private float _halfLength;

    private bool _landed;
    private Vector3 _landPoint;
    private Vector3 _landNormal;

    private enum Pass
    {
        Up,
        Side,
        Down,
        Settle,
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
        Vector3 start = WorldCentre;
        int hitsFrom = world.PendingHits.Count;
        float moveLength = displacement.Length();

        Vector3 position = start;
        Depenetrate(world, ref position);
        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
        bool walking = horizontal.LengthSquared() > 1e-12f && _stepOffset > 0f && OnGround(world, position);
        var flags = MoverFlags.None;
        Vector3 end = Passes(world, position, horizontal, displacement.Y, walking ? _stepOffset : 0f, ref flags, moveLength);
        if (walking && end.Y > position.Y + MathF.Max(displacement.Y, 0f) + 1e-4f && !StepHolds(world, position))
        {
            world.PendingHits.RemoveRange(hitsFrom, world.PendingHits.Count - hitsFrom);
            flags = MoverFlags.None;
            end = Passes(world, position, horizontal, displacement.Y, 0f, ref flags, moveLength);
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
        ref MoverFlags flags, float moveLength)
    {
        float rise = step + MathF.Max(vertical, 0f);
        float startY = position.Y;
        if (rise > 0f) position = Slide(world, position, new Vector3(0f, rise, 0f), Pass.Up, ref flags, moveLength);
        float stepUsed = MathF.Max(0f, position.Y - startY - MathF.Max(vertical, 0f));
        if (horizontal != Vector3.Zero) position = Slide(world, position, horizontal, Pass.Side, ref flags, moveLength);
        float fall = stepUsed + MathF.Max(-vertical, 0f);
        _landed = false;
        // After a step up, settle on whatever is met (an edge included); StepHolds judges it.
        if (fall > 0f) position = Slide(world, position, new Vector3(0f, -fall, 0f), stepUsed > 0f ? Pass.Settle : Pass.Down, ref flags, moveLength);
        return position;
    }

    /// <summary>Collide and slide: move until something is met, keep the part of the rest along its surface, repeat.</summary>
    private Vector3 Slide(PhysicsWorld world, Vector3 position, Vector3 displacement, Pass pass, ref MoverFlags flags, float moveLength)
    {
        Vector3 remaining = displacement;
        Vector3 passDirection = Vectors.Normalized(displacement);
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
            Record(world, hitCollider!, point, normal, position, ref flags, passDirection, moveLength);

            bool ground = normal.Y >= walkable;
            if (pass is Pass.Down or Pass.Settle)
            {
                _landed = true;
                _landPoint = point;
                _landNormal = normal;
                if (ground || pass == Pass.Settle) break;
            }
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
        IsGrounded || Sweep(world, position, -Vectors.Up, _skinWidth + Gap, out _, out _, out _, out _);

    /// <summary>
    /// Whether a step up ended on something to stand on: walkable ground, or an edge no higher than the
    /// step offset above the capsule's bottom whose top, just past the edge, is walkable.
    /// </summary>
    private bool StepHolds(PhysicsWorld world, Vector3 start)
    {
        if (!_landed) return true;
        float walkable = MathF.Cos(_slopeLimit * Angles.DegToRad) - 1e-4f;
        if (_landNormal.Y >= walkable) return true;
        float bottom = start.Y - _halfLength - _capsuleRadius;
        if (_landPoint.Y > bottom + _stepOffset + Gap) return false;
        var inward = new Vector3(-_landNormal.X, 0f, -_landNormal.Z);
        if (inward.LengthSquared() < 1e-8f) return false;
        Vector3 origin = _landPoint + Vector3.Normalize(inward) * 0.02f + new Vector3(0f, 0.05f, 0f);
        world.Filter(CollisionMask, Triggers.Ignore, this);
        return world.Simulation.RayCast(origin, -Vectors.Up, 0.1f, out _, out Vector3 normal, out _) && normal.Y >= walkable;
    }

    private bool Sweep(PhysicsWorld world, Vector3 position, Vector3 direction, float maxDistance,
        out Collider? collider, out Vector3 point, out Vector3 normal, out float distance)
    {
        world.Filter(CollisionMask, Triggers.Ignore, this);
        Simulation simulation = world.Simulation;
        // Shapes the capsule starts in count: the move must stop at them.
        bool found = _halfLength > 1e-5f
            ? simulation.SweepCapsule(_capsuleRadius, _halfLength, Quaternion.Identity, position, direction, maxDistance, skipStartInside: false,
                out SimulatedShape shape, out point, out Vector3 n, out distance)
            : simulation.SweepSphere(_capsuleRadius, position, direction, maxDistance, skipStartInside: false,
                out shape, out point, out n, out distance);
        if (!found)
        {
            collider = null;
            point = normal = Vector3.Zero;
            distance = 0f;
            return false;
        }
        collider = PhysicsWorld.OwnerOf(shape);
        normal = -n;
        // Touching at the start gives no normal: take it from the overlap, or treat the contact as head-on.
        if (normal == Vector3.Zero)
        {
            normal = Simulation.CapsuleContact(_capsuleRadius, SupportHalfLength, position, shape, out Vector3 pointB, out Vector3 toShape, out _)
                && toShape.LengthSquared() > 1e-12f
                ? -toShape
                : -direction;
            if (normal != -direction) point = pointB;
        }
        return true;
    }

    private float SupportHalfLength => MathF.Max(_halfLength, 0f);

    /// <summary>Pushes the capsule out of solid colliders it overlaps or touches (a platform moved into it, a teleport into a wall).</summary>
    private void Depenetrate(PhysicsWorld world, ref Vector3 position)
    {
        float halfLength = SupportHalfLength;
        var reach = new Vector3(_capsuleRadius + Gap, _halfLength + _capsuleRadius + Gap, _capsuleRadius + Gap);
        for (int round = 0; round < 4; round++)
        {
            world.Filter(CollisionMask, Triggers.Ignore, this);
            world.Simulation.Query(position - reach, position + reach, _nearby);
            bool pushed = false;
            for (int i = 0; i < _nearby.Count; i++)
            {
                SimulatedShape shape = _nearby[i];
                if (!world.Admits(shape)) continue;
                // Keep at least half the gap to everything, so sweeps start clear of contact.
                if (!Simulation.CapsuleContact(_capsuleRadius, halfLength, position, shape, out _, out Vector3 n, out float depth)
                    || depth < -0.5f * Gap || n.LengthSquared() < 1e-12f) continue;
                position -= n * (depth + Gap);
                pushed = true;
            }
            if (!pushed) return;
        }
    }
}
