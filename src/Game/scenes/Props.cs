using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.scenes;

/// <summary>The two things every built scene places: a drawn mesh and a light.</summary>
public static class Props
{
    public static MeshRenderer Solid(Runtime runtime, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default,
        Transform? parent = null)
    {
        SceneObject o = runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        return o.AddComponent<MeshRenderer>(r => r.Material = material);
    }

    /// <summary>A light at a world position and rotation; a range of 0 keeps the light's own.</summary>
    public static Light Lamp(Runtime runtime, string name, LightKind kind, Vector3 position, Vector3 euler, Color color, float intensity, float range,
        Action<Light>? configure = null)
    {
        SceneObject o = runtime.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o.AddComponent<Light>(l =>
        {
            l.Kind = kind;
            l.Color = color;
            l.Intensity = intensity;
            if (range > 0f) l.Range = range;
            configure?.Invoke(l);
        });
    }
}
