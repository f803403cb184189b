using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.channel;
using Game.shell;

namespace Game.content.panels;

/// <summary>
/// The start menu: a column at the left edge ("bg") with the title, new game, continue, settings and
/// exit, and the privacy link at its foot; the title view shows to its right. The menu's own rectangle is
/// the column, pivoted at its left edge, so sliding it by its width takes it off the screen.
/// </summary>
public static class StartMenuLayout
{
    public const float Width = 440f;

    /// <summary>The privacy button opens the consent panel again, for reading the policy later.</summary>
    public static void ConnectPrivacy(StartGameMenu menu, PrivaPlane plane)
    {
        menu.privacyPlane = plane.SceneObject;
        menu.privacyBtn?.Clicked.Add(() => plane.SceneObject.SetActive(true));
        if (plane.GetComponent<SelectOnShow>() is { } select) select.afterHide = menu.privacyBtn;
    }

    public static StartGameMenu Build(Transform canvas)
    {
        RectangleTransform menu = WidgetBuilder.Rect(canvas, "StartGameMenu", Vector2.Zero, new Vector2(Width, 0f));
        menu.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        menu.Pivot = new Vector2(0f, 0.5f);
        menu.AnchoredPosition = Vector2.Zero;

        Image bg = WidgetBuilder.Panel(menu, "bg", new Color(0.06f, 0.05f, 0.07f, 0.82f));
        Label title = WidgetBuilder.Label(bg.Transform, "Title", "饥饿的房间", 64f, new Vector2(0f, 230f), new Vector2(400f, 90f));
        title.Color = PanelLook.Accent;
        title.SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0.35f, 0.08f, 0.02f, 0.8f));
        Label subtitle = WidgetBuilder.Label(bg.Transform, "Subtitle", "Hungry Rooms", 24f, new Vector2(0f, 170f), new Vector2(400f, 34f));
        subtitle.Color = PanelLook.Quiet;

        var size = new Vector2(300f, 62f);
        Button[] buttons = PanelLook.Column(bg.Transform,
        [
            ("newGameBtn", "新游戏", true),
            ("continueGameBtn", "继续游戏", false),
            ("optionBtn", "设置", false),
            ("exitBtn", "退出游戏", false),
        ], 0f, 60f, size, 18f);
        // Not one of the menu's own buttons: the desktop needs a way out from the first screen.
        buttons[3].Clicked.Add(() => ClientIdeSystem.Control(ClientIde.Quit));

        Button privacyBtn = PanelLook.Button(bg.Transform, "privacyBtn", "隐私政策", new Vector2(0f, -290f), new Vector2(200f, 44f));
        privacyBtn.GetComponentInChildren<Label>()!.FontSize = 22f;

        StartGameMenu component = menu.SceneObject.AddComponent<StartGameMenu>(m => m.privacyBtn = privacyBtn);
        canvas.Runtime.UI.Events.FirstSelected = buttons[0].SceneObject;
        return component;
    }
}
