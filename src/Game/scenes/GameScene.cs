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
        // The menus manager before the canvas, so the panel controls see its freeze in the same frame.
        Game.menus.VelkStandardMenusManager menus = Game.content.menus.MenusLayer.CreateManager(runtime);
        Engine.UI.Canvas canvas = GameCanvas.Build(runtime);
        Game.content.menus.MenusLayer.AttachTo(menus, runtime.Scenes.FindComponent<SetPanel>(includeInactive: true)!, canvas.Transform);
        GameSceneTrials.Build(runtime, runtime.Scenes.FindComponent<FinishPanel>(includeInactive: true)!);
    }
}
