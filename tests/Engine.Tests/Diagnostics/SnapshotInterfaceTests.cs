/*
 * Checks the part of a snapshot that describes widgets, and the sections a program can add to it.
 * Window gives a canvas at a scale of two pixels to a unit; a test adds widgets, steps one frame,
 * and reads the JSON back through Dump, Entry and Numbers. Entries are found by their path in the
 * object tree, such as "Canvas/okBtn/Text" for a button's label. Clickable means that a click
 * would reach the widget now, so it depends on what covers it as well as on its own state.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Logging;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.Diagnostics;

/// <summary>What a scripted player reads in a dump: where each widget is on the window and whether a click there reaches it.</summary>
public class SnapshotInterfaceTests
{
    private static JsonElement Dump(Runtime runtime) => Dumps.Of(runtime);

    /// <summary>
    /// The path must match exactly one object; none or two make the lookup throw and so fail the
    /// test.
    /// </summary>
    private static JsonElement Entry(JsonElement dump, string path) => Dumps.Object(dump, path);

    private static float[] Numbers(JsonElement array) => [.. array.EnumerateArray().Select(v => v.GetSingle())];

    /// <summary>An 800 x 600 window with a canvas laid out for 400 x 300, so a canvas unit is two pixels.</summary>
    private static (Runtime Runtime, Transform Canvas) Window()
    {
        var runtime = new Runtime();
        // 800 / 400 and 600 / 300 are both 2, so the scale is the same whether the canvas goes by
        // width or by height.
        runtime.Application.Screen.Report(800, 600, ScreenMode.Windowed, new Resolution(800, 600, 60));
        Canvas canvas = WidgetBuilder.Canvas(runtime, "Canvas", referenceResolution: new Vector2(400f, 300f));
        return (runtime, canvas.Transform);
    }

    [Fact]
    public void A_widget_has_its_window_rectangle_with_y_down_and_a_label_its_text()
    {
        (Runtime runtime, Transform canvas) = Window();
        // 100 x 40 units, its middle 50 units right of the centre and 60 up.
        WidgetBuilder.Button(canvas, "okBtn", "好的", new Vector2(50f, 60f), new Vector2(100f, 40f));
        runtime.StepFrames(1);

        JsonElement dump = Dump(runtime);
        JsonElement entry = Entry(dump, "Canvas/okBtn");
        // Left 2·(200 + 50 − 50), top 2·(150 − 60 − 20): pixels from the window's top-left corner.
        Assert.Equal([400f, 140f, 200f, 80f], Numbers(entry.GetProperty("rect")));
        Assert.True(entry.GetProperty("clickable").GetBoolean());
        // The label is an entry of its own under the button. It has the text, but a click there
        // counts for the button, so the label is not clickable itself.
        JsonElement text = Entry(dump, "Canvas/okBtn/Text");
        Assert.Equal("好的", text.GetProperty("text").GetString());
        Assert.False(text.GetProperty("clickable").GetBoolean());
    }

    /// <summary>
    /// Each row has a reason, shown as the message when the check fails, and one change that makes
    /// a clickable button unreachable. The panel counts as later because it is added to the canvas
    /// after the button.
    /// </summary>
    public static TheoryData<string, Action<Button, Transform>> NotClickable => new()
    {
        { "covered by a later image", (_, canvas) => WidgetBuilder.Panel(canvas, "Cover", Engine.Mathematics.Color.Black) },
        { "not interactable", (b, _) => b.Interactable = false },
        { "switched off", (b, _) => b.Enabled = false },
        { "on a hidden object", (b, _) => b.SceneObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(NotClickable))]
    public void A_button_that_a_click_would_not_reach_now_is_not_clickable(string why, Action<Button, Transform> change)
    {
        (Runtime runtime, Transform canvas) = Window();
        Button button = WidgetBuilder.Button(canvas, "okBtn", "好的", Vector2.Zero, new Vector2(100f, 40f));
        // Made before the step, so the frame already works with the changed state.
        change(button, canvas);
        runtime.StepFrames(1);
        Assert.False(Entry(Dump(runtime), "Canvas/okBtn").GetProperty("clickable").GetBoolean(), why);
    }

    [Fact]
    public void Objects_have_their_rotation_and_the_dump_the_time_scale_the_loaded_scenes_and_the_added_sections()
    {
        var runtime = new Runtime();
        // The rotation is set while the scene is being built. No frame is stepped in this test, so
        // the dump must show what loading alone has done.
        runtime.Scenes.Register("Room", _ => runtime.CreateObject("Door").Transform.EulerAngles = new Vector3(0f, 90f, 0f));
        runtime.Scenes.Load("Room");
        runtime.CreateObject("Keeper").KeepAcrossScenes();
        runtime.Clock.TimeScale = 0f;
        // Two sections with one name: the value read back is the second's 42, not 41.
        Snapshot.AddSection(runtime, "answer", json => json.WriteNumberValue(41));
        Snapshot.AddSection(runtime, "answer", json => json.WriteNumberValue(42));
        // A section that throws must not spoil the dump. It reads as null, and the exception's
        // message goes to the log as a warning with the section's name.
        Snapshot.AddSection(runtime, "broken", _ => throw new InvalidOperationException("no state yet"));

        JsonElement dump = Dump(runtime);
        float[] rotation = Numbers(Entry(dump, "Door").GetProperty("rotation"));
        Assert.Equal(90f, rotation[1], 3);
        Assert.Equal(0f, dump.GetProperty("timeScale").GetSingle());
        // The kept object belongs to a scene of its own, listed after the loaded one.
        Assert.Equal(["Room", "KeptAcrossScenes"], dump.GetProperty("scenes").EnumerateArray().Select(s => s.GetProperty("name").GetString()));
        Assert.Equal(42, dump.GetProperty("answer").GetInt32());
        Assert.Equal(JsonValueKind.Null, dump.GetProperty("broken").ValueKind);
        Assert.Contains(runtime.Log.TextsOf(LogLevel.Warning), t => t.Contains("\"broken\"") && t.Contains("no state yet"));
    }
}
