using BenchmarkDotNet.Attributes;
using Desktop.Host;
using Desktop.Rendering;
using Engine.Platform;
using Game.scenes;

namespace Bench.Rendering;

/// <summary>
/// A drawn frame of the game itself at 1280x720 and quality 3, standing at the way into each room (the
/// level's room samples): the host's whole frame (devices, the game's step, the renderer) against the bare
/// library loop drawing the same meshes one call each with the same lamps. Needs a display (xvfb-run works).
/// </summary>
[MemoryDiagnoser]
public class GameSceneRenderingBenchmarks
{
    private Runtime _runtime = null!;
    private DesktopHost _host = null!;
    private BareLoop _bare = null!;

    [Params("LevelRoom1", "LevelRoom2", "LevelRoom3")]
    public string Room { get; set; } = "LevelRoom1";

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { SettingsDirectory = Directory.CreateTempSubdirectory("hungry-rooms-bench-").FullName });
        Game.content.ContentList.Register(_runtime);
        SceneList.Register(_runtime);
        _runtime.Scenes.Load(Room);
        _runtime.Application.Quality.SetLevel(3);
        _runtime.Application.Screen.SetVSyncCount(0);
        var renderer = new SceneRenderer();
        _host = new DesktopHost(_runtime, new HostOptions { WindowSize = (1280, 720), FixedDeltaTime = 1f / 60f });
        _host.Add(renderer);
        if (!_host.Open()) throw new InvalidOperationException("No display: run the rendering benchmarks under xvfb-run.");
        for (int i = 0; i < 60; i++) _host.RunFrame();
        _bare = new BareLoop(_runtime);
        Console.WriteLine($"// {Room}: {_bare.MeshCount} meshes, {renderer.LightsUsed} lamps; our frame {renderer.DrawnMeshes} draws, {renderer.ShadowMeshes} shadow draws");
        for (int i = 0; i < 10; i++) _bare.Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare.Dispose();
        _host.Close();
    }

    [Benchmark(Description = "the game's frame in the room")]
    public bool GameFrame() => _host.RunFrame();

    [Benchmark(Baseline = true, Description = "bare raylib loop: the same meshes one call each, every lamp per pixel")]
    public void BareRaylibLoop() => _bare.Frame();
}
