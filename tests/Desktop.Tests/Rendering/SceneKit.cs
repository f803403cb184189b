/*
 * Puts cameras, meshes and lights into a runtime with one call each, for use inside a scene's
 * build callback. Each builder creates an object, places it, adds the component and returns it, so
 * a test can keep the camera and project points through it later.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Tests.Rendering;

/// <summary>Small builders for the pictures' scenes.</summary>
internal static class SceneKit
{
    public static Camera Camera(Runtime runtime, Vector3 position, Vector3 euler, string name = "Main Camera", Action<Camera>? configure = null)
    {
        SceneObject o = runtime.CreateObject(name);
        // The full name is needed because the method called Camera hides the type of that name in
        // expressions.
        o.Tag = Engine.Rendering.Camera.MainCameraTag;
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o.AddComponent<Camera>(c =>
        {
            c.Clear = CameraClear.Color;
            c.BackgroundColor = Color.Black;
            // Runs after the defaults, so a caller can replace them, as the sky tests do with
            // Clear.
            configure?.Invoke(c);
        });
    }

    public static MeshRenderer Solid(Runtime runtime, Mesh mesh, Material material, Vector3 position, Vector3 euler = default, int layer = 0)
    {
        // Objects take their mesh's name, so two solids of one mesh share a name.
        SceneObject o = runtime.CreateObject(mesh.Name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        return o.AddComponent<MeshRenderer>(r => r.Material = material);
    }

    public static Light Light(Runtime runtime, LightKind kind, Vector3 position, Vector3 euler, Action<Light>? configure = null)
    {
        SceneObject o = runtime.CreateObject(kind + " light");
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o.AddComponent<Light>(l =>
        {
            l.Kind = kind;
            configure?.Invoke(l);
        });
    }

    /// <summary>No light but what the scene adds.</summary>
    public static void Dark(Runtime runtime) => runtime.Rendering.Settings.AmbientColor = Color.Black;
}
