using Engine.Scenes;

namespace Game.controller;

/// <summary>Queries for the components of a type on an object and all its descendants.</summary>
public static class ComponentExtensions
{
    public static List<T> GetComponentsInAllChildren<T>(this Component parent, bool includeInactive) where T : class =>
        parent.SceneObject.GetComponentsInChildren<T>(includeInactive);

    public static List<T> GetComponentsInAllChildren<T>(this SceneObject parent, bool includeInactive) where T : class =>
        parent.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The transform's own components first, then each child's subtree in child order.</summary>
    public static List<T> GetComponentsInAllChildren<T>(this Transform parent, bool includeInactive) where T : class
    {
        var result = new List<T>();
        Collect(parent, includeInactive, result);
        return result;
    }

    private static void Collect<T>(Transform t, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !t.SceneObject.ActiveInHierarchy) return;
        t.SceneObject.GetComponents(into);
        foreach (Transform child in t.Children) Collect(child, includeInactive, into);
    }
}
