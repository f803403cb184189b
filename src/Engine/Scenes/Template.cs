using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// A recipe for a scene object tree, written as code. Each instance is built afresh and named
/// "Name(Clone)"; its components are created only once the whole tree is built.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;
    private readonly Func<Runtime, string, Transform?, SceneObject> _createRoot = (runtime, name, parent) => runtime.CreateObject(name, parent);

    /// <param name="name">The template's name; instances are called name + "(Clone)".</param>
    /// <param name="build">Fills in the root object (named <paramref name="name"/> while building): components, values, children.</param>
    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>The local position the template gives its root, as of the last instance built.</summary>
    public Vector3 BuiltLocalPosition { get; private set; }

    /// <summary>A template whose root has a transform of a special kind: a rectangle, for user-interface templates.</summary>
    public static Template WithTransform<TTransform>(string name, Action<SceneObject> build) where TTransform : Transform, new() =>
        new(name, build, (runtime, n, parent) => runtime.CreateObject<TTransform>(n, parent));

    private Template(string name, Action<SceneObject> build, Func<Runtime, string, Transform?, SceneObject> createRoot) : this(name, build) =>
        _createRoot = createRoot;

    /// <summary>Builds an instance under <paramref name="parent"/>, keeping the template's local pose.</summary>
    public SceneObject CreateInstance(Transform parent) => CreateInstance(parent.Runtime, parent, null);

    /// <summary>Builds an instance under <paramref name="parent"/> at a world pose.</summary>
    public SceneObject CreateInstance(Vector3 position, Quaternion rotation, Transform parent) =>
        CreateInstance(parent.Runtime, parent, (position, rotation));

    /// <summary>
    /// Builds an instance in <paramref name="runtime"/>'s active scene, or under <paramref name="parent"/>;
    /// at a world pose when one is given, else at the template's local pose.
    /// </summary>
    public SceneObject CreateInstance(Runtime runtime, Transform? parent = null, (Vector3 Position, Quaternion Rotation)? pose = null)
    {
        runtime.Lifecycle.BeginBatch();
        SceneObject root = _createRoot(runtime, Name, parent);
        try
        {
            _build(root);
        }
        catch (Exception ex)
        {
            runtime.Log.Error($"Building template \"{Name}\" threw {ex.GetType().Name}: {ex.Message}");
        }
        finally
        {
            BuiltLocalPosition = root.Transform.LocalPosition;
            root.Name = Name + "(Clone)";
            if (pose is { } p) root.Transform.SetPositionAndRotation(p.Position, p.Rotation);
            runtime.Lifecycle.EndBatch();
        }
        return root;
    }

    public override string ToString() => Name;
}
