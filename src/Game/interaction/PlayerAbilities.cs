using Game.controller;
using Game.controller.abilities;

namespace Game.interaction;

/// <summary>The abilities on the character's ability manager, as level pieces reach them.</summary>
internal static class PlayerAbilities
{
    /// <summary>The ability of type T on the ability manager of the newest character, or null.</summary>
    public static T? Find<T>() where T : VelkAbilityBaseClass =>
        VelkCharacterMainController.Instance is { } character && Engine.Scenes.Component.Exists(character)
            ? character.velkAbilityManager?.GetComponent<T>()
            : null;
}
