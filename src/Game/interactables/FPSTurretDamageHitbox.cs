using Engine.Scenes;
using Game.interaction;

namespace Game.interactables;

/// <summary>The turret's hittable body: damage that reaches it goes to the turret.</summary>
public sealed class FPSTurretDamageHitbox : Behaviour, IDamageable<int>
{
    public FPSTurret? mainScript;

    public void TakeDamage(int damage)
    {
        mainScript ??= GetComponentInParent<FPSTurret>(includeInactive: true);
        mainScript?.takeDamage(damage);
    }
}
