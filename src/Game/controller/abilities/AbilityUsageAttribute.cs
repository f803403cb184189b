using Engine.Scenes;

namespace Game.controller.abilities;

/// <summary>What an ability class is meant for: its gameplay type, whether it is active or passive, and the components it needs beside it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AbilityUsageAttribute : Attribute
{
    public AbilityUsageAttribute(VelkCharacterMainController.GameplayTypeFlags gameplayType,
        AbilityTypeFlag abilityType = AbilityTypeFlag.Active, params Type[] requiredComponents)
    {
        GameplayType = gameplayType;
        AbilityType = abilityType;
        RequiredComponents = requiredComponents
            .Distinct()
            .Where(t => typeof(Component).IsAssignableFrom(t))
            .ToList();
    }

    public VelkCharacterMainController.GameplayTypeFlags GameplayType { get; }

    public AbilityTypeFlag AbilityType { get; }

    public IReadOnlyList<Type> RequiredComponents { get; }

    /// <summary>The usage of an ability class, or null when it declares none.</summary>
    public static AbilityUsageAttribute? Of(Type abilityClass) =>
        (AbilityUsageAttribute?)GetCustomAttribute(abilityClass, typeof(AbilityUsageAttribute), inherit: false);
}
