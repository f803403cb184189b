using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Widgets;

namespace Game.widgets;

/// <summary>
/// A recycling grid list: of any number of records it keeps only <see cref="showCount"/> items (the
/// rows that fit in the view plus two spare rows), and as the content scrolls it fills the items that
/// left the view with the records coming into it and moves them there. The root R is the scroll view's
/// object; the items go into its child "Viewport/Content", built from the template of its hidden sample
/// item "Viewport/Item" (see <see cref="ListItemTemplate"/>). Rows run down from the content's top,
/// columns from its left. Scrolling allocates nothing.
/// </summary>
public class ScrollViewSetter<T>
{
    public const string ContentPath = "Viewport/Content";
    public const string ItemPath = "Viewport/Item";

    public int columnCount = 1;
    public float rowDistance;
    public float columnDistance;
    public int rowCount;
    public RectangleTransform? content;
    public float parentWidth;
    public float parentHeight;
    public RectangleTransform? itemTransform;
    public float itemWidth;
    public float itemHeight;
    public int showCount;
    public float viewScope;
    public float overAllLength;
    public float contentStartPos;
    public RectangleTransform? rootTransform;
    public List<T> dataList = [];
    public Func<RectangleTransform, T, RectangleTransform?>? setItemData;

    /// <summary>The item showing each record index.</summary>
    public Dictionary<int, RectangleTransform> itemDictionary = [];

    private Template? _template;
    private ScrollView? _scrollView;
    private Action<Vector2>? _onScrolled;
    private int[] _keys = [];
    private float? _startPosition;

    /// <summary>Binds <paramref name="list"/> to the view at <paramref name="root"/>, building the items for the top of the list.</summary>
    public void SetParam(List<T> list, Func<RectangleTransform, T, RectangleTransform?> setElement, RectangleTransform root,
        float rowDistance, float columnDistance, int columnCount, float scale)
    {
        Release();
        dataList = list ?? [];
        setItemData = setElement;
        rootTransform = root;
        this.rowDistance = rowDistance;
        this.columnDistance = columnDistance;
        this.columnCount = columnCount;
        InitParameter();
        SetData(scale);
    }

    /// <summary>Reads the view's and the item's sizes and works out how many rows and columns of items are needed.</summary>
    public void InitParameter()
    {
        if (rootTransform is null) return;
        content = rootTransform.Find(ContentPath) as RectangleTransform;
        itemTransform = rootTransform.Find(ItemPath) as RectangleTransform;
        if (content is null || itemTransform is null)
        {
            Runtime.Current.Log.Error($"列表 \"{rootTransform.Name}\" 缺少子物体 \"{ContentPath}\" 或 \"{ItemPath}\"。");
            return;
        }
        // A list bound again starts from the top, where it started the first time.
        _startPosition ??= content.AnchoredPosition.Y;
        ResetScroll();
        contentStartPos = _startPosition.Value;
        viewScope = rootTransform.Height;
        itemTransform.SceneObject.SetActive(false);
        _template = itemTransform.SceneObject.GetComponent<ListItemTemplate>()?.template;
        itemWidth = itemTransform.Width;
        itemHeight = itemTransform.Height;
        parentWidth = rootTransform.Width;
        parentHeight = rootTransform.Height;

        int fits = (int)(parentWidth / (itemWidth + columnDistance));
        if (fits < columnCount) columnCount = fits;
        rowCount = (int)((parentHeight - (rowDistance + itemHeight / 2f)) / (rowDistance + itemHeight)) + 2;
        if (columnCount <= 0) columnCount = 1;
        rowCount = Math.Max(rowCount, 1);
        showCount = rowCount * columnCount;
    }

    /// <summary>Sizes the content for every record, follows the scroll view and builds the first rows of items.</summary>
    public void SetData(float scale)
    {
        if (content is null || rootTransform is null) return;
        overAllLength = (itemHeight + rowDistance) * dataList.Count / columnCount;
        content.Size = new Vector2(0f, overAllLength + itemHeight);
        _scrollView = rootTransform.SceneObject.GetComponent<ScrollView>();
        if (_scrollView is not null)
        {
            _onScrolled ??= OnValueChange;
            _scrollView.PositionChanged.Add(_onScrolled);
        }
        if (_template is null)
        {
            Runtime.Current.Log.Error($"列表 \"{rootTransform.Name}\" 的 \"{ItemPath}\" 没有条目模板。");
            return;
        }
        if (_keys.Length < showCount) _keys = new int[showCount];
        for (int i = 0; i < rowCount; i++)
        {
            for (int j = 0; j < columnCount; j++)
            {
                int index = i * columnCount + j;
                if (index >= dataList.Count) return;
                SceneObject made = _template.CreateInstance(content.Runtime, content, null);
                if (made.Transform is not RectangleTransform item)
                {
                    Runtime.Current.Log.Error($"列表 \"{rootTransform.Name}\" 的条目模板 \"{_template.Name}\" 不是界面物体。");
                    made.Destroy();
                    return;
                }
                item = Fill(item, index);
                item.SceneObject.SetActive(true);
                item.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
                item.AnchoredPosition = new Vector2(ColumnX(j), RowY(i));
                item.LocalScale = new Vector3(scale);
                itemDictionary[index] = item;
            }
        }
    }

    /// <summary>One more than the index of the first record in the top row in view.</summary>
    public int GetShowIndex()
    {
        float rowHeight = itemHeight + rowDistance;
        if (content is null || !(rowHeight > 0f)) return 1;
        return columnCount * (int)((content.AnchoredPosition.Y - contentStartPos) / rowHeight) + 1;
    }

    /// <summary>
    /// Moves the items that scrolled out of the view to the records that scrolled in: one that left over
    /// the top takes a record <see cref="showCount"/> further down (or as many times that as the scroll
    /// went), one that left under the bottom a record that much further up.
    /// </summary>
    public void OnValueChange(Vector2 position)
    {
        if (content is null || showCount <= 0) return;
        int shown = GetShowIndex();
        int first = shown < 2 ? 0 : shown - 1;
        int end = first + showCount;
        int count = dataList.Count;
        int keys = itemDictionary.Count;
        itemDictionary.Keys.CopyTo(_keys, 0);
        for (int n = 0; n < keys; n++)
        {
            int k = _keys[n];
            int target = k;
            if (k < first)
            {
                // As far down as the scroll went, but not past the last record.
                int steps = Math.Min((first - k + showCount - 1) / showCount, (count - 1 - k) / showCount);
                target = k + Math.Max(steps, 0) * showCount;
            }
            else if (k >= end)
            {
                target = k - ((k - end) / showCount + 1) * showCount;
            }
            if (target != k) Move(k, target);
        }
    }

    /// <summary>Scrolls as little as brings the row of record <paramref name="index"/> wholly into view.</summary>
    public void ScrollIntoView(int index)
    {
        ScrollView? scroll = _scrollView ?? rootTransform?.SceneObject.GetComponent<ScrollView>();
        if (scroll is null || index < 0 || columnCount <= 0) return;
        float row = itemHeight + rowDistance;
        float content = overAllLength + itemHeight;
        float range = content - viewScope;
        if (range <= 0f || row <= 0f) return;
        float offset = (1f - scroll.NormalizedPosition.Y) * range;
        float top = index / columnCount * row, bottom = top + itemHeight;
        if (top < offset) offset = top;
        else if (bottom > offset + viewScope) offset = bottom - viewScope;
        else return;
        scroll.NormalizedPosition = new Vector2(scroll.NormalizedPosition.X, 1f - Math.Clamp(offset / range, 0f, 1f));
    }

    /// <summary>
    /// Destroys the items, stops following the scroll view and scrolls the content back to the top, so the
    /// view is as it was before it was bound (the next list bound to it starts from there).
    /// </summary>
    public void Release()
    {
        if (_scrollView is not null && _onScrolled is not null) _scrollView.PositionChanged.Remove(_onScrolled);
        if (_scrollView is not null) _scrollView.Velocity = Vector2.Zero;
        _scrollView = null;
        foreach (RectangleTransform item in itemDictionary.Values)
            if (SceneObject.Exists(item.SceneObject)) item.SceneObject.Destroy();
        itemDictionary.Clear();
        ResetScroll();
    }

    private void ResetScroll()
    {
        if (content is not null && _startPosition is { } start && SceneObject.Exists(content.SceneObject))
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, start);
    }

    private void Move(int from, int to)
    {
        RectangleTransform item = itemDictionary[from];
        itemDictionary.Remove(from);
        item = Fill(item, to);
        item.AnchoredPosition = new Vector2(item.AnchoredPosition.X, RowY(to / columnCount));
        itemDictionary[to] = item;
    }

    private RectangleTransform Fill(RectangleTransform item, int index) =>
        setItemData?.Invoke(item, dataList[index]) ?? item;

    private float ColumnX(int column) => columnDistance + itemWidth / 2f + (itemWidth + columnDistance) * column;

    private float RowY(int row) => -(rowDistance + itemHeight / 2f + (itemHeight + rowDistance) * row);
}
