using System.Collections;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Game.interaction;

namespace Game.interactables;

/// <summary>
/// The fist's trigger volume: it punches whatever it meets, so the attack animation decides when punches
/// land. A punch knocks the player back and hurts them; anything with a health container loses a
/// point, at most once a second.
/// </summary>
public sealed class FPSTurretFist : Behaviour
{
    public FPSTurret? mainScript;
    public bool cooldown;

    private static readonly WaitSeconds Cooldown = new(1f);

    protected override void OnTriggerEntered(Collider other)
    {
        mainScript ??= GetComponentInParent<FPSTurret>(includeInactive: true);
        if (mainScript is null) return;
        SceneObject struck = other.SceneObject;
        if (struck.CompareTag("Player"))
        {
            mainScript.launchPlayer(struck);
            struck.GetComponentInChildren<ABILITY_Health>()?.Damage(mainScript.damage);
        }
        if (cooldown || struck.GetComponent<HealthSystem>() is not { } health) return;
        health.Damage(1f, false);
        StartRoutine(cool());
    }

    private IEnumerator cool()
    {
        cooldown = true;
        yield return Cooldown;
        cooldown = false;
    }
}
