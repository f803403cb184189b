using Engine.Physics;
using Engine.Scenes;

namespace Game.content.items;

/// <summary>
/// A springy surface for a body the physics world gives no bounce: on each new contact the body leaves
/// the surface with <see cref="bounciness"/> times the speed it came in with.
/// </summary>
public sealed class SurfaceBounce : Behaviour
{
    public float bounciness = 0.8f;

    private RigidBody? _body;

    protected override void OnCreated() => _body = GetComponent<RigidBody>();

    protected override void OnCollided(Collision collision)
    {
        if (_body is null || collision.Other.IsTrigger) return;
        Vector3 normal = collision.GetContact(0).Normal;
        float approach = -Vector3.Dot(collision.RelativeVelocity, normal);
        if (approach <= 0f) return;
        Vector3 velocity = _body.Velocity;
        float away = Vector3.Dot(velocity, normal);
        float wanted = MathF.Max(away, approach * bounciness);
        _body.Velocity = velocity + normal * (wanted - away);
    }
}
