/*
 * Checks how a door answers requests under different open and close types: when it swings, when it
 * ignores a call, and when its prompt and sounds are on. Tests without a walking character use a
 * MechanismWorld and call doorInteract directly; the others use a CharacterWorld and steer through
 * its inputs. Build makes the door before the first frame, and IsSwung compares the hinge's
 * rotation with an expected angle.
 */
using Engine.Mathematics;
using Engine.Tweening;
using Game.audio;
using Game.content.interactables;
using Game.interactables;
using Game.Tests.controller;

namespace Game.Tests.interactables;

public class DoorTests
{
    /// <summary>
    /// Measures the angle between the hinge's local rotation and a turn about its Z axis, with half
    /// a degree of tolerance; 0 degrees means shut.
    /// </summary>
    private static bool IsSwung(Door door, float degrees) =>
        Rotations.Angle(door.rotationAxis!.Transform.LocalRotation, Rotations.Euler(0f, 0f, degrees)) < 0.5f;

    private static Door Build(Runtime runtime, Door.OpenType open, Door.CloseType close, Vector3 at = default, bool startOpened = false)
    {
        Door door = HingedDoorModel.Build(runtime, "Door", at, 0f, open, close);
        // Has to be set before the first frame, after which a door that starts open is expected to
        // be in its open pose already.
        door.startOpened = startOpened;
        return door;
    }

    [Fact]
    public void A_door_that_never_closes_opens_once_and_then_ignores_every_request()
    {
        var world = new MechanismWorld();
        Door door = Build(world.Runtime, Door.OpenType.ExternalInteract, Door.CloseType.Never);
        world.Step();
        door.doorInteract();
        Assert.True(door.doorMoving);
        // A request in mid-swing must neither turn the door back nor stop it from being fully open
        // 0.5 s later.
        door.doorInteract();
        world.RunFor(0.5f);
        Assert.True(door.doorOpened);
        Assert.True(IsSwung(door, door.openedRotation));

        // Each request gets time for a whole swing, so a door that did start to close would be
        // seen.
        for (int i = 0; i < 5; i++)
        {
            door.doorInteract();
            world.RunFor(0.5f);
        }
        Assert.True(door.doorOpened);
        Assert.False(door.doorMoving);
        Assert.True(IsSwung(door, door.openedRotation));
        Assert.False(MechanismWorld.Playing(door.GetComponent<AudioManager>()!, "DoorClose"));
    }

    [Fact]
    public void An_auto_door_stays_open_while_the_player_stands_at_it_and_closes_three_seconds_after_they_leave()
    {
        // Assigned by the callback handed to CharacterWorld, which needs to have run before the
        // door is first read.
        Door door = null!;
        var character = new CharacterWorld(new Vector3(0f, 0.05f, -1.5f),
            runtime => door = Build(runtime, Door.OpenType.AutoOpen, Door.CloseType.CloseAfterTime, new Vector3(0f, 0f, 3f)));
        character.Step(5);
        Assert.False(door.doorOpened);
        // Walks into the hitbox (+1) or out of it (-1), then stands for a while.
        void Walk(float towards, float thenStand)
        {
            character.Inputs.move = new Vector2(0f, towards);
            character.RunFor(0.8f);
            character.Inputs.move = Vector2.Zero;
            character.RunFor(thenStand);
        }

        // Standing for 6 s is twice the closing delay, so the delay cannot be counting while the
        // player is there.
        Walk(1f, 6f);
        Assert.True(door.doorOpened);

        // Out, and back in before the three seconds are up: it stays open.
        Walk(-1f, 1.5f);
        // The player turns back 2.3 s after starting to walk out, before the delay can end;
        // standing on for 3 s shows that the old countdown was dropped.
        Walk(1f, 3f);
        Assert.True(door.doorOpened);

        // 3 s after turning round the door is still open, because the delay counts from leaving
        // the hitbox, which happens during the walk. The 1.2 s further on cover the rest of the
        // delay and the swing.
        Walk(-1f, 2.2f);
        Assert.True(door.doorOpened);
        Assert.True(IsSwung(door, door.openedRotation));
        character.RunFor(1.2f);
        Assert.False(door.doorOpened);
        Assert.True(IsSwung(door, 0f));
    }

    [Fact]
    public void A_door_that_starts_open_is_open_from_its_first_frame_without_a_swing_or_a_sound()
    {
        var world = new MechanismWorld();
        Door door = Build(world.Runtime, Door.OpenType.DoorInteract, Door.CloseType.InteractClose, startOpened: true);
        world.Step();
        Assert.True(door.doorOpened);
        Assert.True(IsSwung(door, door.openedRotation));
        // No tween may exist, which tells a door placed open from one that swung very fast.
        Assert.False(world.Runtime.Tweens.IsTweening(door.rotationAxis!.Transform));
        Assert.False(MechanismWorld.Playing(door.GetComponent<AudioManager>()!, "DoorOpen"));
    }

    /// <summary>
    /// A door closed only by an outside call has nothing to offer the player while open, so its
    /// prompt stays off until it is shut again.
    /// </summary>
    [Theory]
    [InlineData(Door.CloseType.InteractClose, true)]
    [InlineData(Door.CloseType.ExternalInteract, false)]
    public void The_prompt_of_a_door_opened_by_hand_is_off_while_it_swings(Door.CloseType close, bool promptWhenOpen)
    {
        var world = new MechanismWorld();
        Door door = Build(world.Runtime, Door.OpenType.DoorInteract, close);
        world.Step();
        bool Prompt() => door.doorInteracation!.isInteractable;
        Assert.True(Prompt());

        door.doorInteract();
        // 0.2 s falls within the swing, and the 0.3 s after it reach the end.
        world.RunFor(0.2f);
        Assert.True(door.doorMoving);
        Assert.False(Prompt());
        world.RunFor(0.3f);
        Assert.True(door.doorOpened);
        Assert.Equal(promptWhenOpen, Prompt());

        // Closed by hand or by the outside call: off while it swings, on again once it is shut.
        door.doorInteract();
        world.RunFor(0.2f);
        Assert.True(door.doorMoving);
        Assert.False(Prompt());
        world.RunFor(0.3f);
        Assert.False(door.doorOpened);
        Assert.True(Prompt());
    }

    [Fact]
    public void Looking_at_the_leaf_and_pressing_interact_opens_the_door()
    {
        Door door = null!;
        var character = new CharacterWorld(new Vector3(0f, 0.05f, 1f), runtime => door = Build(runtime, Door.OpenType.DoorInteract, Door.CloseType.InteractClose,
            new Vector3(0f, 0f, 3f)));
        character.Step(3);
        // Opens the door through the character's own look and input from 2 m away, not by calling
        // doorInteract.
        character.Inputs.interact = true;
        character.Step(2);
        character.Inputs.interact = false;
        character.RunFor(0.6f);

        Assert.True(door.doorOpened);
        Assert.True(IsSwung(door, door.openedRotation));
    }
}
