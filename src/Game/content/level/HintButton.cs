using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.interactables;
using Game.content.materials;
using Game.interaction;

namespace Game.content.level;

/// <summary>
/// A room's hint: a glowing question-mark plaque on a wall, used with the interact input. Pressing it
/// asks for the room's rewarded hint (the video, then the hint panel).
/// </summary>
public static class HintButton
{
    public static readonly Color Glow = new(1f, 0.85f, 0.35f);

    /// <summary>A plaque at <paramref name="position"/> on a wall, its face turned by <paramref name="yaw"/> from +Z into the room.</summary>
    public static ObjectInteraction Build(Runtime runtime, string name, Vector3 position, float yaw, Action pressed, Transform? parent = null)
    {
        SceneObject root = MechanismParts.Root(runtime, name, position, yaw, parent);
        Transform t = root.Transform;
        Material frame = Materials.PaintedMetal(new Color(0.22f, 0.2f, 0.18f));
        MechanismParts.Block(t, "Plate", new Vector3(0.6f, 0.6f, 0.06f), frame, new Vector3(0f, 0f, 0.03f));
        MeshRenderer face = MechanismParts.Part(t, "Face", MeshShapes.Cylinder(0.22f, 0.05f), Materials.HintLight(Glow), new Vector3(0f, 0f, 0.085f),
            new Vector3(90f, 0f, 0f));
        face.CastShadows = false;
        // The question mark: a hook of three bars and its dot, dark on the glowing face.
        var ink = new Material(new Color(0.15f, 0.1f, 0.05f), "Hint Ink");
        MechanismParts.Part(t, "Mark Top", MeshShapes.Box(new Vector3(0.14f, 0.035f, 0.01f)), ink, new Vector3(0f, 0.11f, 0.115f)).CastShadows = false;
        MechanismParts.Part(t, "Mark Side", MeshShapes.Box(new Vector3(0.035f, 0.08f, 0.01f)), ink, new Vector3(0.055f, 0.07f, 0.115f)).CastShadows = false;
        MechanismParts.Part(t, "Mark Stem", MeshShapes.Box(new Vector3(0.035f, 0.07f, 0.01f)), ink, new Vector3(0f, 0.0f, 0.115f)).CastShadows = false;
        MechanismParts.Part(t, "Mark Dot", MeshShapes.Box(new Vector3(0.035f, 0.035f, 0.01f)), ink, new Vector3(0f, -0.09f, 0.115f)).CastShadows = false;
        SceneObject glow = runtime.CreateObject("Glow", t);
        glow.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        glow.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Glow;
            l.Intensity = 1.2f;
            l.Range = 3.5f;
        });
        MechanismParts.Sounds(face.SceneObject, ("ButtonClick", 0.9f, false));
        face.SceneObject.AddComponent<Engine.Physics.BoxCollider>(b => b.Size = new Vector3(0.44f, 0.06f, 0.44f));
        ObjectInteraction interaction = face.SceneObject.AddComponent<ObjectInteraction>();
        interaction.onPress.Add(interaction.PlayAudio);
        interaction.onPress.Add(pressed);
        return interaction;
    }
}
