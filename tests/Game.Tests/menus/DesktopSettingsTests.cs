/*
 * Checks that desktop settings reach the running game at once and survive a restart. A restart is
 * played by building two ControlsWorld objects on one temporary folder: the first changes values
 * through the rows of the open menus and raises quitting, the second is built from what the folder
 * then holds. Other tests put a value into the store before the start settings are read, or change
 * the screen mode behind an open graphics menu. DesktopSettings is read through static members, so
 * an assertion on it sees whichever world was built last.
 */
using Engine.Audio;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.language;
using Game.menus;

namespace Game.Tests.menus;

public sealed class DesktopSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so the GUID keeps cases apart while both
    /// worlds of one test share the folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hungry-rooms-desktop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private ControlsWorld Start(Action<SettingsStore>? stored = null) => new(_folder, stored);

    /// <summary>
    /// The rows are reached by the player's path: pause first, then open the gameplay menu, then
    /// one frame so that it has run before its controls are read or set.
    /// </summary>
    private static DesktopSettingsRows GameplayRows(ControlsWorld world)
    {
        world.Menus.TogglePauseMenu();
        world.Menus.OpenGameplayMenu();
        world.Step();
        return world.Menus.gameplayMenu!.GetComponent<DesktopSettingsRows>()!;
    }

    [Fact]
    public void The_field_of_view_slider_widens_the_view_at_once_and_the_next_start_begins_with_it()
    {
        ControlsWorld first = Start();
        first.Step(10);
        Assert.Equal(DesktopSettings.DefaultFieldOfView, Camera.Main!.FieldOfView, 2);

        DesktopSettingsRows rows = GameplayRows(first);
        // A value between whole degrees: 100.4 has to arrive at the camera as 100, and 100 is also
        // what the second start must show.
        rows.fieldOfView!.Value = 100.4f;
        first.Step(2);
        Assert.Equal(100f, Camera.Main!.FieldOfView, 2);
        // Quitting is raised before the second world is built, because that world reads the same
        // folder.
        first.Runtime.Application.RaiseQuitting();

        ControlsWorld second = Start();
        second.Step(10);
        Assert.Equal(100f, Camera.Main!.FieldOfView, 2);
        Assert.Equal(100f, GameplayRows(second).fieldOfView!.Value);
    }

    [Fact]
    public void Interface_size_focus_pause_background_silence_and_language_are_there_again_after_a_restart()
    {
        ControlsWorld first = Start();
        DesktopSettingsRows rows = GameplayRows(first);
        rows.interfaceScale!.Value = 1.25f;
        rows.pauseOnFocusLoss!.IsOn = false;
        rows.language!.Value = 1;
        // The mute switch is reached through the audio menu, which carries a DesktopSettingsRows
        // of its own, so the gameplay rows fetched above don't serve for it.
        first.Menus.OpenAudioMenu();
        first.Step();
        first.Menus.audioMenu!.GetComponent<DesktopSettingsRows>()!.muteInBackground!.IsOn = true;
        first.Step();
        Assert.Equal(1.25f, first.Runtime.UI.InterfaceScale, 3);
        Assert.Equal(Language.English, first.Runtime.Language.Current);
        first.Runtime.Application.RaiseQuitting();

        ControlsWorld second = Start();
        // These are checked before a menu is opened in the second world, which proves that the
        // start itself applies them and not the rows when they are shown.
        Assert.Equal(1.25f, second.Runtime.UI.InterfaceScale, 3);
        Assert.False(DesktopSettings.PauseOnFocusLoss);
        Assert.True(second.Runtime.Audio.MutedInBackground);
        Assert.Equal(Language.English, second.Runtime.Language.Current);
        DesktopSettingsRows again = GameplayRows(second);
        Assert.Equal(1.25f, again.interfaceScale!.Value, 3);
        Assert.False(again.pauseOnFocusLoss!.IsOn);
        Assert.Equal(1, again.language!.Value);
        Assert.Empty(second.Warnings);
    }

    [Theory]
    [InlineData(DesktopSettings.FieldOfViewKey, 170f, 110f, "Stored setting \"hr.fieldOfView\" is 170, outside 60 to 110; 110 is used instead.")]
    [InlineData(DesktopSettings.InterfaceScaleKey, 0.2f, 0.75f, "Stored setting \"hr.interfaceScale\" is 0.2, outside 0.75 to 1.5; 0.75 is used instead.")]
    public void A_stored_value_out_of_range_is_brought_into_it_with_a_warning(string key, float stored, float used, string warning)
    {
        // The callback runs before DesktopSettings.LoadAtStart, so the bad number is already
        // stored when the settings are read: 170 comes out as 110, and 0.2 as 0.75.
        ControlsWorld world = Start(s => s.SetFloat(key, stored));

        Assert.Equal(used, key == DesktopSettings.FieldOfViewKey ? DesktopSettings.FieldOfView : DesktopSettings.InterfaceScale, 3);
        Assert.Contains(warning, world.Warnings);
    }

    [Fact]
    public void Full_screen_chosen_outside_the_menu_is_stored_as_the_graphics_settings_screen_mode_and_shown_by_the_open_menu()
    {
        ControlsWorld world = Start();
        world.Menus.TogglePauseMenu();
        world.Menus.OpenGraphicsMenu();
        world.Step();
        Screen screen = world.Runtime.Application.Screen;

        screen.SetResolution(screen.CurrentResolution.Width, screen.CurrentResolution.Height, ScreenMode.FullScreenWindow);
        // The mode was set on the screen directly, past the dropdown, so this call is what has to
        // store it and bring the already open menu into line.
        VelkStandardMenuSettingsFunctions.ScreenChangedOutsideMenu();

        Assert.Equal((int)ScreenMode.FullScreenWindow, world.Runtime.Settings.GetInt(VelkStandardMenuSettingsFunctions.ScreenModeKey));
        Assert.Equal((int)ScreenMode.FullScreenWindow, world.Menus.graphicsMenu!.GetComponent<VelkGraphicsMenu>()!.screenMode!.Value);
    }
}
