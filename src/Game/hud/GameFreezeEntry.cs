using Engine.Input;
using Engine.Scenes;

namespace Game.hud;

/// <summary>One event of a <see cref="GameFreezePopupTrigger"/>'s sequence, with the defaults a new one gets.</summary>
public sealed class GameFreezeEntry
{
    public GameFreezeEvents chosenEvent = GameFreezeEvents.Popup;

    /// <summary>Real seconds of the background's fade for Freeze and Unfreeze.</summary>
    public float backgroundFadeTime = 0.25f;

    /// <summary>The popup panel to show; it carries a <see cref="VelkPopup"/>.</summary>
    public Template? popupToAdd;

    /// <summary>Where the popup sits, canvas units from the screen's centre.</summary>
    public Vector2 position;

    public string popupText = "";

    /// <summary>The text shown instead of <see cref="popupText"/> while a gamepad is in use; empty keeps it.</summary>
    public string popupTextGamepad = "";

    /// <summary>The text shown instead of <see cref="popupText"/> while the touch controls are in use; empty keeps it.</summary>
    public string popupTextTouch = "";
    public float popupTextSize = 19f;
    public bool playDefaultAudio = true;
    public bool playDefaultAnimation = true;
    public AdvanceType advanceType = AdvanceType.Time;

    /// <summary>The buttons for <see cref="AdvanceType.WaitForInput"/> and the WaitForInput event, pressed together.</summary>
    public InputAction?[] inputsNeededToAdvance = [];

    /// <summary>Seconds for <see cref="AdvanceType.Time"/> and the WaitForTime event.</summary>
    public float timeToWait;

    public string[] sfxToPlay = [];
}
