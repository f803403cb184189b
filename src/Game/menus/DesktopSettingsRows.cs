using Engine.Scenes;
using Engine.UI.Widgets;
using Game.language;

namespace Game.menus;

/// <summary>
/// The desktop settings' rows in the gameplay and audio menus (each menu has the ones it shows): the
/// field of view, the interface size, pausing on focus loss, the language and silence in the
/// background. Each change applies at once; the interface size waits until its handle is let go, so
/// the menu does not grow and shrink under the pointer while it is dragged.
/// </summary>
public sealed class DesktopSettingsRows : Behaviour
{
    public Slider? fieldOfView, interfaceScale;
    public Toggle? pauseOnFocusLoss, muteInBackground;
    public DropDown? language;

    /// <summary>The options of the language list, in <see cref="Language"/> order, each in its own language.</summary>
    public static readonly string[] LanguageNames = ["中文", "English"];

    private readonly Action<float> _onFieldOfView, _onInterfaceScale;
    private readonly Action<bool> _onPause, _onMute;
    private readonly Action<int> _onLanguage;
    private float? _pendingScale;

    public DesktopSettingsRows()
    {
        _onFieldOfView = DesktopSettings.SetFieldOfView;
        _onInterfaceScale = v =>
        {
            if (interfaceScale is { IsPressed: true }) _pendingScale = v;
            else DesktopSettings.SetInterfaceScale(v);
        };
        _onPause = DesktopSettings.SetPauseOnFocusLoss;
        _onMute = DesktopSettings.SetMuteInBackground;
        _onLanguage = i => Runtime.Language.Set(i == 1 ? Language.English : Language.Chinese);
    }

    protected override void OnEnabled()
    {
        Show(fieldOfView, DesktopSettings.FieldOfView);
        Show(interfaceScale, DesktopSettings.InterfaceScale);
        pauseOnFocusLoss?.SetIsOnSilently(DesktopSettings.PauseOnFocusLoss);
        muteInBackground?.SetIsOnSilently(DesktopSettings.MuteInBackground);
        language?.SetValueSilently(Runtime.Language.Current == Language.English ? 1 : 0);
        fieldOfView?.ValueChanged.Add(_onFieldOfView);
        interfaceScale?.ValueChanged.Add(_onInterfaceScale);
        pauseOnFocusLoss?.ValueChanged.Add(_onPause);
        muteInBackground?.ValueChanged.Add(_onMute);
        language?.ValueChanged.Add(_onLanguage);
    }

    protected override void OnDisabled()
    {
        fieldOfView?.ValueChanged.Remove(_onFieldOfView);
        interfaceScale?.ValueChanged.Remove(_onInterfaceScale);
        pauseOnFocusLoss?.ValueChanged.Remove(_onPause);
        muteInBackground?.ValueChanged.Remove(_onMute);
        language?.ValueChanged.Remove(_onLanguage);
        ApplyPendingScale();
    }

    protected override void OnFrame()
    {
        if (_pendingScale is not null && interfaceScale is not { IsPressed: true }) ApplyPendingScale();
    }

    private void ApplyPendingScale()
    {
        if (_pendingScale is not float scale) return;
        _pendingScale = null;
        DesktopSettings.SetInterfaceScale(scale);
    }

    private static void Show(Slider? slider, float value)
    {
        if (slider is null) return;
        slider.SetValueSilently(value);
        slider.GetComponent<VelkSlider>()?.UpdateSliderText(slider.Value);
    }
}
