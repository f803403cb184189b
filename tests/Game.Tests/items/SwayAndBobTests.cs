/*
 * Drives an equipped sword's sway-and-bob component through simulated input and checks the offsets
 * it computes. The constructor equips the sword and fetches the component from the active item,
 * and xunit builds a new instance per test, so no phase or stored input carries over. Tests set
 * look or move on the shared world, step it, then read the results.
 */
using Engine.Mathematics;
using Game.items;

namespace Game.Tests.items;

public class SwayAndBobTests
{
    private readonly ItemWorld _world = new();
    private readonly FPSUsableItemSwayAndBobAnimations _sway;

    public SwayAndBobTests()
    {
        _world.Give<USABLEITEM_FPS_Sword>();
        _sway = _world.Manager.activeItemPrefab!.GetComponentInChildren<FPSUsableItemSwayAndBobAnimations>()!;
    }

    /// <summary>
    /// At 0.5 the look scales by a hundredth to 0.005, and 0.005 times itself is 0.000025. The
    /// product of two equal signs is positive, so -0.5 sways the same way.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.000025f)]
    [InlineData(30f, 0.00000144f)]
    [InlineData(-0.5f, 0.000025f)]
    public void Position_sway_is_the_scaled_look_times_its_clamped_self_after_large_looks_are_reduced(float lookX, float swayX)
    {
        _world.Inputs.look = new Vector2(lookX, 0f);
        _world.Step();
        Assert.Equal(swayX, _sway.swayPos.X, 9);
        Assert.Equal(0f, _sway.swayPos.Y);
        Assert.Equal(0f, _sway.swayPos.Z);
    }

    [Fact]
    public void Rotation_sway_is_clamped_to_5_degrees_and_spread_over_yaw_and_roll()
    {
        _world.Inputs.look = new Vector2(2f, 0f);
        _world.Step();
        Assert.Equal(new Vector3(0f, -5f, -5f), _sway.swayEulerRot);
        // Each axis is scaled by -4: -0.25 pitches by 1 and 0.5 turns by -2. The earlier look of 2
        // would give -8, hence the clamp at -5.
        _world.Inputs.look = new Vector2(0.5f, -0.25f);
        _world.Step();
        Assert.Equal(new Vector3(1f, -2f, -2f), _sway.swayEulerRot);
    }

    [Fact]
    public void Both_curves_follow_the_sine_and_standing_grows_the_phase_by_a_hundredth_a_frame()
    {
        _sway.speedCurve = 0.7f;
        Assert.Equal(MathF.Sin(0.7f), _sway.curveSin);
        Assert.Equal(MathF.Sin(0.7f), _sway.curveCos);

        _world.Step();
        Assert.Equal(0.71f, _sway.speedCurve, 3);
        Assert.Equal(MathF.Sin(_sway.speedCurve) * 0.01f, _sway.bobPosition.Y, 4);
    }

    [Fact]
    public void A_long_frame_moves_the_item_all_the_way_to_its_target_because_the_factor_is_clamped()
    {
        _world.Inputs.look = new Vector2(2f, 1f);
        _world.Character.Step(1, 0.2f);
        Vector3 target = _sway.swayPos + _sway.bobPosition + _sway.startingPositionOffset;
        Assert.Equal(target, _sway.Transform.LocalPosition);
        Quaternion turned = Rotations.Euler(_sway.swayEulerRot) * Rotations.Euler(_sway.bobEulerRotation) * _sway.startingRotationOffset;
        // Compared by angle, since a quaternion and its negation are the same rotation.
        Assert.Equal(0f, Rotations.Angle(turned, _sway.Transform.LocalRotation), 2);
    }

    [Fact]
    public void Locked_input_keeps_the_last_free_frame_in_force()
    {
        _world.Inputs.look = new Vector2(0.5f, 0f);
        _world.Inputs.move = new Vector2(0f, 1f);
        _world.Step();
        _world.Character.Controller.disableAllActiveAbilities();
        _world.Inputs.look = Vector2.Zero;
        _world.Inputs.move = Vector2.Zero;
        // The zeroed input must not reach the stored values while abilities are disabled.
        _world.Step(3);
        Assert.Equal(new Vector2(0.5f, 0f), _sway.procedAnimLookInput);
        Assert.Equal(new Vector2(0f, 1f), _sway.procedAnimWalkInput);
        Assert.Equal(-0.025f, _sway.bobPosition.Z, 5);
    }
}
