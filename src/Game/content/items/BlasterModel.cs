/*
 * Builds the held blaster from simple shapes under the template's root and wires up what a shot
 * shows. Build hangs the parts on the body joint that Holder returns, then gives the root an
 * AnimationController and a MuzzleFlash. Setting the trigger "Shoot" enters the state of that
 * name, which drives the body's kick track and, through an event, the flash, light and sparks. The
 * track finds its state by name, so the two strings must stay equal.
 */
using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.items;
using static Game.content.items.HeldItemParts;

namespace Game.content.items;

/// <summary>
/// "FPSBlasterGroup", the held blaster: a dark receiver with a grip, a barrel ringed with glowing
/// cyan coils, an energy cell on its side and the muzzle "VelkFPSGunFireLocation" at the front, with
/// a flash, a light and sparks. "Shoot" kicks it back and up.
/// </summary>
public static class BlasterModel
{
    public const string Name = "FPSBlasterGroup";

    private static readonly Color Energy = new(0.25f, 0.85f, 1f);

    /// <summary>Idle, and "Shoot" (the trigger of the same name) with the flash at its start.</summary>
    public static AnimationGraph Graph()
    {
        // The clip lasts 0.2 s, starts with no blend so the kick is immediate, and fades back to
        // "Idle" over 0.05 s.
        AnimationGraph graph = TriggeredGraph("Blaster", "Shoot", 0.2f, 0f, 0.05f, out GraphState shoot);
        shoot.AddEvent(0f, nameof(MuzzleFlash.FlashMuzzle));
        return graph;
    }

    public static void Build(SceneObject root)
    {
        // Key times are fractions of the clip: the peak at 0.12 comes 0.024 s after the shot, and
        // the rest of the 0.2 s eases back. Zero first and last keys let the body leave and regain
        // its rest pose without a jump.
        Transform body = Holder(root, "Blaster", new Vector3(0.13f, -0.13f, 0.38f), new Vector3(0f, -4f, 0f), new Vector3(1.2f, 0.8f, 1.5f),
            new MotionTrack("Shoot",
                new MotionKey(0f, Vector3.Zero, Vector3.Zero),
                new MotionKey(0.12f, new Vector3(0f, 0.012f, -0.05f), new Vector3(-11f, 0f, 1.5f)),
                new MotionKey(1f, Vector3.Zero, Vector3.Zero)));

        Material gunmetal = Metal(new Color(0.3f, 0.32f, 0.36f), "Gunmetal");
        Material steel = Metal(new Color(0.52f, 0.54f, 0.58f), "Steel");
        Material grip = Matte(new Color(0.16f, 0.14f, 0.12f), "Grip");
        Material coil = Glow(Energy, "Coil", 1.2f);

        Part(body, "Receiver", MeshShapes.Box(new Vector3(0.075f, 0.085f, 0.22f)), gunmetal, Vector3.Zero);
        Part(body, "Rail", MeshShapes.Box(new Vector3(0.02f, 0.02f, 0.13f)), grip, new Vector3(0f, 0.052f, -0.02f));
        Part(body, "FrontSight", MeshShapes.Box(new Vector3(0.008f, 0.024f, 0.008f)), grip, new Vector3(0f, 0.054f, 0.095f));
        Part(body, "Stock", MeshShapes.Box(new Vector3(0.06f, 0.065f, 0.07f)), gunmetal, new Vector3(0f, -0.008f, -0.14f));
        Part(body, "Grip", MeshShapes.Box(new Vector3(0.045f, 0.115f, 0.055f)), grip, new Vector3(0f, -0.088f, -0.065f), new Vector3(-15f, 0f, 0f));
        Part(body, "TriggerGuard", MeshShapes.Box(new Vector3(0.012f, 0.01f, 0.05f)), steel, new Vector3(0f, -0.052f, -0.005f));
        Part(body, "EnergyCell", MeshShapes.Box(new Vector3(0.028f, 0.045f, 0.09f)), coil, new Vector3(0.046f, -0.004f, -0.03f));
        Part(body, "Barrel", MeshShapes.Cylinder(0.022f, 0.17f), steel, new Vector3(0f, 0.012f, 0.18f), AlongZ);
        // Centres fall at 0.135, 0.175 and 0.215 along the barrel, and the radius of 0.028 against
        // the barrel's 0.022 makes the coils stand out as rings.
        for (int i = 0; i < 3; i++)
            Part(body, "Coil" + i, MeshShapes.Cylinder(0.028f, 0.012f), coil, new Vector3(0f, 0.012f, 0.135f + 0.04f * i), AlongZ);
        Part(body, "MuzzleTip", MeshShapes.Cylinder(0.031f, 0.02f), gunmetal, new Vector3(0f, 0.012f, 0.262f), AlongZ);

        Transform muzzle = Joint(body, USABLEITEM_FPS_Blaster.MuzzleName, new Vector3(0f, 0.012f, 0.275f));
        MeshRenderer flash = Part(muzzle, "MuzzleFlashGlow", MeshShapes.Sphere(0.032f, 8, 12),
            new Material(new Color(0.75f, 0.97f, 1f), "MuzzleFlash") { Unlit = true }, new Vector3(0f, 0f, 0.03f));
        // Stretches the glow along the barrel; FlashMuzzle changes only its rotation, so this
        // scale lasts.
        flash.Transform.LocalScale = new Vector3(1f, 1f, 2.2f);
        Light flashLight = muzzle.SceneObject.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Energy;
            l.Intensity = 3f;
            l.Range = 4f;
        });
        ParticleEffect sparks = SparkBurst.Add(muzzle.SceneObject, 0.14f, 3.5f, 22f, 0.014f, new Color(0.85f, 1f, 1f), Energy.WithAlpha(0f));
        root.AddComponent<AnimationController>(a => a.Graph = Graph());
        // The glow and the light are still enabled here. MuzzleFlash.OnCreated hides them through
        // these fields, so they must be set by the time it runs.
        root.AddComponent<MuzzleFlash>(m =>
        {
            m.flash = flash;
            m.flashLight = flashLight;
            m.sparks = sparks;
        });
    }
}
