using Engine.Scenes;
using Engine.UI;
using Game.shell;

namespace Game.content.panels;

/// <summary>The death panel: revive by watching a video, go back to the start menu, or leave.</summary>
public static class FinishPanelLayout
{
    public static FinishPanel Build(Transform canvas)
    {
        RectangleTransform root = PanelLook.Modal(canvas, "FinishPanel");
        RectangleTransform window = PanelLook.Window(root, "Panel", new Vector2(620f, 440f));
        Label title = PanelLook.Title(window, "你被抓住了！", 160f, 560f);
        title.Color = PanelLook.Danger;
        PanelLook.Body(window, "Text", "看完一段视频就能原地复活；也可以回到开始菜单重新来过。", new Vector2(0f, 80f), new Vector2(540f, 80f));
        FinishPanel component = root.SceneObject.AddComponent<FinishPanel>();
        var size = new Vector2(340f, 62f);
        Button[] buttons = PanelLook.Column(window,
        [
            ("reviveBtn", "看视频复活", true),
            ("restartBtn", "重新开始", false),
            ("exitBtn", "退出游戏", false),
        ], 0f, -20f, size, 16f);
        PanelLook.Bind(buttons[0], component, nameof(FinishPanel.OnLookAd));
        PanelLook.Bind(buttons[1], component, nameof(FinishPanel.ReStarGame));
        PanelLook.Bind(buttons[2], component, nameof(FinishPanel.ExitGame));
        root.SceneObject.SetActive(false);
        return component;
    }
}
