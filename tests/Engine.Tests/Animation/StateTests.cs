/*
 * Follows a controller through its states: which transition is taken, in which frame, and how clip
 * time and blend weights run meanwhile. Each test sets parameters first and then steps, because
 * conditions are looked at during a step. A step that enters a state leaves its clip at 0, so
 * several tests spend one step on the switch before they measure time. Frame lengths are passed
 * explicitly to keep the arithmetic predictable.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class StateTests
{
    private const float Frame = 1f / 60f;

    private readonly Runtime _runtime = new();

    [Fact]
    public void Bool_conditions_switch_states_in_the_frame_they_are_set_and_any_state_goes_first()
    {
        AnimationController c = Graphs.Controller(_runtime, Graphs.Monster());
        _runtime.Step(Frame);
        Assert.True(c.IsInState("Idle"));

        c.SetBool("isWalk", true);
        _runtime.Step(Frame);
        Assert.True(c.IsInState("Walk"));
        // The frame that switches does not also advance the new clip.
        Assert.Equal(0f, c.StateTime);

        c.SetBool("isSit", true);
        c.SetBool("isAttack", true);
        // Walk could go to Sit here as well, but the any-state transition to Attack is taken
        // before it.
        _runtime.Step(Frame);
        Assert.True(c.IsInState("Attack"));

        c.SetBool("isAttack", false);
        c.SetBool("isWalk", false);
        // Two frames leave room for two hops, Attack to Idle and Idle to Sit. With isWalk cleared,
        // Idle has no open way to Walk.
        _runtime.StepFrames(2);
        Assert.True(c.IsInState("Sit"));
        c.SetBool("isSit", false);
        _runtime.Step(Frame);
        Assert.True(c.IsInState("Idle"));
    }

    [Theory]
    [InlineData(false, ConditionKind.Greater, 0.5f, 0.6f, true)]
    [InlineData(false, ConditionKind.Greater, 0.5f, 0.5f, false)]
    [InlineData(false, ConditionKind.Less, 0.5f, 0.4f, true)]
    [InlineData(false, ConditionKind.Less, 0.5f, 0.5f, false)]
    [InlineData(true, ConditionKind.Equal, 2f, 2f, true)]
    [InlineData(true, ConditionKind.Equal, 2f, 3f, false)]
    [InlineData(true, ConditionKind.NotEqual, 2f, 3f, true)]
    [InlineData(true, ConditionKind.Greater, 2f, 3f, true)]
    [InlineData(true, ConditionKind.Less, 2f, 2f, false)]
    public void Number_conditions_compare_floats_strictly_and_ints_as_whole_values(bool isInt, ConditionKind kind, float threshold, float value, bool switches)
    {
        // A has a single transition, so the state after one step shows directly whether the
        // condition held. A value equal to the threshold passes neither Greater nor Less.
        var graph = isInt ? new AnimationGraph().AddInt("Mode") : new AnimationGraph().AddFloat("Mode");
        graph.AddState("A").AddTransition(graph.AddState("B")).When("Mode", kind, threshold);
        AnimationController c = Graphs.Controller(_runtime, graph);

        // The int rows hold whole numbers, so the cast loses nothing.
        if (isInt) c.SetInt("Mode", (int)value);
        else c.SetFloat("Mode", value);
        _runtime.Step(Frame);

        Assert.Equal(switches ? "B" : "A", c.CurrentState!.Name);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_one_transition_it_lets_through_and_waits_when_none_can_take_it()
    {
        AnimationController c = Graphs.Controller(_runtime, Graphs.Monster());
        c.SetTrigger("Shoot");
        _runtime.Step(Frame);
        Assert.True(c.IsInState("Shoot"));
        // Taking the transition clears the trigger, which is why Idle does not shoot again during
        // the second run below.
        Assert.False(c.GetBool("Shoot"));

        // Shoot plays 0.5 s once, then goes back to Idle, and does not fire again by itself.
        Assert.True(_runtime.RunUntil(() => c.IsInState("Idle"), 1f, Frame));
        _runtime.RunFor(1f, Frame);
        Assert.True(c.IsInState("Idle"));

        // Set while walking, where nothing uses it: kept until Idle can take it.
        c.SetBool("isWalk", true);
        _runtime.Step(Frame);
        c.SetTrigger("Shoot");
        _runtime.RunFor(0.5f, Frame);
        Assert.True(c.IsInState("Walk"));
        Assert.True(c.GetBool("Shoot"));
        c.SetBool("isWalk", false);
        // The first hop is Walk to Idle and the second Idle to Shoot, on the trigger kept since
        // the walk.
        _runtime.StepFrames(2);
        Assert.True(c.IsInState("Shoot"));
    }

    [Fact]
    public void An_exit_time_waits_for_the_end_of_a_clip_played_once_and_for_the_next_crossing_in_a_loop()
    {
        var graph = new AnimationGraph().AddBool("go");
        GraphState loop = graph.AddState("Loop", 1f);
        GraphState next = graph.AddState("Next", 1f);
        GraphState once = graph.AddState("Once", 1f, loop: false);
        // Both must hold: the bool, and a crossing of the clip's half. Being past the half already
        // is not enough.
        loop.AddTransition(next).WhenTrue("go").AfterExitTime(0.5f);
        next.AddTransition(once).WhenFalse("go");
        once.AddTransition(loop).AfterExitTime(1f);
        AnimationController c = Graphs.Controller(_runtime, graph);

        // Asked at 0.75 s, past this loop's half: it goes at 1.5 s, the next half.
        const float frame = 1f / 16f;
        _runtime.RunFor(0.75f, frame);
        c.SetBool("go", true);
        // Eleven frames reach 1.4375 s, still short of the crossing; the next one lands on 1.5 s.
        Assert.False(_runtime.RunUntil(() => c.IsInState("Next"), 0.75f - frame, frame));
        Assert.True(_runtime.RunUntil(() => c.IsInState("Next"), frame, frame));
        Assert.Equal(1.5, _runtime.Clock.Time, 1e-6);

        c.SetBool("go", false);
        // This transition has no exit time, so Next is left at once and not at the end of its
        // clip.
        _runtime.Step(frame);
        Assert.True(c.IsInState("Once"));
        // Fifteen frames leave Once just short of its 1 s end, and the sixteenth reaches it. The
        // exit time alone lets it go, with no condition set.
        Assert.False(_runtime.RunUntil(() => c.IsInState("Loop"), 1f - frame, frame));
        Assert.True(_runtime.RunUntil(() => c.IsInState("Loop"), frame, frame));
    }

    [Fact]
    public void A_blend_shares_the_weight_between_the_two_states_over_its_duration()
    {
        var graph = new AnimationGraph().AddBool("open");
        GraphState closed = graph.AddState("Closed");
        GraphState open = graph.AddState("Open");
        closed.AddTransition(open).WhenTrue("open").Over(1f);
        AnimationController c = Graphs.Controller(_runtime, graph);

        c.SetBool("open", true);
        // The blend starts in this frame with Open at weight 0, so the next five frames bring it
        // to one half.
        _runtime.Step(0.1f);
        Assert.True(c.IsInTransition);
        _runtime.RunFor(0.5f, 0.1f);

        // Until the blend is over, the state being left remains the current one and the target is
        // the next.
        Assert.Equal("Closed", c.CurrentState!.Name);
        Assert.Equal("Open", c.NextState!.Name);
        Assert.Equal(0.5f, c.GetStateWeight(open), 0.001f);
        Assert.Equal(0.5f, c.GetStateWeight(closed), 0.001f);
        Assert.Equal(0.5f, c.GetStateNormalizedTime(open.Hash), 0.001f);

        _runtime.RunFor(0.5f, 0.1f);
        Assert.False(c.IsInTransition);
        Assert.True(c.IsInState("Open"));
        Assert.Equal(1f, c.GetStateWeight(open));
        // Open's clip has been playing since the blend began, so it stands at 1 s when Open
        // becomes current and does not start over.
        Assert.Equal(1f, c.StateTime, 0.001f);
    }

    [Fact]
    public void Clips_play_at_the_state_speed_times_its_parameter_and_the_controller_speed_on_game_or_real_time()
    {
        var graph = new AnimationGraph().AddFloat("MotionSpeed", 1f);
        graph.AddState("Run", 2f).PlayAt(1.5f, "MotionSpeed");
        AnimationController c = Graphs.Controller(_runtime, graph);
        c.SetFloat("MotionSpeed", 2f);
        c.Speed = 0.5f;

        // The rates multiply: 1.5 times 2 times 0.5 is 1.5 clip seconds per second. After one
        // second that is 1.5 s, or 0.75 of the 2 s clip.
        _runtime.RunFor(1f, 0.1f);
        Assert.Equal(1.5f, c.StateTime, 0.001f);
        Assert.Equal(0.75f, c.NormalizedTime, 0.001f);

        _runtime.Clock.TimeScale = 0f;
        // With game time stopped, the clip stays where it is.
        _runtime.RunFor(1f, 0.1f);
        Assert.Equal(1.5f, c.StateTime, 0.001f);
        c.IgnoreTimeScale = true;
        _runtime.RunFor(1f, 0.1f);
        // Real time adds another 1.5 s. StateTime counts on past the 2 s clip length and does not
        // wrap.
        Assert.Equal(3f, c.StateTime, 0.001f);
    }

    [Fact]
    public void Switching_a_controller_off_and_on_starts_it_over_unless_it_keeps_its_state()
    {
        AnimationController c = Graphs.Controller(_runtime, Graphs.Monster());
        AnimationController keeper = Graphs.Controller(_runtime, Graphs.Monster(), "Keeper");
        keeper.KeepStateWhenDisabled = true;
        foreach (AnimationController each in new[] { c, keeper }) each.SetBool("isAttack", true);
        _runtime.Step(Frame);

        foreach (AnimationController each in new[] { c, keeper }) each.SceneObject.SetActive(false);
        // A step passes while both objects are inactive, before they are switched on again.
        _runtime.Step(Frame);
        foreach (AnimationController each in new[] { c, keeper }) each.SceneObject.SetActive(true);
        _runtime.Step(Frame);

        Assert.True(c.IsInState("Idle"));
        // The bool has to fall back to its default too: if it were still true, the step above
        // would have led into Attack again.
        Assert.False(c.GetBool("isAttack"));
        Assert.True(keeper.IsInState("Attack"));
        Assert.True(keeper.GetBool("isAttack"));
    }

    [Fact]
    public void Play_jumps_to_a_state_and_an_unknown_state_warns_once()
    {
        AnimationController c = Graphs.Controller(_runtime, Graphs.Monster());
        // The start is a fraction of the clip: half of Sit's 1.5 s is 0.75 s. Play acts at once,
        // and no frame is stepped here because Sit goes to Idle while isSit is false.
        c.Play("Sit", 0.5f);
        Assert.True(c.IsInState("Sit"));
        Assert.Equal(0.75f, c.StateTime, 0.001f);

        c.Play("Fly");
        c.Play("Fly");
        Assert.True(c.IsInState("Sit"));
        Assert.Single(_runtime.Log.TextsOf(Engine.Logging.LogLevel.Warning));
    }
}
