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
        params (float From, float To, float Height)[] doorways)
    {
        float x = x0;
        int piece = 0;
        foreach ((float from, float to, float high) in doorways.OrderBy(d => d.From))
        {
            if (from > x) Box(parent, name + " " + piece++, new Vector3(x, floor, z0), new Vector3(from, floor + height, z1), material);
            Box(parent, name + " Lintel " + piece++, new Vector3(from, floor + high, z0), new Vector3(to, floor + height, z1), material);
            x = to;
        }
        if (x1 > x) Box(parent, name + " " + piece, new Vector3(x, floor, z0), new Vector3(x1, floor + height, z1), material);
    }

    /// <summary>A wall along z at <paramref name="x0"/>–<paramref name="x1"/>, from <paramref name="z0"/> to <paramref name="z1"/>, with doorways (z from, z to, height).</summary>
    public static void WallAlongZ(Transform parent, string name, float x0, float x1, float z0, float z1, float floor, float height, Material material,
        params (float From, float To, float Height)[] doorways)
    {
        float z = z0;
        int piece = 0;
        foreach ((float from, float to, float high) in doorways.OrderBy(d => d.From))
        {
            if (from > z) Box(parent, name + " " + piece++, new Vector3(x0, floor, z), new Vector3(x1, floor + height, from), material);
            Box(parent, name + " Lintel " + piece++, new Vector3(x0, floor + high, from), new Vector3(x1, floor + height, to), material);
            z = to;
        }
        if (z1 > z) Box(parent, name + " " + piece, new Vector3(x0, floor, z), new Vector3(x1, floor + height, z1), material);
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
