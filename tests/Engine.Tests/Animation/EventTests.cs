/*
 * Checks when animation events call methods on the components beside a controller, and how
 * failures are reported. Tests build a graph with events at clip times, step the runtime, then
 * read the calls that the listener noted with the game time. A call carries the time of the frame
 * that passed the event, so frame length limits how closely the times can match.
 */
using Engine.Animation;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Tests.Animation;

public class EventTests
{
    private readonly Runtime _runtime = new();

    /// <summary>
    /// Listener and controller sit on the same object, which is where the events look for their
    /// methods.
    /// </summary>
    private (AnimationController Controller, Graphs.Listener Listener) Walker(AnimationGraph graph)
    {
        SceneObject o = _runtime.CreateObject("Model");
        Graphs.Listener listener = o.AddComponent<Graphs.Listener>();
        AnimationController controller = o.AddComponent<AnimationController>(c => c.Graph = graph);
        return (controller, listener);
    }

    private static AnimationGraph WalkGraph()
    {
        var graph = new AnimationGraph("Walker").AddBool("jump");
        GraphState walk = graph.AddState("Walk", 1f)
            .AddEvent(0.25f, "PlayFootstepAnimatedWalk")
            .AddEvent(0.75f, "PlayFootstepAnimatedWalk");
        GraphState jump = graph.AddState("Jump", 0.6f, loop: false).AddEvent(0f, "PlayJumpSound");
        walk.AddTransition(jump).WhenTrue("jump");
        jump.AddTransition(walk).WhenFalse("jump");
        return graph;
    }

    [Fact]
    public void Events_fire_once_per_loop_at_their_clip_time()
    {
        (_, Graphs.Listener listener) = Walker(WalkGraph());

        _runtime.RunFor(3f, 0.01f);

        double[] expected = [0.25, 0.75, 1.25, 1.75, 2.25, 2.75];
        Assert.Equal(expected.Length, listener.Calls.Count);
        // With 10 ms frames an event can be heard up to one frame late, so the tolerance is just
        // over one frame.
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], listener.Calls[i].Time, 0.011);
    }

    [Fact]
    public void A_frame_spanning_two_loops_fires_each_event_twice()
    {
        (_, Graphs.Listener listener) = Walker(WalkGraph());
        _runtime.Step(0.1f);

        _runtime.Clock.TimeScale = 7f;
        _runtime.Step(0.3f);

        // One frame of 0.3 s at seven times: the clip runs from 0.1 s to 2.2 s, past each event twice.
        Assert.Equal(4, listener.Calls.Count);
        // Both passes happen within one frame, so the four calls share its end time: 0.1 s plus 7
        // times 0.3 s.
        Assert.All(listener.Calls, call => Assert.Equal(2.2, call.Time, 0.001));
    }

    [Fact]
    public void A_clip_played_once_fires_its_start_event_on_entry_and_not_again_while_it_holds()
    {
        (AnimationController c, Graphs.Listener listener) = Walker(WalkGraph());
        c.SetBool("jump", true);
        _runtime.Step(0.1f);
        Assert.True(c.IsInState("Jump"));

        // The bool stays set, so Jump holds its end long after its 0.6 s have run out.
        _runtime.RunFor(2f, 0.1f);

        Assert.Single(listener.Calls, call => call.Method == "PlayJumpSound");
        // Jump is entered at 0.1 s, and its event at clip time 0 comes with the next frame, the
        // first that plays the clip.
        Assert.Equal(0.2, listener.Calls.Single(call => call.Method == "PlayJumpSound").Time, 0.001);
    }

    [Fact]
    public void Every_component_with_the_method_hears_the_event_a_throwing_one_is_logged_and_none_warns_once()
    {
        var graph = new AnimationGraph();
        graph.AddState("Loop", 0.5f).AddEvent(0.1f, "Explode").AddEvent(0.2f, "PlayJumpSound").AddEvent(0.3f, "Nobody");
        SceneObject o = _runtime.CreateObject("Model");
        Graphs.Listener first = o.AddComponent<Graphs.Listener>();
        Graphs.Listener second = o.AddComponent<Graphs.Listener>();
        o.AddComponent<AnimationController>(c => c.Graph = graph);

        // One second is two loops of the 0.5 s clip, so each event is passed twice.
        _runtime.RunFor(1f, 0.05f);

        // Explode throws before noting anything, so the two calls are PlayJumpSound, which still
        // arrives after the exception. Two listeners over two loops make four errors.
        Assert.Equal(2, first.Calls.Count);
        Assert.Equal(2, second.Calls.Count);
        Assert.Equal(4, _runtime.Log.TextsOf(LogLevel.Error).Count(t => t.StartsWith("Explode of Listener on \"Model\" threw", StringComparison.Ordinal)));
        Assert.Equal(["The animation event \"Nobody\" of state \"Loop\" on \"Model\" has no receiver."], _runtime.Log.TextsOf(LogLevel.Warning));
    }
}
