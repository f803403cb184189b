using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interaction;
using Game.scenes;

namespace Game.content.interaction;

/// <summary>
/// "Checkpoint": a checkpoint marker the player walks through. A 3 m square gate volume ("Hitbox"),
/// the spot and facing the player comes back to ("TeleportLocation", facing the marker's +Z, and its
/// "ArrowMeshHolder"), all three shown only while laying out a level; in play the "Beacon" shows it: a
/// pad on the floor and a lamp on a post beside it, dim blue until this is the respawn point, then green.
/// </summary>
public static class CheckpointMarker
{
    public const string TemplateName = "Checkpoint";

    /// <summary>The side of the square the volume covers, metres.</summary>
    public const float Width = 3f;

    public static void Register(Runtime runtime) => runtime.Resources.Register(TemplateName, new Template(TemplateName, Build));

    private static void Build(SceneObject root)
    {
        Runtime runtime = root.Runtime;
        Material volume = MarkerLooks.Volume(new Color(0.2f, 1f, 0.5f), "CheckpointVolume");

        SceneObject location = runtime.CreateObject("TeleportLocation", root.Transform);
        location.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        location.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Cylinder(0.45f, 0.02f));
        location.AddComponent<MeshRenderer>(r => r.Material = volume);
        location.AddComponent<CheckpointUpdaterTeleportLocation>();

        SceneObject arrow = runtime.CreateObject("ArrowMeshHolder", location.Transform);
        MeshRenderer shaft = Props.Solid(runtime, "ArrowBase", MeshShapes.Box(new Vector3(0.12f, 0.02f, 0.9f)), volume, new Vector3(0f, 0.02f, 0.45f), parent: arrow.Transform);
        MeshRenderer right = Props.Solid(runtime, "ArrowRight", MeshShapes.Box(new Vector3(0.12f, 0.02f, 0.4f)), volume, new Vector3(0.12f, 0.02f, 0.78f), new Vector3(0f, -45f, 0f), arrow.Transform);
        MeshRenderer left = Props.Solid(runtime, "ArrowLeft", MeshShapes.Box(new Vector3(0.12f, 0.02f, 0.4f)), volume, new Vector3(-0.12f, 0.02f, 0.78f), new Vector3(0f, 45f, 0f), arrow.Transform);
        arrow.AddComponent<CheckpointUpdaterArrowMeshHolder>(a =>
        {
            a.arrowBase = shaft;
            a.arrowRight = right;
            a.arrowLeft = left;
        });

        var gate = new Vector3(Width, 2.5f, Width);
        SceneObject hitbox = runtime.CreateObject("Hitbox", root.Transform);
        // Out of the interact ray's way.
        hitbox.Layer = Layers.IgnoreRaycast;
        hitbox.Transform.LocalPosition = new Vector3(0f, gate.Y * 0.5f, 0f);
        hitbox.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Box(gate));
        hitbox.AddComponent<MeshRenderer>(r => r.Material = volume);
        hitbox.AddComponent<BoxCollider>(b =>
        {
            b.Size = gate;
            b.IsTrigger = true;
        });

        CheckpointUpdater checkpoint = root.AddComponent<CheckpointUpdater>();
        hitbox.AddComponent<CheckpointUpdaterHitbox>(h => h.parent = checkpoint);
        BuildBeacon(runtime, root.Transform, checkpoint);
    }

    private static void BuildBeacon(Runtime runtime, Transform root, CheckpointUpdater checkpoint)
    {
        SceneObject beacon = runtime.CreateObject("Beacon", root);
        var metal = new Material(new Color(0.22f, 0.24f, 0.28f), "BeaconMetal") { Smoothness = 0.5f };
        Props.Solid(runtime, "Base", MeshShapes.Cylinder(1.25f, 0.04f), metal, new Vector3(0f, 0.02f, 0f), parent: beacon.Transform).CastShadows = false;
        MeshRenderer pad = Props.Solid(runtime, "Pad", MeshShapes.Cylinder(1.05f, 0.02f), MarkerLooks.Glowing(new Color(0.1f, 0.12f, 0.14f), Color.Black, "BeaconPad"),
            new Vector3(0f, 0.045f, 0f), parent: beacon.Transform);
        pad.CastShadows = false;
        Props.Solid(runtime, "Post", MeshShapes.Cylinder(0.06f, 1.6f), metal, new Vector3(1.45f, 0.8f, 0f), parent: beacon.Transform);
        MeshRenderer head = Props.Solid(runtime, "Lamp", MeshShapes.Sphere(0.16f), MarkerLooks.Glowing(new Color(0.8f, 0.9f, 0.9f), Color.Black, "BeaconLamp"),
            new Vector3(1.45f, 1.7f, 0f), parent: beacon.Transform);
        head.CastShadows = false;
        Light glow = head.SceneObject.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Range = 5f;
            l.Intensity = 0f;
        });
        beacon.AddComponent<CheckpointBeacon>(b =>
        {
            b.checkpoint = checkpoint;
            b.glowing = [pad, head];
            b.lamp = glow;
        });
    }
}
