namespace Game.controller.abilities;

/// <summary>An ability (or one of its sub-abilities) with its readable names, for pickers and pickups.</summary>
public sealed class AbilityScriptAndNameHolder
{
    public VelkAbilityBaseClass script;
    public string name;
    public string shortenedName;
    public bool state;

    public AbilityScriptAndNameHolder(VelkAbilityBaseClass ability)
    {
        script = ability;
        name = ability.GetType().Name;
        shortenedName = ReadableNames.AfterPrefix(name);
    }

    public AbilityScriptAndNameHolder(VelkAbilityBaseClass ability, string subAbilityName)
    {
        script = ability;
        name = subAbilityName;
        shortenedName = ReadableNames.AfterPrefix(ability.GetType().Name) + ": " + subAbilityName;
    }
}
