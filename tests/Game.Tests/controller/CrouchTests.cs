/*
 * Checks the crouch ability on a full character, in hold and toggle mode, by setting the crouch
 * input and stepping frames. The results are read from the mover's capsule, the walk ability's
 * isCrouched flag and the crouch ability's own state. Most tests share a world with a low duct
 * ahead of the character, which a crouched capsule fits into and a standing one does not. Two
 * tests build their own world, one for open floor and one to choose the toggle mode before the
 * first frame.
 */
using Engine.Physics;
using Engine.Scenes;
using Game.controller.movement;

namespace Game.Tests.controller;

public class CrouchTests
{
    private const float Frame = CharacterWorld.Frame;

    /// <summary>A duct running along +z from z 2 to z 6: walls either side of a 2 m wide way and a roof at 1.35 m.</summary>
    private static void Duct(Runtime runtime)
    {
        void Box(string name, Vector3 size, Vector3 at)
        {
            SceneObject o = runtime.CreateObject(name);
            o.Transform.Position = at;
            o.AddComponent<BoxCollider>(b => b.Size = size);
        }
        // Half a metre of wall either side of x = 1.5 puts the inner faces at x = -1 and x = 1; a
        // length of 4 m centred on z 4 spans z 2 to 6.
        Box("Duct Left", new Vector3(1f, 3f, 4f), new Vector3(-1.5f, 1.5f, 4f));
        Box("Duct Right", new Vector3(1f, 3f, 4f), new Vector3(1.5f, 1.5f, 4f));
        // Centre 1.85 less half the thickness of 0.5 gives the underside at 1.35.
        Box("Duct Roof", new Vector3(2f, 1f, 4f), new Vector3(0f, 1.35f + 0.5f, 4f));
    }

    /// <summary>
    /// The character starts half a metre above the floor and 2 m short of the duct, so tests that
    /// need it on the ground run some time first.
    /// </summary>
    private readonly CharacterWorld _world = new(new Vector3(0f, 0.5f, 0f), Duct);

    private ABILITY_FPS_Crouch Crouch => _world.Abilities.GetComponent<ABILITY_FPS_Crouch>()!;

    private CharacterMover Mover => _world.Mover;

    /// <summary>
    /// Compares the three values that crouching changes. The centre is compared without a
    /// tolerance, so a transition has to finish on the standing shape and not just near it.
    /// </summary>
    private void AssertStanding()
    {
        Assert.Equal(Crouch.standingHeight, Mover.Height, 4);
        Assert.Equal(Crouch.standingCenter, Mover.Centre);
        Assert.Equal(Crouch.standGroundedOffset, _world.Controller.GroundedOffset, 4);
    }

    [Fact]
    public void The_first_frame_in_hold_mode_sets_the_standing_shape()
    {
        // The world's constructor has already stepped the first frame, so nothing needs to run
        // here.
        Assert.Equal(-0.2f, Crouch.standGroundedOffset);
        AssertStanding();
        Assert.True(Crouch.crouchReleased);
        Assert.False(_world.Walk.isCrouched);
    }

    [Fact]
    public void Holding_a_tenth_of_a_second_and_letting_go_rises_for_as_long_and_ends_exactly_standing()
    {
        _world.RunFor(0.5f);
        _world.Inputs.crouch = true;
        // Shorter than the full transition, so the capsule is caught part of the way down.
        _world.RunFor(0.1f);
        Assert.InRange(Mover.Height, 1.5f, 1.7f);
        Assert.True(_world.Walk.isCrouched);
        _world.Inputs.crouch = false;
        int frames = 0;
        // The limit of 60 frames, one second, ends the loop if the character never stands up; the
        // range check below then fails.
        while (_world.Walk.isCrouched && frames < 60)
        {
            _world.Step();
            frames++;
        }
        // In whole frames this means 6 to 8, about the 6 frames the button was held. Rising from
        // part of the way must not take the full transition time.
        Assert.InRange(frames * Frame, 0.09f, 0.14f);
        AssertStanding();
    }

    [Fact]
    public void Crouched_the_view_sinks_smoothly_by_the_capsules_rise_and_walking_slows_to_crouch_speed()
    {
        // Open floor: the first-person body leans toward what it looks at, so a wall close ahead would move the view too.
        var open = new CharacterWorld(new Vector3(0f, 0.5f, 0f));
        float Height() => open.Runtime.Scenes.Find("VelkPlayerCameraRoot")!.Transform.Position.Y;
        open.RunFor(0.5f);
        float standing = Height();
        open.Inputs.crouch = true;
        float last = standing, largestStep = 0f;
        for (int i = 0; i < 30; i++)
        {
            open.Step();
            float now = Height();
            // The body's lean toward the look point settles after it by a few millimetres, no more.
            Assert.True(now <= last + 0.004f, $"frame {i}: the view rose from {last} to {now}");
            largestStep = MathF.Max(largestStep, last - now);
            last = now;
        }
        Assert.Equal(0.62f, standing - Height(), 2);
        // The upper bound rules out a sudden drop: at 0.06 m a frame at most, sinking 0.62 m takes
        // at least 11 frames.
        Assert.InRange(largestStep, 0.02f, 0.06f);

        open.Inputs.move = new Vector2(0f, 1f);
        open.RunFor(1f);
        Assert.Equal(1f, open.Walk._speed, 1);
    }

    [Fact]
    public void Let_go_under_the_duct_roof_the_character_stays_down_and_slow_and_stands_once_out()
    {
        _world.RunFor(0.3f);
        _world.Inputs.crouch = true;
        _world.RunFor(0.4f);
        _world.Inputs.move = new Vector2(0f, 1f);
        // A metre inside the duct, so the roof is overhead when the button is released.
        Assert.True(_world.Runtime.RunUntil(() => _world.Position.Z > 3f, 6f, Frame), $"stuck at {_world.Position}");
        _world.Inputs.crouch = false;
        _world.RunFor(0.5f);
        Assert.Equal(Crouch.crouchHeight, Mover.Height, 3);
        Assert.True(_world.Walk.isCrouched);
        // The blocked head keeps the character down although the input asks it to stand.
        Assert.True(Crouch.HeadIsBlocked());

        // The move input is still set, so the character goes on walking and leaves the duct by
        // itself.
        Assert.True(_world.Runtime.RunUntil(() => !_world.Walk.isCrouched, 6f, Frame), $"never stood up, at {_world.Position}");
        // The camera must be clear of the roof's end by more than the head room's metre above it.
        Assert.True(_world.Position.Z > 6f);
        _world.RunFor(0.3f);
        AssertStanding();
    }

    [Fact]
    public void Standing_the_character_cannot_walk_into_the_duct()
    {
        _world.Inputs.move = new Vector2(0f, 1f);
        _world.RunFor(2.5f);
        // The duct begins at z 2; the capsule's radius stops its centre short of that.
        Assert.InRange(_world.Position.Z, 1.4f, 1.65f);
    }

    [Fact]
    public void Toggle_ignores_a_press_during_its_quarter_second_and_the_next_press_reverses()
    {
        // The shared world has already run its first frame in hold mode, so this test builds one
        // that has not started and sets the mode first.
        var world = new CharacterWorld(new Vector3(0f, 0.5f, 0f), start: false);
        world.Abilities.GetComponent<ABILITY_FPS_Crouch>()!.CrouchType = ABILITY_FPS_Crouch.crouchType.Toggle;
        ToggleTimeline(world);
    }

    /// <summary>
    /// The parameter and the two locals hide the class members of the same names, so everything
    /// below acts on the world passed in.
    /// </summary>
    private static void ToggleTimeline(CharacterWorld _world)
    {
        ABILITY_FPS_Crouch Crouch = _world.Abilities.GetComponent<ABILITY_FPS_Crouch>()!;
        CharacterMover Mover = _world.Mover;
        _world.RunFor(0.5f);
        _world.Inputs.crouch = true;
        _world.Step(3);
        _world.Inputs.crouch = false;
        _world.Step(2);
        Assert.True(Crouch.duringToggleCrouchTransition);
        // Five frames after the first press, about 0.08 s, so this press falls within the quarter
        // second and must be ignored. Had it counted, the character would be standing at the
        // checks below.
        _world.Inputs.crouch = true;
        _world.Step();
        _world.Inputs.crouch = false;
        _world.RunFor(0.3f);
        Assert.False(Crouch.duringToggleCrouchTransition);
        Assert.True(Crouch.toggleIsCrouching);
        Assert.Equal(Crouch.crouchHeight, Mover.Height, 4);

        // The transition is over by now, so this press counts and reverses the crouch.
        _world.Inputs.crouch = true;
        _world.Step();
        _world.Inputs.crouch = false;
        _world.RunFor(0.3f);
        Assert.False(Crouch.toggleIsCrouching);
        Assert.False(_world.Walk.isCrouched);
        Assert.Equal((Crouch.standingHeight, Crouch.standingCenter), (Mover.Height, Mover.Centre));
    }

    [Fact]
    public void A_press_in_the_air_starts_the_crouch_on_landing_if_still_held()
    {
        _world.Character.Transform.Position = new Vector3(0f, 1.5f, 0f);
        _world.Step();
        Assert.False(_world.Controller.Grounded);
        _world.Inputs.crouch = true;
        _world.Step();
        // The input is on, but in the air the ability does not take it up as held.
        Assert.False(Crouch.crouchHeld);
        // The input stays on through the landing, so the crouch starts without a new press.
        Assert.True(_world.Runtime.RunUntil(() => _world.Controller.Grounded, 2f, Frame));
        _world.RunFor(0.4f);
        Assert.True(Crouch.crouchHeld);
        Assert.Equal(Crouch.crouchHeight, Mover.Height, 4);
    }

    [Fact]
    public void A_switched_off_crouch_does_nothing()
    {
        // The first frame has already set the standing shape, so the check below shows that it was
        // left unchanged.
        Crouch.abilityEnabled = false;
        _world.Inputs.crouch = true;
        _world.RunFor(0.5f);
        AssertStanding();
    }
}
