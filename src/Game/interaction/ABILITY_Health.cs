using System.Collections;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI.Images;
using Game.controller;
using Game.controller.abilities;

namespace Game.interaction;

/// <summary>
/// The player's health: damage and healing each ignore more of their kind for a cooldown after one
/// lands, the damage filter reddens with the health missing, and death sends the player back to the
/// checkpoint behind a wipe (refilling health half way through) or, without a respawn ability,
/// reloads the scene.
/// </summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All, AbilityTypeFlag.Passive, typeof(HealthSystem))]
public sealed class ABILITY_Health : VelkAbilityBaseClass
{
    public float damageCooldownWaitTime = 0.5f;
    public float healCooldownWaitTime;
    public bool damageCooldown;
    public bool healCooldown;
    public HealthSystem? healthSystem;
    public ABILITY_CheckpointRespawn? checkpointRespawn;
    public SceneObject? healthFilter;
    public Image? image;
    public float animationTime;

    private bool _listening;
    private bool _dying;

    public override void abilityStart()
    {
        image = healthFilter?.GetComponent<Image>();
        healthSystem = GetComponentInChildren<HealthSystem>(includeInactive: true);
        if (healthSystem is not null && !_listening)
        {
            _listening = true;
            healthSystem.OnDamage.Add(OnDamage);
            healthSystem.OnHeal.Add(OnHeal);
            healthSystem.OnDeath.Add(OnDeath);
            healthSystem.OnChange.Add(OnChange);
        }
        if (TryGetComponent(out ABILITY_CheckpointRespawn respawn))
        {
            checkpointRespawn = respawn;
            animationTime = respawn.animationTime * 0.5f;
        }
    }

    public void Damage(float damage)
    {
        if (!damageCooldown) healthSystem?.Damage(damage, false);
    }

    public void Heal(float health)
    {
        if (!healCooldown) healthSystem?.Heal(health, false);
    }

    public void OnDamage(float amount)
    {
        StartRoutine(DamageCooldown());
        // A lethal hit the health did not count as a death (it was not yet armed) must still kill:
        // left at 0, the player could never die again.
        if (!_dying && healthSystem is { manualDeath: false, isAlive: false } && !(healthSystem.health > 0f)) OnDeath();
    }

    public void OnHeal(float amount) => StartRoutine(HealCooldown());

    public void OnChange(float amount)
    {
        if (image is null || healthSystem is null) return;
        float max = healthSystem.maxHealth;
        float missing = max > 0f ? (max - healthSystem.health) / max : 1f;
        image.Color = image.Color with { A = missing };
    }

    public void OnDeath()
    {
        if (healthSystem is null) return;
        _dying = true;
        if (Exists(checkpointRespawn))
        {
            healthSystem.manualDeath = true;
            checkpointRespawn!.teleportToCheckpoint();
            StartRoutine(Refill());
            return;
        }
        Runtime.Scenes.Load(Runtime.Scenes.Active.Name);
    }

    private IEnumerator DamageCooldown()
    {
        damageCooldown = true;
        yield return new WaitSeconds(damageCooldownWaitTime);
        damageCooldown = false;
    }

    private IEnumerator HealCooldown()
    {
        healCooldown = true;
        yield return new WaitSeconds(healCooldownWaitTime);
        healCooldown = false;
    }

    private IEnumerator Refill()
    {
        yield return new WaitSeconds(animationTime);
        healthSystem!.Heal(healthSystem.maxHealth, true);
        healthSystem.manualDeath = false;
        _dying = false;
    }
}
