using BenchmarkDotNet.Attributes;
using Engine.Physics;
using Engine.UI;
using Game.content.menus;
using Game.controller.input;
using Game.menus;

namespace Bench.Menus;

/// <summary>
/// Frames with the pause and settings layer on a 1920 x 1080 screen, the draw list built as the host
/// does: once playing, crouch-walking in a circle with the frame counter shown (its text follows every
/// frame); once paused in the graphics menu, whose own counter is rewritten every frame while the
/// game stands still.
/// </summary>
[MemoryDiagnoser]
public class MenusBenchmarks
{
    private Runtime _playing = null!;
    private Runtime _paused = null!;
    private StarterAssetsInputs _inputs = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_playing, VelkStandardMenusManager playing) = Scene();
        _inputs = _playing.Scenes.FindComponent<StarterAssetsInputs>()!;
        _inputs.crouch = true;
        _inputs.move = new Vector2(0f, 1f);
        playing.graphicsMenu!.GetComponent<VelkGraphicsMenu>()!.inGameFpsCounter!.SetActive(true);

        (_paused, VelkStandardMenusManager paused) = Scene();
        paused.TogglePauseMenu();
        paused.OpenGraphicsMenu();
        for (int i = 0; i < 240; i++)
        {
            Playing();
            Paused();
        }
        if (_playing.Scenes.FindComponent<CharacterMover>()!.Height > 1f || _paused.Clock.TimeScale != 0f)
            throw new InvalidOperationException("The menus set-ups did not reach their states.");
    }

    [Benchmark(Description = "Menus frame: crouch-walking, frame counter shown")]
    public void Playing()
    {
        // Turning as it walks, the character circles and stays on the floor however long the run.
        _inputs.look = new Vector2(6f, 0f);
        _playing.Step(1f / 60f);
        _playing.UI.BuildDrawList();
    }

    [Benchmark(Description = "Menus frame: paused in the graphics menu")]
    public void Paused()
    {
        _paused.Step(1f / 60f);
        _paused.UI.BuildDrawList();
    }

    private static (Runtime, VelkStandardMenusManager) Scene()
    {
        Runtime runtime = Bench.Character.OpenFloor.WithCharacter(new Vector3(0f, 0.5f, 0f));
        VelkStandardMenusManager manager = MenusLayer.BuildStandalone(runtime);
        runtime.StepFrames(2);
        return (runtime, manager);
    }
}
