using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.scenes.level;

/// <summary>The region's building blocks, given by their corners in world metres (the region's root stands at the origin, unturned).</summary>
internal static class Room2Blocks
{
    /// <summary>A box from <paramref name="min"/> to <paramref name="max"/> that is seen and collided with.</summary>
    public static MeshRenderer Box(Transform parent, string name, Vector3 min, Vector3 max, Material material)
    {
        Vector3 size = max - min;
        MeshRenderer box = Props.Solid(parent.Runtime, name, MeshShapes.Box(size), material, (min + max) * 0.5f, parent: parent);
        box.SceneObject.AddComponent<BoxCollider>(b => b.Size = size);
        return box;
    }

    /// <summary>A seen box without a collider (trims, stripes, glowing strips).</summary>
    public static MeshRenderer Trim(Transform parent, string name, Vector3 min, Vector3 max, Material material)
    {
        MeshRenderer trim = Props.Solid(parent.Runtime, name, MeshShapes.Box(max - min), material, (min + max) * 0.5f, parent: parent);
        trim.CastShadows = false;
        return trim;
    }

    /// <summary>An invisible volume that reports who enters and leaves, out of the interact ray's way.</summary>
    public static SceneObject Volume(Transform parent, string name, Vector3 min, Vector3 max)
    {
        SceneObject volume = parent.Runtime.CreateObject(name, parent);
        volume.Layer = Layers.IgnoreRaycast;
        volume.Transform.LocalPosition = (min + max) * 0.5f;
        volume.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = max - min;
        });
        return volume;
    }

    /// <summary>A wall along x at depth <paramref name="z0"/>–<paramref name="z1"/>, from <paramref name="x0"/> to <paramref name="x1"/>, with doorways (x from, x to, height) cut out of it.</summary>
    public static void WallAlongX(Transform parent, string name, float x0, float x1, float z0, float z1, float floor, float height, Material material,
        params (float From, float To, float Height)[] doorways) =>
        Wall(parent, name, x0, x1, floor, height, material, doorways, (along, y) => new Vector3(along, y, z0), (along, y) => new Vector3(along, y, z1));

    /// <summary>A wall along z at <paramref name="x0"/>–<paramref name="x1"/>, from <paramref name="z0"/> to <paramref name="z1"/>, with doorways (z from, z to, height).</summary>
    public static void WallAlongZ(Transform parent, string name, float x0, float x1, float z0, float z1, float floor, float height, Material material,
        params (float From, float To, float Height)[] doorways) =>
        Wall(parent, name, z0, z1, floor, height, material, doorways, (along, y) => new Vector3(x0, y, along), (along, y) => new Vector3(x1, y, along));

    /// <summary>The pieces of a wall between doorways; <paramref name="near"/> and <paramref name="far"/> place a point along it on its two faces.</summary>
    private static void Wall(Transform parent, string name, float start, float end, float floor, float height, Material material,
        (float From, float To, float Height)[] doorways, Func<float, float, Vector3> near, Func<float, float, Vector3> far)
    {
        float at = start;
        int piece = 0;
        foreach ((float from, float to, float high) in doorways.OrderBy(d => d.From))
        {
            if (from > at) Box(parent, name + " " + piece++, near(at, floor), far(from, floor + height), material);
            Box(parent, name + " Lintel " + piece++, near(from, floor + high), far(to, floor + height), material);
            at = to;
        }
        if (end > at) Box(parent, name + " " + piece, near(at, floor), far(end, floor + height), material);
    }

    public static Light Lamp(Transform parent, string name, LightKind kind, Vector3 at, Vector3 euler, Color color, float intensity, float range,
        Action<Light>? configure = null)
    {
        Light light = Props.Lamp(parent.Runtime, name, kind, at, euler, color, intensity, range, configure);
        light.Transform.SetParent(parent);
        return light;
    }

    /// <summary>A spot straight down from <paramref name="height"/> metres above <paramref name="at"/>.</summary>
    public static Light TopLight(Transform parent, string name, Vector3 at, float height, Color color, float intensity, float angle) =>
        Lamp(parent, name, LightKind.Spot, at + new Vector3(0f, height, 0f), new Vector3(90f, 0f, 0f), color, intensity, height + 3f, l => l.SpotAngle = angle);
}
