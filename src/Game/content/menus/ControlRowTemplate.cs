/*
 * Registers the template for one line of the key bindings list, which ControlsMenuLayout loads by
 * name for its list. Build places the action's name and two button cells at the middles held in
 * Columns, then passes them to a ControlRowView. ControlsMenuLayout places its column heads with
 * the same Columns and widths, so a change here moves heads and cells together.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.content.panels;
using Game.menus;

namespace Game.content.menus;

/// <summary>"Menus/ControlRow": a line of the controls list: the action's name, then a cell for the keyboard and mouse and one for the gamepad.</summary>
public static class ControlRowTemplate
{
    public const string TemplateName = "Menus/ControlRow";
    /// <summary>
    /// The three columns must fit in this width. Their middles work out at -209, -14 and 194, so
    /// the name spans -294 to -124, the keyboard cell -114 to 86 and the gamepad cell 94 to 294.
    /// </summary>
    public const float Width = 596f;
    public const float Height = 40f;
    public const float Gap = 4f;
    public const float NameWidth = 170f;
    public const float CellWidth = 200f;
    public const float TextSize = 20f;

    /// <summary>Where each column's middle lies, from the line's middle: the name, the keyboard cell, the gamepad cell.</summary>
    public static readonly float[] Columns = [-Width * 0.5f + NameWidth * 0.5f + 4f, Width * 0.5f - CellWidth * 1.5f - 12f, Width * 0.5f - CellWidth * 0.5f - 4f];

    public static void Register(Runtime runtime) =>
        runtime.Resources.Register(TemplateName, Template.WithTransform<RectangleTransform>("ControlRow", Build));

    private static void Build(SceneObject row)
    {
        var rect = (RectangleTransform)row.Transform;
        rect.Size = new Vector2(Width, Height);
        Label name = WidgetBuilder.Label(rect, "Name", "", TextSize, new Vector2(Columns[0], 0f), new Vector2(NameWidth, Height), TextAlignment.MiddleLeft);
        name.Color = PanelLook.Ink;
        (Button keyboard, Label keyboardText) = Cell(rect, "Keyboard", Columns[1]);
        (Button gamepad, Label gamepadText) = Cell(rect, "Gamepad", Columns[2]);
        row.AddComponent<ControlRowView>(v =>
        {
            v.nameText = name;
            v.keyboardCell = keyboard;
            v.keyboardText = keyboardText;
            v.gamepadCell = gamepad;
            v.gamepadText = gamepadText;
        });
    }

    /// <summary>
    /// Makes the cell as a button with empty text, then finds the label inside it, even if
    /// inactive, so that the view can write the binding there.
    /// </summary>
    private static (Button, Label) Cell(RectangleTransform row, string name, float x)
    {
        Button cell = PanelLook.Button(row, name, "", new Vector2(x, 0f), new Vector2(CellWidth, Height - 4f));
        Label text = cell.GetComponentInChildren<Label>(includeInactive: true)!;
        text.FontSize = TextSize;
        return (cell, text);
    }
}
