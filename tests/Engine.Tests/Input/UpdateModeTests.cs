/*
 * Checks when input actions update in frame mode and in physics step mode. The tests pick frame
 * lengths that owe no, one or two steps of 0.02 s, and read the actions between frames or from
 * inside a behaviour's callbacks.
 */
using Engine.Input;
using Engine.Scenes;

namespace Engine.Tests.Input;

public class UpdateModeTests
{
    private readonly InputFixture _f = new();

    /// <summary>
    /// Logs what a behaviour sees in callback order. Action must be set while the component is
    /// added, because both callbacks read it.
    /// </summary>
    private sealed class StepProbe : Behaviour
    {
        public InputAction? Action;
        public readonly List<string> Seen = [];

        protected internal override void OnPhysicsStep() => Seen.Add($"step {Action!.IsPressed}");

        protected internal override void OnFrame() => Seen.Add($"frame {Action!.IsPressed} {Action.WasPressedThisFrame}");
    }

    [Fact]
    public void In_physics_step_mode_actions_update_in_the_steps_and_this_frame_means_a_step_of_this_frame()
    {
        InputAction jump = _f.Action("Jump", ActionType.Button, "<Keyboard>/space");
        StepProbe probe = _f.Runtime.CreateObject("probe").AddComponent<StepProbe>(p => p.Action = jump);
        _f.Input.UpdateMode = InputUpdateMode.PhysicsStep;
        _f.Runtime.Step(0.01f);
        probe.Seen.Clear();

        // 0.01 s owes no step: the press waits.
        _f.Do("key down space");
        _f.Runtime.Step(0.005f);
        Assert.False(jump.IsPressed);
        // Now 0.02 s are owed: one step sees it, before the behaviours' next step.
        _f.Runtime.Step(0.01f);
        _f.Runtime.Step(0.01f);
        // Time owed runs 0.01, 0.015, 0.025, then 0.015 after one step is paid. In that step the
        // probe still reads False, and the frame after it reads True.
        Assert.Equal(["frame False False", "step False", "frame True True", "frame True False"], probe.Seen);
    }

    [Fact]
    public void Frozen_game_time_stops_physics_step_updates_but_not_frame_updates()
    {
        InputAction jump = _f.Action("Jump", ActionType.Button, "<Keyboard>/space");
        // At scale 0 no physics time builds up, so the press waits until frame mode picks it up.
        _f.Runtime.Clock.TimeScale = 0f;
        _f.Input.UpdateMode = InputUpdateMode.PhysicsStep;
        _f.Step("key down space");
        Assert.False(jump.IsPressed);
        _f.Input.UpdateMode = InputUpdateMode.Frame;
        _f.Step();
        Assert.True(jump.IsPressed);
    }

    [Fact]
    public void Mouse_motion_is_neither_lost_nor_counted_twice_whatever_the_steps_per_frame()
    {
        InputAction look = _f.Action("Look", ActionType.Value, "<Mouse>/delta");
        float delivered = 0f;
        look.Performed += a => delivered += a.ReadValue<Vector2>().X;
        _f.Input.UpdateMode = InputUpdateMode.PhysicsStep;

        // Frames of 0.013 s give 0, 1 or 2 steps each.
        float moved = 0f;
        for (int i = 0; i < 50; i++)
        {
            // Moves run from 1 to 7 and add up to 197; whole numbers this small are exact in
            // float, so the sums can be compared exactly.
            float dx = 1 + i % 7;
            moved += dx;
            _f.Do($"mouse move {dx} 0");
            _f.Runtime.Step(0.013f);
        }
        // Each of these frames owes a full step, which delivers any motion still waiting.
        _f.Runtime.StepFrames(3, 0.02f);

        Assert.Equal(moved, delivered);
        Assert.Equal(Vector2.Zero, look.ReadValue<Vector2>());
        // The device still reports per frame.
        _f.Do("mouse move 4 5");
        _f.Runtime.Step(0.001f);
        Assert.Equal(new Vector2(4f, 5f), _f.Input.Mouse.Delta);
    }
}
