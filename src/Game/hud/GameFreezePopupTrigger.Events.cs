/*
 * Runs a single event of the popup sequence as a routine. EventRoutine first clears the popup left
 * by an earlier event, then acts on the entry's chosenEvent, waits as long as that event asks, and
 * calls playNextPopupEvent, which starts a new routine for the next entry. A popup with
 * AdvanceType.External breaks that chain and leaves the call to someone else. ShowPopup stores
 * currentPopup and savedEntry, from which UpdatePopupText fills the texts, again whenever the
 * control scheme switches.
 */
using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI.Images;

namespace Game.hud;

public sealed partial class GameFreezePopupTrigger
{
    /// <summary>Real seconds the previous popup takes to fade out before it goes.</summary>
    public const float PopupFadeOutTime = 0.1f;

    /// <summary>Real seconds a popup takes to grow in.</summary>
    public const float PopupScaleInTime = 0.25f;

    /// <summary>
    /// Both are set only during WaitForButtons; OnDestroyed releases them too, for a trigger that
    /// goes in the middle of a wait.
    /// </summary>
    private WaitTillButtonsPressed? _buttonWait;
    private InputAction? _tap;

    private Image? Background => starterCanvas?.popupFadeBackground;

    private IEnumerator EventRoutine(GameFreezeEntry entry)
    {
        // Every kind of event clears the old popup, not only Popup: a WaitForTime of 2 seconds
        // after a popup first fades it for 0.1, then waits with nothing shown.
        if (SceneObject.Exists(currentPopup) && currentPopup!.GetComponent<VelkPopup>() is { } previous)
        {
            // The flag is read from the incoming entry, not from the one that showed the popup.
            if (entry.playDefaultAnimation)
            {
                previous.fadeOutUiIgnoreTimescale(PopupFadeOutTime);
                yield return new WaitForSecondsIgnoreTimeScale(PopupFadeOutTime);
                currentPopup.Destroy();
            }
            else currentPopup.DestroyNow();
        }

        switch (entry.chosenEvent)
        {
            case GameFreezeEvents.Freeze:
                Freeze();
                // fadeAmount is the alpha the background had when FindPartners ran.
                FadeBackground(0f, fadeAmount, entry.backgroundFadeTime);
                yield return new WaitForSecondsIgnoreTimeScale(entry.backgroundFadeTime);
                break;
            case GameFreezeEvents.Popup:
                ShowPopup(entry);
                // Ends without advancing, so the popup stays up until playNextPopupEvent is called
                // from outside.
                if (entry.advanceType == AdvanceType.External) yield break;
                if (entry.advanceType == AdvanceType.Time) yield return new WaitForSecondsIgnoreTimeScale(entry.timeToWait);
                else yield return WaitForButtons(entry.inputsNeededToAdvance);
                break;
            case GameFreezeEvents.AdditionalSfx:
                audioManager?.stopAllSounds();
                foreach (string sound in entry.sfxToPlay) audioManager?.Play(sound);
                break;
            case GameFreezeEvents.LockMouse:
                _playerInput?.SwitchMap("Player");
                // Hidden and captured: "lock" must give mouse look its pointer back, not only hide it.
                Runtime.Input.Cursor.IsVisible = false;
                if (Runtime.Input.LastUsedControlScheme != ControlSchemes.Touch) Runtime.Input.Cursor.IsLocked = true;
                break;
            case GameFreezeEvents.UnlockMouse:
                _playerInput?.SwitchMap("UI");
                Runtime.Input.Cursor.IsLocked = false;
                Runtime.Input.Cursor.IsVisible = true;
                break;
            case GameFreezeEvents.Unfreeze:
                Unfreeze();
                // The game already runs again during this fade, which starts from the present
                // alpha so the background does not jump.
                FadeBackground(Background?.Color.A ?? 0f, 0f, entry.backgroundFadeTime);
                yield return new WaitForSecondsIgnoreTimeScale(entry.backgroundFadeTime);
                Background?.Enabled = false;
                break;
            case GameFreezeEvents.WaitForTime:
                // Real seconds are counted while the game is frozen, game time otherwise.
                if (menuManager is { gameFrozen: true }) yield return new WaitForSecondsIgnoreTimeScale(entry.timeToWait);
                else yield return new WaitSeconds(entry.timeToWait);
                break;
            case GameFreezeEvents.WaitForInput:
                yield return WaitForButtons(entry.inputsNeededToAdvance);
                break;
        }
        playNextPopupEvent();
    }

    /// <summary>Stops the character and the game behind the popups; the pause key waits until the sequence unfreezes.</summary>
    private void Freeze()
    {
        audioManager?.stopAllSounds();
        mainController?.disableAllActiveAbilities();
        if (menuManager is not null)
        {
            // The popups leave the pointer as play had it.
            bool editCursor = menuManager.editCursor;
            menuManager.editCursor = false;
            menuManager.FreezeGame();
            menuManager.editCursor = editCursor;
            menuManager.canFreeze = false;
        }
        _playerInput?.SwitchMap("Player");
        // Comes after stopAllSounds and FreezeGame, so this object's own sources are resumed
        // within the freeze.
        foreach (SoundSource own in SceneObject.GetComponents<SoundSource>()) own.Resume();
    }

    /// <summary>
    /// Leaves the input map and pointer alone; LockMouse and UnlockMouse events set those.
    /// </summary>
    private void Unfreeze()
    {
        audioManager?.stopAllSounds();
        mainController?.enableAllActiveAbilities();
        if (menuManager is null) return;
        menuManager.UnfreezeGame();
        menuManager.canFreeze = true;
    }

    private void FadeBackground(float from, float to, float seconds)
    {
        if (Background is not { } background) return;
        background.Enabled = true;
        // An older fade still running would go on writing the alpha, so it is killed before the
        // start value is set.
        Runtime.Tweens.Kill(background);
        background.Color = background.Color with { A = from };
        Runtime.Tweens.To(() => background.Color.A, a => background.Color = background.Color with { A = a }, to, seconds, background, SceneObject)
            .SetRealTime();
    }

    private void ShowPopup(GameFreezeEntry entry)
    {
        // Only the showing is skipped: EventRoutine still does the entry's wait, so the sequence
        // goes on.
        if (entry.popupToAdd is null)
        {
            Log.Warning($"The popup event {currentEventNum} of \"{Name}\" has no popup to show.");
            return;
        }
        // The popup becomes a sibling of the background, placed after it.
        Transform? canvas = Background?.Transform.Parent;
        SceneObject popup = entry.popupToAdd.CreateInstance(Runtime, canvas, null);
        popup.Transform.SetAsLastSibling();
        currentPopup = popup;
        // Must be set before UpdatePopupText, which reads the entry from here.
        savedEntry = entry;
        popup.Transform.LocalPosition = new Vector3(entry.position.X, entry.position.Y, 0f);
        UpdatePopupText();
        if (entry.playDefaultAudio) audioManager?.Play(defaultPopupSfx);
        if (!entry.playDefaultAnimation) return;
        // Growth overlaps the entry's wait: with timeToWait 2, the popup stands at full size for
        // about 1.75 seconds.
        popup.Transform.LocalScale = Vector3.Zero;
        Runtime.Tweens.Scale(popup.Transform, 1f, PopupScaleInTime).SetEase(Ease.OutBack).SetRealTime();
    }

    /// <summary>Waits for the chord; a touch player taps the screen instead (the hint says so).</summary>
    private IEnumerator WaitForButtons(InputAction?[] inputs)
    {
        ReleaseButtonWait();
        _buttonWait = new WaitTillButtonsPressed(inputs);
        // The tap is an extra way out: on touch, either the chord or a tap ends the wait, checked
        // once a frame.
        if (_playerInput?.CurrentControlScheme == ControlSchemes.Touch)
        {
            _tap = Runtime.Input.CreateAction("TapToContinue", ActionType.Button, "<Touchscreen>/press");
            _tap.Enable();
        }
        while (_buttonWait.KeepWaiting && _tap is not { WasPressedThisFrame: true }) yield return null;
        ReleaseButtonWait();
    }

    // The clones would read the devices for the rest of the run if nobody released them.
    private void ReleaseButtonWait()
    {
        // Clearing the fields makes a repeated call do nothing.
        _buttonWait?.Dispose();
        _buttonWait = null;
        _tap?.Dispose();
        _tap = null;
    }
}
