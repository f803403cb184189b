using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interactables;
using static Game.content.interactables.MechanismParts;

namespace Game.content.interactables;

/// <summary>
/// A round floor button: a dark collar and a cap (the button's first child) that stands proud, sinks
/// flush while something rests on it and glows while it is down. Its volume sits over the cap, so a
/// crate left on it or a player standing on it keeps it pressed.
/// </summary>
public static class WeightedButtonModel
{
    public const float Radius = 0.55f;
    public static readonly Vector3 Raised = new(0f, 0.1f, 0f);
    public static readonly Vector3 Pressed = new(0f, 0.03f, 0f);

    public static WeightedButton Build(Runtime runtime, string name, Vector3 position, SciFiDoor? door, Transform? parent = null)
    {
        SceneObject root = Root(runtime, name, position, 0f, parent);
        // Its volume stays out of the interact ray's way; the cap is what is seen.
        root.Layer = Layers.IgnoreRaycast;
        Transform t = root.Transform;
        var capMaterial = new Material(ButtonCapGlow.Idle, "Button Cap") { Smoothness = 0.6f };
        MeshRenderer cap = Part(t, "Cap", MeshShapes.Cylinder(Radius, 0.1f), capMaterial, Raised);
        cap.SceneObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(Radius * 1.5f, 0.1f, Radius * 1.5f));
        var collar = new Material(new Color(0.16f, 0.17f, 0.2f), "Button Collar") { Smoothness = 0.4f };
        Part(t, "Collar", MeshShapes.Cylinder(Radius + 0.15f, 0.06f), collar, new Vector3(0f, 0.03f, 0f));
        Volume(root, new Vector3(Radius * 1.8f, 0.6f, Radius * 1.8f), new Vector3(0f, 0.4f, 0f));
        Sounds(root, ("ButtonPress", 0.9f, false), ("ButtonRelease", 0.9f, false), ("ButtonClick", 0.8f, false));
        WeightedButton button = root.AddComponent<WeightedButton>(b =>
        {
            b.door = door;
            b.buttonStartPos = Raised;
            b.buttonEndPos = Pressed;
        });
        cap.SceneObject.AddComponent<ButtonCapGlow>(g => g.button = button);
        return button;
    }
}
