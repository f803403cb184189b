using System.Collections;
using Engine.Scenes;
using Engine.Timing;
using Game.interaction;

namespace Game.interactables;

// Hits and death: a hit flashes the turret (and further hits wait until the flash is shown); at no
// health it explodes and is gone.
public partial class FPSTurret
{
    public HealthSystem? healthSystem;

    private static readonly WaitSeconds HitShown = new(0.01f);
    private static readonly WaitSeconds BeforeBreaking = new(0.33f);
    private static readonly WaitSeconds BeforeGone = new(1.6f);

    private void FindHealth()
    {
        healthSystem = GetComponent<HealthSystem>();
        // A fresh container only dies once an assignment has armed it; armed now, the turret dies of
        // whatever hit takes its health to nothing, its first included.
        if (healthSystem is not null) healthSystem.health = healthSystem.health;
    }

    /// <summary>Damage from a projectile, a sword or a thrown thing; ignored while the last hit is being shown.</summary>
    public void takeDamage(int damage)
    {
        if (isCooling) return;
        healthSystem?.Damage(damage, false);
    }

    /// <summary>Listens to the health container's damage.</summary>
    public void OnDamage(float hp)
    {
        isCooling = true;
        StartRoutine(showHit());
    }

    /// <summary>Listens to the health container's death.</summary>
    public void OnDeath()
    {
        playerSpotted = false;
        if (audioManager is not null)
        {
            audioManager.stopAllSounds();
            audioManager.Play("RobotExplode");
            audioManager.stopPlayingSounds = true;
        }
        SetBool(AttackId, false);
        SetBool(DieId, true);
        StartRoutine(die());
    }

    private IEnumerator showHit()
    {
        SetBool(DamagedId, true);
        audioManager?.Play("RobotHit");
        if (impactParticle is not null) impactParticle.CreateInstance(Runtime, null, ((armSpin ?? SceneObject).Transform.Position, Quaternion.Identity));
        yield return HitShown;
        isCooling = false;
        SetBool(DamagedId, false);
    }

    private IEnumerator die()
    {
        yield return BeforeBreaking;
        if (Transform.ChildCount > 0) Transform.GetChild(0).SceneObject.SetActive(false);
        if (explosionParticle is not null) explosionParticle.CreateInstance(Runtime, null, (Transform.Position, Quaternion.Identity));
        yield return BeforeGone;
        SceneObject.Destroy();
    }
}
