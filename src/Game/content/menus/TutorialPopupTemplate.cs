/*
 * Registers a popup template under a fixed name and fills its object with a bordered background,
 * two empty labels and a VelkPopup holding both.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Engine.UI;
using Game.content.panels;
using Game.hud;

namespace Game.content.menus;

/// <summary>"Popups/TutorialPopup": a tutorial popup, its text above and the line saying how it goes on below, in the panels' look.</summary>
public static class TutorialPopupTemplate
{
    public const string TemplateName = "Popups/TutorialPopup";
    public static readonly Vector2 Size = new(640f, 210f);

    public static void Register(Runtime runtime) =>
        runtime.Resources.Register(TemplateName, Template.WithTransform<RectangleTransform>("TutorialPopup", Build));

    private static void Build(SceneObject popup)
    {
        // The cast holds because Register creates the template with a RectangleTransform.
        var rect = (RectangleTransform)popup.Transform;
        rect.Size = Size;
        popup.AddComponent<Image>(i =>
        {
            i.Color = PanelLook.WindowColor;
            i.RaycastTarget = false;
        });
        popup.AddComponent<Outline>(o =>
        {
            o.EffectColor = PanelLook.Accent.WithAlpha(0.55f);
            o.EffectDistance = new Vector2(2f, 2f);
        });
        // Measured from the popup's middle, this box spans y -36 to 84 and the line below it -92
        // to -58, so wrapped text has 120 units of height before it nears that line.
        Label text = WidgetBuilder.Label(popup.Transform, "PopupText", "", 19f, new Vector2(0f, 24f), new Vector2(Size.X - 60f, Size.Y - 90f));
        text.Color = PanelLook.Ink;
        text.Wrap = true;
        text.LineSpacing = 1.2f;
        Label more = WidgetBuilder.Label(popup.Transform, "ContinueText", "", 20f, new Vector2(0f, -Size.Y * 0.5f + 30f), new Vector2(Size.X - 60f, 34f));
        more.Color = new Color(1f, 0.78f, 0.42f);
        // Comes last because the component is handed both labels, which must exist by then.
        popup.AddComponent<VelkPopup>(p =>
        {
            p.popupText = text;
            p.continueText = more;
        });
    }
}
