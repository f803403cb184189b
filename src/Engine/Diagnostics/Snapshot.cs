using System.Text.Json;
using Engine.Core;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Diagnostics;

/// <summary>
/// A JSON picture of a runtime for checking a run from outside: the active scene, the loaded scenes, the
/// time scale, every object's path, activity, world pose, components and user-interface rectangle, the
/// sections a game adds (<see cref="AddSection"/>), and the log lines. README.md lists the fields.
/// </summary>
public static partial class Snapshot
{
    public static void Write(Runtime runtime, Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions
        {
            Indented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        // Rectangles and hits as they are now, not as the last frame began.
        runtime.UI.BuildDrawList();
        json.WriteStartObject();
        json.WriteString("activeScene", runtime.Scenes.Active.Name);
        json.WriteNumber("frame", runtime.Clock.FrameCount);
        json.WriteNumber("time", runtime.Clock.Time);
        json.WriteNumber("timeScale", runtime.Clock.TimeScale);
        json.WriteNumber("seed", runtime.Random.Seed);
        json.WriteStartArray("scenes");
        foreach (Scene scene in runtime.Scenes.Loaded)
        {
            json.WriteStartObject();
            json.WriteString("name", scene.Name);
            json.WriteNumber("buildIndex", scene.BuildIndex);
            json.WriteBoolean("kept", scene.IsKeptAcrossScenes);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        WriteObjects(runtime, json);
        WriteSections(runtime, json);
        json.WriteStartArray("log");
        foreach (LogLine line in runtime.Log.Lines)
        {
            json.WriteStartObject();
            json.WriteString("level", line.Level.ToString());
            json.WriteString("text", line.Text);
            json.WriteNumber("frame", line.Frame);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>Writes the snapshot to a file; false, with a warning in the log, when it cannot.</summary>
    public static bool WriteFile(Runtime runtime, string path)
    {
        try
        {
            using FileStream stream = File.Create(path);
            Write(runtime, stream);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Warning($"The snapshot could not be written to {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>A vector as the dump writes one: an array of x, y, z.</summary>
    public static void WriteVector(Utf8JsonWriter json, string name, Vector3 v)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(v.X);
        json.WriteNumberValue(v.Y);
        json.WriteNumberValue(v.Z);
        json.WriteEndArray();
    }
}
