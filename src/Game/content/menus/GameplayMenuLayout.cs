/*
 * Builds the gameplay settings page as nine MenuRows lines and splits the controls between two
 * components on the menu's object. DesktopSettingsRows takes the field of view, interface size,
 * focus pause and language; VelkGameplayMenu takes the sensitivities and the remaining toggles,
 * and is returned. Slider limits come from the settings classes, so changing a range there changes
 * the slider as well.
 */
using Engine.Scenes;
using Engine.UI.Widgets;
using Engine.UI;
using Game.menus;

namespace Game.content.menus;

/// <summary>
/// "gameplayMenu": mouse and stick look sensitivity, inverted vertical look, the reticle and screen
/// shake; then the desktop's own: the field of view, the interface size, pausing on focus loss and the language.
/// </summary>
public static class GameplayMenuLayout
{
    /// <summary>
    /// Nine rows of 44 with 4 between them take 428 units, against 482 at the usual height of 50. A
    /// further row adds 48, so check the body's height before adding one.
    /// </summary>
    public static VelkGameplayMenu Build(Transform parent, VelkStandardMenusManager manager)
    {
        (RectangleTransform menu, RectangleTransform body, _) = SettingsWindow.Build(parent, "gameplayMenu", 2, manager);
        // Nine rows: a little tighter than the other menus.
        var rows = new MenuRows(body, body.Size.Y * 0.5f - 10f, rowHeight: 44f);
        // Both sensitivity sliders share the limits declared by the class that loads the stored
        // settings.
        const float least = LoadSavedVelkStandardGameplayMenuSettings.LeastSensitivity, most = LoadSavedVelkStandardGameplayMenuSettings.MostSensitivity;
        Slider mouse = rows.Slider("mouseRow", "鼠标灵敏度", least, most, NumberFormat.OneDecimal, percentage: false);
        Slider stick = rows.Slider("stickRow", "摇杆灵敏度", least, most, NumberFormat.OneDecimal, percentage: false);
        Toggle invert = rows.Toggle("invertYRow", "反转上下视角");
        Toggle reticle = rows.Toggle("reticleRow", "显示准星");
        Toggle shake = rows.Toggle("screenShakeRow", "屏幕震动");
        Slider fieldOfView = rows.Slider("fieldOfViewRow", "视野", DesktopSettings.LeastFieldOfView, DesktopSettings.MostFieldOfView, NumberFormat.NoDecimal,
            percentage: false);
        Slider interfaceScale = rows.Slider("interfaceScaleRow", "界面大小", DesktopSettings.LeastInterfaceScale, DesktopSettings.MostInterfaceScale,
            NumberFormat.PercentOf0To1Range, percentage: true);
        Toggle pause = rows.Toggle("pauseOnFocusLossRow", "失去焦点时暂停");
        DropDown language = rows.DropDown("languageRow", "语言");
        // The drop-down is made empty, so its choices have to be added here.
        language.AddOptions(DesktopSettingsRows.LanguageNames);
        menu.SceneObject.AddComponent<DesktopSettingsRows>(d =>
        {
            d.fieldOfView = fieldOfView;
            d.interfaceScale = interfaceScale;
            d.pauseOnFocusLoss = pause;
            d.language = language;
        });
        return menu.SceneObject.AddComponent<VelkGameplayMenu>(g =>
        {
            g.mouseSensitivity = mouse;
            g.joystickSensitivity = stick;
            g.invertYToggle = invert;
            g.reticleToggle = reticle;
            g.screenShakeToggle = shake;
            g.firstSelectedObject = mouse.SceneObject;
        });
    }
}
