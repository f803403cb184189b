using BenchmarkDotNet.Attributes;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Widgets;
using Game.scenes;
using Game.widgets;

namespace Bench.Widgets;

/// <summary>
/// The recycling list of 10,000 player records (the sample's row: a name and a level) scrolled down a
/// third of a row each step and back to the top at the end: one step with the frame that reports the
/// move, and the re-use pass alone. The list must keep its items and make no garbage.
/// </summary>
[MemoryDiagnoser]
public class RecyclingListBenchmarks
{
    private const int Records = 10_000;

    private Runtime _runtime = null!;
    private ScrollViewSetter<Person> _setter = null!;
    private RectangleTransform _content = null!;
    private float _end;
    private float _offset;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        _runtime.Application.Screen.Report(1280, 720, ScreenMode.Windowed, new Resolution(1280, 720, 60));
        Canvas canvas = WidgetBuilder.Canvas(_runtime, "Canvas");
        MyScrollView list = RecyclingList.Build(canvas.Transform, "People", Vector2.Zero, new Vector2(300f, 380f), WidgetsSample.PersonRow, rowDistance: 4f);
        SVController people = list.SceneObject.AddComponent<SVController>(c =>
        {
            c.myScrollView = list;
            c.recordCount = Records;
        });
        _runtime.StepFrames(2);
        _setter = people.setter!;
        _content = _setter.content!;
        _end = _content.Height - _setter.viewScope;
        // Once through, so every level text is made and the item table has its room.
        for (int i = 0; i < (int)(_end / 15f) + 2; i++) ScrollStep();
    }

    [GlobalCleanup]
    public void Check()
    {
        if (_content.ChildCount != _setter.showCount || _setter.itemDictionary.Count != _setter.showCount)
            throw new InvalidOperationException($"The list holds {_content.ChildCount} items for {_setter.showCount} places.");
    }

    private void Move()
    {
        _offset = _offset + 15f > _end ? 0f : _offset + 15f;
        _content.AnchoredPosition = new Vector2(_content.AnchoredPosition.X, _setter.contentStartPos + _offset);
    }

    [Benchmark(Description = "scroll step of 10,000 records, with its frame")]
    public int ScrollStep()
    {
        Move();
        _runtime.Step(1f / 60f);
        return _setter.itemDictionary.Count;
    }

    [Benchmark(Description = "re-use pass of 10,000 records alone")]
    public int ReusePass()
    {
        Move();
        _setter.OnValueChange(Vector2.Zero);
        return _setter.itemDictionary.Count;
    }
}
