using System.Text.Json;
using Engine.Core;

namespace Engine.Diagnostics;

public static partial class Snapshot
{
    private sealed class Sections
    {
        public readonly List<(string Name, Action<Utf8JsonWriter> Write)> List = [];
    }

    /// <summary>
    /// Adds a top-level field to this runtime's snapshots, written by <paramref name="write"/> as one JSON
    /// value (a game's own state: its character, its saved record). A second section of the same name
    /// replaces the first.
    /// </summary>
    public static void AddSection(Runtime runtime, string name, Action<Utf8JsonWriter> write)
    {
        List<(string Name, Action<Utf8JsonWriter> Write)> list = runtime.Shared<Sections>().List;
        list.RemoveAll(s => s.Name == name);
        list.Add((name, write));
    }

    private static void WriteSections(Runtime runtime, Utf8JsonWriter json)
    {
        foreach ((string name, Action<Utf8JsonWriter> write) in runtime.Shared<Sections>().List)
        {
            json.WritePropertyName(name);
            // A writer that fails must not cost the whole dump: its value is written apart and dropped if bad.
            using var buffer = new MemoryStream();
            try
            {
                using (var part = new Utf8JsonWriter(buffer))
                {
                    write(part);
                }
                json.WriteRawValue(buffer.ToArray());
            }
            catch (Exception ex)
            {
                runtime.Log.Warning($"The snapshot section \"{name}\" could not be written: {ex.GetType().Name}: {ex.Message}");
                json.WriteNullValue();
            }
        }
    }
}
