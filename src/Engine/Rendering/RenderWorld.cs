using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Everything the host draws, kept per runtime: the enabled cameras (in drawing order), mesh
/// renderers, lights, lines and particle effects, and the scene's <see cref="RenderSettings"/>.
/// Components add and remove themselves as they are enabled and disabled. At the end of each frame it
/// moves particles (game time) and video stand-ins (real time).
/// </summary>
public sealed class RenderWorld : RuntimeSystem
{
    private readonly List<Camera> _cameras = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Light> _lights = [];
    private readonly List<LineRenderer> _lines = [];
    private readonly List<ParticleEffect> _effects = [];
    private readonly List<VideoPlayer> _videos = [];
    private bool _cameraOrderDirty;
    private uint _effectSeeds = 0x2545F491u;

    internal RenderWorld(Runtime runtime)
        : base(runtime) { }

    public override int Order => SystemOrder.Rendering;

    public RenderSettings Settings { get; } = new();

    /// <summary>Enabled cameras by ascending depth; among equal depths, the one enabled first comes first.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (_cameraOrderDirty) SortCameras();
            return _cameras;
        }
    }

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<LineRenderer> Lines => _lines;

    public IReadOnlyList<ParticleEffect> ParticleEffects => _effects;

    /// <summary>The first enabled camera (in drawing order) on an object tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            IReadOnlyList<Camera> cameras = Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(Camera.MainCameraTag)) return cameras[i];
            return null;
        }
    }

    internal void Add(Camera camera)
    {
        _cameras.Add(camera);
        _cameraOrderDirty = true;
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void CameraOrderChanged() => _cameraOrderDirty = true;

    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => _renderers.Remove(renderer);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(LineRenderer line) => _lines.Add(line);

    internal void Remove(LineRenderer line) => _lines.Remove(line);

    internal void Add(ParticleEffect effect) => _effects.Add(effect);

    internal void Remove(ParticleEffect effect) => _effects.Remove(effect);

    internal void Add(VideoPlayer video) => _videos.Add(video);

    internal void Remove(VideoPlayer video) => _videos.Remove(video);

    /// <summary>A different seed for each effect made, so that two effects do not spark alike.</summary>
    internal uint NextEffectSeed()
    {
        _effectSeeds = _effectSeeds * 747796405u + 2891336453u;
        return _effectSeeds | 1u;
    }

    protected internal override void OnFrameEnd()
    {
        float dt = Runtime.Clock.DeltaTime;
        // An effect may disable itself or others while moving; walk a snapshot of the count.
        for (int i = _effects.Count - 1; i >= 0; i--)
            if (i < _effects.Count) _effects[i].Simulate(dt);
        float real = Runtime.Clock.UnscaledDeltaTime;
        for (int i = _videos.Count - 1; i >= 0; i--)
            if (i < _videos.Count) _videos[i].Advance(real);
    }

    protected internal override void OnSceneChanged(Scene previous, Scene current) => Settings.Reset();

    // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
    private void SortCameras()
    {
        for (int i = 1; i < _cameras.Count; i++)
        {
            Camera c = _cameras[i];
            int j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
        _cameraOrderDirty = false;
    }
}
