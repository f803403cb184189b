namespace Engine.Resources;

/// <summary>
/// Named entries the game loads by path ("GameCfg/x", "Prefab/Coin", "Ball"): templates, text assets,
/// and whatever the subsystems register (clips, sprites, noise profiles, mixers). Loading a path that
/// is missing, or holds another kind of entry, returns null.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, object> _entries = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    public IEnumerable<string> Paths => _entries.Keys;

    /// <summary>Adds or replaces the entry at <paramref name="path"/>.</summary>
    public void Register(string path, object entry) => _entries[Normalize(path)] = entry;

    public bool Remove(string path) => _entries.Remove(Normalize(path));

    public bool Contains(string path) => _entries.ContainsKey(Normalize(path));

    /// <summary>The entry at <paramref name="path"/> if it is a <typeparamref name="T"/>, else null.</summary>
    public T? Load<T>(string path) where T : class =>
        path is not null && _entries.TryGetValue(Normalize(path), out object? entry) ? entry as T : null;

    /// <summary>The entry at <paramref name="path"/> whatever its kind, or null.</summary>
    public object? Load(string path) =>
        path is not null && _entries.TryGetValue(Normalize(path), out object? entry) ? entry : null;

    /// <summary>Every entry of kind T whose path starts with <paramref name="folder"/> + "/".</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        string prefix = Normalize(folder).TrimEnd('/') + "/";
        var results = new List<T>();
        foreach ((string path, object entry) in _entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            if (path.StartsWith(prefix, StringComparison.Ordinal) && entry is T match) results.Add(match);
        return results;
    }

    // Paths are written with "/"; a leading slash or a backslash would only be a typo.
    private static string Normalize(string path) => path.Replace('\\', '/').TrimStart('/');
}
