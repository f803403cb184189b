using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.menus;

/// <summary>
/// A line of the controls list: the action's name and a cell per device with its buttons' names; a
/// cell's click asks for the new button. Lines are reused as the list scrolls, so every field is set
/// each time it takes on a row.
/// </summary>
public sealed class ControlRowView : Behaviour
{
    public TextGraphic? nameText;
    public Button? keyboardCell, gamepadCell;
    public TextGraphic? keyboardText, gamepadText;

    public int index = -1;
    public ControlsMenu? owner;

    protected override void OnCreated()
    {
        keyboardCell?.Clicked.Add(() => owner?.BeginChange(index, Engine.Input.ControlSchemes.KeyboardMouse));
        gamepadCell?.Clicked.Add(() => owner?.BeginChange(index, Engine.Input.ControlSchemes.Gamepad));
        Follow(keyboardCell);
        Follow(gamepadCell);
    }

    public void Show(ControlsMenu menu, int row, string name, string keyboard, bool keyboardChangeable, string gamepad, bool gamepadChangeable)
    {
        owner = menu;
        index = row;
        nameText?.Text = name;
        keyboardText?.Text = keyboard;
        gamepadText?.Text = gamepad;
        keyboardCell?.Interactable = keyboardChangeable;
        gamepadCell?.Interactable = gamepadChangeable;
    }

    private void Follow(Button? cell) => cell?.SceneObject.AddComponent<ScrollWhenSelected>(s => s.view = this);

    /// <summary>Keeps a line that keys or a gamepad move onto in view: the list scrolls to it.</summary>
    public sealed class ScrollWhenSelected : Component, ISelectionReceiver
    {
        public ControlRowView? view;

        public void OnSelected()
        {
            if (view?.owner is { } menu) menu.ScrollIntoView(view.index);
        }

        public void OnDeselected() { }
    }
}
