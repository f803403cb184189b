/*
 * Builds the pause button and the window it opens, both under a holder that fills the canvas and
 * carries the SetPanel component. The clicks are bound to that component by method name, and then
 * its fields receive the objects it works on. Only the inner panel is switched off at the end; the
 * holder stays active, so the pause button can be used while the window is hidden.
 */
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.shell;

namespace Game.content.panels;

/// <summary>
/// The settings button at the top right and the panel it opens: sound, restart, settings, continue,
/// exit. The sound button's first child is its "off" mark.
/// </summary>
public static class SetPanelLayout
{
    public static SetPanel Build(Transform canvas)
    {
        RectangleTransform holder = WidgetBuilder.Rect(canvas, "SetPanel", Vector2.Zero, Vector2.Zero);
        holder.Stretch();
        SetPanel component = holder.SceneObject.AddComponent<SetPanel>();

        RectangleTransform panel = PanelLook.Modal(holder, "setPanel");
        RectangleTransform window = PanelLook.Window(panel, "Panel", new Vector2(460f, 520f));
        PanelLook.Title(window, "游戏暂停", 205f, 400f);
        var size = new Vector2(320f, 62f);
        // The returned array follows the order of these rows, and the bindings and fields below
        // pick buttons by index. Inserting or moving a row shifts those indexes: 0 is continue, 1
        // sound, 2 settings, 3 restart and 4 exit.
        Button[] buttons = PanelLook.Column(window,
        [
            ("continueBtn", "继续游戏", true),
            ("audioBtn", "音效", false),
            ("settingBtn", "设置", false),
            ("beginBtn", "重新开始", false),
            ("exitBtn", "退出游戏", false),
        ], 0f, 110f, size, 16f);
        PanelLook.Bind(buttons[0], component, nameof(SetPanel.ContinueGame));
        PanelLook.Bind(buttons[1], component, nameof(SetPanel.AudioEnable));
        PanelLook.Bind(buttons[2], component, nameof(SetPanel.Setting));
        PanelLook.Bind(buttons[3], component, nameof(SetPanel.ReStarGame));
        PanelLook.Bind(buttons[4], component, nameof(SetPanel.ExitGame));
        AddOffMark(buttons[1]);

        // Over the panel's backdrop: the same button closes it again.
        Button setBtn = PanelLook.Button(holder, "setBtn", "暂停", Vector2.Zero, new Vector2(120f, 52f));
        // With both anchors on the top right corner, the negative offset moves the button inwards,
        // left and down, and it keeps that distance at any canvas size.
        var corner = (RectangleTransform)setBtn.Transform;
        corner.SetAnchors(Vector2.One, Vector2.One);
        corner.AnchoredPosition = new Vector2(-80f, -46f);
        PanelLook.Bind(setBtn, component, nameof(SetPanel.OnEnableSelf));

        // The component gets the pause button as a Button but the others as scene objects. The
        // settings button is not handed over here; its binding is its only link to the component
        // in this method.
        component.setBtn = setBtn;
        component.setPanel = panel.SceneObject;
        component.continueBtn = buttons[0].SceneObject;
        component.audioBtn = buttons[1].SceneObject;
        component.beginBtn = buttons[3].SceneObject;
        component.exitBtn = buttons[4].SceneObject;
        panel.SceneObject.SetActive(false);
        return component;
    }

    /// <summary>A red "关" badge at the button's right end, made its first child.</summary>
    private static void AddOffMark(Button button)
    {
        Image badge = WidgetBuilder.Image(button.Transform, "offMark", Vector2.Zero, new Vector2(52f, 36f), PanelLook.Danger);
        // The badge lies on top of the sound button, so it must not catch the pointer, or clicks
        // on the button's right end would land on the badge.
        badge.RaycastTarget = false;
        RectangleTransform rect = badge.RectTransform!;
        rect.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        rect.AnchoredPosition = new Vector2(-38f, 0f);
        WidgetBuilder.FillLabel(badge.Transform, "Text", "关", 22f, TextAlignment.MiddleCenter);
        // The button already has a label among its children, so without this move the badge would
        // not be the first child.
        rect.SetAsFirstSibling();
    }
}
