using Engine.Physics.Jitter;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private HashSet<long> _touching = [];
    private HashSet<long> _touchingBefore = [];
    private HashSet<long> _touchingTwoBefore = [];

    /// <summary>
    /// Reports each pair of colliders that touches now and touched after neither of the two previous
    /// steps. Contacts are read from the world after the step, so a contact that Jitter2 rebuilt (after
    /// a teleport, on the next triangle of a mesh, with a one-step gap in between) is not a new collision.
    /// </summary>
    private void UpdateContacts()
    {
        _touching.Clear();
        Span<ContactData> contacts = Jitter.RawData.Contacts;
        PhysicsCallbacks callbacks = Callbacks;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref ContactData cd = ref contacts[i];
            // Bits 0-3: contacts valid now; 4-7: contacts the solver used this step (they may have broken since).
            if ((cd.UsageMask & 0xFFu) == 0) continue;
            if (!_shapeOwners.TryGetValue(cd.Key.Key1, out Collider? a) || !_shapeOwners.TryGetValue(cd.Key.Key2, out Collider? b)) continue;
            if (a.Body is null || b.Body is null) continue;
            if (a.Body.Body.Handle != cd.Body1) (a, b) = (b, a);
            long key = PairKey(a, b);
            if (!_touching.Add(key) || _touchingBefore.Contains(key) || _touchingTwoBefore.Contains(key)) continue;
            Report(callbacks, ref cd, a, b);
        }
        (_touching, _touchingBefore, _touchingTwoBefore) = (_touchingTwoBefore, _touching, _touchingBefore);
    }

    /// <summary>Tells both sides; <paramref name="a"/> is the contact's first body, whose normals point towards <paramref name="b"/>.</summary>
    private static void Report(PhysicsCallbacks callbacks, ref ContactData cd, Collider a, Collider b)
    {
        Vector3 origin = cd.Body1.Data.Position.ToN();
        Span<ContactPoint> forA = stackalloc ContactPoint[4];
        Span<ContactPoint> forB = stackalloc ContactPoint[4];
        int count = 0;
        for (int k = 0; k < 4; k++)
        {
            if ((cd.UsageMask & (0x11u << k)) == 0) continue;
            ref ContactData.Contact c = ref Contact(ref cd, k);
            Vector3 point = origin + c.RelativePosition1.ToN();
            Vector3 normal = c.Normal.ToN();
            forA[count] = new ContactPoint(point, -normal);
            forB[count] = new ContactPoint(point, normal);
            count++;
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

    private static ref ContactData.Contact Contact(ref ContactData cd, int index)
    {
        switch (index)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    private static Vector3 PointVelocity(WorldBody body, Vector3 point) =>
        body.PreStepVelocity + Vector3.Cross(body.PreStepAngularVelocity, point - body.Body.Position.ToN());
}
