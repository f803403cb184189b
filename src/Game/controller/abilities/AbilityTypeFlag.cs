namespace Game.controller.abilities;

/// <summary>Whether an ability is switched off by the freeze pair (active) or keeps running (passive).</summary>
public enum AbilityTypeFlag
{
    Active = 0,
    Passive = 1,
}
