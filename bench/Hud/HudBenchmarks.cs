using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;
using Game.controller.input;
using Game.controller.movement;
using Game.hud;

namespace Bench.Hud;

/// <summary>
/// A frame of the character with its HUD on a 1920 x 1080 screen: the reticle, the stamina bar and two
/// widget fades (the bar fading in on game time, a popup panel fading out on real time), with the
/// draw list built as the host does. Once while sprinting, the bar draining every frame; once out of
/// stamina, the bar blinking red while it refills.
/// </summary>
[MemoryDiagnoser]
public class HudBenchmarks
{
    // Fades and stamina long enough never to end while the benchmark runs.
    private const float Forever = 1e7f;

    private Runtime _draining = null!;
    private Runtime _blinking = null!;
    private StarterAssetsInputs _drainingInputs = null!, _blinkingInputs = null!;

    [GlobalSetup]
    public void Setup()
    {
        _draining = Character(sprint =>
        {
            sprint.secondsToSprint = Forever;
        });
        _blinking = Character(sprint =>
        {
            sprint.recoveryDelay = 0f;
            sprint.secondsToRecover = Forever;
            sprint.currentStamina = 0f;
        });
        _drainingInputs = _draining.Scenes.FindComponent<StarterAssetsInputs>()!;
        _blinkingInputs = _blinking.Scenes.FindComponent<StarterAssetsInputs>()!;
        for (int i = 0; i < 240; i++)
        {
            Draining();
            Blinking();
        }
        ABILITY_Sprint blinking = _blinking.Scenes.FindComponent<ABILITY_Sprint>()!;
        if (!blinking.completelyOutOfStamina || !_draining.Scenes.FindComponent<ABILITY_CharacterMovement>()!.isSprinting)
            throw new InvalidOperationException("The sprint set-ups did not reach their states.");
    }

    [Benchmark(Description = "HUD frame: sprinting, stamina draining, two fades")]
    public void Draining() => Frame(_draining, _drainingInputs);

    [Benchmark(Description = "HUD frame: out of stamina, bar blinking, two fades")]
    public void Blinking() => Frame(_blinking, _blinkingInputs);

    private static void Frame(Runtime runtime, StarterAssetsInputs inputs)
    {
        // Turning as it runs, the character circles and stays on the floor however long the run.
        inputs.look = new Vector2(6f, 0f);
        runtime.Step(1f / 60f);
        runtime.UI.BuildDrawList();
    }

    private static Runtime Character(Action<ABILITY_Sprint> configure)
    {
        Runtime runtime = Bench.Character.OpenFloor.WithCharacter();
        runtime.Step(1f / 60f);

        StarterAssetsInputs inputs = runtime.Scenes.FindComponent<StarterAssetsInputs>()!;
        inputs.move = new Vector2(0.3f, 1f);
        inputs.sprint = true;
        configure(runtime.Scenes.FindComponent<ABILITY_Sprint>()!);

        StarterAssetsCanvas hud = runtime.Scenes.FindComponent<StarterAssetsCanvas>()!;
        hud.GetComponentInChildren<SprintStaminaSliderUi>()!.fadeInUi(Forever);
        Image popup = WidgetBuilder.Image(hud.Transform, "Popup", Vector2.Zero, new Vector2(500f, 200f), WidgetBuilder.Face);
        WidgetBuilder.Label(popup.Transform, "Text", "按住 Shift 冲刺", 28f, Vector2.Zero, new Vector2(460f, 60f));
        popup.SceneObject.AddComponent<VelkAbilityOrItemUi>().fadeOutUiIgnoreTimescale(Forever);
        if (runtime.Log.TextsOf(LogLevel.Error).Count > 0) throw new InvalidOperationException("The character logged errors.");
        return runtime;
    }
}
