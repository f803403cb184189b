using Engine;

namespace Game.scenes;

/// <summary>The game's scenes in build order; the first is where the program starts.</summary>
public static class SceneList
{
    /// <summary>The scene the program opens without --scene: the playable test room until the game's own scenes exist.</summary>
    public static string? FirstScene => SandboxScene.Name;

    /// <summary>Puts every scene of the game into the runtime's build list.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SandboxScene.Name, scene => SandboxScene.Build(scene));
        runtime.Scenes.Register(SandboxScene.TourName, scene => SandboxScene.Build(scene, player: false));
        runtime.Scenes.Register(UiSample.Name, UiSample.Build);
        runtime.Scenes.Register(ItemsScene.Name, ItemsScene.Build);
    }

    public static IEnumerable<string> Names(Runtime runtime)
    {
        for (int i = 0; i < runtime.Scenes.BuildCount; i++) yield return runtime.Scenes.NameAt(i);
    }
}
