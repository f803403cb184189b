using Engine.Core;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interactables;
using static Game.content.interactables.MechanismParts;

namespace Game.content.interactables;

/// <summary>
/// A sliding metal door in a wall: two leaves part sideways into the wall over the controller's
/// transition into "Open", and a lamp strip over the doorway shows red while it is shut and green
/// while it is open.
/// </summary>
public static class SciFiDoorModel
{
    public const float Width = 2f;
    public const float Height = 2.6f;
    public const float SlideSeconds = 0.8f;

    /// <summary>"Closed" and "Open", moved between by the bool "Opened".</summary>
    public static AnimationGraph Graph()
    {
        var graph = new AnimationGraph("SciFiDoor");
        graph.AddBool("Opened");
        GraphState closed = graph.AddState("Closed", 1f);
        GraphState open = graph.AddState("Open", 1f);
        graph.DefaultState = closed;
        closed.AddTransition(open).WhenTrue("Opened").Over(SlideSeconds);
        open.AddTransition(closed).WhenFalse("Opened").Over(SlideSeconds);
        return graph;
    }

    /// <summary>
    /// Builds the door at <paramref name="position"/> (the doorway's middle at floor level) in a wall
    /// <paramref name="wallWidth"/> wide and <paramref name="wallHeight"/> high, facing +Z turned by <paramref name="yaw"/>.
    /// </summary>
    public static SciFiDoor Build(Runtime runtime, string name, Vector3 position, float yaw, float wallWidth, float wallHeight, Transform? parent = null)
    {
        SceneObject root = Root(runtime, name, position, yaw, parent);
        Transform t = root.Transform;
        var wall = new Material(new Color(0.42f, 0.45f, 0.5f), "SciFi Wall") { Smoothness = 0.35f };
        var trim = new Material(new Color(0.18f, 0.2f, 0.24f), "SciFi Trim") { Smoothness = 0.6f };
        var leafMetal = new Material(new Color(0.62f, 0.66f, 0.72f), "SciFi Leaf") { Smoothness = 0.7f };
        var stripe = new Material(new Color(0.95f, 0.7f, 0.1f), "SciFi Stripe");

        float side = (wallWidth - Width) * 0.5f;
        Block(t, "Wall Left", new Vector3(side, wallHeight, 0.4f), wall, new Vector3(-(Width + side) * 0.5f, wallHeight * 0.5f, 0f));
        Block(t, "Wall Right", new Vector3(side, wallHeight, 0.4f), wall, new Vector3((Width + side) * 0.5f, wallHeight * 0.5f, 0f));
        Block(t, "Wall Top", new Vector3(Width, wallHeight - Height, 0.4f), wall, new Vector3(0f, (wallHeight + Height) * 0.5f, 0f));
        Part(t, "Frame Top", MeshShapes.Box(new Vector3(Width + 0.3f, 0.15f, 0.5f)), trim, new Vector3(0f, Height + 0.075f, 0f));
        Part(t, "Frame Left", MeshShapes.Box(new Vector3(0.15f, Height, 0.5f)), trim, new Vector3(-Width * 0.5f - 0.075f, Height * 0.5f, 0f));
        Part(t, "Frame Right", MeshShapes.Box(new Vector3(0.15f, Height, 0.5f)), trim, new Vector3(Width * 0.5f + 0.075f, Height * 0.5f, 0f));
        MeshRenderer lamp = Part(t, "Status Lamp", MeshShapes.Box(new Vector3(Width * 0.6f, 0.08f, 0.52f)), Glowing(StatusLamp.Shut, 1.5f, "Status Lamp"),
            new Vector3(0f, Height + 0.2f, 0f));

        AnimationController controller = root.AddComponent<AnimationController>(c => c.Graph = Graph());
        float half = Width * 0.5f;
        foreach ((string leafName, float towards) in new[] { ("Leaf Left", -1f), ("Leaf Right", 1f) })
        {
            var at = new Vector3(towards * half * 0.5f, Height * 0.5f, 0f);
            MeshRenderer leaf = Block(t, leafName, new Vector3(half, Height, 0.12f), leafMetal, at);
            Part(leaf.Transform, "Stripe", MeshShapes.Box(new Vector3(half * 0.9f, 0.12f, 0.14f)), stripe, new Vector3(0f, -0.3f, 0f)).CastShadows = false;
            // Open, a leaf has slid into the wall beside the doorway, leaving a sliver showing.
            leaf.SceneObject.AddComponent<StatePoseDriver>(d =>
            {
                d.Controller = controller;
                d.Poses = [new StatePose("Open", at + new Vector3(towards * (half - 0.08f), 0f, 0f), Vector3.Zero)];
            });
        }
        lamp.SceneObject.AddComponent<StatusLamp>(l => l.animator = controller);

        Sounds(root, ("ScifiDoorOpen", 0.9f, false), ("ScifiDoorClose", 0.9f, false));
        return root.AddComponent<SciFiDoor>(d => d.animator = controller);
    }
}
