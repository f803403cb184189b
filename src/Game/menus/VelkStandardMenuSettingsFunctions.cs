using Engine.Core;
using Engine.Storage;

namespace Game.menus;

/// <summary>
/// The settings menus' shared operations: writing the live settings to the stored settings and putting
/// stored ones back into the game (graphics here and in the graphics file, audio in the audio file).
/// </summary>
public static partial class VelkStandardMenuSettingsFunctions
{
    public const string QualityKey = "KestoGraphicsQuality";
    public const string ScreenWidthKey = "velkScreenWidth";
    public const string ScreenHeightKey = "velkScreenHeight";
    public const string ScreenModeKey = "velkScreenMode";
    public const string VSyncKey = "velkVSyncCount";
    public const string ShowFpsKey = "velkShowFps";

    public const string MasterVolumeKey = "velkMasterSliderVolume";
    public const string SfxVolumeKey = "velkSFXSliderVolume";
    public const string MusicVolumeKey = "velkMusicSliderVolume";
    public const string DialogueVolumeKey = "velkDialogueSliderVolume";

    /// <summary>The smallest and largest window a stored size may ask for; anything else is a damaged value.</summary>
    public const int MinimumWidth = 640, MinimumHeight = 480, MaximumSide = 16384;

    /// <summary>The quietest and loudest stored volume, decibels: the sliders run from almost nothing to the mix's own level.</summary>
    public const float QuietestVolume = -80f, LoudestVolume = 0f;

    private static Runtime Runtime => Runtime.Current;

    private static SettingsStore Store => Runtime.Settings;
}
