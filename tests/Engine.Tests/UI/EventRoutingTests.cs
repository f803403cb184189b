/*
 * Drives simulated pointers through a UiScene and checks which objects receive hover, press,
 * click, drag and scroll events. Probe puts an image on the canvas with an EventProbe that writes
 * to the shared _journal; a test then moves, presses or scrolls and compares the journal, often
 * through Clicks. Positions are offsets from the canvas centre, converted by FromCenter. Entries
 * pile up within a test, so some tests clear the journal before their next stage.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Feed;
using Engine.UI.Images;

namespace Engine.Tests.UI;

public class EventRoutingTests
{
    private readonly UiScene _ui = new();
    private readonly List<string> _journal = [];

    /// <summary>
    /// The journal is handed over in the AddComponent callback, so the probe shares _journal by the
    /// time the call returns. The image is returned for tests that change it or use it as a parent.
    /// </summary>
    private Image Probe(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        Image image = _ui.Image(name, position, size, parent);
        image.SceneObject.AddComponent<EventProbe>(p => p.Journal = _journal);
        return image;
    }

    private List<string> Clicks() => _journal.Where(j => j.Contains(".Click")).ToList();

    private sealed class Refuse : Component, IHitFilter
    {
        /// <summary>
        /// False by default, so a new filter refuses the pointer until a test sets this.
        /// </summary>
        public bool Valid;

        public bool IsRaycastLocationValid(Vector2 screenPoint) => Valid;
    }

    private sealed class Throws : Component, IPointerClickReceiver
    {
        public void OnPointerClicked(PointerEvent e) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void The_top_most_raycast_target_receives_and_non_targets_are_passed_through()
    {
        Probe("back", Vector2.Zero, new Vector2(200f, 200f));
        Image front = Probe("front", Vector2.Zero, new Vector2(100f, 100f));
        Vector2 middle = _ui.FromCenter(0f, 0f);

        _ui.Click(middle);
        Assert.Equal(["front.Click1"], Clicks());

        front.RaycastTarget = false;
        _journal.Clear();
        // Twenty frames are about a third of a second, long enough for the next click to count as
        // Click1 again and not as Click2.
        _ui.Step(20);
        _ui.Click(middle);
        Assert.Equal(["back.Click1"], Clicks());

        // Moving the back one above its sibling makes it the top one wherever they overlap.
        front.RaycastTarget = true;
        _ui.Root.Find("back")!.SetAsLastSibling();
        _journal.Clear();
        _ui.Step(20);
        _ui.Click(middle);
        Assert.Equal(["back.Click1"], Clicks());
    }

    [Fact]
    public void A_higher_canvas_covers_a_lower_one_whatever_the_order_of_objects()
    {
        SceneObject top = _ui.Runtime.CreateObject<RectangleTransform>("Top");
        // "over" is created before "under" and would lie beneath it within one canvas; the sort
        // order of 5 puts it on top. The last entry of Canvases is the top-most canvas.
        top.AddComponent<Canvas>(c => c.SortOrder = 5);
        Probe("over", Vector2.Zero, new Vector2(50f, 50f), top.Transform);
        Probe("under", Vector2.Zero, new Vector2(50f, 50f));

        _ui.Click(_ui.FromCenter(0f, 0f));
        Assert.Equal(["over.Click1"], Clicks());
        Assert.Same(top.GetComponent<Canvas>(), _ui.Runtime.UI.Canvases[^1]);
    }

    [Fact]
    public void Events_go_to_the_receiver_above_the_graphic_hit()
    {
        Image button = Probe("button", Vector2.Zero, new Vector2(200f, 60f));
        // The text lies over the middle of the button and has no receiver of its own, so a hit on
        // it climbs to the probe on its parent. The journal must then read as if the button itself
        // had been hit, with the release noted before the click.
        Image text = _ui.Image("text", Vector2.Zero, new Vector2(180f, 40f), button.Transform);
        Assert.NotNull(text);

        _ui.MoveTo(_ui.FromCenter(0f, 0f));
        _ui.Click(_ui.FromCenter(0f, 0f));
        _ui.MoveTo(_ui.FromCenter(400f, 0f));
        Assert.Equal(["button.Enter", "button.Press", "button.Release", "button.Click1", "button.Exit"], _journal);
    }

    [Fact]
    public void A_hit_filter_lets_the_pointer_through_its_object_and_children()
    {
        Probe("slot", Vector2.Zero, new Vector2(200f, 200f));
        Image icon = Probe("icon", Vector2.Zero, new Vector2(100f, 100f));
        Probe("badge", Vector2.Zero, new Vector2(20f, 20f), icon.Transform);
        // The filter sits on the icon alone, yet the badge, a child without a filter, is passed
        // through as well and the click reaches the slot behind. Once Valid is true the badge,
        // being top-most, takes the click.
        Refuse refuse = icon.SceneObject.AddComponent<Refuse>();

        _ui.Click(_ui.FromCenter(0f, 0f));
        Assert.Equal(["slot.Click1"], Clicks());

        refuse.Valid = true;
        _journal.Clear();
        _ui.Step(20);
        _ui.Click(_ui.FromCenter(0f, 0f));
        Assert.Equal(["badge.Click1"], Clicks());
    }

    /// <summary>
    /// Six frames between clicks keep the count going from 1 to 3; thirty frames are too long a
    /// pause, so the fourth click is a Click1.
    /// </summary>
    [Fact]
    public void Quick_clicks_count_up_and_a_pause_starts_again()
    {
        Probe("target", Vector2.Zero, new Vector2(100f, 100f));
        Vector2 at = _ui.FromCenter(0f, 0f);
        _ui.Click(at);
        _ui.Step(6);            // 0.1 s
        _ui.Click(at);
        _ui.Step(6);
        _ui.Click(at);
        _ui.Step(30);           // 0.5 s
        _ui.Click(at);
        Assert.Equal(["target.Click1", "target.Click2", "target.Click3", "target.Click1"], Clicks());
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_receiver()
    {
        Probe("a", new Vector2(-100f, 0f), new Vector2(100f, 100f));
        Probe("b", new Vector2(100f, 0f), new Vector2(100f, 100f));
        // "a" spans x -150 to -50 and "b" 50 to 150, so the pointer leaves the pressed object for
        // good before the release. The release still goes to "a", where the press began, and
        // neither object gets a click.
        _ui.Press(_ui.FromCenter(-100f, 0f));
        _ui.MoveTo(_ui.FromCenter(100f, 0f));
        _ui.Release();
        Assert.Empty(Clicks());
        Assert.Contains("a.Release", _journal);
        Assert.DoesNotContain("b.Release", _journal);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_follows_the_pointer_and_is_no_click()
    {
        Probe("handle", Vector2.Zero, new Vector2(100f, 100f));
        Vector2 start = _ui.FromCenter(0f, 0f);
        _ui.Press(start);
        // Five pixels stay below the drag threshold and 30 are past it. The release at 40 is still
        // over the handle, which reaches 50 from its centre, so it is the drag that rules out the
        // click and not the place of the release.
        _ui.MoveTo(start + new Vector2(5f, 0f));
        Assert.DoesNotContain("handle.DragBegin", _journal);
        _ui.MoveTo(start + new Vector2(30f, 0f));
        _ui.MoveTo(start + new Vector2(40f, 0f));
        _ui.Release();
        Assert.Equal(["handle.Press", "handle.DragBegin", "handle.Drag", "handle.Drag", "handle.Release", "handle.DragEnd"],
            _journal.Where(j => !j.EndsWith("Enter") && !j.EndsWith("Exit")).ToList());
    }

    [Fact]
    public void The_wheel_reaches_the_scroll_receiver_under_the_mouse()
    {
        Image list = Probe("list", Vector2.Zero, new Vector2(200f, 200f));
        // The row has no receiver, so the wheel event climbs from it to the list.
        _ui.Image("row", Vector2.Zero, new Vector2(180f, 30f), list.Transform);
        _ui.MoveTo(_ui.FromCenter(0f, 0f));
        _ui.Input.AddScroll(new Vector2(0f, -1f));
        _ui.Step();
        // At 300 the pointer is outside the list, which ends at 100, so the second scroll of 2
        // must leave no entry.
        _ui.MoveTo(_ui.FromCenter(300f, 0f));
        _ui.Input.AddScroll(new Vector2(0f, 2f));
        _ui.Step();
        Assert.Equal(["list.Scroll-1"], _journal.Where(j => j.Contains("Scroll")).ToList());
    }

    [Fact]
    public void Clipping_keeps_the_pointer_off_what_a_viewport_hides()
    {
        Image viewport = _ui.Image("viewport", Vector2.Zero, new Vector2(100f, 100f));
        viewport.SceneObject.AddComponent<RectClip>();
        // The row spans y 30 to 130 and the viewport -50 to 50. A click at 70 is inside the row
        // but clipped away; one at 40 is inside both.
        Probe("row", new Vector2(0f, 80f), new Vector2(100f, 100f), viewport.Transform);
        _ui.Click(_ui.FromCenter(0f, 70f));
        Assert.Empty(Clicks());
        _ui.Click(_ui.FromCenter(0f, 40f));
        Assert.Equal(["row.Click1"], Clicks());
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_still_hear()
    {
        Image target = _ui.Image("target", Vector2.Zero, new Vector2(100f, 100f));
        // Added before the probe on the same object, so the exception comes from an earlier
        // receiver and the probe shows that delivery went on past it.
        target.SceneObject.AddComponent<Throws>();
        target.SceneObject.AddComponent<EventProbe>(p => p.Journal = _journal);
        _ui.Click(_ui.FromCenter(0f, 0f));
        Assert.Equal(["target.Click1"], Clicks());
        Assert.Contains(_ui.Runtime.Log.TextsOf(LogLevel.Error), t => t.StartsWith("OnPointerClicked of Throws on \"target\" threw"));
    }

    [Fact]
    public void Touches_are_pointers_of_their_own()
    {
        Probe("left", new Vector2(-200f, 0f), new Vector2(100f, 100f));
        Probe("right", new Vector2(200f, 0f), new Vector2(100f, 100f));
        UiInput input = _ui.Input;
        // SetPointer takes screen pixels, hence the conversion from canvas units. Both touches are
        // held during the same frame under their own ids.
        input.SetPointer(0, _ui.Canvas.CanvasToScreen(_ui.FromCenter(-200f, 0f)), held: true, isTouch: true);
        input.SetPointer(1, _ui.Canvas.CanvasToScreen(_ui.FromCenter(200f, 0f)), held: true, isTouch: true);
        _ui.Step();
        // Taking a held touch away acts as its release and completes the click. The right one is
        // lifted first, which is why the clicks are sorted before they are compared.
        input.RemovePointer(1);
        _ui.Step();
        input.RemovePointer(0);
        _ui.Step();
        Assert.Equal(["left.Click1", "right.Click1"], Clicks().Order().ToList());
        // A lifted finger leaves nothing hovering: the object gets its exit without any move, and
        // pointer 0 is no longer over the interface.
        Assert.Contains("right.Exit", _journal);
        Assert.False(_ui.Runtime.UI.Events.IsPointerOverUi(0));
    }
}
