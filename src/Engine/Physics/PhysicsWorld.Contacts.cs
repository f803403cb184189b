using Engine.Physics.Jitter;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private HashSet<long> _touching = [];
    private HashSet<long> _touchingBefore = [];
    private HashSet<long> _touchingTwoBefore = [];

    /// <summary>
    /// Reports each pair of colliders that touches now and touched after neither of the two previous
    /// steps. Contacts are read from the simulation after the step, so a contact it rebuilt (after a
    /// teleport, on the next triangle of a mesh, with a one-step gap in between) is not a new collision.
    /// </summary>
    private void UpdateContacts()
    {
        _touching.Clear();
        PhysicsCallbacks callbacks = Callbacks;
        int contacts = Simulation.ContactCount;
        for (int i = 0; i < contacts; i++)
        {
            if (!Simulation.TryGetContact(i, out SimulatedShape first, out SimulatedShape second)) continue;
            Collider a = OwnerOf(first), b = OwnerOf(second);
            if (a.Body is null || b.Body is null) continue;
            long key = PairKey(a, b);
            if (!_touching.Add(key) || _touchingBefore.Contains(key) || _touchingTwoBefore.Contains(key)) continue;
            Report(callbacks, i, a, b);
        }
        (_touching, _touchingBefore, _touchingTwoBefore) = (_touchingTwoBefore, _touching, _touchingBefore);
    }

    /// <summary>Tells both sides; <paramref name="a"/> is the contact's first body, whose normals point towards <paramref name="b"/>.</summary>
    private void Report(PhysicsCallbacks callbacks, int contact, Collider a, Collider b)
    {
        Span<Vector3> points = stackalloc Vector3[4];
        Span<Vector3> normals = stackalloc Vector3[4];
        int count = Simulation.GetContactPoints(contact, points, normals);
        Span<ContactPoint> forA = stackalloc ContactPoint[4];
        Span<ContactPoint> forB = stackalloc ContactPoint[4];
        for (int k = 0; k < count; k++)
        {
            forA[k] = new ContactPoint(points[k], -normals[k]);
            forB[k] = new ContactPoint(points[k], normals[k]);
        }
        Vector3 at = forA[0].Point;
        Vector3 relative = PointVelocity(a.Body!, at) - PointVelocity(b.Body!, at);
        var seenByA = new Collision(b, relative, count, forA[0], forA[1], forA[2], forA[3]);
        var seenByB = new Collision(a, -relative, count, forB[0], forB[1], forB[2], forB[3]);
        callbacks.Collided(a.SceneObject, seenByA);
        callbacks.Collided(BodyObject(a), seenByA);
        callbacks.Collided(b.SceneObject, seenByB);
        callbacks.Collided(BodyObject(b), seenByB);
    }

    private static Vector3 PointVelocity(WorldBody body, Vector3 point) =>
        body.PreStepVelocity + Vector3.Cross(body.PreStepAngularVelocity, point - body.Simulated.Position);
}
