using Engine.Physics;

namespace Engine;

public sealed partial class Runtime
{
    private PhysicsWorld? _physics;

    /// <summary>The physics world: colliders, rigid bodies, triggers, queries; made on first use.</summary>
    public PhysicsWorld Physics => _physics ??= AddSystem(new PhysicsWorld(this));

    /// <summary>Counts changes to any transform's pose, so the physics world can tell cheaply that nothing moved.</summary>
    internal long PoseChangeCount;
}
