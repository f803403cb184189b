/*
 * Checks the general content of a snapshot, and what happens when its file cannot be written. The
 * first test builds a scene with a parent, an inactive child and a rectangle, steps two frames,
 * logs a line and compares the JSON from Dumps with what was set up. The second calls WriteFile
 * with a path that cannot exist.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Diagnostics;

/// <summary>The --dump file: the active scene, every object and the log, as JSON another program can read.</summary>
public sealed class SnapshotTests
{
    /// <summary>
    /// An empty component, there to show that the dump gives the plain type name, "Marker", even
    /// for a nested type.
    /// </summary>
    private sealed class Marker : Behaviour;

    [Fact]
    public void It_holds_the_scene_the_clock_every_object_and_the_log_lines()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Hall", scene =>
        {
            Runtime r = scene.Runtime;
            SceneObject parent = r.CreateObject("Parent");
            parent.Transform.Position = new Vector3(1f, 2f, 3f);
            SceneObject child = r.CreateObject("Child", parent.Transform);
            child.Tag = "Player";
            child.AddComponent<Marker>();
            // Switched off so that the test shows inactive objects are in the dump too, with
            // "active" false.
            child.SetActive(false);
            r.CreateObject<RectangleTransform>("Panel");
        });
        runtime.Scenes.Load("Hall");
        runtime.StepFrames(2);
        // Logged after the second step, so its entry is the last one and has frame 2. The quotes
        // and Chinese characters must survive being written as JSON and read back.
        runtime.Log.Warning("门 \"北\" 打不开");

        JsonElement dump = Dumps.Of(runtime);

        Assert.Equal("Hall", dump.GetProperty("activeScene").GetString());
        Assert.Equal(2, dump.GetProperty("frame").GetInt32());
        // Compared without a tolerance: the float must come back from its JSON text unchanged.
        Assert.Equal(runtime.Clock.Time, dump.GetProperty("time").GetSingle());
        JsonElement parentJson = Dumps.Object(dump, "Parent");
        Assert.Equal("Hall", parentJson.GetProperty("scene").GetString());
        Assert.True(parentJson.GetProperty("active").GetBoolean());
        Assert.Equal([1f, 2f, 3f], parentJson.GetProperty("position").EnumerateArray().Select(v => v.GetSingle()));
        // A plain transform is every object's and is left out; a rectangle says what kind of object it is.
        Assert.Empty(parentJson.GetProperty("components").EnumerateArray());
        JsonElement childJson = Dumps.Object(dump, "Parent/Child");
        Assert.False(childJson.GetProperty("active").GetBoolean());
        Assert.Equal("Player", childJson.GetProperty("tag").GetString());
        Assert.Equal(["Marker"], childJson.GetProperty("components").EnumerateArray().Select(c => c.GetString()));
        Assert.Equal(["RectangleTransform"], Dumps.Object(dump, "Panel").GetProperty("components").EnumerateArray().Select(c => c.GetString()));
        JsonElement line = dump.GetProperty("log").EnumerateArray().Last();
        Assert.Equal("Warning", line.GetProperty("level").GetString());
        Assert.Equal("门 \"北\" 打不开", line.GetProperty("text").GetString());
        Assert.Equal(2, line.GetProperty("frame").GetInt32());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_a_warning_not_a_crash()
    {
        var runtime = new Runtime();
        // The new GUID makes a folder name that does not exist, so opening the file fails on any
        // system.
        string path = Path.Combine(Path.GetTempPath(), $"no-such-folder-{Guid.NewGuid():N}", "dump.json");

        Assert.False(Snapshot.WriteFile(runtime, path));
        // Only the start of the message is compared, up to the colon after the path; the reason
        // that follows is left open.
        Assert.Contains(runtime.Log.TextsOf(Logging.LogLevel.Warning), t => t.StartsWith($"The snapshot could not be written to {path}:", StringComparison.Ordinal));
    }
}
