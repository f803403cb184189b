/*
 * Builds the key bindings page from the top of the body downwards: column heads, a scrolling list
 * of ControlRowTemplate lines, a note and two reset buttons, each placed from the one above.
 * Capture adds a hidden sheet to the menu for the moment a binding is being changed. All of it is
 * handed to one ControlsMenu component, which gets the manager too. ControlRowTemplate must be
 * registered first, since its template is loaded here without a null check.
 */
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.content.panels;
using Game.menus;
using Game.widgets;

namespace Game.content.menus;

/// <summary>
/// "controlsMenu": the column heads, the list of actions with a cell per device, a line saying what
/// happened, the two resets, and the sheet shown while a new button is awaited or a swap confirmed.
/// </summary>
public static class ControlsMenuLayout
{
    /// <summary>Lines of the list in view at once.</summary>
    public const int VisibleRows = 7;

    public static ControlsMenu Build(Transform parent, VelkStandardMenusManager manager)
    {
        (RectangleTransform menu, RectangleTransform body, _) = SettingsWindow.Build(parent, "controlsMenu", 3, manager);
        float top = body.Size.Y * 0.5f;

        // The heads fill the top 30 units and are as wide as a list line, so the offsets in
        // ControlRowTemplate.Columns mean the same in both.
        RectangleTransform heads = WidgetBuilder.Rect(body, "Heads", new Vector2(0f, top - 15f), new Vector2(ControlRowTemplate.Width, 30f));
        Head(heads, "Action", "动作", 0, TextAlignment.MiddleLeft);
        Head(heads, "KeyboardMouse", "键盘和鼠标", 1, TextAlignment.MiddleCenter);
        Head(heads, "Gamepad", "手柄", 2, TextAlignment.MiddleCenter);

        // Seven lines give (40 + 4) * 7 + 4 + 8 = 320 units.
        float height = (ControlRowTemplate.Height + ControlRowTemplate.Gap) * VisibleRows + ControlRowTemplate.Gap + 8f;
        Template rows = parent.Runtime.Resources.Load<Template>(ControlRowTemplate.TemplateName)!;
        // Positions are middles, hence the half height: the list's top edge lies 32 below the
        // body's top, 2 under the heads.
        MyScrollView list = RecyclingList.Build(body, "List", new Vector2(0f, top - 32f - height * 0.5f), new Vector2(ControlRowTemplate.Width + 24f, height), rows,
            rowDistance: ControlRowTemplate.Gap);

        // The list's bottom edge, from which the note and buttons are measured. The buttons end 86
        // below it, so the page needs 32 + 320 + 86 = 438 units of body height.
        float below = top - 32f - height;
        Label note = WidgetBuilder.Label(body, "Note", ControlsMenu.IdleNote, 20f, new Vector2(0f, below - 20f), new Vector2(ControlRowTemplate.Width, 30f),
            TextAlignment.MiddleCenter);
        note.Color = PanelLook.Quiet;
        var resetSize = new Vector2(290f, 44f);
        Button resetKeyboard = PanelLook.Button(body, "resetKeyboardBtn", "恢复键鼠默认", new Vector2(-150f, below - 64f), resetSize);
        Button resetGamepad = PanelLook.Button(body, "resetGamepadBtn", "恢复手柄默认", new Vector2(150f, below - 64f), resetSize);

        (SceneObject capture, Label prompt, Label hint, Button swap, Button cancel, Selectable focus) = Capture(menu);
        return menu.SceneObject.AddComponent<ControlsMenu>(c =>
        {
            c.list = list;
            c.note = note;
            c.resetKeyboard = resetKeyboard;
            c.resetGamepad = resetGamepad;
            c.capture = capture;
            c.capturePrompt = prompt;
            c.captureHint = hint;
            c.swapButton = swap;
            c.cancelButton = cancel;
            c.captureFocus = focus;
            c.manager = manager;
        });
    }

    /// <summary>
    /// The column number indexes ControlRowTemplate.Columns: 0 is the name column with its own
    /// width, 1 and 2 are the device cells.
    /// </summary>
    private static void Head(RectangleTransform heads, string name, string text, int column, TextAlignment alignment)
    {
        float width = column == 0 ? ControlRowTemplate.NameWidth : ControlRowTemplate.CellWidth;
        Label label = WidgetBuilder.Label(heads, name, text, 20f, new Vector2(ControlRowTemplate.Columns[column], 0f), new Vector2(width, 30f), alignment);
        label.Color = PanelLook.Accent;
    }

    /// <summary>A sheet over the whole screen (it takes every click) with a small window: the question, a hint, and swap or cancel.</summary>
    private static (SceneObject, Label, Label, Button, Button, Selectable) Capture(RectangleTransform menu)
    {
        // The sheet hangs from the menu rather than the body, and everything in its window goes
        // away with it when it is hidden.
        RectangleTransform sheet = PanelLook.Modal(menu, "Capture");
        RectangleTransform window = PanelLook.Window(sheet, "Window", new Vector2(560f, 230f));
        Label prompt = PanelLook.Body(window, "Prompt", "", new Vector2(0f, 45f), new Vector2(500f, 90f));
        prompt.Color = PanelLook.Ink;
        Label hint = WidgetBuilder.Label(window, "Hint", "", 20f, new Vector2(0f, -30f), new Vector2(500f, 30f), TextAlignment.MiddleCenter);
        hint.Color = PanelLook.Quiet;
        var size = new Vector2(200f, 54f);
        Button swap = PanelLook.Button(window, "swapBtn", "交换", new Vector2(-115f, -70f), size, primary: true);
        Button cancel = PanelLook.Button(window, "cancelBtn", "取消", new Vector2(115f, -70f), size);
        // Nothing to navigate to or press: keys pressed for the new binding do nothing else.
        Selectable focus = window.SceneObject.AddComponent<Selectable>(s =>
        {
            s.Navigation = Navigation.Disabled;
            s.Look = null;
        });
        sheet.SceneObject.SetActive(false);
        // The two labels and the two buttons share types, so swapping a pair here or where Build
        // unpacks them would still compile.
        return (sheet.SceneObject, prompt, hint, swap, cancel, focus);
    }
}
