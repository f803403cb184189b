using Engine.Scenes;
using Engine.UI.Widgets;
using Engine.UI;
using Game.menus;

namespace Game.content.menus;

/// <summary>"gameplayMenu": mouse and stick look sensitivity, inverted vertical look, the reticle and screen shake.</summary>
public static class GameplayMenuLayout
{
    public static VelkGameplayMenu Build(Transform parent, VelkStandardMenusManager manager)
    {
        (RectangleTransform menu, RectangleTransform body, _) = SettingsWindow.Build(parent, "gameplayMenu", 2, manager);
        var rows = new MenuRows(body, body.Size.Y * 0.5f - 20f);
        const float least = LoadSavedVelkStandardGameplayMenuSettings.LeastSensitivity, most = LoadSavedVelkStandardGameplayMenuSettings.MostSensitivity;
        Slider mouse = rows.Slider("mouseRow", "鼠标灵敏度", least, most, NumberFormat.OneDecimal, percentage: false);
        Slider stick = rows.Slider("stickRow", "摇杆灵敏度", least, most, NumberFormat.OneDecimal, percentage: false);
        Toggle invert = rows.Toggle("invertYRow", "反转上下视角");
        Toggle reticle = rows.Toggle("reticleRow", "显示准星");
        Toggle shake = rows.Toggle("screenShakeRow", "屏幕震动");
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
