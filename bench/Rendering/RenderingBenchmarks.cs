using BenchmarkDotNet.Attributes;
using Desktop.Host;
using Desktop.Rendering;
using Engine.CameraRig;
using Engine.Platform;
using Engine.Scenes;

namespace Bench.Rendering;

/// <summary>
/// One whole frame of the sandbox filled to 600 meshes and 8 point and spot lights (plus the sun with
/// shadows) at 1280x720: the host's frame (devices, the runtime's step, the renderer with all it does
/// at the quality level) against a bare loop that draws the same meshes and lights with a plain forward
/// shader and one shadow map straight onto the screen. At quality 0 the difference is the engine, the
/// host and the lit shader's linear light; at quality 3 also the cascades, the frame target, the glow
/// and the edge smoothing. Needs a display (xvfb-run works). The small window shows the cost of the
/// engine and the host when drawing the pixels costs little.
/// </summary>
[MemoryDiagnoser]
public class RenderingBenchmarks
{
    public const int Meshes = 600;
    public const int SandboxMeshes = 28;
    public const int SandboxLights = 3;

    private Runtime _runtime = null!;
    private DesktopHost _host = null!;
    private SceneRenderer _renderer = null!;
    private BareLoop _bare = null!;

    [Params("1280x720", "320x180")]
    public string Window { get; set; } = "1280x720";

    /// <summary>The quality level both loops draw at: 0 (no shadows, straight to the screen) or 3 (the default).</summary>
    [Params(0, 3)]
    public int Quality { get; set; } = 3;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        Game.content.ContentList.Register(_runtime);
        _runtime.Scenes.Register("Bench", scene =>
        {
            Game.scenes.SandboxScene.Build(scene, extraCrates: Meshes - SandboxMeshes, extraLights: 8 - SandboxLights, player: false);
            // From overhead every mesh is in view, so both loops draw the same work.
            SceneObject overhead = _runtime.CreateObject("Overhead");
            overhead.Transform.Position = new Vector3(0f, 26f, -0.5f);
            overhead.Transform.EulerAngles = new Vector3(88f, 0f, 0f);
            overhead.AddComponent<VirtualCamera>(v => { v.Priority = 100; v.FieldOfView = 60f; });
        });
        _runtime.Scenes.Load("Bench");
        _runtime.Application.Quality.SetLevel(Quality);
        _runtime.Application.Screen.SetVSyncCount(0);
        _renderer = new SceneRenderer();
        string[] size = Window.Split('x');
        _host = new DesktopHost(_runtime, new HostOptions
        {
            WindowSize = (int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture)),
            FixedDeltaTime = 1f / 60f,
        });
        _host.Add(_renderer);
        if (!_host.Open()) throw new InvalidOperationException("No display: run the rendering benchmarks under xvfb-run.");
        for (int i = 0; i < 30; i++) _host.RunFrame();
        _bare = new BareLoop(_runtime);
        if (_bare.MeshCount != Meshes || _renderer.LightsUsed != 8)
            throw new InvalidOperationException($"The scene has {_bare.MeshCount} meshes, {_renderer.LightsUsed} lights.");
        for (int i = 0; i < 10; i++) _bare.Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare.Dispose();
        _host.Close();
    }

    [Benchmark(Description = "our frame: host, runtime step, renderer (600 meshes, 8 lights + sun, shadows, effects of the level)")]
    public bool OurFrame() => _host.RunFrame();

    [Benchmark(Baseline = true, Description = "bare raylib loop: the same 600 meshes and lights, plain shader, one shadow pass")]
    public void BareRaylibLoop() => _bare.Frame();
}
