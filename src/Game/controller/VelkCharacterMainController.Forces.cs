using System.Collections;
using Engine.Mathematics;
using Engine.Physics;
using Game.controller.abilities;
using Game.interaction;

namespace Game.controller;

public sealed partial class VelkCharacterMainController
{
    /// <summary>Adds a velocity (units/s) for this frame only; callers add it every frame it should act.</summary>
    public void addConstantForceToVelkCharacter(Vector3 addedForce)
    {
        for (int i = 0; i < appliedForces.Length; i++)
        {
            // A zero force takes no slot; an empty slot is one that is exactly zero.
            if (appliedForces[i] != Vector3.Zero) continue;
            appliedForces[i] = addedForce;
            return;
        }
        Log.Info("Cannot add any more forces to character controller in this singular frame. To add more forces to the character please increase APPLIED_FORCES_AMOUNT in VelkCharacterMainController .");
    }

    /// <summary>Adds a decaying push (launch pads, knock-back, jump launches); a push into the ground is turned upwards.</summary>
    public void addImpulseForceToVelkCharacter(Vector3 direction, float force)
    {
        Vector3 d = Vectors.Normalized(direction);
        d.Y = MathF.Abs(d.Y);
        d = Vectors.Normalized(d);
        impact += d * force / 3f;
    }

    /// <summary>The same push, and for <paramref name="cooldown"/> seconds the first thing hit takes <paramref name="damage"/>.</summary>
    public void addImpulseForceWithDamageToVelkCharacter(Vector3 direction, float force, int damage, float cooldown)
    {
        addImpulseForceToVelkCharacter(direction, force);
        damageOnCollisionValue = damage;
        damageOnCollisionBool = true;
        StartRoutine(damageOnCollisionCooldown(cooldown));
    }

    public IEnumerator damageOnCollisionCooldown(float cooldown)
    {
        yield return new Engine.Timing.WaitSeconds(cooldown);
        damageOnCollisionBool = false;
    }

    private void ImpulseStep()
    {
        float dt = Clock.DeltaTime;
        if (impact.Length() > 0.2f) _controller?.Move(impact * dt);
        impact = Vector3.Lerp(impact, Vector3.Zero, Numbers.Clamp01(5f * dt));
    }

    protected override void OnMoverHit(MoverHit hit)
    {
        PushOnMoverHit(hit);
        if (!damageOnCollisionBool) return;
        IDamageable<int>? target = hit.SceneObject.GetComponent<IDamageable<int>>();
        if (target is null) return;
        target.TakeDamage(damageOnCollisionValue);
        damageOnCollisionBool = false;
    }

    /// <summary>Switches off the active abilities and item use for a freeze.</summary>
    public void disableAllActiveAbilities()
    {
        velkAbilityManager?.disableAllActiveAbilities();
        LockItemInputs(true);
    }

    public void enableAllActiveAbilities()
    {
        velkAbilityManager?.enableAllActiveAbilities();
        LockItemInputs(false);
    }

    public void disableAllActiveAbilitiesAndSubAblities()
    {
        disableAllActiveAbilities();
        SetAllSubAbilities(false);
    }

    public void enableAllActiveAbilitiesAndSubAblities()
    {
        enableAllActiveAbilities();
        SetAllSubAbilities(true);
    }

    private void SetAllSubAbilities(bool enabled)
    {
        if (velkAbilityManager is null) return;
        foreach (VelkAbilityBaseClass? ability in velkAbilityManager.characterAbilityUpdateOrder)
        {
            if (!Exists(ability)) continue;
            foreach (VelkAbilityBaseClass.subAbilityUnlock sub in ability!.subAbilityUnlocks) sub.subAbilityEnabled = enabled;
            ability.abilityCheckSubAbilityUnlocks();
        }
    }
}
