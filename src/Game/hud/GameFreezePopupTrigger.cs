using System.Globalization;
using System.Text;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.controller;
using Game.menus;

namespace Game.hud;

/// <summary>
/// A volume that runs a tutorial sequence when the player walks into it: freeze the game behind a dimmed
/// background, show popups with a text and a line saying how to go on, play sounds, show or hide the
/// pointer, wait for a time or for buttons pressed together, unfreeze. One event runs at a time and
/// decides how the next is reached; after the last the trigger removes itself.
/// </summary>
public sealed partial class GameFreezePopupTrigger : Behaviour
{
    public string defaultPopupSfx = "Popup";
    public List<GameFreezeEntry> eventList = [];
    public int currentEventNum = -1;
    public SceneObject? currentPopup;
    public GameFreezeEntry? savedEntry;
    public float fadeAmount;
    public AudioManager? audioManager;
    public VelkCharacterMainController? mainController;
    public StarterAssetsCanvas? starterCanvas;
    public VelkStandardMenusManager? menuManager;
    public PlayerInput? _playerInput;

    private readonly InputChangeHandler _onInputChange;
    private PlayerInput? _listeningTo;
    private bool _found;

    public GameFreezePopupTrigger() => _onInputChange = (_, kind, _) =>
    {
        // The hint names the buttons of the scheme in use, so it follows a switch of device.
        if (kind == InputChangeKind.ControlSchemeSwitched) UpdatePopupText();
    };

    protected override void OnFirstFrame() => FindPartners();

    // The player may already stand in the volume: its first physics step comes before this trigger's first frame.
    private void FindPartners()
    {
        if (_found) return;
        _found = true;
        audioManager = GetComponent<AudioManager>();
        mainController = FindComponent<VelkCharacterMainController>();
        starterCanvas = mainController?.starterAssetCanvas;
        menuManager = FindComponent<VelkStandardMenusManager>(includeInactive: true);
        _playerInput ??= FindComponent<PlayerInput>();
        fadeAmount = starterCanvas?.popupFadeBackground?.Color.A ?? 0f;
        if (_playerInput is null) return;
        _listeningTo = _playerInput;
        _listeningTo.Changed += _onInputChange;
    }

    protected override void OnDestroyed()
    {
        if (_listeningTo is not null) _listeningTo.Changed -= _onInputChange;
        ReleaseButtonWait();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag("Player") || GetComponent<BoxCollider>() is { Enabled: false }) return;
        FindPartners();
        if (GetComponent<MeshRenderer>() is { } marker) marker.Enabled = false;
        if (GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
        playNextPopupEvent();
    }

    /// <summary>Moves the sequence on by one event; past the last, the trigger goes (and takes its last popup with it).</summary>
    public void playNextPopupEvent()
    {
        currentEventNum++;
        if (currentEventNum < eventList.Count)
        {
            StartRoutine(EventRoutine(eventList[currentEventNum]));
            return;
        }
        StopAllRoutines();
        // Nothing would ever take a popup left up by the last event away.
        if (SceneObject.Exists(currentPopup) && currentPopup!.GetComponent<VelkPopup>() is not null) currentPopup.Destroy();
        SceneObject.Destroy();
    }

    /// <summary>Fills the current popup's texts from its event.</summary>
    public void UpdatePopupText()
    {
        if (!SceneObject.Exists(currentPopup) || currentPopup!.GetComponent<VelkPopup>() is not { } popup || savedEntry is null) return;
        if (popup.popupText is not null)
        {
            popup.popupText.Text = TextFor(savedEntry, _playerInput?.CurrentControlScheme);
            popup.popupText.FontSize = savedEntry.popupTextSize;
        }
        switch (savedEntry.advanceType)
        {
            case AdvanceType.WaitForInput:
                UpdatePopupControllerText(savedEntry.inputsNeededToAdvance);
                break;
            case AdvanceType.Time:
                popup.continueText?.Text = "Will continue in " + savedEntry.timeToWait.ToString(CultureInfo.InvariantCulture) + " seconds...";
                break;
            default:
                popup.continueText?.Text = "";
                break;
        }
    }

    /// <summary>
    /// Writes which buttons go on into the popup: "Press Space to continue...", two actions joined by
    /// " and ", more by ", and ", each action's buttons by ", or ". Only the buttons of the scheme in use
    /// are named (all of them when it has none); on touch the screen is tapped instead.
    /// </summary>
    public void UpdatePopupControllerText(InputAction?[] inputsNeededToAdvance)
    {
        if (!SceneObject.Exists(currentPopup) || currentPopup!.GetComponent<VelkPopup>() is not { continueText: { } line }) return;
        string? scheme = _playerInput?.CurrentControlScheme;
        if (scheme == ControlSchemes.Touch)
        {
            line.Text = TapHint;
            return;
        }
        line.Text = ButtonHint(inputsNeededToAdvance, scheme);
    }

    /// <summary>The popup's text for the control scheme in use, so that it names the buttons the player holds.</summary>
    public static string TextFor(GameFreezeEntry entry, string? scheme) => scheme switch
    {
        ControlSchemes.Gamepad when entry.popupTextGamepad.Length > 0 => entry.popupTextGamepad,
        ControlSchemes.Touch when entry.popupTextTouch.Length > 0 => entry.popupTextTouch,
        _ => entry.popupText,
    };

    /// <summary>What a touch player is asked to do: the buttons have no twin on screen while the game is frozen.</summary>
    public const string TapHint = "Tap the screen to continue...";

    public static string ButtonHint(InputAction?[] inputs, string? scheme)
    {
        InputAction[] actions = [.. inputs.OfType<InputAction>()];
        var text = new StringBuilder("Press ");
        for (int i = 0; i < actions.Length; i++)
        {
            if (i > 0 && actions.Length == 2) text.Append(" and ");
            if (i > 0 && actions.Length > 2) text.Append(", and ");
            List<string> names = actions[i].GetButtonNames(scheme);
            if (names.Count == 0) names = actions[i].GetButtonNames();
            text.AppendJoin(", or ", names);
        }
        return text.Append(" to continue...").ToString();
    }
}
