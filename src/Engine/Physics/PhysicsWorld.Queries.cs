using System.Runtime.CompilerServices;
using Engine.Mathematics;
using Engine.Physics.Jitter;
using Engine.Scenes;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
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
        if (!Prepare(origin, direction, maxDistance, out Vector3 dir)) return false;
        SyncBeforeQuery();
        Filter(layerMask, triggers, null);
        if (!Simulation.RayCast(origin, dir, maxDistance, out SimulatedShape shape, out Vector3 normal, out float distance)) return false;
        hit = new RayHit(origin + dir * distance, normal, distance, OwnerOf(shape));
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
        return Simulation.AnyNearSphere(centre, radius);
    }

    /// <summary>Whether any collider on <paramref name="layerMask"/> overlaps the capsule from <paramref name="point1"/> to <paramref name="point2"/> (the centres of its end spheres).</summary>
    public bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = Layers.Everything, Triggers triggers = Triggers.Hit)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius) || !Vectors.IsFinite(point1) || !Vectors.IsFinite(point2)) return false;
        SyncBeforeQuery();
        Filter(layerMask, triggers, null);
        Capsule(point1, point2, out Vector3 centre, out Quaternion orientation, out float halfLength);
        return Simulation.AnyNearCapsule(centre, orientation, radius, halfLength);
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
        Simulation.Query(centre - new Vector3(radius), centre + new Vector3(radius), _candidates);
        _candidates.Sort(ByColliderId);
        int count = 0;
        for (int i = 0; i < _candidates.Count && count < results.Length; i++)
        {
            SimulatedShape shape = _candidates[i];
            if (!Admits(shape)) continue;
            Collider collider = OwnerOf(shape);
            if (count > 0 && results[count - 1] == collider) continue;
            if (!Simulation.SphereOverlaps(centre, radius, shape)) continue;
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
        if (!(radius >= 0f) || !float.IsFinite(radius) || !Prepare(origin, direction, maxDistance, out Vector3 dir)) return false;
        SyncBeforeQuery();
        Filter(layerMask, triggers, null);
        bool found = Simulation.SweepSphere(radius, origin, dir, maxDistance, skipStartInside: true,
            out SimulatedShape shape, out Vector3 point, out Vector3 normal, out float distance);
        return Hit(found, shape, point, normal, distance, out hit);
    }

    /// <summary>
    /// Moves the capsule from <paramref name="point1"/> to <paramref name="point2"/> (its end spheres'
    /// centres) along <paramref name="direction"/>; otherwise as <see cref="SphereCast"/>.
    /// </summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, Triggers triggers = Triggers.Hit)
    {
        hit = default;
        if (!(radius >= 0f) || !float.IsFinite(radius) || !Vectors.IsFinite(point2) || !Prepare(point1, direction, maxDistance, out Vector3 dir)) return false;
        SyncBeforeQuery();
        Filter(layerMask, triggers, null);
        Capsule(point1, point2, out Vector3 centre, out Quaternion orientation, out float halfLength);
        bool found = Simulation.SweepCapsule(radius, halfLength, orientation, centre, dir, maxDistance, skipStartInside: true,
            out SimulatedShape shape, out Vector3 point, out Vector3 normal, out float distance);
        return Hit(found, shape, point, normal, distance, out hit);
    }

    private static bool Prepare(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit)
    {
        unit = default;
        if (!(maxDistance >= 0f) || !Vectors.IsFinite(origin)) return false;
        float length = direction.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length)) return false;
        unit = direction / length;
        return true;
    }

    private static bool Hit(bool found, SimulatedShape shape, Vector3 point, Vector3 normal, float distance, out RayHit hit)
    {
        hit = default;
        if (!found) return false;
        // A sweep's normal points from the swept shape to the target; the surface faces the other way.
        hit = new RayHit(point, -normal, distance, OwnerOf(shape));
        return true;
    }

    private static void Capsule(Vector3 point1, Vector3 point2, out Vector3 centre, out Quaternion orientation, out float halfLength)
    {
        Vector3 axis = point2 - point1;
        halfLength = axis.Length() * 0.5f;
        centre = (point1 + point2) * 0.5f;
        orientation = halfLength > 1e-6f ? Rotations.FromTo(Vectors.Up, axis) : Quaternion.Identity;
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

    /// <summary>Whether the filter set by <see cref="Filter"/> lets a shape's collider through.</summary>
    internal bool Admits(SimulatedShape shape) => Admit(shape.Owner);

    private bool Admit(object owner)
    {
        Collider c = Unsafe.As<Collider>(owner);
        if (c == _queryExcluded) return false;
        if (c.IsTrigger && _queryTriggers == Triggers.Ignore) return false;
        return (_queryMask & (1 << c.SceneObject.Layer)) != 0;
    }
}
