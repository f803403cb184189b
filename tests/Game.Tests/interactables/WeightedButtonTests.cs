/*
 * Checks that a weighted button holds its door open exactly while something heavy enough rests on
 * it. ButtonWorld builds the door first and hands it to the button, then steps once before a test
 * begins. Tests drop, move or destroy crates, or fire a shot across, and compare the button's
 * object count, cap position and sounds with the door's animator.
 */
using Engine.Animation;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Game.audio;
using Game.content.interactables;
using Game.interactables;
using Game.items;

namespace Game.Tests.interactables;

/// <summary>A button at the origin holding a sliding door 4 m away; crates dropped on it from just above.</summary>
public class WeightedButtonTests
{
    private sealed class ButtonWorld
    {
        public ButtonWorld()
        {
            Door = SciFiDoorModel.Build(World.Runtime, "Door", new Vector3(0f, 0f, 4f), 0f, 4f, 3f);
            Button = WeightedButtonModel.Build(World.Runtime, "Button", Vector3.Zero, Door);
            World.Step();
        }

        /// <summary>
        /// Property initialisers run before the constructor body, so the world is ready when the
        /// door and button are built in it.
        /// </summary>
        public MechanismWorld World { get; } = new();
        public SciFiDoor Door { get; }
        public WeightedButton Button { get; }
        public bool DoorOpen => Door.animator!.GetBool(SciFiDoor.Opened);
        public Vector3 Cap => Button.buttonMain!.LocalPosition;
        public AudioManager Sounds => Button.GetComponent<AudioManager>()!;
    }

    [Fact]
    public void The_door_stays_open_until_the_last_of_two_crates_leaves_the_button()
    {
        var b = new ButtonWorld();
        RigidBody first = MechanismWorld.Crate(b.World.Runtime, new Vector3(-0.15f, 0.6f, 0f));
        RigidBody second = MechanismWorld.Crate(b.World.Runtime, new Vector3(0.2f, 1.3f, 0.1f));
        b.World.RunFor(1f);
        Assert.Equal(2, b.Button.numObjects);
        Assert.True(b.DoorOpen);
        Assert.Equal(WeightedButtonModel.Pressed, b.Cap);
        Assert.True(b.Door.GetComponent<AnimationController>()!.IsInState("Open"));

        // Moves the crate away in one go. The count drops from 2 to 1, and the door must stay open
        // because it depends on the count reaching 0, not on any one crate leaving.
        first.Position = new Vector3(5f, 0.3f, 0f);
        b.World.RunFor(0.5f);
        Assert.Equal(1, b.Button.numObjects);
        Assert.True(b.DoorOpen);
        Assert.Equal(WeightedButtonModel.Pressed, b.Cap);

        second.Position = new Vector3(-5f, 0.3f, 0f);
        // The release sound is checked a few steps after the last crate goes, while it can still
        // be playing; cap and door get a further second to finish moving.
        b.World.Step(3);
        Assert.True(MechanismWorld.Playing(b.Sounds, "ButtonRelease"));
        b.World.RunFor(1f);
        Assert.Equal(0, b.Button.numObjects);
        Assert.False(b.DoorOpen);
        Assert.Equal(WeightedButtonModel.Raised, b.Cap);
        Assert.True(b.Door.GetComponent<AnimationController>()!.IsInState("Closed"));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_shot_rolling_over_the_button_does_not_press_it_and_a_crate_does(bool shot, int pressedBy)
    {
        var b = new ButtonWorld();
        // Keeps the highest count seen in any frame, so a shot that pressed the button only for a
        // moment would still show.
        int most = 0;
        if (shot)
        {
            Template projectile = b.World.Runtime.Resources.Load<Template>(USABLEITEM_FPS_Blaster.ProjectileTemplate)!;
            // Starts 2 m to the side, and the 90 degree yaw sends it along +X over the button.
            BulletProjectile.Launch(projectile, new Vector3(-2f, 0.3f, 0f), Rotations.Euler(0f, 90f, 0f));
        }
        else
        {
            MechanismWorld.Crate(b.World.Runtime, new Vector3(0f, 0.8f, 0f));
        }
        for (int i = 0; i < 90; i++)
        {
            b.World.Step();
            most = Math.Max(most, b.Button.numObjects);
        }
        Assert.Equal(pressedBy, most);
        Assert.Equal(pressedBy > 0, b.DoorOpen);
    }

    [Fact]
    public void A_crate_destroyed_on_the_button_lets_it_up()
    {
        var b = new ButtonWorld();
        RigidBody crate = MechanismWorld.Crate(b.World.Runtime, new Vector3(0f, 0.6f, 0f));
        b.World.RunFor(1f);
        Assert.True(b.DoorOpen);

        // The crate vanishes while pressing and never moves off, so the button has to drop it from
        // the count without an ordinary departure.
        crate.SceneObject.Destroy();
        b.World.RunFor(0.5f);
        Assert.Equal(0, b.Button.numObjects);
        Assert.False(b.DoorOpen);
        Assert.Equal(WeightedButtonModel.Raised, b.Cap);
    }
}
