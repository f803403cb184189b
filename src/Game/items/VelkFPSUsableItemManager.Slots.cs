using Engine.Scenes;
using Game.controller;
using Game.controller.abilities;

namespace Game.items;

// The slot list as pickups and the editing tools change it, and the freeze pair.
public sealed partial class VelkFPSUsableItemManager
{
    /// <summary>
    /// Drops slots whose item is gone, then appends a slot for every item on this object that has none,
    /// in component order. Existing slots keep their places, so a new item always comes last.
    /// </summary>
    public void updateUsableItemsArray()
    {
        for (int i = 0; i < usableItems.Count; i++)
        {
            if (Component.Exists(usableItems[i].script)) continue;
            usableItems.RemoveAt(i);
            i--;
        }
        foreach (VelkFPSUsableItemBaseClass item in SceneObject.GetComponents<VelkFPSUsableItemBaseClass>())
            if (!usableItems.Exists(slot => slot.script == item)) usableItems.Add(new usableItemScriptAndPrefab(item));
    }

    /// <summary>Locks item use while the character is frozen: the manager, the held item and the held model's sway.</summary>
    public void disableFPSItemInputs() => SetItemInputsLocked(true);

    public void enableFPSItemInputs() => SetItemInputsLocked(false);

    private void SetItemInputsLocked(bool locked)
    {
        if (usableItems.Count == 0) return;
        inputsLocked = locked;
        if (ActiveScript is { } active) active.inputsLocked = locked;
        VelkCharacterMainController? character = GetComponentInParent<VelkCharacterMainController>(includeInactive: true);
        FPSUsableItemSwayAndBobAnimations? sway = character?.GetComponentInChildren<FPSUsableItemSwayAndBobAnimations>(includeInactive: true);
        if (sway is not null) sway.lockInput = locked;
    }

    /// <summary>
    /// Editing tool: keeps only the items whose shortened class names are listed, destroying the others'
    /// components, and rebuilds the slots. Nothing calls it during play.
    /// </summary>
    public void activateAbilities(List<string> names)
    {
        var doomed = new List<VelkFPSUsableItemBaseClass>();
        foreach (usableItemScriptAndPrefab slot in usableItems)
        {
            if (!Component.Exists(slot.script) || names.Contains(GenerateShortenedName(slot.script!.GetType().Name))) continue;
            slot.script.toDelete = true;
            doomed.Add(slot.script);
            slot.script = null;
        }
        foreach (VelkFPSUsableItemBaseClass item in doomed) item.DestroyNow();
        updateUsableItemsArray();
    }

    /// <summary>"USABLEITEM_FPS_Physics_Grabber" → "Grabber": the part after the last "_", spaced between words.</summary>
    public static string GenerateShortenedName(string fileName) => ReadableNames.LastPart(fileName);
}
