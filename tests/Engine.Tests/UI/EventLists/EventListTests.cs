/*
 * Exercises EventList and EventList<T>: the order of listeners, changes made while a call runs,
 * listeners that throw and methods bound by name. Listeners append to a list, which is then
 * compared with the expected order, while failures are read back from the log of a Runtime. xUnit
 * makes a new instance of the class for each test, so _runtime and its log start fresh.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.EventLists;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.EventLists;

public class EventListTests
{
    private readonly Runtime _runtime = new();

    [Fact]
    public void Listeners_run_in_order_and_changes_during_a_call_take_effect_as_documented()
    {
        var list = new EventList();
        var heard = new List<string>();
        Action b = () => heard.Add("b");
        Action late = () => heard.Add("late");
        list.Add(() => heard.Add("a"));
        list.Add(() =>
        {
            heard.Add("remover");
            // The removal counts at once: b stands later in the order and is already skipped in
            // this call. The listener added on the next line waits for the next Invoke.
            list.Remove(b);
            list.Add(late);
        });
        list.Add(b);

        list.Invoke();
        Assert.Equal(["a", "remover"], heard);
        heard.Clear();
        list.Invoke();
        Assert.Equal(["a", "remover", "late"], heard);
        // Three listeners at first; the first call takes b out and adds late, which leaves three.
        // The second call finds no b to remove and adds late again, so the same delegate is held
        // twice and the count is 4.
        Assert.Equal(4, list.Count);
        list.Clear();
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_rest_still_run()
    {
        var list = new EventList<int>();
        var heard = new List<int>();
        list.Add(_ => throw new InvalidOperationException("no"));
        list.Add(heard.Add);
        // A listener without a parameter joins a typed list too; -1 shows that it ran, after the
        // 7.
        list.Add(() => heard.Add(-1));
        list.Invoke(7);
        Assert.Equal([7, -1], heard);
        Assert.Single(_runtime.Log.TextsOf(LogLevel.Error), t => t.Contains("InvalidOperationException: no"));
    }

    private sealed class Panel : Component
    {
        public List<string> Calls = [];

        public void Show() => Calls.Add("Show");

        public void SetVolume(float v) => Calls.Add("SetVolume " + v);
    }

    [Fact]
    public void Methods_bind_by_name_with_or_without_the_value()
    {
        Panel panel = _runtime.CreateObject("panel").AddComponent<Panel>();
        var clicked = new EventList();
        var changed = new EventList<float>();
        Assert.True(clicked.Add(panel, "Show"));
        Assert.True(changed.Add(panel, "SetVolume"));
        Assert.True(changed.Add(panel, "Show"));
        Assert.False(clicked.Add(panel, "Hide"));
        clicked.Invoke();
        changed.Invoke(0.5f);
        Assert.Equal(["Show", "SetVolume 0.5", "Show"], panel.Calls);
        Assert.Contains(_runtime.Log.TextsOf(LogLevel.Warning), t => t.Contains("\"Hide\""));
    }

    [Fact]
    public void A_list_reports_to_the_runtime_it_belongs_to_even_when_another_is_current()
    {
        Panel panel = _runtime.CreateObject("panel").AddComponent<Panel>();
        Button button = _runtime.CreateObject<RectangleTransform>("button").AddComponent<Button>();
        button.Clicked.Add(() => throw new InvalidOperationException("owned"));
        var bound = new EventList();
        // Made after the button and the list, so it is the newest runtime when the failures
        // happen. Both must still land in the log of _runtime, which owns the button and the
        // panel.
        var other = new Runtime();

        button.Clicked.Invoke();
        Assert.False(bound.Add(panel, "Hide"));

        Assert.Contains(_runtime.Log.TextsOf(LogLevel.Error), t => t.Contains("InvalidOperationException: owned"));
        Assert.Contains(_runtime.Log.TextsOf(LogLevel.Warning), t => t.Contains("\"Hide\""));
        Assert.Empty(other.Log.TextsOf(LogLevel.Error));
        Assert.Empty(other.Log.TextsOf(LogLevel.Warning));
    }
}
