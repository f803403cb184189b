/*
 * Checks walking: which directions can be locked, what speed is reached from analog input, sprint
 * and crouch, how it stops, when footsteps sound, and that input is taken relative to the camera.
 * Each test sets Inputs.move on its own CharacterWorld, runs it for a while and compares position,
 * mover velocity or the footstep counter. Theory tables hold the combinations, with the meaning of
 * their columns noted above the rows.
 */
using Game.audio;

namespace Game.Tests.controller;

public class MovementTests
{
    /// <summary>
    /// Leaves out Y, so the downward speed that holds the character on the ground does not count as
    /// walking speed.
    /// </summary>
    private static float HorizontalSpeed(CharacterWorld world)
    {
        Vector3 v = world.Mover.Velocity;
        return new Vector2(v.X, v.Z).Length();
    }

    /// <summary>
    /// Locked directions are tried with their own input, which must give no motion; for right and
    /// up the opposite input is tried too and must still walk. The null row is the unlocked
    /// baseline.
    /// </summary>
    public static TheoryData<string?, float, float, float, float> Unlocks => new()
    {
        // (sub-ability locked, input x, input y, expected world x sign, expected world z sign)
        { null, 1f, 0f, 1f, 0f },
        { "UnlockRight", 1f, 0f, 0f, 0f },
        { "UnlockRight", -1f, 0f, -1f, 0f },
        { "UnlockLeft", -1f, 0f, 0f, 0f },
        { "UnlockUp", 0f, 1f, 0f, 0f },
        { "UnlockUp", 0f, -1f, 0f, -1f },
        { "UnlockDown", 0f, -1f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_locked_direction_gives_no_motion_and_the_others_still_walk(string? locked, float x, float y, float wantX, float wantZ)
    {
        var world = new CharacterWorld();
        if (locked is not null) world.Walk.lockAbility(locked);
        // Locking one direction must leave the ability as a whole switched on.
        Assert.True(world.Walk.abilityEnabled);
        Vector3 start = world.Position;
        world.Inputs.move = new Vector2(x, y);
        world.RunFor(0.5f);
        Vector3 moved = world.Position - start;
        // Rounding to two decimals first makes a drift under half a centimetre count as 0; Sign
        // alone would turn it into 1 or -1.
        Assert.Equal(wantX, MathF.Sign(MathF.Round(moved.X, 2)));
        Assert.Equal(wantZ, MathF.Sign(MathF.Round(moved.Z, 2)));
    }

    /// <summary>
    /// Analog input scales the walking speed of 3 by its length, 3 * 0.5 = 1.5; without analog the
    /// length is ignored. The last row asks for sprint and crouch together and expects the crouch
    /// speed.
    /// </summary>
    public static TheoryData<bool, bool, bool, float> Speeds => new()
    {
        // (analog, sprinting, crouched, expected speed for an input of length 0.5)
        { true, false, false, 1.5f },
        { false, false, false, 3f },
        { false, true, false, 5f },
        { false, true, true, 1f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void The_eased_speed_follows_analog_magnitude_and_crouch_wins_over_sprint(bool analog, bool sprinting, bool crouched, float expected)
    {
        var world = new CharacterWorld();
        world.Inputs.analogMovement = analog;
        // Sprinting goes through the sprint ability, which hands its speed to walking.
        world.Sprint.sprintSpeed = 5f;
        world.Walk.crouchSpeed = 1f;
        world.Inputs.sprint = sprinting;
        world.Walk.isCrouched = crouched;
        world.Inputs.move = Vector2.Normalize(new Vector2(1f, 1f)) * 0.5f;
        // Speed is eased toward its target, so it gets two seconds to arrive.
        world.RunFor(2f);
        Assert.Equal(expected, HorizontalSpeed(world), 1);
    }

    [Fact]
    public void Releasing_the_input_stops_at_once_and_prevented_movement_still_follows_the_input()
    {
        var world = new CharacterWorld();
        world.Inputs.move = new Vector2(0f, 1f);
        world.RunFor(1f);
        world.Inputs.move = Vector2.Zero;
        // A single step is enough here: stopping is not eased.
        world.Step();
        Assert.Equal(0f, HorizontalSpeed(world), 3);

        world.Walk.preventMovement = true;
        world.Inputs.move = new Vector2(1f, 0f);
        Vector3 at = world.Position;
        world.RunFor(0.5f);
        Assert.Equal(at.X, world.Position.X, 3);
        // The character stays in place, yet the direction still reports the input.
        Assert.Equal(1f, world.Walk.movementDirection.X, 3);
    }

    public static TheoryData<bool, bool, int> Footsteps => new()
    {
        // (sprint held, in the air, footsteps in 1.2 s of walking)
        { false, false, 2 },
        { true, false, 3 },
        { false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Footsteps))]
    public void Footsteps_come_every_half_second_a_third_when_sprinting_and_never_in_the_air(bool sprint, bool air, int expected)
    {
        var world = new CharacterWorld();
        AudioManager steps = world.Top.Transform.Find("MainCamera/FootstepsAudio")!.SceneObject.GetComponent<AudioManager>()!;
        // Without gravity the character hangs at height 3 for the whole run instead of landing and
        // starting to step.
        world.Controller.gravityActive = !air;
        if (air) world.Character.Transform.Position = new Vector3(0f, 3f, 0f);
        world.Inputs.sprint = sprint;
        world.Inputs.move = new Vector2(0f, 1f);
        int before = world.Walk.stepSoundCount;
        world.RunFor(1.2f);
        // The first step sounds after one full interval, so 1.2 s hold two at half a second (0.5,
        // 1.0) and three at a third (0.33, 0.67, 1.0).
        Assert.Equal(expected, world.Walk.stepSoundCount - before);
        // Round robin: the next footstep is the entry after the last one played.
        if (expected > 0) Assert.True(steps.sounds[(world.Walk.stepSoundCount - 1) % steps.sounds.Count].source!.IsPlaying);
    }

    [Fact]
    public void Walking_is_relative_to_where_the_camera_looks()
    {
        var world = new CharacterWorld();
        // With a yaw of 90 the camera faces +X, so forward input must move the character along X
        // and hardly along Z.
        world.Look.manualSetCharacterAndCameraRotation(new Vector3(0f, 90f, 0f));
        world.Step(2);
        Vector3 start = world.Position;
        world.Inputs.move = new Vector2(0f, 1f);
        world.RunFor(0.5f);
        Vector3 moved = world.Position - start;
        Assert.True(moved.X > 0.5f && MathF.Abs(moved.Z) < 0.05f, $"moved {moved}");
    }
}
