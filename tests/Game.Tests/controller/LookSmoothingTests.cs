using Engine.Input;

namespace Game.Tests.controller;

public class LookSmoothingTests
{
    [Theory]
    [InlineData(InputUpdateMode.Frame)]
    [InlineData(InputUpdateMode.PhysicsStep)]
    public void Steady_mouse_motion_turns_the_view_by_the_same_angle_every_frame_in_either_update_mode(InputUpdateMode mode)
    {
        var world = new CharacterWorld(new Vector3(0f, 0.5f, 0f));
        world.Runtime.Input.UpdateMode = mode;
        world.Step(5);
        var turns = new List<float>();
        // 60 frames a second against 50 physics steps: some frames have no step, in physics-step mode.
        for (int frame = 0; frame < 30; frame++)
        {
            float before = world.Look._vantorTargetYaw;
            world.Runtime.Input.Mouse.MoveBy(new Vector2(10f, 0f));
            world.Step();
            turns.Add(world.Look._vantorTargetYaw - before);
        }
        // Ten pixels at a tenth of a degree each, in every single frame: nothing lost, nothing twice.
        Assert.All(turns, turn => Assert.Equal(1f, turn, 3));

        world.Step();
        float resting = world.Look._vantorTargetYaw;
        world.Step(5);
        Assert.Equal(resting, world.Look._vantorTargetYaw, 3);
    }

    [Fact]
    public void The_mouse_does_not_turn_the_view_while_the_player_map_is_off()
    {
        var world = new CharacterWorld(new Vector3(0f, 0.5f, 0f));
        world.Character.GetComponent<PlayerInput>()!.SwitchMap("UI");
        float yaw = world.Look._vantorTargetYaw;
        world.Runtime.Input.Mouse.MoveBy(new Vector2(50f, 0f));
        world.Step(2);
        Assert.Equal(yaw, world.Look._vantorTargetYaw);
    }
}
