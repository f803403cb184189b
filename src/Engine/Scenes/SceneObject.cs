using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active flag, a transform, components and children.
/// Create one with <see cref="Runtime.CreateObject(string, Transform?)"/> or from a <see cref="Template"/>.
/// </summary>
public sealed partial class SceneObject
{
    /// <summary>The tag of an object nobody tagged.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private Scene? _scene;
    private int _layer;

    internal SceneObject(Runtime runtime, string name, Transform transform, Scene scene, Transform? parent)
    {
        Runtime = runtime;
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
        transform.Hooks = HookSets.Of(transform.GetType());
        _components.Add(transform);
        if (parent is null) scene.AddRoot(this);
        else transform.AttachTo(parent);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>The layer index, 0 to 31 (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= Layers.Count)
            {
                Runtime.Log.Warning($"Layer {value} for \"{Name}\" is outside 0..{Layers.Count - 1}; it stays {_layer}.");
                return;
            }
            _layer = value;
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to (that of its root).</summary>
    public Scene Scene
    {
        get
        {
            Transform root = Transform.Root;
            return root.SceneObject._scene!;
        }
        internal set => _scene = value;
    }

    /// <summary>Whether this object itself is switched on.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether this object and all its ancestors are switched on.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject.ActiveSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Whether the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether a destroy at the end of the frame is pending.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>False for a destroyed object and for null: the test for "still exists".</summary>
    public static bool Exists(SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;

    /// <summary>Whether the object is kept when another scene loads.</summary>
    public bool IsKeptAcrossScenes => Scene.IsKeptAcrossScenes;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Switches the object on or off; its children follow unless they are off themselves.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return;
        ActiveSelf = active;
        Runtime.Lifecycle.RefreshTree(this);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.DestroyLater(this);

    /// <summary>Destroys the object and its children at once.</summary>
    public void DestroyNow() => Runtime.Lifecycle.DestroyNow(this);

    /// <summary>Keeps this root object alive across scene loads; an object with a parent is refused with a warning.</summary>
    public void KeepAcrossScenes()
    {
        if (Transform.Parent is not null)
        {
            Runtime.Log.Warning($"Only a root object can be kept across scene loads; \"{Name}\" has a parent.");
            return;
        }
        Runtime.Scenes.Keep(this);
    }

    public override string ToString() => Name;
}
