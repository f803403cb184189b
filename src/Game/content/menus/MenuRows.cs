using Engine.Scenes;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Engine.UI;
using Game.content.panels;
using Game.menus;

namespace Game.content.menus;

/// <summary>
/// A settings menu's body as a list of rows, top down: a name on the left, its control on the right.
/// A menu that gains a setting gains a row; nothing else moves.
/// </summary>
public sealed class MenuRows
{
    public const float NameWidth = 190f;
    public const float ControlWidth = 410f;
    public const float RowHeight = 50f;
    public const float TextSize = 24f;
    public const float Spacing = 4f;

    private readonly Transform _body;
    private readonly float _rowHeight;
    private float _y;

    /// <param name="body">The rectangle the rows go in; rows are centred on it.</param>
    /// <param name="top">The top of the first row, canvas units above the body's centre.</param>
    /// <param name="rowHeight">The height of a row of one control (lower for a menu with many).</param>
    public MenuRows(Transform body, float top, float rowHeight = RowHeight)
    {
        _body = body;
        _y = top;
        _rowHeight = rowHeight;
    }

    private static float ControlX => (NameWidth + 20f) * 0.5f;

    public Slider Slider(string name, string text, float min, float max, NumberFormat format, bool percentage)
    {
        RectangleTransform row = Row(name, text, _rowHeight);
        Slider slider = WidgetBuilder.Slider(row, "Slider", new Vector2(ControlX - 40f, 0f), new Vector2(ControlWidth - 90f, 24f), min, max, max);
        Label value = WidgetBuilder.Label(row, "Value", "", TextSize, new Vector2(ControlX + ControlWidth * 0.5f - 30f, 0f), new Vector2(80f, _rowHeight),
            TextAlignment.MiddleRight);
        value.Color = PanelLook.Accent;
        slider.SceneObject.AddComponent<VelkSlider>(s =>
        {
            s.sliderText = value;
            s.textNumFormat = format;
            s.percentage = percentage;
        });
        return slider;
    }

    public Toggle Toggle(string name, string text)
    {
        RectangleTransform row = Row(name, text, _rowHeight);
        Toggle toggle = WidgetBuilder.Toggle(row, "Toggle", "", new Vector2(ControlX, 0f), new Vector2(ControlWidth, 36f), isOn: false, TextSize);
        toggle.Transform.Find("Label")?.SceneObject.SetActive(false);
        return toggle;
    }

    public DropDown DropDown(string name, string text)
    {
        RectangleTransform row = Row(name, text, _rowHeight);
        DropDown dropDown = WidgetBuilder.DropDown(row, "DropDown", [], new Vector2(ControlX, 0f), new Vector2(ControlWidth, 40f), 22f);
        dropDown.ListLook.ItemHeight = 38f;
        dropDown.ListLook.FontSize = 22f;
        return dropDown;
    }

    /// <summary>A row holding a list of <paramref name="visibleRows"/> choices, for sets too long for a drop-down.</summary>
    public RecyclingChoiceList ChoiceList(string name, string text, int visibleRows)
    {
        float height = ChoiceRowTemplate.Height * visibleRows + ChoiceRowTemplate.Gap * (visibleRows - 1) + 8f;
        RectangleTransform row = Row(name, text, height + 6f);
        Template rows = row.Runtime.Resources.Load<Template>(ChoiceRowTemplate.TemplateName)!;
        Game.widgets.MyScrollView list = Game.widgets.RecyclingList.Build(row, "List", new Vector2(ControlX, 0f), new Vector2(ControlWidth, height), rows,
            rowDistance: ChoiceRowTemplate.Gap);
        return list.SceneObject.AddComponent<RecyclingChoiceList>(c => c.list = list);
    }

    public Button Button(string name, string text)
    {
        RectangleTransform row = Row(name, "", _rowHeight);
        return PanelLook.Button(row, "Button", text, new Vector2(ControlX, 0f), new Vector2(ControlWidth, 44f));
    }

    /// <summary>A line of quiet text across the row (a note, a live value).</summary>
    public Label Note(string name, string text)
    {
        RectangleTransform row = Row(name, "", 34f);
        Label note = WidgetBuilder.Label(row, "Text", text, 20f, Vector2.Zero, new Vector2(NameWidth + ControlWidth + 20f, 34f));
        note.Color = PanelLook.Quiet;
        return note;
    }

    private RectangleTransform Row(string name, string text, float height)
    {
        _y -= height * 0.5f;
        RectangleTransform row = WidgetBuilder.Rect(_body, name, new Vector2(0f, _y), new Vector2(NameWidth + ControlWidth + 20f, height));
        _y -= height * 0.5f + Spacing;
        if (text.Length > 0)
        {
            Label label = WidgetBuilder.Label(row, "Name", text, TextSize, new Vector2(-(ControlWidth + 20f) * 0.5f, 0f), new Vector2(NameWidth, height),
                TextAlignment.MiddleLeft);
            label.Color = PanelLook.Ink;
        }
        return row;
    }
}
