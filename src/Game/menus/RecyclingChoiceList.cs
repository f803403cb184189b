using Engine.Scenes;
using Engine.UI.EventLists;
using Engine.UI;
using Game.widgets;

namespace Game.menus;

/// <summary>
/// A choice among texts shown through a recycling list, so a monitor with many sizes still costs only a
/// few rows: one option is chosen, or none (-1); clicking a row (each carries a <see cref="ChoiceRow"/>)
/// chooses it and the chosen row is marked. Behaves like a drop-down list for the menus.
/// </summary>
public sealed class RecyclingChoiceList : Behaviour
{
    public MyScrollView? list;

    private readonly List<string> _options = [];
    private readonly List<ChoiceRecord> _records = [];
    private Func<RectangleTransform, ChoiceRecord, RectangleTransform?>? _fill;
    private ScrollViewSetter<ChoiceRecord>? _setter;
    private int _value = -1;
    private bool _interactable = true;

    public IReadOnlyList<string> Options => _options;

    /// <summary>The chosen option's index, or -1 for none (an index outside the options is none).</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Runs with the new index whenever <see cref="Value"/> changes.</summary>
    public EventList<int> ValueChanged { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshRows();
        }
    }

    public void SetValueSilently(int value) => Set(value, notify: false);

    /// <summary>Replaces the options (nothing chosen) and shows them from the top.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        _options.Clear();
        _options.AddRange(options);
        _records.Clear();
        for (int i = 0; i < _options.Count; i++) _records.Add(new ChoiceRecord(i, _options[i]));
        _value = -1;
        if (list is null) return;
        _fill ??= Fill;
        _setter = list.SetParam(_records, _fill, columnCount: 1, scale: 1f);
    }

    /// <summary>What a row's click does: chooses its option, unless the list is greyed out.</summary>
    public void Choose(int index)
    {
        if (_interactable && IsActiveAndEnabled) Value = index;
    }

    private void Set(int value, bool notify)
    {
        if (value < 0 || value >= _options.Count) value = -1;
        if (value == _value) return;
        _value = value;
        RefreshRows();
        ScrollToValue();
        if (notify) ValueChanged.Invoke(value);
    }

    private RectangleTransform Fill(RectangleTransform item, ChoiceRecord record)
    {
        item.SceneObject.GetComponent<ChoiceRow>()?.Show(this, record, record.Index == _value, _interactable);
        return item;
    }

    private void RefreshRows()
    {
        if (_setter is null) return;
        foreach ((int index, RectangleTransform item) in _setter.itemDictionary)
            if (index < _records.Count && SceneObject.Exists(item.SceneObject)) Fill(item, _records[index]);
    }

    /// <summary>Scrolls as little as brings the chosen row wholly into view.</summary>
    private void ScrollToValue() => _setter?.ScrollIntoView(_value);
}
