/*
 * Covers the program's start: how the boot scene sets the screen and vertical sync, and how it
 * hands over to the start menu. Boot prepares a runtime with a reported screen and a recording
 * host, applies a test's own settings, and only then loads the first scene. The tests compare a
 * plain boot with ones where screen or sync was already chosen.
 */
using Engine.Platform;
using Game.channel;
using Game.content;
using Game.scenes;
using Game.shell;
using Game.Tests.channel;

namespace Game.Tests.shell;

public class BootTests
{
    /// <summary>
    /// Width scales by 1024 over the height and loses its fraction: 1080 × 1024 / 2400 = 460.8
    /// gives 460. Heights of 1024 or less stay as they are.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 460, 1024)]
    [InlineData(720, 1280, 576, 1024)]
    [InlineData(600, 900, 600, 900)]
    [InlineData(2560, 1440, 1820, 1024)]
    [InlineData(1280, 1024, 1280, 1024)]
    public void A_screen_taller_than_1024_pixels_becomes_1024_high_with_its_shape_kept(int width, int height, int cappedWidth, int cappedHeight) =>
        Assert.Equal((cappedWidth, cappedHeight), EnterController.CappedResolution(width, height));

    /// <summary>
    /// The callback runs after the screen is reported but before the scene loads, so its settings
    /// are in place when the boot reads them.
    /// </summary>
    private static Runtime Boot(Action<Runtime>? before = null)
    {
        var runtime = new Runtime();
        ContentList.Register(runtime);
        SceneList.Register(runtime);
        ClientIdeSystem.HostActivity = new RecordingHost();
        runtime.Application.Screen.Report(1280, 720, ScreenMode.Windowed, new Resolution(1080, 2400, 60));
        before?.Invoke(runtime);
        runtime.Scenes.Load(SceneList.FirstScene!);
        return runtime;
    }

    [Fact]
    public void The_boot_caps_the_full_screen_turns_vertical_sync_off_and_opens_the_start_menu_a_tenth_of_a_second_later()
    {
        Runtime runtime = Boot();
        Screen screen = runtime.Application.Screen;
        Assert.Equal(0, runtime.Scenes.Active.BuildIndex);
        // The size comes from the 1080 × 2400 display, not the 1280 × 720 window, and is set by
        // loading alone, before a frame is stepped.
        Assert.Equal((460, 1024, ScreenMode.ExclusiveFullScreen), (screen.Width, screen.Height, screen.Mode));
        Assert.Equal(0, screen.VSyncCount);

        runtime.StepFrames(5);
        Assert.Equal(EnterScene.Name, runtime.Scenes.Active.Name);
        Assert.True(runtime.RunUntil(() => runtime.Scenes.Active.Name == StartScene.Name, 1f));
        // The upper bound leaves room for the delay to end on a whole frame.
        Assert.InRange(runtime.Clock.Time, 0.1, 0.12);
        // The run's lasting objects came with the boot and stay.
        Assert.True(GameManager.instance.SceneObject.IsKeptAcrossScenes);
        Assert.True(ClientIdeMessage.Instance!.SceneObject.IsKeptAcrossScenes);
    }

    /// <summary>
    /// The text names the case in a failure message; the action makes the choice before the boot
    /// scene loads.
    /// </summary>
    public static TheoryData<string, Action<Runtime>> ScreenChosenElsewhere => new()
    {
        { "a window size given to the program", _ => EnterController.screenChosen = true },
        { "a screen mode stored by the graphics settings", r => r.Settings.SetInt(EnterController.StoredScreenModeKey, (int)ScreenMode.Windowed) },
    };

    [Theory]
    [MemberData(nameof(ScreenChosenElsewhere))]
    public void A_screen_chosen_elsewhere_is_left_as_it_is(string chosenBy, Action<Runtime> choose)
    {
        Runtime runtime = Boot(choose);
        Screen screen = runtime.Application.Screen;
        Assert.True((1280, 720, ScreenMode.Windowed) == (screen.Width, screen.Height, screen.Mode), chosenBy);
        // A chosen screen does not protect vertical sync, which is still turned off unless it has
        // a stored value of its own.
        Assert.Equal(0, screen.VSyncCount);
    }

    [Fact]
    public void A_vertical_sync_stored_by_the_graphics_settings_is_kept()
    {
        Runtime runtime = Boot(r => r.Settings.SetInt(EnterController.StoredVSyncKey, 1));
        Assert.Equal(1, runtime.Application.Screen.VSyncCount);
    }
}
