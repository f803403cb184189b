/*
 * Builds the death panel on a given canvas and returns its FinishPanel component, leaving the
 * panel hidden. The component is added before the buttons are bound, because the bindings need it
 * as their target.
 */
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.shell;

namespace Game.content.panels;

/// <summary>The death panel: revive by watching a video, go back to the start menu, or leave.</summary>
public static class FinishPanelLayout
{
    public static FinishPanel Build(Transform canvas)
    {
        RectangleTransform root = PanelLook.Modal(canvas, "FinishPanel");
        RectangleTransform window = PanelLook.Window(root, "Panel", new Vector2(640f, 460f));
        Label title = PanelLook.Title(window, "你被抓住了！", 170f, 560f);
        title.Color = PanelLook.Danger;
        PanelLook.Body(window, "Text", "看完一段视频即可原地复活，或者回到开始菜单重来。", new Vector2(0f, 100f), new Vector2(580f, 60f));
        FinishPanel component = root.SceneObject.AddComponent<FinishPanel>();
        var size = new Vector2(340f, 62f);
        // Tops step down by 62 + 16 = 78, putting the buttons at 10, -68 and -146. The array keeps
        // the order of this list, and the bindings below go by index, so reorder both together.
        Button[] buttons = PanelLook.Column(window,
        [
            ("reviveBtn", "看视频复活", true),
            ("restartBtn", "重新开始", false),
            ("exitBtn", "退出游戏", false),
        ], 0f, 10f, size, 16f);
        PanelLook.Bind(buttons[0], component, nameof(FinishPanel.OnLookAd));
        PanelLook.Bind(buttons[1], component, nameof(FinishPanel.ReStarGame));
        PanelLook.Bind(buttons[2], component, nameof(FinishPanel.ExitGame));
        root.SceneObject.SetActive(false);
        return component;
    }
}
