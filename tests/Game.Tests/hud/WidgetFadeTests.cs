/*
 * Checks that a widget's show, hide and fade operations reach each graphic below it, on game time
 * or real time as the operation requires. The constructor builds a panel with a label and a rich
 * label, puts the widget component on the panel and runs one frame. Tests then set the clock's
 * TimeScale, start an operation, run frames, and compare Color and Enabled on the three graphics
 * kept in _elements.
 */
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.hud;

namespace Game.Tests.hud;

public class WidgetFadeTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Comparisons that set A to 1 rely on this colour being opaque.
    /// </summary>
    private static readonly Color Ink = new(0.2f, 0.6f, 0.9f);

    private readonly Runtime _runtime = new();
    private readonly VelkAbilityOrItemUi _widget;
    /// <summary>
    /// The panel must stay first: tests take element 0 as the panel, and one casts it to Image.
    /// </summary>
    private readonly List<Graphic> _elements;

    /// <summary>A widget with an image, a label and a rich label below it, one on a child that is switched off.</summary>
    public WidgetFadeTests()
    {
        Canvas canvas = WidgetBuilder.Canvas(_runtime, "Canvas");
        Image panel = WidgetBuilder.Image(canvas.Transform, "Widget", Vector2.Zero, new Vector2(200f, 100f), Ink);
        Label label = WidgetBuilder.Label(panel.Transform, "Text", "体力", 20f, Vector2.Zero, new Vector2(100f, 30f));
        RectangleTransform hidden = WidgetBuilder.Rect(panel.Transform, "Hidden", Vector2.Zero, new Vector2(50f, 50f));
        RichLabel rich = hidden.SceneObject.AddComponent<RichLabel>(r => r.Text = "<color=#FFB030>提示</color>");
        // Switches off the object, not the graphic's own Enabled flag, so the widget must also
        // find graphics on inactive children.
        hidden.SceneObject.SetActive(false);
        _widget = panel.SceneObject.AddComponent<VelkAbilityOrItemUi>();
        _elements = [panel, label, rich];
        _runtime.Step(Frame);
    }

    /// <summary>
    /// An alpha of 0.3 beforehand tells a fixed start from the current alpha: at half way, a fade
    /// in from 0.3 would show 0.65 and a fade out 0.15, while the rows expect 0.5 for both.
    /// </summary>
    public static TheoryData<string, bool, float, bool, float, float, bool> Operations => new()
    {
        // (operation, enabled before, alpha before, enabled right after the call,
        //  alpha after one real second at time scale 0.5, alpha at the end, enabled at the end)
        { "showUi", false, 0.3f, true, 1f, 1f, true },
        { "hideUi", true, 0.3f, false, 0.3f, 0.3f, false },
        // Game time: half way (eased in-out, so half the alpha) after a real second at half speed.
        { "fadeInUi", false, 0.3f, true, 0.5f, 1f, true },
        { "fadeOutUi", true, 0.3f, true, 0.5f, 0f, false },
        // Real time: done after a real second.
        { "fadeInUiIgnoreTimescale", false, 0.3f, true, 1f, 1f, true },
        { "fadeOutUiIgnoreTimescale", false, 0.8f, true, 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_acts_on_every_element_with_its_own_start_clock_and_ending(string operation, bool enabledBefore, float alphaBefore,
        bool enabledAfterCall, float alphaAfterOneSecond, float alphaAtEnd, bool enabledAtEnd)
    {
        foreach (Graphic g in _elements)
        {
            g.Enabled = enabledBefore;
            g.Color = Ink with { A = alphaBefore };
        }
        _runtime.Clock.TimeScale = 0.5f;
        Call(operation, 1f);
        Assert.All(_elements, g => Assert.Equal(enabledAfterCall, g.Enabled));

        _runtime.RunFor(1f, Frame);
        Assert.All(_elements, g => Assert.Equal(alphaAfterOneSecond, g.Color.A, 0.02f));
        // 2.2 real seconds in all make 1.1 s of game time at half speed, just past the end of a
        // one-second fade.
        _runtime.RunFor(1.2f, Frame);
        Assert.All(_elements, g =>
        {
            Assert.Equal(alphaAtEnd, g.Color.A, 0.001f);
            // Alpha is levelled out so that only red, green and blue are compared.
            Assert.Equal(Ink, g.Color with { A = 1f });
            Assert.Equal(enabledAtEnd, g.Enabled);
        });
    }

    [Fact]
    public void A_game_time_fade_stands_still_while_time_is_frozen_and_a_real_time_one_runs_on()
    {
        _runtime.Clock.TimeScale = 0f;
        _widget.fadeInUi(1f);
        _runtime.RunFor(2f, Frame);
        // Alpha is already 0 though no game time has passed, so the fade in sets its start value
        // without waiting for the clock.
        Assert.All(_elements, g => Assert.Equal(0f, g.Color.A, 0.001f));
        // The frozen fade in has not finished, yet the real-time fade out must still run to its
        // end and switch the graphics off.
        _widget.fadeOutUiIgnoreTimescale(0.5f);
        _runtime.RunFor(0.6f, Frame);
        Assert.All(_elements, g => Assert.False(g.Enabled));
    }

    [Fact]
    public void Fading_out_elements_that_are_switched_off_keeps_them_off_and_draws_nothing()
    {
        foreach (Graphic g in _elements) g.Enabled = false;
        _widget.fadeOutUi(1f);
        // 70 frames are about 1.17 s, longer than the fade. The draw list is rebuilt each frame,
        // so a flash of a single frame would be caught.
        for (int i = 0; i < 70; i++)
        {
            _runtime.Step(Frame);
            _runtime.UI.BuildDrawList();
            Assert.Equal(0, _runtime.UI.DrawList.Quads.Length);
            Assert.All(_elements, g => Assert.False(g.Enabled));
        }
        Assert.All(_elements, g => Assert.Equal(0f, g.Color.A, 0.001f));
    }

    [Fact]
    public void A_fade_keeps_colour_changes_made_while_it_runs_except_the_real_time_fade_out_which_keeps_its_starting_colour()
    {
        Graphic panel = _elements[0];
        var recoloured = new Color(1f, 0f, 0f);
        _widget.fadeOutUi(1f);
        _runtime.RunFor(0.5f, Frame);
        // Takes over the current alpha, so the recolouring leaves the fade's progress alone.
        panel.Color = recoloured with { A = panel.Color.A };
        _runtime.RunFor(0.2f, Frame);
        Assert.Equal(recoloured, panel.Color with { A = 1f });

        panel.Color = Ink;
        // Begins 0.7 s into the first fade's one second, before that length is up.
        _widget.fadeOutUiIgnoreTimescale(1f);
        _runtime.RunFor(0.5f, Frame);
        panel.Color = recoloured with { A = panel.Color.A };
        _runtime.RunFor(0.2f, Frame);
        // The new red is gone again, because this fade writes the whole colour from the one it
        // started with, not just the alpha.
        Assert.Equal(Ink, panel.Color with { A = 1f });
    }

    [Fact]
    public void A_widget_switches_off_the_component_it_is_given()
    {
        Image panel = (Image)_elements[0];
        _widget.disableComponent(panel);
        // Null has to be accepted without an exception.
        _widget.disableComponent(null);
        Assert.False(panel.Enabled);
    }

    /// <summary>
    /// Turns the operation names of the theory rows into calls; time matters only to the fades. An
    /// unknown name throws, so a mistyped row fails instead of testing nothing.
    /// </summary>
    private void Call(string operation, float time)
    {
        switch (operation)
        {
            case "showUi": _widget.showUi(); break;
            case "hideUi": _widget.hideUi(); break;
            case "fadeInUi": _widget.fadeInUi(time); break;
            case "fadeOutUi": _widget.fadeOutUi(time); break;
            case "fadeInUiIgnoreTimescale": _widget.fadeInUiIgnoreTimescale(time); break;
            case "fadeOutUiIgnoreTimescale": _widget.fadeOutUiIgnoreTimescale(time); break;
            default: throw new ArgumentException("No such operation: " + operation);
        }
    }
}
