using Engine.Core;
using Engine.Platform;
using Engine.Scenes;

namespace Game.shell;

/// <summary>
/// The boot scene's only work: cap the full-screen height at 1024 pixels (the aspect ratio kept), switch
/// vertical sync off, and open the start menu 0.1 s later. A screen chosen for the game — a window size
/// given to the program, or a screen mode stored by the graphics settings — is left as it is.
/// </summary>
public sealed class EnterController : Behaviour
{
    public const int MaximumHeight = 1024;

    /// <summary>The stored-settings keys of the graphics settings that win over the boot's choice.</summary>
    public const string StoredScreenModeKey = "velkScreenMode";
    public const string StoredVSyncKey = "velkVSyncCount";

    private sealed class SharedState
    {
        public bool screenChosen;
    }

    /// <summary>Whether the program was told the window's size (the desktop's --windowed); the boot then keeps it.</summary>
    public static bool screenChosen
    {
        get => Runtime.Current.Shared<SharedState>().screenChosen;
        set => Runtime.Current.Shared<SharedState>().screenChosen = value;
    }

    /// <summary>A screen of this size with its height capped at 1024 pixels, each side truncated to whole pixels.</summary>
    public static (int Width, int Height) CappedResolution(int width, int height)
    {
        float scale = MathF.Min(MaximumHeight / (float)height, 1f);
        return ((int)(width * scale), (int)(height * scale));
    }

    protected override void OnCreated()
    {
        Screen screen = Runtime.Application.Screen;
        if (!screenChosen && !Runtime.Settings.HasKey(StoredScreenModeKey))
        {
            // The size full screen takes: the whole display (on a phone, the screen itself).
            Resolution display = screen.CurrentResolution;
            (int width, int height) = CappedResolution(display.Width, display.Height);
            screen.SetResolution(width, height, ScreenMode.ExclusiveFullScreen);
        }
        if (!Runtime.Settings.HasKey(StoredVSyncKey)) screen.SetVSyncCount(0);
        CallLater(nameof(LoadScene), 0.1f);
    }

    public void LoadScene() => Runtime.Scenes.Load(scenes.StartScene.Name);
}
