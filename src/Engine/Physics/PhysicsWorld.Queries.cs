using Engine.Mathematics;
using Engine.Physics.Jitter;
using Engine.Scenes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.FindNearestFilterPre _nearestPre;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private int _queryMask;
    private Triggers _queryTriggers;
    private Collider? _queryExcluded;

    /// <summary>
    /// The nearest collider along a ray within <paramref name="maxDistance"/> metres whose layer is in
    /// <paramref name="layerMask"/>. A collider the ray starts inside is not hit; triangles are hit
    /// from their front only. A negative or NaN distance, or a zero direction, hits nothing.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, Triggers triggers = Triggers.Hit)
    {
        hit = default;
        if (!Prepare(origin, direction, maxDistance, out JVector dir)) return false;
        SyncBeforeQuery();
        Filter(layerMask, triggers, null);
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Jitter.DynamicTree.RayCast(origin.ToJ(), dir, _rayPre, _rayPost, out proxy, out normal, out lambda)
            : Jitter.DynamicTree.RayCast(origin.ToJ(), dir, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        Collider? collider = OwnerOf(proxy);
        if (!found || collider is null) return false;
        hit = new RayHit(origin + dir.ToN() * lambda, normal.ToN(), lambda, collider);
        return true;
    }

    /// <summary>The nearest collider along <paramref name="ray"/> (for example a camera's ray through a screen point).</summary>
    public bool RayCast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, Triggers triggers = Triggers.Hit) =>
        RayCast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Whether any collider on <paramref name="layerMask"/> lies within <paramref name="radius"/> metres of <paramref name="centre"/>.</summary>
    public bool CheckSphere(Vector3 centre, float radius, int layerMask = Layers.Everything, Triggers triggers = Triggers.Hit)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius) || !Vectors.IsFinite(centre)) return false;
        SyncBeforeQuery();
        Filter(layerMask, triggers, null);
        return Jitter.DynamicTree.FindNearestSphere(radius, centre.ToJ(), 0f, _nearestPre, null,
            out _, out _, out _, out _, out _);
    }

    /// <summary>Whether any collider on <paramref name="layerMask"/> overlaps the capsule from <paramref name="point1"/> to <paramref name="point2"/> (the centres of its end spheres).</summary>
    public bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = Layers.Everything, Triggers triggers = Triggers.Hit)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius) || !Vectors.IsFinite(point1) || !Vectors.IsFinite(point2)) return false;
        SyncBeforeQuery();
        Filter(layerMask, triggers, null);
        Capsule(point1, point2, out JVector centre, out JQuaternion orientation, out float halfLength);
        return Jitter.DynamicTree.FindNearest(SupportPrimitives.CreateCapsule(radius, halfLength), orientation, centre, 0f,
            _nearestPre, null, out _, out _, out _, out _, out _);
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders on <paramref name="layerMask"/> that overlap
    /// the sphere, each once, in the order they entered the world; returns how many (at most the buffer's length).
    /// </summary>
    public int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, int layerMask = Layers.Everything,
        Triggers triggers = Triggers.Hit)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius) || !Vectors.IsFinite(centre) || results.IsEmpty) return 0;
        SyncBeforeQuery();
        Filter(layerMask, triggers, null);
        JVector c = centre.ToJ();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _candidates.Clear();
        Jitter.DynamicTree.Query(_candidates, box);
        _candidates.Sort(ByColliderId);
        SupportPrimitives.Sphere sphere = SupportPrimitives.CreateSphere(radius);
        int count = 0;
        for (int i = 0; i < _candidates.Count && count < results.Length; i++)
        {
            IDynamicTreeProxy proxy = _candidates[i];
            if (!Admit(proxy)) continue;
            Collider collider = OwnerOf(proxy)!;
            if (count > 0 && results[count - 1] == collider) continue;
            var shape = (RigidBodyShape)proxy;
            if (!NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, shape.RigidBody.Orientation, c, shape.RigidBody.Position)) continue;
            results[count++] = collider;
        }
        return count;
    }

    /// <summary>
    /// Moves a sphere from <paramref name="origin"/> along <paramref name="direction"/> and returns the
    /// first collider it meets within <paramref name="maxDistance"/>: the point of contact, the surface
    /// normal there and the distance travelled. Colliders it starts inside are not hit.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, Triggers triggers = Triggers.Hit)
    {
        hit = default;
        if (!(radius >= 0f) || !float.IsFinite(radius) || !Prepare(origin, direction, maxDistance, out JVector dir)) return false;
        SyncBeforeQuery();
        Filter(layerMask, triggers, null);
        IDynamicTreeProxy? proxy;
        JVector pointA, normal;
        float lambda;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Jitter.DynamicTree.SweepCastSphere(radius, origin.ToJ(), dir, _sweepPre, _sweepPost, out proxy, out pointA, out _, out normal, out lambda)
            : Jitter.DynamicTree.SweepCastSphere(radius, origin.ToJ(), dir, maxDistance, _sweepPre, _sweepPost, out proxy, out pointA, out _, out normal, out lambda);
        return Hit(found, proxy, pointA, dir, normal, lambda, out hit);
    }

    /// <summary>
    /// Moves the capsule from <paramref name="point1"/> to <paramref name="point2"/> (its end spheres'
    /// centres) along <paramref name="direction"/>; otherwise as <see cref="SphereCast"/>.
    /// </summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, Triggers triggers = Triggers.Hit)
    {
        hit = default;
        if (!(radius >= 0f) || !float.IsFinite(radius) || !Vectors.IsFinite(point2) || !Prepare(point1, direction, maxDistance, out JVector dir)) return false;
        SyncBeforeQuery();
        Filter(layerMask, triggers, null);
        Capsule(point1, point2, out JVector centre, out JQuaternion orientation, out float halfLength);
        IDynamicTreeProxy? proxy;
        JVector pointA, normal;
        float lambda;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Jitter.DynamicTree.SweepCastCapsule(radius, halfLength, orientation, centre, dir, _sweepPre, _sweepPost, out proxy, out pointA, out _, out normal, out lambda)
            : Jitter.DynamicTree.SweepCastCapsule(radius, halfLength, orientation, centre, dir, maxDistance, _sweepPre, _sweepPost, out proxy, out pointA, out _, out normal, out lambda);
        return Hit(found, proxy, pointA, dir, normal, lambda, out hit);
    }

    private static bool Prepare(Vector3 origin, Vector3 direction, float maxDistance, out JVector unit)
    {
        unit = default;
        if (!(maxDistance >= 0f) || !Vectors.IsFinite(origin)) return false;
        float length = direction.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length)) return false;
        unit = (direction / length).ToJ();
        return true;
    }

    private static bool Hit(bool found, IDynamicTreeProxy? proxy, in JVector pointA, in JVector dir, in JVector normal, float lambda, out RayHit hit)
    {
        hit = default;
        Collider? collider = OwnerOf(proxy);
        if (!found || collider is null) return false;
        // Jitter2's sweep normal points from the swept shape to the target; the surface faces the other way.
        hit = new RayHit((pointA + lambda * dir).ToN(), -normal.ToN(), lambda, collider);
        return true;
    }

    private static void Capsule(Vector3 point1, Vector3 point2, out JVector centre, out JQuaternion orientation, out float halfLength)
    {
        Vector3 axis = point2 - point1;
        halfLength = axis.Length() * 0.5f;
        centre = ((point1 + point2) * 0.5f).ToJ();
        orientation = halfLength > 1e-6f ? Rotations.FromTo(Vector3.UnitY, axis).ToJ() : JQuaternion.Identity;
    }

    /// <summary>Sets what the query delegates admit: layers, triggers, and one collider to skip.</summary>
    internal void Filter(int layerMask, Triggers triggers, Collider? excluded)
    {
        _queryMask = layerMask;
        _queryTriggers = triggers;
        _queryExcluded = excluded;
    }

    /// <summary>Hits of the character moves in progress; a move made from a hit callback stacks its own above.</summary>
    internal readonly List<MoverHit> PendingHits = [];

    internal DynamicTree.RayCastFilterPre RayPre => _rayPre;

    internal DynamicTree.RayCastFilterPost RayPost => _rayPost;

    internal DynamicTree.SweepCastFilterPre SweepPre => _sweepPre;

    internal DynamicTree.SweepCastFilterPost SweepPost => _sweepPost;

    internal bool Admits(IDynamicTreeProxy proxy) => Admit(proxy);

    private bool Admit(IDynamicTreeProxy proxy)
    {
        Collider? c = OwnerOf(proxy);
        if (c is null || c == _queryExcluded) return false;
        if (c.IsTrigger && _queryTriggers == Triggers.Ignore) return false;
        return (_queryMask & (1 << c.SceneObject.Layer)) != 0;
    }

    private static bool NotFromInside(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    private static bool NotFromInside(DynamicTree.SweepCastResult result) => result.Lambda > 0f;
}
