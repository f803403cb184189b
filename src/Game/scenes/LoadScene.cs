using Engine.Scenes;
using Engine.UI;
using Game.content.panels;
using Game.shell;

namespace Game.scenes;

/// <summary>The short loading screen between the start menu and the game.</summary>
public static class LoadScene
{
    public const string Name = "LoadScene";

    /// <summary>The loading screen in front of the stress level, built in steps behind it.</summary>
    public const string StressName = "StressLoad";

    public static void Build(Scene scene) => Build(scene, GameScene.Name);

    public static void Build(Scene scene, string sceneToLoad)
    {
        Canvas canvas = MenuScreen.Begin(scene.Runtime);
        LoadingManager manager = scene.Runtime.CreateObject("LoadingManager").AddComponent<LoadingManager>(m =>
        {
            m.sceneToLoad = sceneToLoad;
            m.cover = canvas;
        });
        LoadingLayout.Build(canvas.Transform, manager);
    }
}
