using Engine.Core;

namespace Game.shell;

/// <summary>Loads entries of the resource store by path, keeping those asked to be kept.</summary>
public class ResourcesLoad : Singleton<ResourcesLoad>
{
    public Dictionary<string, object> table = new(StringComparer.Ordinal);

    /// <summary>
    /// The entry at <paramref name="AllPath"/> as a <typeparamref name="T"/>, or null (logged). A loaded entry is
    /// kept in the table when <paramref name="cache"/> is false; with true the store is asked every time.
    /// </summary>
    public T? Load<T>(string AllPath, bool cache) where T : class
    {
        if (AllPath is not null && table.TryGetValue(AllPath, out object? kept)) return kept as T;
        Runtime runtime = Runtime.Current;
        object? loaded = AllPath is null ? null : runtime.Resources.Load(AllPath);
        // A missing entry is not kept, so one registered later is still found.
        if (loaded is not null && !cache) table[AllPath!] = loaded;
        if (loaded is not T asset)
        {
            runtime.Log.Error("Load ===>" + AllPath);
            return null;
        }
        return asset;
    }

    public void Dispose() => table.Clear();
}
