using Engine.Scenes;
using Engine.UI;

namespace Game.widgets;

/// <summary>
/// A scroll view that shows a list of records through a few recycled items (see
/// <see cref="ScrollViewSetter{T}"/>); <see cref="RecyclingList.Build"/> makes one with its item template.
/// Binding a list again replaces the one bound before.
/// </summary>
public sealed class MyScrollView : Behaviour
{
    public float rowDistance;
    public float columnDistance;

    private Action? _release;

    /// <summary>Shows <paramref name="list"/>, each record put into an item by <paramref name="setElement"/>, in up to <paramref name="columnCount"/> columns.</summary>
    public ScrollViewSetter<T>? SetParam<T>(List<T> list, Func<RectangleTransform, T, RectangleTransform?> setElement, int columnCount, float scale)
    {
        if (Transform is not RectangleTransform root)
        {
            Log.Error($"列表 \"{Name}\" 需要界面物体（RectangleTransform）。");
            return null;
        }
        _release?.Invoke();
        var setter = new ScrollViewSetter<T>();
        _release = setter.Release;
        setter.SetParam(list, setElement, root, rowDistance, columnDistance, columnCount, scale);
        return setter;
    }

    protected override void OnDestroyed() => _release?.Invoke();
}
