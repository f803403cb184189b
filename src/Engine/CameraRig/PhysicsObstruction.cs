using Engine.Physics;

namespace Engine.CameraRig;

/// <summary>The camera collision of the follow cameras, answered by the physics world's sphere sweep.</summary>
internal static class PhysicsObstruction
{
    public static float Test(PhysicsWorld world, Vector3 origin, Vector3 direction, float distance, float radius, int layerMask,
        string ignoreTag)
    {
        if (!world.SphereCast(origin, radius, direction, out RayHit hit, distance, layerMask, Triggers.Ignore)) return distance;
        // Whatever carries the ignored tag (the player) never pushes the camera in.
        if (ignoreTag.Length > 0 && hit.SceneObject.CompareTag(ignoreTag)) return distance;
        return hit.Distance;
    }
}
