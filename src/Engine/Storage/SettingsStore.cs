using System.Text.Json;
using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// Stored settings: ints, floats and strings by key, kept in one JSON file in the user's configuration
/// folder. Writes go to a temporary file that then replaces the old one, so a crash never leaves half a
/// file. A damaged or unreadable file is moved aside with a warning and the store starts empty.
/// Nothing here throws into game code.
/// </summary>
public sealed partial class SettingsStore
{
    /// <summary>The name of the settings file inside its folder.</summary>
    public const string FileName = "settings.json";

    // A save writes the file's name + this + its process id, then moves it over the file.
    private const string TemporarySuffix = ".tmp-";

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _saveFailing;

    /// <param name="log">Where problems are reported.</param>
    /// <param name="directory">The folder of the file; null keeps the settings in memory only.</param>
    public SettingsStore(Log log, string? directory)
    {
        _log = log;
        FilePath = directory is null ? null : Path.Combine(directory, FileName);
        if (FilePath is not null) Load(FilePath);
    }

    /// <summary>The file the settings are saved to, or null when they live in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Whether there are changes not yet saved.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="fallback"/> when there is none or it is not an int.</summary>
    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.String ? v.String! : fallback;

    /// <summary>Whether <paramref name="key"/> holds an int (false when it is missing or holds another kind).</summary>
    public bool TryGetInt(string key, out int value)
    {
        bool found = _values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.Int;
        value = found ? v.Int : 0;
        return found;
    }

    /// <summary>Whether <paramref name="key"/> holds a float (false when it is missing or holds another kind).</summary>
    public bool TryGetFloat(string key, out float value)
    {
        bool found = _values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.Float;
        value = found ? v.Float : 0f;
        return found;
    }

    public void SetInt(string key, int value) => Set(key, new StoredValue(StoredKind.Int, value, 0f, null));

    /// <summary>Stores a float; NaN and infinities are refused with a warning.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Warning($"Stored setting \"{key}\" cannot hold {value}; it keeps its value.");
            return;
        }
        Set(key, new StoredValue(StoredKind.Float, 0, value, null));
    }

    public void SetString(string key, string? value) => Set(key, new StoredValue(StoredKind.String, 0, 0f, value ?? ""));

    /// <summary>Stores the value under <paramref name="key"/>, of whatever kind, under <paramref name="copyKey"/> too; false when there is none.</summary>
    public bool Copy(string key, string copyKey)
    {
        if (key is null || copyKey is null || !_values.TryGetValue(key, out StoredValue value)) return false;
        Set(copyKey, value);
        return true;
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        HasUnsavedChanges = true;
    }

    private void Set(string key, StoredValue value)
    {
        if (key is null) return;
        if (_values.TryGetValue(key, out StoredValue old) && old == value) return;
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    /// <summary>Writes the settings to their file now (nothing for a store in memory); false, with a warning, on failure.</summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            HasUnsavedChanges = false;
            return true;
        }
        string temporary = FilePath + TemporarySuffix + Environment.ProcessId;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            HasUnsavedChanges = false;
            if (_saveFailing) _log.Info($"Stored settings are saved to {FilePath} again.");
            _saveFailing = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // Once until a save works again: a folder that cannot be written fails every save the same way.
            if (!_saveFailing)
                _log.Warning($"Stored settings could not be saved to {FilePath} ({ex.Message}); they are kept in memory and saved once the folder can be written.");
            _saveFailing = true;
            TryDelete(temporary);
            return false;
        }
    }

    private void Write(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("version", 1);
        json.WriteStartObject("values");
        foreach ((string key, StoredValue v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            json.WriteStartObject(key);
            switch (v.Kind)
            {
                case StoredKind.Int: json.WriteNumber("int", v.Int); break;
                case StoredKind.Float: json.WriteNumber("float", v.Float); break;
                default: json.WriteString("string", v.String); break;
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the next save replaces it.
        }
    }
}
