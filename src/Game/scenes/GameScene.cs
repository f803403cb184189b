using Engine.Core;
using Engine.Scenes;
using Game.content.panels;
using Game.shell;

namespace Game.scenes;

/// <summary>
/// The game: for now the test room with the character, a death pad and the debug keys that open each
/// panel, under the game's canvas. The rooms of the level replace the test room; the canvas stays.
/// </summary>
public static class GameScene
{
    public const string Name = "GameScene";

    public static void Build(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        PersistentObjects.Ensure(runtime);
        SandboxScene.Build(scene, pointerKeys: false);
        GameCanvas.Build(runtime);
        GameSceneTrials.Build(runtime, runtime.Scenes.FindComponent<FinishPanel>(includeInactive: true)!);
    }
}
