using Game.items;

namespace Game.controller;

// The held items' side of the character: the item manager among the children, locked with the freeze pair.
public sealed partial class VelkCharacterMainController
{
    public VelkFPSUsableItemManager? velkFPSUsableItemManager;

    private void FindUsableItemManager() =>
        velkFPSUsableItemManager = SceneObject.GetComponentInChildren<VelkFPSUsableItemManager>(includeInactive: true);

    private void LockItemInputs(bool locked)
    {
        if (velkFPSUsableItemManager is null) return;
        if (locked) velkFPSUsableItemManager.disableFPSItemInputs();
        else velkFPSUsableItemManager.enableFPSItemInputs();
    }
}
