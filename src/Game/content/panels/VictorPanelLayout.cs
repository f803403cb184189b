/*
 * Builds the victory window and returns its VictorPanel component, with the whole panel switched
 * off. No click is connected here and the buttons from the column are not kept, so the object
 * names are the handle this code leaves for reaching them; rename them with care.
 */
using Engine.Scenes;
using Engine.UI;
using Game.shell;

namespace Game.content.panels;

/// <summary>The victory panel: "Panel/beginBtn" plays again from the start menu, "Panel/exitBtn" leaves.</summary>
public static class VictorPanelLayout
{
    public static VictorPanel Build(Transform canvas)
    {
        RectangleTransform root = PanelLook.Modal(canvas, "VictorPanel");
        RectangleTransform window = PanelLook.Window(root, "Panel", new Vector2(620f, 400f));
        PanelLook.Title(window, "你逃出了饥饿的房间！", 130f, 580f);
        PanelLook.Body(window, "Text", "恭喜通关！要再玩一次吗？", new Vector2(0f, 55f), new Vector2(540f, 50f));
        var size = new Vector2(320f, 62f);
        PanelLook.Column(window, [("beginBtn", "再玩一次", true), ("exitBtn", "退出游戏", false)], 0f, -40f, size, 16f);
        VictorPanel component = root.SceneObject.AddComponent<VictorPanel>();
        // The component sits on the root that is switched off, so it stays inactive with the panel
        // until that object is activated.
        root.SceneObject.SetActive(false);
        return component;
    }
}
