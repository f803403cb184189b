using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interaction;
using Game.interactables;
using static Game.content.interactables.MechanismParts;

namespace Game.content.interactables;

/// <summary>
/// A wooden door in a frame between two short walls: the leaf hangs from a hinge on the left post and
/// swings about it. Its pivot turns about its local Z, so the pivot's frame stands on end (Z up). An
/// auto-opening door has its hitbox in front of and behind the frame.
/// </summary>
public static class HingedDoorModel
{
    public const float Width = 1.2f;
    public const float Height = 2.2f;

    /// <summary>Builds a door at <paramref name="position"/> (the middle of the doorway at floor level), facing +Z turned by <paramref name="yaw"/>.</summary>
    public static Door Build(Runtime runtime, string name, Vector3 position, float yaw, Door.OpenType open, Door.CloseType close,
        float sideWalls = 1f, Color? paint = null, Transform? parent = null)
    {
        SceneObject root = Root(runtime, name, position, yaw, parent);
        var frameWood = new Material(new Color(0.36f, 0.24f, 0.15f), "Door Frame") { Smoothness = 0.25f };
        var leafWood = new Material(paint ?? new Color(0.62f, 0.42f, 0.24f), "Door Leaf") { Smoothness = 0.3f };
        var brass = new Material(new Color(0.85f, 0.68f, 0.3f), "Door Handle") { Smoothness = 0.8f };
        var wall = new Material(new Color(0.7f, 0.68f, 0.64f), "Door Wall");

        const float post = 0.15f, depth = 0.2f;
        Transform t = root.Transform;
        Block(t, "Post Left", new Vector3(post, Height + post, depth), frameWood, new Vector3(-(Width + post) * 0.5f, (Height + post) * 0.5f, 0f));
        Block(t, "Post Right", new Vector3(post, Height + post, depth), frameWood, new Vector3((Width + post) * 0.5f, (Height + post) * 0.5f, 0f));
        Block(t, "Lintel", new Vector3(Width, post, depth), frameWood, new Vector3(0f, Height + post * 0.5f, 0f));
        if (sideWalls > 0f)
        {
            float wallHeight = Height + 0.8f, offset = (Width + sideWalls) * 0.5f + post;
            Block(t, "Wall Left", new Vector3(sideWalls, wallHeight, 0.16f), wall, new Vector3(-offset, wallHeight * 0.5f, 0f));
            Block(t, "Wall Right", new Vector3(sideWalls, wallHeight, 0.16f), wall, new Vector3(offset, wallHeight * 0.5f, 0f));
            Block(t, "Wall Top", new Vector3(Width + 2f * post, wallHeight - Height - post, 0.16f), wall,
                new Vector3(0f, (wallHeight + Height + post) * 0.5f, 0f));
        }

        Transform hingeFrame = Joint(t, "Hinge Frame", new Vector3(-Width * 0.5f, 0f, 0f), new Vector3(-90f, 0f, 0f));
        Transform pivot = Joint(hingeFrame, "Pivot", Vector3.Zero);
        // The leaf undoes the frame's turn, so its box stands upright in the door's own axes.
        MeshRenderer leaf = Block(pivot, "Leaf", new Vector3(Width - 0.02f, Height - 0.02f, 0.07f), leafWood, new Vector3(Width * 0.5f, 0f, Height * 0.5f),
            new Vector3(90f, 0f, 0f));
        Part(leaf.Transform, "Panel Upper", MeshShapes.Box(new Vector3(0.8f, 0.7f, 0.09f)), frameWood, new Vector3(0f, 0.45f, 0f)).CastShadows = false;
        Part(leaf.Transform, "Panel Lower", MeshShapes.Box(new Vector3(0.8f, 0.7f, 0.09f)), frameWood, new Vector3(0f, -0.5f, 0f)).CastShadows = false;
        Part(leaf.Transform, "Handle Front", MeshShapes.Sphere(0.045f, 8, 12), brass, new Vector3(0.45f, -0.1f, 0.07f));
        Part(leaf.Transform, "Handle Back", MeshShapes.Sphere(0.045f, 8, 12), brass, new Vector3(0.45f, -0.1f, -0.07f));

        // The leaf is what the player looks at and uses.
        ObjectInteraction interaction = leaf.SceneObject.AddComponent<ObjectInteraction>();

        SceneObject hitbox = runtime.CreateObject("Auto Open Hitbox", t);
        hitbox.Layer = Layers.IgnoreRaycast;
        Volume(hitbox, new Vector3(Width + 1.6f, Height, 4.5f), new Vector3(0f, Height * 0.5f, 0f));
        DoorAutoOpenHitbox opener = hitbox.AddComponent<DoorAutoOpenHitbox>();
        // The door sets this itself on its first frame; off from the start, a door opened by hand never
        // hears a step of it before then.
        hitbox.SetActive(open == Door.OpenType.AutoOpen);

        Sounds(root, ("DoorOpen", 0.9f, false), ("DoorClose", 0.9f, false));
        Door door = root.AddComponent<Door>(d =>
        {
            d.openType = open;
            d.closeType = close;
            d.rotationAxis = pivot.SceneObject;
            d.doorInteracation = interaction;
            d.autoOpenHitboxes = opener;
        });
        interaction.onPress.Add(door.doorInteract);
        return door;
    }
}
