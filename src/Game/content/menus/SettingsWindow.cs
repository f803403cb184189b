using Engine.Scenes;
using Engine.UI.Widgets;
using Engine.UI;
using Game.content.panels;
using Game.menus;

namespace Game.content.menus;

/// <summary>
/// The frame every settings menu shares: a window with the menus' tabs along its top (the open one lit),
/// the menu's rows in the middle and a back button to the pause menu at the bottom. It fits a 4:3 screen.
/// </summary>
public static class SettingsWindow
{
    public static readonly Vector2 Size = new(680f, 680f);

    private const float TabGap = 14f;

    /// <summary>The tabs in order: their texts and the manager's operation that opens each.</summary>
    public static readonly (string Name, string Text, string Open)[] Tabs =
    [
        ("graphicsTab", "画面", nameof(VelkStandardMenusManager.OpenGraphicsMenu)),
        ("audioTab", "声音", nameof(VelkStandardMenusManager.OpenAudioMenu)),
        ("gameplayTab", "操作", nameof(VelkStandardMenusManager.OpenGameplayMenu)),
        ("controlsTab", "按键", nameof(VelkStandardMenusManager.OpenControlsMenu)),
    ];

    /// <summary>
    /// A full-screen menu object <paramref name="name"/> with the window; <paramref name="openTab"/> is this
    /// menu's tab. Returns the menu object, the window's body for the rows and the back button.
    /// </summary>
    public static (RectangleTransform Menu, RectangleTransform Body, Button Back) Build(Transform parent, string name, int openTab,
        VelkStandardMenusManager manager)
    {
        RectangleTransform menu = WidgetBuilder.Rect(parent, name, Vector2.Zero, Vector2.Zero);
        menu.Stretch();
        RectangleTransform window = PanelLook.Window(menu, "Window", Size);
        PanelLook.Title(window, "设置", Size.Y * 0.5f - 40f, 400f);

        // As wide as they can be and still sit side by side in the window.
        var tabSize = new Vector2(MathF.Min(170f, (Size.X - 60f - TabGap * (Tabs.Length - 1)) / Tabs.Length), 50f);
        for (int i = 0; i < Tabs.Length; i++)
        {
            float x = (i - (Tabs.Length - 1) * 0.5f) * (tabSize.X + TabGap);
            Button tab = PanelLook.Button(window, Tabs[i].Name, Tabs[i].Text, new Vector2(x, Size.Y * 0.5f - 100f), tabSize, primary: i == openTab);
            PanelLook.Bind(tab, manager, Tabs[i].Open);
        }

        // Between the tabs and the back button.
        RectangleTransform body = WidgetBuilder.Rect(window, "Rows", new Vector2(0f, -25f), new Vector2(Size.X - 60f, Size.Y - 220f));
        Button back = PanelLook.Button(window, "backBtn", "返回", new Vector2(0f, -Size.Y * 0.5f + 44f), new Vector2(240f, 54f));
        PanelLook.Bind(back, manager, nameof(VelkStandardMenusManager.ReturnToPauseMenu));
        return (menu, body, back);
    }
}
