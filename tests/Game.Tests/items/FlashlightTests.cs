/*
 * Follows the flashlight's beam through presses, item switches and a frozen player. Each test gets
 * a fresh ItemWorld with the flashlight already up, then sets inputs and lets short spans pass on
 * either side of the 0.1 s lighting delay. It compares the light itself with the item's own flags,
 * which can differ while a toggle runs or the item is put away.
 */
using Engine.Rendering;
using Game.items;

namespace Game.Tests.items;

public class FlashlightTests
{
    private readonly ItemWorld _world = new();
    private readonly USABLEITEM_FPS_Flashlight _flashlight;

    public FlashlightTests() => _flashlight = _world.Give<USABLEITEM_FPS_Flashlight>();

    /// <summary>
    /// Looked up on each read, because switching items replaces the held model and a stored light
    /// would belong to the old one.
    /// </summary>
    private Light Beam => _world.Manager.activeItemPrefab!.GetComponentInChildren<Light>()!;

    [Fact]
    public void The_light_comes_on_0_1_s_after_a_press_goes_off_at_once_and_presses_during_a_toggle_are_dropped()
    {
        Assert.False(Beam.Enabled);
        Assert.Equal(20f, Beam.Range);
        Assert.Equal(2f, Beam.Intensity);

        _world.Use();
        _world.Step();
        Assert.True(_world.IsPlaying("FlashlightClick"));
        Assert.True(_world.Manager.activeItemPrefab!.GetComponent<Engine.Animation.AnimationController>()!.GetBool("FlashlightOn"));
        _world.RunFor(0.05f);
        Assert.False(Beam.Enabled);
        // This press lands about 0.05 s into the toggle. At about 0.12 s the beam is on and the
        // press is gone, and three further frames do not turn it off.
        _world.Use();
        _world.RunFor(0.07f);
        Assert.True(Beam.Enabled);
        Assert.False(_world.Inputs.shoot);
        _world.Step(3);
        Assert.True(Beam.Enabled);

        _world.Use();
        _world.Step();
        Assert.False(Beam.Enabled);
        Assert.False(_flashlight.flashLightOn);
        _world.RunFor(0.12f);
        Assert.False(_world.Inputs.shoot);
        Assert.False(_flashlight.isAnimating);
    }

    [Fact]
    public void Switched_away_lit_and_back_it_lights_again_0_1_s_after_it_is_up_without_the_click()
    {
        _world.Use();
        _world.RunFor(0.2f);
        _world.Give<USABLEITEM_FPS_Sword>();
        Assert.False(_flashlight.Enabled);
        // Putting the flashlight away disables it but keeps this flag, which is how it knows to
        // light again on return.
        Assert.True(_flashlight.flashLightOn);

        _world.Inputs.item0Select = true;
        // 0.42 s just covers the switch of 0.2 s down and 0.2 s up, so the beam is still within
        // its 0.1 s delay.
        _world.RunFor(0.42f);
        Assert.True(_flashlight.Enabled);
        Assert.False(Beam.Enabled);
        _world.RunFor(0.12f);
        Assert.True(Beam.Enabled);
        Assert.False(_world.IsPlaying("FlashlightClick"));
    }

    [Fact]
    public void While_frozen_presses_are_dropped()
    {
        _world.Character.Controller.disableAllActiveAbilities();
        _world.Use();
        _world.RunFor(0.3f);
        Assert.False(Beam.Enabled);
        Assert.False(_world.Inputs.shoot);
    }
}
