/*
 * Jitters the object's local X and Y: the three-argument Shake, run as a coroutine, writes a new
 * random position each frame until the duration has passed, then restores the position it read at
 * the start.
 */
using System.Collections;
using Engine.Scenes;

namespace Game.controller;

/// <summary>A simple positional shake of its own object; play uses <see cref="VantorShake"/> instead.</summary>
public sealed class CameraShake : Behaviour
{
    public IEnumerator Shake(float camMoveRange, float duration, float magnitude)
    {
        Vector3 original = Transform.LocalPosition;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            // X and Y replace the original values; range 1 and magnitude 0.5 keep both within 0.5
            // of zero.
            Transform.LocalPosition = new Vector3(
                Random.Range(-camMoveRange, camMoveRange) * magnitude,
                Random.Range(-camMoveRange, camMoveRange) * magnitude,
                original.Z);
            elapsed += Clock.DeltaTime;
            yield return null;
        }
        Transform.LocalPosition = original;
    }

    public void Shake() => throw new NotImplementedException("CameraShake.Shake() without arguments is not implemented; use Shake(range, duration, magnitude).");
}
