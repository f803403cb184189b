using Jitter2;
using Jitter2.Collision;

namespace Engine.Physics.Jitter;

/// <summary>
/// The rigid-body simulation under the physics world: one Jitter2 world, stepped single-threaded and
/// deterministically with two substeps, its bodies and shapes, queries and contacts. The only code that
/// names Jitter2 lives in this folder; it knows nothing of scenes or colliders, only of the owners of
/// shapes, which a predicate lets into queries or keeps out.
/// </summary>
internal sealed partial class Simulation
{
    private readonly World _world = new()
    {
        SolveMode = SolveMode.Deterministic,
        SubstepCount = 2,
        BroadPhaseFilter = new TriggerPairFilter(),
    };

    private readonly Dictionary<ulong, SimulatedShape> _shapes = [];
    private readonly Predicate<object> _admit;

    /// <param name="admit">Whether a query may see the shapes of an owner; queries call it for every candidate.</param>
    public Simulation(Predicate<object> admit)
    {
        _admit = admit;
        _rayPre = Admit;
        _nearestPre = Admit;
        _sweepPre = Admit;
    }

    /// <summary>Metres per second squared, on bodies that use gravity.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToN();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>Whether bodies at rest are left out of the steps until disturbed.</summary>
    public bool BodiesSleep
    {
        get => _world.AllowDeactivation;
        set => _world.AllowDeactivation = value;
    }

    public SimulatedBody CreateBody() => new(this, _world.CreateRigidBody());

    public void Remove(SimulatedBody body) => _world.Remove(body.Body);

    public void Step(float seconds) => _world.Step(seconds, multiThread: false);

    internal void Remember(SimulatedShape shape) => _shapes[shape.Shape.ShapeId] = shape;

    internal void Forget(SimulatedShape shape) => _shapes.Remove(shape.Shape.ShapeId);

    private bool Admit(IDynamicTreeProxy proxy) => SimulatedShape.OwnerOf(proxy) is { } owner && _admit(owner);
}
