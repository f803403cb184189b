using Engine.Physics;
using Engine.Scenes;
using Game.interaction;

namespace Game.Tests.items;

/// <summary>Things for the items to act on: walls, damageable targets and loose boxes, each placed in front of the character (+Z).</summary>
internal static class ItemTargets
{
    /// <summary>Notes the damage it takes.</summary>
    public sealed class Target : Behaviour, IDamageable<int>
    {
        public readonly List<int> Damage = [];

        public void TakeDamage(int damage) => Damage.Add(damage);
    }

    /// <summary>A wall 4 m wide and high whose near face is at <paramref name="z"/>.</summary>
    public static SceneObject Wall(Runtime runtime, float z)
    {
        SceneObject wall = runtime.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 2f, z + 0.2f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(4f, 4f, 0.4f));
        return wall;
    }

    /// <summary>A damageable hitbox: a trigger volume only.</summary>
    public static Target Hitbox(Runtime runtime, Vector3 at)
    {
        SceneObject box = runtime.CreateObject("Hitbox");
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(1.5f, 2f, 0.6f);
        });
        return box.AddComponent<Target>();
    }

    /// <summary>
    /// A floating box of <paramref name="mass"/> at eye height, <paramref name="distance"/> metres from
    /// the eye to its near face, optionally damageable.
    /// </summary>
    public static RigidBody Box(Runtime runtime, float distance, float mass, bool damageable = false, float size = 0.5f)
    {
        SceneObject box = runtime.CreateObject("Box");
        box.Transform.Position = new Vector3(0f, Game.content.characters.PlayerCharacter.EyeHeight, distance + size * 0.5f);
        box.AddComponent<BoxCollider>(b => b.Size = new Vector3(size));
        if (damageable) box.AddComponent<Target>();
        return box.AddComponent<RigidBody>(b =>
        {
            b.Mass = mass;
            b.UseGravity = false;
            b.AngularDrag = 0f;
        });
    }
}
