/*
 * Registers the template for one selectable line of a long choice list, which MenuRows.ChoiceList
 * loads by name and repeats. Build lays out a button face, a mark at the left edge and a text,
 * then gives all three to a ChoiceRow component. Registration has to come before a menu with such
 * a list is built, because the loaded template is used without a null check.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Engine.UI;
using Game.content.panels;
using Game.menus;

namespace Game.content.menus;

/// <summary>"Menus/ChoiceRow": one row of a long list of choices (the resolutions): a button with its text and a mark for the chosen one.</summary>
public static class ChoiceRowTemplate
{
    public const string TemplateName = "Menus/ChoiceRow";
    public const float Height = 36f;
    /// <summary>
    /// MenuRows.ChoiceList sizes its list from Height and Gap: three visible rows take 3 * 36 + 2 *
    /// 4 + 8 = 124 units.
    /// </summary>
    public const float Gap = 4f;

    public static void Register(Runtime runtime) =>
        runtime.Resources.Register(TemplateName, Template.WithTransform<RectangleTransform>("ChoiceRow", Build));

    private static void Build(SceneObject row)
    {
        var rect = (RectangleTransform)row.Transform;
        rect.Size = new Vector2(MenuRows.ControlWidth - 24f, Height);
        Image face = row.AddComponent<Image>(i => i.Color = PanelLook.ButtonFace);
        Button button = row.AddComponent<Button>(b =>
        {
            b.TargetGraphic = face;
            b.Look = new ColorTint
            {
                Normal = new Color(0.62f, 0.62f, 0.62f),
                Highlighted = Color.White,
                Selected = Color.White,
                Pressed = new Color(0.45f, 0.45f, 0.45f),
                Disabled = new Color(0.45f, 0.45f, 0.45f, 0.5f),
            };
        });
        Image mark = WidgetBuilder.Image(row.Transform, "Chosen", Vector2.Zero, new Vector2(8f, Height - 10f), PanelLook.Accent);
        mark.RectTransform!.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        mark.RectTransform.AnchoredPosition = new Vector2(12f, 0f);
        // The mark lies over the button's face, so it must not catch the pointer itself.
        mark.RaycastTarget = false;
        Label label = WidgetBuilder.FillLabel(row.Transform, "Label", "", 22f, TextAlignment.MiddleLeft);
        // The label fills the row, so this size is relative: 40 narrower, then moved 14 right, it
        // starts 34 from the left edge and clears the mark.
        label.RectTransform!.Size = new Vector2(-40f, 0f);
        label.RectTransform.AnchoredPosition = new Vector2(14f, 0f);
        row.AddComponent<ChoiceRow>(r =>
        {
            r.button = button;
            r.label = label;
            r.chosenMark = mark;
        });
    }
}
