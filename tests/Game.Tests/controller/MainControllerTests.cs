/*
 * Drives the main character controller through whole frames and checks how it combines gravity,
 * per-frame forces and decaying impulses, and how it handles landing, respawn, damage on collision
 * and the drop to the ground at start. Tests that need a setting in place before start-up build
 * the world with start: false and set it before the first step. Level geometry such as a wall or
 * ceiling is added through the level callback. Results are read from the controller, the
 * character's position and the runtime's log.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.Tweening;
using Game.audio;
using Game.controller;
using Game.interaction;

namespace Game.Tests.controller;

public class MainControllerTests
{
    /// <summary>
    /// Has to match the controller's message letter for letter, including the space before the full
    /// stop, or the rows with dropped forces would count 0 messages.
    /// </summary>
    private const string TooManyForces = "Cannot add any more forces to character controller in this singular frame. To add more forces to the character please increase APPLIED_FORCES_AMOUNT in VelkCharacterMainController .";

    [Fact]
    public void Standing_still_the_character_stays_on_the_ground_pressed_down_at_minus_2_plus_gravity_times_dt()
    {
        var world = new CharacterWorld();
        world.RunFor(1f);
        float y = world.Position.Y;
        for (int i = 0; i < 30; i++)
        {
            world.Step();
            Assert.True(world.Controller.Grounded);
            // On the ground the speed is held at -2 and one frame of gravity is added: -2 - 15 /
            // 60 = -2.25. It must not build up from frame to frame.
            Assert.Equal(-2f + world.Controller.Gravity * CharacterWorld.Frame, world.Controller._verticalVelocity, 4);
        }
        Assert.Equal(y, world.Position.Y, 2);
        Assert.InRange(y, 0f, 0.01f);
    }

    public static TheoryData<int, int> ForceCounts => new()
    {
        // (non-zero forces added, zero forces added among them)
        { 5, 0 },
        { 5, 3 },
        { 6, 0 },
        { 7, 0 },
        { 9, 4 },
    };

    [Theory]
    [MemberData(nameof(ForceCounts))]
    public void Forces_fill_six_slots_zero_forces_take_none_and_the_rest_are_dropped_with_a_message(int forces, int zeros)
    {
        var world = new CharacterWorld();
        world.Controller.gravityActive = false;
        world.Step();
        // Cleared after the settling step, so that the count covers just the frame under test.
        world.Runtime.Log.Clear();
        Vector3 start = world.Position;
        // Gravity is off and nothing walks, so these are the frame's only forces; each is 1 unit/s along +X.
        for (int i = 0; i < forces; i++)
        {
            if (i < zeros) world.Controller.addConstantForceToVelkCharacter(Vector3.Zero);
            world.Controller.addConstantForceToVelkCharacter(Vector3.UnitX);
        }
        world.Step();
        int applied = Math.Min(forces, 6);
        // For the row (5, 3) the character must move 5 / 60. If zero forces took slots, three of
        // the six would be wasted and it would move 3 / 60. For (9, 4), six forces apply and three
        // messages are logged, one per dropped force.
        Assert.Equal(applied * CharacterWorld.Frame, world.Position.X - start.X, 3);
        Assert.Equal(Math.Max(0, forces - 6), world.Runtime.Log.Count(LogLevel.Info, TooManyForces));
    }

    [Fact]
    public void A_long_fall_keeps_accelerating_past_53()
    {
        var world = new CharacterWorld(new Vector3(0f, 400f, 0f), start: false);
        // Set before the first step, because the start-up drop would otherwise put the character
        // on any ground below. Five seconds of fall cover about 187 of the 400 units, so it is
        // still in the air when checked.
        world.Controller.teleportToGroundAtStart = false;
        world.RunFor(5f);
        Assert.True(world.Controller._verticalVelocity < -53f, $"fell at {world.Controller._verticalVelocity}");
        // Gravity adds -15 every second without a limit downwards.
        Assert.Equal(-15f * 5f, world.Controller._verticalVelocity, 0);
    }

    [Fact]
    public void The_first_landing_is_silent_and_later_ones_play_Land_and_shake_once()
    {
        var world = new CharacterWorld(new Vector3(0f, 2f, 0f), start: false);
        world.Controller.teleportToGroundAtStart = false;
        AudioManager sfx = world.Top.Transform.Find("MainCamera/AbilitySfx")!.SceneObject.GetComponent<AudioManager>()!;
        Sound land = sfx.sounds.First(s => s.name == "Land");
        // A fall of 2 units takes about 0.52 s, so the first landing is well past by now. That
        // landing also clears startGameLandSfxOff, which lets later ones be heard.
        world.RunFor(1.5f);
        Assert.True(world.Controller.Grounded);
        Assert.False(land.source!.IsPlaying);
        Assert.False(world.Controller.startGameLandSfxOff);

        world.Character.Transform.Position = new Vector3(0f, 2f, 0f);
        // One step in the air turns Grounded off; without it the wait below would end at once on
        // the old value.
        world.Step();
        Assert.False(world.Controller.Grounded);
        Assert.True(world.Runtime.RunUntil(() => world.Controller.Grounded, 2f, CharacterWorld.Frame));
        world.Step();
        Assert.True(land.source.IsPlaying);
        Assert.Equal(1f, world.Top.Transform.Find(VelkCharacterMainController.FollowCameraName)!.SceneObject
            .GetComponent<Engine.CameraRig.NoiseChannel>()!.AmplitudeGain);
    }

    [Fact]
    public void Impulses_push_up_when_aimed_down_and_stop_moving_at_0_2_while_they_keep_decaying()
    {
        var world = new CharacterWorld();
        world.Controller.addImpulseForceToVelkCharacter(new Vector3(0f, -1f, 0f), 9f);
        // The force is divided by 3 and its downward direction is flipped: 9 / 3 = 3, upwards.
        Assert.Equal(new Vector3(0f, 3f, 0f), world.Controller.impact);

        // Just under the 0.2 limit: the impact no longer moves the character but still shrinks.
        // The 3 set further down is above the limit and must move it, by at most 3 / 60 = 0.05 in
        // one frame.
        world.Controller.impact = new Vector3(0.19f, 0f, 0f);
        Vector3 before = world.Position;
        world.Step();
        Assert.Equal(before.X, world.Position.X, 5);
        Assert.True(world.Controller.impact.X < 0.19f);

        world.Controller.impact = new Vector3(3f, 0f, 0f);
        world.Step();
        Assert.True(world.Position.X > before.X + 0.02f);
    }

    [Fact]
    public void A_respawn_goes_to_the_checkpoint_column_at_height_5_on_the_same_step_and_nothing_else_moves()
    {
        var world = new CharacterWorld();
        world.Inputs.move = new Vector2(0f, 1f);
        world.RunFor(0.5f);
        // The flag is raised from a tween callback, not by a plain assignment, and a single step
        // must be enough to respawn and clear it again.
        world.Runtime.Tweens.Value(0f, 1f, 0f, _ => world.Controller.isDie = true);
        world.Step();
        // The match is exact although the walk input is still held, so neither walking nor gravity
        // was added to the new position in that step.
        Assert.Equal(new Vector3(3f, 5f, -4f), world.Position);
        Assert.False(world.Controller.isDie);
        // The forces of that frame stayed in their slots.
        Assert.Contains(world.Controller.appliedForces, f => f != Vector3.Zero);
        world.Inputs.move = Vector2.Zero;
        // Falling 5 units takes about 0.8 s, so two seconds are enough to land.
        world.RunFor(2f);
        Assert.Equal(3f, world.Position.X, 1);
        Assert.True(world.Controller.Grounded);
    }

    [Fact]
    public void A_respawn_to_a_checkpoint_downstairs_goes_5_above_it_not_to_height_5()
    {
        var world = new CharacterWorld();
        world.Checkpoint.Position = new Vector3(3f, -10f, -4f);
        world.Runtime.Tweens.Value(0f, 1f, 0f, _ => world.Controller.isDie = true);
        world.Step();
        // The height is counted from the checkpoint: -10 + 5 = -5.
        Assert.Equal(new Vector3(3f, -5f, -4f), world.Position);
    }

    [Fact]
    public void A_respawn_under_a_low_ceiling_starts_beneath_it_and_lands_on_the_checkpoint()
    {
        var world = new CharacterWorld(level: rt =>
        {
            SceneObject ceiling = rt.CreateObject("Ceiling");
            // Centred at 3.2 and 0.4 thick, the ceiling has its underside at 3. Starting 5 up
            // would put the character above it, so the head, position plus characterHeight, must
            // stay at or below 3.
            ceiling.Transform.Position = new Vector3(3f, 3.2f, -4f);
            ceiling.AddComponent<Engine.Physics.BoxCollider>(b => b.Size = new Vector3(4f, 0.4f, 4f));
        });
        world.Runtime.Tweens.Value(0f, 1f, 0f, _ => world.Controller.isDie = true);
        world.Step();
        Assert.InRange(world.Position.Y + world.Controller.characterHeight, 0.5f, 3f);

        world.RunFor(2f);
        Assert.True(world.Controller.Grounded);
        Assert.Equal(0f, world.Position.Y, 1);
    }

    private sealed class Target : Behaviour, IDamageable<int>
    {
        /// <summary>
        /// Keeps each amount received, so a test sees how often damage came as well as how much.
        /// </summary>
        public readonly List<int> Taken = [];

        public void TakeDamage(int damage) => Taken.Add(damage);
    }

    [Fact]
    public void A_damage_window_hurts_the_first_thing_hit_once_and_closes_after_its_cooldown()
    {
        var world = new CharacterWorld(level: rt =>
        {
            SceneObject wall = rt.CreateObject("Wall");
            wall.Transform.Position = new Vector3(0f, 1f, 2f);
            wall.AddComponent<Engine.Physics.BoxCollider>(b => b.Size = new Vector3(4f, 2f, 0.4f));
            wall.AddComponent<Target>();
        });
        Target wallTarget = world.Runtime.Scenes.Find("Wall")!.GetComponent<Target>()!;
        world.Controller.addImpulseForceWithDamageToVelkCharacter(Vector3.UnitZ, 30f, 7, 1f);
        // Shorter than the 1 s cooldown, so it is the hit that has closed the window. The list
        // must hold a single 7, however many frames the contact lasts.
        world.RunFor(0.6f);
        Assert.Equal([7], wallTarget.Taken);
        Assert.False(world.Controller.damageOnCollisionBool);

        // Aimed away from the wall, so this window has no target to close it and must end by its
        // 0.2 s cooldown, within the 0.3 s that follow.
        world.Controller.addImpulseForceWithDamageToVelkCharacter(-Vector3.UnitZ, 3f, 5, 0.2f);
        world.RunFor(0.3f);
        Assert.False(world.Controller.damageOnCollisionBool);
    }

    [Fact]
    public void Teleport_to_ground_drops_the_character_onto_the_floor_or_warns_when_there_is_none()
    {
        var world = new CharacterWorld(new Vector3(0f, 6f, 0f));
        // Lowered in centimetre steps until the ground test (0.28 m around 0.2 m up) first touches the floor.
        Assert.InRange(world.Position.Y, 0.07f, 0.081f);
        world.RunFor(0.5f);
        Assert.InRange(world.Position.Y, 0f, 0.01f);

        // At x = 100 there is no floor below, so the character keeps its height of 6 and a warning
        // is logged instead.
        var nowhere = new CharacterWorld(new Vector3(100f, 6f, 0f));
        Assert.Equal(6f, nowhere.Position.Y, 1);
        Assert.True(nowhere.Runtime.Log.Contains(LogLevel.Warning, "There is no ground beneath the player, so they cannot: teleportToGroundAtStart."));
    }
}
