using Engine.Scenes;

namespace Game.controller.abilities;

/// <summary>
/// Something the character can do. The ability manager calls its three hooks in its saved order
/// whether or not the ability is enabled; every ability checks <see cref="abilityEnabled"/> itself.
/// </summary>
public abstract class VelkAbilityBaseClass : Behaviour
{
    /// <summary>A named part of an ability that can be locked on its own (a walking direction, a look axis).</summary>
    public sealed class subAbilityUnlock(string name, bool enabled)
    {
        public string subAbilityName = name;
        public bool subAbilityEnabled = enabled;
    }

    public bool abilityEnabled = true;
    public VelkCharacterMainController? mainController;
    protected subAbilityUnlock[]? _subAbilityUnlocks;

    /// <summary>On the manager's first frame: find partners.</summary>
    public virtual void abilityStart() { }

    /// <summary>Every frame, in the manager's order.</summary>
    public virtual void abilityUpdate() { }

    /// <summary>After all per-frame updates, in the manager's order.</summary>
    public virtual void abilityLateUpdate() { }

    public virtual void unlockAbility(string abilityName) => changeAbilityLockState(abilityName, true);

    public virtual void lockAbility(string abilityName) => changeAbilityLockState(abilityName, false);

    public virtual subAbilityUnlock[] subAbilityUnlocks
    {
        get => _subAbilityUnlocks ?? [];
        set => _subAbilityUnlocks = value;
    }

    /// <summary>Copies the sub-abilities' states into the ability's own working flags.</summary>
    public virtual void abilityCheckSubAbilityUnlocks() { }

    /// <summary>The sub-ability of that name (the last one wins), or null with a warning.</summary>
    public subAbilityUnlock? getSubAbility(string name)
    {
        subAbilityUnlock? found = null;
        foreach (subAbilityUnlock sub in subAbilityUnlocks)
            if (sub.subAbilityName == name) found = sub;
        if (found is null) Log.Warning("Sub Ability not found.");
        return found;
    }

    internal void changeAbilityLockState(string abilityName, bool state)
    {
        if (abilityName == GetType().Name)
        {
            abilityEnabled = state;
            return;
        }
        if (subAbilityUnlocks.Length == 0)
        {
            Log.Warning("Ability " + abilityName + " not found.");
            return;
        }
        subAbilityUnlock? sub = getSubAbility(abilityName);
        if (sub is null) return;
        sub.subAbilityEnabled = state;
        // Locking one part of an ability leaves the ability itself on.
        abilityEnabled = true;
        abilityCheckSubAbilityUnlocks();
    }

    /// <summary>Whether the ability's class is declared active (switched off by a freeze).</summary>
    internal bool IsDeclaredActive => AbilityUsageAttribute.Of(GetType()) is { AbilityType: AbilityTypeFlag.Active };
}
