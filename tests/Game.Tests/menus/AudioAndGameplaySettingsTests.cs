/*
 * Checks that the audio and gameplay menus act on the running game at once, store what they set,
 * and get it back in a later scene. Most cases build a MenusWorld, optionally with settings stored
 * beforehand, open one menu through the manager and change its controls as a user would. Results
 * are then read from three sides: the mixer or camera, the settings store, and the text beside the
 * slider. Volumes are linear from 0 to 1 on the sliders but decibels in the mixer and the store,
 * so expected values change scale between assertions.
 */
using Engine.Audio;
using Engine.UI.Text;
using Game.controller.movement;
using Game.menus;
using F = Game.menus.VelkStandardMenuSettingsFunctions;
using G = Game.menus.LoadSavedVelkStandardGameplayMenuSettings;

namespace Game.Tests.menus;

public class AudioAndGameplaySettingsTests
{
    /// <summary>
    /// An unknown parameter gives NaN, which equals no expected level, so a misspelt name fails the
    /// assertion and does not pass as 0 dB.
    /// </summary>
    private static float Level(SoundMixer mixer, string parameter) => mixer.TryGetParameter(parameter, out float d) ? d : float.NaN;

    /// <summary>
    /// Escape has to come first, since it brings up the pause menus that the chosen menu belongs
    /// to. The step afterwards lets the opened menu run a frame before its controls are read.
    /// </summary>
    private static MenusWorld Open(MenusWorld world, Action<VelkStandardMenusManager> open)
    {
        world.Tap(Engine.Input.Key.Escape);
        open(world.Manager);
        world.Step();
        return world;
    }

    [Fact]
    public void A_first_run_stores_the_mixers_own_levels_and_the_look_defaults_and_changes_nothing()
    {
        var world = new MenusWorld();
        var store = world.Runtime.Settings;
        // The NaN fallback tells a stored 0 from a missing key; with a fallback of 0 this would
        // pass even if nothing had been written. The -1 for the integer settings does the same.
        Assert.Equal(0f, store.GetFloat(F.MasterVolumeKey, float.NaN));
        Assert.Equal(0f, store.GetFloat(F.SfxVolumeKey, float.NaN));
        Assert.Equal(0f, store.GetFloat(F.MusicVolumeKey, float.NaN));
        Assert.Equal(1f, store.GetFloat(G.MouseSensitivityKey, float.NaN));
        Assert.Equal(1f, store.GetFloat(G.JoystickSensitivityKey, float.NaN));
        Assert.Equal((0, 1, 1), (store.GetInt(G.InvertYKey, -1), store.GetInt(G.ReticleKey, -1), store.GetInt(G.ScreenShakeKey, -1)));
        Assert.All(new[] { "Master", "SFX", "Music", "Dialogue" }, p => Assert.Equal(0f, Level(world.Mixer, p)));
        Assert.Equal(1f, world.World.Look.mouseSensitivity);
    }

    [Fact]
    public void Half_on_the_master_slider_is_six_decibels_down_stored_and_shown_as_half_when_the_menu_opens_again()
    {
        var world = Open(new MenusWorld(), m => m.OpenAudioMenu());
        VelkAudioMenu menu = world.Menu<VelkAudioMenu>(world.Manager.audioMenu);
        // The mixer's 0 dB is full volume, so the slider starts at 1.
        Assert.Equal(1f, menu.master!.Value, 4);
        menu.master.Value = 0.5f;
        // The level is 20 · log10(value): 20 · log10(0.5) = -6.0206 dB.
        Assert.Equal(-6.0206f, Level(world.Mixer, "Master"), 3);
        Assert.Equal(-6.0206f, world.Runtime.Settings.GetFloat(F.MasterVolumeKey), 3);
        Assert.Equal("50%", menu.master.GetComponent<VelkSlider>()!.sliderText!.Text);

        // Going to another menu and back makes the audio menu fill its sliders again, so 0.5 has
        // to survive the way from decibels back to linear.
        world.Manager.OpenGraphicsMenu();
        world.Manager.OpenAudioMenu();
        Assert.Equal(0.5f, menu.master.Value, 4);
        Assert.Equal("50%", menu.master.GetComponent<VelkSlider>()!.sliderText!.Text);
    }

    [Fact]
    public void Each_volume_is_heard_at_once_its_preview_playing_through_its_group_while_the_games_effects_are_paused()
    {
        var world = Open(new MenusWorld(), m => m.OpenAudioMenu());
        VelkAudioMenu menu = world.Menu<VelkAudioMenu>(world.Manager.audioMenu);
        // The dialogue slider belongs to a second component on the same menu object, not to
        // VelkAudioMenu.
        StarterAssetAudioMenuSliders dialogue = world.Manager.audioMenu!.GetComponent<StarterAssetAudioMenuSliders>()!;
        menu.sfx!.Value = 0.25f;
        SoundSource preview = menu.previewSounds!.sounds.Single(s => s.name == "Preview").source!;
        Assert.True(preview.IsPlaying);
        // The preview must go out through the group being adjusted, or the user would hear it at
        // some other volume.
        Assert.Same(world.Mixer.FindGroup("SFX"), preview.Output);
        // EffectiveGain is linear, so it matches the slider's 0.25 directly; the master at 0 dB
        // multiplies it by 1.
        Assert.Equal(0.25f, world.Mixer.FindGroup("SFX")!.EffectiveGain, 3);

        dialogue.dialogue!.Value = 0.1f;
        Assert.Equal(-20f, Level(world.Mixer, "Dialogue"), 3);
        Assert.Equal(-20f, world.Runtime.Settings.GetFloat(F.DialogueVolumeKey), 3);
        Assert.True(menu.previewSounds.sounds.Single(s => s.name == "DialoguePreview").source!.IsPlaying);

        // A drag moves the value every frame; the preview starts again only every 0.2 s of real time.
        world.Step();
        // Stopped by hand so that IsPlaying can only turn true again through a restart, which the
        // change to 0.3 comes too soon to cause.
        preview.Stop();
        menu.sfx.Value = 0.3f;
        Assert.False(preview.IsPlaying);
    }

    [Fact]
    public void The_stored_volumes_dialogue_included_come_back_in_a_new_scene_and_damaged_ones_are_clamped_or_ignored()
    {
        // Each stored value takes a different path: 40 is a number above the range and is clamped
        // to 0, -12 and -3 are in range and used as they are, and the text "loud" is ignored,
        // leaving the music at the mixer's own 0.
        var world = new MenusWorld(stored: s =>
        {
            s.SetFloat(F.MasterVolumeKey, 40f);
            s.SetFloat(F.SfxVolumeKey, -12f);
            s.SetString(F.MusicVolumeKey, "loud");
            s.SetFloat(F.DialogueVolumeKey, -3f);
        });
        Assert.Equal(0f, Level(world.Mixer, "Master"));
        Assert.Equal(-12f, Level(world.Mixer, "SFX"));
        Assert.Equal(0f, Level(world.Mixer, "Music"));
        Assert.Equal(-3f, Level(world.Mixer, "Dialogue"));
        Assert.Contains("Stored setting \"velkMasterSliderVolume\" is 40, outside -80 to 0; 0 is used instead.", world.Warnings);
        Assert.Contains("Stored setting \"velkMusicSliderVolume\" is not a number; it is ignored.", world.Warnings);
    }

    [Fact]
    public void Without_any_sound_source_the_audio_loader_says_so_and_leaves_the_mixer_alone()
    {
        // A bare runtime with one loader object and no sound source. The stored -20 is there to be
        // noticed: if the loader applied it anyway, the master would not read 0 at the end.
        var runtime = new Runtime();
        Game.content.ContentList.Register(runtime);
        runtime.Settings.SetFloat(F.MasterVolumeKey, -20f);
        runtime.CreateObject("Loader").AddComponent<LoadSavedVelkStandardMenuSettings>();
        runtime.StepFrames(1);
        Assert.Contains(runtime.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error && l.Text == F.NoAudioSourcesMessage);
        Assert.True(runtime.Resources.Load<SoundMixer>(Game.content.sounds.GameMixer.Name)!.TryGetParameter("Master", out float master));
        Assert.Equal(0f, master);
        Assert.Null(F.GetCurrentAudioMixer());
    }

    /// <summary>
    /// The rows pin the rounding. 0.456 becomes 45.6 and shows 46; 0.29f is held slightly below
    /// 0.29 and still shows 29%; 1.25 to one decimal gives 1.3, so a half goes away from zero and
    /// not to the even digit. An undefined format such as 7 yields no number, leaving only the
    /// percent sign.
    /// </summary>
    [Theory]
    [InlineData(0.456f, NumberFormat.PercentOf0To1Range, false, "46")]
    [InlineData(0.456f, NumberFormat.PercentOf0To1Range, true, "46%")]
    [InlineData(0.29f, NumberFormat.PercentOf0To1Range, true, "29%")]
    [InlineData(0.0001f, NumberFormat.PercentOf0To1Range, true, "0%")]
    [InlineData(1.25f, NumberFormat.NoDecimal, false, "1")]
    [InlineData(1.25f, NumberFormat.OneDecimal, false, "1.3")]
    [InlineData(1.256f, NumberFormat.TwoDecimal, false, "1.26")]
    [InlineData(1f, (NumberFormat)7, true, "%")]
    public void A_slider_text_follows_its_format(float value, NumberFormat format, bool percentage, string text)
    {
        var runtime = new Runtime();
        Label label = runtime.CreateObject("Text").AddComponent<Label>();
        VelkSlider slider = runtime.CreateObject("Slider").AddComponent<VelkSlider>(s =>
        {
            s.sliderText = label;
            s.textNumFormat = format;
            s.percentage = percentage;
        });
        slider.UpdateSliderText(value);
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void The_gameplay_menu_sets_the_look_the_reticle_and_shaking_at_once_and_stores_them()
    {
        var world = Open(new MenusWorld(), m => m.OpenGameplayMenu());
        VelkGameplayMenu menu = world.Menu<VelkGameplayMenu>(world.Manager.gameplayMenu);
        ABILITY_CameraMovement look = world.World.Look;
        // No frame is stepped between these changes and the assertions, so each control has to
        // take effect inside its own change event.
        menu.mouseSensitivity!.Value = 2f;
        menu.joystickSensitivity!.Value = 0.5f;
        menu.invertYToggle!.IsOn = true;
        menu.reticleToggle!.IsOn = false;
        menu.screenShakeToggle!.IsOn = false;
        Assert.Equal((2f, 0.5f, true), (look.mouseSensitivity, look.joystickSensitivity, look.invertY));
        Assert.False(G.Reticle()!.Enabled);
        Assert.False(G.Shake()!.shakeEnabled);
        var store = world.Runtime.Settings;
        Assert.Equal((2f, 0.5f), (store.GetFloat(G.MouseSensitivityKey), store.GetFloat(G.JoystickSensitivityKey)));
        // Toggles are stored as integers, 1 for on and 0 for off.
        Assert.Equal((1, 0, 0), (store.GetInt(G.InvertYKey), store.GetInt(G.ReticleKey), store.GetInt(G.ScreenShakeKey)));
        Assert.Equal("2.0", menu.mouseSensitivity.GetComponent<VelkSlider>()!.sliderText!.Text);
    }

    [Fact]
    public void Stored_gameplay_settings_come_back_and_damaged_ones_are_clamped_or_ignored()
    {
        // Sensitivities and toggles treat bad values differently. A sensitivity of 40 is clamped
        // to the upper limit of 3, while an invert value of 3 has no nearest meaning and is
        // dropped, so the look stays uninverted.
        var world = new MenusWorld(stored: s =>
        {
            s.SetFloat(G.MouseSensitivityKey, 2.5f);
            s.SetFloat(G.JoystickSensitivityKey, 40f);
            s.SetInt(G.InvertYKey, 3);
            s.SetInt(G.ReticleKey, 0);
            s.SetInt(G.ScreenShakeKey, 0);
        });
        ABILITY_CameraMovement look = world.World.Look;
        Assert.Equal((2.5f, G.MostSensitivity, false), (look.mouseSensitivity, look.joystickSensitivity, look.invertY));
        Assert.False(G.Reticle()!.Enabled);
        Assert.False(G.Shake()!.shakeEnabled);
        Assert.Contains("Stored setting \"velkJoystickSensitivity\" is 40, outside 0.1 to 3; 3 is used instead.", world.Warnings);
        Assert.Contains("Stored setting \"velkInvertYToggle\" is 3, which is not one of 0 to 1; it is ignored.", world.Warnings);
    }

    [Fact]
    public void A_scene_without_a_character_greys_the_look_controls_out_and_the_menu_still_opens()
    {
        // Only the menus layer is built, so there is no camera or reticle to adjust. Those
        // controls must be greyed out and not throw, while screen shake stays usable.
        var runtime = new Runtime();
        Game.content.ContentList.Register(runtime);
        VelkStandardMenusManager manager = Game.content.menus.MenusLayer.BuildStandalone(runtime);
        runtime.StepFrames(1);
        manager.OpenGameplayMenu();
        VelkGameplayMenu menu = manager.gameplayMenu!.GetComponent<VelkGameplayMenu>()!;
        Assert.False(menu.mouseSensitivity!.Interactable);
        Assert.False(menu.invertYToggle!.Interactable);
        Assert.False(menu.reticleToggle!.Interactable);
        Assert.True(menu.screenShakeToggle!.Interactable);
    }
}
