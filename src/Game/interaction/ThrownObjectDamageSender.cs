using Engine.Physics;
using Engine.Scenes;

namespace Game.interaction;

/// <summary>
/// Rides on a thrown or launched object: its first collision damages what it hits, if that can take
/// damage, and the component then removes itself, so a throw hurts at most once.
/// </summary>
public sealed class ThrownObjectDamageSender : Behaviour
{
    public int objectDamage = 1;

    private bool _spent;

    protected override void OnCollided(Collision collision)
    {
        // Removal waits for the end of the frame; later steps of this frame must not hurt again.
        if (_spent) return;
        _spent = true;
        collision.Other.SceneObject.GetComponent<IDamageable<int>>()?.TakeDamage(objectDamage);
        Destroy();
    }
}
