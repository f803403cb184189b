using Engine.Physics;
using Engine.Scenes;
using Game.controller;
using Game.controller.abilities;
using Game.items;

namespace Game.interaction;

/// <summary>
/// A pickup that gives the player a usable item, named by its shortened name ("Blaster", "Grabber"):
/// walking in adds a new item of that class to the character's item manager (a second one if the
/// player has it already), makes it the last slot and equips it at once; the pickup is then gone.
/// </summary>
public sealed class PickupFPSUsableItem : Behaviour
{
    public const string MissingManagerMessage = "PickupFPSUsableItem cannot function without the velkFPSUsableItemManager object.";

    private sealed class Shared
    {
        public List<string> TMPList = [];
    }

    /// <summary>The shortened names of every item class, in registry order (for the pickers of tools).</summary>
    public static List<string> TMPList
    {
        get => Engine.Core.Runtime.Current.Shared<Shared>().TMPList;
        set => Engine.Core.Runtime.Current.Shared<Shared>().TMPList = value;
    }

    public List<string> itemShortenedNames = [];

    [ListToPopup(typeof(PickupFPSUsableItem), nameof(TMPList))]
    public string Item_To_Add = "";

    public List<ItemScriptAndNameHolder> fpsItems = [];
    public ItemScriptAndNameHolder? selectedItem;

    private bool _chosen, _taken;

    protected override void OnFirstFrame()
    {
        if (!_chosen) Choose();
        if (selectedItem is null)
            Log.Warning($"PickupFPSUsableItem on \"{Name}\" names no item \"{Item_To_Add}\"; it is one of: {string.Join(", ", itemShortenedNames)}.");
        if (Manager is null) Log.Warning(MissingManagerMessage);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (_taken || !other.CompareTag("Player")) return;
        // A pickup placed around the player is entered before its first frame.
        if (!_chosen) Choose();
        if (selectedItem is null) return;
        VelkFPSUsableItemManager? manager = Manager;
        if (manager is null) return;
        // Once, even if the player touches it again before it is gone at the end of the frame.
        _taken = true;
        manager.SceneObject.AddComponent(selectedItem.script.GetType());
        manager.updateUsableItemsArray();
        manager.equipLastItem();
        SceneObject.Destroy();
    }

    private void Choose()
    {
        _chosen = true;
        updateItems();
        TMPList = itemShortenedNames;
        selectedItem = fpsItems.FirstOrDefault(i => i.shortenedName == Item_To_Add);
    }

    /// <summary>Lists every item class with its names.</summary>
    public void updateItems()
    {
        fpsItems = VelksResourceGrabbingFunctions.GetAllItems();
        itemShortenedNames = [.. fpsItems.Select(i => i.shortenedName)];
    }

    private static VelkFPSUsableItemManager? Manager =>
        VelkCharacterMainController.Instance is { } character && Exists(character) ? character.velkFPSUsableItemManager : null;
}
