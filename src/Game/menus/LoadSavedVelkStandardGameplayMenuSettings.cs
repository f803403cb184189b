using Engine.Scenes;
using Engine.Storage;
using Engine.UI.Images;
using Game.controller.movement;
using Game.controller;

namespace Game.menus;

/// <summary>
/// Puts the stored gameplay settings back when the scene starts (look sensitivities and inverted look,
/// the reticle, screen shake), and holds the gameplay group's save and load.
/// </summary>
public sealed class LoadSavedVelkStandardGameplayMenuSettings : Behaviour
{
    public const string MouseSensitivityKey = "velkMouseSensitivity";
    public const string JoystickSensitivityKey = "velkJoystickSensitivity";
    public const string InvertYKey = "velkInvertYToggle";
    public const string ReticleKey = "velkReticleToggle";
    public const string ScreenShakeKey = "velkScreenShakeToggle";

    /// <summary>The HUD object of the aiming reticle.</summary>
    public const string ReticleName = "Cursor";

    /// <summary>The range of both look sensitivities, as the sliders offer it.</summary>
    public const float LeastSensitivity = 0.1f, MostSensitivity = 3f;

    protected override void OnFirstFrame() => LoadGameplayStoredSettings();

    private static SettingsStore Store => Engine.Core.Runtime.Current.Settings;

    /// <summary>The camera ability beside the main controller's abilities, if the scene has a character with one.</summary>
    public static ABILITY_CameraMovement? CameraAbility() =>
        VelkCharacterMainController.Instance is { } character && Exists(character)
            ? character.velkAbilityManager?.GetComponent<ABILITY_CameraMovement>()
            : null;

    /// <summary>The reticle's image, if the scene shows one.</summary>
    public static Image? Reticle() => Engine.Core.Runtime.Current.Scenes.Find(ReticleName)?.GetComponent<Image>();

    /// <summary>Whether the reticle is on screen: its object active and its image enabled.</summary>
    public static bool ReticleShown(Image reticle) => reticle.SceneObject.ActiveInHierarchy && reticle.Enabled;

    /// <summary>Writes the look settings, the reticle and screen shake as they are now (the file is saved with the game).</summary>
    public static void SetGameplayStoredSettings()
    {
        if (CameraAbility() is { } look)
        {
            Store.SetFloat(MouseSensitivityKey, look.mouseSensitivity);
            Store.SetFloat(JoystickSensitivityKey, look.joystickSensitivity);
            Store.SetInt(InvertYKey, look.invertY ? 1 : 0);
        }
        if (Reticle() is { } reticle) Store.SetInt(ReticleKey, ReticleShown(reticle) ? 1 : 0);
        if (Shake() is { } shake) Store.SetInt(ScreenShakeKey, shake.shakeEnabled ? 1 : 0);
    }

    /// <summary>Puts the stored gameplay settings back (writing the current ones first when there are none); damaged values are ignored or clamped with a warning.</summary>
    public static void LoadGameplayStoredSettings()
    {
        if (!Store.HasKey(MouseSensitivityKey)) SetGameplayStoredSettings();
        if (CameraAbility() is { } look)
        {
            if (StoredSettingReader.Float(Store, MouseSensitivityKey, LeastSensitivity, MostSensitivity) is float mouse) look.mouseSensitivity = mouse;
            if (StoredSettingReader.Float(Store, JoystickSensitivityKey, LeastSensitivity, MostSensitivity) is float stick) look.joystickSensitivity = stick;
            if (StoredSettingReader.Choice(Store, InvertYKey, 0, 1) is int invert) look.invertY = invert == 1;
        }
        if (Reticle() is { } reticle && StoredSettingReader.Choice(Store, ReticleKey, 0, 1) is int shown) reticle.Enabled = shown == 1;
        if (StoredSettingReader.Choice(Store, ScreenShakeKey, 0, 1) is int shaking)
            foreach (VantorShake shake in Engine.Core.Runtime.Current.Scenes.FindComponents<VantorShake>(includeInactive: true))
                shake.shakeEnabled = shaking == 1;
    }

    /// <summary>The shared screen shake, else the first in the scene.</summary>
    public static VantorShake? Shake() =>
        VantorShake.Instance is { } live && Exists(live) ? live : Engine.Core.Runtime.Current.Scenes.FindComponent<VantorShake>(includeInactive: true);
}
