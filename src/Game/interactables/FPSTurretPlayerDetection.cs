/*
 * Passes trigger crossings by colliders tagged Player to the turret: entering calls
 * playerDetected, leaving calls backToIdle, and playerInRange records which came last.
 */
using Engine.Physics;
using Engine.Scenes;

namespace Game.interactables;

/// <summary>The turret's detection volume: the player coming in wakes it, leaving calms it.</summary>
public sealed class FPSTurretPlayerDetection : Behaviour
{
    public FPSTurret? parentScript;
    public bool playerInRange;

    /// <summary>
    /// Found among the parents at first use, then kept; a failed search is repeated at the next
    /// crossing.
    /// </summary>
    private FPSTurret? Turret => parentScript ??= GetComponentInParent<FPSTurret>(includeInactive: true);

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        Turret?.playerDetected();
        playerInRange = true;
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        Turret?.backToIdle();
        playerInRange = false;
    }
}
