using Desktop.Host;
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using EngineCamera = Engine.Rendering.Camera;
using RlMaterial = Raylib_cs.Material;

namespace Desktop.Rendering;

/// <summary>
/// Draws the engine's cameras in depth order: each clears as it asks, then draws the opaque meshes on
/// its layers with the lit shader (ambient light, fog, the sun with its shadows, up to 16 point and
/// spot lights), then transparent meshes from far to near, then lines and particles. The quality level
/// chooses shadow resolution and filtering and the draw distance.
/// </summary>
public sealed unsafe partial class SceneRenderer : HostPart
{
    private LitShader? _shader;
    private ShadowMap? _shadows;
    private GpuMeshes? _meshes;
    private GpuTextures? _textures;
    private RlMaterial _material;
    private Texture2D _particleTexture;
    private QualityLevels.Level _quality;
    private int _qualityLevel = -1;
    private bool _started;

    /// <summary>Meshes drawn in the last frame, over all cameras (shadow pass not counted).</summary>
    public int DrawnMeshes { get; private set; }

    /// <summary>Whether the lit shader compiled; without it the renderer draws nothing.</summary>
    public bool IsReady => _started && _shader is { IsValid: true };

    public override void Start(Runtime runtime)
    {
        _shader = new LitShader();
        if (!_shader.IsValid) runtime.Log.Error("The lit shader did not compile; the 3D view stays empty.");
        _shadows = new ShadowMap();
        _meshes = new GpuMeshes();
        _textures = new GpuTextures(runtime.Log);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        Image dot = Raylib.GenImageGradientRadial(32, 32, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _particleTexture = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        _started = true;
        ApplyQuality(runtime.Application.Quality.Level, runtime);
    }

    public override void Stop(Runtime runtime)
    {
        if (!_started) return;
        _started = false;
        _meshes?.Dispose();
        _textures?.Dispose();
        _shadows?.Dispose();
        _shader?.Dispose();
        Raylib.UnloadTexture(_particleTexture);
        // The material's shader is the lit one, already released; only its map array is left.
        Raylib.MemFree(_material.Maps);
    }

    public override void DrawWorld(Runtime runtime)
    {
        DrawnMeshes = 0;
        if (!IsReady) return;
        RenderWorld world = runtime.Rendering;
        if (runtime.Application.Quality.Level != _qualityLevel) ApplyQuality(runtime.Application.Quality.Level, runtime);
        IReadOnlyList<EngineCamera> cameras = world.Cameras;
        if (cameras.Count > 0)
        {
            EngineCamera lead = world.MainCamera ?? cameras[0];
            ChooseLights(world, lead.Transform.Position);
            DrawShadows(world, lead);
            UploadScene(world.Settings);
            for (int i = 0; i < cameras.Count; i++) DrawCamera(cameras[i], world);
        }
        _meshes!.EndFrame();
        _textures!.EndFrame();
    }

    private void ApplyQuality(int level, Runtime runtime)
    {
        _qualityLevel = level;
        _quality = QualityLevels.Get(level);
        if (!_shadows!.Resize(_quality.ShadowSize))
        {
            runtime.Log.Warning($"The graphics card refused a {_quality.ShadowSize}-pixel shadow map; shadows are off.");
            _quality = _quality with { ShadowSize = 0 };
        }
    }

    private void DrawCamera(EngineCamera camera, RenderWorld world)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0) return;
        Clear(camera, world.Settings, width, height);

        float aspect = width / (float)height;
        var volume = new ViewVolume(camera, aspect, _quality.DrawDistance);
        Vector3 eye = camera.Transform.Position;
        Matrix4x4 view = Raymath.MatrixLookAt(Mirror.Point(eye), Mirror.Point(eye + camera.Transform.Forward),
            Mirror.Point(camera.Transform.Up));
        Matrix4x4 projection = Raymath.MatrixPerspective(camera.FieldOfView * Angles.DegToRad, aspect, camera.NearClip, volume.Far);

        View3D.Begin(view, projection);

        _shader!.SetView(Mirror.Point(eye));
        BindShadowMap();
        DrawMeshes(camera, world, volume);
        DrawLines(camera, world);
        DrawParticles(camera, world);

        View3D.End();
    }

    private static void Clear(EngineCamera camera, RenderSettings settings, int width, int height)
    {
        switch (camera.Clear)
        {
            case CameraClear.Sky:
                // The gradient covers every pixel, so only depth needs clearing.
                Rlgl.DrawRenderBatchActive();
                NativeGl.ClearDepth();
                Raylib.DrawRectangleGradientV(0, 0, width, height, Colors.ToRaylib(settings.SkyColor), Colors.ToRaylib(settings.HorizonColor));
                break;
            case CameraClear.Color:
                Raylib.ClearBackground(Colors.ToRaylib(camera.BackgroundColor));
                break;
            case CameraClear.DepthOnly:
                Rlgl.DrawRenderBatchActive();
                NativeGl.ClearDepth();
                break;
        }
    }

    private void UploadScene(RenderSettings settings)
    {
        Engine.Mathematics.Color a = settings.AmbientColor;
        Engine.Mathematics.Color f = settings.FogColor;
        float mode = !settings.Fog ? 0f : settings.FogMode switch
        {
            FogMode.Linear => 1f,
            FogMode.Exponential => 2f,
            _ => 3f,
        };
        _shader!.SetScene(new Vector3(a.R, a.G, a.B), new Vector4(f.R, f.G, f.B, 1f),
            new Vector4(mode, settings.FogDensity, settings.FogStart, settings.FogEnd));
    }
}
