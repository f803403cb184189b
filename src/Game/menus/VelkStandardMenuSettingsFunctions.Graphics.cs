using Engine.Core;
using Engine.Platform;
using Engine.Scenes;

namespace Game.menus;

public static partial class VelkStandardMenuSettingsFunctions
{
    /// <summary>Writes the live quality, screen size and mode and vertical sync, and saves the file at once.</summary>
    public static void SetGraphicsStoredSettings()
    {
        Screen screen = Runtime.Application.Screen;
        Store.SetInt(QualityKey, Runtime.Application.Quality.Level);
        Store.SetInt(ScreenWidthKey, screen.Width);
        Store.SetInt(ScreenHeightKey, screen.Height);
        Store.SetInt(ScreenModeKey, (int)screen.Mode);
        Store.SetInt(VSyncKey, screen.VSyncCount);
        Store.Save();
    }

    /// <summary>The screen was switched outside the menu (the full-screen key): stored like a change in the menu, and shown by it when it is open.</summary>
    public static void ScreenChangedOutsideMenu()
    {
        SetGraphicsStoredSettings();
        SceneObject? menu = Runtime.Scenes.FindComponent<VelkStandardMenusManager>(includeInactive: true)?.graphicsMenu;
        if (menu is { ActiveInHierarchy: true }) menu.GetComponent<VelkGraphicsMenu>()?.ApplyCurrentSettingsToDialog();
    }

    /// <summary>
    /// Puts the stored graphics settings back (writing the live ones first when there are none): quality,
    /// screen size and mode, vertical sync, and the in-game frame counter of the scene's graphics menu.
    /// A damaged value is ignored or clamped with a warning.
    /// </summary>
    public static void LoadGraphicsStoredSettings()
    {
        if (!Store.HasKey(ScreenWidthKey)) SetGraphicsStoredSettings();
        Quality quality = Runtime.Application.Quality;
        if (StoredSettingReader.Int(Store, QualityKey, 0, quality.Names.Count - 1) is int level) quality.SetLevel(level);
        ApplyStoredScreen(Runtime.Application.Screen);
        if (StoredSettingReader.Int(Store, VSyncKey, 0, 4) is int vsync) Runtime.Application.Screen.SetVSyncCount(vsync);
        ApplyStoredFpsCounter();
    }

    /// <summary>
    /// A machine's first choice: by memory, 0 under 2 GB, 3 under 8 GB, else 5, with vertical sync from
    /// 2 GB up; a discrete NVIDIA or AMD adapter always gets 5 with vertical sync. A renderer emulated on
    /// the processor gets 1 at most, whatever the memory: higher levels make a slideshow of it. Then stored.
    /// </summary>
    public static void AutomaticallySelectQuality()
    {
        SystemInfo machine = Runtime.Application.SystemInfo;
        int memory = machine.MemoryMegabytes;
        int level = memory < 2048 ? 0 : memory < 8192 ? 3 : 5;
        int vsync = memory >= 2048 ? 1 : 0;
        string adapter = machine.GraphicsDeviceName ?? "";
        if (adapter.Contains("NVIDIA", StringComparison.Ordinal) || adapter.Contains("AMD", StringComparison.Ordinal))
        {
            level = 5;
            vsync = 1;
        }
        if (machine.GraphicsDeviceIsSoftware) level = Math.Min(level, 1);
        Runtime.Application.Quality.SetLevel(level);
        Runtime.Application.Screen.SetVSyncCount(vsync);
        SetGraphicsStoredSettings();
    }

    private static void ApplyStoredScreen(Screen screen)
    {
        int? width = StoredSettingReader.Int(Store, ScreenWidthKey, int.MinValue, int.MaxValue);
        int? height = StoredSettingReader.Int(Store, ScreenHeightKey, int.MinValue, int.MaxValue);
        int? mode = StoredSettingReader.Choice(Store, ScreenModeKey, (int)ScreenMode.ExclusiveFullScreen, (int)ScreenMode.Windowed);
        ScreenMode chosen = mode is int m ? (ScreenMode)m : screen.Mode;
        if (width is int w && height is int h && IsUsableSize(w, h))
        {
            screen.SetResolution(w, h, chosen);
            return;
        }
        if (width is not null && height is not null)
            StoredSettingReader.Warn($"Stored screen size {width}x{height} is not a usable window size; the screen stays {screen.Width}x{screen.Height}.");
        if (mode is not null) screen.SetResolution(screen.Width, screen.Height, chosen);
    }

    private static bool IsUsableSize(int width, int height) =>
        width >= MinimumWidth && height >= MinimumHeight && width <= MaximumSide && height <= MaximumSide;

    /// <summary>Shows or hides the in-game counter as stored, through the scene's graphics menu (switched on for the moment if it is off).</summary>
    private static void ApplyStoredFpsCounter()
    {
        SceneObject? menu = Runtime.Scenes.FindComponent<VelkStandardMenusManager>(includeInactive: true)?.graphicsMenu;
        if (menu is null || menu.GetComponent<VelkGraphicsMenu>() is not { } graphics) return;
        bool wasActive = menu.ActiveSelf;
        if (!wasActive) menu.SetActive(true);
        if (Store.GetInt(ShowFpsKey) == 1) graphics.ShowInGameFps();
        else graphics.HideInGameFps();
        if (!wasActive) menu.SetActive(false);
    }
}
