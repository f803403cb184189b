/*
 * Builds the picture settings page as MenuRows lines and gives the controls to a VelkGraphicsMenu
 * on the menu's object. The automatic choice is the exception: its button calls the manager
 * directly.
 */
using Engine.Scenes;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Engine.UI;
using Game.content.panels;
using Game.menus;

namespace Game.content.menus;

/// <summary>"graphicsMenu": quality, screen mode, the monitor's resolutions, vertical sync, the frame counter, and the automatic choice.</summary>
public static class GraphicsMenuLayout
{
    public static VelkGraphicsMenu Build(Transform parent, VelkStandardMenusManager manager, SceneObject? inGameFpsCounter)
    {
        (RectangleTransform menu, RectangleTransform body, _) = SettingsWindow.Build(parent, "graphicsMenu", 0, manager);
        // Rows start at the body's very top: five of 50, the resolution list's 130, the note's 34
        // and seven gaps of 4 take 442 units.
        var rows = new MenuRows(body, body.Size.Y * 0.5f);
        DropDown quality = rows.DropDown("qualityRow", "画质");
        DropDown screenMode = rows.DropDown("screenModeRow", "显示模式");
        // Loads the "Menus/ChoiceRow" template, which must be registered by then.
        RecyclingChoiceList resolution = rows.ChoiceList("resolutionRow", "分辨率", visibleRows: 3);
        Toggle vsync = rows.Toggle("vsyncRow", "垂直同步");
        Toggle showFps = rows.Toggle("showFpsRow", "显示帧率");
        Button auto = rows.Button("autoQualityRow", "自动选择画质");
        PanelLook.Bind(auto, manager, nameof(VelkStandardMenusManager.AutoSelectGraphicsQuality));
        Label fps = rows.Note("fpsRow", "");

        return menu.SceneObject.AddComponent<VelkGraphicsMenu>(g =>
        {
            g.quality = quality;
            g.screenMode = screenMode;
            g.resolution = resolution;
            g.vsync = vsync;
            g.showFps = showFps;
            g.fpsCounter = fps;
            // Separate from the page's own fps label: this is the on-screen counter, and it may be
            // null.
            g.inGameFpsCounter = inGameFpsCounter;
            g.firstSelectedObject = quality.SceneObject;
        });
    }
}
