using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;
using Game.widgets;

namespace Game.Tests.widgets;

public class ButtonTests
{
    private static T Make<T>(UiWorld world) where T : Selectable, new()
    {
        Image face = WidgetBuilder.Image(world.Root, "Button", Vector2.Zero, new Vector2(200f, 60f), WidgetBuilder.Face);
        return face.SceneObject.AddComponent<T>();
    }

    private static Vector2 Centre(UiWorld world) => world.Canvas.Size * 0.5f;

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 240f)]
    [InlineData(1f / 25f)]
    public void A_new_button_held_for_0_35_s_long_presses_at_about_0_1_0_2_and_0_3_s(float frameTime)
    {
        var world = new UiWorld(frameTime);
        NewButton button = Make<NewButton>(world);
        var at = new List<double>();
        int clicks = 0;
        button.onLongPress.Add(() => at.Add(world.Runtime.Clock.UnscaledTime));
        button.onClick.Add(() => clicks++);

        world.Press(Centre(world));
        double pressed = world.Runtime.Clock.UnscaledTime;
        world.Runtime.RunFor(0.35f, frameTime);
        world.Release();

        Assert.Equal(3, at.Count);
        for (int i = 0; i < 3; i++) Assert.InRange(at[i] - pressed, 0.1 * (i + 1) - 1e-3, 0.1 * (i + 1) + frameTime * (i + 1) + 1e-3);
        // Letting go ends the repeat, and the release that ends a long press is no click.
        world.Step(30);
        Assert.Equal(3, at.Count);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_new_button_tells_a_click_from_a_double_click_and_can_be_pressed_from_code()
    {
        var world = new UiWorld();
        NewButton button = Make<NewButton>(world);
        var heard = new List<string>();
        button.onClick.Add(() => heard.Add("click"));
        button.OnDoubleClick.Add(() => heard.Add("double"));
        button.onLongPress.Add(() => heard.Add("long"));

        world.Click(Centre(world));
        world.Click(Centre(world));
        world.Step(30);
        world.Click(Centre(world));
        button.Press();
        Assert.Equal(["click", "double", "click", "click"], heard);

        button.Interactable = false;
        button.Press();
        world.Step(30);
        world.Click(Centre(world));
        world.Press(Centre(world));
        world.Step(30);
        world.Release();
        Assert.Equal(4, heard.Count);
    }

    [Fact]
    public void Leaving_a_new_button_before_the_long_press_cancels_it_but_a_repeat_runs_until_let_go()
    {
        var world = new UiWorld();
        NewButton button = Make<NewButton>(world);
        int longPresses = 0;
        button.onLongPress.Add(() => longPresses++);

        world.Press(Centre(world));
        world.MoveTo(new Vector2(5f, 5f), frames: 20);
        world.Release();
        Assert.Equal(0, longPresses);

        // Long-pressed at 0.12 s; off the button from 0.15 s to 0.35 s it repeats twice more.
        world.Press(Centre(world));
        world.Step(8);
        Assert.Equal(1, longPresses);
        world.MoveTo(new Vector2(5f, 5f), frames: 12);
        Assert.Equal(3, longPresses);
        world.Release();
        world.Step(12);
        Assert.Equal(3, longPresses);
    }

    [Fact]
    public void My_button_long_presses_once_after_half_a_second_and_still_clicks()
    {
        var world = new UiWorld();
        MyButton button = Make<MyButton>(world);
        int longPresses = 0, clicks = 0;
        button.OnLongPress.Add(() => longPresses++);
        button.Clicked.Add(() => clicks++);

        world.Click(Centre(world));
        Assert.Equal((0, 1), (longPresses, clicks));

        world.Press(Centre(world));
        world.Step(29);
        Assert.Equal(0, longPresses);
        world.Step(2);
        Assert.Equal(1, longPresses);
        world.Step(60);
        world.Release();
        Assert.Equal((1, 2), (longPresses, clicks));

        world.Press(Centre(world));
        world.MoveTo(new Vector2(5f, 5f), frames: 40);
        world.Release();
        Assert.Equal(1, longPresses);
    }
}
