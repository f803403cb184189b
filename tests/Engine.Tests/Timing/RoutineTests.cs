/*
 * Checks how a Behaviour's routines, written as C# iterators, start, wait and stop. Most tests run
 * the Steps iterator, which writes a mark with the frame number each time it is resumed, so the
 * list of marks shows both the order and the timing. The Runtime is stepped by hand, and xUnit
 * builds a new test object for each case, so frame numbers start afresh and marks do not carry
 * over.
 */
using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class RoutineTests
{
    private readonly Runtime _runtime = new();
    private readonly List<string> _marks = [];

    private sealed class Host : Behaviour;

    private Host NewHost() => _runtime.CreateObject("host").AddComponent<Host>();

    /// <summary>
    /// Marks "index@frame" before each wait and "end@frame" after the last one. The wait comes from
    /// a function that is called again at each yield, so a caller can hand out a new wait object
    /// each time or the same one.
    /// </summary>
    private IEnumerator Steps(Func<object?> wait, int count = 2)
    {
        for (int i = 0; i < count; i++)
        {
            _marks.Add($"{i}@{_runtime.Clock.FrameCount}");
            yield return wait();
        }
        _marks.Add($"end@{_runtime.Clock.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_then_once_a_frame()
    {
        Host host = NewHost();
        Routine r = host.StartRoutine(Steps(() => null));
        Assert.Equal(["0@0"], _marks);
        _runtime.StepFrames(3);
        // Two yields of null take two frames: the start reaches the first yield on frame 0, frame
        // 1 resumes to the second, and frame 2 runs off the end.
        Assert.Equal(["0@0", "1@1", "end@2"], _marks);
        Assert.True(r.IsDone);
    }

    public static TheoryData<float, bool, int> TimedWaits => new()
    {
        // (time scale, real-time wait, frame on which 1 s of 0.1 s frames has passed)
        { 1f, false, 10 },
        { 0.5f, false, 20 },
        { 0f, true, 10 },
        { 0.5f, true, 10 },
    };

    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void Second_waits_follow_game_time_and_real_second_waits_ignore_the_time_scale(float scale, bool real, int frame)
    {
        _runtime.Clock.TimeScale = scale;
        Host host = NewHost();
        object wait = real ? new WaitRealSeconds(1f) : new WaitSeconds(1f);
        host.StartRoutine(Steps(() => wait, count: 1));
        // Thirty frames leave room past the slowest case, where 1 s of game time at half speed
        // takes 20 frames of 0.1 s.
        _runtime.StepFrames(30, 0.1f);
        Assert.Equal(["0@0", $"end@{frame}"], _marks);
    }

    [Fact]
    public void Game_time_waits_never_end_while_time_is_frozen()
    {
        _runtime.Clock.TimeScale = 0f;
        NewHost().StartRoutine(Steps(() => new WaitSeconds(0.5f), count: 1));
        _runtime.RunFor(5f);
        Assert.Equal(["0@0"], _marks);
        _runtime.Clock.TimeScale = 1f;
        _runtime.RunFor(0.6f);
        // The two marks are the one from before the wait and the end mark, so the frozen wait
        // resumes once time moves again.
        Assert.Equal(2, _marks.Count);
    }

    [Fact]
    public void Waits_for_conditions_custom_tests_and_other_routines()
    {
        Host host = NewHost();
        bool open = false;
        IEnumerator Inner()
        {
            yield return new WaitUntil(() => open);
            _marks.Add("inner");
        }
        IEnumerator Outer()
        {
            // Yielding an iterator runs it as a nested routine: Outer goes on only after Inner has
            // finished.
            yield return Inner();
            _marks.Add("outer");
            yield return new Countdown(3);
            _marks.Add("counted");
        }
        host.StartRoutine(Outer());
        _runtime.StepFrames(5);
        Assert.Empty(_marks);
        open = true;
        _runtime.StepFrames(2);
        Assert.Equal(["inner", "outer"], _marks);
        _runtime.StepFrames(4);
        Assert.Equal(["inner", "outer", "counted"], _marks);
    }

    private sealed class Countdown(int frames) : CustomWait
    {
        private int _left = frames;

        /// <summary>
        /// Reading this property changes it, so it counts checks and must not be read for any other
        /// purpose. Countdown(3) gives 2, 1 and then 0, so the third read ends the wait.
        /// </summary>
        public override bool KeepWaiting => --_left > 0;
    }

    [Fact]
    public void Deactivating_stops_routines_but_disabling_does_not()
    {
        Host a = NewHost();
        Host b = _runtime.CreateObject("b").AddComponent<Host>();
        Routine ra = a.StartRoutine(Steps(() => null, count: 100));
        Routine rb = b.StartRoutine(Steps(() => null, count: 100));
        // Disabling acts on the component and deactivating on its object; both routines have far
        // more steps left than frames are run, so neither can be done just by finishing.
        b.Enabled = false;
        a.SceneObject.SetActive(false);
        _runtime.StepFrames(2);
        Assert.True(ra.IsDone);
        Assert.False(rb.IsDone);
        b.SceneObject.Destroy();
        // The destroyed object's routine is checked after one more frame, since Destroy, unlike
        // DestroyNow elsewhere, is given a step to take effect.
        _runtime.Step(0.01f);
        Assert.True(rb.IsDone);
    }

    [Fact]
    public void A_routine_that_throws_is_stopped_and_logged()
    {
        static IEnumerator Broken()
        {
            // Yielding first puts the exception in a later frame step instead of inside
            // StartRoutine.
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        Routine r = NewHost().StartRoutine(Broken());
        _runtime.StepFrames(2);
        Assert.True(r.IsDone);
        Assert.Contains(_runtime.Log.TextsOf(Logging.LogLevel.Error), e => e.Contains("bad step") && e.Contains("Host"));
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused()
    {
        Host host = NewHost();
        host.SceneObject.SetActive(false);
        Routine r = host.StartRoutine(Steps(() => null));
        // A refused start still returns a Routine, already done, and the body does not run even to
        // its first yield.
        Assert.True(r.IsDone);
        Assert.Empty(_marks);
    }
}
