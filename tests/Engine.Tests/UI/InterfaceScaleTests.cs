using Engine.Platform;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

/// <summary>The player's interface scale on top of a canvas's fit to the screen.</summary>
public class InterfaceScaleTests
{
    private static (Runtime Runtime, Canvas Canvas) Screen(int width, int height, Vector2 content = default, bool follows = true)
    {
        var runtime = new Runtime();
        runtime.Application.Screen.Report(width, height, ScreenMode.Windowed, new Resolution(width, height, 60));
        Canvas canvas = WidgetBuilder.Canvas(runtime, "Canvas", referenceResolution: new Vector2(1280f, 720f), match: 1f);
        canvas.ContentSize = content;
        canvas.FollowsInterfaceScale = follows;
        return (runtime, canvas);
    }

    /// <summary>Screen, the scale chosen, the content the canvas must keep on screen, and the pixels per unit that gives.</summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 1f)]
    [InlineData(1280, 720, 1.5f, 0f, 1.5f)]
    [InlineData(1280, 720, 0.75f, 0f, 0.75f)]
    // 4:3: the fit keeps the whole 1280 x 720 inside 800 pixels of width (0.625), the player's scale on top.
    [InlineData(800, 600, 1.5f, 0f, 0.9375f)]
    // A window of 700 units fits 720 once and a bit: growing stops there, shrinking never does.
    [InlineData(1280, 720, 1.5f, 700f, 1.0285714f)]
    [InlineData(1280, 720, 0.75f, 700f, 0.75f)]
    // The content does not fit even at 1: the scale is not pushed below what the fit gives.
    [InlineData(1280, 720, 1.5f, 900f, 1f)]
    [InlineData(2560, 1440, 1.5f, 700f, 2.0571427f)]
    public void The_interface_scale_multiplies_the_fit_but_grows_only_while_the_content_still_fits(
        int width, int height, float chosen, float content, float pixelsPerUnit)
    {
        (Runtime runtime, Canvas canvas) = Screen(width, height, new Vector2(content));
        runtime.UI.InterfaceScale = chosen;
        runtime.Step(1f / 60f);

        Assert.Equal(pixelsPerUnit, canvas.ScaleFactor, 4);
        Assert.Equal(height / pixelsPerUnit, canvas.Size.Y, 2);
    }

    [Fact]
    public void A_canvas_that_does_not_follow_keeps_its_fit_and_the_scale_stays_in_range()
    {
        (Runtime runtime, Canvas canvas) = Screen(1280, 720, follows: false);
        runtime.UI.InterfaceScale = 1.5f;
        Assert.Equal(1f, canvas.ScaleFactor, 4);

        runtime.UI.InterfaceScale = 100f;
        Assert.Equal(UserInterface.MostInterfaceScale, runtime.UI.InterfaceScale);
        runtime.UI.InterfaceScale = float.NaN;
        Assert.Equal(UserInterface.MostInterfaceScale, runtime.UI.InterfaceScale);
        runtime.UI.InterfaceScale = 0f;
        Assert.Equal(UserInterface.LeastInterfaceScale, runtime.UI.InterfaceScale);
    }

    [Fact]
    public void A_change_of_scale_applies_to_every_canvas_at_once()
    {
        (Runtime runtime, Canvas canvas) = Screen(1280, 720);
        runtime.Step(1f / 60f);
        runtime.UI.InterfaceScale = 1.25f;
        Assert.Equal(1.25f, canvas.ScaleFactor, 4);
        Assert.Equal(1024f, canvas.Size.X, 2);
    }
}
