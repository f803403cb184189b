/*
 * Runs a target's one-time burn, from the hit to the bridge's check, as a single routine whose
 * waits set the order. A hit sets `burnStarted`, which also keeps a moved rope bend from laying
 * the rope again while its vertices are being eaten. The routine stops the glide, swells and
 * shrinks the disc, then walks the spark along the rope one segment at a time. Without a rope line
 * or spark that walk is skipped, yet the target still activates. With the default five-second
 * rope, activation comes about 5.8 seconds after the hit.
 */
using System.Collections;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweening;

namespace Game.interactables;

// The hit and the burn: the disc swells and goes, the spark runs up the rope eating it, the bridge hears.
public sealed partial class Target
{
    /// <summary>The spark's size while it burns.</summary>
    public static readonly Vector3 SparkScale = new(0.2f, 0.2f, 0.11f);

    /// <summary>Starts the burn; a target burns once.</summary>
    public void targetHit()
    {
        if (burnStarted) return;
        burnStarted = true;
        StartRoutine(burn());
    }

    private IEnumerator burn()
    {
        // Ends the loop in `glideRound` when its current wait runs out, so no new leg starts.
        ongoing = false;
        Runtime.Tweens.Kill(SceneObject);
        // The disc stops where it was hit instead of finishing its leg, and, shrinking to nothing, it
        // is hit by nothing more (a collider of no size is refused).
        _glide.Stop();
        if (animScaler is not null)
            foreach (Collider collider in animScaler.SceneObject.GetComponentsInChildren<Collider>()) collider.Enabled = false;
        ropeLine ??= GroupChild(0)?.SceneObject.GetComponent<LineRenderer>();
        audioManager?.Play("LightSparkle");
        if (animScaler is not null) Runtime.Tweens.Scale(animScaler, 1.2f, 0.25f).SetEase(Ease.InOutSine);
        yield return new WaitSeconds(0.25f);

        if (animScaler is not null)
        {
            Runtime.Tweens.MoveLocal(animScaler, Vector3.Zero, 0.5f).SetEase(Ease.InOutSine);
            Runtime.Tweens.Scale(animScaler, 0f, 0.5f).SetEase(Ease.InOutSine);
        }
        // Shorter than the 0.5-second shrink, so the fuser and spark change over during its last
        // 0.05 seconds.
        yield return new WaitSeconds(0.45f);

        if (lineFuser is not null)
        {
            SceneObject fuser = lineFuser;
            Runtime.Tweens.Scale(fuser.Transform, 0f, 0.05f).OnComplete(() => fuser.SetActive(false));
        }
        if (sparker is not null)
        {
            sparker.SceneObject.SetActive(true);
            Runtime.Tweens.Scale(sparker, SparkScale, 0.05f).SetEase(Ease.InOutSine);
        }
        impact?.Play();
        yield return new WaitSeconds(0.05f);

        audioManager?.Play("TargetPop");
        audioManager?.Play("BurningSparkler");
        if (anchorLine is not null) anchorLine.Enabled = false;
        animScaler?.SceneObject.SetActive(false);
        if (ropeLine is not null && sparker is not null)
        {
            // One speed for the whole rope: 10 units in 5 seconds gives 2 units a second, so a
            // 3-unit segment takes 1.5 seconds. A rope of no length gives 0 and skips the loop.
            float speed = RopeLength(ropeLine) / timeToShrinkRope;
            // Starts at the last vertex, the target's centre, slides each onto its neighbour and
            // drops it, until only vertex 0 is left.
            for (int i = ropeLine.PositionCount - 1; i > 0 && speed > 0f; i--)
            {
                Vector3 from = ropeLine.GetPosition(i), to = ropeLine.GetPosition(i - 1);
                float seconds = Vector3.Distance(from, to) / speed;
                Tween spark = Runtime.Tweens.Move(sparker, to, seconds);
                // The lambda would otherwise share the loop's own counter, which changes.
                int vertex = i;
                Tween eaten = Runtime.Tweens.Value(from, to, seconds, point =>
                {
                    ropeLine.SetPosition(vertex, point);
                    TurnSpark(to);
                }, SceneObject);
                yield return new WaitSeconds(seconds);
                // The wait ends before this frame's tweens: finish them while the vertex is still there.
                spark.Kill(complete: true);
                eaten.Kill(complete: true);
                ropeLine.PositionCount--;
            }
            foreach (ParticleEffect sparks in sparker.SceneObject.GetComponentsInChildren<ParticleEffect>()) sparks.Stop();
        }
        yield return new WaitSeconds(0.05f);

        audioManager?.Stop("BurningSparkler");
        audioManager?.Play("MedSparkle");
        if (ropeLine is not null) ropeLine.Enabled = false;
        // Set before the bridge checks, so this target already counts as activated.
        activated = true;
        bridge?.checkActivate();
        yield return new WaitSeconds(1f);
        sparker?.SceneObject.SetActive(false);
    }

    private void TurnSpark(Vector3 towards)
    {
        float dt = Clock.DeltaTime;
        // The turn rate follows the burn's pace: 20 radians a second for a 5-second rope, 10 for a
        // 10-second one.
        float maxRadians = 20f / (timeToShrinkRope / 5f) * dt;
        sparker!.Forward = Vectors.RotateTowards(sparker.Forward, towards - sparker.Position, maxRadians, 0.9f * dt);
    }

    private static float RopeLength(LineRenderer rope)
    {
        float length = 0f;
        for (int i = 1; i < rope.PositionCount; i++) length += Vector3.Distance(rope.GetPosition(i - 1), rope.GetPosition(i));
        return length;
    }
}
