using Engine.Audio;
using Engine.Core;
using Engine.Input;

namespace Game.menus;

public sealed partial class VelkStandardMenusManager
{
    public void FreezeGame() => FreezeGame(false);

    /// <summary>
    /// Stops the game for a menu or a popup: with <see cref="inGame"/>, game time stands still, the
    /// player's input goes to the "UI" map and is read every frame (physics steps stop with time), and
    /// the sounds of <see cref="audioGroupsToPause"/> hold where they are.
    /// </summary>
    public void FreezeGame(bool inPauseMenu)
    {
        if (inPauseMenu) EnableBackground();
        if (editCursor)
        {
            // Remembered, so unfreezing gives looking its captured pointer back.
            _relockCursor |= Runtime.Input.Cursor.IsLocked;
            Runtime.Input.Cursor.IsLocked = false;
        }
        gameFrozen = true;
        StartListening();
        if (!inGame) return;
        Clock.TimeScale = 0f;
        _playerInput?.SwitchMap("UI");
        Runtime.Input.UpdateMode = InputUpdateMode.Frame;
        if (!pauseAndUnpauseAudio) return;
        allAudioSources = Runtime.Scenes.FindComponents<SoundSource>();
        foreach (SoundSource source in allAudioSources)
            if (source.IsPlaying && IsPausedGroup(source.Output)) source.Pause();
    }

    public void UnfreezeGame() => UnfreezeGame(false);

    /// <summary>The way back: time runs, the "Player" map reads in physics steps, the paused groups play on.</summary>
    public void UnfreezeGame(bool inPauseMenu)
    {
        eventSystem?.SetSelected(null);
        if (inPauseMenu) DisableBackground();
        CloseMenu(Engine.Scenes.SceneObject.Exists(currentlyActiveMenu) ? currentlyActiveMenu : pauseMenu);
        gameFrozen = false;
        if (inGame)
        {
            Clock.TimeScale = 1f;
            _playerInput?.SwitchMap("Player");
            Runtime.Input.UpdateMode = InputUpdateMode.PhysicsStep;
            if (pauseAndUnpauseAudio)
            {
                allAudioSources = Runtime.Scenes.FindComponents<SoundSource>();
                foreach (SoundSource source in allAudioSources)
                    if (IsPausedGroup(source.Output)) source.Resume();
            }
        }
        StopListening();
        if (_relockCursor && Runtime.Input.LastUsedControlScheme != ControlSchemes.Touch) Runtime.Input.Cursor.IsLocked = true;
        _relockCursor = false;
    }

    /// <summary>The toggle for menu buttons: unfreezes when frozen, else freezes, both for the pause menu.</summary>
    public void FreezeOrUnfreeze()
    {
        if (!canFreeze) return;
        if (gameFrozen) UnfreezeGame(true);
        else FreezeGame(true);
    }

    /// <summary>
    /// The pause button of a scene without a panel of its own: freezes and shows the pause menu, or
    /// closes whatever menu is open and unfreezes.
    /// </summary>
    public void TogglePauseMenu()
    {
        if (!canFreeze) return;
        if (gameFrozen)
        {
            UnfreezeGame(true);
            return;
        }
        FreezeGame(true);
        if (pauseMenu is not null) OpenMenu(pauseMenu);
    }

    private bool IsPausedGroup(MixerGroup? group)
    {
        if (group is null) return false;
        foreach (MixerGroup? paused in audioGroupsToPause)
            if (paused == group) return true;
        return false;
    }
}
