/*
 * Checks that menu settings outlive a restart, by running the game's start on a settings folder of
 * the test's own. Start makes a runtime on that folder, so a second call in the same test reads
 * back what the first runtime stored. One test changes values through the menu widgets, raises
 * quitting and reads them from the second runtime. The other writes settings.json by hand before
 * its one start, then checks the warnings and the values used instead.
 */
using Engine.Platform;
using Game.content.menus;
using Game.content;
using Game.menus;
using F = Game.menus.VelkStandardMenuSettingsFunctions;

namespace Game.Tests.menus;

public sealed class SettingsRestartTests : IDisposable
{
    /// <summary>
    /// The Guid gives each test instance its own folder, so cases cannot read each other's
    /// settings. Nothing is created on disk here, so a test that writes a file first must create
    /// the folder itself.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hungry-rooms-menus-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit makes a new instance for each test and calls this after it, whether it passed or
    /// failed. Directory.Delete throws on a missing folder, hence the check for a test that stopped
    /// before anything was written.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The program's start: a runtime on the settings folder, the stored display restored, the character with the menus layer.</summary>
    private (Runtime Runtime, VelkStandardMenusManager Menus) Start()
    {
        var runtime = new Runtime(new RuntimeOptions { SettingsDirectory = _folder });
        ContentList.Register(runtime);
        // On an empty folder the width key is missing, so the screen stays as the runtime made it.
        // The call is handed no runtime, so keep it after the new one is constructed.
        if (runtime.Settings.HasKey(F.ScreenWidthKey)) F.LoadGraphicsStoredSettings();
        SceneObjectFor(runtime);
        VelkStandardMenusManager menus = MenusLayer.BuildStandalone(runtime);
        runtime.StepFrames(2);
        return (runtime, menus);
    }

    /// <summary>
    /// The floor's box is 1 high and centred at y = -0.5, so its top lies at y = 0 and the
    /// character starts half a metre above it.
    /// </summary>
    private static void SceneObjectFor(Runtime runtime)
    {
        Engine.Scenes.SceneObject floor = runtime.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<Engine.Physics.BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));
        runtime.Resources.Load<Engine.Scenes.Template>(Game.content.characters.PlayerCharacter.TemplateName)!
            .CreateInstance(runtime, null, (new Vector3(0f, 0.5f, 0f), Quaternion.Identity));
    }

    [Fact]
    public void What_the_player_sets_in_the_menus_is_there_again_after_quitting_and_starting_over()
    {
        (Runtime first, VelkStandardMenusManager menus) = Start();
        menus.TogglePauseMenu();
        menus.OpenAudioMenu();
        menus.audioMenu!.GetComponent<VelkAudioMenu>()!.master!.Value = 0.5f;
        menus.audioMenu.GetComponent<StarterAssetAudioMenuSliders>()!.dialogue!.Value = 0.25f;
        menus.OpenGameplayMenu();
        VelkGameplayMenu gameplay = menus.gameplayMenu!.GetComponent<VelkGameplayMenu>()!;
        gameplay.mouseSensitivity!.Value = 2f;
        gameplay.invertYToggle!.IsOn = true;
        menus.OpenGraphicsMenu();
        VelkGraphicsMenu graphics = menus.graphicsMenu!.GetComponent<VelkGraphicsMenu>()!;
        graphics.screenMode!.Value = (int)ScreenMode.FullScreenWindow;
        // The widget's value is an index into its options, so the resolution is looked up by its
        // text; a missing entry would give -1.
        graphics.resolution!.Value = graphics.resolution.Options.ToList().IndexOf("1920x1080");
        graphics.showFps!.IsOn = true;
        // Whatever the second runtime is to see must have reached the folder by the end of this
        // call, because Start comes next.
        first.Application.RaiseQuitting();

        (Runtime second, VelkStandardMenusManager again) = Start();
        Screen screen = second.Application.Screen;
        Assert.Equal((1920, 1080, ScreenMode.FullScreenWindow), (screen.Width, screen.Height, screen.Mode));
        var mixer = second.Resources.Load<Engine.Audio.SoundMixer>(Game.content.sounds.GameMixer.Name)!;
        mixer.TryGetParameter("Master", out float master);
        mixer.TryGetParameter("Dialogue", out float dialogue);
        // The sliders hold linear volumes and the mixer decibels: 20 × log10(0.5) = -6.02 and 20 ×
        // log10(0.25) = -12.04.
        Assert.Equal(-6.02f, master, 2);
        Assert.Equal(-12.04f, dialogue, 2);
        Game.controller.movement.ABILITY_CameraMovement look = LoadSavedVelkStandardGameplayMenuSettings.CameraAbility()!;
        Assert.Equal((2f, true), (look.mouseSensitivity, look.invertY));
        Assert.True(again.graphicsMenu!.GetComponent<VelkGraphicsMenu>()!.inGameFpsCounter!.ActiveSelf);
    }

    [Fact]
    public void A_hand_edited_file_with_values_of_the_wrong_kind_or_range_still_starts_the_game_with_warnings()
    {
        Directory.CreateDirectory(_folder);
        // Entries fail in two ways: a value of another kind, such as the string "ultra" for the
        // quality, or a number out of range, such as sensitivity 0 where 0.1 to 3 is allowed.
        File.WriteAllText(Path.Combine(_folder, "settings.json"), """
            { "version": 1, "values": {
              "velkScreenWidth": { "int": 100000 }, "velkScreenHeight": { "int": 100000 }, "velkScreenMode": { "int": 7 },
              "KestoGraphicsQuality": { "string": "ultra" }, "velkVSyncCount": { "float": 1.5 },
              "velkMasterSliderVolume": { "float": 40 }, "velkSFXSliderVolume": { "string": "-6" },
              "velkMouseSensitivity": { "int": 0 }, "velkReticleToggle": { "float": 1 } } }
            """);
        (Runtime runtime, _) = Start();
        Screen screen = runtime.Application.Screen;
        Assert.Equal((1280, 720, ScreenMode.Windowed), (screen.Width, screen.Height, screen.Mode));
        var warnings = runtime.Log.Lines.Where(l => l.Level == Engine.Logging.LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Contains(warnings, w => w.StartsWith("Stored screen size 100000x100000", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("\"velkScreenMode\" is 7", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("\"KestoGraphicsQuality\" is not a whole number", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("\"velkMasterSliderVolume\" is 40", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("\"velkSFXSliderVolume\" is not a number", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("\"velkMouseSensitivity\" is 0, outside 0.1 to 3", StringComparison.Ordinal));
        // The sensitivity of 0 ends up at 0.1, the lower end of the range named in its warning.
        Assert.Equal(0.1f, LoadSavedVelkStandardGameplayMenuSettings.CameraAbility()!.mouseSensitivity);
        // A second of play gives errors that only show while running time to reach the log; the
        // check then covers every line since the start.
        runtime.RunFor(1f);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }
}
