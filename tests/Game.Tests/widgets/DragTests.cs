using Engine.Scenes;
using Engine.UI;
using Engine.UI.Feed;
using Engine.UI.Images;
using Engine.UI.Widgets;
using Game.widgets;

namespace Game.Tests.widgets;

public class DragTests
{
    private readonly UiWorld _world = new();

    [Fact]
    public void A_dragged_icon_rides_over_the_slots_lets_the_pointer_through_and_snaps_back()
    {
        RectangleTransform iconList = WidgetBuilder.Rect(_world.Root, "IconList", Vector2.Zero, Vector2.Zero);
        iconList.Stretch();
        Image slot = WidgetBuilder.Image(_world.Root, "Slot", new Vector2(-200f, 0f), new Vector2(80f, 80f), WidgetBuilder.Well);
        Image other = WidgetBuilder.Image(_world.Root, "Other", new Vector2(200f, 0f), new Vector2(80f, 80f), WidgetBuilder.Well);
        iconList.SetAsLastSibling();
        Image icon = WidgetBuilder.Image(slot.Transform, "Icon", Vector2.Zero, new Vector2(64f, 64f), WidgetBuilder.Accent);
        SceneObject select = WidgetBuilder.Image(icon.Transform, "Select", Vector2.Zero, new Vector2(70f, 70f), WidgetBuilder.Ink).SceneObject;
        select.SetActive(false);
        DragCtrl drag = icon.SceneObject.AddComponent<DragCtrl>(d => d.IconList = iconList);
        Vector2 start = UiWorld.CenterOf(slot.RectTransform!), target = UiWorld.CenterOf(other.RectTransform!);

        _world.Press(start);
        for (int i = 1; i <= 5; i++) _world.MoveTo(Vector2.Lerp(start, target, i / 5f));

        Assert.Same(iconList, icon.Transform.Parent);
        Assert.Same(slot.Transform, drag.nowparent);
        Assert.True(select.ActiveSelf);
        Assert.Equal(target, UiWorld.CenterOf(icon.RectTransform!));
        // The icon under the pointer does not hide what it is dropped on.
        Assert.Same(other, _world.Runtime.UI.Events.Pointer(UiPointer.MouseId)!.HitGraphic);

        _world.Release();
        Assert.Same(slot.Transform, icon.Transform.Parent);
        Assert.Equal(start, UiWorld.CenterOf(icon.RectTransform!));
        Assert.True(drag.isRaycastLocationValid);
        Assert.True(select.ActiveSelf);
        _world.MoveTo(start);
        Assert.Same(select, _world.Runtime.UI.Events.Pointer(UiPointer.MouseId)!.HitObject);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dragging_across_a_sideways_row_scrolls_the_list_only_when_the_row_passes_the_drag_on(bool synchronised)
    {
        ScrollView list = WidgetBuilder.ScrollView(_world.Root, "List", Vector2.Zero, new Vector2(300f, 300f), 1200f);
        list.Inertia = false;
        ScrollView row = WidgetBuilder.ScrollView(list.Content!, "Row", Vector2.Zero, new Vector2(280f, 100f), 100f);
        row.Vertical = false;
        row.Horizontal = true;
        row.Inertia = false;
        row.Content!.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        row.Content.Size = new Vector2(900f, 100f);
        row.Content.Pivot = new Vector2(0f, 1f);
        row.Content.AnchoredPosition = Vector2.Zero;
        ((RectangleTransform)row.Transform).SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        ((RectangleTransform)row.Transform).AnchoredPosition = new Vector2(0f, -60f);
        DragEventSyn syn = row.SceneObject.AddComponent<DragEventSyn>();
        if (synchronised) syn.InitScrollRect(list);
        _world.Step();

        Vector2 from = UiWorld.CenterOf((RectangleTransform)row.Transform);
        _world.Press(from);
        for (int i = 1; i <= 6; i++) _world.MoveTo(from + new Vector2(-20f * i, 20f * i));
        _world.Release();

        Assert.Equal(-120f, row.Content.AnchoredPosition.X, 0.5f);
        Assert.Equal(synchronised ? 120f : 0f, list.Content!.AnchoredPosition.Y, 0.5f);
    }
}
