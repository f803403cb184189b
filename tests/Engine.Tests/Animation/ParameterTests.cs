/*
 * Covers how a controller stores parameters and how it answers wrong use of them. The tests share
 * one pattern: build a controller, set and read parameters, then compare the log with the exact
 * messages expected. Wrong names, hashes and kinds are reported as warnings and otherwise ignored,
 * whereas mistakes in the graph itself are errors.
 */
using Engine.Animation;
using Engine.Logging;
using Engine.Mathematics;

namespace Engine.Tests.Animation;

public class ParameterTests
{
    private readonly Runtime _runtime = new();

    [Fact]
    public void Parameters_start_at_their_defaults_and_are_set_and_read_by_name_and_by_hash()
    {
        AnimationController c = Graphs.Controller(_runtime, Graphs.Monster());

        Assert.True(c.GetBool("isIdle"));
        Assert.Equal(1f, c.GetFloat("Speed"));
        c.SetBool("isWalk", true);
        c.SetFloat(NameHash.Of("Speed"), 2.5f);
        c.SetInt("Mood", -3);
        c.SetTrigger(NameHash.Of("Shoot"));

        Assert.True(c.GetBool(NameHash.Of("isWalk")));
        Assert.Equal(2.5f, c.GetFloat("Speed"));
        Assert.Equal(-3, c.GetInt(NameHash.Of("Mood")));
        // GetBool also reads a trigger, as true while it is set and not yet used.
        Assert.True(c.GetBool("Shoot"));
        c.ResetTrigger("Shoot");
        Assert.False(c.GetBool("Shoot"));
        // An empty log shows that names and hashes were found and that the kinds matched.
        Assert.Empty(_runtime.Log.Lines);
    }

    [Fact]
    public void An_unknown_name_or_hash_warns_once_and_changes_nothing()
    {
        AnimationController c = Graphs.Controller(_runtime, Graphs.Monster());
        // Three rounds repeat the unknown name in both a set and a get, yet it gives one warning;
        // the unknown hash gives another.
        for (int i = 0; i < 3; i++)
        {
            c.SetBool("isRun", true);
            Assert.False(c.GetBool("isRun"));
            c.SetFloat(12345, 1f);
        }
        _runtime.StepFrames(3);

        Assert.True(c.IsInState("Idle"));
        Assert.Equal(
            ["The animation controller on \"Monster\" has no parameter \"isRun\".",
             "The animation controller on \"Monster\" has no parameter with the hash 12345."],
            _runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void A_parameter_used_as_another_kind_warns_once_and_keeps_its_value()
    {
        AnimationController c = Graphs.Controller(_runtime, Graphs.Monster());
        c.SetFloat("isWalk", 1f);
        c.SetFloat("isWalk", 1f);
        // A trigger can be read through GetBool but not set through SetBool, so this call is
        // refused and the trigger stays unset.
        c.SetBool("Shoot", true);

        Assert.False(c.GetBool("isWalk"));
        Assert.False(c.GetBool("Shoot"));
        Assert.Equal(
            ["The parameter \"isWalk\" of the animation controller on \"Monster\" is a Bool, not a Float.",
             "The parameter \"Shoot\" of the animation controller on \"Monster\" is a Trigger, not a Bool."],
            _runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void A_controller_without_a_graph_warns_about_names_and_does_nothing()
    {
        AnimationController c = _runtime.CreateObject("Bare").AddComponent<AnimationController>();
        // With no graph there is no parameter to find, and stepping afterwards adds no further
        // warning.
        c.SetBool("isWalk", true);
        _runtime.StepFrames(2);

        Assert.Null(c.CurrentState);
        Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void Mistakes_in_a_graph_are_logged_as_errors_when_a_controller_takes_it_and_it_is_fixed_after()
    {
        var graph = new AnimationGraph("Broken").AddBool("a").AddBool("a");
        GraphState one = graph.AddState("One");
        one.AddTransition(graph.AddState("Two")).WhenTrue("missing");
        one.AddTransition(graph.FindState("Two")!).WhenGreater("a", 0.5f);

        Graphs.Controller(_runtime, graph);

        // The three errors are the second "a", the condition on "missing", and the number
        // comparison on the bool "a".
        Assert.Equal(3, _runtime.Log.TextsOf(LogLevel.Error).Count);
        // Mistakes do not keep the graph from being sealed, and adding to a sealed graph throws.
        Assert.True(graph.IsSealed);
        Assert.Throws<InvalidOperationException>(() => graph.AddBool("late"));
    }
}
