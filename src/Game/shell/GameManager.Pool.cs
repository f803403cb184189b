using Engine.Scenes;

namespace Game.shell;

// Pool and icon services by template name; templates live under the resources folder "Prefab/".
public partial class GameManager
{
    public const string PrefabFolder = "Prefab/";

    public const string IconFolder = "Icon/";

    public SceneObject? AddPrefab(string name, Transform? fatherTransform) =>
        ObjPool.instance.GetObj(PrefabFolder + name, fatherTransform, true);

    /// <summary>Takes back an instance; "Coin(Clone)" goes back to "Prefab/Coin".</summary>
    public void DestroyPrefab(string name, SceneObject obj)
    {
        if (name is null) return;
        string[] parts = name.Split('(');
        if (parts.Length == 2) name = parts[0];
        ObjPool.instance.Recycle(PrefabFolder + name, obj);
    }

    public void DestroyPrefab(Template template, SceneObject obj, string _path) =>
        ObjPool.instance.Recycle(template, obj, PrefabFolder + _path);

    public PoolItem? GetPoolItem(string name) => ObjPool.instance.GetPoolItem(PrefabFolder + name);

    /// <summary>The icon sprite of a prop, loaded afresh each time; null (logged) when there is none.</summary>
    public TSprite? LoadIcon<TSprite>(int id) where TSprite : class =>
        ResourcesLoad.instance.Load<TSprite>(IconFolder + id, true);
}
