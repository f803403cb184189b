/*
 * Ties the look, reticle and shake controls to the live scene objects while the panel is enabled.
 * OnEnabled looks those objects up, subscribes the handlers, has the stored settings loaded and
 * then copies the live values into the controls. After that a change runs from the control through
 * its handler to the live object, followed by a call to store the settings. OnDisabled
 * unsubscribes, so the next opening starts with a fresh lookup.
 */
using Engine.UI.Images;
using Engine.UI.Widgets;
using Engine.UI;
using Game.controller.movement;

namespace Game.menus;

/// <summary>
/// The gameplay settings: mouse and stick look sensitivity, inverted vertical look, the reticle and
/// screen shake. A control whose setting the scene lacks (no character, no reticle) stays greyed out.
/// </summary>
public sealed class VelkGameplayMenu : VelkStandardMenu
{
    public Slider? mouseSensitivity;
    public Slider? joystickSensitivity;
    public Toggle? invertYToggle;
    public Toggle? reticleToggle;
    public Toggle? screenShakeToggle;

    /// <summary>
    /// Created once in the constructor so that OnDisabled passes Remove the same delegates that
    /// OnEnabled passed to Add.
    /// </summary>
    private readonly Action<float> _onMouse, _onStick;
    private readonly Action<bool> _onInvert, _onReticle, _onShake;
    /// <summary>
    /// Result of the lookup in the latest OnEnabled, null when it found nothing. The object can
    /// vanish while the panel is open, so Change tests it again.
    /// </summary>
    private ABILITY_CameraMovement? _look;

    public VelkGameplayMenu()
    {
        _onMouse = v => Change(l => l.mouseSensitivity = v);
        _onStick = v => Change(l => l.joystickSensitivity = v);
        _onInvert = on => Change(l => l.invertY = on);
        _onReticle = on =>
        {
            if (LoadSavedVelkStandardGameplayMenuSettings.Reticle() is { } image) image.Enabled = on;
            LoadSavedVelkStandardGameplayMenuSettings.SetGameplayStoredSettings();
        };
        _onShake = on =>
        {
            if (LoadSavedVelkStandardGameplayMenuSettings.Shake() is { } shake) shake.shakeEnabled = on;
            LoadSavedVelkStandardGameplayMenuSettings.SetGameplayStoredSettings();
        };
    }

    protected override void OnEnabled()
    {
        SetInteractable(mouseSensitivity, false);
        SetInteractable(joystickSensitivity, false);
        SetInteractable(invertYToggle, false);
        SetInteractable(reticleToggle, false);
        SetInteractable(screenShakeToggle, false);

        _look = LoadSavedVelkStandardGameplayMenuSettings.CameraAbility();
        if (_look is not null)
        {
            SetInteractable(mouseSensitivity, true);
            SetInteractable(joystickSensitivity, true);
            SetInteractable(invertYToggle, true);
            mouseSensitivity?.ValueChanged.Add(_onMouse);
            joystickSensitivity?.ValueChanged.Add(_onStick);
            invertYToggle?.ValueChanged.Add(_onInvert);
        }
        Image? reticle = LoadSavedVelkStandardGameplayMenuSettings.Reticle();
        if (reticle is not null)
        {
            SetInteractable(reticleToggle, true);
            reticleToggle?.ValueChanged.Add(_onReticle);
        }
        // Unlike the controls above, this one is enabled without a lookup; with no shake object
        // found, _onShake only stores.
        SetInteractable(screenShakeToggle, true);
        screenShakeToggle?.ValueChanged.Add(_onShake);

        // Loading comes before the copying below, so the controls show the values as they stand
        // after the load. The copies are silent because the handlers are already subscribed and
        // would store the settings again.
        LoadSavedVelkStandardGameplayMenuSettings.LoadGameplayStoredSettings();
        if (_look is not null)
        {
            Show(mouseSensitivity, _look.mouseSensitivity);
            Show(joystickSensitivity, _look.joystickSensitivity);
            invertYToggle?.SetIsOnSilently(_look.invertY);
        }
        if (reticle is not null) reticleToggle?.SetIsOnSilently(LoadSavedVelkStandardGameplayMenuSettings.ReticleShown(reticle));
        if (LoadSavedVelkStandardGameplayMenuSettings.Shake() is { } shake) screenShakeToggle?.SetIsOnSilently(shake.shakeEnabled);
    }

    protected override void OnDisabled()
    {
        mouseSensitivity?.ValueChanged.Remove(_onMouse);
        joystickSensitivity?.ValueChanged.Remove(_onStick);
        invertYToggle?.ValueChanged.Remove(_onInvert);
        reticleToggle?.ValueChanged.Remove(_onReticle);
        screenShakeToggle?.ValueChanged.Remove(_onShake);
    }

    /// <summary>
    /// Shared path of the three look handlers: without a live camera ability nothing is set and
    /// nothing is stored.
    /// </summary>
    private void Change(Action<ABILITY_CameraMovement> set)
    {
        if (_look is null || !Exists(_look)) return;
        set(_look);
        LoadSavedVelkStandardGameplayMenuSettings.SetGameplayStoredSettings();
    }

    private static void SetInteractable(Selectable? control, bool on)
    {
        if (control is not null) control.Interactable = on;
    }

    private static void Show(Slider? slider, float value)
    {
        if (slider is null) return;
        slider.SetValueSilently(value);
        // The silent set does not bring the label up to date through ValueChanged, so it is
        // refreshed by hand, from the value the slider now holds.
        slider.GetComponent<VelkSlider>()?.UpdateSliderText(slider.Value);
    }
}
