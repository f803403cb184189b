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
/// Draws the engine's cameras in depth order: each clears as it asks (the sky is drawn in world space),
/// then draws the opaque meshes on its layers with the lit shader (hemisphere ambient light, the sun
/// with cascaded shadows, every point and spot light that reaches a surface, normal maps, fog, all in linear light), then
/// transparent meshes from far to near, then lines and particles. From quality 2 the cameras draw into
/// a frame target that a closing pass finishes onto the screen (glow, tone map, dither, and edge
/// smoothing where the card does not multisample); below it each pass tone-maps for itself.
/// </summary>
public sealed unsafe partial class SceneRenderer : HostPart
{
    private LitShader? _shader;
    private SkyPass? _sky;
    private BatchShader? _batch;
    private ShadowCascades? _shadows;
    private FrameTarget? _frame;
    private PostProcess? _post;
    private GpuMeshes? _meshes;
    private GpuTextures? _textures;
    private RlMaterial _material;
    private Texture2D _particleTexture;
    private QualityLevels.Level _quality;
    private int _qualityLevel = -1;
    private int _maximumSamples;
    private bool _targetRefused;
    private bool _started;

    /// <summary>Draw calls of meshes (a static batch is one) in the last frame, over all cameras (shadow pass not counted).</summary>
    public int DrawnMeshes { get; private set; }

    /// <summary>Draw calls into the sun's cascades in the last frame.</summary>
    public int ShadowMeshes { get; private set; }

    /// <summary>Whether the shaders compiled; without them the renderer draws nothing.</summary>
    public bool IsReady => _started && _shader is { IsValid: true } && _sky is { IsValid: true } && _batch is { IsValid: true };

    /// <summary>How the last frame's edges were smoothed.</summary>
    public EdgeSmoothing Smoothing { get; private set; }

    /// <summary>
    /// Multisample even where the card is emulated on the processor, which otherwise gets the post pass
    /// (there every sample costs as much as a pixel): for checking the multisampled picture anywhere.
    /// </summary>
    public bool MultisampleInSoftware { get; init; }

    public override void Start(Runtime runtime)
    {
        NativeGl.Load();
        _shader = new LitShader();
        _sky = new SkyPass();
        _batch = new BatchShader();
        if (!_sky.IsValid || !_batch.IsValid) runtime.Log.Error("The lit shaders did not compile; the 3D view stays empty.");
        _shadows = new ShadowCascades();
        _frame = new FrameTarget();
        _post = new PostProcess();
        _meshes = new GpuMeshes();
        _textures = new GpuTextures(runtime.Log);
        _material = Raylib.LoadMaterialDefault();
        bool software = IsSoftwareRenderer(NativeGl.RendererName());
        _maximumSamples = NativeGl.IsLoaded && (!software || MultisampleInSoftware) ? NativeGl.MaximumSamples() : 0;
        Image dot = Raylib.GenImageGradientRadial(32, 32, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _particleTexture = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        _started = true;
        ApplyQuality(runtime.Application.Quality.Level, runtime);
        // The pair the first frames most likely draw with, compiled once, here.
        _shader.Select(_quality.UsesFrameTarget && NativeGl.IsLoaded, _quality.Cascades, _quality.ShadowFilter);
        if (!_shader.IsValid) runtime.Log.Error("The lit shaders did not compile; the 3D view stays empty.");
    }

    public override void Stop(Runtime runtime)
    {
        if (!_started) return;
        _started = false;
        _meshes?.Dispose();
        _batches.Dispose();
        _textures?.Dispose();
        _shadows?.Dispose();
        _frame?.Dispose();
        _post?.Dispose();
        _sky?.Dispose();
        _batch?.Dispose();
        _shader?.Dispose();
        Raylib.UnloadTexture(_particleTexture);
        // The material's shader is the lit one, already released; only its map array is left.
        Raylib.MemFree(_material.Maps);
    }

    public override void DrawWorld(Runtime runtime)
    {
        DrawnMeshes = 0;
        ShadowMeshes = 0;
        if (!IsReady) return;
        RenderWorld world = runtime.Rendering;
        if (runtime.Application.Quality.Level != _qualityLevel) ApplyQuality(runtime.Application.Quality.Level, runtime);
        IReadOnlyList<EngineCamera> cameras = world.Cameras;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (cameras.Count > 0 && width > 0 && height > 0)
        {
            EngineCamera lead = world.MainCamera ?? cameras[0];
            bool intoFrame = UseFrameTarget(width, height, runtime);
            ChooseLights(world);
            _batches.Update(world.Renderers);
            // Shadows switch off for the frame when there is no sun that casts them.
            _shader!.Select(intoFrame, _sun is { Shadows: true } ? _shadows!.Count : 0, _quality.ShadowFilter);
            DrawShadows(world, lead, width / (float)height);
            UploadScene(world.Settings, glow: intoFrame);
            if (intoFrame) _frame!.Begin(coveredFirst: cameras[0].Clear is CameraClear.Sky or CameraClear.Color);
            for (int i = 0; i < cameras.Count; i++) DrawCamera(cameras[i], world, width, height, intoFrame);
            if (intoFrame)
            {
                _frame!.End();
                RenderSettings look = world.Settings;
                _post!.Present(_frame, _quality.Bloom ? Numbers.Clamp01(look.Bloom) : 0f,
                    Smoothing == EdgeSmoothing.PostPass);
            }
        }
        _meshes!.EndFrame();
        _textures!.EndFrame();
    }

    private void ApplyQuality(int level, Runtime runtime)
    {
        _qualityLevel = level;
        _quality = QualityLevels.Get(level);
        if (!_shadows!.Resize(_quality.Cascades, _quality.CascadeSize))
        {
            runtime.Log.Warning($"The graphics card refused {_quality.Cascades} shadow maps of {_quality.CascadeSize} pixels; shadows are off.");
            _quality = _quality with { Cascades = 0 };
        }
        _targetRefused = false;
    }

    // The frame target at the levels that finish the picture in a pass of their own; straight onto the
    // screen at the others, or when the card cannot give one.
    private bool UseFrameTarget(int width, int height, Runtime runtime)
    {
        Smoothing = EdgeSmoothing.None;
        if (!_quality.UsesFrameTarget || _targetRefused || !NativeGl.IsLoaded || !_post!.IsValid) return false;
        int samples = _quality.Antialiasing ? Multisamples() : 1;
        if (!_frame!.Prepare(width, height, samples) && (samples == 1 || !_frame.Prepare(width, height, 1)))
        {
            runtime.Log.Warning("The graphics card refused a frame target; the picture is drawn without glow or smoothed edges.");
            _targetRefused = true;
            return false;
        }
        if (_quality.Antialiasing) Smoothing = _frame.Samples > 1 ? EdgeSmoothing.Multisampling : EdgeSmoothing.PostPass;
        return true;
    }

    // A renderer that draws on the processor pays for every sample as for a pixel; the post pass smooths
    // edges there for a fraction of the cost.
    internal static bool IsSoftwareRenderer(string name) => Engine.Platform.SystemInfo.IsSoftwareDevice(name);

    private int Multisamples() => Math.Min(_quality.Samples, _maximumSamples) is var samples && samples >= 2 ? samples : 1;

    private void DrawCamera(EngineCamera camera, RenderWorld world, int width, int height, bool intoFrame)
    {
        float aspect = width / (float)height;
        var volume = new ViewVolume(camera, aspect, _quality.DrawDistance);
        Vector3 eye = camera.Transform.Position;
        Matrix4x4 view = Raymath.MatrixLookAt(Mirror.Point(eye), Mirror.Point(eye + camera.Transform.Forward),
            Mirror.Point(camera.Transform.Up));
        Matrix4x4 projection = Raymath.MatrixPerspective(camera.FieldOfView * Angles.DegToRad, aspect, camera.NearClip, volume.Far);
        Clear(camera, intoFrame);

        View3D.Begin(view, projection);
        _shader!.SetView(Mirror.Point(eye), Mirror.Point(camera.Transform.Forward));
        BindShadowMap();
        DrawMeshes(camera, volume, view, projection, height);
        DrawLines(camera, world);
        DrawParticles(camera, world);
        View3D.End();
    }

    private static void Clear(EngineCamera camera, bool intoFrame)
    {
        switch (camera.Clear)
        {
            case CameraClear.Sky:
                // The sky fills every pixel the meshes leave, so only depth needs clearing.
                Rlgl.DrawRenderBatchActive();
                NativeGl.ClearDepth();
                break;
            case CameraClear.Color:
                // Alpha is the glow in the frame target: none.
                Raylib.ClearBackground(Colors.ToRaylib(camera.BackgroundColor with { A = intoFrame ? 0f : 1f }));
                break;
            case CameraClear.DepthOnly:
                Rlgl.DrawRenderBatchActive();
                NativeGl.ClearDepth();
                break;
        }
    }

    private void UploadScene(RenderSettings settings, bool glow)
    {
        float mode = !settings.Fog ? 0f : settings.FogMode switch
        {
            FogMode.Linear => 1f,
            FogMode.Exponential => 2f,
            _ => 3f,
        };
        float exposure = MathF.Max(0f, settings.Exposure);
        _shader!.SetScene(ColorSpace.ToLight(settings.AmbientSkyColor), ColorSpace.ToLight(settings.AmbientGroundColor),
            new Vector4(ColorSpace.ToLight(settings.FogColor), 1f), new Vector4(mode, settings.FogDensity, settings.FogStart, settings.FogEnd),
            exposure);
        _sky!.SetScene(settings, Mirror.Point(_sun?.Direction ?? -Vectors.Up), _sunLight, glow);
        _batch!.SetExposure(exposure);
    }
}
