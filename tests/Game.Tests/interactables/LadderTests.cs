/*
 * Checks climbing, hanging, jumping off and leaving a ladder at either end, with a real character
 * driven by its inputs. LadderWorld builds the landing and the ladder inside CharacterWorld's
 * set-up callback and lets five frames pass. Most tests then use ClimbTo to get the climber on the
 * ladder at a known height, set new inputs, and compare height, position and ability flags after a
 * measured time.
 */
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Game.content.interactables;
using Game.interactables;
using Game.Tests.controller;

namespace Game.Tests.interactables;

/// <summary>A ladder on the south face of a 3 m landing, 2 m ahead (+Z) of the character, which faces it.</summary>
public class LadderTests
{
    /// <summary>
    /// Shared by the landing's box, the ladder and the checks. The box is centred at half this
    /// height, which puts its top exactly here.
    /// </summary>
    private const float Landing = 3f;

    private sealed class LadderWorld
    {
        public LadderWorld(Ladder.JumpAtEnd jumpAtEnd = Ladder.JumpAtEnd.JumpAtEnd, Ladder.LadderAttach attach = Ladder.LadderAttach.AutoAttach,
            Ladder.LadderMovement movement = Ladder.LadderMovement.FreeMove, Vector3? start = null)
        {
            Character = new CharacterWorld(start ?? new Vector3(0f, 0.05f, 0f), runtime =>
            {
                SceneObject landing = runtime.CreateObject("Landing");
                landing.Transform.Position = new Vector3(0f, Landing * 0.5f, 4f);
                landing.AddComponent<BoxCollider>(b => b.Size = new Vector3(6f, Landing, 4f));
                // The landing is 4 m deep around z 4, so its face is at z 2 and the ladder stands
                // 0.15 m in front of it. The half turn points the ladder's forward back at the
                // character.
                Ladder = LadderModel.Build(runtime, "Ladder", new Vector3(0f, 0f, 1.85f), 180f, Landing, attach, movement);
                Ladder.jumpAtEnd = jumpAtEnd;
            });
            Character.Step(5);
        }

        public CharacterWorld Character { get; }
        public Ladder Ladder { get; private set; } = null!;
        public float Height => Character.Position.Y;

        /// <summary>Walks in and climbs (pushing towards the rungs) until the feet are <paramref name="height"/> up, then lets go.</summary>
        public void ClimbTo(float height)
        {
            Character.Inputs.move = new Vector2(0f, 1f);
            // The cap on frames ends the loop when the climber never gets that high, so a broken
            // ladder fails the caller's checks instead of hanging the run.
            for (int i = 0; i < 600 && Height < height; i++) Character.Step();
            Character.Inputs.move = Vector2.Zero;
            // Lets the released input take effect before a caller measures anything.
            Character.Step(2);
        }
    }

    [Theory]
    [InlineData(false, 2.5f)]
    [InlineData(true, 3.5f)]
    public void Pushing_towards_the_rungs_climbs_at_the_ladders_speed(bool sprinting, float metresPerSecond)
    {
        var world = new LadderWorld();
        world.Character.Inputs.sprint = sprinting;
        world.ClimbTo(0.5f);
        world.Character.Inputs.move = new Vector2(0f, 1f);
        // Leaves out the first moments of the push, so that only steady climbing is measured: 1.25
        // m in half a second, or 1.75 m when sprinting.
        world.Character.RunFor(0.1f);
        float from = world.Height;
        world.Character.RunFor(0.5f);

        Assert.True(world.Ladder.attatchedToLadder);
        Assert.False(world.Character.Controller.gravityActive);
        Assert.Equal(metresPerSecond * 0.5f, world.Height - from, 0.05f);
    }

    [Fact]
    public void Without_input_the_climber_hangs_still()
    {
        var world = new LadderWorld();
        world.ClimbTo(1.5f);
        float at = world.Height;
        world.Character.RunFor(2f);

        Assert.Equal(at, world.Height, 0.002f);
        Assert.Equal(0f, world.Ladder.stepTime);
        Assert.False(world.Character.Controller.gravityActive);
    }

    [Fact]
    public void Pushing_away_climbs_down_in_the_air_and_walks_off_at_the_foot()
    {
        var world = new LadderWorld();
        world.ClimbTo(2f);
        // Kept to show that pulling back moves the climber only downwards while in the air, and
        // not away from the rungs.
        float z = world.Character.Position.Z;
        world.Character.Inputs.move = new Vector2(0f, -1f);
        world.Character.RunFor(0.1f);
        float from = world.Height;
        world.Character.RunFor(0.4f);
        // One metre down from about 1.75 m, so the feet are still well clear of the floor for the
        // checks that follow.
        Assert.Equal(from - 2.5f * 0.4f, world.Height, 0.03f);
        Assert.Equal(z, world.Character.Position.Z, 0.01f);
        Assert.True(world.Character.Walk.preventMovement);

        // The last 0.75 m take about 0.3 s; the rest of the time is for walking backwards away
        // from the foot.
        world.Character.RunFor(1.5f);
        Assert.True(world.Character.Position.Z < 0.5f);
        Assert.False(world.Ladder.attatchedToLadder);
        Assert.True(world.Character.Controller.gravityActive);
        Assert.False(world.Character.Walk.preventMovement);
    }

    [Theory]
    [InlineData(Ladder.JumpAtEnd.JumpAtEnd, true)]
    [InlineData(Ladder.JumpAtEnd.NoJumpAtEnd, false)]
    public void Leaving_at_the_top_jumps_only_when_the_ladder_says_so(Ladder.JumpAtEnd jumpAtEnd, bool jumps)
    {
        var world = new LadderWorld(jumpAtEnd);
        world.ClimbTo(1f);
        // On up and off the top, still pushing forward for a moment, then standing.
        world.Character.Inputs.move = new Vector2(0f, 1f);
        float highest = 0f;
        // Runs at least 30 frames and then until the ladder lets go, with a cap in case it never
        // does.
        for (int i = 0; i < 600 && (world.Ladder.attatchedToLadder || i < 30); i++) world.Character.Step();
        for (int i = 0; i < 50; i++)
        {
            world.Character.Step();
            // Height is recorded only from here on, after the ladder has been left, so it measures
            // the jump and not the climb.
            highest = MathF.Max(highest, world.Height);
        }
        world.Character.Inputs.move = Vector2.Zero;
        world.Character.RunFor(1f);

        Assert.False(world.Ladder.attatchedToLadder);
        Assert.True(world.Character.Controller.gravityActive);
        Assert.Equal(Landing, world.Height, 0.05f);
        // The landing's face is at z 2, so this shows the character standing on top and not
        // hanging at the edge.
        Assert.True(world.Character.Position.Z > 2.2f);
        // Without the jump the climber only steps over the rails' tops.
        if (jumps) Assert.True(highest > Landing + 0.9f);
        else Assert.True(highest < Landing + LadderModel.RailsAboveLanding + 0.05f);
    }

    [Fact]
    public void Jump_launches_a_climber_off_the_ladder_once_until_the_character_lands()
    {
        var world = new LadderWorld();
        world.ClimbTo(1.5f);
        Vector3 away = world.Ladder.Transform.Forward;

        world.Character.Inputs.jump = true;
        world.Character.Step();
        Vector3 push = world.Character.Controller.impact;
        // The launch's 70 / 3, less one frame of the impulse's decay.
        Assert.Equal(70f / 3f * (1f - 5f * CharacterWorld.Frame), push.Length(), 0.01f);
        Assert.True(Vector3.Dot(Vector3.Normalize(push), away) > 0.99f);
        Assert.True(world.Character.Jump.lockJump);

        // Asks again while lockJump is set. A second launch would bring the push back to full
        // strength, whereas a locked one only goes on decaying.
        world.Character.Inputs.jump = true;
        world.Character.Step();
        Assert.True(world.Character.Controller.impact.Length() < push.Length());

        world.Character.RunFor(2f);
        // Landing is what clears the lock, so both are checked together.
        Assert.True(world.Character.Controller.Grounded);
        Assert.False(world.Character.Jump.lockJump);
    }

    [Fact]
    public void An_interact_ladder_that_locks_walks_the_character_into_place_and_gives_the_abilities_back_at_its_foot()
    {
        // Starts 0.3 m to the side and 0.65 m short of the ladder, so the attach has both a
        // sideways and a forward distance to cover.
        var world = new LadderWorld(attach: Ladder.LadderAttach.InteractAttach, movement: Ladder.LadderMovement.AnimateAndLock,
            start: new Vector3(0.3f, 0.05f, 1.2f));
        CharacterWorld character = world.Character;
        // Looking at the rungs from the side; the attach turns the view square to them.
        character.Look.manualSetCharacterAndCameraRotation(new Vector3(0f, -20f, 0f));
        character.Step(5);
        Assert.True(world.Ladder.ladderBodyInteraction!.isInteractable);
        // Being within reach is not enough for this kind of ladder; it waits for the interact
        // input.
        Assert.False(world.Ladder.attatchedToLadder);

        character.Inputs.interact = true;
        character.Step(2);
        character.Inputs.interact = false;
        character.Step(2);
        // In the middle of being walked into place: the prompt, walking and jumping are already
        // off and sprinting stays on, but the ladder does not count as attached yet.
        Assert.False(world.Ladder.ladderBodyInteraction.isInteractable);
        Assert.False(character.Walk.abilityEnabled);
        Assert.False(character.Jump.abilityEnabled);
        Assert.True(character.Sprint.abilityEnabled);
        Assert.False(world.Ladder.attatchedToLadder);

        // Outlasts the walk into place, after which the ladder reports the climber as attached.
        character.RunFor(2.1f);
        Assert.True(world.Ladder.attatchedToLadder);
        // 0.4 in front of the rungs, on the ladder's line, facing them.
        Assert.Equal(0f, character.Position.X, 0.01f);
        Assert.Equal(1.85f - 0.4f, character.Position.Z, 0.01f);
        Assert.Equal(0f, Angles.Wrap180(character.Look.playerCameraRoot!.Transform.EulerAngles.Y), 0.5f);

        character.Inputs.move = new Vector2(0f, 1f);
        character.RunFor(0.5f);
        Assert.InRange(world.Height, 0.8f, 1.4f);
        Assert.False(character.Walk.abilityEnabled);

        character.Inputs.move = new Vector2(0f, -1f);
        // A second at 2.5 m/s covers more than the 1.4 m the climber can be up, so the foot is
        // reached and the abilities come back.
        character.RunFor(1f);
        Assert.False(world.Ladder.attatchedToLadder);
        Assert.True(character.Walk.abilityEnabled);
        Assert.True(character.Jump.abilityEnabled);
        Assert.True(character.Controller.gravityActive);
        Assert.True(world.Ladder.ladderBodyInteraction.isInteractable);
    }
}
