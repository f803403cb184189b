using Engine.Scenes;
using Engine.UI;
using Game.content.panels;
using Game.shell;

namespace Game.scenes;

/// <summary>The start menu over the lit title view, with the privacy consent until the player has agreed.</summary>
public static class StartScene
{
    public const string Name = "StartScene";

    public static void Build(Scene scene)
    {
        Canvas canvas = MenuScreen.Begin(scene.Runtime);
        TitleView.Build(scene.Runtime);
        StartGameMenu menu = StartMenuLayout.Build(canvas.Transform);
        PrivaPlane plane = PrivacyConsentLayout.Build(canvas.Transform);
        StartMenuLayout.ConnectPrivacy(menu, plane);
        canvas.SceneObject.AddComponent<PrivacyConsentCheck>(c => c.plane = plane);
    }
}
