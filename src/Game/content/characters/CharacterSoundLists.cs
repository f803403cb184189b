using Engine.Core;
using Engine.Audio;
using Game.audio;
using Game.content.sounds;

namespace Game.content.characters;

/// <summary>The sound lists of the three holders under the player's camera.</summary>
public static class CharacterSoundLists
{
    /// <summary>"AbilitySfx": the abilities' sounds, heard flat (they happen at the player).</summary>
    public static List<Sound> Abilities(Runtime runtime) =>
    [
        Flat(runtime, "Jump", 0.8f),
        Flat(runtime, "Land", 0.9f),
        Flat(runtime, "Dash", 0.9f),
        Flat(runtime, "ScreenWipe", 0.8f),
    ];

    /// <summary>"FPSItemSfx": the held items' use and equip sounds.</summary>
    public static List<Sound> Items(Runtime runtime) =>
    [
        Flat(runtime, "BlasterShoot", 0.8f),
        Flat(runtime, "FlashlightClick", 0.9f),
        Flat(runtime, "GrabberShoot", 0.8f),
        Flat(runtime, "GrabberSuck", 0.8f),
        Flat(runtime, "SwordSwing", 0.9f),
        Flat(runtime, "DefaultEquip", 0.7f),
        Flat(runtime, "BlasterEquip", 0.7f),
        Flat(runtime, "ScifiEquip", 0.7f),
        Flat(runtime, "SwordEquip", 0.7f),
    ];

    /// <summary>"FootstepsAudio": five footsteps played in turn.</summary>
    public static List<Sound> Footsteps(Runtime runtime) =>
        [.. Enumerable.Range(1, 5).Select(i => Flat(runtime, "Footstep" + i, 0.55f))];

    /// <summary>A sound heard the same from everywhere (it happens at the player).</summary>
    public static Sound Flat(Runtime runtime, string name, float volume) => new()
    {
        name = name,
        clip = runtime.Resources.Load<SoundClip>(Sounds.Folder + "/" + name),
        volume = volume,
        spatialBlend = 0f,
    };
}
