/*
 * Checks the graphics menu and the functions that store, load and choose graphics settings. The
 * menu tests open it in a MenusWorld, set a control and compare the live screen or quality with
 * the store; the loading tests fill the store first and then call LoadGraphicsStoredSettings
 * themselves. F stands for VelkStandardMenuSettingsFunctions, whose keys and limits are used
 * instead of literal names. What a simulated screen reports has to be set before the menu is
 * opened where the test depends on the list or the chosen entry.
 */
using Engine.Platform;
using Game.menus;
using F = Game.menus.VelkStandardMenuSettingsFunctions;

namespace Game.Tests.menus;

public class GraphicsSettingsTests
{
    /// <summary>
    /// Pauses with Escape before opening the menu, as in play, and hands the same world back so
    /// that the call can be nested inside Menu.
    /// </summary>
    private static MenusWorld OpenGraphics(MenusWorld world)
    {
        world.Tap(Engine.Input.Key.Escape);
        world.Manager.OpenGraphicsMenu();
        world.Step();
        return world;
    }

    /// <summary>
    /// Works on a closed menu too, which the stored settings test relies on.
    /// </summary>
    private static VelkGraphicsMenu Menu(MenusWorld world) => world.Menu<VelkGraphicsMenu>(world.Manager.graphicsMenu);

    [Fact]
    public void The_resolution_list_has_an_entry_per_reported_size_repeats_included_and_chooses_the_first_that_matches()
    {
        var world = new MenusWorld();
        Screen screen = world.Runtime.Application.Screen;
        // 1280x720 is reported at 60 and 75 Hz. The entries carry no refresh rate, so the same
        // text appears twice, and the window's size picks index 1, the first of the pair.
        screen.ReportResolutions([new(800, 600, 60), new(1280, 720, 60), new(1280, 720, 75), new(1920, 1080, 60)]);
        screen.Report(1280, 720, ScreenMode.Windowed, new Resolution(1920, 1080, 60));
        VelkGraphicsMenu menu = Menu(OpenGraphics(world));
        Assert.Equal(["800x600", "1280x720", "1280x720", "1920x1080"], menu.resolution!.Options);
        Assert.Equal(1, menu.resolution.Value);
        Assert.Equal((int)ScreenMode.Windowed, menu.screenMode!.Value);
        Assert.Equal(VelkGraphicsMenu.ScreenModeNames, menu.screenMode.Options.Select(o => o.Text));
        Assert.Equal(world.Runtime.Application.Quality.Names, menu.quality!.Options.Select(o => o.Text));
        Assert.True(menu.quality.Interactable);
    }

    [Fact]
    public void A_window_of_a_size_not_listed_chooses_no_entry_and_a_mode_change_keeps_its_size()
    {
        var world = new MenusWorld();
        world.Runtime.Application.Screen.Report(1111, 666, ScreenMode.Windowed, new Resolution(1920, 1080, 60));
        VelkGraphicsMenu menu = Menu(OpenGraphics(world));
        // With 1111x666 missing from the list the value is -1. The mode change that follows must
        // therefore take its size from the window, since no entry is there to supply one.
        Assert.Equal(-1, menu.resolution!.Value);

        menu.screenMode!.Value = (int)ScreenMode.MaximizedWindow;
        Screen screen = world.Runtime.Application.Screen;
        Assert.Equal((1111, 666, ScreenMode.MaximizedWindow), (screen.Width, screen.Height, screen.Mode));
        Assert.Equal((int)ScreenMode.MaximizedWindow, world.Runtime.Settings.GetInt(F.ScreenModeKey));
    }

    [Fact]
    public void Choosing_a_size_applies_it_in_the_chosen_mode_and_stores_the_whole_group()
    {
        var world = new MenusWorld();
        VelkGraphicsMenu menu = Menu(OpenGraphics(world));
        // Set silently so that the mode isn't applied yet; choosing the size next has to pick it
        // up from the dropdown and apply both together.
        menu.screenMode!.SetValueSilently((int)ScreenMode.FullScreenWindow);
        menu.resolution!.Value = menu.resolution.Options.ToList().IndexOf("1920x1080");
        Screen screen = world.Runtime.Application.Screen;
        Assert.Equal((1920, 1080, ScreenMode.FullScreenWindow), (screen.Width, screen.Height, screen.Mode));
        var store = world.Runtime.Settings;
        // One choice of size writes width, height and mode as a group; the final 1 is
        // FullScreenWindow as a number.
        Assert.Equal((1920, 1080, 1), (store.GetInt(F.ScreenWidthKey), store.GetInt(F.ScreenHeightKey), store.GetInt(F.ScreenModeKey)));

        // VSync and quality apply and store on their own, as soon as each control changes.
        menu.vsync!.IsOn = false;
        Assert.Equal((0, 0), (screen.VSyncCount, store.GetInt(F.VSyncKey)));
        menu.quality!.Value = 1;
        Assert.Equal((1, 1), (world.Runtime.Application.Quality.Level, store.GetInt(F.QualityKey)));
    }

    /// <summary>
    /// Spaces around the numbers and the x are accepted, so " 800 x600 " gives 800 and 600. For
    /// text that is refused only the false result is checked, not the numbers handed back.
    /// </summary>
    [Theory]
    [InlineData("1280x720", true, 1280, 720)]
    [InlineData("1280 x 720", true, 1280, 720)]
    [InlineData(" 800 x600 ", true, 800, 600)]
    [InlineData("1280*720", false, 0, 0)]
    [InlineData("wide x tall", false, 0, 0)]
    public void Entries_are_read_as_width_x_height_with_spaces_allowed(string text, bool ok, int width, int height)
    {
        Assert.Equal(ok, VelkGraphicsMenu.TryParseSize(text, out int w, out int h));
        if (ok) Assert.Equal((width, height), (w, h));
    }

    /// <summary>
    /// The rows separate the rules. An NVIDIA or AMD adapter gets quality 5 even with 1024 or 1536
    /// MB, while a Mali with 1536 MB gets 0. Without such a name memory decides: 2048 MB gives 3
    /// and 8192 MB gives 5. A software renderer stays at 1 however much memory there is, as 32768
    /// MB shows, yet still drops to 0 at 1536 MB. VSync is off only where quality is 0.
    /// </summary>
    [Theory]
    [InlineData(4096, "llvmpipe (LLVM 15.0.7, 256 bits)", 1, 1)]
    [InlineData(32768, "SwiftShader Device (Subzero)", 1, 1)]
    [InlineData(1536, "llvmpipe (LLVM 15.0.7, 256 bits)", 0, 0)]
    [InlineData(1536, "AMD Radeon RX 580", 5, 1)]
    [InlineData(1536, "Mali-G52", 0, 0)]
    [InlineData(2048, "", 3, 1)]
    [InlineData(8192, "Intel(R) UHD Graphics", 5, 1)]
    [InlineData(1024, "NVIDIA GeForce GTX 1060", 5, 1)]
    public void The_automatic_choice_goes_by_memory_unless_the_adapter_is_nvidia_or_amd_or_software(int memory, string adapter, int quality, int vsync)
    {
        var world = new MenusWorld();
        // Both facts are replaced before the choice is made, so the result doesn't depend on the
        // machine that runs the test.
        world.Runtime.Application.SystemInfo.MemoryMegabytes = memory;
        world.Runtime.Application.SystemInfo.GraphicsDeviceName = adapter;
        world.Manager.AutoSelectGraphicsQuality();
        Assert.Equal((quality, vsync), (world.Runtime.Application.Quality.Level, world.Runtime.Application.Screen.VSyncCount));
        // The automatic choice is stored as well as applied.
        Assert.Equal((quality, vsync), (world.Runtime.Settings.GetInt(F.QualityKey), world.Runtime.Settings.GetInt(F.VSyncKey)));
    }

    [Fact]
    public void The_frame_counter_shows_and_hides_from_the_menu_and_the_menus_own_follows_every_frame_while_the_game_ones_settles()
    {
        var world = new MenusWorld();
        VelkGraphicsMenu menu = Menu(OpenGraphics(world));
        menu.showFps!.IsOn = true;
        Assert.True(menu.inGameFpsCounter!.ActiveSelf);
        Assert.Equal(1, world.Runtime.Settings.GetInt(F.ShowFpsKey));
        FpsCounter counter = menu.inGameFpsCounter.GetComponent<FpsCounter>()!;

        // Sixty even frames bring both counters to 60, a common starting point for telling them
        // apart.
        world.World.Step(60, 1f / 60f);
        Assert.Equal("FPS: 60", menu.fpsCounter!.Text);
        Assert.Equal("FPS: 60", counter.fpsCounterText!.Text);
        // A single frame of 33.3 ms moves the menu's counter straight to 30. The game's smoothed
        // deltaTime may go from 16.7 ms to 20 ms at most, which is the lower bound of 50 FPS.
        world.World.Step(1, 1f / 30f);
        Assert.Equal("FPS: 30", menu.fpsCounter.Text);
        Assert.InRange(1f / counter.deltaTime, 50f, 60f);
        // After thirty more slow frames the smoothed value must have nearly caught up, to between
        // 31.25 and 33.3 ms.
        world.World.Step(30, 1f / 30f);
        Assert.InRange(1f / counter.deltaTime, 30f, 32f);

        menu.showFps.IsOn = false;
        Assert.False(menu.inGameFpsCounter.ActiveSelf);
        Assert.Equal(0, world.Runtime.Settings.GetInt(F.ShowFpsKey));
    }

    [Fact]
    public void Stored_graphics_come_back_and_the_shown_counter_with_them()
    {
        var world = new MenusWorld(stored: s =>
        {
            s.SetInt(F.QualityKey, 1);
            s.SetInt(F.ScreenWidthKey, 1024);
            s.SetInt(F.ScreenHeightKey, 768);
            s.SetInt(F.ScreenModeKey, (int)ScreenMode.MaximizedWindow);
            s.SetInt(F.VSyncKey, 0);
            s.SetInt(F.ShowFpsKey, 1);
        });
        // The stored group is loaded by an explicit call, with the graphics menu never opened; the
        // last assertion confirms that showing the counter didn't open it.
        F.LoadGraphicsStoredSettings();
        Screen screen = world.Runtime.Application.Screen;
        Assert.Equal((1024, 768, ScreenMode.MaximizedWindow, 0), (screen.Width, screen.Height, screen.Mode, screen.VSyncCount));
        Assert.Equal(1, world.Runtime.Application.Quality.Level);
        Assert.True(Menu(world).inGameFpsCounter!.ActiveSelf);
        Assert.False(world.Manager.graphicsMenu!.ActiveSelf);
    }

    /// <summary>
    /// Each case has a name, the damage done to a store that was valid until then, and the start of
    /// the warning expected. A size or mode that can't be used is ignored, whereas a quality of 9
    /// is brought down to 5.
    /// </summary>
    public static TheoryData<string, Action<Engine.Storage.SettingsStore>, string> Damaged => new()
    {
        { "no size", s => { s.SetInt(F.ScreenWidthKey, 0); s.SetInt(F.ScreenHeightKey, 0); }, "Stored screen size 0x0 is not a usable window size" },
        { "too big", s => { s.SetInt(F.ScreenWidthKey, 100000); s.SetInt(F.ScreenHeightKey, 100000); }, "Stored screen size 100000x100000 is not a usable window size" },
        { "mode 7", s => s.SetInt(F.ScreenModeKey, 7), "Stored setting \"velkScreenMode\" is 7, which is not one of 0 to 3; it is ignored." },
        { "a text", s => s.SetString(F.ScreenWidthKey, "wide"), "Stored setting \"velkScreenWidth\" is not a whole number; it is ignored." },
        { "quality 9", s => s.SetInt(F.QualityKey, 9), "Stored setting \"KestoGraphicsQuality\" is 9, outside 0 to 5; 5 is used instead." },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_stored_value_is_ignored_or_clamped_with_a_warning_and_the_rest_still_applies(string why, Action<Engine.Storage.SettingsStore> damage,
        string warning)
    {
        var world = new MenusWorld(stored: s =>
        {
            s.SetInt(F.QualityKey, 2);
            s.SetInt(F.ScreenWidthKey, 1024);
            s.SetInt(F.ScreenHeightKey, 768);
            s.SetInt(F.ScreenModeKey, (int)ScreenMode.Windowed);
            s.SetInt(F.VSyncKey, 0);
            // Runs last, so it overwrites just its own keys and leaves the other valid values in
            // place.
            damage(s);
        });
        F.LoadGraphicsStoredSettings();
        // Compared by its beginning, because the table gives only the first part of the screen
        // size warnings.
        Assert.Contains(world.Warnings, w => w.StartsWith(warning, StringComparison.Ordinal));
        Screen screen = world.Runtime.Application.Screen;
        // Holds in every case: a refused size leaves a usable one on the screen, and an accepted
        // one is the stored 1024.
        Assert.InRange(screen.Width, F.MinimumWidth, F.MaximumSide);
        Assert.True(Enum.IsDefined(screen.Mode), why);
        // No case touches the VSync key, so its stored 0 must be applied whichever neighbour is
        // damaged.
        Assert.Equal(0, screen.VSyncCount);
        // Half a second of play after loading would bring out errors that a bad value causes only
        // later.
        world.RunFor(0.5f);
        Assert.DoesNotContain(world.Runtime.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public void A_first_run_stores_the_live_graphics_before_it_reads_them()
    {
        var world = new MenusWorld();
        // The store has to start without the key, otherwise the values compared below could be old
        // ones. With nothing stored, the call writes the live size and mode, so reading them back
        // changes nothing and warns of nothing.
        Assert.False(world.Runtime.Settings.HasKey(F.ScreenWidthKey));
        F.LoadGraphicsStoredSettings();
        Screen screen = world.Runtime.Application.Screen;
        Assert.Equal(screen.Width, world.Runtime.Settings.GetInt(F.ScreenWidthKey));
        Assert.Equal((int)screen.Mode, world.Runtime.Settings.GetInt(F.ScreenModeKey));
        Assert.Empty(world.Warnings);
    }
}
