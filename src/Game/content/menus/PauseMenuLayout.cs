/*
 * Builds the pause menu's objects under a parent and wires the four buttons: two call the shared
 * menu manager, the other two the VelkPauseMenu component that is added here and returned.
 */
using Engine.Scenes;
using Engine.UI.Widgets;
using Engine.UI;
using Game.content.panels;
using Game.menus;

namespace Game.content.menus;

/// <summary>"pauseMenu": continue, settings, back to the title, quit.</summary>
public static class PauseMenuLayout
{
    public static VelkPauseMenu Build(Transform parent, VelkStandardMenusManager manager)
    {
        RectangleTransform menu = WidgetBuilder.Rect(parent, "pauseMenu", Vector2.Zero, Vector2.Zero);
        menu.Stretch();
        VelkPauseMenu pause = menu.SceneObject.AddComponent<VelkPauseMenu>();
        RectangleTransform window = PanelLook.Window(menu, "Window", new Vector2(460f, 470f));
        PanelLook.Title(window, "游戏暂停", 180f, 400f);
        // The bindings below pick buttons by index, so a row added or moved here needs the same
        // change there.
        Button[] buttons = PanelLook.Column(window,
        [
            ("continueBtn", "继续游戏", true),
            ("settingsBtn", "设置", false),
            ("titleBtn", "返回标题", false),
            ("quitBtn", "退出游戏", false),
        ], 0f, 90f, new Vector2(320f, 62f), 16f);
        PanelLook.Bind(buttons[0], manager, nameof(VelkStandardMenusManager.TogglePauseMenu));
        PanelLook.Bind(buttons[1], manager, nameof(VelkStandardMenusManager.OpenGraphicsMenu));
        PanelLook.Bind(buttons[2], pause, nameof(VelkPauseMenu.BackToTitle));
        PanelLook.Bind(buttons[3], pause, nameof(VelkPauseMenu.QuitGame));
        // The continue button is the menu's starting selection, set here because it exists only
        // once the column is built.
        pause.firstSelectedObject = buttons[0].SceneObject;
        return pause;
    }
}
