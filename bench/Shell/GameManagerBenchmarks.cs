/*
 * Setup steps two runtimes three frames each, one holding a manager with 100 listeners and one
 * empty, so the gap between the two benchmarks is the manager's own cost.
 */
using BenchmarkDotNet.Attributes;
using Game.shell;

namespace Bench.Shell;

/// <summary>A steady frame of the game manager: 100 per-frame listeners and its tenth-of-a-second counter.</summary>
[MemoryDiagnoser]
public class GameManagerBenchmarks
{
    private Runtime _runtime = null!;
    private Runtime _bare = null!;
    private int _ticks;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        GameManager manager = _runtime.CreateObject("GameManager").AddComponent<GameManager>();
        // Tick only increments a counter, so the 100 calls are measured rather than work done
        // inside them.
        for (int i = 0; i < 100; i++) manager.AddUpdateListener(Tick);
        _runtime.StepFrames(3);

        _bare = new Runtime();
        _bare.StepFrames(3);
    }

    private void Tick() => _ticks++;

    [Benchmark(Description = "frame with the game manager and 100 listeners")]
    public void ManagerFrame() => _runtime.Step(1f / 60f);

    [Benchmark(Baseline = true, Description = "empty frame")]
    public void EmptyFrame() => _bare.Step(1f / 60f);
}
