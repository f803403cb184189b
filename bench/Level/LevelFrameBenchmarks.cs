using BenchmarkDotNet.Attributes;
using Bench.Character;
using Game.controller.input;
using Game.monsters;
using Game.scenes;

namespace Bench.Level;

/// <summary>
/// One frame of the game scene as it is played: the whole level loaded (every room's mechanisms, volumes,
/// lights and sounds), the player in room 3 walking a minute-long loop round the hall while the woken hungry
/// monster walks its points and then hunts them, with the platform, treadmill, targets and turret running
/// elsewhere. Without drawing; the share of a 60 Hz frame is the mean over 16.7 ms.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    private const int LoopFrames = 3600;

    private Runtime _runtime = null!;
    private StarterAssetsInputs _inputs = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        (_runtime, _inputs) = PlayedScene.Load(GameScene.RoomStarts[2].Scene);
        // Into the hall past the monster's trigger, then the loop once round to warm every path.
        _inputs.move = new Vector2(0f, 1f);
        for (int i = 0; i < 60; i++) _runtime.Step(1f / 60f);
        if (!_runtime.Scenes.FindComponent<HungerMonster>(includeInactive: true)!.Enabled)
            throw new InvalidOperationException("The hungry monster did not wake.");
        for (int i = 0; i < LoopFrames; i++) Frame();
        PlayedScene.ThrowOnErrors(_runtime, GameScene.Name);
    }

    /// <summary>The scripted minute: walking on while turning a little each frame, a circle every twelve seconds, sprinting every other quarter.</summary>
    [Benchmark(Description = "game scene frame: room 3, walking a loop while the hungry monster walks and hunts, the rest of the level running")]
    [InvocationCount(600)]
    public void Frame()
    {
        int t = _frame++ % LoopFrames;
        _inputs.move = new Vector2(0f, 1f);
        _inputs.look = new Vector2(MathF.Sin(t * MathF.Tau / LoopFrames) * 4f + 5f, 0f);
        _inputs.sprint = t / (LoopFrames / 4) % 2 == 1;
        _runtime.Step(1f / 60f);
    }
}
