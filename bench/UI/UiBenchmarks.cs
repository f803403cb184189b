/*
 * Setup fills one canvas with 300 widgets and runs 120 frames, so measuring starts on a screen
 * already laid out. Frame is the shared path: it advances the frame counter, places the pointer,
 * steps the runtime and then builds the draw list. The steady and resized benchmarks go through
 * it, while the other two read the state that earlier frames left. The quad counts and the hit are
 * returned so that the measured work has a used result.
 */
using BenchmarkDotNet.Attributes;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Feed;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Bench.UI;

/// <summary>
/// A screen of 300 widgets (buttons, toggles, sliders, drop-downs, a scroll view of labelled rows, fills)
/// with the mouse moving over it: one frame's layout, hit testing and events, and the building of the
/// draw list; and the same after a window resize, which lays every rectangle and text out again.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private Runtime _runtime = null!;
    private UiInput _input = null!;
    private Canvas _canvas = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        // No window is opened here, so the screen size is reported by hand before the canvas is
        // made.
        _runtime.Application.Screen.Report(1280, 720, ScreenMode.Windowed, new Resolution(1280, 720, 60));
        _canvas = WidgetBuilder.Canvas(_runtime, "Canvas");
        Transform root = _canvas.Transform;
        int widgets = 0;
        // Integer division gives the row and the remainder the column: button 9 lands at x -360, y
        // 220. The widgets counter runs on through the loops and reaches 281 before the fills.
        for (int i = 0; i < 80; i++, widgets++)
            WidgetBuilder.Button(root, "Button" + i, "按钮 Button " + i, new Vector2(-480f + i % 8 * 120f, 250f - i / 8 * 30f), new Vector2(110f, 26f), 14f);
        for (int i = 0; i < 40; i++, widgets++)
            WidgetBuilder.Toggle(root, "Toggle" + i, "开关 " + i, new Vector2(-480f + i % 8 * 120f, -60f - i / 8 * 28f), new Vector2(110f, 24f), i % 2 == 0, 14f);
        for (int i = 0; i < 40; i++, widgets++)
            WidgetBuilder.Slider(root, "Slider" + i, new Vector2(-480f + i % 8 * 120f, -210f - i / 8 * 12f), new Vector2(100f, 10f), 0f, 1f, i / 40f);
        for (int i = 0; i < 20; i++, widgets++)
            WidgetBuilder.DropDown(root, "Drop" + i, ["低", "中", "高"], new Vector2(-480f + i % 10 * 100f, -150f - i / 10 * 30f), new Vector2(90f, 26f), 14f);
        ScrollView list = WidgetBuilder.ScrollView(root, "List", new Vector2(400f, 0f), new Vector2(200f, 300f), 100 * 24f);
        widgets++;
        for (int i = 0; i < 100; i++, widgets++)
        {
            RectangleTransform row = WidgetBuilder.Rect(list.Content!, "Row" + i, Vector2.Zero, new Vector2(0f, 22f));
            // Both anchors lie on the content's top edge, from left to right, so the zero width
            // means the full width. With the pivot at the top, row 3 starts 72 below that edge,
            // leaving a gap of 2 between rows.
            row.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            row.Pivot = new Vector2(0.5f, 1f);
            row.AnchoredPosition = new Vector2(0f, -i * 24f);
            row.SceneObject.AddComponent<Image>();
            WidgetBuilder.FillLabel(row, "Name", "第 " + i + " 行", 14f, TextAlignment.MiddleLeft);
        }
        // Tops the count up to 300: 19 fills, numbers 281 to 299, whose remainders by 19 all
        // differ, so each gets its own column.
        for (; widgets < 300; widgets++)
        {
            Image fill = WidgetBuilder.Image(root, "Fill" + widgets, new Vector2(-500f + widgets % 19 * 50f, -270f), new Vector2(40f, 40f), WidgetBuilder.Accent);
            fill.Fill = widgets % 2 == 0 ? ImageFill.Radial : ImageFill.Horizontal;
            fill.FillAmount = 0.7f;
        }
        _input = _runtime.UI.Input;
        for (int i = 0; i < 120; i++) Frame();
    }

    /// <summary>Moves the mouse across the buttons and a slider (hover changes every frame, a drag now and then).</summary>
    private void Frame()
    {
        _frame++;
        // X runs from 100 to 1156 and y from 60 to 168; as 97 and 13 share no factor, a position
        // returns only after 1,261 frames.
        float x = 100f + _frame % 97 * 11f;
        // Held for 9 frames in every 40 (remainders 31 to 39), so presses, drags and releases all
        // occur.
        bool held = _frame % 40 > 30;
        _input.SetPointer(UiPointer.MouseId, new Vector2(x, 60f + _frame % 13 * 9f), held);
        _runtime.Step(1f / 60f);
        _runtime.UI.BuildDrawList();
    }

    [Benchmark(Description = "frame of 300 widgets: layout, hit testing, events, draw list")]
    public int SteadyFrame()
    {
        Frame();
        return _runtime.UI.DrawList.QuadCount;
    }

    [Benchmark(Description = "draw list of 300 widgets alone")]
    public int DrawListOnly()
    {
        _runtime.UI.BuildDrawList();
        return _runtime.UI.DrawList.QuadCount;
    }

    [Benchmark(Description = "frame after a window resize (every rectangle and text laid out again)")]
    public int ResizedFrame()
    {
        // Frame adds one to the counter, so successive calls alternate between the two widths; a
        // fixed width would stop being a change after its first report.
        int width = _frame % 2 == 0 ? 1280 : 1366;
        _runtime.Application.Screen.Report(width, 720, ScreenMode.Windowed, new Resolution(width, 720, 60));
        Frame();
        return _runtime.UI.DrawList.QuadCount;
    }

    [Benchmark(Description = "hit test at one point")]
    public Graphic? HitTest() => _runtime.UI.Raycast(new Vector2(640f, 300f));
}
