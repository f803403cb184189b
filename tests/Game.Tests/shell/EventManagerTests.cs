/*
 * Exercises the event bus by name: adding, triggering, removing and clearing listeners. The two
 * listener methods write to one list, whose order and length show who was called and when.
 */
using Game.shell;

namespace Game.Tests.shell;

public class EventManagerTests
{
    private readonly EventManager _bus;
    private readonly List<string> _heard = [];

    public EventManagerTests()
    {
        _ = new Runtime();
        // The bus is fetched from GetInstance rather than constructed, and only after a runtime
        // has been created.
        _bus = EventManager.GetInstance();
    }

    private void First(object? o) => _heard.Add("first:" + o);

    private void Second(object? o) => _heard.Add("second:" + o);

    [Fact]
    public void Listeners_of_a_name_run_in_the_order_added_and_stop_once_removed()
    {
        _bus.AddEventListener("fed", First);
        _bus.AddEventListener("fed", Second);
        _bus.EventTrigger("fed", 5);
        Assert.Equal(["first:5", "second:5"], _heard);

        _bus.RemoveEventListener("fed", First);
        _bus.EventTrigger("fed", 6);
        Assert.Equal("second:6", _heard[^1]);

        _bus.RemoveEventListener("fed", Second);
        _bus.EventTrigger("fed", 7);
        // Two calls from the first trigger, one from the second and none from the third. The name
        // keeps its entry even with no listeners left.
        Assert.Equal(3, _heard.Count);
        Assert.True(_bus.eventDic.ContainsKey("fed"));
    }

    [Fact]
    public void Unknown_names_and_a_cleared_bus_do_nothing()
    {
        _bus.EventTrigger("never", 1);
        _bus.RemoveEventListener("never", First);
        _bus.AddEventListener("fed", First);
        _bus.Clear();
        _bus.EventTrigger("fed", 1);
        Assert.Empty(_heard);
        Assert.Empty(_bus.eventDic);
    }
}
