using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.items;
using static Game.content.items.HeldItemParts;

namespace Game.content.items;

/// <summary>
/// "FPSFlashlightGroup", the held flashlight: a ridged black tube with a wider head, a lens that
/// glows when lit and a thumb switch on top; its spot light shines from the head along the view.
/// "FlashlightOn" thumbs the switch forward and lifts the torch a little.
/// </summary>
public static class FlashlightModel
{
    public const string Name = "FPSFlashlightGroup";

    /// <summary>"Off" and "On", following the bool "FlashlightOn" over the 0.1 s the switch takes.</summary>
    public static AnimationGraph Graph()
    {
        var graph = new AnimationGraph("Flashlight");
        graph.AddBool("FlashlightOn");
        GraphState off = graph.AddState("Off", 1f);
        GraphState on = graph.AddState("On", 1f);
        graph.DefaultState = off;
        off.AddTransition(on).WhenTrue("FlashlightOn").Over(USABLEITEM_FPS_Flashlight.SwitchSeconds);
        on.AddTransition(off).WhenFalse("FlashlightOn").Over(USABLEITEM_FPS_Flashlight.SwitchSeconds);
        return graph;
    }

    public static void Build(SceneObject root)
    {
        Transform body = Holder(root, "Flashlight", new Vector3(0.13f, -0.12f, 0.34f), new Vector3(0f, -5f, 0f), new Vector3(1.2f, 0.8f, 1.5f),
            new MotionTrack("On", new MotionKey(0f, new Vector3(0f, 0.012f, 0.015f), new Vector3(-3f, 0f, 0f))));

        Material casing = Metal(new Color(0.09f, 0.09f, 0.1f), "Casing");
        Material rim = Metal(new Color(0.62f, 0.6f, 0.55f), "Rim");
        Material rubber = Matte(new Color(0.75f, 0.3f, 0.08f), "Switch");

        Part(body, "Tube", MeshShapes.Cylinder(0.026f, 0.2f), casing, new Vector3(0f, 0f, -0.02f), AlongZ);
        for (int i = 0; i < 4; i++)
            Part(body, "Ridge" + i, MeshShapes.Cylinder(0.029f, 0.008f), casing, new Vector3(0f, 0f, -0.1f + 0.025f * i), AlongZ);
        Part(body, "TailCap", MeshShapes.Cylinder(0.028f, 0.02f), rim, new Vector3(0f, 0f, -0.125f), AlongZ);
        Part(body, "Neck", MeshShapes.Cone(0.042f, 0.05f), casing, new Vector3(0f, 0f, 0.1f), AlongZ);
        Part(body, "Head", MeshShapes.Cylinder(0.043f, 0.05f), casing, new Vector3(0f, 0f, 0.135f), AlongZ);
        Part(body, "Bezel", MeshShapes.Cylinder(0.045f, 0.008f), rim, new Vector3(0f, 0f, 0.162f), AlongZ);
        MeshRenderer lens = Part(body, "Lens", MeshShapes.Cylinder(0.037f, 0.004f), new Material(new Color(0.85f, 0.88f, 0.9f), "Lens") { Smoothness = 0.95f },
            new Vector3(0f, 0f, 0.165f), AlongZ);
        Transform thumb = Joint(body, "SwitchSlot", new Vector3(0f, 0.027f, 0.02f));
        Part(thumb, "Switch", MeshShapes.Box(new Vector3(0.016f, 0.01f, 0.024f)), rubber, Vector3.Zero);
        MeshRenderer indicator = Part(body, "Indicator", MeshShapes.Sphere(0.006f, 6, 8), new Material(new Color(0.3f, 0.3f, 0.28f), "Indicator"),
            new Vector3(0f, 0.026f, -0.09f));
        thumb.SceneObject.AddComponent<HeldItemMotion>(m => m.tracks =
        [
            new MotionTrack("On", new MotionKey(0f, new Vector3(0f, 0f, 0.014f), Vector3.Zero)),
        ]);

        // Starts dark: the item switches the light on when its state says so.
        Transform head = Joint(body, "Beam", new Vector3(0f, 0f, 0.17f));
        Light beam = head.SceneObject.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Spot;
            l.Color = Color.White;
            l.Intensity = 2f;
            l.Range = 20f;
            l.SpotAngle = 48f;
            l.SpotSoftness = 0.45f;
            l.Enabled = false;
        });
        root.AddComponent<AnimationController>(a => a.Graph = Graph());
        root.AddComponent<FlashlightLens>(f =>
        {
            f.beam = beam;
            f.glowing = [lens, indicator];
        });
    }
}
