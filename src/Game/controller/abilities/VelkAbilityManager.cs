using Engine.Scenes;

namespace Game.controller.abilities;

/// <summary>
/// Holds the character's abilities in a saved order and drives their hooks: start-up on its first
/// frame, update every frame, late update after all per-frame updates. Also the freeze pair, which
/// switches off the active abilities that were on and later restores exactly those.
/// </summary>
public sealed class VelkAbilityManager : Behaviour
{
    public VelkAbilityBaseClass?[] characterAbilityUpdateOrder = [];
    public List<VelkAbilityBaseClass>? activatedAbilitiesBeforeFreeze;

    protected override void OnFirstFrame() => Run(nameof(VelkAbilityBaseClass.abilityStart), a => a.abilityStart());

    protected override void OnFrame() => Run(nameof(VelkAbilityBaseClass.abilityUpdate), a => a.abilityUpdate());

    protected override void OnLateFrame() => Run(nameof(VelkAbilityBaseClass.abilityLateUpdate), a => a.abilityLateUpdate());

    // One failing ability must not silence the ones after it.
    private void Run(string hook, Action<VelkAbilityBaseClass> call)
    {
        VelkAbilityBaseClass?[] order = characterAbilityUpdateOrder;
        for (int i = 0; i < order.Length; i++)
        {
            VelkAbilityBaseClass? ability = order[i];
            if (!Component.Exists(ability)) continue;
            try
            {
                call(ability!);
            }
            catch (Exception ex)
            {
                ability!.LogException(hook, ex);
            }
        }
    }

    /// <summary>Drops entries of destroyed abilities, then appends the abilities on this object that are missing.</summary>
    public void updateCharacterAbilityArray()
    {
        removeNullAbilitySlots();
        var onObject = new List<VelkAbilityBaseClass>();
        SceneObject.GetComponents(onObject);
        var order = new List<VelkAbilityBaseClass?>(characterAbilityUpdateOrder);
        foreach (VelkAbilityBaseClass ability in onObject)
            if (!order.Contains(ability)) order.Add(ability);
        characterAbilityUpdateOrder = [.. order];
    }

    private void removeNullAbilitySlots() =>
        characterAbilityUpdateOrder = [.. characterAbilityUpdateOrder.Where(Component.Exists)];

    /// <summary>Switches off every active ability that is on, remembering which were on.</summary>
    public void disableAllActiveAbilities()
    {
        activatedAbilitiesBeforeFreeze = [];
        foreach (VelkAbilityBaseClass? ability in characterAbilityUpdateOrder)
            if (Component.Exists(ability) && ability!.abilityEnabled) activatedAbilitiesBeforeFreeze.Add(ability);
        foreach (VelkAbilityBaseClass ability in activatedAbilitiesBeforeFreeze)
            if (ability.IsDeclaredActive) ability.abilityEnabled = false;
    }

    /// <summary>Switches back on the active abilities the last freeze switched off.</summary>
    public void enableAllActiveAbilities()
    {
        if (activatedAbilitiesBeforeFreeze is null) return;
        foreach (VelkAbilityBaseClass ability in activatedAbilitiesBeforeFreeze)
            if (Component.Exists(ability) && ability.IsDeclaredActive) ability.abilityEnabled = true;
    }

    /// <summary>Enables every ability whose shortened class name is in the list.</summary>
    public void activateAbilities(List<string> abilitiesShortenedName)
    {
        foreach (VelkAbilityBaseClass? ability in characterAbilityUpdateOrder)
        {
            if (!Component.Exists(ability)) continue;
            if (abilitiesShortenedName.Contains(GenerateShortenedName(ability!.GetType().FullName ?? ability.GetType().Name)))
                ability.abilityEnabled = true;
        }
    }

    public static string GenerateShortenedName(string fileName) => ReadableNames.LastPart(fileName);
}
