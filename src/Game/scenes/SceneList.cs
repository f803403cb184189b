/*
 * Ties each scene name to the method that builds it, so that the runtime can open scenes by name.
 * The order of the calls in Register is the build order that Names reads back by index, so a new
 * scene shifts the index of those after it.
 */
using Engine.Core;

namespace Game.scenes;

/// <summary>The game's scenes in build order; the first, the boot scene, is where the program starts.</summary>
public static class SceneList
{
    /// <summary>The scene the program opens without --scene.</summary>
    public static string? FirstScene => EnterScene.Name;

    /// <summary>Puts every scene of the game into the runtime's build list, and the game's fields into its dumps.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(EnterScene.Name, EnterScene.Build);
        runtime.Scenes.Register(StartScene.Name, StartScene.Build);
        runtime.Scenes.Register(LoadScene.Name, LoadScene.Build);
        runtime.Scenes.Register(GameScene.Name, GameScene.Build);
        // Build has optional parameters, so it is wrapped in a lambda to fit the one-argument
        // form; the tour is the same room without the character.
        runtime.Scenes.Register(SandboxScene.Name, scene => SandboxScene.Build(scene));
        runtime.Scenes.Register(SandboxScene.TourName, scene => SandboxScene.Build(scene, player: false));
        runtime.Scenes.Register(UiSample.Name, UiSample.Build);
        runtime.Scenes.Register(HudSample.Name, HudSample.Build);
        runtime.Scenes.Register(WidgetsSample.Name, WidgetsSample.Build);
        runtime.Scenes.Register(ItemsScene.Name, ItemsScene.Build);
        runtime.Scenes.Register(InteractionScene.Name, InteractionScene.Build);
        runtime.Scenes.Register(MenusScene.Name, MenusScene.Build);
        runtime.Scenes.Register(MechanismsScene.Name, MechanismsScene.Build);
        runtime.Scenes.Register(MonstersScene.Name, MonstersScene.Build);
        runtime.Scenes.RegisterInSteps(StressLevel.Name, StressLevel.BuildInSteps);
        runtime.Scenes.Register(LoadScene.StressName, scene => LoadScene.Build(scene, StressLevel.Name));
        runtime.Scenes.Register(level.Room2Sample.Name, level.Room2Sample.Build);
        // Each pass has its own start variable, so every room's lambda keeps its own position
        // although it runs only when that scene is built.
        foreach ((string name, Vector3 start) in GameScene.RoomStarts) runtime.Scenes.Register(name, scene => GameScene.BuildAt(scene, start));
        shell.GameSnapshot.Register(runtime);
        interaction.InteractionSnapshot.Register(runtime);
        monsters.MonsterSnapshot.Register(runtime);
    }

    /// <summary>
    /// Runs lazily: the names are read while the caller enumerates, so call Register first or the
    /// list lacks the game's scenes.
    /// </summary>
    public static IEnumerable<string> Names(Runtime runtime)
    {
        for (int i = 0; i < runtime.Scenes.BuildCount; i++) yield return runtime.Scenes.NameAt(i);
    }
}
