/*
 * Tests the two uses of the physics grabber: pushing a body with empty hands, and holding one on a
 * spring to launch or let go. Armed gives the player the grabber and levels the view, so the
 * crosshair points along +Z at the boxes, which float at eye height. State is read from the box as
 * well as the grabber, since grabbing adds a joint and drag to the box and launching adds a damage
 * component.
 */
using Engine.Physics;
using Game.interaction;
using Game.items;

namespace Game.Tests.items;

public class GrabberTests
{
    private static (ItemWorld, USABLEITEM_FPS_Physics_Grabber) Armed(Action<Runtime>? level = null)
    {
        var world = new ItemWorld(level: level);
        USABLEITEM_FPS_Physics_Grabber grabber = world.Give<USABLEITEM_FPS_Physics_Grabber>();
        world.StandUpright();
        return (world, grabber);
    }

    /// <summary>
    /// At 1 m the push is 1000 / 0.5 = 2000, which gives the 5 kg box 2000 / 5 × 0.02 = 8 m/s. The
    /// last row lies beyond the reach, so there is neither a push nor a sound, yet the press is
    /// still used up.
    /// </summary>
    [Theory]
    [InlineData(1f, 2000f)]
    [InlineData(2f, 1000f)]
    [InlineData(2.999f, 666.7f)]
    [InlineData(3.2f, 0f)]
    public void With_nothing_held_use_pushes_the_body_under_the_crosshair_by_1000_over_half_its_distance(float distance, float force)
    {
        RigidBody? box = null;
        (ItemWorld world, _) = Armed(r => box = ItemTargets.Box(r, distance, mass: 5f));
        world.Use();
        world.Step(3);
        // A force acts over one physics step: it gives force / mass × 0.02 s of speed. The reach is 3 m,
        // so the 666.7 push is tried just inside it.
        Assert.Equal(force / 5f * 0.02f, box!.Velocity.Z, 2);
        Assert.Equal(force > 0f, world.IsPlaying("GrabberShoot"));
        Assert.False(world.Inputs.shoot);
    }

    /// <summary>
    /// Damage is a whole number, so 3 kg gives 3 and 0.5 kg gives 0. The light box still reports
    /// its hit: the wall's list then holds a single 0, not nothing.
    /// </summary>
    [Theory]
    [InlineData(3f, 3)]
    [InlineData(0.5f, 0)]
    public void A_held_body_launched_with_use_carries_its_mass_as_damage_to_the_first_thing_it_hits(float mass, int damage)
    {
        RigidBody? box = null;
        ItemTargets.Target? wall = null;
        (ItemWorld world, USABLEITEM_FPS_Physics_Grabber grabber) = Armed(r =>
        {
            box = ItemTargets.Box(r, 1.5f, mass);
            wall = ItemTargets.Wall(r, 7f).AddComponent<ItemTargets.Target>();
        });
        world.Inputs.AimInput(true);
        world.Step();
        Assert.Same(box, grabber.pickedUpObject);
        Assert.NotNull(box!.GetComponent<SpringJoint>());
        // The drag of 10 belongs to the hold only and has to return to 0 on launch, or the thrown
        // box would be slowed at once.
        Assert.Equal(10f, box.Drag);
        Assert.True(world.IsPlaying("GrabberSuck"));
        world.RunFor(1f);
        // Held on the spring about 2 m in front of the eye.
        Assert.Equal(2f, box.Transform.Position.Z, 0);

        world.Use();
        world.Step();
        Assert.Null(grabber.pickedUpObject);
        Assert.Null(box.GetComponent<SpringJoint>());
        Assert.Equal(0f, box.Drag);
        Assert.Equal(damage, box.GetComponent<ThrownObjectDamageSender>()!.objectDamage);
        world.RunFor(2f);
        Assert.Equal([damage], wall!.Damage);
        // The damage component goes after the first hit, so later bumps of the same box do no
        // harm.
        Assert.Null(box.GetComponent<ThrownObjectDamageSender>());
    }

    [Fact]
    public void Aim_again_lets_go_without_a_push_or_damage_and_a_body_above_5_kg_cannot_be_grabbed()
    {
        RigidBody? light = null, heavy = null;
        (ItemWorld world, USABLEITEM_FPS_Physics_Grabber grabber) = Armed(r =>
        {
            light = ItemTargets.Box(r, 1.5f, 2f);
            heavy = ItemTargets.Box(r, 1.5f, 6f);
            // Both boxes are created at the same spot, so this one is moved aside to leave the
            // light box alone under the crosshair.
            heavy.Transform.Position += new Vector3(3f, 0f, 0f);
        });
        world.Inputs.AimInput(true);
        world.RunFor(0.5f);
        // Aim works as a toggle: each press sets the flag anew, and a press while holding lets go.
        // No damage component may appear on this path, unlike a launch with use.
        world.Inputs.AimInput(true);
        world.Step();
        Assert.Null(grabber.pickedUpObject);
        Assert.Null(light!.GetComponent<SpringJoint>());
        Assert.Null(light.GetComponent<ThrownObjectDamageSender>());
        Assert.Equal(0f, light.Drag);

        light.SceneObject.DestroyNow();
        world.Character.Look.manualSetCharacterAndCameraRotation(new Vector3(0f, 63.43f, 0f));
        world.Step();
        world.Inputs.AimInput(true);
        world.Step();
        Assert.Null(grabber.pickedUpObject);
        Assert.False(world.Inputs.aim);
        Assert.Null(heavy!.GetComponent<SpringJoint>());
    }
}
