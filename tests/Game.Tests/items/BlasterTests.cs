/*
 * Covers the blaster from the press of use to the end of its shot: cooldown, starting point,
 * damage, bounce, lifetime and reuse. Armed builds an ItemWorld with an optional target and hands
 * over a blaster that is ready to fire. Each test presses use, lets frames pass, and reads the
 * shots through Flying, which sees only those in play.
 */
using Game.items;

namespace Game.Tests.items;

public class BlasterTests
{
    /// <summary>
    /// Spent shots stay in the scene for reuse, so the filter on active and enabled is what makes
    /// this a count of shots in flight.
    /// </summary>
    private static List<BulletProjectile> Flying(ItemWorld world) => [.. world.Runtime.Scenes.FindComponents<BulletProjectile>().Where(b => b.IsActiveAndEnabled)];

    private static (ItemWorld, USABLEITEM_FPS_Blaster) Armed(Action<Runtime>? level = null)
    {
        var world = new ItemWorld(level: level);
        return (world, world.Give<USABLEITEM_FPS_Blaster>());
    }

    [Fact]
    public void A_second_press_0_03_s_after_a_shot_is_dropped_and_its_flag_cleared_when_the_cooldown_ends()
    {
        (ItemWorld world, USABLEITEM_FPS_Blaster blaster) = Armed();
        world.Use();
        world.Step();
        Assert.Single(Flying(world));
        Assert.True(blaster.gunCooling);

        // The second press comes 0.03 s after the frame of the shot. At 0.04 s there is still one
        // shot, and by 0.06 s the cooldown is over and the press has been cleared with it.
        world.Character.Step(1, 0.03f);
        world.Use();
        world.Character.Step(1, 0.01f);
        Assert.Single(Flying(world));
        world.Character.Step(1, 0.02f);
        Assert.False(world.Inputs.shoot);
        Assert.False(blaster.gunCooling);
        // A press that was only delayed would fire in these frames; the count staying at one shows
        // it was dropped.
        world.Step(5);
        Assert.Single(Flying(world));

        world.Use();
        world.Step();
        Assert.Equal(2, Flying(world).Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Aimed_at_a_wall_right_in_front_the_shot_starts_at_the_held_model_not_inside_the_wall(bool wallInFront)
    {
        (ItemWorld world, USABLEITEM_FPS_Blaster blaster) = Armed(r => ItemTargets.Wall(r, wallInFront ? 1f : 8f));
        // Upright, the eye stays 1 m from the near wall.
        world.StandUpright();
        world.RunFor(0.5f);
        world.Use();
        world.Step();
        // With the wall 1 m away the shot must start at the held model's own transform; with 8 m
        // of room it starts at the muzzle point.
        Vector3 expected = wallInFront ? blaster.referenceToBlasterTransform!.Position : blaster.bulletSpawnPos!.Position;
        BulletProjectile shot = Assert.Single(Flying(world));
        Assert.True(Vector3.Distance(expected, shot.Transform.Position) < 0.01f, $"the shot starts at {shot.Transform.Position}, not {expected}");
        // It flies from the muzzle's line towards the point under the crosshair, wherever it starts.
        Vector3 aim = Vector3.Normalize(world.Character.Look.pointCharacterIsLookingAt - blaster.bulletSpawnPos!.Position);
        // A dot product above 0.999 allows about 2.6° between the shot's facing and the line from
        // the muzzle to the aimed point.
        Assert.True(Vector3.Dot(aim, shot.Transform.Forward) > 0.999f, $"the shot faces {shot.Transform.Forward}, not {aim}");

        if (!wallInFront) return;
        // Even from inside the character's capsule it flies out to the wall and back, and the player stays put.
        Vector3 feet = world.Character.Position;
        world.Step(20);
        Assert.True(shot.bulletRigidbody!.Velocity.Z < -5f, $"the shot flies at {shot.bulletRigidbody.Velocity}");
        Assert.Equal(feet, world.Character.Position);
    }

    [Fact]
    public void A_shot_into_a_damageable_hitbox_deals_1_damage_once_and_vanishes()
    {
        ItemTargets.Target? target = null;
        (ItemWorld world, _) = Armed(r => target = ItemTargets.Hitbox(r, new Vector3(0f, 1.5f, 5f)));
        world.Use();
        world.RunFor(1f);
        // Comparing the whole list checks the amount and the number of hits together: a second hit
        // would give [1, 1].
        Assert.Equal([1], target!.Damage);
        Assert.Empty(Flying(world));
        Assert.Empty(world.Runtime.Log.TextsOf(Engine.Logging.LogLevel.Warning));
    }

    [Fact]
    public void A_shot_bounces_off_a_wall_with_its_sound_keeps_flying_and_is_gone_after_10_s()
    {
        (ItemWorld world, _) = Armed(r => ItemTargets.Wall(r, 4f));
        world.Use();
        world.Step();
        BulletProjectile shot = Assert.Single(Flying(world));
        Engine.Audio.SoundSource bounce = shot.GetComponent<Game.audio.AudioManager>()!.sounds[0].source!;
        world.Step();
        Assert.Equal(10f, shot.bulletRigidbody!.Velocity.Length(), 3);
        // Stops at the first frame in which the shot no longer moves towards +Z. The limit of 60
        // frames ends the loop if it never bounces, and the next assertion then reports the speed.
        for (int i = 0; i < 60 && shot.bulletRigidbody!.Velocity.Z > 0f; i++) world.Step();
        Assert.True(shot.bulletRigidbody!.Velocity.Z < -5f, $"after the wall the shot flies back at {shot.bulletRigidbody.Velocity}");
        Assert.True(bounce.IsPlaying);

        // At 10 m/s the wall 4 m away is reached in about 0.4 s. With 9.3 s more the shot is near
        // 9.7 s old and still flying; another 0.5 s takes it past 10 s.
        world.RunFor(9.3f);
        Assert.Single(Flying(world));
        world.RunFor(0.5f);
        Assert.Empty(Flying(world));
    }

    [Fact]
    public void A_spent_shot_is_parked_out_of_play_and_the_next_shot_reuses_it()
    {
        ItemTargets.Target? target = null;
        (ItemWorld world, _) = Armed(r => target = ItemTargets.Hitbox(r, new Vector3(0f, 1.5f, 3f)));
        world.Use();
        world.RunFor(0.6f);
        // This search has no filter, so it still finds the spent shot that Flying leaves out.
        BulletProjectile first = world.Runtime.Scenes.FindComponents<BulletProjectile>().Single();
        Assert.Empty(Flying(world));
        Assert.False(first.GetComponent<Engine.Physics.SphereCollider>()!.Enabled);
        Assert.False(first.GetComponent<Engine.Rendering.MeshRenderer>()!.Enabled);
        // A timed call left over from the first flight could act on the shot during its next one,
        // so parking must leave none pending.
        Assert.False(first.IsCallPending());

        world.Use();
        world.RunFor(0.6f);
        Assert.Same(first, world.Runtime.Scenes.FindComponents<BulletProjectile>().Single());
        // The second entry shows that the reused shot got its collider and its ability to deal
        // damage back.
        Assert.Equal([1, 1], target!.Damage);
    }
}
