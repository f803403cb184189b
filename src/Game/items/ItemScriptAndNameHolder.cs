using Game.controller.abilities;

namespace Game.items;

/// <summary>A usable item with its readable names ("USABLEITEM_FPS_Physics_Grabber" is "Grabber"), for pickers and pickups.</summary>
public sealed class ItemScriptAndNameHolder
{
    public VelkFPSUsableItemBaseClass script;
    public string name;
    public string shortenedName;
    public bool state;

    public ItemScriptAndNameHolder(VelkFPSUsableItemBaseClass item)
    {
        script = item;
        name = item.GetType().Name;
        shortenedName = ReadableNames.LastPart(name);
    }
}
