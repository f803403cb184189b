using Engine.Scenes;
using Engine.UI.Widgets;

namespace Game.widgets;

/// <summary>
/// Builds a vertical recycling list for scenes made by code. To show records in it:
/// <code>
/// Template row = Template.WithTransform&lt;RectangleTransform&gt;("Row", o => { /* size, "Name" label… */ });
/// MyScrollView list = RecyclingList.Build(parent, "Resolutions", position, size, row, rowDistance: 4f);
/// // later, on the first frame:
/// list.SetParam(records, (item, record) => { /* write the record into the item */ return item; }, columnCount: 1, scale: 1f);
/// </code>
/// The row template's root rectangle gives the item size; the callback fills an item for a record and
/// is called again whenever the item is reused for another record, so it must set every field it shows.
/// </summary>
public static class RecyclingList
{
    /// <summary>The scroll view ("Viewport/Content" for the items, the hidden sample "Viewport/Item") with its list.</summary>
    public static MyScrollView Build(Transform parent, string name, Vector2 position, Vector2 size, Template itemTemplate,
        float rowDistance = 0f, float columnDistance = 0f)
    {
        ScrollView scroll = WidgetBuilder.ScrollView(parent, name, position, size, 0f);
        Transform viewport = scroll.Viewport!;
        SceneObject sample = itemTemplate.CreateInstance(parent.Runtime, viewport, null);
        sample.Name = "Item";
        sample.AddComponent<ListItemTemplate>(t => t.template = itemTemplate);
        sample.SetActive(false);
        return scroll.SceneObject.AddComponent<MyScrollView>(v =>
        {
            v.rowDistance = rowDistance;
            v.columnDistance = columnDistance;
        });
    }
}
