using Engine.Mathematics;
using Engine.Scenes;

namespace Game.monsters;

/// <summary>Turning a monster towards a point about the vertical only, so that it never leans or tips over.</summary>
internal static class Facing
{
    public static void Turn(Transform monster, Vector3 point)
    {
        Vector3 to = point - monster.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f) return;
        monster.Rotation = Rotations.LookRotation(Vector3.Normalize(to));
    }
}
