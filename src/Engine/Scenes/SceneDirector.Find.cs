namespace Engine.Scenes;

public sealed partial class SceneDirector
{
    /// <summary>
    /// The first active object with this name in the loaded scenes, depth first; a name containing "/"
    /// is a path from a root object ("Canvas/bg/newGameBtn").
    /// </summary>
    public SceneObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        for (int s = 0; s < 2; s++)
        {
            IReadOnlyList<SceneObject> roots = (s == 0 ? Active : Kept).Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                SceneObject root = roots[i];
                if (slash >= 0)
                {
                    if (!root.ActiveInHierarchy || !name.AsSpan(0, slash).SequenceEqual(root.Name)) continue;
                    Transform? found = root.Transform.Find(name[(slash + 1)..]);
                    if (found is not null && found.SceneObject.ActiveInHierarchy) return found.SceneObject;
                    continue;
                }
                SceneObject? match = FindActive(root, name, byTag: false);
                if (match is not null) return match;
            }
        }
        return null;
    }

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int s = 0; s < 2; s++)
        {
            IReadOnlyList<SceneObject> roots = (s == 0 ? Active : Kept).Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                SceneObject? match = FindActive(roots[i], tag, byTag: true);
                if (match is not null) return match;
            }
        }
        return null;
    }

    /// <summary>Every active object with this tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        foreach (Scene scene in Loaded)
            foreach (SceneObject root in scene.Roots)
                CollectIn(root, o => o.Tag == tag, results);
        return results;
    }

    /// <summary>The first component of type T in the loaded scenes; on active objects only unless asked.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (Scene scene in Loaded)
            foreach (SceneObject root in scene.Roots)
            {
                T? found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>Every component of type T in the loaded scenes; on active objects only unless asked.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (Scene scene in Loaded)
            foreach (SceneObject root in scene.Roots)
                root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Every object in the loaded scenes, depth first, inactive ones included.</summary>
    public List<SceneObject> AllObjects()
    {
        var results = new List<SceneObject>();
        foreach (Scene scene in Loaded)
            foreach (SceneObject root in scene.Roots)
                CollectIn(root, _ => true, results, includeInactive: true);
        return results;
    }

    // Game code searches every frame, so these walk the tree by index and capture nothing.
    private static SceneObject? FindActive(SceneObject o, string key, bool byTag)
    {
        if (!o.ActiveSelf) return null;
        if ((byTag ? o.Tag : o.Name) == key) return o;
        IReadOnlyList<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject? found = FindActive(children[i].SceneObject, key, byTag);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectIn(SceneObject o, Func<SceneObject, bool> match, List<SceneObject> into,
        bool includeInactive = false)
    {
        if (!includeInactive && !o.ActiveSelf) return;
        if (match(o)) into.Add(o);
        foreach (Transform child in o.Transform.Children) CollectIn(child.SceneObject, match, into, includeInactive);
    }
}
