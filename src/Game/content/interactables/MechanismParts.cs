using Engine.Core;
using Engine.Audio;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;

namespace Game.content.interactables;

/// <summary>Building blocks of the level's mechanisms: joints, seen parts, solid and trigger boxes, and their sound lists.</summary>
internal static class MechanismParts
{
    /// <summary>Round shapes stand along +Y; this turn lays one along +Z.</summary>
    public static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>Round shapes stand along +Y; this turn lays one along +X.</summary>
    public static readonly Vector3 AlongX = new(0f, 0f, 90f);

    public static Transform Joint(Transform? parent, string name, Vector3 position, Vector3 euler = default, Runtime? runtime = null)
    {
        SceneObject o = (runtime ?? parent!.Runtime).CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        return o.Transform;
    }

    /// <summary>A root object at a world pose, turned <paramref name="yaw"/> degrees about the vertical.</summary>
    public static SceneObject Root(Runtime runtime, string name, Vector3 position, float yaw, Transform? parent = null)
    {
        SceneObject o = runtime.CreateObject(name, parent);
        o.Transform.Position = position;
        o.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        return o;
    }

    /// <summary>A part that is seen and not collided with.</summary>
    public static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default)
    {
        Transform t = Joint(parent, name, position, euler);
        t.SceneObject.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        return t.SceneObject.AddComponent<MeshRenderer>(r => r.Material = material);
    }

    /// <summary>A box that is seen and collided with.</summary>
    public static MeshRenderer Block(Transform parent, string name, Vector3 size, Material material, Vector3 position, Vector3 euler = default)
    {
        MeshRenderer renderer = Part(parent, name, MeshShapes.Box(size), material, position, euler);
        renderer.SceneObject.AddComponent<BoxCollider>(b => b.Size = size);
        return renderer;
    }

    /// <summary>A trigger box on <paramref name="on"/>, its centre at <paramref name="centre"/> in the object's frame.</summary>
    public static BoxCollider Volume(SceneObject on, Vector3 size, Vector3 centre = default) =>
        on.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
            b.Centre = centre;
        });

    /// <summary>A material that glows in its own colour.</summary>
    public static Material Glowing(Color color, float strength, string name) => new(color, name) { EmissionColor = color * strength };

    /// <summary>Sounds heard from where the mechanism stands, by name from the game's sounds.</summary>
    public static AudioManager Sounds(SceneObject on, params (string Name, float Volume, bool Loop)[] sounds) =>
        on.AddComponent<AudioManager>(a => a.sounds = [.. sounds.Select(s => Positioned(on.Runtime, s.Name, s.Volume, s.Loop))]);

    public static Sound Positioned(Runtime runtime, string name, float volume, bool loop = false) => new()
    {
        name = name,
        clip = runtime.Resources.Load<SoundClip>(Game.content.sounds.Sounds.Folder + "/" + name),
        volume = volume,
        spatialBlend = 1f,
        loop = loop,
    };
}
