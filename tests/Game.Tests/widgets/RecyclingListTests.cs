using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.widgets;

namespace Game.Tests.widgets;

public class RecyclingListTests
{
    private const float ItemHeight = 40f, RowDistance = 4f;

    private readonly UiWorld _world = new();
    private int _fills;

    private static Template Row(float width) => Template.WithTransform<RectangleTransform>("Row", o =>
    {
        ((RectangleTransform)o.Transform).Size = new Vector2(width, ItemHeight);
        o.AddComponent<Image>();
        WidgetBuilder.FillLabel(o.Transform, "Name", "", 16f, TextAlignment.MiddleLeft);
        WidgetBuilder.FillLabel(o.Transform, "Level", "", 16f, TextAlignment.MiddleRight);
    });

    private (MyScrollView View, ScrollViewSetter<Person> Setter, SVController Binder) List(int records, Vector2 size, float itemWidth,
        int columnCount = 1)
    {
        MyScrollView view = RecyclingList.Build(_world.Root, "List", Vector2.Zero, size, Row(itemWidth), RowDistance, columnDistance: 6f);
        view.SceneObject.GetComponent<ScrollView>()!.Inertia = false;
        SVController binder = view.SceneObject.AddComponent<SVController>(c => c.recordCount = 0);
        List<Person> people = [.. Enumerable.Range(0, records).Select(i => new Person { name = "玩家" + i, level = i })];
        ScrollViewSetter<Person> setter = view.SetParam(people, (item, person) =>
        {
            _fills++;
            return binder.SetEnement(item, person);
        }, columnCount, 1f)!;
        _world.Step();
        return (view, setter, binder);
    }

    private static string NameOf(RectangleTransform item) => item.Find("Name")!.SceneObject.GetComponent<Label>()!.Text;

    private void ScrollTo(ScrollViewSetter<Person> setter, float offset)
    {
        RectangleTransform content = setter.content!;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, setter.contentStartPos + offset);
        _world.Step();
    }

    /// <summary>Every record whose row shows in the view has an item of its own there, showing it.</summary>
    private static void AssertViewFilled(ScrollViewSetter<Person> setter)
    {
        float offset = setter.content!.AnchoredPosition.Y - setter.contentStartPos;
        float rowHeight = setter.itemHeight + setter.rowDistance;
        int firstRow = Math.Max(0, (int)((offset - setter.rowDistance - setter.itemHeight) / rowHeight) - 1);
        int lastRow = (int)((offset + setter.viewScope) / rowHeight) + 1;
        for (int index = firstRow * setter.columnCount; index < Math.Min(setter.dataList.Count, (lastRow + 1) * setter.columnCount); index++)
        {
            int row = index / setter.columnCount;
            float top = setter.rowDistance + row * rowHeight;
            if (top + setter.itemHeight <= offset || top >= offset + setter.viewScope) continue;
            Assert.True(setter.itemDictionary.TryGetValue(index, out RectangleTransform? item), $"record {index} has no item at {offset}");
            Assert.Equal("玩家" + index, NameOf(item));
            Assert.Equal(-(top + setter.itemHeight / 2f), item.AnchoredPosition.Y, 0.01f);
        }
    }

    [Theory]
    [InlineData(300f, 80f, 1, 1)]
    [InlineData(60f, 80f, 1, 1)]
    [InlineData(60f, 80f, 3, 1)]
    [InlineData(300f, 80f, 3, 3)]
    [InlineData(300f, 80f, 5, 3)]
    [InlineData(300f, 140f, 4, 2)]
    public void Columns_are_as_many_as_asked_for_and_fit_but_never_fewer_than_one(float width, float itemWidth, int asked, int columns)
    {
        (MyScrollView view, ScrollViewSetter<Person> setter, _) = List(100, new Vector2(width, 300f), itemWidth, asked);

        Assert.Equal(columns, setter.columnCount);
        // (300 - (4 + 20)) / 44 = 6.27: six rows fit, and two spare.
        Assert.Equal(8, setter.rowCount);
        Assert.Equal(8 * columns, setter.showCount);
        Assert.Equal(setter.showCount, view.Transform.Find("Viewport/Content")!.ChildCount);
        Assert.Equal(setter.showCount, _fills);
        Assert.False(view.Transform.Find("Viewport/Item")!.SceneObject.ActiveSelf);
        Assert.Equal(44f * 100 / columns + ItemHeight, setter.content!.Height, 0.01f);
        AssertViewFilled(setter);
    }

    [Fact]
    public void With_fewer_records_than_items_nothing_is_reused_while_scrolling()
    {
        (_, ScrollViewSetter<Person> setter, _) = List(10, new Vector2(300f, 500f), 200f);
        Assert.Equal(12, setter.showCount);
        var items = new Dictionary<int, RectangleTransform>(setter.itemDictionary);

        foreach (float offset in new[] { 30f, 200f, 600f, -100f, 0f }) ScrollTo(setter, offset);

        Assert.Equal(10, _fills);
        Assert.Equal(items, setter.itemDictionary);
    }

    [Fact]
    public void Scrolling_through_ten_thousand_records_keeps_the_items_and_fills_the_view()
    {
        (MyScrollView view, ScrollViewSetter<Person> setter, _) = List(10_000, new Vector2(300f, 300f), 200f);
        Transform content = view.Transform.Find("Viewport/Content")!;
        var items = setter.itemDictionary.Values.ToHashSet();
        float end = setter.content!.Height - setter.viewScope;

        for (float offset = 0f; offset <= end; offset += 17f)
        {
            ScrollTo(setter, offset);
            AssertViewFilled(setter);
        }
        for (float offset = end; offset >= 0f; offset -= 150f)
        {
            ScrollTo(setter, offset);
            AssertViewFilled(setter);
        }

        Assert.Equal(setter.showCount, content.ChildCount);
        Assert.True(items.SetEquals(setter.itemDictionary.Values));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_jump_far_down_and_back_refills_the_whole_view(int columns)
    {
        (MyScrollView view, ScrollViewSetter<Person> setter, _) = List(10_000, new Vector2(420f, 300f), 200f, columns);
        ScrollView scroll = view.SceneObject.GetComponent<ScrollView>()!;

        scroll.NormalizedPosition = new Vector2(0f, 0f);
        _world.Step();
        AssertViewFilled(setter);
        Assert.Contains(9_999, setter.itemDictionary.Keys);

        scroll.NormalizedPosition = new Vector2(0f, 0.5f);
        _world.Step();
        AssertViewFilled(setter);
        scroll.NormalizedPosition = new Vector2(0f, 1f);
        _world.Step();
        AssertViewFilled(setter);
        Assert.Equal(setter.showCount, setter.itemDictionary.Count);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_and_binding_again_replaces_the_items()
    {
        (MyScrollView view, ScrollViewSetter<Person> setter, SVController binder) = List(500, new Vector2(300f, 300f), 200f);
        Vector2 over = UiWorld.CenterOf((RectangleTransform)view.Transform);
        for (int i = 0; i < 10; i++) _world.Scroll(over, -1f);
        Assert.Equal(300f, setter.content!.AnchoredPosition.Y - setter.contentStartPos, 0.01f);
        AssertViewFilled(setter);

        List<RectangleTransform> before = [.. setter.itemDictionary.Values];
        ScrollViewSetter<Person> again = view.SetParam([new Person { name = "玩家0" }, new Person { name = "玩家1", level = 1 }], binder.SetEnement, 1, 1f)!;
        _world.Step();
        Assert.All(before, item => Assert.False(SceneObject.Exists(item.SceneObject)));
        Assert.Equal(2, view.Transform.Find("Viewport/Content")!.ChildCount);
        Assert.Equal(again.contentStartPos, again.content!.AnchoredPosition.Y);
        Assert.Equal("等级 1", again.itemDictionary[1].Find("Level")!.SceneObject.GetComponent<Label>()!.Text);
        AssertViewFilled(again);
    }
}
