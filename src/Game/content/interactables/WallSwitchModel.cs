using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interaction;
using static Game.content.interactables.MechanismParts;

namespace Game.content.interactables;

/// <summary>
/// A switch on a post: a lit round button on a small panel at hand height, used with the interact
/// input. Pressing it clicks and calls what it is wired to (a door opened from outside, a wall).
/// </summary>
public static class WallSwitchModel
{
    public const float HandHeight = 1.2f;

    public static ObjectInteraction Build(Runtime runtime, string name, Vector3 position, float yaw, Action pressed, Transform? parent = null)
    {
        SceneObject root = Root(runtime, name, position, yaw, parent);
        Transform t = root.Transform;
        var metal = new Material(new Color(0.3f, 0.32f, 0.36f), "Switch Post") { Smoothness = 0.5f };
        Block(t, "Post", new Vector3(0.12f, HandHeight, 0.12f), metal, new Vector3(0f, HandHeight * 0.5f, 0f));
        Block(t, "Panel", new Vector3(0.36f, 0.36f, 0.08f), metal, new Vector3(0f, HandHeight, 0.08f));
        MeshRenderer button = Block(t, "Button", new Vector3(0.2f, 0.2f, 0.06f), Glowing(new Color(1f, 0.6f, 0.15f), 0.8f, "Switch Button"),
            new Vector3(0f, HandHeight, 0.14f));
        Sounds(button.SceneObject, ("ButtonClick", 0.9f, false));
        ObjectInteraction interaction = button.SceneObject.AddComponent<ObjectInteraction>();
        interaction.onPress.Add(interaction.PlayAudio);
        interaction.onPress.Add(pressed);
        return interaction;
    }
}
