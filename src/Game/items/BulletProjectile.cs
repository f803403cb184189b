using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Game.audio;
using Game.interaction;

namespace Game.items;

/// <summary>
/// The blaster's shot: flies straight along its facing, bounces off solid things with a sound, and
/// damages the first damageable trigger volume it enters (and is gone), or is gone after 10 seconds.
/// Shots launched through <see cref="Launch"/> come from a pool and go back to it.
/// </summary>
public sealed class BulletProjectile : Behaviour
{
    public const string BounceSound = "ProjectileBounce";
    public const float Lifetime = 10f;

    public int projectileDamage = 1;
    public RigidBody? bulletRigidbody;
    public float bulletSpeed = 10f;

    /// <summary>The pool's template when the shot came from the pool; one placed by hand is destroyed instead.</summary>
    private Template? _pool;
    private bool _parked;
    private bool _launchPending;

    /// <summary>A shot of <paramref name="template"/>, from the pool when one is parked, placed and facing where it will fly; null without a projectile on it.</summary>
    public static BulletProjectile? Launch(Template template, Vector3 position, Quaternion rotation)
    {
        Runtime runtime = Runtime.Current;
        BulletProjectile? bullet = ShotPool.Of(runtime).Take(template);
        if (bullet is not null)
        {
            bullet._parked = false;
            bullet.Transform.SetPositionAndRotation(position, rotation);
            ShotPool.SetInPlay(bullet.SceneObject, true);
            return bullet;
        }
        SceneObject shot = template.CreateInstance(runtime, null, (position, rotation));
        bullet = shot.GetComponent<BulletProjectile>();
        if (bullet is null)
        {
            runtime.Log.Warning($"The template \"{template.Name}\" has no BulletProjectile, so it cannot be fired.");
            shot.Destroy();
            return null;
        }
        bullet._pool = template;
        return bullet;
    }

    protected override void OnCreated() => bulletRigidbody = GetComponent<RigidBody>();

    // Each time the shot is taken from the pool it flies anew.
    protected override void OnEnabled() => _launchPending = true;

    protected override void OnFrame()
    {
        if (!_launchPending) return;
        _launchPending = false;
        if (bulletRigidbody is not null) bulletRigidbody.Velocity = Transform.Forward * bulletSpeed;
        CallLater(nameof(DestroyAfterTime), Lifetime);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!Component.Exists(other)) return;
        IDamageable<int>? target = other.SceneObject.GetComponent<IDamageable<int>>();
        if (target is null) return;
        target.TakeDamage(projectileDamage);
        DestroyBullet();
    }

    protected override void OnCollided(Collision collision)
    {
        if (!collision.Other.IsTrigger) GetComponent<AudioManager>()?.Play(BounceSound);
    }

    /// <summary>Takes the shot out of play: back to its pool, or, placed by hand, destroyed with its behaviours.</summary>
    public void DestroyBullet()
    {
        CancelCalls();
        if (_pool is not null)
        {
            // A shot can be spent twice in one step (a hitbox, then its time); it is parked once.
            if (_parked) return;
            _parked = true;
            _launchPending = false;
            if (bulletRigidbody is not null)
            {
                bulletRigidbody.Velocity = Vector3.Zero;
                bulletRigidbody.AngularVelocity = Vector3.Zero;
            }
            ShotPool.SetInPlay(SceneObject, false);
            ShotPool.Of(Runtime).Park(_pool, this);
            return;
        }
        foreach (Behaviour behaviour in SceneObject.GetComponents<Behaviour>())
        {
            behaviour.Enabled = false;
            behaviour.Destroy();
        }
        SceneObject.Destroy();
    }

    /// <summary>Called by name, <see cref="Lifetime"/> seconds after the launch.</summary>
    public void DestroyAfterTime() => DestroyBullet();
}
