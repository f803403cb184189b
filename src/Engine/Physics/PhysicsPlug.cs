using Engine.Core;

namespace Engine.Physics;

/// <summary>Plugs the physics world into the runtime as <c>runtime.Physics</c>.</summary>
public static class PhysicsPlug
{
    extension(Runtime runtime)
    {
        /// <summary>The physics world: colliders, rigid bodies, triggers, queries; made on first use.</summary>
        public PhysicsWorld Physics => runtime.Service(static r => new PhysicsWorld(r));
    }
}
