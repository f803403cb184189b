using Engine.Core;

namespace Engine.CameraRig;

/// <summary>
/// The camera rig of a runtime: the enabled virtual cameras and brains. At the end of every frame
/// (after the late-frame updates that turn the follow targets) it works out each virtual camera's pose
/// and has every brain place its camera. Camera collision is the physics world's sphere sweep when the
/// runtime has physics, unless <see cref="Obstruction"/> says otherwise.
/// </summary>
public sealed class CameraRigSystem : RuntimeSystem
{
    private readonly List<VirtualCamera> _cameras = [];
    private readonly List<CameraBrain> _brains = [];
    private long _enabledCount;

    private readonly CameraObstructionTest _physics;

    internal CameraRigSystem(Runtime runtime)
        : base(runtime) =>
        _physics = (origin, direction, distance, radius, mask, ignoreTag) =>
            Runtime.GetSystem<Physics.PhysicsWorld>() is { } world
                ? PhysicsObstruction.Test(world, origin, direction, distance, radius, mask, ignoreTag)
                : distance;

    public override int Order => SystemOrder.CameraRig;

    /// <summary>A sphere test of its own that keeps follow cameras out of walls, in place of the physics world's.</summary>
    public CameraObstructionTest? Obstruction { get; set; }

    /// <summary>The test in use: <see cref="Obstruction"/>, else the physics world's.</summary>
    internal CameraObstructionTest EffectiveObstruction => Obstruction ?? _physics;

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
        CameraObstructionTest obstruction = EffectiveObstruction;
        for (int i = 0; i < _cameras.Count; i++) _cameras[i].UpdateState(dt, obstruction);
        VirtualCamera? best = Best;
        float real = Runtime.Clock.UnscaledDeltaTime;
        for (int i = 0; i < _brains.Count; i++) _brains[i].UpdateBrain(best, dt, real);
    }
}
