/*
 * Runs the jump ability inside a simulated character world and checks its launch speed, peak
 * height, ground timeout and the lockJump latch. xUnit makes a new instance per test, so each test
 * has its own world, already settled on the floor by the constructor. A test sets Inputs.jump or
 * calls the ability directly, steps the runtime, then reads the vertical velocity, the impact or
 * the position.
 */
using Game.audio;

namespace Game.Tests.controller;

public class JumpTests
{
    private readonly CharacterWorld _world = new();

    /// <summary>
    /// Half a second outlasts the 0.05 s ground timeout, so a press in the first frame of a test
    /// can launch.
    /// </summary>
    public JumpTests() => _world.RunFor(0.5f);

    private AudioManager Sfx => _world.Top.Transform.Find("MainCamera/AbilitySfx")!.SceneObject.GetComponent<AudioManager>()!;

    [Fact]
    public void A_jump_reaches_its_height_once_per_stay_in_the_air_with_its_sound_and_shake()
    {
        _world.Inputs.jump = true;
        _world.Step();
        // sqrt(1.2 * -2 * -15) = 6, less one frame of gravity.
        Assert.Equal(6f - 15f * CharacterWorld.Frame, _world.Controller._verticalVelocity, 2);
        Assert.True(_world.Jump.lockJump);
        Assert.True(Sfx.sounds.First(s => s.name == "Jump").source!.IsPlaying);
        float top = 0f;
        // Sixty frames are one second. A launch at 6 under gravity of -15 peaks after 0.4 s at 36
        // / 30 = 1.2 and lands after 0.8 s, so the loop sees the whole flight.
        for (int i = 0; i < 60; i++)
        {
            _world.Step();
            top = MathF.Max(top, _world.Position.Y);
        }
        Assert.InRange(top, 1.1f, 1.25f);

        // A second jump before landing changes no speed.
        _world.Character.Transform.Position = new Vector3(0f, 5f, 0f);
        _world.Step();
        float falling = _world.Controller._verticalVelocity;
        // The character has landed since the first jump, so the latch is set by hand; calling
        // jump() directly then leaves the input out of it.
        _world.Jump.lockJump = true;
        _world.Jump.jump();
        Assert.Equal(falling, _world.Controller._verticalVelocity);
    }

    [Fact]
    public void A_press_in_the_air_is_consumed_and_does_nothing()
    {
        _world.Character.Transform.Position = new Vector3(0f, 3f, 0f);
        _world.Step();
        _world.Inputs.jump = true;
        _world.Step();
        Assert.False(_world.Inputs.jump);
        Assert.True(_world.Controller._verticalVelocity < 0f);
    }

    [Fact]
    public void A_press_held_through_landing_jumps_once_the_ground_timeout_has_run()
    {
        _world.Inputs.jump = true;
        _world.Step();
        _world.Inputs.jump = false;
        // Waits for take-off first. Otherwise the wait for the ground could succeed at once,
        // before the character has left it.
        Assert.True(_world.Runtime.RunUntil(() => !_world.Controller.Grounded, 1f, CharacterWorld.Frame));
        Assert.True(_world.Runtime.RunUntil(() => _world.Controller.Grounded, 2f, CharacterWorld.Frame));
        _world.Inputs.jump = true;
        // The timeout (0.05 s) runs on the ground first: three frames of 1/60 s.
        int frames = 0;
        while (_world.Controller._verticalVelocity <= 0f && frames < 20)
        {
            _world.Step();
            frames++;
        }
        Assert.InRange(frames, 3, 5);
    }

    [Fact]
    public void A_disabled_jump_swallows_presses_and_a_launch_is_ignored_while_latched()
    {
        _world.Jump.abilityEnabled = false;
        _world.Inputs.jump = true;
        _world.Step();
        Assert.False(_world.Inputs.jump);
        Assert.True(_world.Controller._verticalVelocity <= 0f);

        _world.Jump.lockJump = true;
        // While latched, the launch leaves the impact at zero. Unlatched, a force of 30 arrives as
        // 30 / 3 = 10 and sets the latch itself.
        _world.Jump.jumpLaunch(Vector3.UnitX, 30f);
        Assert.Equal(Vector3.Zero, _world.Controller.impact);
        _world.Jump.lockJump = false;
        _world.Jump.jumpLaunch(Vector3.UnitX, 30f);
        Assert.Equal(10f, _world.Controller.impact.X, 3);
        Assert.True(_world.Jump.lockJump);
    }
}
