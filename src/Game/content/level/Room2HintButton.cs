using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.content.interaction;
using Game.content.materials;
using Game.interaction;

namespace Game.content.level;

/// <summary>
/// A room's hint button: a round amber lens on a dark plate at eye height, glowing softly on the wall with a
/// small lamp of its own so it can be found in the dark, used with the interact input. It clicks and
/// calls what it is wired to (the room's hint, bought with a rewarded video).
/// </summary>
public static class Room2HintButton
{
    public const float EyeHeight = 1.5f;

    public static readonly Color Glow = new(1f, 0.72f, 0.25f);

    /// <summary>The button on a wall at <paramref name="position"/> (floor level, on the wall's face), facing out along +Z turned by <paramref name="yaw"/>.</summary>
    public static ObjectInteraction Build(Runtime runtime, string name, Vector3 position, float yaw, Action pressed, Transform? parent = null)
    {
        SceneObject root = runtime.CreateObject(name, parent);
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        Transform t = root.Transform;

        scenes.Props.Solid(runtime, "Plate", MeshShapes.Box(new Vector3(0.5f, 0.5f, 0.06f)), Materials.PaintedMetal(new Color(0.16f, 0.17f, 0.2f), 0.5f),
            new Vector3(0f, EyeHeight, 0.03f), parent: t);
        scenes.Props.Solid(runtime, "Ring", MeshShapes.Cylinder(0.17f, 0.04f), Materials.PaintedMetal(new Color(0.55f, 0.45f, 0.2f), 0.5f),
            new Vector3(0f, EyeHeight, 0.07f), new Vector3(90f, 0f, 0f), t);
        MeshRenderer lens = scenes.Props.Solid(runtime, "Lens", MeshShapes.Cylinder(0.14f, 0.05f), Materials.HintLight(Glow, 2.5f),
            new Vector3(0f, EyeHeight, 0.09f), new Vector3(90f, 0f, 0f), t);
        lens.CastShadows = false;
        lens.SceneObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.08f, 0.3f));
        SceneObject lamp = runtime.CreateObject("Glow", t);
        lamp.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0.5f);
        lamp.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Glow;
            l.Intensity = 0.9f;
            l.Range = 2.5f;
        });

        lens.SceneObject.AddComponent<AudioManager>(a => a.sounds = [PieceSounds.Positioned(runtime, "ButtonClick", 0.9f)]);
        ObjectInteraction interaction = lens.SceneObject.AddComponent<ObjectInteraction>();
        interaction.onPress.Add(interaction.PlayAudio);
        interaction.onPress.Add(pressed);
        return interaction;
    }
}
