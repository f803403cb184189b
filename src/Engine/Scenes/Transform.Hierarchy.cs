using Engine.Core;

namespace Engine.Scenes;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    /// <summary>The parent, or null for a root object.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The top-most ancestor (this transform for a root).</summary>
    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The children in sibling order; do not keep the list.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Whether this is <paramref name="other"/> or one of its descendants.</summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the root of its scene). With
    /// <paramref name="keepWorldPose"/> the object stays where it is in the world; otherwise its local
    /// pose is kept and it moves with its new parent. A parent inside this object's own subtree is refused.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this))
        {
            Log.Warning($"Cannot parent \"{Name}\" under \"{parent.Name}\": it is inside \"{Name}\" itself.");
            return;
        }
        if (parent is not null && parent.Runtime != Runtime)
        {
            Log.Warning($"Cannot parent \"{Name}\" under \"{parent.Name}\": they belong to different runtimes.");
            return;
        }

        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;

        Scene scene = SceneObject.Scene;
        Detach();
        if (parent is null)
        {
            scene.AddRoot(SceneObject);
        }
        else
        {
            Parent = parent;
            parent._children.Add(this);
            parent.OnChildrenChanged();
        }

        if (keepWorldPose)
        {
            _localPosition = Parent is null ? position : Parent.InverseTransformPoint(position);
            _localRotation = Parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
            Vector3 parentScale = Parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                parentScale.X == 0f ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0f ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0f ? scale.Z : scale.Z / parentScale.Z);
        }
        MarkDirty();
        OnParentChanged(attached: false);
        Runtime.Lifecycle.RefreshTree(SceneObject);
    }

    /// <summary>Index among its siblings (among the scene's roots for a root object).</summary>
    public int GetSiblingIndex() =>
        Parent is null ? SceneObject.Scene.IndexOfRoot(SceneObject) : Parent._children.IndexOf(this);

    /// <summary>Moves this object to <paramref name="index"/> among its siblings (clamped to the valid range).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.Scene.MoveRoot(SceneObject, index);
            return;
        }
        List<Transform> siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Parent.OnChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// The descendant at a path of child names separated by "/" ("bg/newGameBtn"), inactive ones included;
    /// the first child of each name wins. Null when any step is missing.
    /// </summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            ReadOnlySpan<char> name = path.AsSpan(start, end - start);
            if (name.Length > 0)
            {
                Transform? next = null;
                foreach (Transform child in current._children)
                {
                    if (name.SequenceEqual(child.Name)) { next = child; break; }
                }
                if (next is null) return null;
                current = next;
            }
            start = end + 1;
        }
        return current;
    }

    /// <summary>The path of names from the root down to this object, joined by "/".</summary>
    public string GetPath() => Parent is null ? Name : Parent.GetPath() + "/" + Name;

    /// <summary>Takes this object out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent.OnChildrenChanged();
            Parent = null;
        }
        else
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }
    }

    /// <summary>Hooks a freshly made transform under its parent, keeping its (default) local pose.</summary>
    internal void AttachTo(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
        parent.OnChildrenChanged();
        MarkDirty();
        OnParentChanged(attached: true);
    }

    /// <summary>
    /// After the parent changed: <paramref name="attached"/> when a new object was just made under it,
    /// otherwise after <see cref="SetParent"/> (which has already set the local pose).
    /// </summary>
    protected virtual void OnParentChanged(bool attached) { }

    /// <summary>After a child was added, taken away or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void RemoveChildForDestroy(Transform child)
    {
        _children.Remove(child);
        OnChildrenChanged();
    }
}
