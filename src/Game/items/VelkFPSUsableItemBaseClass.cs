using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweening;
using Game.audio;
using Game.controller;
using Game.controller.input;
using Game.controller.movement;

namespace Game.items;

/// <summary>
/// A usable item: a behaviour on the item manager's object, paired with the held model the manager
/// shows under the camera root while the item is active. Items start disabled; only the manager
/// enables the active one.
/// </summary>
public abstract class VelkFPSUsableItemBaseClass : Behaviour
{
    public const string ItemSoundHolder = "FPSItemSfx";

    public bool inputsLocked;
    public bool toDelete;

    /// <summary>The equip sound in "FPSItemSfx"; empty plays "DefaultEquip".</summary>
    public string equipSfxName = "";

    public VelkFPSUsableItemManager? _manager;
    public bool isEquipping;
    public bool isUnequipping;

    /// <summary>The name of the held model's template.</summary>
    public abstract string getNameOfPrefabToLoad();

    public virtual float getItemEquipSpeed() => 0.2f;

    public virtual Vector3 getItemEquipRotation() => Vector3.Zero;

    public virtual float getItemUnequipSpeed() => 0.2f;

    /// <summary>The lowered pose: tilted down 35° about X.</summary>
    public virtual Vector3 getItemUnequipRotation() => new(35f, 0f, 0f);

    /// <summary>Raises the held model to its equipped pose.</summary>
    public virtual void runEquipAnimation()
    {
        isEquipping = true;
        TurnHeldModel(getItemEquipRotation(), getItemEquipSpeed(), raising: true);
    }

    /// <summary>Lowers the held model out of view.</summary>
    public virtual void runUnequipAnimation()
    {
        isUnequipping = true;
        TurnHeldModel(getItemUnequipRotation(), getItemUnequipSpeed(), raising: false);
    }

    /// <summary>
    /// Whether this is the throwaway copy made while the item classes are listed: set-up code does
    /// nothing there.
    /// </summary>
    protected bool IsListingCopy => Name == VelksResourceGrabbingFunctions.TemporaryObjectName;

    /// <summary>Items wait, switched off, until the manager makes one the active item.</summary>
    protected override void OnCreated()
    {
        if (!IsListingCopy) Enabled = false;
    }

    /// <summary>The manager of the held items' sounds, under the camera tagged "MainCamera".</summary>
    protected AudioManager? FindItemSounds() => AudioManager.OnCamera(FindWithTag("MainCamera"), ItemSoundHolder);

    /// <summary>
    /// Whether the item does nothing this frame: without an input state, or while locked, when a press of
    /// use is dropped (a freeze must not leave a shot waiting).
    /// </summary>
    protected bool UseIsLocked([NotNullWhen(false)] StarterAssetsInputs? inputs)
    {
        if (inputs is null) return true;
        if (!inputsLocked) return false;
        inputs.shoot = false;
        return true;
    }

    /// <summary>The look ability, which knows the point under the crosshair.</summary>
    protected ABILITY_CameraMovement? FindCameraMovement() => FindObject("VelkAbilityManager")?.GetComponent<ABILITY_CameraMovement>();

    /// <summary>The model the manager shows for the active item, or null.</summary>
    protected SceneObject? HeldModel()
    {
        _manager ??= GetComponent<VelkFPSUsableItemManager>();
        SceneObject? model = _manager?.activeItemPrefab;
        return SceneObject.Exists(model) ? model : null;
    }

    private void TurnHeldModel(Vector3 euler, float seconds, bool raising)
    {
        if (HeldModel() is { } model) Runtime.Tweens.RotateLocal(model.Transform, euler, seconds).SetEase(Ease.InOutSine);
        StartRoutine(EndTurnAfter(seconds, raising));
    }

    private IEnumerator EndTurnAfter(float seconds, bool raising)
    {
        yield return new WaitSeconds(seconds);
        if (raising) isEquipping = false;
        else isUnequipping = false;
    }
}
