using Engine.Core;
using Engine.Scenes;

namespace Game.shell;

/// <summary>
/// Reuses instances of object templates. Keys are resource paths ("Prefab/Coin"), or a template's name
/// when the template is given directly.
/// </summary>
public class ObjPool : Singleton<ObjPool>
{
    /// <summary>Above this many objects in use, destroyed ones are pruned before the next hand-out.</summary>
    public const int PruneThreshold = 256;

    public Dictionary<string, Template> dicTemplate = new(StringComparer.Ordinal);

    public Dictionary<string, PoolItem> dicObjPool = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, PoolItem> DicObjPool => dicObjPool;

    /// <summary>An instance of the template at <paramref name="path"/>, reused when one is free; null (logged) for a path without a template.</summary>
    public SceneObject? GetObj(string path, Transform? parent, bool isSetAsLastSibling)
    {
        if (path is null) return Missing();
        PoolItem item = Ensure(path);
        SceneObject? reused = Reuse(path, item, parent);
        if (reused is not null) return reused;
        Template? template = ResourcesLoad.instance.Load<Template>(path, false);
        return template is null ? Missing() : Create(item, template, parent, isSetAsLastSibling);
    }

    public SceneObject? GetObj(Template template, Transform? parent, bool isSetAsLastSibling)
    {
        if (template is null) return Missing();
        PoolItem item = Ensure(template.Name);
        return Reuse(template.Name, item, parent) ?? Create(item, template, parent, isSetAsLastSibling);
    }

    /// <summary>Takes an object back: it is switched off and queued for reuse.</summary>
    public void Recycle(string key, SceneObject obj)
    {
        if (key is null || !dicObjPool.TryGetValue(key, out PoolItem? item)) return;
        item.listUsed.Remove(obj);
        Park(item, obj);
    }

    public void Recycle(Template template, SceneObject obj)
    {
        if (template is not null) Recycle(template.Name, obj);
    }

    /// <summary>Takes an object back under <paramref name="path"/> followed by its name up to "(".</summary>
    public void Recycle(Template template, SceneObject obj, string path)
    {
        _ = template;
        if (obj is null) return;
        Recycle(path + obj.Name.Split('(')[0], obj);
    }

    /// <summary>Takes back every object of a key still in use.</summary>
    public void RecycleTypeAll(string key)
    {
        if (key is null || !dicObjPool.TryGetValue(key, out PoolItem? item)) return;
        foreach (SceneObject obj in item.listUsed) Park(item, obj);
        item.listUsed.Clear();
    }

    public void RecycleTypeAll(Template template)
    {
        if (template is not null) RecycleTypeAll(template.Name);
    }

    /// <summary>Makes one switched-off instance ready for reuse under the template's name.</summary>
    public void PreCreatioin(Template template, Transform? parent)
    {
        if (template is null) return;
        SceneObject obj = template.CreateInstance(Runtime.Current, parent, null);
        obj.SetActive(false);
        Ensure(template.Name).queueUnused.Enqueue(obj);
    }

    /// <summary>Keeps (or replaces) a template under its name.</summary>
    public void CacheTemplate(Template template)
    {
        if (template is not null) dicTemplate[template.Name] = template;
    }

    public PoolItem? GetPoolItem(string key) =>
        key is not null && dicObjPool.TryGetValue(key, out PoolItem? item) ? item : null;

    public void RemoveNullUsed(string key)
    {
        if (key is not null && dicObjPool.TryGetValue(key, out PoolItem? item)) Prune(item);
    }

    public void RemoveAllNullUsed()
    {
        foreach (PoolItem item in dicObjPool.Values) Prune(item);
    }

    public void clearPoolMap()
    {
        dicTemplate.Clear();
        dicObjPool.Clear();
    }

    private PoolItem Ensure(string key)
    {
        if (!dicObjPool.TryGetValue(key, out PoolItem? item))
        {
            item = new PoolItem();
            dicObjPool.Add(key, item);
        }
        return item;
    }

    private SceneObject? Reuse(string key, PoolItem item, Transform? parent)
    {
        if (item.listUsed.Count >= PruneThreshold) RemoveNullUsed(key);
        while (item.queueUnused.Count > 0)
        {
            SceneObject obj = item.queueUnused.Dequeue();
            if (!SceneObject.Exists(obj)) continue;
            obj.Transform.SetParent(parent, keepWorldPose: false);
            item.listUsed.Add(obj);
            obj.SetActive(true);
            return obj;
        }
        return null;
    }

    private static SceneObject Create(PoolItem item, Template template, Transform? parent, bool last)
    {
        SceneObject obj = template.CreateInstance(Runtime.Current, parent, null);
        if (last) obj.Transform.SetAsLastSibling();
        item.listUsed.Add(obj);
        return obj;
    }

    private static void Park(PoolItem item, SceneObject obj)
    {
        if (!SceneObject.Exists(obj)) return;
        obj.SetActive(false);
        if (!item.queueUnused.Contains(obj)) item.queueUnused.Enqueue(obj);
    }

    private static void Prune(PoolItem item) => item.listUsed.RemoveAll(o => !SceneObject.Exists(o));

    private static SceneObject? Missing()
    {
        Runtime.Current.Log.Error("你想实例化到对象为空。 请检查路径！");
        return null;
    }
}
