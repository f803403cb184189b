using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.content.monsters;

/// <summary>What the monster models are made of: joints to turn and shapes hung on them.</summary>
internal static class MonsterParts
{
    /// <summary>An empty object to turn: everything below it moves with it.</summary>
    public static Transform Joint(Transform parent, string name, Vector3 position)
    {
        SceneObject o = parent.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        return o.Transform;
    }

    /// <summary>A drawn shape at a place under <paramref name="parent"/>, turned and stretched as given.</summary>
    public static MeshRenderer Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 position,
        Vector3 euler = default, Vector3? scale = null)
    {
        SceneObject o = parent.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        if (scale is { } s) o.Transform.LocalScale = s;
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        return o.AddComponent<MeshRenderer>(r => r.Material = material);
    }

    /// <summary>A joint with a limb hanging straight down from it by <paramref name="length"/>.</summary>
    public static Transform Limb(Transform parent, string name, Vector3 joint, float length, float radius, Material material)
    {
        Transform j = Joint(parent, name, joint);
        Shape(j, name + "Mesh", MeshShapes.Capsule(radius, length), material, new Vector3(0f, -length * 0.5f + radius * 0.5f, 0f));
        return j;
    }

    /// <summary>A glowing material, lit or not, for eyes and the like.</summary>
    public static Material Glow(Color color, string name) => new(color, name) { EmissionColor = color, Smoothness = 0.9f };

    /// <summary>An upright capsule on the monster standing on the floor (a solid body, or with <paramref name="trigger"/> its touch).</summary>
    public static CapsuleCollider Capsule(SceneObject monster, float radius, float height, bool trigger, float forward = 0f) =>
        monster.AddComponent<CapsuleCollider>(c =>
        {
            c.IsTrigger = trigger;
            c.Radius = radius;
            c.Height = height;
            c.Centre = new Vector3(0f, height * 0.5f, forward);
        });
}
