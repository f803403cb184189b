/*
 * Builds the held grabber and the animation graph that opens and closes its prongs and kicks its
 * housing. Build creates the moving and glowing pieces first, then hands them to GrabberEffects on
 * the root. That component sets "Holding" each late frame and "Shoot" when the grabber fires, and
 * it also drives the core, beam and sparks. The HeldItemMotion components on the body and prongs
 * turn the resulting state weights into movement.
 */
using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using static Game.content.items.HeldItemParts;

namespace Game.content.items;

/// <summary>
/// "FPSPhysicsGrabberGroup", the held grabber: a white housing with an orange core behind a window,
/// a short emitter barrel and three prongs that open at rest and close on a held body, with a grip
/// below. A beam runs from the emitter to what it holds; launches and pushes kick it back.
/// </summary>
public static class GrabberModel
{
    public const string Name = "FPSPhysicsGrabberGroup";

    private static readonly Color Core = new(1f, 0.55f, 0.12f);

    /// <summary>"Holding" closes the prongs; the trigger "Shoot" kicks the housing back.</summary>
    public static AnimationGraph Graph()
    {
        var graph = new AnimationGraph("Grabber");
        graph.AddBool("Holding").AddTrigger("Shoot");
        GraphState open = graph.AddState("Open", 1f);
        GraphState holding = graph.AddState("Holding", 1f);
        GraphState shoot = graph.AddState("Shoot", 0.25f, loop: false);
        graph.DefaultState = open;
        open.AddTransition(holding).WhenTrue("Holding").Over(0.15f);
        holding.AddTransition(open).WhenFalse("Holding").Over(0.15f);
        // Reachable from every state, itself included, so a second launch during the kick restarts
        // it.
        graph.AddAnyStateTransition(shoot).WhenTrue("Shoot").AllowingSelf();
        // The kick always returns to "Open"; if a body is still held, the bool then leads on to
        // "Holding".
        shoot.AddTransition(open).AfterExitTime(1f).Over(0.08f);
        return graph;
    }

    public static void Build(SceneObject root)
    {
        // The kick peaks at 0.15 of the 0.25 s clip, about 0.04 s in, then eases back to rest.
        Transform body = Holder(root, "Grabber", new Vector3(0.13f, -0.13f, 0.36f), new Vector3(0f, -4f, 0f), new Vector3(1.2f, 0.8f, 1.5f),
            new MotionTrack("Shoot",
                new MotionKey(0f, Vector3.Zero, Vector3.Zero),
                new MotionKey(0.15f, new Vector3(0f, 0.01f, -0.06f), new Vector3(-9f, 0f, 0f)),
                new MotionKey(1f, Vector3.Zero, Vector3.Zero)));

        Material shell = Metal(new Color(0.86f, 0.87f, 0.88f), "Housing");
        Material dark = Metal(new Color(0.2f, 0.21f, 0.24f), "Frame");
        Material grip = Matte(new Color(0.12f, 0.12f, 0.13f), "Grip");
        // GrabberEffects rewrites this emission every late frame from its own beamColor, so the
        // strength given here does not last. The centre at 0.046 lies above the housing's top at
        // 0.04, inside the window.
        MeshRenderer core = Part(body, "Core", MeshShapes.Sphere(0.017f, 10, 14), Glow(Core, "Core", 0.7f), new Vector3(0f, 0.046f, -0.02f));
        Part(body, "Housing", MeshShapes.Box(new Vector3(0.09f, 0.08f, 0.2f)), shell, Vector3.Zero);
        Part(body, "Window", MeshShapes.Box(new Vector3(0.07f, 0.025f, 0.07f)),
            new Material(new Color(1f, 0.75f, 0.45f, 0.35f), "Window") { Transparent = true, Smoothness = 0.9f }, new Vector3(0f, 0.05f, -0.02f));
        Part(body, "Stripe", MeshShapes.Box(new Vector3(0.092f, 0.012f, 0.12f)), Glow(Core, "Stripe", 0.5f), new Vector3(0f, -0.015f, 0.01f));
        Part(body, "Grip", MeshShapes.Box(new Vector3(0.045f, 0.11f, 0.055f)), grip, new Vector3(0f, -0.085f, -0.05f), new Vector3(-12f, 0f, 0f));
        Part(body, "Emitter", MeshShapes.Cylinder(0.03f, 0.07f), dark, new Vector3(0f, 0f, 0.13f), AlongZ);
        Part(body, "EmitterRing", MeshShapes.Cylinder(0.036f, 0.01f), Glow(Core, "EmitterRing", 0.9f), new Vector3(0f, 0f, 0.165f), AlongZ);
        for (int i = 0; i < 3; i++)
        {
            // Turning the outer joint by 0, 120 and 240 degrees lets all three prongs share the
            // same hinge offset and tilt.
            float around = 120f * i;
            Transform prongJoint = Joint(body, "Prong" + i, new Vector3(0f, 0f, 0.16f), new Vector3(0f, 0f, around));
            Transform prong = Joint(prongJoint, "ProngHinge", new Vector3(0f, 0.038f, 0f), new Vector3(-28f, 0f, 0f));
            Part(prong, "ProngBlade", MeshShapes.Box(new Vector3(0.018f, 0.012f, 0.085f)), dark, new Vector3(0f, 0f, 0.042f));
            // The hinge's -28 degrees is the rest pose, and "Holding" adds 24, leaving -4, nearly
            // straight. A single key gives the same pose at any time, so only the state's weight
            // moves the prong: at weight 0.5 it stands at -16.
            prong.SceneObject.AddComponent<HeldItemMotion>(m => m.tracks =
            [
                new MotionTrack("Holding", new MotionKey(0f, Vector3.Zero, new Vector3(24f, 0f, 0f))),
            ]);
        }

        Transform tip = Joint(body, "GrabberTip", new Vector3(0f, 0f, 0.2f));
        // The beam and the sparks are in the world, drawn with it, so walls hide them.
        Transform beamObject = Joint(body, "GrabberBeam", Vector3.Zero);
        // Joint has already put the object on the held-item layer, so this must come after it.
        beamObject.SceneObject.Layer = Layers.Default;
        LineRenderer beam = beamObject.SceneObject.AddComponent<LineRenderer>(l =>
        {
            // GrabberEffects writes points 0, 1 and 2: the emitter, a slightly raised middle and
            // the target.
            l.PositionCount = 3;
            l.StartColor = Core;
            l.EndColor = new Color(1f, 0.85f, 0.5f, 0.6f);
            l.Enabled = false;
        });
        // The starting place does not matter, since OnFired moves the effect to the struck point
        // before emitting.
        Transform sparksObject = Joint(body, "GrabberImpact", Vector3.Zero);
        sparksObject.SceneObject.Layer = Layers.Default;
        ParticleEffect impact = SparkBurst.Add(sparksObject.SceneObject, 0.35f, 2.5f, 180f, 0.035f, new Color(1f, 0.85f, 0.45f), Core.WithAlpha(0f), gravity: 0.5f);
        AnimationController animator = root.AddComponent<AnimationController>(a => a.Graph = Graph());
        root.AddComponent<GrabberEffects>(g =>
        {
            g.emitter = tip;
            g.beam = beam;
            g.core = core;
            g.impact = impact;
            g.animator = animator;
        });
    }
}
