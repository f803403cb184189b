using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded scene: a name, its place in the build list and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(Runtime runtime, string name, int buildIndex, bool keptAcrossScenes = false)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        IsKeptAcrossScenes = keptAcrossScenes;
    }

    public Runtime Runtime { get; }

    public string Name { get; }

    /// <summary>The index in the build list, or -1 for a scene that is not in it.</summary>
    public int BuildIndex { get; }

    /// <summary>True for the scene that holds the objects kept across scene loads.</summary>
    public bool IsKeptAcrossScenes { get; }

    /// <summary>
    /// True while the scene is built in steps behind the current one: its objects exist and can be found,
    /// but none of its components is created, runs, draws or collides until it takes over.
    /// </summary>
    public bool IsAsleep { get; internal set; }

    /// <summary>False once the scene has been replaced by another.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The root objects in sibling order; do not keep the list.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject sceneObject)
    {
        sceneObject.Scene = this;
        _roots.Add(sceneObject);
    }

    internal void RemoveRoot(SceneObject sceneObject) => _roots.Remove(sceneObject);

    internal int IndexOfRoot(SceneObject sceneObject) => _roots.IndexOf(sceneObject);

    internal void MoveRoot(SceneObject sceneObject, int index)
    {
        if (!_roots.Remove(sceneObject)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), sceneObject);
    }

    public override string ToString() => Name;
}
