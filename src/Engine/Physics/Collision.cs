namespace Engine.Physics;

/// <summary>
/// The start of a contact, as seen from one side: the other collider, up to four contact points and
/// the velocity of this side relative to the other at the first point, taken before the step that
/// made the contact (its length is the impact speed in metres per second).
/// </summary>
public readonly struct Collision
{
    private readonly ContactPoint _c0, _c1, _c2, _c3;

    internal Collision(Collider other, Vector3 relativeVelocity, int count,
        ContactPoint c0, ContactPoint c1, ContactPoint c2, ContactPoint c3)
    {
        Other = other;
        RelativeVelocity = relativeVelocity;
        ContactCount = count;
        _c0 = c0;
        _c1 = c1;
        _c2 = c2;
        _c3 = c3;
    }

    /// <summary>The collider touched.</summary>
    public Collider Other { get; }

    /// <summary>The rigid body of the collider touched, or null.</summary>
    public RigidBody? OtherBody => Other.AttachedBody;

    /// <summary>This side's velocity minus the other's at the contact, in metres per second.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>How many contact points there are, 1 to 4.</summary>
    public int ContactCount { get; }

    /// <summary>The contact point <paramref name="index"/> (0 to <see cref="ContactCount"/> - 1).</summary>
    public ContactPoint GetContact(int index) => index switch
    {
        0 => _c0,
        1 => _c1,
        2 => _c2,
        _ => _c3,
    };
}
