using Engine.Platform;
using Engine.Scenes;

namespace Game.menus;

/// <summary>
/// Opens the pause menu when the window loses focus during play (unless the player turned it off), as
/// the pause key would: time stops and the pointer is free. Only play is paused: with the game already
/// frozen (a menu, a popup, the death panel, a video) nothing happens, and the focus coming back never
/// unfreezes anything; the player goes on from the pause menu.
/// </summary>
public sealed class FocusPause : Behaviour
{
    public VelkStandardMenusManager? manager;

    protected override void OnCreated() => manager ??= GetComponent<VelkStandardMenusManager>();

    protected override void OnAppFocused(bool focused)
    {
        if (focused || !DesktopSettings.PauseOnFocusLoss || !IsPlaying()) return;
        manager!.PauseInputResults();
    }

    /// <summary>Playing: the pause key could pause now, and nothing else holds the game.</summary>
    private bool IsPlaying() =>
        manager is { inGame: true, canFreeze: true, gameFrozen: false } && Exists(manager) && manager.IsActiveAndEnabled
        && Clock.TimeScale > 0f && !Runtime.Application.IsPaused;
}
