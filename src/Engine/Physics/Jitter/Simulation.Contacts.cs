using Jitter2.Dynamics;

namespace Engine.Physics.Jitter;

internal sealed partial class Simulation
{
    /// <summary>The contacts the last step kept, some of which may have broken since; see <see cref="TryGetContact"/>.</summary>
    public int ContactCount => _world.RawData.Contacts.Length;

    /// <summary>
    /// The two shapes of contact <paramref name="index"/>, the first on the contact's first body, when the
    /// contact holds now or the solver used it in the last step and both shapes are known.
    /// </summary>
    public bool TryGetContact(int index, out SimulatedShape first, out SimulatedShape second)
    {
        ref ContactData cd = ref _world.RawData.Contacts[index];
        first = second = default;
        // Bits 0-3: contacts valid now; 4-7: contacts the solver used this step (they may have broken since).
        if ((cd.UsageMask & 0xFFu) == 0) return false;
        if (!_shapes.TryGetValue(cd.Key.Key1, out first) || !_shapes.TryGetValue(cd.Key.Key2, out second)) return false;
        if (first.Shape.RigidBody?.Handle != cd.Body1) (first, second) = (second, first);
        return true;
    }

    /// <summary>
    /// Fills the points of contact <paramref name="index"/> (world space) and their normals (from the
    /// first body towards the second); returns how many, at most four.
    /// </summary>
    public int GetContactPoints(int index, Span<Vector3> points, Span<Vector3> normals)
    {
        ref ContactData cd = ref _world.RawData.Contacts[index];
        Vector3 origin = cd.Body1.Data.Position.ToN();
        int count = 0;
        for (int k = 0; k < 4; k++)
        {
            if ((cd.UsageMask & (0x11u << k)) == 0) continue;
            ref ContactData.Contact c = ref Point(ref cd, k);
            points[count] = origin + c.RelativePosition1.ToN();
            normals[count] = c.Normal.ToN();
            count++;
        }
        return count;
    }

    private static ref ContactData.Contact Point(ref ContactData cd, int index)
    {
        switch (index)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }
}
