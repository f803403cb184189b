/*
 * Registers two effect templates by name in the runtime's resources, each with a builder that
 * fills a root object with its parts. Both builders set up their particles through one shared
 * burst helper, and the explosion adds a fading light and a set of physical debris pieces. A timer
 * on each root ends the effect, so it has to outlast the slowest thing under that root. Register
 * has to run before either name can be looked up.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interactables;
using static Game.content.interactables.MechanismParts;

namespace Game.content.interactables;

/// <summary>
/// The turret's two effects as templates: "TurretImpact", the sparks where a hit lands, and
/// "TurretExplosion", a fireball, smoke, a flash and the turret's own parts flung apart. Both remove
/// themselves when they are done.
/// </summary>
public static class TurretEffects
{
    public const string ImpactName = "TurretImpact";
    public const string ExplosionName = "TurretExplosion";

    public static void Register(Runtime runtime)
    {
        runtime.Resources.Register(ImpactName, new Template(ImpactName, BuildImpact));
        runtime.Resources.Register(ExplosionName, new Template(ExplosionName, BuildExplosion));
    }

    /// <summary>
    /// One burst of sparks; emission lasts 0.1 s and a spark 0.45 s, so all are gone by about 0.55
    /// s, well inside the one-second timer.
    /// </summary>
    private static void BuildImpact(SceneObject root)
    {
        root.AddComponent<ParticleEffect>(p => Burst(p, 30, 0.45f, 4f, 0.06f, new Color(1f, 0.95f, 0.7f), new Color(1f, 0.45f, 0.1f, 0f), gravity: 0.7f));
        root.AddComponent<DestroyAfterTime>(d => d.secondsTillDestroy = 1f);
    }

    /// <summary>
    /// Everything hangs under the root, so the single timer there takes the fire, smoke, light and
    /// debris away together.
    /// </summary>
    private static void BuildExplosion(SceneObject root)
    {
        Transform t = root.Transform;
        SceneObject fire = Joint(t, "Fireball", new Vector3(0f, 0.8f, 0f)).SceneObject;
        // Gravity has the opposite sign to the impact sparks, so the fire drifts up instead of
        // falling.
        fire.AddComponent<ParticleEffect>(p => Burst(p, 70, 0.8f, 4.5f, 0.35f, new Color(1f, 0.8f, 0.35f), new Color(0.9f, 0.2f, 0.05f, 0f), gravity: -0.2f));
        SceneObject smoke = Joint(t, "Smoke", new Vector3(0f, 0.9f, 0f)).SceneObject;
        smoke.AddComponent<ParticleEffect>(p =>
        {
            Burst(p, 35, 2.2f, 1.6f, 0.5f, new Color(0.25f, 0.24f, 0.23f, 0.8f), new Color(0.4f, 0.4f, 0.4f, 0f), gravity: -0.15f);
            // Must follow the Burst call, which has just set the end size to a fifth of the start,
            // 0.1. With 1.4 the smoke swells from 0.5 as it thins out.
            p.EndSize = 1.4f;
            // Additive blending can only brighten what is behind it, so dark grey smoke needs
            // ordinary blending to show.
            p.Additive = false;
        });
        SceneObject flash = Joint(t, "Flash", new Vector3(0f, 1f, 0f)).SceneObject;
        flash.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.6f, 0.25f);
            l.Intensity = 7f;
            l.Range = 9f;
        });
        flash.AddComponent<FadingLight>(f => f.seconds = 0.7f);

        var hull = new Material(TurretModel.Hull, "Debris Hull") { Smoothness = 0.5f };
        var dark = new Material(TurretModel.Dark, "Debris Dark");
        var stripe = new Material(TurretModel.Warning, "Debris Stripe");
        // The turret's own parts, where they stood, each thrown its own way.
        (string Name, Vector3 Size, Material Look, Vector3 At, Vector3 Velocity)[] pieces =
        [
            ("Hull Left", new(0.4f, 0.5f, 0.7f), hull, new(-0.2f, 0.85f, 0f), new(-3.2f, 5f, 0.8f)),
            ("Hull Right", new(0.4f, 0.5f, 0.7f), hull, new(0.2f, 0.85f, 0f), new(3f, 4.6f, -0.9f)),
            ("Head", new(0.5f, 0.3f, 0.45f), hull, new(0f, 1.28f, 0.05f), new(0.4f, 7f, -1.6f)),
            ("Arm", new(0.16f, 0.16f, 0.55f), hull, new(0.55f, 1f, 0.3f), new(4f, 3.5f, 2.4f)),
            ("Fist", new(0.3f, 0.3f, 0.26f), dark, new(0.55f, 1f, 0.85f), new(2.2f, 2.8f, 4.2f)),
            ("Stripe", new(0.82f, 0.08f, 0.3f), stripe, new(0f, 0.67f, -0.2f), new(-1.4f, 3.8f, -3.6f)),
            ("Shoulder", new(0.15f, 0.26f, 0.26f), dark, new(0.46f, 1f, 0.05f), new(3.4f, 5.5f, -2.2f)),
            ("Plate", new(0.6f, 0.08f, 0.5f), dark, new(0f, 0.3f, 0f), new(-2.4f, 2.4f, 3f)),
        ];
        foreach ((string name, Vector3 size, Material look, Vector3 at, Vector3 velocity) in pieces)
        {
            MeshRenderer piece = Part(t, name, MeshShapes.Box(size), look, at);
            // Built without collision: the pieces start inside each other, and only join the world once placed.
            piece.SceneObject.AddComponent<BoxCollider>(b =>
            {
                b.Size = size;
                b.Enabled = false;
            });
            // Counterpart of the disabled collider above: without this component the piece would
            // keep no collision.
            piece.SceneObject.AddComponent<EnableColliderOnStart>();
            piece.SceneObject.AddComponent<RigidBody>(b => b.Mass = 2f);
            piece.SceneObject.AddComponent<DebrisPiece>(d =>
            {
                d.velocity = velocity;
                // The velocity's axes are rotated by one place, so each piece tumbles differently
                // without a spin column in the table. The head's (0.4, 7, -1.6) gives (-144, 36,
                // 630).
                d.spin = new Vector3(velocity.Z, velocity.X, velocity.Y) * 90f;
            });
        }
        // The longest-lived particles, the smoke, end after about 2.3 s; the rest of the four
        // seconds is for the debris to fly and land.
        root.AddComponent<DestroyAfterTime>(d => d.secondsTillDestroy = 4f);
    }

    /// <summary>
    /// Common settings for a one-shot puff. Callers that need something different change the
    /// property after this returns, since it overwrites all those it sets.
    /// </summary>
    private static void Burst(ParticleEffect p, int count, float lifetime, float speed, float size, Color start, Color end, float gravity)
    {
        p.Looping = false;
        p.Duration = 0.1f;
        // With no steady emission, the particles come only from the burst count.
        p.EmissionRate = 0f;
        p.Burst = count;
        p.Lifetime = lifetime;
        p.StartSpeed = speed;
        // Spread and end size scale with the arguments: speed 4 varies by 2, and size 0.06 shrinks
        // to 0.012.
        p.SpeedVariation = speed * 0.5f;
        p.ConeAngle = 180f;
        p.Gravity = gravity;
        p.StartSize = size;
        p.EndSize = size * 0.2f;
        p.StartColor = start;
        p.EndColor = end;
    }
}
