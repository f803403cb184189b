using Engine.Scenes;
using Game.interaction;

namespace Game.interactables;

/// <summary>The disc's collider: any damage, whatever its amount, starts its target's burn.</summary>
public sealed class TargetHitbox : Behaviour, IDamageable<int>
{
    public Target? target;

    public void TakeDamage(int damage)
    {
        target = GetComponentInParent<Target>();
        target?.targetHit();
    }
}
