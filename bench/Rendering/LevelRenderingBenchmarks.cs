using BenchmarkDotNet.Attributes;
using Desktop.Host;
using Desktop.Rendering;
using Engine.Platform;
using Engine.Scenes;
using Game.scenes;

namespace Bench.Rendering;

/// <summary>
/// A frame of a level-sized scene (<see cref="StressLevel"/>: three rooms, 800 meshes, 600 static
/// colliders, 64 lamps and the sun with shadows) at 1280x720 and the default quality, seen from the first
/// room down the row of rooms: the host's whole frame (devices, the runtime's step with the colliders,
/// the renderer with merged static meshes, the light table, culling, cascades and the finishing passes)
/// against the bare library loop drawing the same 800 meshes one call each, every lamp looped over by
/// every pixel, with one shadow map. Needs a display (xvfb-run works).
/// </summary>
[MemoryDiagnoser]
public class LevelRenderingBenchmarks
{
    private Runtime _runtime = null!;
    private DesktopHost _host = null!;
    private SceneRenderer _renderer = null!;
    private BareLoop _bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        Game.content.ContentList.Register(_runtime);
        _runtime.Scenes.Register(StressLevel.Name, StressLevel.Build);
        _runtime.Scenes.Load(StressLevel.Name);
        // A fixed view, so both loops draw the same picture every frame.
        SceneObject walker = _runtime.Scenes.FindComponent<StressWalk>()!.SceneObject;
        walker.GetComponent<StressWalk>()!.Enabled = false;
        walker.Transform.Position = StressLevel.RoomCentre(0) + new Vector3(-12f, 1.7f, 0f);
        walker.Transform.EulerAngles = new Vector3(8f, 90f, 0f);
        _runtime.Application.Quality.SetLevel(3);
        _runtime.Application.Screen.SetVSyncCount(0);
        _renderer = new SceneRenderer();
        _host = new DesktopHost(_runtime, new HostOptions { WindowSize = (1280, 720), FixedDeltaTime = 1f / 60f });
        _host.Add(_renderer);
        if (!_host.Open()) throw new InvalidOperationException("No display: run the rendering benchmarks under xvfb-run.");
        for (int i = 0; i < 60; i++) _host.RunFrame();
        _bare = new BareLoop(_runtime);
        if (_bare.MeshCount != StressLevel.Meshes || _renderer.LightsUsed != StressLevel.Lamps)
            throw new InvalidOperationException($"The level has {_bare.MeshCount} meshes and {_renderer.LightsUsed} lamps.");
        Console.WriteLine($"// our frame: {_renderer.DrawnMeshes} draws ({_renderer.BatchedMeshes} meshes in {_renderer.StaticBatchCount} batches), "
            + $"{_renderer.ShadowMeshes} shadow draws");
        for (int i = 0; i < 10; i++) _bare.Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare.Dispose();
        _host.Close();
    }

    [Benchmark(Description = "our frame: 800 meshes merged per material, 64 lamps from the table, cascades, effects")]
    public bool OurFrame() => _host.RunFrame();

    [Benchmark(Baseline = true, Description = "bare raylib loop: the same 800 meshes one call each, every lamp per pixel, one shadow pass")]
    public void BareRaylibLoop() => _bare.Frame();
}
