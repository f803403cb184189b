/*
 * Swings the sword in small worlds holding one box and checks when the hit lands, how far it
 * reaches and how soon it can repeat. Each test has Armed build the world, then presses use and
 * runs time forward to read the box's recorded damage or velocity.
 */
using Engine.Physics;
using Game.controller;
using Game.items;

namespace Game.Tests.items;

public class SwordTests
{
    private static (ItemWorld, USABLEITEM_FPS_Sword) Armed(Action<Runtime> level)
    {
        // The level callback runs while the world is built, which is why callers can use their
        // captured box once this returns.
        var world = new ItemWorld(level: level);
        USABLEITEM_FPS_Sword sword = world.Give<USABLEITEM_FPS_Sword>();
        world.StandUpright();
        return (world, sword);
    }

    [Fact]
    public void A_target_20_m_away_takes_3_damage_a_quarter_second_into_the_swing_without_knock_back()
    {
        RigidBody? box = null;
        (ItemWorld world, _) = Armed(r => box = ItemTargets.Box(r, 20f, 1f, damageable: true));
        ItemTargets.Target target = box!.GetComponent<ItemTargets.Target>()!;
        world.Use();
        world.Step();
        Assert.True(world.IsPlaying("SwordSwing"));
        // These two runs bracket the hit: nothing by about 0.2 s, damage by about 0.3 s.
        world.RunFor(0.2f);
        Assert.Empty(target.Damage);
        world.RunFor(0.1f);
        Assert.Equal([3], target.Damage);
        world.Step(3);
        Assert.Equal(Vector3.Zero, box.Velocity);
    }

    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(3f, 0f)]
    public void A_loose_box_within_2_5_is_knocked_along_the_facing_with_a_shake_and_one_farther_is_missed(float distance, float speed)
    {
        RigidBody? box = null;
        (ItemWorld world, _) = Armed(r => box = ItemTargets.Box(r, distance, 1f));
        world.Use();
        world.RunFor(0.3f);
        Assert.Equal(speed, box!.Velocity.Z, 2);
        Assert.Equal(speed > 0f, VantorShake.Instance!.shakeTimer > 0f);
    }

    [Fact]
    public void One_swing_a_second_and_a_press_during_the_cooldown_is_cleared_when_it_ends()
    {
        RigidBody? box = null;
        (ItemWorld world, USABLEITEM_FPS_Sword sword) = Armed(r => box = ItemTargets.Box(r, 5f, 1f, damageable: true));
        ItemTargets.Target target = box!.GetComponent<ItemTargets.Target>()!;
        world.Use();
        // The second press comes at 0.5 s, inside the cooldown. At 0.9 s there is still one hit,
        // and by 1.1 s the cooldown is over with the press dropped, so only a fresh press adds the
        // second 3.
        world.RunFor(0.5f);
        world.Use();
        world.RunFor(0.4f);
        Assert.Equal([3], target.Damage);
        Assert.True(sword.cooling);
        world.RunFor(0.2f);
        Assert.False(sword.cooling);
        Assert.False(world.Inputs.shoot);

        world.Use();
        world.RunFor(0.3f);
        Assert.Equal([3, 3], target.Damage);
    }
}
