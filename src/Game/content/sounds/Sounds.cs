using Engine.Core;
using Engine.Audio;

namespace Game.content.sounds;

/// <summary>
/// The game's sounds, all made by the recipes in this folder, and the mixer they play through. Clips are
/// registered under "Sounds/" + name (the music under "Music/"), and the mixer as
/// "StarterAssetsAudioMixer".
/// </summary>
public static class Sounds
{
    public const string Folder = "Sounds";
    public const string MusicFolder = "Music";

    /// <summary>Every recipe, in a stable order.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        .. CharacterSounds.Recipes,
        .. ItemSounds.Recipes,
        .. LevelSounds.Recipes,
        .. SparkleSounds.Recipes,
        .. RobotSounds.Recipes,
        .. MonsterSounds.Recipes,
        .. InterfaceSounds.Recipes,
        .. level.Room2Tones.Recipes,
        .. level.LevelTones.Recipes,
        new SoundRecipe("MenuMusic", MusicFolder + "/MenuMusic", true, MenuMusic.Make),
        new SoundRecipe("GameMusic", MusicFolder + "/GameMusic", true, GameMusic.Make),
        new SoundRecipe("Reward", MusicFolder + "/Reward", false, RewardJingle.Make),
    ];

    /// <summary>The recipe named <paramref name="name"/>, or null.</summary>
    public static SoundRecipe? Find(string name) => All.FirstOrDefault(r => r.Name == name);

    private static SoundClip[]? _made;
    private static readonly Lock MakeLock = new();

    /// <summary>
    /// Puts every clip, and a fresh mixer, into the runtime's resource store. The clips are made once per
    /// process, side by side on all cores, and shared: a clip never changes once made. Where the runtime
    /// stores settings, made clips are kept beside them (<see cref="SoundCache"/>) and read back on later
    /// starts, each when it is first played; the ones made are written there on a background thread, so the start does not wait.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Resources.Register(GameMixer.Name, GameMixer.Make());
        SoundClip[] clips = Made(SoundCache.Beside(runtime.Settings.FilePath));
        for (int i = 0; i < All.Count; i++) runtime.Resources.Register(All[i].Path, clips[i]);
    }

    /// <summary>The writing of this process's newly made clips to the cache, if any (for tests and tools).</summary>
    public static Task Written { get; private set; } = Task.CompletedTask;

    private static SoundClip[] Made(SoundCache? cache)
    {
        lock (MakeLock)
        {
            if (_made is not null) return _made;
            var clips = new SoundClip[All.Count];
            var made = new bool[All.Count];
            // Kept clips cost a file head each here; their samples are read when first played.
            for (int i = 0; i < All.Count; i++)
            {
                clips[i] = cache?.Read(All[i])!;
                made[i] = clips[i] is null;
            }
            // The longest recipes first, so that they do not start last and hold everything up.
            int[] order = [.. Enumerable.Range(0, All.Count).Where(i => made[i]).OrderBy(i => All[i].Loop ? 0 : 1)];
            if (order.Length > 0) Parallel.ForEach(order, i => clips[i] = All[i].Make());
            if (cache is not null && made.Any(m => m))
            {
                Written = Task.Factory.StartNew(() =>
                {
                    for (int i = 0; i < All.Count; i++)
                        if (made[i]) cache.Write(All[i], clips[i]);
                    cache.ForgetOthers(All);
                }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            }
            return _made = clips;
        }
    }

    internal static SoundRecipe OneShot(string name, Func<SoundClip> make) => new(name, Folder + "/" + name, false, make);

    internal static SoundRecipe Looping(string name, Func<SoundClip> make) => new(name, Folder + "/" + name, true, make);
}
