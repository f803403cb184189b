/*
 * Checks how look input becomes yaw and pitch, how the character and camera follow, and which
 * point the centre ray reports. Some tests write Inputs.look through the Look helper, while others
 * move the simulated mouse or gamepad so that the control scheme and cursor state matter too. The
 * results are read from the look ability's target angles after the world has been stepped. Each
 * test starts from a fresh CharacterWorld.
 */
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;

namespace Game.Tests.controller;

public class LookTests
{
    private readonly CharacterWorld _world = new();

    private Transform CameraRoot => _world.Runtime.Scenes.Find("VelkPlayerCameraRoot")!.Transform;

    /// <summary>
    /// Holds the input for the given number of frames, and each frame applies it again: 50 over two
    /// frames asks for 100 degrees. It is zeroed afterwards, so later steps add no turn of their
    /// own.
    /// </summary>
    private void Look(Vector2 look, int frames = 1)
    {
        _world.Inputs.look = look;
        _world.Step(frames);
        _world.Inputs.look = Vector2.Zero;
    }

    [Theory]
    [InlineData(0.0948f, 0f)]
    [InlineData(0.1f, 0.1f)]
    public void A_look_below_the_threshold_does_not_turn_the_view(float length, float yaw)
    {
        // Squared lengths 0.009 and 0.01 either side of the threshold; the mouse scheme adds no frame time.
        Look(new Vector2(length, 0f));
        Assert.Equal(yaw, _world.Look._vantorTargetYaw, 4);
    }

    [Fact]
    public void Pitch_stops_at_the_clamps_and_yaw_wraps_by_360()
    {
        // Two frames of 50 ask for 100 and stop at 70; -500 then stops at -70. Yaw has no stop:
        // two frames of 200 make 400, which wraps to 40.
        Look(new Vector2(0f, 50f), 2);
        Assert.Equal(70f, _world.Look._vantorTargetPitch);
        Look(new Vector2(0f, -500f));
        Assert.Equal(-70f, _world.Look._vantorTargetPitch);
        Look(new Vector2(200f, 0f), 2);
        Assert.Equal(40f, _world.Look._vantorTargetYaw, 3);
        Assert.Equal(40f, CameraRoot.EulerAngles.Y, 2);
    }

    [Fact]
    public void Invert_flips_the_pitch_and_a_locked_axis_never_moves()
    {
        _world.Look.invertY = true;
        Look(new Vector2(0f, 10f));
        Assert.Equal(-10f, _world.Look._vantorTargetPitch, 3);

        // The name of the sub-ability selects the axis to lock. Pitch then keeps its -10 instead
        // of returning to zero, while yaw goes on following the input.
        _world.Look.lockAbility("UnlockY");
        Look(new Vector2(5f, 30f));
        Assert.Equal(-10f, _world.Look._vantorTargetPitch, 3);
        Assert.Equal(5f, _world.Look._vantorTargetYaw, 3);
        Assert.True(_world.Look.lockLookY);
    }

    [Fact]
    public void A_rotation_pitched_up_reads_back_as_350_and_is_clamped_to_70_on_the_next_late_update()
    {
        // The angle is read back in the range 0 to 360, so -10 becomes 360 - 10 = 350. The next
        // clamp sees a number above 70 and returns 70.
        _world.Look.manualSetCharacterAndCameraRotation(new Vector3(-10f, 0f, 0f));
        Assert.Equal(350f, _world.Look._vantorTargetPitch, 2);
        _world.Step();
        Assert.Equal(70f, _world.Look._vantorTargetPitch);
    }

    [Fact]
    public void Sticks_and_touch_turn_by_the_frame_time_with_the_joystick_sensitivity()
    {
        _world.Look.joystickSensitivity = 2f;
        // A button press is what moves the player to the Gamepad scheme, and a step must run
        // before the scheme is read.
        _world.Runtime.Input.Gamepad.Press(Engine.Input.GamepadButton.South);
        _world.Step();
        _world.Runtime.Input.Gamepad.Release(Engine.Input.GamepadButton.South);
        Assert.Equal("Gamepad", _world.Character.GetComponent<Engine.Input.PlayerInput>()!.CurrentControlScheme);
        float before = _world.Look._vantorTargetYaw;
        Look(new Vector2(30f, 0f));
        // Unlike the mouse, a stick is scaled by frame time: 30 * 2 / 60 = 1 degree.
        Assert.Equal(before + 30f * 2f * CharacterWorld.Frame, _world.Look._vantorTargetYaw, 3);
    }

    [Fact]
    public void The_look_point_is_what_the_centre_ray_hits_and_is_published_while_the_ability_is_off()
    {
        SceneObject wall = _world.Runtime.CreateObject("Target");
        wall.Transform.Position = new Vector3(0f, 1.5f, 4f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(3f, 3f, 0.5f));
        // The ray must go on reporting its hit with the ability off, so this test turns it off
        // before looking at the result.
        _world.Look.abilityEnabled = false;
        _world.Step(2);
        Assert.True(_world.Look.objectHit);
        // The wall is centred at z = 4 and 0.5 deep, so its near face is at 4 - 0.25 = 3.75.
        Assert.Equal(3.75f, _world.Look.pointCharacterIsLookingAt.Z, 1);

        wall.DestroyNow();
        _world.Step();
        Assert.False(_world.Look.objectHit);
        // With nothing to hit, the point lies about 10 units from the camera root.
        Assert.Equal(10f, Vector3.Distance(CameraRoot.Position, _world.Look.pointCharacterIsLookingAt), 0);
    }

    [Fact]
    public void In_first_person_the_character_turns_toward_the_look_point()
    {
        Look(new Vector2(90f, 0f));
        // The view turns in one frame; the body is given a second to catch up.
        _world.RunFor(1f);
        Assert.Equal(90f, Angles.Yaw(_world.Character.Transform.Forward), 0);
    }

    [Fact]
    public void With_the_pointer_freed_the_mouse_no_longer_turns_the_view_but_a_stick_still_does()
    {
        _world.Inputs.SetCursorState(false);
        _world.Runtime.Input.Mouse.MoveBy(new Vector2(300f, 200f));
        _world.Step(2);
        Assert.Equal((0f, 0f), (_world.Look._vantorTargetYaw, _world.Look._vantorTargetPitch));

        _world.Runtime.Input.Gamepad.SetStick(Engine.Input.GamepadSide.Right, new Vector2(1f, 0f));
        _world.Step();
        _world.Runtime.Input.Gamepad.SetStick(Engine.Input.GamepadSide.Right, Vector2.Zero);
        Assert.True(_world.Look._vantorTargetYaw > 0f, "the stick did not turn the view");

        float yaw = _world.Look._vantorTargetYaw;
        _world.Inputs.SetCursorState(true);
        _world.Runtime.Input.Mouse.MoveBy(new Vector2(300f, 0f));
        _world.Step();
        // At a tenth of a degree per pixel, 300 pixels give 30. An exact 30 also shows that the
        // motion made while the pointer was free is not added later.
        Assert.Equal(yaw + 30f, _world.Look._vantorTargetYaw, 3);
    }

    [Theory]
    [InlineData(1e30f)]
    [InlineData(-3e38f)]
    [InlineData(float.PositiveInfinity)]
    public void After_a_huge_turn_the_view_still_turns_by_the_next_look(float huge)
    {
        Look(new Vector2(huge, huge));
        float yaw = _world.Look._vantorTargetYaw, pitch = _world.Look._vantorTargetPitch;
        Assert.True(float.IsFinite(yaw) && MathF.Abs(yaw) <= 360f, $"the yaw is {yaw}");

        Look(new Vector2(30f, 0f));
        // Brings the difference into 0 to 360, so a wrap in between does no harm: from 350 to 20
        // is -330, which becomes 30.
        float turned = ((_world.Look._vantorTargetYaw - yaw) % 360f + 360f) % 360f;
        Assert.Equal(30f, turned, 2);
        Assert.Equal(pitch, _world.Look._vantorTargetPitch);
        Assert.True(Engine.Mathematics.Vectors.IsFinite(CameraRoot.Forward));
    }
}
