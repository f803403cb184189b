/*
 * Drives the stock widgets through simulated pointer, wheel and gamepad input on a headless 1024
 * by 576 canvas, then checks values, events, selection and colours. Widgets are made by
 * WidgetBuilder around the canvas centre, (512, 288), which is where the pixel positions in the
 * tests come from. Pointer helpers step a frame per move, so a click spans two frames, whereas
 * gamepad input is set on the input object and needs an explicit step. Extra steps give fades, key
 * repeat and spring-back time to run.
 */
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

/// <summary>
/// xUnit creates a new instance for each test case, so widgets, selection and pointer state do not
/// leak from one test to another.
/// </summary>
public class WidgetTests
{
    private readonly UiScene _ui = new();

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_along_its_track()
    {
        Slider slider = WidgetBuilder.Slider(_ui.Root, "Volume", Vector2.Zero, new Vector2(220f, 20f), 0f, 1f, 0.5f);
        var changes = new List<float>();
        slider.ValueChanged.Add(changes.Add);
        // The knob travels over the slide area: 220 - 20 wide, from x 412 to 612.
        float left = 412f, y = 288f;

        // 50 units along the 200-unit slide area is 50 / 200 = 0.25, so the press alone already
        // moves the value.
        _ui.Press(new Vector2(left + 50f, y));
        Assert.Equal(0.25f, slider.Value, 3);
        _ui.MoveTo(new Vector2(left + 100f, y));
        _ui.MoveTo(new Vector2(left + 150f, y));
        // 400 units is twice the length of the slide area. The value stops at 1, and the release
        // at the same point must not add a fifth change.
        _ui.MoveTo(new Vector2(left + 400f, y));
        _ui.Release();

        Assert.Equal(1f, slider.Value);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], changes.Select(v => MathF.Round(v, 3)));
        Assert.Equal(new Vector2(1f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(1f, slider.HandleRect!.AnchorMin.X);
    }

    /// <summary>
    /// The click lands at 30.4 / 100 = 0.304. Left to right gives 0.30 after rounding, right to
    /// left gives 1 - 0.304 = 0.70, and whole numbers over 0 to 10 turn 3.04 into 3.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, false, 0.3f)]
    [InlineData(SliderDirection.RightToLeft, false, 0.7f)]
    [InlineData(SliderDirection.LeftToRight, true, 3f)]
    public void Direction_and_whole_numbers_shape_the_value(SliderDirection direction, bool whole, float expected)
    {
        Slider slider = WidgetBuilder.Slider(_ui.Root, "s", Vector2.Zero, new Vector2(120f, 20f), 0f, whole ? 10f : 1f, 0f);
        slider.Direction = direction;
        slider.WholeNumbers = whole;
        // 30% of the way along the 100-unit slide area from its left end (x 462).
        _ui.Click(new Vector2(462f + 30.4f, 288f));
        Assert.Equal(expected, slider.Value, 2);
    }

    [Fact]
    public void A_slider_fill_with_a_filled_image_becomes_a_ring()
    {
        Slider slider = WidgetBuilder.Slider(_ui.Root, "ring", Vector2.Zero, new Vector2(100f, 100f), 0f, 1f, 0f);
        Image fill = slider.FillRect!.SceneObject.GetComponent<Image>()!;
        fill.Fill = ImageFill.Radial;
        // The anchors are remembered before the value changes, because a radial fill must take the
        // value through FillAmount and leave the rectangle's size alone.
        Vector2 anchors = slider.FillRect.AnchorMax;
        slider.Value = 0.4f;
        Assert.Equal(0.4f, fill.FillAmount, 5);
        Assert.Equal(anchors, slider.FillRect.AnchorMax);
    }

    [Fact]
    public void Setting_the_same_slider_value_every_frame_raises_nothing()
    {
        Slider slider = WidgetBuilder.Slider(_ui.Root, "s", Vector2.Zero, new Vector2(100f, 20f), 0f, 1f, 0.8f);
        int changes = 0;
        slider.ValueChanged.Add(() => changes++);
        for (int i = 0; i < 3; i++) slider.Value = 0.8f;
        // The silent set moves the value to 0.2 without an event. The next line asks for 5, which
        // is clamped to 1, and that step from 0.2 to 1 is the single change counted.
        slider.SetValueSilently(0.2f);
        slider.Value = 5f;
        Assert.Equal(1, changes);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark()
    {
        Toggle toggle = WidgetBuilder.Toggle(_ui.Root, "Invert", "反转", Vector2.Zero, new Vector2(200f, 30f), isOn: false);
        var states = new List<bool>();
        toggle.ValueChanged.Add(states.Add);
        Vector2 box = UiScene.CenterOf(toggle.TargetGraphic!.RectTransform!);

        _ui.Click(box);
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, toggle.Checkmark!.Tint.A);
        // Switching off silently hides the checkmark but adds nothing to the list. The second
        // click therefore turns the toggle on again, which is why the list holds true twice
        // instead of true and false.
        toggle.SetIsOnSilently(false);
        Assert.Equal(0f, toggle.Checkmark.Tint.A);
        _ui.Step(20);
        _ui.Click(box);
        Assert.Equal([true, true], states);
    }

    [Fact]
    public void A_button_clicks_only_while_interactable_and_looks_disabled_otherwise()
    {
        Button button = WidgetBuilder.Button(_ui.Root, "Start", "开始游戏", Vector2.Zero, new Vector2(200f, 60f));
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        _ui.Click(_ui.FromCenter(0f, 0f));
        button.Interactable = false;
        // Twenty frames are a third of a second, time for the colour to fade. The last assertion
        // compares the tint exactly, so a fade still under way would fail it.
        _ui.Step(20);
        _ui.Click(_ui.FromCenter(0f, 0f));
        _ui.Step(20);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectableState.Disabled, button.State);
        Assert.Equal(WidgetBuilder.Tint().Disabled, button.TargetGraphic!.Tint);
    }

    [Fact]
    public void A_pressed_button_fades_to_its_pressed_colour_in_real_time()
    {
        Button button = WidgetBuilder.Button(_ui.Root, "b", "OK", Vector2.Zero, new Vector2(100f, 40f));
        // Game time stands still here, as in a paused game. The tint can reach its pressed colour
        // within the 11 frames that follow only if the fade runs on unscaled time.
        _ui.Runtime.Clock.TimeScale = 0f;
        _ui.Press(_ui.FromCenter(0f, 0f));
        _ui.Step(10);
        Assert.Equal(SelectableState.Pressed, button.State);
        Assert.Equal(WidgetBuilder.Tint().Pressed, button.TargetGraphic!.Tint);
    }

    [Fact]
    public void A_drop_down_opens_its_list_and_a_click_chooses_an_option()
    {
        DropDown drop = WidgetBuilder.DropDown(_ui.Root, "Quality", ["低", "中", "高"], Vector2.Zero, new Vector2(200f, 30f));
        var chosen = new List<int>();
        drop.ValueChanged.Add(chosen.Add);
        Assert.Equal("低", drop.CaptionText!.Text);

        _ui.Click(_ui.FromCenter(0f, 0f));
        Assert.True(drop.IsExpanded);
        Assert.Equal(3, drop.Items.Count);
        // Opening the list moves the selection to the item of the current value, here index 0, so
        // a gamepad can continue from there.
        Assert.Equal(drop.Items[0].SceneObject, _ui.Runtime.UI.Events.Selected);

        // The third item has index 2, so the value, the caption and the single reported change
        // must agree on that option.
        _ui.Click(UiScene.CenterOf((RectangleTransform)drop.Items[2].Transform));
        _ui.Step();
        Assert.False(drop.IsExpanded);
        Assert.Equal(2, drop.Value);
        Assert.Equal("高", drop.CaptionText.Text);
        Assert.Equal([2], chosen);
        Assert.Null(_ui.Root.Find("Dropdown List"));
    }

    [Fact]
    public void A_click_beside_an_open_list_closes_it_unchanged()
    {
        DropDown drop = WidgetBuilder.DropDown(_ui.Root, "Mode", ["A", "B"], Vector2.Zero, new Vector2(200f, 30f));
        _ui.Click(_ui.FromCenter(0f, 0f));
        // The point lies 400 right and 200 above the centre: still on the canvas, but well outside
        // the 200 by 30 control and its list. The click must close the list and also remove the
        // "Blocker" object.
        _ui.Click(_ui.FromCenter(400f, 200f));
        _ui.Step();
        Assert.False(drop.IsExpanded);
        Assert.Equal(0, drop.Value);
        Assert.Null(_ui.Root.Find("Blocker"));
    }

    [Fact]
    public void A_gamepad_opens_a_drop_down_moves_down_and_chooses()
    {
        DropDown drop = WidgetBuilder.DropDown(_ui.Root, "Res", ["1280x720", "1920x1080", "2560x1440"], Vector2.Zero, new Vector2(200f, 30f));
        drop.Select();
        _ui.Input.Submit = true;
        _ui.Step();
        // With the list open, one push down moves from option 0 to option 1. The stick is centred
        // again before submitting, so the choice is made without a further move.
        _ui.Input.Move = new Vector2(0f, -1f);
        _ui.Step();
        _ui.Input.Move = Vector2.Zero;
        _ui.Input.Submit = true;
        _ui.Step(2);
        Assert.Equal(1, drop.Value);
        Assert.False(drop.IsExpanded);
        // Closing the list hands the selection back to the drop-down, otherwise gamepad navigation
        // would have no place to go on from.
        Assert.Equal(drop.SceneObject, _ui.Runtime.UI.Events.Selected);
    }

    [Fact]
    public void An_unknown_value_shows_no_option()
    {
        DropDown drop = WidgetBuilder.DropDown(_ui.Root, "Res", ["1280x720"], Vector2.Zero, new Vector2(200f, 30f));
        // -1 means no option and empties the caption. Too large a value is treated differently: 7
        // is brought down to the last index, which is 0 for a list of one.
        drop.Value = -1;
        Assert.Equal("", drop.CaptionText!.Text);
        drop.Value = 7;
        Assert.Equal(0, drop.Value);
    }

    /// <summary>
    /// Builds a list whose visible part is viewHeight tall; the 8 added units are taken up around
    /// it, as the scroll ranges in the tests show. Inertia is off so that content stays where a
    /// drag leaves it and positions can be compared exactly.
    /// </summary>
    private ScrollView List(float viewHeight, float contentHeight)
    {
        ScrollView scroll = WidgetBuilder.ScrollView(_ui.Root, "List", Vector2.Zero, new Vector2(200f, viewHeight + 8f), contentHeight);
        scroll.Inertia = false;
        return scroll;
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_and_reports_the_position()
    {
        ScrollView scroll = List(200f, 1000f);
        var positions = new List<Vector2>();
        scroll.PositionChanged.Add(positions.Add);
        _ui.Step();
        Assert.Equal(1f, scroll.NormalizedPosition.Y);

        Vector2 middle = _ui.FromCenter(0f, 0f);
        // The content can travel 1000 - 200 = 800 units. Dragging up by 200 leaves a position of 1
        // - 200 / 800 = 0.75, where 1 is the top and 0 the end.
        _ui.Drag(middle, middle + new Vector2(0f, 200f), steps: 4);
        Assert.Equal(200f, scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(0.75f, scroll.NormalizedPosition.Y, 3);
        Assert.NotEmpty(positions);
        Assert.Equal(0.75f, positions[^1].Y, 3);
    }

    [Fact]
    public void A_scroll_view_springs_back_inside_after_being_pulled_past_its_edge()
    {
        ScrollView scroll = List(200f, 1000f);
        Vector2 middle = _ui.FromCenter(0f, 0f);
        _ui.Press(middle);
        // The content is already at its top, so this pulls it past the edge. It may follow by less
        // than the pointer's 150 units, hence a range and not an exact value.
        _ui.MoveTo(middle + new Vector2(0f, -150f));
        float pulled = scroll.Content!.AnchoredPosition.Y;
        Assert.InRange(pulled, -150f, -10f);
        _ui.Release();
        // One second of frames after the release must bring the content back to 0, to one decimal.
        _ui.Step(60);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_wheel_scrolls_a_clamped_view_and_stops_at_the_end()
    {
        ScrollView scroll = List(200f, 300f);
        scroll.Movement = ScrollMovement.Clamped;
        // The pointer is placed over the view before the wheel turns, so the scroll has a target.
        _ui.MoveTo(_ui.FromCenter(0f, 0f));
        _ui.Input.AddScroll(new Vector2(0f, -2f));
        _ui.Step();
        Assert.Equal(60f, scroll.Content!.AnchoredPosition.Y, 2);
        // Two wheel units moved the content 60, so ten more would ask for 360 in total. The
        // clamped view stops at 300 - 200 = 100, its end.
        _ui.Input.AddScroll(new Vector2(0f, -10f));
        _ui.Step();
        Assert.Equal(100f, scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void A_gamepad_moves_between_three_buttons_repeats_when_held_and_submits()
    {
        Button[] buttons =
        [
            WidgetBuilder.Button(_ui.Root, "Continue", "继续", new Vector2(0f, 80f), new Vector2(200f, 50f)),
            WidgetBuilder.Button(_ui.Root, "Settings", "设置", new Vector2(0f, 0f), new Vector2(200f, 50f)),
            WidgetBuilder.Button(_ui.Root, "Quit", "退出", new Vector2(0f, -80f), new Vector2(200f, 50f)),
        ];
        var clicked = new List<string>();
        // The loop variable is new in each round, so every handler records the name of its own
        // button.
        foreach (Button b in buttons) b.Clicked.Add(() => clicked.Add(b.Name));
        UiEvents events = _ui.Runtime.UI.Events;
        events.FirstSelected = buttons[0].SceneObject;

        // Nothing is selected yet, so the first push selects FirstSelected and does not move past
        // it.
        _ui.Input.Move = new Vector2(0f, -1f);
        _ui.Step();
        Assert.Equal(buttons[0].SceneObject, events.Selected);
        Assert.Equal(SelectableState.Selected, buttons[0].State);

        _ui.Input.Move = Vector2.Zero;
        _ui.Step();
        _ui.Input.Move = new Vector2(0f, -1f);
        _ui.Step();
        Assert.Equal(buttons[1].SceneObject, events.Selected);
        // The stick stays down. After 20 more frames the selection has not moved, after 35 it has
        // moved once, so the repeat starts somewhere between the two. A further 30 frames leave it
        // on the last button, without wrapping round to the first.
        _ui.Step(20);
        Assert.Equal(buttons[1].SceneObject, events.Selected);
        _ui.Step(15);
        Assert.Equal(buttons[2].SceneObject, events.Selected);
        _ui.Step(30);
        Assert.Equal(buttons[2].SceneObject, events.Selected);

        _ui.Input.Move = Vector2.Zero;
        _ui.Input.Submit = true;
        _ui.Step();
        Assert.Equal(["Quit"], clicked);
        Assert.Equal(SelectableState.Pressed, buttons[2].State);
        Assert.Equal(SelectableState.Normal, buttons[0].State);
    }

    [Fact]
    public void A_slider_takes_sideways_navigation_and_passes_the_rest_on()
    {
        Slider slider = WidgetBuilder.Slider(_ui.Root, "s", new Vector2(0f, 60f), new Vector2(200f, 20f), 0f, 1f, 0.5f);
        Button below = WidgetBuilder.Button(_ui.Root, "b", "OK", new Vector2(0f, -60f), new Vector2(100f, 40f));
        slider.Select();
        // A push to the right is used by the slider itself and adds a tenth of its range, 0.5 to
        // 0.6. The later push down is of no use to a horizontal slider and moves the selection to
        // the button below.
        _ui.Input.Move = new Vector2(1f, 0f);
        _ui.Step();
        _ui.Input.Move = Vector2.Zero;
        _ui.Step();
        Assert.Equal(0.6f, slider.Value, 4);
        _ui.Input.Move = new Vector2(0f, -1f);
        _ui.Step();
        Assert.Equal(below.SceneObject, _ui.Runtime.UI.Events.Selected);
    }

    [Fact]
    public void Fading_a_graphic_and_tinting_it_for_a_state_do_not_fight()
    {
        Button button = WidgetBuilder.Button(_ui.Root, "b", "OK", Vector2.Zero, new Vector2(100f, 40f));
        Graphic face = button.TargetGraphic!;
        _ui.Runtime.Tweens.Fade(face, 0f, 0.5f);
        // The 40 frames last about 0.67 s, longer than the 0.5 s fade. Fading changes the alpha of
        // Color while hovering changes Tint, so both must arrive at their targets.
        _ui.MoveTo(_ui.FromCenter(0f, 0f), frames: 40);
        Assert.Equal(0f, face.Color.A);
        Assert.Equal(WidgetBuilder.Tint().Highlighted, face.Tint);

        // The pointer has not left the button, so the highlight remains while the alpha returns,
        // and the drawn colour is the product of the two.
        _ui.Runtime.Tweens.Fade(face, 1f, 0.1f);
        _ui.Step(10);
        Assert.Equal(WidgetBuilder.Face with { A = 1f } * WidgetBuilder.Tint().Highlighted, face.DrawnColor);
    }
}
