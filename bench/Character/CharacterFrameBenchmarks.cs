using BenchmarkDotNet.Attributes;
using Game.controller.input;
using Game.scenes;

namespace Bench.Character;

/// <summary>One frame of the playable sandbox with the character walking and looking around.</summary>
[MemoryDiagnoser]
public class CharacterFrameBenchmarks
{
    private Runtime _runtime = null!;
    private StarterAssetsInputs _inputs = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        (_runtime, _inputs) = PlayedScene.Load(SandboxScene.Name);
        _inputs.move = new Vector2(0.3f, 1f);
        for (int i = 0; i < 120; i++) Frame();
        PlayedScene.ThrowOnErrors(_runtime, SandboxScene.Name);
    }

    [Benchmark(Description = "sandbox frame: the character walking in circles and looking")]
    public void Frame()
    {
        // Walk in a slow circle so the character keeps meeting the room: steps, crates, walls.
        _frame++;
        _inputs.look = new Vector2(MathF.Sin(_frame * 0.05f) * 2f, 0f);
        _runtime.Step(1f / 60f);
    }
}
