/*
 * Builds the turret robot in code: a tree of joints with meshes, colliders and behaviours, plus
 * the graph that decides which clip plays. Build is the way in: it gives the root a controller
 * with a new Graph, hangs the parts on nested joints (body, base spin, torso, arm spin, arm), then
 * adds the behaviours that need those parts. TorsoTracks and ArmTracks supply keyed poses under
 * the names of the graph's states, and one shared controller drives both, so renaming a state
 * means renaming its tracks too. Turning joints and posed joints are kept separate, so aiming and
 * animation can combine.
 */
using Engine.Core;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.items;
using Game.interaction;
using Game.interactables;
using static Game.content.interactables.MechanismParts;

namespace Game.content.interactables;

/// <summary>
/// The turret robot: a round base, a torso that turns on it (the base spin) with a visor for an eye,
/// and a piston arm on its right shoulder that tilts (the arm spin) and punches with a fist. Its
/// animation graph plays the attack's punches, two taunts, the flinch of a hit and the shudder of
/// death through keyed poses; <see cref="TurretLook"/> colours the eye and flashes the hull.
/// </summary>
public static class TurretModel
{
    /// <summary>
    /// Measured from a centre 1 m above the body's origin, so at floor level the reach is a little
    /// shorter: the square root of 36 - 1, about 5.9 m.
    /// </summary>
    public const float DetectionRadius = 6f;

    /// <summary>Five blaster shots, or two sword strokes.</summary>
    public const float Health = 5f;

    public static readonly Color Hull = new(0.38f, 0.45f, 0.55f);
    public static readonly Color Dark = new(0.16f, 0.17f, 0.2f);
    public static readonly Color Warning = new(0.95f, 0.55f, 0.1f);

    public static AnimationGraph Graph()
    {
        var graph = new AnimationGraph("FPSTurret");
        // Conditions refer to these flags by plain string, so a name changed here must also change
        // in the transitions below.
        foreach (string flag in new[] { "PlayerSpotted", "Attack", "Damaged", "Die", "Taunt1", "Taunt2" }) graph.AddBool(flag);
        // The event sits at the clip's start and can come round again; PlayIdleHum returns early
        // while the hum is already playing, so it does not restart.
        GraphState idle = graph.AddState("Idle", 2f).AddEvent(0f, nameof(TurretSoundEvents.PlayIdleHum));
        GraphState attack = graph.AddState("Attack", 1.1f);
        GraphState taunt1 = graph.AddState("Taunt1", 4.25f)
            .AddEvent(0.2f, nameof(TurretSoundEvents.PlayTaunt1)).AddEvent(2.2f, nameof(TurretSoundEvents.PlayTaunt1));
        GraphState taunt2 = graph.AddState("Taunt2", 2.25f)
            .AddEvent(0.1f, nameof(TurretSoundEvents.PlayTaunt2)).AddEvent(1.15f, nameof(TurretSoundEvents.PlayTaunt2));
        GraphState damaged = graph.AddState("Damaged", 0.3f, loop: false);
        GraphState die = graph.AddState("Die", 0.33f, loop: false);
        graph.DefaultState = idle;

        // Die has no transition out, so once entered it is the last state.
        graph.AddAnyStateTransition(die).WhenTrue("Die").Over(0.05f);
        // The Die test keeps a killing blow, which may raise both flags, from pulling the turret
        // out of its death into a flinch.
        graph.AddAnyStateTransition(damaged).WhenTrue("Damaged").WhenFalse("Die").Over(0.03f);
        // Exit time 1 lets the 0.3 s flinch play to its end. This transition and the next test
        // opposite values of Attack, so exactly one applies then.
        damaged.AddTransition(attack).AfterExitTime(1f).WhenTrue("Attack").Over(0.1f);
        damaged.AddTransition(idle).AfterExitTime(1f).WhenFalse("Attack").Over(0.15f);
        idle.AddTransition(attack).WhenTrue("Attack").Over(0.15f);
        attack.AddTransition(idle).WhenFalse("Attack").Over(0.3f);
        // A taunt starts only from idle, and one taunt reaches the other only by way of idle. An
        // attack can cut a taunt short without waiting for its end.
        foreach ((GraphState taunt, string flag) in new[] { (taunt1, "Taunt1"), (taunt2, "Taunt2") })
        {
            idle.AddTransition(taunt).WhenTrue(flag).Over(0.2f);
            taunt.AddTransition(attack).WhenTrue("Attack").Over(0.15f);
            taunt.AddTransition(idle).WhenFalse(flag).Over(0.3f);
        }
        return graph;
    }

    public static FPSTurret Build(Runtime runtime, string name, Vector3 position, float yaw, Transform? parent = null)
    {
        SceneObject root = Root(runtime, name, position, yaw, parent);
        AnimationController controller = root.AddComponent<AnimationController>(c => c.Graph = Graph());
        // Materials are made anew for each turret and shared among its own parts, so recolouring
        // one turret's hull leaves other turrets alone.
        var hull = new Material(Hull, "Turret Hull") { Smoothness = 0.55f };
        var dark = new Material(Dark, "Turret Dark") { Smoothness = 0.4f };
        var stripe = new Material(Warning, "Turret Stripe") { Smoothness = 0.3f };

        // Base, ring and pedestal hang here, above the spin joint in the tree, so they stay still
        // while the torso turns.
        Transform body = Joint(root.Transform, "Body", Vector3.Zero);
        Block(body, "Base", new Vector3(1f, 0.25f, 1f), dark, new Vector3(0f, 0.125f, 0f));
        Part(body, "Base Ring", MeshShapes.Cylinder(0.62f, 0.08f), stripe, new Vector3(0f, 0.21f, 0f));
        Part(body, "Pedestal", MeshShapes.Cylinder(0.2f, 0.35f), dark, new Vector3(0f, 0.42f, 0f));

        Transform baseSpin = Joint(body, "BaseSpin", new Vector3(0f, 0.55f, 0f));
        // Keyed poses move this joint while the spin turns its parent, so neither overwrites the
        // other.
        Transform torso = Joint(baseSpin, "Torso", Vector3.Zero);
        Part(torso, "Hull", MeshShapes.Box(new Vector3(0.8f, 0.55f, 0.7f)), hull, new Vector3(0f, 0.3f, 0f));
        // 0.02 larger than the hull in width and depth, so it stands 0.01 proud on each side
        // instead of sharing the hull's faces.
        Part(torso, "Hull Stripe", MeshShapes.Box(new Vector3(0.82f, 0.08f, 0.72f)), stripe, new Vector3(0f, 0.12f, 0f));
        Part(torso, "Head", MeshShapes.Box(new Vector3(0.5f, 0.3f, 0.45f)), hull, new Vector3(0f, 0.73f, 0.05f));
        MeshRenderer visor = Part(torso, "Visor", MeshShapes.Box(new Vector3(0.42f, 0.09f, 0.03f)), Glowing(TurretLook.Calm, 2f, "Turret Visor"),
            new Vector3(0f, 0.75f, 0.28f));
        Part(torso, "Antenna", MeshShapes.Cylinder(0.015f, 0.3f, 6), dark, new Vector3(-0.15f, 1.0f, -0.05f));
        Part(torso, "Antenna Tip", MeshShapes.Sphere(0.04f, 6, 8), stripe, new Vector3(-0.15f, 1.16f, -0.05f));
        Part(torso, "Shoulder", MeshShapes.Cylinder(0.13f, 0.12f), dark, new Vector3(0.46f, 0.45f, 0.05f), AlongX);
        Transform sign = BuildAlertSign(torso);

        // The pivot lies just outside the hull, whose side is at x = 0.4. The arm's meshes are
        // offset along +Z from it, so tilting swings them about the shoulder.
        Transform armSpin = Joint(torso, "ArmSpin", new Vector3(0.55f, 0.45f, 0.05f));
        Transform arm = Joint(armSpin, "Arm", Vector3.Zero);
        Part(arm, "Upper Arm", MeshShapes.Box(new Vector3(0.16f, 0.16f, 0.55f)), hull, new Vector3(0f, 0f, 0.28f));
        Part(arm, "Piston", MeshShapes.Cylinder(0.05f, 0.3f, 10), dark, new Vector3(0f, 0f, 0.62f), AlongZ);
        MeshRenderer fist = Part(arm, "Fist", MeshShapes.Box(new Vector3(0.3f, 0.3f, 0.26f)), dark, new Vector3(0f, 0f, 0.85f));
        Part(fist.Transform, "Knuckles", MeshShapes.Box(new Vector3(0.32f, 0.08f, 0.05f)), stripe, new Vector3(0f, 0.06f, 0.13f)).CastShadows = false;
        // Larger than the 0.3 fist and attached to it, so the volume travels with each punch.
        Volume(fist.SceneObject, new Vector3(0.45f, 0.45f, 0.45f));
        fist.SceneObject.AddComponent<FPSTurretFist>();

        // The hittable body: solid for swords and thrown things, a wider trigger that shots enter first.
        SceneObject hitbox = runtime.CreateObject("Hitbox", baseSpin);
        // Parented to the spin joint rather than the torso: it turns with the turret but does not
        // bob or rock with the clips.
        hitbox.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(0.85f, 1f, 0.75f);
            b.Centre = new Vector3(0f, 0.45f, 0f);
        });
        // Reaches 0.15 beyond the solid box on every side, for example (1.15 - 0.85) / 2 in width.
        Volume(hitbox, new Vector3(1.15f, 1.3f, 1.05f), new Vector3(0f, 0.45f, 0f));
        hitbox.AddComponent<FPSTurretDamageHitbox>();

        SceneObject detection = runtime.CreateObject("Detection", body);
        // Keeps the large detection sphere from catching rays meant for things inside it.
        detection.Layer = Layers.IgnoreRaycast;
        detection.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        detection.AddComponent<SphereCollider>(s =>
        {
            s.IsTrigger = true;
            s.Radius = DetectionRadius;
        });
        detection.AddComponent<FPSTurretPlayerDetection>();

        torso.SceneObject.AddComponent<HeldItemMotion>(m =>
        {
            m.Controller = controller;
            m.tracks = TorsoTracks();
        });
        arm.SceneObject.AddComponent<HeldItemMotion>(m =>
        {
            m.Controller = controller;
            m.tracks = ArmTracks();
        });
        // TurretSoundEvents plays RobotIdle and the two taunts by these exact names.
        Sounds(root, ("RobotAlert", 0.8f, false), ("RobotPunch", 0.9f, false), ("RobotHit", 0.9f, false), ("RobotDismiss", 0.7f, false),
            ("RobotExplode", 1f, false), ("RobotIdle", 0.35f, true), ("RobotTaunt1", 0.9f, false), ("RobotTaunt2", 0.9f, false));
        root.AddComponent<TurretSoundEvents>();
        root.AddComponent<TurretLook>(l =>
        {
            l.visor = visor;
            l.alertSign = sign.SceneObject;
        });
        HealthSystem health = root.AddComponent<HealthSystem>(h =>
        {
            h.maxHealth = Health;
            h.health = Health;
        });
        FPSTurret turret = root.AddComponent<FPSTurret>(f =>
        {
            f.baseSpin = baseSpin.SceneObject;
            f.armSpin = armSpin.SceneObject;
            f.impactParticle = runtime.Resources.Load<Template>(TurretEffects.ImpactName);
            f.explosionParticle = runtime.Resources.Load<Template>(TurretEffects.ExplosionName);
        });
        // Connected last, since both the health and the turret must exist first.
        health.OnDamage.Add(turret.OnDamage);
        health.OnDeath.Add(turret.OnDeath);
        return turret;
    }

    /// <summary>A red "!" over the head while the turret has the player in sight; built in place and hidden once it starts.</summary>
    private static Transform BuildAlertSign(Transform torso)
    {
        Material red = Glowing(new Color(1f, 0.15f, 0.1f), 2.5f, "Turret Alert");
        Transform sign = Joint(torso, "Alert Sign", new Vector3(0f, 1.45f, 0.05f));
        Part(sign, "Bar", MeshShapes.Box(new Vector3(0.07f, 0.24f, 0.07f)), red, new Vector3(0f, 0.08f, 0f)).CastShadows = false;
        Part(sign, "Dot", MeshShapes.Box(new Vector3(0.07f, 0.07f, 0.07f)), red, new Vector3(0f, -0.12f, 0f)).CastShadows = false;
        sign.SceneObject.AddComponent<InactiveOnStart>();
        return sign;
    }

    /// <summary>
    /// Key times are fractions of the clip: idle's 0.5 is 1 s into its 2 s. There is no Attack
    /// track here; the punch belongs to the arm alone.
    /// </summary>
    private static MotionTrack[] TorsoTracks() =>
    [
        new("Idle", new MotionKey(0f, Vector3.Zero, Vector3.Zero), new MotionKey(0.5f, new Vector3(0f, 0.02f, 0f), Vector3.Zero),
            new MotionKey(1f, Vector3.Zero, Vector3.Zero)),
        // The laugh: the torso rocks from side to side, shaking with it.
        new("Taunt1", Keys(0.07f, i => (new Vector3(0f, i % 2 == 0 ? 0.03f : -0.01f, 0f), new Vector3(-6f, 0f, i % 2 == 0 ? 10f : -10f)))),
        // The jeer: bounces up and down, tipping its head each way.
        new("Taunt2", Keys(0.125f, i => (new Vector3(0f, i % 2 == 0 ? 0.14f : 0f, 0f), new Vector3(0f, i % 4 < 2 ? 15f : -15f, 0f)))),
        new("Damaged", new MotionKey(0f, Vector3.Zero, Vector3.Zero), new MotionKey(0.25f, new Vector3(0f, 0f, -0.08f), new Vector3(-14f, 0f, 6f)),
            new MotionKey(1f, Vector3.Zero, Vector3.Zero)),
        new("Die", Keys(0.1f, i => (new Vector3(0f, -0.015f * i, 0f), new Vector3(i % 2 == 0 ? 8f : -5f, 0f, i % 2 == 0 ? -9f : 9f)))),
    ];

    /// <summary>
    /// In the 1.1 s attack, the arm is drawn back by 0.39 s, fully out by 0.52 s and held until
    /// 0.68 s. The whole arm slides, 0.98 from back to front.
    /// </summary>
    private static MotionTrack[] ArmTracks() =>
    [
        // A punch a cycle: the fist draws back, shoots out along the arm and comes home.
        new("Attack", new MotionKey(0f, Vector3.Zero, Vector3.Zero), new MotionKey(0.35f, new Vector3(0f, 0f, -0.18f), new Vector3(-6f, 0f, 0f)),
            new MotionKey(0.47f, new Vector3(0f, 0f, 0.8f), new Vector3(4f, 0f, 0f)), new MotionKey(0.62f, new Vector3(0f, 0f, 0.8f), Vector3.Zero),
            new MotionKey(1f, Vector3.Zero, Vector3.Zero)),
        // Raised high and waved to and fro.
        new("Taunt1", Keys(0.1f, i => (new Vector3(0f, 0.1f, 0f), new Vector3(-75f, i % 2 == 0 ? 25f : -25f, 0f)))),
        // Pumped up and down with each bounce.
        new("Taunt2", Keys(0.125f, i => (Vector3.Zero, new Vector3(i % 2 == 0 ? -50f : -5f, 0f, 0f)))),
        new("Die", new MotionKey(0f, Vector3.Zero, Vector3.Zero), new MotionKey(1f, new Vector3(0f, -0.1f, -0.2f), new Vector3(35f, 0f, 20f))),
    ];

    /// <summary>Keys every <paramref name="step"/> of the clip from 0 to 1, starting and ending at rest.</summary>
    private static MotionKey[] Keys(float step, Func<int, (Vector3 Position, Vector3 Euler)> pose)
    {
        // Rounding copes with steps that do not divide 1 evenly: 0.07 gives 14 intervals, with the
        // last posed key at 0.91 and rest at 1. Step must be above zero and small enough to give
        // at least one interval.
        int count = (int)MathF.Round(1f / step);
        var keys = new MotionKey[count + 1];
        keys[0] = new MotionKey(0f, Vector3.Zero, Vector3.Zero);
        // Pose is asked only for the inner keys, 1 to count - 1, so the even and odd patterns
        // begin with the odd pose.
        for (int i = 1; i < count; i++)
        {
            (Vector3 p, Vector3 e) = pose(i);
            keys[i] = new MotionKey(i * step, p, e);
        }
        keys[count] = new MotionKey(1f, Vector3.Zero, Vector3.Zero);
        return keys;
    }
}
