using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Jitter;

internal sealed partial class Simulation
{
    private readonly List<IDynamicTreeProxy> _found = [];
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.FindNearestFilterPre _nearestPre;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private static readonly DynamicTree.RayCastFilterPost RayNotFromInside = r => r.Lambda > 0f;
    private static readonly DynamicTree.SweepCastFilterPost SweepNotFromInside = r => r.Lambda > 0f;

    private DynamicTree Tree => _world.DynamicTree;

    /// <summary>
    /// The nearest admitted shape along a ray from <paramref name="origin"/> in the unit
    /// <paramref name="direction"/> within <paramref name="maxDistance"/> (which may be infinite); a
    /// shape the ray starts inside is not hit.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out SimulatedShape shape, out Vector3 normal, out float distance)
    {
        IDynamicTreeProxy? proxy;
        JVector n;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Tree.RayCast(origin.ToJ(), direction.ToJ(), _rayPre, RayNotFromInside, out proxy, out n, out distance)
            : Tree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, _rayPre, RayNotFromInside, out proxy, out n, out distance);
        normal = n.ToN();
        return SimulatedShape.TryWrap(proxy, out shape) && found;
    }

    /// <summary>The tree's own ray cast with no filter: the yardstick for <see cref="RayCast"/> in benchmarks.</summary>
    public bool BareRayCast(Vector3 origin, Vector3 direction, float maxDistance, out float distance) =>
        Tree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, null, null, out _, out _, out distance);

    /// <summary>Whether an admitted shape lies within <paramref name="radius"/> of <paramref name="centre"/>.</summary>
    public bool AnyNearSphere(Vector3 centre, float radius) =>
        Tree.FindNearestSphere(radius, centre.ToJ(), 0f, _nearestPre, null, out _, out _, out _, out _, out _);

    /// <summary>Whether an admitted shape overlaps the capsule of <paramref name="halfLength"/> along the rotated +Y.</summary>
    public bool AnyNearCapsule(Vector3 centre, Quaternion orientation, float radius, float halfLength) =>
        Tree.FindNearest(SupportPrimitives.CreateCapsule(radius, halfLength), orientation.ToJ(), centre.ToJ(), 0f,
            _nearestPre, null, out _, out _, out _, out _, out _);

    /// <summary>
    /// Moves a sphere from <paramref name="origin"/> along <paramref name="direction"/> up to
    /// <paramref name="maxDistance"/> (which may be infinite) and gives the first admitted shape it meets:
    /// the point of contact, the normal from the sphere towards the shape and the distance. Shapes it
    /// starts inside are hit at once unless <paramref name="skipStartInside"/>.
    /// </summary>
    public bool SweepSphere(float radius, Vector3 origin, Vector3 direction, float maxDistance, bool skipStartInside,
        out SimulatedShape shape, out Vector3 point, out Vector3 normal, out float distance)
    {
        DynamicTree.SweepCastFilterPost? post = skipStartInside ? SweepNotFromInside : null;
        JVector o = origin.ToJ(), d = direction.ToJ();
        IDynamicTreeProxy? proxy;
        JVector pointA, n;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Tree.SweepCastSphere(radius, o, d, _sweepPre, post, out proxy, out pointA, out _, out n, out distance)
            : Tree.SweepCastSphere(radius, o, d, maxDistance, _sweepPre, post, out proxy, out pointA, out _, out n, out distance);
        return Swept(found, proxy, pointA, d, n, distance, out shape, out point, out normal);
    }

    /// <summary>As <see cref="SweepSphere"/>, for the capsule of <paramref name="halfLength"/> along the rotated +Y.</summary>
    public bool SweepCapsule(float radius, float halfLength, Quaternion orientation, Vector3 centre, Vector3 direction, float maxDistance,
        bool skipStartInside, out SimulatedShape shape, out Vector3 point, out Vector3 normal, out float distance)
    {
        DynamicTree.SweepCastFilterPost? post = skipStartInside ? SweepNotFromInside : null;
        JQuaternion q = orientation.ToJ();
        JVector c = centre.ToJ(), d = direction.ToJ();
        IDynamicTreeProxy? proxy;
        JVector pointA, n;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Tree.SweepCastCapsule(radius, halfLength, q, c, d, _sweepPre, post, out proxy, out pointA, out _, out n, out distance)
            : Tree.SweepCastCapsule(radius, halfLength, q, c, d, maxDistance, _sweepPre, post, out proxy, out pointA, out _, out n, out distance);
        return Swept(found, proxy, pointA, d, n, distance, out shape, out point, out normal);
    }

    private static bool Swept(bool found, IDynamicTreeProxy? proxy, in JVector pointA, in JVector direction, in JVector n, float distance,
        out SimulatedShape shape, out Vector3 point, out Vector3 normal)
    {
        point = (pointA + distance * direction).ToN();
        normal = n.ToN();
        return SimulatedShape.TryWrap(proxy, out shape) && found;
    }

    /// <summary>Fills <paramref name="into"/> with every shape whose bounding box meets the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Query(Vector3 min, Vector3 max, List<SimulatedShape> into) => Query(new JBoundingBox(min.ToJ(), max.ToJ()), into);

    /// <summary>Fills <paramref name="into"/> with every shape whose bounding box meets that of <paramref name="shape"/>.</summary>
    public void Query(SimulatedShape shape, List<SimulatedShape> into) => Query(shape.Shape.WorldBoundingBox, into);

    private void Query(in JBoundingBox box, List<SimulatedShape> into)
    {
        into.Clear();
        _found.Clear();
        Tree.Query(_found, box);
        for (int i = 0; i < _found.Count; i++)
            if (SimulatedShape.TryWrap(_found[i], out SimulatedShape s)) into.Add(s);
        _found.Clear();
    }

    /// <summary>Whether two shapes overlap where their bodies are now.</summary>
    public static bool Overlap(SimulatedShape a, SimulatedShape b)
    {
        RigidBodyShape sa = a.Shape, sb = b.Shape;
        return NarrowPhase.Overlap(sa, sb, sa.RigidBody.Orientation, sb.RigidBody.Orientation, sa.RigidBody.Position, sb.RigidBody.Position);
    }

    /// <summary>Whether the sphere overlaps the shape where its body is now.</summary>
    public static bool SphereOverlaps(Vector3 centre, float radius, SimulatedShape shape)
    {
        RigidBodyShape s = shape.Shape;
        return NarrowPhase.Overlap(SupportPrimitives.CreateSphere(radius), s, JQuaternion.Identity, s.RigidBody.Orientation,
            centre.ToJ(), s.RigidBody.Position);
    }

    /// <summary>
    /// How an upright capsule at <paramref name="centre"/> meets a shape: the nearest point on the shape,
    /// the normal from the capsule towards it and the depth of the overlap (negative when apart); false
    /// when the simulation finds no contact.
    /// </summary>
    public static bool CapsuleContact(float radius, float halfLength, Vector3 centre, SimulatedShape shape,
        out Vector3 pointOnShape, out Vector3 normal, out float depth)
    {
        RigidBodyShape s = shape.Shape;
        bool met = NarrowPhase.Collision(SupportPrimitives.CreateCapsule(radius, halfLength), s, JQuaternion.Identity, s.RigidBody.Orientation,
            centre.ToJ(), s.RigidBody.Position, out _, out JVector pointB, out JVector n, out depth);
        pointOnShape = pointB.ToN();
        normal = n.ToN();
        return met;
    }
}
