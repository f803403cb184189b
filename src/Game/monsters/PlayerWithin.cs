using Engine.Physics;

namespace Game.monsters;

/// <summary>The monsters' range tests: whether a collider of the player's layers is within a radius; a range of 0 or less holds nothing.</summary>
internal static class PlayerWithin
{
    public static bool Range(PhysicsWorld physics, Vector3 centre, float radius, int playerLayers) =>
        radius > 0f && float.IsFinite(radius) && physics.CheckSphere(centre, radius, playerLayers);
}
