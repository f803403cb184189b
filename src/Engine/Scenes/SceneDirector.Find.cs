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
        foreach (Scene scene in Loaded)
        {
            foreach (SceneObject root in scene.Roots)
            {
                if (slash >= 0)
                {
                    if (!root.ActiveInHierarchy || !name.AsSpan(0, slash).SequenceEqual(root.Name)) continue;
                    Transform? found = root.Transform.Find(name[(slash + 1)..]);
                    if (found is not null && found.SceneObject.ActiveInHierarchy) return found.SceneObject;
                    continue;
                }
                SceneObject? match = FindIn(root, o => o.Name == name, includeInactive: false);
                if (match is not null) return match;
            }
        }
        return null;
    }

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (Scene scene in Loaded)
            foreach (SceneObject root in scene.Roots)
            {
                SceneObject? match = FindIn(root, o => o.Tag == tag, includeInactive: false);
                if (match is not null) return match;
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

    private static SceneObject? FindIn(SceneObject o, Func<SceneObject, bool> match, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveSelf) return null;
        if (match(o)) return o;
        foreach (Transform child in o.Transform.Children)
        {
            SceneObject? found = FindIn(child.SceneObject, match, includeInactive);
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
