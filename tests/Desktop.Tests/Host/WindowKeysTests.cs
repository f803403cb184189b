using Desktop.Host;
using Engine.Input;
using Engine.Platform;

namespace Desktop.Tests.Host;

public sealed class WindowKeysTests
{
    private static (Runtime Runtime, WindowKeys Keys, List<ScreenMode> Changes) Start()
    {
        var runtime = new Runtime();
        runtime.Application.Screen.SetResolution(1280, 720, ScreenMode.Windowed);
        var changes = new List<ScreenMode>();
        var keys = new WindowKeys();
        keys.ScreenChanged = () => changes.Add(runtime.Application.Screen.Mode);
        return (runtime, keys, changes);
    }

    /// <summary>Holds <paramref name="held"/>, taps <paramref name="key"/> and lets the part look at the frame.</summary>
    private static void Press(Runtime runtime, WindowKeys part, Key key, Key? held = null)
    {
        Keyboard keyboard = runtime.Input.Keyboard;
        if (held is Key h) keyboard.Press(h);
        keyboard.Press(key);
        runtime.StepFrames(1);
        part.AfterFrame(runtime);
        keyboard.Release(key);
        if (held is Key h2) keyboard.Release(h2);
        runtime.StepFrames(1);
        part.AfterFrame(runtime);
    }

    [Theory]
    [InlineData(Key.F11, null)]
    [InlineData(Key.Enter, Key.LeftAlt)]
    [InlineData(Key.NumpadEnter, Key.RightAlt)]
    public void The_key_fills_the_monitor_and_again_gives_back_the_window_it_had(Key key, Key? held)
    {
        (Runtime runtime, WindowKeys part, List<ScreenMode> changes) = Start();
        Screen screen = runtime.Application.Screen;
        Resolution monitor = screen.CurrentResolution;

        Press(runtime, part, key, held);
        Assert.Equal((monitor.Width, monitor.Height, ScreenMode.FullScreenWindow), (screen.Width, screen.Height, screen.Mode));

        Press(runtime, part, key, held);
        Assert.Equal((1280, 720, ScreenMode.Windowed), (screen.Width, screen.Height, screen.Mode));
        Assert.Equal([ScreenMode.FullScreenWindow, ScreenMode.Windowed], changes);
    }

    [Fact]
    public void Enter_without_alt_leaves_the_screen_alone()
    {
        (Runtime runtime, WindowKeys part, List<ScreenMode> changes) = Start();

        Press(runtime, part, Key.Enter);

        Assert.Equal(ScreenMode.Windowed, runtime.Application.Screen.Mode);
        Assert.Empty(changes);
    }

    [Fact]
    public void Started_in_full_screen_the_key_opens_a_window_that_fits_the_monitor()
    {
        (Runtime runtime, WindowKeys part, _) = Start();
        Screen screen = runtime.Application.Screen;
        screen.SetResolution(screen.CurrentResolution.Width, screen.CurrentResolution.Height, ScreenMode.ExclusiveFullScreen);

        Press(runtime, part, Key.F11);

        Assert.Equal(ScreenMode.Windowed, screen.Mode);
        Assert.InRange(screen.Width, 1, screen.CurrentResolution.Width);
        Assert.InRange(screen.Height, 1, screen.CurrentResolution.Height);
    }
}
