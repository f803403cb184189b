using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.UI.Images;

namespace Game.menus;

public sealed partial class VelkStandardMenusManager
{
    /// <summary>Shows <paramref name="menu"/> in place of the open one (or of the pause menu), ready for the scheme in use.</summary>
    public void OpenMenu(SceneObject? menu)
    {
        if (menu is null) return;
        CloseMenu(SceneObject.Exists(currentlyActiveMenu) ? currentlyActiveMenu : pauseMenu);
        menu.SetActive(true);
        currentlyActiveMenu = menu;
        if (UsesKeyboard())
        {
            eventSystem?.SetSelected(null);
            if (editCursor) Runtime.Input.Cursor.IsVisible = true;
        }
        else
        {
            eventSystem?.SetSelected(menu.GetComponent<VelkStandardMenu>()?.firstSelectedObject);
            if (editCursor) Runtime.Input.Cursor.IsVisible = false;
        }
    }

    public void CloseMenu(SceneObject? menu)
    {
        if (SceneObject.Exists(menu)) menu!.SetActive(false);
    }

    public void OpenGameplayMenu() => OpenMenu(gameplayMenu);

    public void OpenGraphicsMenu() => OpenMenu(graphicsMenu);

    public void OpenAudioMenu() => OpenMenu(audioMenu);

    public void OpenControlsMenu() => OpenMenu(controlsMenu);

    /// <summary>Does nothing: the pause menu opens with the freeze (<see cref="TogglePauseMenu"/>) or by its scene's own button.</summary>
    public void OpenPauseMenu() { }

    /// <summary>Back from a settings menu to the pause menu.</summary>
    public void ReturnToPauseMenu() => OpenMenu(pauseMenu);

    public void EnableBackground()
    {
        if (!showBackground || background is null) return;
        background.SetActive(true);
        if (background.GetComponent<Image>() is { } image) image.Enabled = true;
    }

    public void DisableBackground()
    {
        if (background is null) return;
        background.SetActive(false);
        if (background.GetComponent<Image>() is { } image) image.Enabled = false;
    }

    private bool UsesKeyboard() =>
        (_playerInput?.CurrentControlScheme ?? Runtime.Input.LastUsedControlScheme).Contains("Keyboard", StringComparison.Ordinal);

    private void StartListening()
    {
        if (_listeningTo is not null || _playerInput is null) return;
        _listeningTo = _playerInput;
        _listeningTo.Changed += _onActionChange;
    }

    private void StopListening()
    {
        if (_listeningTo is null) return;
        _listeningTo.Changed -= _onActionChange;
        _listeningTo = null;
    }

    /// <summary>
    /// While frozen, a switch to the keyboard hides the selection and shows the pointer; a switch back to
    /// a gamepad (or touch) hides the pointer and selects again what was selected, or the menu's first control.
    /// </summary>
    private void OnActionChange()
    {
        if (!gameFrozen || _playerInput is null) return;
        string scheme = _playerInput.CurrentControlScheme;
        if (string.IsNullOrEmpty(scheme) || scheme == savedControlScheme) return;
        savedControlScheme = scheme;
        if (scheme.Contains("Keyboard", StringComparison.Ordinal))
        {
            if (eventSystem?.Selected is { } selected) savedSelectedObject = selected;
            eventSystem?.SetSelected(null);
            if (editCursor) Runtime.Input.Cursor.IsVisible = true;
            return;
        }
        if (editCursor) Runtime.Input.Cursor.IsVisible = false;
        if (SceneObject.Exists(savedSelectedObject) && savedSelectedObject!.ActiveInHierarchy)
            eventSystem?.SetSelected(savedSelectedObject);
        else if (SceneObject.Exists(currentlyActiveMenu) && currentlyActiveMenu!.GetComponent<VelkStandardMenu>()?.firstSelectedObject is { } first)
            eventSystem?.SetSelected(first);
    }
}
