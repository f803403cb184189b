using Engine.Audio;

namespace Game.content.sounds;

/// <summary>One of the game's sounds: its name, where it lives in the resource store, whether it loops, and how it is made.</summary>
public sealed record SoundRecipe(string Name, string Path, bool Loop, Func<SoundClip> Make);
