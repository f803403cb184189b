using System.Collections;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;

namespace Game.interactables;

/// <summary>
/// The fist's trigger volume: it punches whatever it meets, so the attack animation decides when punches
/// land. A punch knocks the player back.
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
        if (other.SceneObject.CompareTag("Player")) mainScript.launchPlayer(other.SceneObject);
    }

    private IEnumerator cool()
    {
        cooldown = true;
        yield return Cooldown;
        cooldown = false;
    }
}
