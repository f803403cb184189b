using System.Collections;
using Engine.Scenes;
using Engine.Timing;
using Game.audio;
using Game.controller;
using Game.controller.input;

namespace Game.items;

/// <summary>
/// The character's held items: an ordered list of slots (number key N picks slot N, the wheel and the
/// d-pad step through them), one of them held and shown under the camera root. A switch lowers the old
/// model, swaps, plays the equip sound and raises the new one; the new item is usable once it is up.
/// While the character is frozen, item input is dropped.
/// </summary>
public sealed partial class VelkFPSUsableItemManager : Behaviour
{
    /// <summary>One slot: the item's behaviour and the template of its held model.</summary>
    public sealed class usableItemScriptAndPrefab
    {
        public VelkFPSUsableItemBaseClass? script;
        public Template? prefab;

        public usableItemScriptAndPrefab(VelkFPSUsableItemBaseClass script)
        {
            this.script = script;
            prefab = VelksResourceGrabbingFunctions.getPrefabFromResourcesByName(script.getNameOfPrefabToLoad());
        }
    }

    public const string CameraRootName = "VelkPlayerCameraRoot";
    public const string DefaultEquipSound = "DefaultEquip";

    public bool playEquipAnims = true;
    public bool playUnequipAnims = true;
    public bool weaponInitHandledElsewhere;
    public List<usableItemScriptAndPrefab> usableItems = [];
    public int activeItemNum;
    public SceneObject? activeItemPrefab;
    public bool isEquipping;
    public StarterAssetsInputs? starterAssetsInputs;
    public SceneObject? cameraRoot;
    public bool inputsLocked;
    public AudioManager? fpsItemAudioManager;

    protected override void OnCreated()
    {
        cameraRoot = FindObject(CameraRootName);
        starterAssetsInputs = GetComponentInParent<StarterAssetsInputs>();
        foreach (usableItemScriptAndPrefab slot in usableItems)
            if (Component.Exists(slot.script)) slot.script!.Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        fpsItemAudioManager = AudioManager.OnCamera(FindWithTag("MainCamera"), VelkFPSUsableItemBaseClass.ItemSoundHolder);
        // A camera root built after the manager is found now.
        cameraRoot ??= FindObject(CameraRootName);
        if (weaponInitHandledElsewhere || usableItems.Count == 0) return;
        if (activeItemNum < 0 || activeItemNum >= usableItems.Count) activeItemNum = 0;
        ShowHeldModel(activeItemNum);
        if (ActiveScript is { } active) active.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (starterAssetsInputs is null) return;
        if (inputsLocked)
        {
            // Presses made while frozen are dropped, not kept for later.
            setInputsToDefault();
            return;
        }
        if (isEquipping) return;
        for (int n = 0; n <= 9; n++)
            if (starterAssetsInputs.GetItemSelect(n) && activeItemNum != n && usableItems.Count > n) StartSwitch(n);
        if (usableItems.Count < 2) return;
        float scroll = starterAssetsInputs.usableItemInventoryScroll;
        if (scroll == 1f) StartSwitch(activeItemNum + 1 < usableItems.Count ? activeItemNum + 1 : 0);
        else if (scroll == -1f) StartSwitch(activeItemNum - 1 >= 0 ? activeItemNum - 1 : usableItems.Count - 1);
    }

    /// <summary>Switches to slot <paramref name="num"/>, if there is such a slot.</summary>
    public void equipItem(int num)
    {
        if (num >= 0 && num < usableItems.Count) StartSwitch(num);
    }

    /// <summary>Switches to the last slot (the item just picked up), if there is any item.</summary>
    public void equipLastItem()
    {
        if (usableItems.Count > 0) StartSwitch(usableItems.Count - 1);
    }

    /// <summary>Clears the ten slot selections and the scroll step.</summary>
    public void setInputsToDefault()
    {
        if (starterAssetsInputs is not { } i) return;
        i.item0Select = i.item1Select = i.item2Select = i.item3Select = i.item4Select = false;
        i.item5Select = i.item6Select = i.item7Select = i.item8Select = i.item9Select = false;
        i.usableItemInventoryScroll = 0f;
    }

    private VelkFPSUsableItemBaseClass? ActiveScript =>
        activeItemNum >= 0 && activeItemNum < usableItems.Count && Component.Exists(usableItems[activeItemNum].script)
            ? usableItems[activeItemNum].script
            : null;

    private void StartSwitch(int newItemNum) => StartRoutine(switchToItem(newItemNum));

    /// <summary>Lower the held model, swap it for the new one, raise it: 0.4 s with both animations.</summary>
    private IEnumerator switchToItem(int newItemNum)
    {
        isEquipping = true;
        if (playUnequipAnims && usableItems.Count > 1 && ActiveScript is { } leaving)
        {
            leaving.runUnequipAnimation();
            yield return new WaitSeconds(leaving.getItemUnequipSpeed());
        }

        if (ActiveScript is { } old) old.Enabled = false;
        if (SceneObject.Exists(activeItemPrefab)) activeItemPrefab!.DestroyNow();
        activeItemPrefab = null;
        activeItemNum = newItemNum;
        ShowHeldModel(newItemNum);

        VelkFPSUsableItemBaseClass? coming = ActiveScript;
        if (playEquipAnims && coming is not null)
        {
            fpsItemAudioManager?.Play(string.IsNullOrEmpty(coming.equipSfxName) ? DefaultEquipSound : coming.equipSfxName);
            if (activeItemPrefab is not null) activeItemPrefab.Transform.LocalEulerAngles = coming.getItemUnequipRotation();
            coming.runEquipAnimation();
            yield return new WaitSeconds(coming.getItemEquipSpeed());
        }

        // When several switches overlap, only the one whose slot is still held turns its item on.
        if (coming is not null && activeItemNum == newItemNum) coming.Enabled = true;
        setInputsToDefault();
        isEquipping = false;
    }

    /// <summary>Builds the held model of slot <paramref name="num"/> under the camera root, at rest.</summary>
    private void ShowHeldModel(int num)
    {
        Template? prefab = usableItems[num].prefab;
        if (prefab is null || cameraRoot is null) return;
        activeItemPrefab = prefab.CreateInstance(Runtime, cameraRoot.Transform, null);
        activeItemPrefab.Transform.LocalPosition = Vector3.Zero;
        activeItemPrefab.Transform.LocalRotation = Quaternion.Identity;
    }
}
