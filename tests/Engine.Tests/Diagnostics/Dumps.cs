using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

/// <summary>Reads a runtime's snapshot back as JSON, as a program checking a run would.</summary>
internal static class Dumps
{
    public static JsonElement Of(Runtime runtime)
    {
        using var stream = new MemoryStream();
        Snapshot.Write(runtime, stream);
        return JsonDocument.Parse(stream.ToArray()).RootElement.Clone();
    }

    /// <summary>The entry of the object at <paramref name="path"/>.</summary>
    public static JsonElement Object(JsonElement dump, string path) =>
        dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);
}
