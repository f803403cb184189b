using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.controller;
using Game.language;

namespace Game.menus;

/// <summary>
/// The settings a desktop player expects beside the menus' own: the first-person field of view, the
/// interface size, pausing when the window loses focus, silence in the background (and the language,
/// <see cref="GameLanguage"/>, and the bindings, <see cref="ControlBindings"/>). Each is a stored
/// setting of its own ("hr." keys); <see cref="LoadAtStart"/> reads them once, damaged values ignored or
/// brought into range with a warning, and each setter applies its value at once and stores it.
/// </summary>
public static class DesktopSettings
{
    public const string FieldOfViewKey = "hr.fieldOfView";
    public const string InterfaceScaleKey = "hr.interfaceScale";
    public const string PauseOnFocusLossKey = "hr.pauseOnFocusLoss";
    public const string MuteInBackgroundKey = "hr.muteInBackground";

    public const float LeastFieldOfView = 60f, MostFieldOfView = 110f;

    /// <summary>As the first-person camera has always been.</summary>
    public const float DefaultFieldOfView = VelkCharacterMainController.DefaultFirstPersonFieldOfView;

    public const float LeastInterfaceScale = 0.75f, MostInterfaceScale = 1.5f;

    /// <summary>The interface scale is kept in whole percent, as its slider shows it.</summary>
    public const float InterfaceScaleStep = 0.01f;

    /// <summary>The values in use, per runtime.</summary>
    public sealed class State
    {
        public float fieldOfView = DefaultFieldOfView;
        public float interfaceScale = 1f;
        public bool pauseOnFocusLoss = true;
        public bool muteInBackground;
    }

    private static Runtime Runtime => Runtime.Current;

    private static SettingsStore Store => Runtime.Settings;

    private static State Now => Runtime.Shared<State>();

    public static float FieldOfView => Now.fieldOfView;

    public static float InterfaceScale => Now.interfaceScale;

    public static bool PauseOnFocusLoss => Now.pauseOnFocusLoss;

    public static bool MuteInBackground => Now.muteInBackground;

    /// <summary>Reads every desktop setting and applies those that do not wait for a scene: the language, the interface size, the background silence.</summary>
    public static void LoadAtStart(Runtime runtime)
    {
        SettingsStore store = runtime.Settings;
        State state = runtime.Shared<State>();
        if (StoredSettingReader.Float(store, FieldOfViewKey, LeastFieldOfView, MostFieldOfView) is float fov) state.fieldOfView = fov;
        if (StoredSettingReader.Float(store, InterfaceScaleKey, LeastInterfaceScale, MostInterfaceScale) is float scale) state.interfaceScale = scale;
        if (StoredSettingReader.Choice(store, PauseOnFocusLossKey, 0, 1) is int pause) state.pauseOnFocusLoss = pause == 1;
        if (StoredSettingReader.Choice(store, MuteInBackgroundKey, 0, 1) is int mute) state.muteInBackground = mute == 1;
        runtime.UI.InterfaceScale = state.interfaceScale;
        runtime.Audio.MutedInBackground = state.muteInBackground;
        runtime.Language.Load();
    }

    /// <summary>The first-person view's angle, 60° to 110° in whole degrees, on the character now and in every scene after.</summary>
    public static void SetFieldOfView(float degrees)
    {
        if (!float.IsFinite(degrees)) return;
        Now.fieldOfView = MathF.Round(Math.Clamp(degrees, LeastFieldOfView, MostFieldOfView));
        Store.SetFloat(FieldOfViewKey, Now.fieldOfView);
        ApplyFieldOfView();
    }

    /// <summary>Gives the scene's character the stored field of view.</summary>
    public static void ApplyFieldOfView()
    {
        if (VelkCharacterMainController.Instance is { } character && Engine.Scenes.Component.Exists(character))
            character.setFirstPersonFieldOfView(Now.fieldOfView);
    }

    /// <summary>The size of the HUD and menus, 75 % to 150 % in whole percent.</summary>
    public static void SetInterfaceScale(float scale)
    {
        if (!float.IsFinite(scale)) return;
        Now.interfaceScale = MathF.Round(Math.Clamp(scale, LeastInterfaceScale, MostInterfaceScale) / InterfaceScaleStep) * InterfaceScaleStep;
        Store.SetFloat(InterfaceScaleKey, Now.interfaceScale);
        Runtime.UI.InterfaceScale = Now.interfaceScale;
    }

    public static void SetPauseOnFocusLoss(bool on)
    {
        Now.pauseOnFocusLoss = on;
        Store.SetInt(PauseOnFocusLossKey, on ? 1 : 0);
        Store.Save();
    }

    public static void SetMuteInBackground(bool on)
    {
        Now.muteInBackground = on;
        Runtime.Audio.MutedInBackground = on;
        Store.SetInt(MuteInBackgroundKey, on ? 1 : 0);
        Store.Save();
    }
}
