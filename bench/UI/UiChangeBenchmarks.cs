/*
 * Setup places 1,000 widgets in a grid and keeps references to five counters and five gauges among
 * them. Frame changes those ten first, then steps the runtime and builds the draw list, so each
 * change is handled in the frame that made it. The frame counter alone decides the new values,
 * which makes runs repeatable.
 */
using BenchmarkDotNet.Attributes;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Bench.UI;

/// <summary>
/// A screen of 1,000 widgets (buttons, toggles, sliders, drop-downs, counters and gauges) of which ten
/// change each frame, the way a menu over a running game does: five counters show a new number and five
/// gauges a new fill. One frame is the runtime's step (layout, hit testing, events) and the draw list.
/// </summary>
[MemoryDiagnoser]
public class UiChangeBenchmarks
{
    private const int Widgets = 1000;

    private readonly Label[] _counters = new Label[5];
    private readonly Image[] _gauges = new Image[5];
    private readonly string[] _numbers = new string[100];
    private Runtime _runtime = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        _runtime.Application.Screen.Report(1280, 720, ScreenMode.Windowed, new Resolution(1280, 720, 60));
        // The 100 texts, ending in 100 to 199, are made beforehand so that changing a counter
        // builds no string in the measured frame.
        for (int i = 0; i < _numbers.Length; i++) _numbers[i] = "计数 " + (100 + i);
        Canvas canvas = WidgetBuilder.Canvas(_runtime, "Canvas");
        Transform root = canvas.Transform;
        int made = 0;
        for (; made < 300; made++)
            WidgetBuilder.Button(root, "Button" + made, "按钮 " + made, Place(made, 25, 10f), new Vector2(48f, 10f), 8f);
        for (; made < 450; made++)
            WidgetBuilder.Toggle(root, "Toggle" + made, "开关 " + made, Place(made, 25, 10f), new Vector2(48f, 10f), made % 2 == 0, 8f);
        for (; made < 600; made++)
            WidgetBuilder.Slider(root, "Slider" + made, Place(made, 25, 10f), new Vector2(44f, 6f), 0f, 1f, made % 10 / 10f);
        for (; made < 650; made++)
            WidgetBuilder.DropDown(root, "Drop" + made, ["低", "中", "高"], Place(made, 25, 10f), new Vector2(48f, 10f), 8f);
        for (; made < Widgets; made++)
        {
            if (made % 2 == 0)
            {
                Label label = WidgetBuilder.Label(root, "Counter" + made, _numbers[made % 100], 8f, Place(made, 25, 10f), new Vector2(48f, 10f));
                // Of the labels, only numbers 700, 770, 840, 910 and 980 pass, which fills the
                // five slots exactly; gauges follow the same rule at 701 to 981. IndexOf finds the
                // first empty slot and gives -1 when none is left. Frame writes to every slot, so
                // all must be filled before it first runs.
                if (made / 2 % 35 == 0 && Array.IndexOf(_counters, null) is var c and >= 0) _counters[c] = label;
            }
            else
            {
                Image gauge = WidgetBuilder.Image(root, "Gauge" + made, Place(made, 25, 10f), new Vector2(40f, 8f), WidgetBuilder.Accent);
                gauge.Fill = ImageFill.Horizontal;
                gauge.FillAmount = 0.5f;
                if (made / 2 % 35 == 0 && Array.IndexOf(_gauges, null) is var g and >= 0) _gauges[g] = gauge;
            }
        }
        // The pointer rests outside the screen, unpressed, so hovering adds no changes to the ten.
        _runtime.UI.Input.SetPointer(-1, new Vector2(-100f, -100f), false);
        for (int i = 0; i < 120; i++) Frame();
    }

    /// <summary>
    /// Index 26 at 25 per row and height 10 gives column 1, row 1: x -550, y 323. The 40 rows end
    /// at y -323.
    /// </summary>
    private static Vector2 Place(int index, int perRow, float rowHeight) =>
        new(-600f + index % perRow * 50f, 340f - index / perRow * rowHeight * 1.7f);

    private void Frame()
    {
        _frame++;
        // Neighbouring counters are 7 texts apart, and each moves to the next text every frame,
        // wrapping after 100.
        for (int i = 0; i < _counters.Length; i++) _counters[i].Text = _numbers[(_frame + i * 7) % _numbers.Length];
        // Fills rise by a sixtieth per frame from 0 to 59/60 and then restart; at frame 121 the
        // second gauge stands at 14/60.
        for (int i = 0; i < _gauges.Length; i++) _gauges[i].FillAmount = (_frame + i * 13) % 60 / 60f;
        _runtime.Step(1f / 60f);
        _runtime.UI.BuildDrawList();
    }

    [Benchmark(Description = "frame of 1,000 widgets, 10 of them changed")]
    public int TenChanged()
    {
        Frame();
        return _runtime.UI.DrawList.QuadCount;
    }
}
