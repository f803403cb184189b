/*
 * Tests the dash, the pushing of rigid bodies and the third-person aim on a full character. Most
 * tests get a character from World that has had half a second to settle, act through its inputs or
 * call an ability directly, then step frames and read the controller, cameras or bodies. Obstacles
 * are plain boxes, placed through the level callback when they must exist before the character
 * does. The dash tests rest on timing: a cooldown, a decaying impact and a window in which a
 * collision does damage.
 */
using Engine.CameraRig;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Game.controller.movement;
using Game.controller;
using Game.interaction;

namespace Game.Tests.controller;

public class DashAimPushTests
{
    /// <summary>
    /// Keeps one entry per hit, so a second hit shows up as well as a wrong amount.
    /// </summary>
    private sealed class Target : Behaviour, IDamageable<int>
    {
        public readonly List<int> Hits = [];

        public void TakeDamage(int damage) => Hits.Add(damage);
    }

    private static SceneObject Box(Runtime runtime, string name, Vector3 at, Vector3 size)
    {
        SceneObject o = runtime.CreateObject(name);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(b => b.Size = size);
        return o;
    }

    /// <summary>
    /// The character starts half a metre up; the half second lets it land before the test acts.
    /// </summary>
    private static CharacterWorld World(Action<Runtime>? level = null)
    {
        var world = new CharacterWorld(new Vector3(0f, 0.5f, 0f), level);
        world.RunFor(0.5f);
        return world;
    }

    private static ABILITY_Dash Dash(CharacterWorld world) => world.Abilities.GetComponent<ABILITY_Dash>()!;

    /// <summary>
    /// Clears the input only after the frames have run, so the ability sees it held for that many
    /// frames and the next call is a fresh press.
    /// </summary>
    private static void Press(CharacterWorld world, int frames = 1)
    {
        world.Inputs.dash = true;
        world.Step(frames);
        world.Inputs.dash = false;
    }

    [Fact]
    public void A_dash_pushes_at_a_third_of_its_range_with_its_sound_and_a_widened_view_and_a_second_press_half_a_second_later_does_nothing()
    {
        CharacterWorld world = World();
        VirtualCamera view = world.Runtime.Scenes.Find(VelkCharacterMainController.FollowCameraName)!.GetComponent<VirtualCamera>()!;
        // Has to be read before the dash, which widens the view.
        float resting = view.FieldOfView;
        // The impact expected after this one frame is 70 / 3 = 23.33, times 1 - 5/60, which is
        // about 21.39.
        Press(world);
        // A third of the range, less this frame's decay.
        Assert.Equal(70f / 3f * (1f - 5f * CharacterWorld.Frame), world.Controller.impact.Length(), 2);
        Assert.True(Dash(world).cooling);
        Assert.True(Game.audio.AudioManager.OnCamera(world.Runtime.Scenes.FindWithTag("MainCamera"), "AbilitySfx")!
            .sounds.Single(s => s.name == "Dash").source!.IsPlaying);
        Assert.InRange(view.FieldOfView, resting + 8f, resting + ABILITY_Dash.FieldOfViewKick);
        float start = world.Position.Z;

        world.RunFor(0.5f);
        Vector3 before = world.Controller.impact;
        // Falls within the cooldown. A new dash would raise the impact, so the impact may only
        // have shrunk.
        Press(world);
        Assert.True(world.Controller.impact.Length() <= before.Length());
        Assert.Equal(resting, view.FieldOfView, 2);
        Assert.True(world.Position.Z - start > 2f, $"the dash went only {world.Position.Z - start} m");

        // A press held through the cooldown does not dash when it ends; a fresh one does.
        world.Inputs.dash = true;
        // Together with the time already run this is more than 1.2 s since the dash, enough for
        // the cooldown to end.
        world.RunFor(0.7f);
        Assert.False(Dash(world).cooling);
        // The test has not let go of the button: the game itself has cleared the input, so a held
        // press is used up and cannot trigger a dash later.
        Assert.False(world.Inputs.dash);
        Press(world);
        Assert.True(Dash(world).cooling);
    }

    [Fact]
    public void A_cooldown_that_runs_out_exactly_at_zero_still_ends()
    {
        CharacterWorld world = World();
        Dash(world).dashCooldown = 0.25f;
        Press(world);
        // A sixteenth of a second is exact in binary: four frames bring the cooldown to exactly zero.
        world.Step(4, 0.0625f);
        // This frame starts with the timer at zero and not below it, and cooling has to end all
        // the same.
        world.Step(1, 0.0625f);
        Assert.False(Dash(world).cooling);
    }

    [Fact]
    public void Looking_down_the_dash_still_goes_level_and_up_never_into_the_ground()
    {
        CharacterWorld world = World();
        // Faces 45 degrees downward, and the dash is called directly so that no frame can turn the
        // character first.
        world.Character.Transform.Forward = Vector3.Normalize(new Vector3(0f, -1f, 1f));
        Dash(world).PerformDash();
        Vector3 impact = world.Controller.impact;
        Assert.True(impact.Y > 0f);
        // Equal upward and forward parts mean a 45 degree climb: the downward part of the facing
        // is dropped and not carried into the dash.
        Assert.Equal(impact.Y, impact.Z, 2);
    }

    [Fact]
    public void The_dash_damages_the_first_damageable_thing_it_meets_once_even_after_a_wall()
    {
        Target? target = null;
        CharacterWorld world = World(r =>
        {
            // The wall covers x -0.8 to 0.8 straight ahead, its near face at z 1.8. The target
            // stands to the right, from x 0.95 and z 1 to 2, so the dash meets the wall first and
            // reaches the target only when steered sideways.
            Box(r, "Wall", new Vector3(0f, 1f, 2f), new Vector3(1.6f, 2f, 0.4f));
            target = Box(r, "Target", new Vector3(1.15f, 1f, 1.5f), new Vector3(0.4f, 2f, 1f)).AddComponent<Target>();
        });
        Dash(world).PerformDash();
        world.RunFor(0.15f);
        // Hitting something that cannot take damage must not use up the dash's one hit.
        Assert.True(world.Controller.damageOnCollisionBool, "the wall closed the window");
        world.Inputs.move = new Vector2(1f, 0f);
        world.RunFor(0.3f);
        Assert.Equal([2], target!.Hits);
        // The input still pushes the character toward the target, so this would record a second
        // hit if the window were open.
        world.RunFor(0.5f);
        Assert.Equal([2], target.Hits);
        Assert.False(world.Controller.damageOnCollisionBool);
    }

    [Fact]
    public void The_window_closes_after_half_the_cooldown_without_a_hit()
    {
        Target? target = null;
        // Stands 3 m behind the character, out of the way of the dash, so the window runs out with
        // no hit.
        CharacterWorld world = World(r => target = Box(r, "Target", new Vector3(0f, 1f, -3f), new Vector3(2f, 2f, 0.4f)).AddComponent<Target>());
        Dash(world).PerformDash();
        world.RunFor(0.55f);
        Assert.False(world.Controller.damageOnCollisionBool);
        // Walks back toward the target after the window has closed; touching it now must do
        // nothing.
        world.Inputs.move = new Vector2(0f, -1f);
        world.RunFor(2f);
        Assert.Empty(target!.Hits);
    }

    /// <summary>
    /// The columns are a description, whether the body is kinematic, its layer, the downward part
    /// of the direction before it is normalised, and whether a push is expected. Normalised, -0.9
    /// becomes about -0.67 and counts as landing, while -0.2 becomes about -0.20 and still pushes.
    /// </summary>
    public static TheoryData<string, bool, string, float, bool> Pushes => new()
    {
        { "walking into a free box", false, "Default", 0f, true },
        { "a kinematic box", true, "Default", 0f, false },
        { "another layer", false, "Player", 0f, false },
        { "landing on it", false, "Default", -0.9f, false },
        { "a gentle slope down", false, "Default", -0.2f, true },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_push_is_level_along_the_walk_times_its_strength_for_free_bodies_on_the_push_layers(string why, bool kinematic, string layer, float down,
        bool pushed)
    {
        CharacterWorld world = World();
        // Five metres from the character and without gravity, so only the hit built by hand below
        // can give the body a velocity.
        SceneObject box = Box(world.Runtime, "Crate", new Vector3(5f, 0.5f, 0f), Vector3.One);
        box.Layer = Layers.IndexOf(layer);
        RigidBody body = box.AddComponent<RigidBody>(b =>
        {
            b.Mass = 1f;
            b.IsKinematic = kinematic;
            b.UseGravity = false;
        });
        world.Step();
        var direction = Vector3.Normalize(new Vector3(1f, down, 0f));
        var hit = new MoverHit(world.Mover, box.GetComponent<BoxCollider>()!, box.Transform.Position, -Vector3.UnitX, direction, 0.05f);
        world.Abilities.GetComponent<ABILITY_RigidbodyPush>()!.PushRigidBodies(hit);
        // The vertical part is dropped and the rest is not stretched back to full length. For the
        // gentle slope, direction.X is about 0.98, so the push is about 1.08 and not 1.1.
        Vector3 expected = pushed ? new Vector3(direction.X, 0f, direction.Z) * 1.1f : Vector3.Zero;
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, $"{why}: {body.Velocity}");
    }

    [Fact]
    public void Walking_into_a_crate_shoves_it_along_and_a_switched_off_push_leaves_it()
    {
        RigidBody? crate = null;
        CharacterWorld world = World(r => crate = Box(r, "Crate", new Vector3(0f, 0.5f, 1.5f), Vector3.One).AddComponent<RigidBody>(b => b.Mass = 2f));
        world.Inputs.move = new Vector2(0f, 1f);
        world.RunFor(1.5f);
        // The crate's centre started at z 1.5, so it has been shoved more than a metre.
        Assert.True(crate!.Position.Z > 2.5f, $"the crate is at {crate.Position}");
        // The centre of a crate lying flat is at 0.5; the range shows it was neither tipped over
        // nor pressed into the floor.
        Assert.InRange(crate.Position.Y, 0.45f, 0.6f);

        world.Abilities.GetComponent<ABILITY_RigidbodyPush>()!.abilityEnabled = false;
        world.Inputs.move = Vector2.Zero;
        // Gives the crate time to come to rest, so that movement left over from the first shove is
        // not taken for a new push.
        world.RunFor(2f);
        float resting = crate.Position.Z;
        world.Inputs.move = new Vector2(0f, 1f);
        world.RunFor(1f);
        Assert.Equal(resting, crate.Position.Z, 1);
    }

    [Fact]
    public void Aiming_in_third_person_switches_to_the_aim_camera_slows_looking_and_faces_the_look_point_and_letting_go_undoes_it()
    {
        CharacterWorld world = World();
        world.Controller.applyGameplayChanges(VelkCharacterMainController.GameplayType.ThirdPerson, VelkCharacterMainController.Model.Capsule);
        world.Step();
        ABILITY_TPS_Aim aim = world.Abilities.GetComponent<ABILITY_TPS_Aim>()!;
        Assert.Equal(ABILITY_TPS_Aim.AimCameraName, aim.aimVirtualCamera!.Name);
        Assert.False(aim.aimVirtualCamera.SceneObject.ActiveSelf);

        world.Look.mouseSensitivity = 2f;
        world.Inputs.aim = true;
        world.Step(2);
        Assert.True(aim.aimVirtualCamera.SceneObject.ActiveSelf);
        Assert.True(aim.aimVirtualCamera.IsLive);
        // The mouse sensitivity is already multiplied in here, which is why it appears twice in
        // the yaw sum below.
        Assert.Equal(0.5f * 2f, world.Look.aimSensitivity);
        // While aiming the body faces the look point, so the walk must not turn it toward the
        // movement.
        Assert.False(world.Walk.rotateTowardMoveDirection);
        float yaw = world.Look._vantorTargetYaw;
        world.Inputs.look = new Vector2(10f, 0f);
        world.Step();
        world.Inputs.look = Vector2.Zero;
        // Scheme sensitivity twice and the aim factor once: 10 x 2 x 2 x 0.5.
        Assert.Equal(yaw + 20f, world.Look._vantorTargetYaw, 2);

        world.Inputs.aim = false;
        world.Step();
        Assert.False(aim.aimVirtualCamera.SceneObject.ActiveSelf);
        Assert.Equal(1f, world.Look.aimSensitivity);
        Assert.True(world.Walk.rotateTowardMoveDirection);
    }

    [Theory]
    [InlineData(-60f)]
    [InlineData(60f)]
    public void Aiming_at_a_point_above_or_below_turns_the_character_by_its_yaw_only(float pitch)
    {
        CharacterWorld world = World();
        world.Controller.applyGameplayChanges(VelkCharacterMainController.GameplayType.ThirdPerson, VelkCharacterMainController.Model.Capsule);
        // Set directly, so the view has the wanted angles without passing mouse motion through the
        // sensitivities.
        world.Look._vantorTargetPitch = pitch;
        world.Look._vantorTargetYaw = 90f;
        world.Inputs.aim = true;
        // One second, long enough for the turn toward the aim point to settle.
        world.Step(60);

        // A lean would tip the capsule's forward up or down, and a dash along it would fly over walls.
        Engine.Scenes.Transform body = world.Controller.Transform;
        // The two up vectors agree only if the body has no tilt in any direction.
        Assert.Equal(1f, Vector3.Dot(body.Up, Vectors.Up), 4);
        // Turned round toward the point on its right (the shoulder camera looks past the body, so not exactly at 90°).
        Assert.InRange(body.EulerAngles.Y, 60f, 150f);
    }

    [Fact]
    public void In_first_person_the_aim_input_leaves_the_view_alone()
    {
        CharacterWorld world = World();
        world.Inputs.aim = true;
        world.Step(3);
        ABILITY_TPS_Aim aim = world.Abilities.GetComponent<ABILITY_TPS_Aim>()!;
        Assert.False(aim.aimVirtualCamera!.SceneObject.ActiveSelf);
        Assert.Equal(1f, world.Look.aimSensitivity);
        // The walk does not turn the body in first person, so aiming has nothing to switch off
        // here.
        Assert.False(world.Walk.rotateTowardMoveDirection);
    }
}
