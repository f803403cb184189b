using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.UI.Widgets;
using Engine.UI;

namespace Game.menus;

/// <summary>
/// Freezes and unfreezes the running game (time scale, the player's action map, when input is read,
/// the sounds of chosen mixer groups) and switches between the menu panels: pause, gameplay, graphics
/// and audio. It owns the pause key: Escape or a gamepad's Start clicks <see cref="SettingButton"/>.
/// </summary>
public sealed partial class VelkStandardMenusManager : Behaviour
{
    public Button? SettingButton;
    public bool canFreeze = true;
    public bool showBackground = true;
    public bool editCursor = true;
    public bool inGame = true;
    public bool pauseAndUnpauseAudio = true;
    public MixerGroup?[] audioGroupsToPause = [];
    public SceneObject? background;
    public SceneObject? pauseMenu, gameplayMenu, graphicsMenu, audioMenu;

    /// <summary>The desktop's own menu beside the settings: every action's keys and buttons.</summary>
    public SceneObject? controlsMenu;

    public bool gameFrozen;
    public SceneObject? currentlyActiveMenu;
    public List<SoundSource> allAudioSources = [];
    public UiEvents? eventSystem;
    public PlayerInput? _playerInput;
    public InputAction? keyboardEscape, gamepadStart;
    public SceneObject? savedSelectedObject;
    public string savedControlScheme = "";

    private readonly InputChangeHandler _onActionChange;
    private PlayerInput? _listeningTo;
    private bool _relockCursor;

    public VelkStandardMenusManager() => _onActionChange = (_, _, _) => OnActionChange();

    protected override void OnEnabled()
    {
        keyboardEscape = Runtime.Input.CreateAction("KeyboardEscape", ActionType.Value, "<Keyboard>/escape");
        gamepadStart = Runtime.Input.CreateAction("GamepadStart", ActionType.Value, "<Gamepad>/start");
        keyboardEscape.Enable();
        gamepadStart.Enable();
    }

    protected override void OnDisabled()
    {
        StopListening();
        keyboardEscape?.Dispose();
        gamepadStart?.Dispose();
        keyboardEscape = gamepadStart = null;
    }

    protected override void OnFirstFrame()
    {
        eventSystem = Runtime.UI.Events;
        _playerInput ??= FindComponent<PlayerInput>();
        UnfreezeGame(false);
        CloseMenu(pauseMenu);
        CloseMenu(gameplayMenu);
        CloseMenu(graphicsMenu);
        CloseMenu(audioMenu);
        CloseMenu(controlsMenu);
        DisableBackground();
        // The frame counter stays as the player left it, from scene to scene and run to run (quietly:
        // the counter's own switch-on would store the graphics as they are before they are restored).
        if (Runtime.Settings.HasKey(VelkStandardMenuSettingsFunctions.ShowFpsKey)
            && graphicsMenu?.GetComponent<VelkGraphicsMenu>()?.inGameFpsCounter is { } counter)
            counter.SetActive(Runtime.Settings.GetInt(VelkStandardMenuSettingsFunctions.ShowFpsKey) == 1);
    }

    protected override void OnFrame()
    {
        if (!canFreeze || !inGame) return;
        if (keyboardEscape is { Triggered: true } || gamepadStart is { Triggered: true }) PauseInputResults();
    }

    /// <summary>
    /// Clicks <see cref="SettingButton"/>, as the pause key does. A button the player could not press
    /// (hidden, or made not interactable while something else holds the screen) is not pressed by the key either.
    /// </summary>
    public void PauseInputResults()
    {
        if (!Exists(SettingButton) || !SettingButton!.SceneObject.ActiveInHierarchy || !SettingButton.Interactable) return;
        SettingButton.Clicked.Invoke();
    }

    /// <summary>Chooses the graphics quality from the machine (see <see cref="VelkStandardMenuSettingsFunctions.AutomaticallySelectQuality"/>), for a menu button.</summary>
    public void AutoSelectGraphicsQuality()
    {
        VelkStandardMenuSettingsFunctions.AutomaticallySelectQuality();
        if (SceneObject.Exists(graphicsMenu) && graphicsMenu!.ActiveInHierarchy)
            graphicsMenu.GetComponent<VelkGraphicsMenu>()?.ApplyCurrentSettingsToDialog();
    }
}
