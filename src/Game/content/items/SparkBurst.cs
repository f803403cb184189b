using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.content.items;

/// <summary>Sparks that fly only when asked (<see cref="ParticleEffect.Emit"/>): at a muzzle, a hit, a push.</summary>
public static class SparkBurst
{
    /// <summary>
    /// Adds the sparks to <paramref name="on"/>: they leave its +Z within <paramref name="cone"/> degrees at
    /// about <paramref name="speed"/> m/s (each varies by half of it), shrink from <paramref name="size"/> and
    /// fade from <paramref name="start"/> to <paramref name="end"/> over <paramref name="lifetime"/> seconds.
    /// </summary>
    public static ParticleEffect Add(SceneObject on, float lifetime, float speed, float cone, float size, Color start, Color end, float gravity = 0f) =>
        on.AddComponent<ParticleEffect>(p =>
        {
            p.PlayOnEnable = false;
            p.EmissionRate = 0f;
            p.Lifetime = lifetime;
            p.StartSpeed = speed;
            p.SpeedVariation = speed * 0.5f;
            p.ConeAngle = cone;
            p.Gravity = gravity;
            p.StartSize = size;
            p.EndSize = size * 0.18f;
            p.StartColor = start;
            p.EndColor = end;
        });
}
