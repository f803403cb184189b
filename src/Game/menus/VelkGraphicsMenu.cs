/*
 * Connects the graphics controls to the engine's live quality and screen state. OnEnabled
 * subscribes the handlers, fills the lists and selects the entries matching the live state. The
 * quality, screen and vertical sync handlers change the engine first and then call
 * SetGraphicsStoredSettings, which reads the live values back, so that order must hold. The frame
 * counter switch writes its own key instead. ApplyCurrentSettingsToDialog is also called from
 * other classes, when the screen or quality changes outside these controls.
 */
using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.menus;

/// <summary>
/// The graphics settings: quality level, the screen's resolutions, the four screen modes, vertical sync
/// and the in-game frame counter, each applied at once and stored. Its own counter shows every frame's rate.
/// </summary>
public sealed class VelkGraphicsMenu : VelkStandardMenu
{
    /// <summary>The screen-mode entries; an entry's index is the engine's screen-mode value.</summary>
    public static readonly string[] ScreenModeNames = ["Exclusive FullScreen", "FullScreen Window", "Maximized Window", "Windowed"];

    public DropDown? quality;
    public RecyclingChoiceList? resolution;
    public DropDown? screenMode;
    public Toggle? showFps;
    public Toggle? vsync;
    public TextGraphic? fpsCounter;
    public SceneObject? inGameFpsCounter;

    private readonly Action<int> _onQuality, _onResolution, _onScreenMode;
    private readonly Action<bool> _onVsync, _onShowFps;

    public VelkGraphicsMenu()
    {
        _onQuality = OnQualityLevelChanged;
        _onResolution = OnResolutionChanged;
        _onScreenMode = OnFullScreenModeChanged;
        _onVsync = OnVsyncChanged;
        _onShowFps = OnShowFpsChanged;
    }

    private Screen Screen => Runtime.Application.Screen;

    protected override void OnEnabled()
    {
        quality?.ValueChanged.Add(_onQuality);
        resolution?.ValueChanged.Add(_onResolution);
        screenMode?.ValueChanged.Add(_onScreenMode);
        vsync?.ValueChanged.Add(_onVsync);
        showFps?.ValueChanged.Add(_onShowFps);

        Quality levels = Runtime.Application.Quality;
        if (quality is not null)
        {
            quality.ClearOptions();
            quality.AddOptions(levels.Names);
            quality.SetValueSilently(levels.Level);
            // A list with a single level offers no choice, so it is greyed out.
            quality.Interactable = quality.Options.Count > 1;
        }
        // The text form matters: ApplyCurrentSettingsToDialog compares it exactly with the live
        // size, and TryParseSize splits it at the lower-case x.
        resolution?.SetOptions(Screen.Resolutions.Select(r => r.Width.ToString(CultureInfo.InvariantCulture) + "x" + r.Height.ToString(CultureInfo.InvariantCulture)));
        if (screenMode is not null)
        {
            screenMode.ClearOptions();
            screenMode.AddOptions(ScreenModeNames);
        }
        ApplyCurrentSettingsToDialog();
        vsync?.SetIsOnSilently(Screen.VSyncCount > 0);
        if (inGameFpsCounter is not null) showFps?.SetIsOnSilently(inGameFpsCounter.ActiveSelf);
    }

    protected override void OnDisabled()
    {
        quality?.ValueChanged.Remove(_onQuality);
        resolution?.ValueChanged.Remove(_onResolution);
        screenMode?.ValueChanged.Remove(_onScreenMode);
        vsync?.ValueChanged.Remove(_onVsync);
        showFps?.ValueChanged.Remove(_onShowFps);
    }

    protected override void OnFrame()
    {
        // Unscaled time keeps the rate meaningful while the game is frozen, when FreezeGame has
        // set the time scale to 0.
        if (fpsCounter is not null) fpsCounter.Text = FpsText.For(Clock.UnscaledDeltaTime);
    }

    /// <summary>Chooses the entries of the screen as it is now: its size (none when no entry has it) and its mode.</summary>
    public void ApplyCurrentSettingsToDialog()
    {
        if (resolution is not null)
        {
            string current = Screen.Width.ToString(CultureInfo.InvariantCulture) + "x" + Screen.Height.ToString(CultureInfo.InvariantCulture);
            // Stays -1 when no entry matches, which ApplyScreenChoice takes as "no size chosen".
            // If two entries have the same text, the first is selected.
            int index = -1;
            for (int i = 0; i < resolution.Options.Count && index < 0; i++)
                if (resolution.Options[i] == current) index = i;
            // Set silently, since raising the handler would apply the resolution and store it
            // again just for showing it.
            resolution.SetValueSilently(index);
        }
        screenMode?.SetValueSilently((int)Screen.Mode);
        if (quality is not null) quality.SetValueSilently(Runtime.Application.Quality.Level);
        vsync?.SetIsOnSilently(Screen.VSyncCount > 0);
    }

    public void OnQualityLevelChanged(int level)
    {
        Runtime.Application.Quality.SetLevel(level);
        VelkStandardMenuSettingsFunctions.SetGraphicsStoredSettings();
    }

    /// <summary>
    /// The index goes unused here and in OnFullScreenModeChanged: ApplyScreenChoice reads both
    /// lists, so size and mode are applied together.
    /// </summary>
    public void OnResolutionChanged(int index) => ApplyScreenChoice();

    public void OnFullScreenModeChanged(int index) => ApplyScreenChoice();

    public void OnVsyncChanged(bool on)
    {
        // The toggle knows only off and on. A stored count of 2 is shown as on, but switching off
        // and on again leaves 1.
        Screen.SetVSyncCount(on ? 1 : 0);
        VelkStandardMenuSettingsFunctions.SetGraphicsStoredSettings();
    }

    public void OnShowFpsChanged(bool on)
    {
        if (on) ShowInGameFps();
        else HideInGameFps();
    }

    /// <summary>
    /// Also called by LoadGraphicsStoredSettings to restore the counter. The flag is written even
    /// when no counter is assigned; 1 means shown, and loading treats other values as hidden.
    /// </summary>
    public void ShowInGameFps()
    {
        inGameFpsCounter?.SetActive(true);
        Runtime.Settings.SetInt(VelkStandardMenuSettingsFunctions.ShowFpsKey, 1);
    }

    public void HideInGameFps()
    {
        inGameFpsCounter?.SetActive(false);
        Runtime.Settings.SetInt(VelkStandardMenuSettingsFunctions.ShowFpsKey, 0);
    }

    /// <summary>The chosen size in the chosen mode; with no size chosen (the window has none of the listed sizes) the mode changes alone.</summary>
    private void ApplyScreenChoice()
    {
        // The live size is the starting point and survives when the list's value is -1, because
        // the parse is then skipped.
        int width = Screen.Width, height = Screen.Height;
        if (resolution is { Value: >= 0 } list && !TryParseSize(list.Options[list.Value], out width, out height))
        {
            Log.Warning($"The resolution \"{list.Options[list.Value]}\" is not written as width x height; the screen stays as it is.");
            // Leaving here is necessary: a failed parse has overwritten width and height, for
            // instance with 0 and 0.
            return;
        }
        // The range 0 to 3 covers the four ScreenModeNames; outside it, or without the list, the
        // live mode is kept.
        ScreenMode mode = screenMode is { Value: >= 0 and <= 3 } modes ? (ScreenMode)modes.Value : Screen.Mode;
        Screen.SetResolution(width, height, mode);
        VelkStandardMenuSettingsFunctions.SetGraphicsStoredSettings();
    }

    /// <summary>Reads "1280x720", spaces around either number allowed.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        // Both numbers start at 0 for the early failure. "1280x720x60" gives three parts and fails
        // with 0 and 0, while "1280x" fails at the second number with width already 1280, so
        // callers must check the result. Signs are accepted and no range is checked.
        width = height = 0;
        string[] parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out height);
    }
}
