using Engine.Input;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Widgets;
using Game.controller;
using Game.controller.input;

namespace Game.shell;

/// <summary>
/// While a panel of the game's canvas wants the player (settings, death, victory) the character stops
/// listening: its input map is "UI", the pointer is free and the panel's first button is selected for
/// keys and gamepads. When the last one closes, play resumes with the pointer captured for looking.
/// The settings panel's button is only pressable (by the pointer or the pause key) while no other panel
/// or dialog holds the screen.
/// </summary>
public sealed class PanelControls : Behaviour
{
    public SetPanel? setPanel;

    /// <summary>The panels that take the player's attention while open.</summary>
    public SceneObject[] modalPanels = [];

    private SceneObject? _open;

    protected override void OnFrame()
    {
        if (setPanel?.setBtn is { } pause) pause.Interactable = CanPause();
        SceneObject? open = FirstOpen();
        if (open == _open) return;
        _open = open;
        if (open is not null) Attend(open);
        else Resume();
    }

    /// <summary>Not while the application is paused, a dialog above the game holds the keys, or another panel is up.</summary>
    private bool CanPause()
    {
        if (setPanel?.setPanel is not { } settings || Runtime.Application.IsPaused || DialogAbove()) return false;
        foreach (SceneObject panel in modalPanels)
            if (panel != settings && SceneObject.Exists(panel) && panel.ActiveInHierarchy) return false;
        return true;
    }

    private bool DialogAbove()
    {
        SceneObject? selected = Runtime.UI.Events.Selected;
        return selected is not null && !selected.Transform.IsChildOf(Transform);
    }

    private SceneObject? FirstOpen()
    {
        foreach (SceneObject panel in modalPanels)
            if (SceneObject.Exists(panel) && panel.ActiveInHierarchy) return panel;
        return null;
    }

    private void Attend(SceneObject panel)
    {
        if (VelkCharacterMainController.Instance is { } character && Exists(character))
        {
            character.GetComponent<PlayerInput>()?.SwitchMap("UI");
            character.GetComponent<StarterAssetsInputs>()?.SetCursorState(false);
        }
        else
        {
            Runtime.Input.Cursor.IsLocked = false;
        }
        panel.GetComponentInChildren<Button>()?.Select();
    }

    private void Resume()
    {
        Runtime.UI.Events.SetSelected(null);
        if (VelkCharacterMainController.Instance is not { } character || !Exists(character)) return;
        character.GetComponent<PlayerInput>()?.SwitchMap("Player");
        if (Runtime.Input.LastUsedControlScheme != ControlSchemes.Touch) character.GetComponent<StarterAssetsInputs>()?.SetCursorState(true);
    }
}
