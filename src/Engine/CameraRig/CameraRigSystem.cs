namespace Engine.CameraRig;

/// <summary>
/// The camera rig of a runtime: the enabled virtual cameras and brains. At the end of every frame
/// (after the late-frame updates that turn the follow targets) it works out each virtual camera's pose
/// and has every brain place its camera. The physics layer answers camera collision through
/// <see cref="Obstruction"/>; without it nothing is in the way.
/// </summary>
public sealed class CameraRigSystem : RuntimeSystem
{
    private readonly List<VirtualCamera> _cameras = [];
    private readonly List<CameraBrain> _brains = [];
    private long _enabledCount;

    internal CameraRigSystem(Runtime runtime)
        : base(runtime) { }

    public override int Order => SystemOrder.CameraRig;

    /// <summary>The sphere test that keeps follow cameras out of walls; null means nothing is in the way.</summary>
    public CameraObstructionTest? Obstruction { get; set; }

    public IReadOnlyList<VirtualCamera> VirtualCameras => _cameras;

    public IReadOnlyList<CameraBrain> Brains => _brains;

    /// <summary>The enabled virtual camera with the highest priority, the one enabled last among equals; or null.</summary>
    public VirtualCamera? Best
    {
        get
        {
            VirtualCamera? best = null;
            foreach (VirtualCamera c in _cameras)
                if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.EnabledOrder > best.EnabledOrder))
                    best = c;
            return best;
        }
    }

    /// <summary>Whether any brain shows <paramref name="camera"/>, alone or in a blend.</summary>
    public bool IsLive(VirtualCamera? camera)
    {
        foreach (CameraBrain brain in _brains)
            if (brain.IsLive(camera)) return true;
        return false;
    }

    internal void Add(VirtualCamera camera)
    {
        camera.EnabledOrder = ++_enabledCount;
        _cameras.Add(camera);
    }

    internal void Remove(VirtualCamera camera) => _cameras.Remove(camera);

    internal void Add(CameraBrain brain) => _brains.Add(brain);

    internal void Remove(CameraBrain brain) => _brains.Remove(brain);

    protected internal override void OnFrameEnd()
    {
        float dt = Runtime.Clock.DeltaTime;
        for (int i = 0; i < _cameras.Count; i++) _cameras[i].UpdateState(dt, Obstruction);
        VirtualCamera? best = Best;
        float real = Runtime.Clock.UnscaledDeltaTime;
        for (int i = 0; i < _brains.Count; i++) _brains[i].UpdateBrain(best, dt, real);
    }
}
