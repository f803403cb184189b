using Engine.Core;
using Engine.UI.EventLists;
using Engine.UI.Images;
using Engine.UI.Text;

namespace Engine.UI.Widgets;

/// <summary>
/// A selectable that shows its chosen option and, when clicked or submitted, opens a list of all its
/// options over the canvas; choosing one sets <see cref="Value"/> and closes the list, as does a click
/// beside it or cancel. <see cref="Value"/> is an index into <see cref="Options"/>, or -1 for none.
/// </summary>
public class DropDown : Selectable, IPointerClickReceiver, ISubmitReceiver, ICancelReceiver
{
    private readonly List<DropDownOption> _options = [];
    private int _value;
    private DropDownList? _list;

    public DropDown() => ValueChanged = new(this);

    /// <summary>The options; after changing the list directly call <see cref="RefreshShownValue"/>.</summary>
    public List<DropDownOption> Options => _options;

    /// <summary>The chosen option's index (kept within the options, -1 for none).</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The label showing the chosen option's text.</summary>
    public TextGraphic? CaptionText { get; set; }

    /// <summary>The image showing the chosen option's picture.</summary>
    public Image? CaptionImage { get; set; }

    public DropDownLook ListLook { get; set; } = new();

    /// <summary>Runs with the new index whenever <see cref="Value"/> changes.</summary>
    public EventList<int> ValueChanged { get; }

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => _list is not null;

    /// <summary>The objects of the open list's items, in option order (empty when closed).</summary>
    public IReadOnlyList<DropDownItem> Items => _list?.Items ?? [];

    public void SetValueSilently(int value) => Set(value, notify: false);

    /// <summary>Adds options; a list that was empty then shows its first one.</summary>
    public void AddOptions(IEnumerable<string> texts)
    {
        bool wasEmpty = _options.Count == 0;
        foreach (string text in texts) _options.Add(new DropDownOption(text));
        if (wasEmpty && _options.Count > 0) _value = 0;
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = -1;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption (and keeps the value within the options).</summary>
    public void RefreshShownValue()
    {
        _value = Math.Clamp(_value, -1, _options.Count - 1);
        DropDownOption? shown = _value >= 0 ? _options[_value] : null;
        if (CaptionText is not null) CaptionText.Text = shown?.Text ?? "";
        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = shown?.Image;
            CaptionImage.Enabled = shown?.Image is not null;
        }
    }

    /// <summary>Opens the list (nothing happens when it is open, or the drop-down is off or not on a canvas).</summary>
    public void Show()
    {
        if (_list is not null || !IsActiveAndEnabled || !Interactable) return;
        if (Transform is not RectangleTransform rect || rect.Canvas?.Root is not { } canvasRoot)
        {
            Log.Warning($"The drop-down list \"{Name}\" cannot open: it is not on a canvas.");
            return;
        }
        _list = new DropDownList(this, rect, canvasRoot);
        _list.SelectCurrent();
    }

    /// <summary>Closes the list and gives the selection back to the drop-down.</summary>
    public void Hide()
    {
        if (_list is null) return;
        DropDownList list = _list;
        _list = null;
        bool selectionInList = list.Holds(Runtime.UI.Events.Selected);
        list.Destroy();
        if (selectionInList && IsActiveAndEnabled) Select();
    }

    /// <summary>Chooses an option of the open list, then closes it.</summary>
    internal void Choose(int index)
    {
        Value = index;
        Hide();
    }

    public virtual void OnPointerClicked(PointerEvent e)
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        if (IsExpanded) Hide();
        else Show();
    }

    public virtual void OnSubmitted() => Show();

    public virtual void OnCancelled() => Hide();

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        RefreshShownValue();
    }

    protected internal override void OnDisabled()
    {
        Hide();
        base.OnDisabled();
    }

    private void Set(int value, bool notify)
    {
        value = Math.Clamp(value, -1, _options.Count - 1);
        if (value == _value) return;
        _value = value;
        RefreshShownValue();
        if (notify) ValueChanged.Invoke(value);
    }
}
