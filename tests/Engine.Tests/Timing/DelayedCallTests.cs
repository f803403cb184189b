/*
 * Checks how calls scheduled by method name on a Behaviour come due, repeat, get cancelled and
 * fail for an unknown name. Each test adds a Ticker to an object in its own Runtime, schedules
 * calls, steps frames of a chosen length and reads what the Ticker recorded. The expected numbers
 * follow from those frame lengths, so changing a step changes the result.
 */
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Tests.Timing;

public class DelayedCallTests
{
    private readonly Runtime _runtime = new();

    private sealed class Ticker : Behaviour
    {
        public readonly List<long> Calls = [];
        public int Checks;

        /// <summary>
        /// Private and reached by its name as a string, so the lookup has to find non-public
        /// methods too.
        /// </summary>
        private void Ping() => Calls.Add(Clock.FrameCount);

        public void CheckTime() => Checks++;
    }

    private Ticker NewTicker() => _runtime.CreateObject("ticker").AddComponent<Ticker>();

    [Fact]
    public void Calls_of_the_same_name_are_kept_apart()
    {
        Ticker t = NewTicker();
        t.CallLater("Ping", 0.05f);
        t.CallLater("Ping", 0.15f);
        _runtime.StepFrames(20, 0.01f);
        // Due at 0.05 s and 0.15 s: the frames whose time first reaches them.
        Assert.Equal([5L, 15L], t.Calls);
    }

    [Fact]
    public void A_repeating_call_keeps_its_rate_even_when_frames_are_long()
    {
        Ticker t = NewTicker();
        t.CallRepeating(nameof(Ticker.CheckTime), 0f, 0.1f);
        // Only four frames of 0.25 s pass, so one frame has to make several calls to catch up.
        _runtime.RunFor(1f, 0.25f);
        // Calls at 0, 0.1, ... 1.0 s: eleven, whatever the frame length.
        Assert.Equal(11, t.Checks);
    }

    [Fact]
    public void Cancel_by_name_or_all_and_destroy_cancel_pending_calls()
    {
        Ticker t = NewTicker();
        t.CallLater("Ping", 0.1f);
        t.CallRepeating(nameof(Ticker.CheckTime), 0.1f, 0.1f);
        Assert.True(t.IsCallPending("Ping"));
        t.CancelCalls("Ping");
        Assert.False(t.IsCallPending("Ping"));
        Assert.True(t.IsCallPending());
        // 0.35 s covers the repeats due at 0.1, 0.2 and 0.3 s; ending between two due times keeps
        // rounding from changing the count.
        _runtime.RunFor(0.35f, 0.05f);
        Assert.Empty(t.Calls);
        Assert.Equal(3, t.Checks);
        t.CancelCalls();
        _runtime.RunFor(1f, 0.05f);
        Assert.Equal(3, t.Checks);

        Ticker u = NewTicker();
        u.CallLater("Ping", 0.1f);
        u.SceneObject.DestroyNow();
        _runtime.RunFor(0.5f);
        Assert.Empty(u.Calls);
    }

    [Fact]
    public void An_unknown_name_is_an_error_naming_it()
    {
        Ticker t = NewTicker();
        // No frame is stepped after this, so the error must come from scheduling itself, not 5 s
        // later.
        t.CallLater("IterateWalakPointIndex", 5f);
        string error = Assert.Single(_runtime.Log.TextsOf(LogLevel.Error));
        Assert.Contains("Ticker.IterateWalakPointIndex", error);
        Assert.False(t.IsCallPending());
    }

    [Fact]
    public void Delayed_calls_wait_on_game_time()
    {
        Ticker t = NewTicker();
        _runtime.Clock.TimeScale = 0f;
        t.CallLater("Ping", 0.1f);
        _runtime.RunFor(1f);
        Assert.Empty(t.Calls);
        _runtime.Clock.TimeScale = 1f;
        _runtime.RunFor(0.2f);
        Assert.Single(t.Calls);
    }
}
