using System.Text.Json;
using Engine.Core;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Diagnostics;

/// <summary>
/// A JSON picture of a runtime for checking a run from outside: the active scene, every object's path,
/// activity, world position and components, and the log lines.
/// </summary>
public static class Snapshot
{
    public static void Write(Runtime runtime, Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions
        {
            Indented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        json.WriteStartObject();
        json.WriteString("activeScene", runtime.Scenes.Active.Name);
        json.WriteNumber("frame", runtime.Clock.FrameCount);
        json.WriteNumber("time", runtime.Clock.Time);
        json.WriteStartArray("objects");
        foreach (SceneObject o in runtime.Scenes.AllObjects())
        {
            json.WriteStartObject();
            json.WriteString("path", o.Transform.GetPath());
            json.WriteString("scene", o.Scene.Name);
            json.WriteBoolean("active", o.ActiveInHierarchy);
            json.WriteString("tag", o.Tag);
            Vector3 p = o.Transform.Position;
            json.WriteStartArray("position");
            json.WriteNumberValue(p.X);
            json.WriteNumberValue(p.Y);
            json.WriteNumberValue(p.Z);
            json.WriteEndArray();
            json.WriteStartArray("components");
            foreach (Component c in o.Components)
                if (c is not Transform || c.GetType() != typeof(Transform)) json.WriteStringValue(c.GetType().Name);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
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
}
