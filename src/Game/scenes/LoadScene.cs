using Engine.Scenes;
using Engine.UI;
using Game.content.panels;
using Game.shell;

namespace Game.scenes;

/// <summary>The short loading screen between the start menu and the game.</summary>
public static class LoadScene
{
    public const string Name = "LoadScene";

    public static void Build(Scene scene)
    {
        Canvas canvas = MenuScreen.Begin(scene.Runtime);
        LoadingManager manager = scene.Runtime.CreateObject("LoadingManager").AddComponent<LoadingManager>();
        LoadingLayout.Build(canvas.Transform, manager);
    }
}
