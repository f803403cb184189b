/*
 * Loads the HUD sample scene, works its controls as a user would and checks that the HUD responds
 * without logging a warning or an error. Content and scenes are registered before the load, and
 * two frames pass before the driver and its HUD are looked up.
 */
using Engine.Logging;
using Engine.Platform;
using Engine.UI.Images;
using Game.hud;
using Game.scenes;

namespace Game.Tests.hud;

public class HudSampleTests
{
    [Fact]
    public void The_samples_controls_reach_the_hud_and_nothing_complains()
    {
        var runtime = new Runtime();
        Game.content.ContentList.Register(runtime);
        SceneList.Register(runtime);
        runtime.Scenes.Load(HudSample.Name);
        runtime.StepFrames(2);
        HudSampleDriver driver = runtime.Scenes.FindComponent<HudSampleDriver>()!;
        StarterAssetsCanvas hud = driver.hud!;
        SprintStaminaSliderUi bar = hud.GetComponentInChildren<SprintStaminaSliderUi>()!;

        driver.stamina!.Value = 0.25f;
        driver.empty!.IsOn = true;
        driver.damage!.Value = 0.5f;
        driver.dialogue!.IsOn = true;
        driver.fadeButtons[3].Clicked.Invoke();
        driver.play!.Clicked.Invoke();
        driver.link!.Clicked.Invoke();
        // Frozen before the wipe is clicked, so the wipe starts with game time already stopped.
        driver.frozen!.IsOn = true;
        driver.wipe!.Clicked.Invoke();
        // Longer than the 1.1 s that finishes the wipe below, so a wipe still running afterwards
        // shows that the freeze held it.
        runtime.RunFor(1.2f);

        Assert.Equal(0.25f, bar.leftmostSlider!.Value);
        Assert.Equal(bar.noStaminaFillColor, bar.leftSliderFill!.Color);
        Assert.Equal(0.5f, hud.healthFilter!.GetComponent<Image>()!.Color.A);
        Assert.True(hud.dialogueLabel!.Enabled && hud.dialogueLabel.Text.Length > 0);
        Assert.True(driver.sparks!.particleSystems.All(p => p!.IsPlaying));
        Assert.Equal(HudSample.SampleLink, runtime.Application.LastOpenedUrl?.AbsoluteUri);
        // Frozen: the wipe and the game-time fade wait.
        Assert.True(hud.screenWipeIsAnimating);
        driver.frozen.IsOn = false;
        runtime.RunFor(1.1f);
        Assert.False(hud.screenWipeIsAnimating);
        // The fade clicked earlier waited as well, and has now run out and switched the fill off.
        Assert.False(bar.leftSliderFill.Enabled);
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Error));
    }
}
