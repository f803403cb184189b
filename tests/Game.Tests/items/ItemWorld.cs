using Engine.Scenes;
using Game.audio;
using Game.controller.input;
using Game.items;
using Game.Tests.controller;

namespace Game.Tests.items;

/// <summary>
/// The character world with its usable item manager, and ways to hand it items the way a pickup
/// does: a new item component on the manager's object, the slots rebuilt, the last one equipped.
/// </summary>
internal sealed class ItemWorld
{
    /// <summary>A full switch, 0.2 s down and 0.2 s up, with room to spare.</summary>
    public const float SwitchTime = 0.5f;

    public ItemWorld(Vector3? at = null, Action<Runtime>? level = null)
    {
        // Just above the floor, so the character drops onto it at start.
        Character = new CharacterWorld(at ?? new Vector3(0f, 0.05f, 0f), level);
        Manager = Character.Character.GetComponentInChildren<VelkFPSUsableItemManager>()!;
    }

    public CharacterWorld Character { get; }
    public VelkFPSUsableItemManager Manager { get; }
    public Runtime Runtime => Character.Runtime;
    public StarterAssetsInputs Inputs => Character.Inputs;

    public AudioManager ItemSounds =>
        AudioManager.OnCamera(Runtime.Scenes.FindWithTag("MainCamera"), VelkFPSUsableItemBaseClass.ItemSoundHolder)!;

    /// <summary>Adds an item as a pickup would and waits until it is up and usable.</summary>
    public T Give<T>(bool settle = true) where T : VelkFPSUsableItemBaseClass, new()
    {
        T item = Manager.SceneObject.AddComponent<T>();
        Manager.updateUsableItemsArray();
        Manager.equipLastItem();
        if (settle) RunFor(SwitchTime);
        return item;
    }

    /// <summary>Faces +Z, level.</summary>
    public void StandUpright()
    {
        Character.Look.manualSetCharacterAndCameraRotation(Vector3.Zero);
        Step();
    }

    /// <summary>The template name of the held model, or null when nothing is held.</summary>
    public string? HeldModelName => SceneObject.Exists(Manager.activeItemPrefab) ? Manager.activeItemPrefab!.Name : null;

    public bool IsPlaying(string sound) => ItemSounds.sounds.First(s => s.name == sound).source!.IsPlaying;

    public void Step(int frames = 1) => Character.Step(frames);

    public void RunFor(float seconds) => Character.RunFor(seconds);

    /// <summary>A press of use as the held items read it, for one frame's worth of item code.</summary>
    public void Use() => Inputs.ShootInput(true);
}
