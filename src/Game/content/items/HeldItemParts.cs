using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.items;

namespace Game.content.items;

/// <summary>
/// Building blocks of the held models: empty joints and visible parts, all on the layer
/// "VelkFPSUsableItem", which only the held-item camera draws.
/// </summary>
internal static class HeldItemParts
{
    /// <summary>Round shapes stand along +Y; this turn lays one along +Z, pointing forward.</summary>
    public static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>
    /// The two joints every held model has under its root: its place in view, moved by the sway and bob,
    /// and inside it the body that its animation moves through <paramref name="tracks"/>. Returns the body.
    /// </summary>
    public static Transform Holder(SceneObject root, string name, Vector3 position, Vector3 euler, Vector3 bobTurn, params MotionTrack[] tracks)
    {
        root.Layer = Layers.UsableItem;
        Transform sway = Joint(root.Transform, name + "Sway", position, euler);
        sway.SceneObject.AddComponent<FPSUsableItemSwayAndBobAnimations>(s => s.multiplier = bobTurn);
        Transform body = Joint(sway, name + "Body", Vector3.Zero);
        body.SceneObject.AddComponent<HeldItemMotion>(m => m.tracks = tracks);
        return body;
    }

    /// <summary>
    /// A graph of "Idle" and a clip played once each time the trigger <paramref name="trigger"/> is set (the
    /// clip's state has the trigger's name), restarting if set again while it plays.
    /// </summary>
    public static AnimationGraph TriggeredGraph(string graphName, string trigger, float length, float blendIn, float blendOut, out GraphState played)
    {
        var graph = new AnimationGraph(graphName);
        graph.AddTrigger(trigger);
        GraphState idle = graph.AddState("Idle", 1f);
        played = graph.AddState(trigger, length, loop: false);
        graph.DefaultState = idle;
        graph.AddAnyStateTransition(played).WhenTrue(trigger).AllowingSelf().Over(blendIn);
        played.AddTransition(idle).AfterExitTime(1f).Over(blendOut);
        return graph;
    }

    public static Transform Joint(Transform parent, string name, Vector3 position, Vector3 euler = default)
    {
        SceneObject o = parent.Runtime.CreateObject(name, parent);
        o.Layer = Layers.UsableItem;
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        return o.Transform;
    }

    public static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default)
    {
        Transform t = Joint(parent, name, position, euler);
        t.SceneObject.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        // Held models sit in front of the eye: their own shadows would only darken the view.
        return t.SceneObject.AddComponent<MeshRenderer>(r =>
        {
            r.Material = material;
            r.CastShadows = false;
        });
    }

    public static Material Metal(Color color, string name) => new(color, name) { Smoothness = 0.75f };

    public static Material Matte(Color color, string name) => new(color, name) { Smoothness = 0.15f };

    /// <summary>A part that shines by itself (lenses, energy cells, cores).</summary>
    public static Material Glow(Color color, string name, float strength = 1f) =>
        new(color, name) { EmissionColor = color * strength, Smoothness = 0.6f };
}
