using Engine.Physics;
using Engine.Scenes;
using Game.controller;
using Game.items;

namespace Game.scenes;

/// <summary>
/// The items sample's stand-in for an item pickup: a pedestal showing an item; the player walking into
/// it gets a new item of that class on the item manager's object, which is equipped at once, and the
/// stand is gone.
/// </summary>
public sealed class SampleItemStand : Behaviour
{
    public Type? itemType;
    public Transform? display;
    public float spinDegreesPerSecond = 60f;

    private bool _taken;

    protected override void OnFrame()
    {
        if (display is not null) display.Rotate(new Vector3(0f, spinDegreesPerSecond * Clock.DeltaTime, 0f));
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (_taken || itemType is null || !other.SceneObject.CompareTag("Player")) return;
        VelkFPSUsableItemManager? manager = VelkCharacterMainController.Instance?.velkFPSUsableItemManager;
        if (manager is null)
        {
            Log.Warning($"The item stand \"{Name}\" finds no usable item manager on the character, so it gives nothing.");
            return;
        }
        _taken = true;
        manager.SceneObject.AddComponent(itemType);
        manager.updateUsableItemsArray();
        manager.equipLastItem();
        SceneObject.Destroy();
    }
}
