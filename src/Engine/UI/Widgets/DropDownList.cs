/*
 * Builds the objects of an open list once, in the constructor, from the owner's options and look
 * as they stand then, so later changes to either don't reach a list already open. DropDown.Show
 * creates it and calls SelectCurrent, while DropDown.Hide asks Holds where the selection is before
 * it calls Destroy. Input doesn't come through here: the items and the blocker call Choose or Hide
 * on the owner, which then tears the list down.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;

namespace Engine.UI.Widgets;

/// <summary>
/// The objects of an open drop-down list, built on top of its canvas: a sheet that catches clicks
/// beside the list, and the list itself (a clipped, scrolling column of items) below the drop-down, or
/// above it when there is no room below.
/// </summary>
internal sealed class DropDownList
{
    /// <summary>
    /// The blocker and the panel are separate children of the canvas root, so Destroy has to remove
    /// both.
    /// </summary>
    private readonly SceneObject _blocker;
    private readonly SceneObject _panel;
    private readonly ScrollView _scroll;
    /// <summary>
    /// An item's place here equals its option's index, which SelectCurrent relies on.
    /// </summary>
    private readonly List<DropDownItem> _items = [];

    public DropDownList(DropDown owner, RectangleTransform at, RectangleTransform canvasRoot)
    {
        Runtime runtime = owner.Runtime;
        DropDownLook look = owner.ListLook;

        _blocker = runtime.CreateObject<RectangleTransform>("Blocker", canvasRoot);
        ((RectangleTransform)_blocker.Transform).Stretch();
        _blocker.AddComponent<Image>(i => i.Color = Color.Clear);
        _blocker.AddComponent<DropDownBlocker>(b => b.Owner = owner);

        Span<Vector3> corners = stackalloc Vector3[4];
        at.GetWorldCorners(corners);
        float width = corners[3].X - corners[0].X;
        int count = owner.Options.Count;
        // At least one row is kept, even with no options or a limit below 1. Ten options at the
        // default look show 6 rows, 6 * 30 + 4 = 184 units high.
        int shown = Math.Clamp(count, 1, Math.Max(1, look.MaximumVisibleItems));
        float height = shown * look.ItemHeight + 4f;
        // Below is also the fallback when neither side has room. With a bottom edge at 100, a top
        // edge at 130, a height of 184 and a canvas 600 high, 100 - 184 is negative and 130 + 184
        // fits, so the list goes above.
        bool below = corners[0].Y - height >= 0f || corners[1].Y + height > canvasRoot.Height;

        _panel = runtime.CreateObject<RectangleTransform>("Dropdown List", canvasRoot);
        var panel = (RectangleTransform)_panel.Transform;
        panel.SetAnchors(Vector2.Zero, Vector2.Zero);
        // The pivot is the edge that touches the drop-down, so the list grows away from it.
        panel.Pivot = new Vector2(0f, below ? 1f : 0f);
        panel.Size = new Vector2(width, height);
        panel.AnchoredPosition = below ? new Vector2(corners[0].X, corners[0].Y) : new Vector2(corners[1].X, corners[1].Y);
        _panel.AddComponent<Image>(i => i.Color = look.Background);
        _panel.AddComponent<RectClip>();

        SceneObject contentObject = runtime.CreateObject<RectangleTransform>("Content", panel);
        var content = (RectangleTransform)contentObject.Transform;
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.Size = new Vector2(0f, count * look.ItemHeight);
        content.AnchoredPosition = new Vector2(0f, -2f);
        _scroll = _panel.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
            s.Movement = ScrollMovement.Clamped;
            s.Inertia = false;
        });

        for (int i = 0; i < count; i++) _items.Add(AddItem(owner, content, i, look));
        // A second pass, because an item's link to the next one needs that item to exist. The ends
        // get null instead of wrapping round.
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].Navigation = Navigation.Explicit(
                i > 0 ? _items[i - 1] : null, i + 1 < _items.Count ? _items[i + 1] : null, null, null);
        }
    }

    public IReadOnlyList<DropDownItem> Items => _items;

    private static DropDownItem AddItem(DropDown owner, RectangleTransform content, int index, DropDownLook look)
    {
        Runtime runtime = owner.Runtime;
        DropDownOption option = owner.Options[index];
        SceneObject o = runtime.CreateObject<RectangleTransform>($"Item {index}: {option.Text}", content);
        var rect = (RectangleTransform)o.Transform;
        rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        rect.Pivot = new Vector2(0.5f, 1f);
        // The row pitch stays ItemHeight, so a height 2 less leaves a gap between items: by
        // default 28 units in every 30.
        rect.Size = new Vector2(-4f, look.ItemHeight - 2f);
        rect.AnchoredPosition = new Vector2(0f, -index * look.ItemHeight);
        o.AddComponent<Image>(i => i.Color = Color.White);
        // Alpha is set back to 1 for the pressed colour, so the 0.8 only darkens it.
        var tint = new ColorTint
        {
            Normal = look.Item,
            Highlighted = look.ItemHighlighted,
            Selected = look.ItemHighlighted,
            Pressed = (look.ItemHighlighted * 0.8f) with { A = 1f },
        };
        DropDownItem item = o.AddComponent<DropDownItem>(d =>
        {
            d.Owner = owner;
            d.Index = index;
            d.Look = tint;
        });

        SceneObject check = runtime.CreateObject<RectangleTransform>("Item Checkmark", rect);
        var checkRect = (RectangleTransform)check.Transform;
        checkRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        checkRect.Size = new Vector2(8f, 8f);
        checkRect.AnchoredPosition = new Vector2(12f, 0f);
        check.AddComponent<Image>(i =>
        {
            i.Color = look.Check;
            i.RaycastTarget = false;
        });
        // Set only once, as choosing an option closes the list. A value of -1 matches no index and
        // leaves every mark hidden.
        check.SetActive(index == owner.Value);

        SceneObject label = runtime.CreateObject<RectangleTransform>("Item Label", rect);
        var labelRect = (RectangleTransform)label.Transform;
        labelRect.Stretch();
        labelRect.Size = new Vector2(-30f, 0f);
        labelRect.AnchoredPosition = new Vector2(11f, 0f);
        label.AddComponent<Label>(l =>
        {
            l.Text = option.Text;
            l.FontSize = look.FontSize;
            l.Color = look.Text;
            l.Alignment = TextAlignment.MiddleLeft;
            l.Wrap = false;
            l.RaycastTarget = false;
        });
        return item;
    }

    /// <summary>Selects the chosen option's item and scrolls it into view.</summary>
    public void SelectCurrent()
    {
        // With nothing chosen (-1) the first item is selected; with no items nothing is.
        int current = _items.Count == 0 ? -1 : Math.Clamp(_items[0].Owner!.Value, 0, _items.Count - 1);
        if (current < 0) return;
        _items[current].Select();
        // 1 is the top and 0 the bottom, so item 3 of 10 gives 1 - 3 / 9, about 0.67. A single
        // item is skipped, as it would divide by zero.
        if (_items.Count > 1) _scroll.NormalizedPosition = new Vector2(0f, 1f - current / (float)(_items.Count - 1));
    }

    /// <summary>
    /// Climbs from the object through its parents, so an item's label counts as well as the item.
    /// Null and the blocker give false.
    /// </summary>
    public bool Holds(SceneObject? o)
    {
        for (Transform? t = o?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == _panel) return true;
        return false;
    }

    public void Destroy()
    {
        _blocker.Destroy();
        _panel.Destroy();
        // Gone from drawing and pointing at once, though the objects go at the end of the frame.
        _blocker.SetActive(false);
        _panel.SetActive(false);
    }
}
